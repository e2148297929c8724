namespace CoinShover;

/// <summary>Shows announcements over the machine, one at a time at each of three places, and never behind a dialog.</summary>
public sealed class PopupManager : ComponentSingleton<PopupManager>
{
    public enum PopupLocations { Center, BottomLeft, BottomRight }

    /// <summary>One place on the screen, with what shows there and what waits for it.</summary>
    public sealed class PopupLocationData
    {
        public PopupLocations location;
        public Transform popup_target = null!;

        internal Popup? Current { get => field.live(); set; }

        /// <summary>Templates or cached instances; the latest request comes first.</summary>
        internal Stack<SceneObject> Waiting => field ??= [];

        /// <summary>The game time at which a corner's cheer began to wait for another place.</summary>
        internal float TurnAskedAt { get; set; }
    }

    public const string BASE_RESOURCE_ADDRESS = "Popups/";
    public const string GENERIC_STYLE = "Generic";

    [EditorField] internal PopupLocationData[] m_popup_location_data = [];

    /// <summary>By id, the game time until which a pop-up is cooling down.</summary>
    readonly Dictionary<string, float> m_display_times = [];
    /// <summary>
    /// One instance of each pop-up at each place: a coin's cheer in a corner that took the one shown in the middle away
    /// with it, and then went, left the middle holding a hidden pop-up that never ended, and everything asked for there
    /// waiting behind it.
    /// </summary>
    readonly Dictionary<(PopupLocations Location, string Id), Popup> m_cached_popups = [];

    int m_disable_counter;

    public static event Action<string>? on_popup_complete_event;

    public static event Action<string>? on_popup_animation_done_event;

    public bool PopupsEnabled => m_disable_counter == 0;

    /// <summary>Also true while one is only waiting.</summary>
    public bool IsPopupShowing =>
        m_popup_location_data.Any(slot => slot.Current is { SceneObject.ActiveSelf: true } || slot.Waiting.Count > 0);

    /// <summary>
    /// The rank of the game's own announcements (a level, puzzles unlocked), above an effect's and a coin's cheer. One that
    /// a request to keep pop-ups away (a lesson's) takes down in the middle comes back once they may show again: the two
    /// take turns, and neither clears the other.
    /// </summary>
    public const int BIG_MOMENT_PRIORITY = 20;

    /// <summary>By place and id, the template that each cached pop-up was made from.</summary>
    readonly Dictionary<(PopupLocations Location, string Id), SceneObject> m_templates = [];

    /// <summary>The announcement taken down by a request to keep pop-ups away, to show again after it.</summary>
    SceneObject? m_held_moment;

    bool CanShow => PopupsEnabled && !DialogManager.IsAnyDialogOpen && !GameFeature.any_holds_back(Hold.Popups);

    public void init()
    {
        listen(() => MachineProxy.on_machine_close_event += on_machine_close_listener,
            () => MachineProxy.on_machine_close_event -= on_machine_close_listener);
        listen(() => DialogManager.on_dialog_closed_event += on_dialog_closed_listener,
            () => DialogManager.on_dialog_closed_event -= on_dialog_closed_listener);
    }

    /// <summary>The pop-up, if it shows now; null when it is refused or has to wait.</summary>
    /// <param name="override_current">Replace what shows and waits there, unless that has a higher priority.</param>
    /// <param name="style">A machine's identifier, or <see cref="GENERIC_STYLE"/>. There is no fallback between them.</param>
    public SceneObject? request_popup(bool override_current, PopupLocations location, string popup_id, string style)
    {
        if (!CanShow || m_display_times.GetValueOrDefault(popup_id) > Time.Now || slot_at(location) is not { } slot)
            return null;
        Popup? source = cached(location, popup_id)
            ?? ResourceManager.Instance.load_template($"{BASE_RESOURCE_ADDRESS}{style}/{popup_id}")?.get_component<Popup>();
        if (source == null || override_current && slot.Current?.OverridePriority > source.OverridePriority)
            return null;

        if (override_current)
            slot.Waiting.Clear();
        if (source.CooldownTime > 0)
            m_display_times[popup_id] = Time.Now + source.CooldownTime;
        // A banner for the middle waits while a win crosses it on its own, and then shows, unless another has come first.
        if (!override_current && location == PopupLocations.Center && FlyoffManager.Instance.live()?.MiddleWait is > 0 and var wait)
        {
            wait_for_the_middle(slot, source.SceneObject, wait);
            return null;
        }
        // A corner's cheer that would spring up beside what shows at another place takes its turn after it instead, so
        // that the front of the machine holds one cheer at a time.
        if (location != PopupLocations.Center && slot.Current == null && is_showing_besides(slot))
        {
            wait_for_turn(slot, source.SceneObject);
            return null;
        }
        if (override_current || slot.Current == null)
            return display_popup(location, source.SceneObject);
        slot.Waiting.Push(source.SceneObject);
        return null;
    }

    /// <summary>Whether a pop-up shows at any other place. Asked at every cheer, so without a closure.</summary>
    bool is_showing_besides(PopupLocationData slot)
    {
        foreach (PopupLocationData other in m_popup_location_data)
        {
            if (other != slot && other.Current is { SceneObject.ActiveSelf: true })
                return true;
        }
        return false;
    }

    // Apart, so that the closure is made only when a banner waits, not at every request.
    void wait_for_the_middle(PopupLocationData slot, SceneObject popup, float seconds)
    {
        slot.Waiting.Push(popup);
        this.wait_to_call(() => show_waiting(slot), seconds);
    }

    /// <summary>
    /// The latest that waited shows, once no other win crosses the middle; one that a dialog now keeps back shows when the
    /// dialog has gone, as others kept behind one do.
    /// </summary>
    void show_waiting(PopupLocationData slot)
    {
        if (FlyoffManager.Instance.live()?.MiddleWait is > 0 and var wait)
            this.wait_to_call(() => show_waiting(slot), wait);
        else if (slot.Current == null && CanShow && slot.Waiting.TryPop(out SceneObject? next))
            display_popup(slot.location, next);
    }

    /// <summary>Whether a banner shows in the middle of the screen now.</summary>
    public bool IsShowingInTheMiddle => slot_at(PopupLocations.Center)?.Current is { SceneObject.ActiveSelf: true };

    /// <summary>Whether a pop-up asked for there would show at once, taking no other's turn.</summary>
    public bool is_free(PopupLocations location) =>
        CanShow && slot_at(location) is { Current: null, Waiting.Count: 0 } slot
        && (location == PopupLocations.Center ? !(FlyoffManager.Instance.live()?.MiddleWait > 0) : !is_showing_besides(slot));

    public SceneObject? display_popup(PopupLocations location, SceneObject? popup)
    {
        if (!CanShow || popup.live()?.get_component<Popup>() is not { } source || slot_at(location) is not { } slot)
            return null;

        float play_time = slot.Current?.Animation is { IsPlaying: true, States: [var first, ..] } ? first.Time : 0;
        take_down(slot);

        Popup shown = slot.Current = cached(location, source.PopupId) ?? instantiate(location, source);
        shown.Transform.set_parent(slot.popup_target, keep_world: false);
        shown.SceneObject.set_active(true);
        if (!shown.AlwaysAnimateFromBeginning && shown.Animation is { } animation)
        {
            // By index: a pop-up shows for nearly every coin won, and the list's enumerator would be boxed.
            for (int i = 0; i < animation.States.Count; i++)
                animation.States[i].Time = play_time;
        }
        if (location == PopupLocations.Center && shown.OverridePriority >= BIG_MOMENT_PRIORITY)
            make_way_for(slot);
        return shown.SceneObject;
    }

    /// <summary>The game's own announcement has the front to itself: a corner's cheer that shows goes back to wait its turn.</summary>
    void make_way_for(PopupLocationData middle)
    {
        foreach (PopupLocationData corner in m_popup_location_data)
        {
            if (corner == middle || corner.Current is not { SceneObject.ActiveSelf: true } cheer)
                continue;
            SceneObject again = m_templates.GetValueOrDefault((corner.location, cheer.PopupId)) ?? cheer.SceneObject;
            take_down(corner);
            wait_for_turn(corner, again);
        }
    }

    /// <summary>Seconds that a corner's cheer waits for its turn at most: after that, what it cheered has gone by.</summary>
    public const float TURN_WAIT = 2.5f;

    static void wait_for_turn(PopupLocationData corner, SceneObject popup)
    {
        if (corner.Waiting.Count == 0)
            corner.TurnAskedAt = Time.Now;
        corner.Waiting.Push(popup);
    }

    /// <summary>Adds a request to keep pop-ups away. The first removes all that show or wait.</summary>
    public void disable_popups()
    {
        if (++m_disable_counter > 1)
            return;
        foreach (PopupLocationData slot in m_popup_location_data)
        {
            if (slot.location == PopupLocations.Center)
                m_held_moment = big_moment(slot) ?? m_held_moment;
            slot.Waiting.Clear();
            take_down(slot);
        }
        clear_cached_popups();
    }

    /// <param name="force_enable">Forget every request to keep pop-ups away, not just one.</param>
    public void enable_popups(bool force_enable)
    {
        m_disable_counter = force_enable ? 0 : Math.Max(0, m_disable_counter - 1);
        if (m_disable_counter > 0 || m_held_moment.live() is not { } held || slot_at(PopupLocations.Center) is not { } slot)
            return;
        m_held_moment = null;
        slot.Waiting.Push(held);
        show_waiting(slot);
    }

    /// <summary>The template of the game's own announcement that shows, or else waits latest, at this place.</summary>
    SceneObject? big_moment(PopupLocationData slot)
    {
        if (slot.Current is { SceneObject.ActiveSelf: true, OverridePriority: >= BIG_MOMENT_PRIORITY } current)
            return m_templates.GetValueOrDefault((slot.location, current.PopupId));
        foreach (SceneObject waiting in slot.Waiting)
        {
            if (waiting.live()?.get_component<Popup>() is { OverridePriority: >= BIG_MOMENT_PRIORITY } popup)
                return m_templates.GetValueOrDefault((slot.location, popup.PopupId)) ?? waiting;
        }
        return null;
    }

    // A machine's announcements go with it, and so does one held back for later.
    void on_machine_close_listener()
    {
        m_held_moment = null;
        m_templates.Clear();
        clear_cached_popups();
    }

    /// <summary>Those that are showing finish first.</summary>
    public void clear_cached_popups()
    {
        foreach (Popup popup in m_cached_popups.Values.Where(popup => popup.is_live() && !popup.SceneObject.ActiveSelf))
            popup.SceneObject.destroy();
        m_cached_popups.Clear();
    }

    protected override void on_create() => Instance = this;

    // Asked for every coin that pays a bonus, so without a closure.
    PopupLocationData? slot_at(PopupLocations location)
    {
        foreach (PopupLocationData slot in m_popup_location_data)
        {
            if (slot.location == location)
                return slot;
        }
        return null;
    }

    Popup? cached(PopupLocations location, string popup_id) => m_cached_popups.GetValueOrDefault((location, popup_id)).live();

    Popup instantiate(PopupLocations location, Popup template)
    {
        m_templates[(location, template.PopupId)] = template.SceneObject;
        Popup popup = m_cached_popups[(location, template.PopupId)] = template.SceneObject.copy(Transform).the<Popup>();
        popup.on_popup_complete_event += id => on_popup_complete_listener(location, id);
        popup.on_popup_default_animation_done_event += id => on_popup_animation_done_event?.Invoke(id);
        return popup;
    }

    void take_down(PopupLocationData slot)
    {
        if (slot.Current is not { } popup)
            return;
        slot.Current = null;
        popup.SceneObject.set_active(false);
        if (cached(slot.location, popup.PopupId) != popup)
            popup.SceneObject.destroy();
    }

    // Heard at the end of nearly every cheer for a coin won, so searched without a closure.
    void on_popup_complete_listener(PopupLocations location, string popup_id)
    {
        foreach (PopupLocationData slot in m_popup_location_data)
        {
            if (slot.location != location || slot.Current?.PopupId != popup_id)
                continue;
            take_down(slot);
            on_popup_complete_event?.Invoke(popup_id);

            // Only the latest is taken: when a dialog is open it is dropped, and those behind it wait for the way to clear.
            if (slot.Waiting.TryPop(out SceneObject? next))
                display_popup(slot.location, next);
            return;
        }
    }

    /// <summary>
    /// A corner's cheer that waited for another place to clear has its turn, the latest first, one at a time; looked for at
    /// every frame, since what it waited for may also have gone without ending (taken down, or held back with the rest).
    /// One that has waited too long is let go.
    /// </summary>
    protected override void on_frame()
    {
        if (!CanShow)
            return;
        foreach (PopupLocationData slot in m_popup_location_data)
        {
            if (slot.location == PopupLocations.Center || slot.Current != null || slot.Waiting.Count == 0)
                continue;
            if (!is_showing_besides(slot))
            {
                if (slot.Waiting.TryPop(out SceneObject? next))
                    display_popup(slot.location, next);
            }
            else if (Time.Now - slot.TurnAskedAt > TURN_WAIT)
                slot.Waiting.Clear();
        }
    }

    /// <summary>
    /// Those kept behind a dialog show once the last dialog has gone, the latest first, rather than waiting unseen for
    /// the next cheer to end.
    /// </summary>
    void on_dialog_closed_listener()
    {
        if (!CanShow)
            return;
        foreach (PopupLocationData slot in m_popup_location_data)
        {
            if (slot.Current == null && slot.Waiting.TryPop(out SceneObject? next))
                display_popup(slot.location, next);
        }
    }
}
