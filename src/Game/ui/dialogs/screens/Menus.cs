namespace CoinShover;

/// <summary>
/// Owns the current screen. A change may be requested at any time, and the last request of a frame is applied at its end.
/// It also answers the buttons of the HUD and the menu, and the device's keys.
/// </summary>
public sealed partial class Menus : ComponentSingleton<Menus>, ICallbackProvider, INamedValueProvider
{
    const string CURRENT_SCREEN = "Menus.CurrentScreen";
    const string DISABLE_HUD_SPARKLES = "Menus.DisableHUDSparkles";

    static ScreenType s_next_screen_type;
    static bool s_next_screen_was_forced_to_changed;
    static int s_screen_locked_counter, s_disable_hud_sparkles_counter;

    /// <summary>Raised with the old screen, the new one and whether the change was forced, while the old is current.</summary>
    public static event Action<ScreenType, ScreenType, bool>? on_before_screen_change_event;

    /// <summary>Raised with the same arguments once the new screen is current.</summary>
    public static event Action<ScreenType, ScreenType, bool>? on_after_screen_change_event;

    public static ScreenType CurrentScreen
    {
        get => (ScreenType)NamedValueRegistry.Root.get_int(CURRENT_SCREEN);
        set => NamedValueRegistry.Root.set_int(CURRENT_SCREEN, (int)value);
    }

    public static bool ShouldUpdateScreen { get; private set; }

    public static bool IsScreenChanging => s_next_screen_type != ScreenType.Invalid;

    /// <summary>Counted: true adds a lock and false takes one away. While any is held, the screen does not change.</summary>
    public static bool IsScreenLocked
    {
        get => s_screen_locked_counter > 0;
        set => count(ref s_screen_locked_counter, value);
    }

    /// <summary>Counted, as <see cref="IsScreenLocked"/> is.</summary>
    public static bool DisableHUDSparkles
    {
        get => s_disable_hud_sparkles_counter > 0;
        set
        {
            count(ref s_disable_hud_sparkles_counter, value);
            NamedValueRegistry.Root.set_bool(DISABLE_HUD_SPARKLES, DisableHUDSparkles);
        }
    }

    /// <summary>Closes the dialogs now and changes the screen at the end of the frame. A refusal is silent.</summary>
    public static void set_screen(ScreenType new_screen, bool screen_was_forced_to_changed = false)
    {
        if (MachineProxy.IsAutodropOn || new_screen == ScreenType.Invalid || new_screen == CurrentScreen || IsScreenLocked)
            return;

        DialogManager.Instance?.close_all_dialogs();
        ShouldUpdateScreen = true;
        (s_next_screen_type, s_next_screen_was_forced_to_changed) = (new_screen, screen_was_forced_to_changed);
    }

    public void init()
    {
        listen(() => NetworkStateManager.OnConnectedEvent += on_network_connected_listener,
            () => NetworkStateManager.OnConnectedEvent -= on_network_connected_listener);
        // A change asked for while the world is held, such as start-up's to the main screen, is made at the end of the
        // hold, for the unseen drawing of the world to prepare what the new screen shows.
        listen(() => WorldHold.on_started += on_world_started_listener, () => WorldHold.on_started -= on_world_started_listener);
        register_callbacks(false);
        register_named_values();
    }

    public void register_named_values()
    {
        NamedValueRegistry.Root.set_int(CURRENT_SCREEN, (int)CurrentScreen);
        NamedValueRegistry.Root.set_bool(DISABLE_HUD_SPARKLES, DisableHUDSparkles);
        on_network_connected_listener(NetworkStateManager.IsConnected);
    }

    /// <summary>Loads the machine last played, a piece at a time, and then goes to the main screen.</summary>
    public IEnumerator show_first_player_interaction()
    {
        for (IEnumerator load = MachineProxy.Instance.load_in_turns(MachineInfo.LastMachinePlayed, "Load"); load.MoveNext();)
            yield return null;
        set_screen(ScreenType.Main);
    }

    protected override void on_create() => Instance = this;

    protected override void on_late_frame()
    {
        if (ShouldUpdateScreen)
            apply_screen_change();
    }

    static void on_world_started_listener()
    {
        if (ShouldUpdateScreen)
            apply_screen_change();
    }

    protected override void on_destroyed()
    {
        (CurrentScreen, s_next_screen_type, ShouldUpdateScreen) = (ScreenType.Invalid, ScreenType.Invalid, false);
        s_screen_locked_counter = s_disable_hud_sparkles_counter = 0;
    }

    static void count(ref int counter, bool up) => counter = Math.Max(0, counter + (up ? 1 : -1));

    static void on_network_connected_listener(bool connected) => NamedValueRegistry.Root.set_bool("Menus.IsConnected", connected);

    static void apply_screen_change()
    {
        (ScreenType old_screen, ScreenType new_screen) = (CurrentScreen, s_next_screen_type);
        bool forced = s_next_screen_was_forced_to_changed;
        (s_next_screen_type, s_next_screen_was_forced_to_changed, ShouldUpdateScreen) = (ScreenType.Invalid, false, false);

        on_before_screen_change_event?.Invoke(old_screen, new_screen, forced);
        CurrentScreen = new_screen;
        if (new_screen == ScreenType.Main && !DialogManager.IsAnyDialogOpen)
            PopupManager.Instance?.enable_popups(force_enable: true);
        else if (old_screen == ScreenType.Main)
            PopupManager.Instance?.disable_popups();
        if (new_screen == ScreenType.Welcome)
            track_displayed("Welcome", null, nameof(ClickCallbackSource.Auto));
        on_after_screen_change_event?.Invoke(old_screen, new_screen, forced);
    }

    static void track_displayed(string screen, string? location, string? source) =>
        MetricsManagerBase.track_ui_interaction(
            screen, MetricsKeysCore.VALUE_DISPLAYED, MetricsKeysCore.VALUE_SCREEN, location, source);
}
