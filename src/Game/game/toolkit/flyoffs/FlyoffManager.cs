namespace CoinShover;

/// <summary>Creates flyoffs from their templates, pools them, and caps how many fly at once.</summary>
public sealed partial class FlyoffManager : ComponentSingleton<FlyoffManager>
{
    /// <summary>The flyoffs of one template.</summary>
    sealed class Kind
    {
        /// <summary>Oldest first.</summary>
        public List<FlyoffBase> Active { get; } = [];
        public Stack<FlyoffBase> Idle { get; } = [];

        /// <summary>Seconds; known once an instance has been made.</summary>
        public float? Duration { get; set; }
    }

    /// <summary>A hidden panel stays active, so that its flyoffs still finish.</summary>
    public static readonly Vector3 HIDDEN_SCALE = new(0.0001f);

    [EditorField] internal Transform m_panel_transform_popups = null!, m_panel_transform_screens = null!;

    /// <summary>Seconds between the flyoffs of a burst.</summary>
    [EditorField] internal float m_spawn_delay;

    /// <summary>One flyoff per unit up to the cap; the rest of an amount is raised to the exponent.</summary>
    [EditorField] internal int m_count_linear_cap, m_count_max;
    [EditorField] internal float m_count_exponent;

    /// <summary>With this many in flight, a new flyoff replays the oldest of its kind. Keep it above the count maximum.</summary>
    [EditorField] internal int m_global_max;

    /// <summary>
    /// The kinds that play flies many of at once, each with the most of them in flight together in steady play. Their pools
    /// are filled as the machine loads (<see cref="fill_pools"/>), so that play makes none as it first reaches that many.
    /// </summary>
    [EditorField] internal FlyoffPool[] m_pools_filled_ahead = [];

    /// <summary>The wins whose flight is a moment of its own over the machine, which a prompt lets land before it comes up.</summary>
    [EditorField] internal ResourceID[] m_moment_flyoffs = [];

    readonly Dictionary<ResourceID, Kind> m_kinds = [];
    readonly Dictionary<string, Transform> m_flyoff_transforms = [];

    public float SpawnDelay => m_spawn_delay;
    public int GlobalMax => m_global_max;
    public Transform ScreenCenter => m_panel_transform_screens;
    /// <summary>Asked for every burst, so by a loop: the sum over the kinds would box their enumerator.</summary>
    public int NumActiveFlyoffs
    {
        get
        {
            int count = 0;
            foreach (Kind kind in m_kinds.Values)
                count += kind.Active.Count;
            return count;
        }
    }

    public void init()
    {
        listen(() => FlyoffBase.s_on_dismiss_event += on_flyoff_dismiss_listener,
            () => FlyoffBase.s_on_dismiss_event -= on_flyoff_dismiss_listener);
        listen(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener);
    }

    /// <summary>Null when the id names no flyoff.</summary>
    public FlyoffBase? show_flyoff(ResourceID? resource_id, Choreography.Options options = default) =>
        take(resource_id) is { } flyoff ? show(flyoff, options) : null;

    /// <summary>Shows several flyoffs one after another, and returns the seconds that they take.</summary>
    public float show_flyoffs(
        ResourceID? resource_id, Choreography.Options options_template, int flyoff_count,
        float delay = 0f, float? spawn_delay = null)
    {
        for (int i = 0; i < flyoff_count; i++)
            show_flyoff(resource_id, options_template with { ShowDelay = delay + i * (spawn_delay ?? m_spawn_delay) });
        return get_flyoff_duration(resource_id, flyoff_count);
    }

    /// <summary>The instance that shows next: the oldest in flight when too many fly, else an idle or a new one.</summary>
    FlyoffBase? take(ResourceID? resource_id) =>
        resource_id == null ? null : interrupt_oldest(resource_id) ?? take_idle(resource_id);

    FlyoffBase show(FlyoffBase flyoff, Choreography.Options options)
    {
        flyoff.clear_listeners();
        if (flyoff.HoldsTheMiddle)
            flyoff.choose_way(IsMiddleTaken);
        flyoff.play(options);
        if (flyoff.HoldsTheMiddle)
            m_middle_held_until = Math.Max(m_middle_held_until, Time.Now + options.ShowDelay + flyoff.Duration);
        return flyoff;
    }

    /// <summary>How many flyoffs stand for an amount.</summary>
    public int get_flyoff_count(int amount) => amount <= m_count_linear_cap
        ? amount
        : (int)Math.Min(m_count_max, m_count_linear_cap + Math.Ceiling(Math.Pow(amount - m_count_linear_cap, m_count_exponent)));

    /// <summary>The seconds that the flyoffs for an amount take; -1 when the id names no flyoff.</summary>
    public float get_flyoff_duration(ResourceID? resource_id, int amount)
    {
        if (resource_id == null)
            return -1f;
        if (kind_of(resource_id).Duration == null)
            register_flyoff(resource_id);
        return kind_of(resource_id).Duration + m_spawn_delay * get_flyoff_count(amount) ?? -1f;
    }

    /// <summary>Makes an idle instance, and so learns the template's duration.</summary>
    public void register_flyoff(ResourceID? resource_id)
    {
        if (resource_id == null || create_flyoff(resource_id) is not { } flyoff)
            return;
        flyoff.SceneObject.set_active(false);
        on_flyoff_dismiss_listener(flyoff);
    }

    /// <summary>
    /// Makes idle instances of each kind in <see cref="m_pools_filled_ahead"/> until it has its count, those in flight
    /// included. Each is made as play would make it, and put away as one that has landed is.
    /// </summary>
    public void fill_pools()
    {
        foreach (FlyoffPool pool in m_pools_filled_ahead)
        {
            var kind = kind_of(pool.Flyoff);
            for (int made = kind.Active.Count + kind.Idle.Count; made < pool.Count; made++)
                register_flyoff(pool.Flyoff);
        }
    }

    public bool is_active(ResourceID? resource_id) => resource_id != null && kind_of(resource_id).Active.Count > 0;

    /// <summary>Whether a win's own moment is still flying to its counter, or its amount still springs up there.</summary>
    public bool IsMomentInFlight
    {
        get
        {
            foreach (ResourceID id in m_moment_flyoffs)
            {
                if (is_active(id))
                    return true;
            }
            m_moment_texts.RemoveWhere(m_is_over ??= text => !kind_of(text.ResourceID).Active.Contains(text));
            return m_moment_texts.Count > 0;
        }
    }

    /// <summary>
    /// Seconds until the win that crosses the middle of the screen on its own has landed (<see cref="FlyoffBase.HoldsTheMiddle"/>);
    /// 0 when none flies. A moment that comes meanwhile waits that long, and then has the middle to itself.
    /// </summary>
    public float MiddleWait => Math.Max(0, m_middle_held_until - Time.Now);

    internal float m_middle_held_until;

    /// <summary>
    /// Whether another win's moment stands in the middle now: its flight or its amount, or a banner there. A win that would
    /// cross the middle on its own goes round it then, at its own pace, so that nothing else waits any longer for it.
    /// </summary>
    public bool IsMiddleTaken => IsMomentInFlight || PopupManager.Instance.live()?.IsShowingInTheMiddle == true;

    /// <summary>The amounts of the wins in <see cref="m_moment_flyoffs"/>, while they may still show.</summary>
    readonly HashSet<FlyoffBase> m_moment_texts = [];
    Predicate<FlyoffBase>? m_is_over;

    bool is_moment(ResourceID? id) => id != null && Array.IndexOf(m_moment_flyoffs, id) >= 0;

    public bool is_any_active(IEnumerable<ResourceID>? exclusions = null) => m_kinds.Keys.Except(exclusions ?? []).Any(is_active);

    public void toggle_depth(FlyoffDepth depth, bool visible) =>
        panel_of(depth)?.LocalScale = visible ? Vector3.One : HIDDEN_SCALE;

    public void toggle_all_depths(bool visible)
    {
        toggle_depth(FlyoffDepth.Popups, visible);
        toggle_depth(FlyoffDepth.Screens, visible);
    }

    public void add_flyoff_transform(string? identifier, Transform transform)
    {
        if (!string.IsNullOrEmpty(identifier))
            m_flyoff_transforms[identifier] = transform;
    }

    public void remove_flyoff_transform(string identifier) => m_flyoff_transforms.Remove(identifier);

    public Transform? get_flyoff_transform(string identifier) => m_flyoff_transforms.GetValueOrDefault(identifier).live();

    protected override void on_create() => Instance = this;

    Kind kind_of(ResourceID id) => m_kinds.TryGetValue(id, out var kind) ? kind : m_kinds[id] = new Kind();

    Transform? panel_of(FlyoffDepth depth) => depth switch
    {
        FlyoffDepth.Popups => m_panel_transform_popups,
        FlyoffDepth.Screens => m_panel_transform_screens,
        _ => null,
    };

    FlyoffBase? interrupt_oldest(ResourceID id)
    {
        var active = kind_of(id).Active;
        active.RemoveAll(flyoff => !flyoff.is_live());
        if (NumActiveFlyoffs < m_global_max || active is not [var oldest, ..])
            return null;
        oldest.SceneObject.set_active(false);
        release_counter(oldest);
        return oldest;
    }

    FlyoffBase? take_idle(ResourceID id)
    {
        kind_of(id).Idle.TryPop(out var pooled);
        var flyoff = pooled.live() ?? create_flyoff(id);
        if (flyoff != null)
            kind_of(id).Active.Add(flyoff);
        return flyoff;
    }

    FlyoffBase? create_flyoff(ResourceID id)
    {
        if (ResourceManager.Instance.load_template(id)?.get_component<FlyoffBase>() is not { } template)
            return null;
        var flyoff = ResourceManager.Instance.create(id, panel_of(template.Depth))!.the<FlyoffBase>();
        flyoff.ResourceID = id;
        kind_of(id).Duration = flyoff.Duration;
        return flyoff;
    }

    /// <summary>
    /// A flyoff that a feature has moved off its panel is no longer counted, but neither is it pooled. One that is not
    /// pooled at all goes, with its template; its kind stays, and so knows its duration.
    /// </summary>
    void on_flyoff_dismiss_listener(FlyoffBase flyoff)
    {
        var kind = kind_of(flyoff.ResourceID);
        kind.Active.Remove(flyoff);
        if (!flyoff.IsPooled)
        {
            flyoff.SceneObject.destroy();
            ResourceManager.Instance.unload_template(flyoff.ResourceID);
        }
        else if (flyoff.Transform.Parent == panel_of(flyoff.Depth))
            kind.Idle.Push(flyoff);
    }
}

/// <summary>A kind of flyoff, and how many of its instances are made ahead of play.</summary>
public readonly record struct FlyoffPool(ResourceID Flyoff, int Count);
