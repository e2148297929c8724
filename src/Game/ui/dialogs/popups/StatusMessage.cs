namespace CoinShover;

/// <summary>
/// A one-line notice over everything. A new message replaces the one that shows, and restarts its time. A dialog that opens
/// after it takes it down: it spoke of what came before.
/// </summary>
public class StatusMessage : Component, INamedValueProvider
{
    readonly Subscriptions m_subscriptions = new();

    public const string CONNECTING_TEXT = "Connecting...";
    public const string NO_INTERNET_MESSAGE = "Internet Connection Required";
    public const string BILLING_NOT_SUPPORTED_TEXT = "Billing is not supported on this device.";
    public const string PURCHASED_CANCELLED_TEXT = "Purchase Cancelled";
    public const string GAME_CENTER_TOGGLE_TEXT = "Restart for this setting to take effect.";
    public const string STORE_IS_BUSY_TEXT = "The store is busy. Please try again.";
    public const string NO_GOOGLE_PLAY_GAMES_TEXT = "Unable to connect to Google Play Games.";
    public const string MESSAGE_SENT_TEXT = "Message Sent";
    public const string PERIOD_TEXT = ".";

    // Seconds of game time.
    public const float DEFAULT_MESSAGE_DURATION = 3f;
    public const float IAP_CONNECTING_MESSAGE_DURATION = 5f;
    public const float STORE_IS_BUSY_MESSAGE_DURATION = 5f;
    public const float BILLING_NOT_SUPPORTED_DURATION = 5f;
    public const float TIME_BETWEEN_ELLIPSIS = 0.2f;

    public const int MAX_ELLIPSIS_MARKS = 5;

    static StatusMessage? s_instance;

    NamedValueString? m_text;
    NamedValueBool? m_activate_reward_glow;

    /// <summary>
    /// Whether the bar stands over a dialog, a screen of the menus or whatever has sent the HUD away (a mini-game, say)
    /// rather than the machine, and so keeps to the foot of the window, clear of its title and back button.
    /// </summary>
    NamedValueBool? m_over_screen;

    /// <summary>
    /// Whether the bar waits at the foot of the window while the phone's own passing line stands there (its store's word
    /// that a payment went through): the two take turns, and the bar's time starts once the phone's line has gone.
    /// </summary>
    NamedValueBool? m_waiting_for_phone;
    string m_message = "";
    float m_start_time, m_duration;
    int m_start_frame;
    Routine? m_display;
    bool m_is_showing, m_animate_ellipsis, m_paused;

    public static Vector3 Position => s_instance.live()?.Transform.Position ?? Vector3.Zero;

    /// <param name="ellipsis_animation">Has no effect.</param>
    /// <param name="animate_ellipsis">Add periods to the message, one after another.</param>
    public static void show_message(
        string? message, float message_duration = DEFAULT_MESSAGE_DURATION,
        bool ellipsis_animation = false, bool animate_ellipsis = false, bool activate_reward_glow = false) =>
        s_instance.live()?.show(message, message_duration, animate_ellipsis, activate_reward_glow);

    public static void show_connecting_message() => show_message(CONNECTING_TEXT, IAP_CONNECTING_MESSAGE_DURATION);

    /// <summary>Whether the device is online; if it is not, tells the player that it has to be.</summary>
    public static bool require_connection()
    {
        if (!NetworkStateManager.IsConnected)
            show_message(NO_INTERNET_MESSAGE);
        return NetworkStateManager.IsConnected;
    }

    /// <summary>Takes the bar down now if it shows that message, as when what it spoke of goes.</summary>
    public static void take_down(string message)
    {
        if (s_instance.live() is { m_is_showing: true } bar && bar.m_message == message)
        {
            bar.stop_routine(bar.m_display);
            bar.take_down();
        }
    }

    /// <summary>Holds the next message up. Resuming restarts its time.</summary>
    public static void pause(bool should_pause)
    {
        s_instance?.m_paused = should_pause;
        if (!should_pause)
            s_instance?.m_start_time = Time.Now;
    }

    public virtual void register_named_values()
    {
        m_text = NamedValueRegistry.Root.set_string("StatusText", "");
        m_activate_reward_glow = NamedValueRegistry.Root.set_bool("StatusMessage.RewardReceived", false);
        m_over_screen = NamedValueRegistry.Root.set_bool(OVER_SCREEN, false);
        m_waiting_for_phone = NamedValueRegistry.Root.set_bool(WAITING_FOR_PHONE, false);
    }

    public const string OVER_SCREEN = "StatusMessage.OverScreen", WAITING_FOR_PHONE = "StatusMessage.WaitingForPhone";

    /// <summary>
    /// Takes the bar down for a screen that comes up over the machine as a dialog does, but without the dialogs' manager (the
    /// loading screen of a video): what it showed spoke of what came before.
    /// </summary>
    public static void give_way() => s_instance.live()?.give_way_to_what_opens();

    /// <summary>
    /// Over the machine the bar takes the place of the HUD's lines, which give way; over a dialog, a screen or a mini-game,
    /// which has its title there, it stands at the foot of the window.
    /// </summary>
    void note_what_is_behind()
    {
        bool over_screen = Menus.CurrentScreen != ScreenType.Main || DialogManager.IsAnyDialogOpen
            || HUDManager.Instance.live() is { IsHUDHidden: true };
        m_over_screen?.set_value(over_screen);
        bool waiting = over_screen && Screen.IsFootTakenByPhone;
        m_waiting_for_phone?.set_value(waiting);
        if (waiting)
            m_start_time = Time.Now;
    }

    protected override void on_create()
    {
        s_instance = this;
        SceneObject.set_active(false);
        get_component<UIPanel>()?.Enabled = true;
        register_named_values();
        m_subscriptions.add(() => DialogManager.on_dialog_opened_event += on_dialog_opened_listener,
            () => DialogManager.on_dialog_opened_event -= on_dialog_opened_listener);
    }

    protected override void on_destroy() => m_subscriptions.undo_all();

    void on_dialog_opened_listener(string _) => give_way_to_what_opens();

    // One shown in the frame that the dialog opens is about that dialog.
    void give_way_to_what_opens()
    {
        if (!m_is_showing || m_start_frame == Time.FrameCount)
            return;
        stop_routine(m_display);
        take_down();
    }

    void show(string? message, float duration, bool animate_ellipsis, bool glow)
    {
        SceneObject.set_active(true);
        m_activate_reward_glow.set_value(glow);
        if (string.IsNullOrEmpty(message) || duration <= 0)
            return;

        m_text.set_value(message);
        note_what_is_behind();
        (m_message, m_start_time, m_duration, m_animate_ellipsis) = (message, Time.Now, duration, animate_ellipsis);
        m_start_frame = Time.FrameCount;
        if (!m_is_showing)
            m_display = start_routine(display_routine());
    }

    IEnumerator display_routine()
    {
        m_is_showing = true;
        while (m_paused)
            yield return null;

        (int periods, float last_period_time) = (0, 0);
        while (Time.Now - m_start_time < m_duration)
        {
            if (m_animate_ellipsis && Time.Now - last_period_time > TIME_BETWEEN_ELLIPSIS)
            {
                (periods, last_period_time) = (periods > MAX_ELLIPSIS_MARKS ? 0 : periods + 1, Time.Now);
                m_text.set_value(m_message + string.Concat(Enumerable.Repeat(PERIOD_TEXT, periods)));
            }
            note_what_is_behind();
            yield return new WaitForEndOfFrame();
        }
        take_down();
    }

    void take_down()
    {
        (m_display, m_is_showing) = (null, false);
        m_text.set_value("");
        m_activate_reward_glow.set_value(false);
        m_over_screen.set_value(false);
        m_waiting_for_phone.set_value(false);
        SceneObject.set_active(false);
    }
}
