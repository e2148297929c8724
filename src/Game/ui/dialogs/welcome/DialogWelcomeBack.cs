/*
 * Runs the welcome-back dialog from its start to the hand-over to the machine. on_start registers
 * the named values and callbacks, subscribes to the features' waits and starts the loading timer,
 * which on_frame updates. The item is chosen by whichever comes first, the last awaited arrival or
 * the timer's end, and ActiveItem.Invalid marks that none is chosen yet. A new session that finds
 * the dialog open resets it and chooses again. The static members reach the open dialog through
 * s_dialog, which is set at each reset and cleared in on_destroy, where the features and the
 * machine take over.
 */
namespace CoinShover;

/// <summary>
/// Greets a returning player: flies in the coins gained meanwhile, waits for the services, and shows one offer or piece of news.
/// Its first display sets off the deferred start-up, and its destruction leads on to the machine.
/// </summary>
public sealed partial class DialogWelcomeBack : Component, INamedValueProvider, ICallbackProvider
{
    readonly Subscriptions m_subscriptions = new();

    public const string WELCOME_BACK_HAS_SHOWN_NEW_MENU_SAVE_KEY = "WelcomeBack.HasShownNewMenu";
    public const string WELCOME_BACK_HAS_SHOWN_CRAFTING_INFO_SAVE_KEY = "WelcomeBack.HasShownCraftingInfo";
    public const string WELCOME_BACK_HAS_SHOWN_NEW_COIN_BANK_BALANCE_SAVE_KEY = "WelcomeBack.HasShownNewCoinBankBalance";

    const string HELP_CALLBACK = "WelcomeBack.on_help_button_click", CLOSE_CALLBACK = "WelcomeBack.on_close_click";

    static DialogWelcomeBack? s_dialog;
    /// <summary>
    /// True while no dialog is open, so that the back button is blocked just during a dialog's
    /// wait.
    /// </summary>
    static bool s_loading_time_complete = true;

    /// <summary>Seconds of game time.</summary>
    [EditorField] internal float m_help_auto_close_time = 30f;
    /// <summary>
    /// The longer wait is for the first opening, the shorter for a new session. Early arrival of
    /// the features brings the choice of item forward but does not shorten the wait.
    /// </summary>
    [EditorField] internal float m_minimum_loading_wait_seconds = 2f, m_maximum_loading_wait_seconds = 5f;
    [EditorField] internal UITweener[] m_show_help_tweens = [];
    [EditorField] internal UITweener m_enable_close_tween = null!;
    [EditorField] internal SceneObject m_loading_spin = null!;

    /// <summary>The coins gained offline: what flies, from where, and to where.</summary>
    [EditorField] internal ResourceID m_flyoff_primary_currency_reward = new();
    [EditorField] internal Transform m_fly_off_start_position = null!, m_widget_primary_currency_new_hud = null!;

    /// <summary>Where the amount pops up, clear of the icons that land; on the target when unset.</summary>
    [EditorField] internal Transform? m_fly_off_text_position;

    readonly Timer m_auto_close_help_timer = new(), m_loading_timer = new();
    NamedValueBool? m_is_at_max_regen;
    /// <summary>
    /// Follows the direction last asked of the help tweens, not their end.
    /// </summary>
    bool m_display_help;

    /// <summary>Raised when the dialog starts, and again for each new session that finds it open.</summary>
    public static event Action? on_welcome_back_displayed_event;

    /// <summary>Raised with the dialog's name and its item when the wait is over.</summary>
    public static event Action<string, ActiveItem>? on_welcome_back_loaded_event;

    /// <summary>
    /// Raised last in on_destroy, when IsDisplayed is already false; not raised when the
    /// application quits.
    /// </summary>
    public static event Action? on_welcome_back_dismissed_event;

    public static bool IsDisplayed => s_dialog != null;

    public static bool DisableBackButton => !s_loading_time_complete;

    /// <summary>
    /// Looked up at each use. A positive amount starts the fly-off, and any amount but 0 keeps
    /// is_at_max_regen false.
    /// </summary>
    static int CoinsRegenerated => NamedValueRegistry.Root.get_int("RegenManagerUI.CoinRegenAmount");

    public static void new_player_init()
    {
        if (StateScript.IsNewPlayer)
            SaveSystemHelper.save_bool(WELCOME_BACK_HAS_SHOWN_NEW_MENU_SAVE_KEY, true);
    }

    public static void update_max_regen_status() =>
        s_dialog?.m_is_at_max_regen.set_value(is_at_max_regen(PlayerResourceType.PrimaryCurrency));

    public static void debug_skip_dismiss_timer()
    {
        s_dialog?.m_loading_timer.force_expiration_of_one_shot_timer();
        // Forced, so that the close does not depend on the loading flag.
        s_dialog?.close(force: true);
    }

    public void register_named_values()
    {
        NamedValueRegistry values = NamedValueRegistry.Root;
        // Zero is ActiveItem.Invalid: each new dialog starts with no item chosen, which lets the
        // features' arrival or the timer's end choose one.
        m_active_item = values.set_int("WelcomeBack.ActiveItem", 0);
        m_active_item_object = values.set_object("WelcomeBack.ActiveItemObject", null);
        m_prize_line_name = values.set_string("WelcomeBack.PrizeLineName", "");
        m_prize_line_description = values.set_string("WelcomeBack.PrizeLineDescription", "");
        m_prize_line_object = values.set_object("WelcomeBack.PrizeLineObject", null);
        m_is_at_max_regen = values.set_bool("WelcomeBack.IsAtMaxRegen", false);
        values.set_int("WelcomeBack.AddCoinsIncentiveAmount", ABVariables.WELCOME_BACK_ADD_COINS_VIDEO_REWARD_AMT.Value);
        values.set_bool("WelcomeBack.CoinBankBalanceRegenMessagesEnabled",
            ABVariables.WELCOME_BACK_COIN_BANK_BALANCE_LOGIC_UPDATE.Value);
    }

    public void register_callbacks(bool for_validation)
    {
        DefaultCallbackRegistry.Instance.register_callback(HELP_CALLBACK, on_help_button_click);
        DefaultCallbackRegistry.Instance.register_callback(CLOSE_CALLBACK, on_close_click);
    }

    protected override void on_start()
    {
        // Comes first because the later steps write to the values that it registers.
        register_named_values();
        register_callbacks(false);
        m_is_at_max_regen.set_value(is_at_max_regen(RegenManager.get_current_currency_type()));
        m_subscriptions.add(() => SessionManager.OnApplicationResumeEvent += on_application_resume_listener,
            () => SessionManager.OnApplicationResumeEvent -= on_application_resume_listener);
        wait_for_features();
        initialize_and_reset_dialog(use_minimum_time_only: false);
    }

    protected override void on_frame()
    {
        m_loading_timer.update();
        m_auto_close_help_timer.update();
    }

    protected override void on_destroy()
    {
        // The dialog is made anew at each opening, and a closed one must not live on in the global registry.
        DefaultCallbackRegistry.Instance.unregister_callback(HELP_CALLBACK, on_help_button_click);
        DefaultCallbackRegistry.Instance.unregister_callback(CLOSE_CALLBACK, on_close_click);
        // Drops the resume listener and the features' waits together, so that a late arrival
        // cannot choose an item for a destroyed dialog.
        m_subscriptions.undo_all();
        (s_loading_time_complete, s_dialog) = (true, null);
        // The static state is reset even on quitting, but the hand-over below is skipped.
        if (SessionManager.IsApplicationQuittingNow)
            return;

        // Features act first, then the featured prize is queued, and both come before the
        // machine's pause state and the screen change.
        foreach (IWelcomeBackPart feature in GameFeature.filling<IWelcomeBackPart>())
            feature.welcome_back_closing();
        finish_new_prize_line();
        MachineProxy.CurrentMachine?.pause(false, false, "WelcomeBack");
        Menus.set_screen(ScreenType.Main);
        on_welcome_back_dismissed_event?.Invoke();
    }

    /// <summary>Once all that the features wait for has come, the item is chosen before the wait is over.</summary>
    void wait_for_features()
    {
        // Counts the arrivals still due, and is set before the first wait is added. With three
        // waits it goes 3, 2, 1, 0 and the third arrival chooses; with none, the choice is left to
        // the timer's end.
        int left = 0;
        var waits = GameFeature.filling<IWelcomeBackPart>().SelectMany(feature => feature.welcome_back_waits_for(arrived)).ToList();
        left = waits.Count;
        foreach (Subscription wait in waits)
            m_subscriptions.add(wait);

        void arrived()
        {
            // The timer or a new session may have chosen already, and a late arrival must not swap
            // the item that the player sees.
            if (--left == 0 && ActiveContentItem == ActiveItem.Invalid)
                set_active_item_by_priority();
        }
    }

    /// <summary>
    /// Both parts must hold: with a limit of 100, a balance of 100 and no coins regenerated gives
    /// true, while 120 with 20 regenerated gives false.
    /// </summary>
    static bool is_at_max_regen(PlayerResourceType balance) =>
        CoinsRegenerated == 0 && PlayerResourceManager.Instance.get_amount(balance) >= RegenManager.Instance.RegenLimit;

    void initialize_and_reset_dialog(bool use_minimum_time_only)
    {
        // Raised before s_dialog is set, so at a first opening its listeners still find
        // IsDisplayed false.
        on_welcome_back_displayed_event?.Invoke();
        (s_dialog, s_loading_time_complete) = (this, false);
        set_new_prize_line_object();
        m_loading_spin.set_active(true);
        TweenHelper.stop(m_enable_close_tween);
        // Starts the wait afresh; a new session therefore goes through on_loading_complete again,
        // with its event.
        m_loading_timer.init_one_shot_timer(
            use_minimum_time_only ? m_minimum_loading_wait_seconds : m_maximum_loading_wait_seconds, on_loading_complete);
        if (CoinsRegenerated > 0)
        {
            FlyoffManager.Instance.show_resource_flyoffs(
                m_flyoff_primary_currency_reward, CoinsRegenerated, m_widget_primary_currency_new_hud, 0,
                    m_fly_off_start_position, text_origin: m_fly_off_text_position);
        }
    }

    void on_loading_complete()
    {
        m_loading_spin.set_active(false);
        TweenHelper.play_tweens([m_enable_close_tween]);
        s_loading_time_complete = true;
        // Chosen before the event below, which passes the item on. An item chosen earlier stays.
        if (ActiveContentItem == ActiveItem.Invalid)
            set_active_item_by_priority();
        on_welcome_back_loaded_event?.Invoke(SceneObject.the<DialogBase>().Name, ActiveContentItem);
    }

    void on_application_resume_listener(bool is_new_session)
    {
        // A resume within the same session leaves the dialog, its item and its wait as they are.
        if (!is_new_session)
            return;
        initialize_and_reset_dialog(use_minimum_time_only: true);
        // Chooses at once and without the Invalid check, since conditions may have changed while
        // the game was away; the features' waits are not set up again.
        set_active_item_by_priority();
    }

    void on_help_button_click(int index, SceneObject? sender) => toggle_help();

    /// <summary>A nonzero index closes the dialog before its wait is over.</summary>
    void on_close_click(int force, SceneObject? sender) => close(force != 0);

    void toggle_help()
    {
        if (m_display_help)
        {
            // Hiding is left to the callback given to the timer below, so a second press and the
            // time-out take the same path.
            m_auto_close_help_timer.force_expiration_of_one_shot_timer();
            return;
        }

        show_help(true);
        m_auto_close_help_timer.init_one_shot_timer(m_help_auto_close_time, () => show_help(false));
    }

    void show_help(bool shown)
    {
        m_display_help = shown;
        TweenHelper.play_tweens(m_show_help_tweens, forward: shown, reset: false);
    }

    void close(bool force)
    {
        // An unforced close during the wait does nothing, and neither does a close once s_dialog
        // is cleared.
        if (IsDisplayed && (force || s_loading_time_complete))
            DialogManager.Instance.close(SceneObject);
    }
}
