/*
 * Binds the names of the buttons to what they do: register_callbacks collects the class's own
 * callbacks and those of the features, and registers them under the prefix "Menus.". Callbacks
 * wrapped by paced share one cooldown through a static press time, while the unwrapped ones answer
 * at once. The handlers open a screen or dialog, raise an event for listeners or report the
 * display to analytics, and some do all three.
 */
namespace CoinShover;

// The buttons of the HUD and of the menu.
public sealed partial class Menus
{
    /// <summary>Seconds of game time after a HUD button's press in which no other acts.</summary>
    public const float COOLDOWN_HUD_BUTTON_LIMIT = 0.3f;

    [EditorField] internal ResourceID m_bonus_item_dialog_resource_id = new();
    [EditorField] internal ResourceID m_screen_menu_resource_id = new();
    [EditorField] internal ResourceID m_screen_settings_resource_id = new();
    [EditorField] internal ResourceID m_feedback_screen_resource_id = new();

    static float s_last_button_press_time;

    public static event Action? on_puzzle_and_prizes_back_button_clicked_event;

    public static event Action? on_boosts_button_clicked_event;

    public static event Action? on_settings_button_clicked_event;

    /// <summary>Where the prize screen was last opened from.</summary>
    public static string? LastPrizesOpenSource { get; set; }

    /// <summary>
    /// The comparison is strict and on game time: after a press at 10.0 seconds, one at 10.2 is
    /// refused and one at 10.4 passes, if no lock, tutorial or feature holds the buttons back.
    /// </summary>
    public static bool IsHUDButtonReady =>
        !IsScreenLocked && !TutorialManager.IsAnyTutorialShowing
            && Time.Now - s_last_button_press_time > COOLDOWN_HUD_BUTTON_LIMIT && !GameFeature.any_holds_back(Hold.HudButtons);

    public static void update_button_press_time() => s_last_button_press_time = Time.Now;

    public void register_callbacks(bool for_validation)
    {
        CallbackRegistryDelegate back = paced((_, _) => leave_puzzles_and_prizes());
        (string Name, CallbackRegistryDelegate Callback)[] buttons =
        [
            // What a feature shows over the prizes closes even in the buttons' cooldown.
            ("puzzle_and_prizes_back_button", (index, sender) =>
            {
                // The result is ignored, so a single press closes the feature's screen and,
                // outside the cooldown, leaves the prizes as well.
                close_over_prizes();
                back(index, sender);
            }),
            ("change_machine", paced((_, _) =>
            {
                // Checked inside the paced callback, so a press that a feature holds back still
                // starts the cooldown.
                if (!GameFeature.any_holds_back(Hold.MachineChange))
                    MachineProxy.Instance.change_machine();
            })),
            ("settings_button_pressed_receiver", paced((_, sender) => on_settings_pressed(sender))),
            ("menu_button_pressed_receiver", paced((_, _) => on_menu_pressed())),
            ("chip_shover_toast_pressed_receiver", paced((_, _) => on_chip_shover_toast_pressed())),
            ("send_feedback_button_pressed_receiver", (index, _) => on_feedback_pressed(index)),
            ("user_is_quitting", (_, _) => user_is_quitting()),
        ];
        // Features' callbacks are registered as they come; one that should respect the cooldown
        // has to be wrapped in paced by its feature.
        foreach ((string name, CallbackRegistryDelegate callback) in
                 buttons.Concat(GameFeature.All.SelectMany(feature => feature.menu_buttons())))
            DefaultCallbackRegistry.Instance.register_callback($"Menus.{name}", callback);
    }

    public void open_prizes_screen(string? location, string? source, bool forced = false)
    {
        close_over_prizes();
        // Set before the screen changes, so that code reacting to the change reads the new source.
        LastPrizesOpenSource = source;
        set_screen(ScreenType.NewPrizeScreen, forced);
        track_displayed("Prizes", location, source);
    }

    public void open_boosts_dialog(string? source)
    {
        // Only a dialog that did open is reported.
        if (DialogManager.Instance.open_from_id(m_bonus_item_dialog_resource_id) != null)
            track_displayed("Boosts", null, source);
    }

    /// <summary>Makes a callback share the HUD's cooldown.</summary>
    public static CallbackRegistryDelegate paced(CallbackRegistryDelegate callback) => (index, sender) =>
    {
        if (!IsHUDButtonReady)
            return;
        // Stamped before the callback runs, so a paced callback called from within another is
        // refused. Refused presses do not reach this line and so do not prolong the cooldown.
        update_button_press_time();
        callback(index, sender);
    };

    /// <summary>Closes what the features show over the prizes and puzzles; true when something was showing.</summary>
    static bool close_over_prizes()
    {
        bool closed = false;
        // The |= operator evaluates its right side even when closed is already true, so each
        // feature gets to close its screen; a short-circuiting || would stop at the first.
        foreach (IScreenOverPrizes feature in GameFeature.filling<IScreenOverPrizes>())
            closed |= feature.closes_over_prizes();
        return closed;
    }

    /// <summary>
    /// Turns a callback's index into the name for analytics: 2 gives "HUD", while 0 or 99 matches
    /// no member and gives "Unknown".
    /// </summary>
    public static string source_name(int index) => Enum.GetName((ClickCallbackSource)index) ?? "Unknown";

    static void leave_puzzles_and_prizes()
    {
        // Raised before the switch to the main screen is asked for, so listeners run ahead of it.
        on_puzzle_and_prizes_back_button_clicked_event?.Invoke();
        set_screen(ScreenType.Main);
    }

    /// <summary>
    /// Neither paced nor tracked, as the device's keys and the toast use it too; on_menu_pressed
    /// adds the tracking for the HUD.
    /// </summary>
    void open_menu() => DialogManager.Instance.open_from_id(m_screen_menu_resource_id);

    void on_menu_pressed()
    {
        open_menu();
        track_displayed("Menu", null, nameof(ClickCallbackSource.HUD));
    }

    /// <summary>The HUD's boosts button.</summary>
    public void on_boosts_pressed()
    {
        open_boosts_dialog("HudBoostBtn");
        // Raised whether or not the dialog opened, unlike the tracking in open_boosts_dialog.
        on_boosts_button_clicked_event?.Invoke();
    }

    void on_settings_pressed(SceneObject? sender)
    {
        DialogManager.Instance.open_from_id(m_screen_settings_resource_id);
        on_settings_button_clicked_event?.Invoke();
        track_displayed("Settings", sender.live()?.Name, "Menu");
    }

    void on_chip_shover_toast_pressed()
    {
        if (ChipShoverMachine.IsThemeOnDisk)
            open_menu();
        else
            CoinShoverDLCManager.Instance.show_manual_download_dialog(AssetBundleType.MachineThemeChipShover);
    }

    void on_feedback_pressed(int source)
    {
        // When offline, this call has already shown the player the notice, so nothing more is
        // needed here.
        if (!StatusMessage.require_connection())
            return;
        // ScreenFeedback learns the source before its dialog opens, and its SystemTrigger is read
        // for the tracking only afterwards.
        ScreenFeedback.on_send_feedback_opened_listener(source);
        if (DialogManager.Instance.open_from_id(m_feedback_screen_resource_id) != null)
            track_displayed("SendFeedback", null, ScreenFeedback.SystemTrigger.ToString());
    }
}
