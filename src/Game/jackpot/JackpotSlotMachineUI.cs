namespace CoinShover;

/// <summary>
/// The slot machine's screen: the lever that the player drags down, a spin bought when none are left, the show of each
/// result, double or nothing, the winnings dropped on the field, the five free spins, and the way back to the field.
/// </summary>
public sealed partial class JackpotSlotMachineUI : ComponentSingleton<JackpotSlotMachineUI>, ICallbackProvider
{
    public const float PERCENT_DRAG_TO_ROTATE_LEVER = 0.3f;
    public const float MIN_TOUCH_DRAG_TO_ACTIVATE_LEVER = 0.15f;
    public const string METRICS_IDENTIFIER = "Slots";
    public const string IS_DOUBLE_OR_NOTHING_ACTIVE = "JackpotSlotMachine.IsDoubleOrNothingActive";
    public const string IS_FREE_SPINS_SEQUENCE_ACTIVE = "JackpotSlotMachine.IsFreeSpinsSequenceActive";
    public const string FREE_SPINS = "JackpotSlotMachine.FreeSpins";

    /// <summary>Whether a free spin's big win shows on its popup, which then stands alone: the tally below gives way to it.</summary>
    public const string IS_WIN_POPUP_SHOWN = "JackpotSlotMachine.IsWinPopupShown";
    public const string CURRENCY_WINNINGS_TYPE = "JackpotSlotMachine.CurrencyWinningsType";
    public const string WINNINGS_PRIMARY = "JackpotSlotMachine.WinningsPrimaryCurrency";
    public const string WINNINGS_PREMIUM = "JackpotSlotMachine.WinningsPremiumCurrency";
    public const string BUY_SPIN_CALLBACK = "HUDJackpot.OnBuySpinButtonClicked";
    const string PURCHASE_SOURCE_KEEP_SPINNING = "KeepSpinning";
    const string PURCHASE_SOURCE_BUY_SPIN = "BuySpin";

    /// <summary>The field-full dialog's purchase, answered only while that dialog is open.</summary>
    public const string PURCHASE_COIN_WALL_CALLBACK = "ShoverFull.OnPurchaseCoinWall";

    /// <summary>Which currencies the winnings hold.</summary>
    public enum CurrencyWinningsType { Primary, Premium, Both }

    /// <summary>A big-win level, shown while the winnings reach its threshold.</summary>
    public sealed class JackpotSlotWinUX
    {
        [ConfigKey(typeof(int))] public string m_leanplum_id = "";
        public string m_is_active_named_value = "";
        public int m_item_threshold;
        NamedValueBool? m_is_active;

        public int ItemThreshold => m_item_threshold;

        public bool IsActive
        {
            get => m_is_active?.get_value() ?? false;
            set => m_is_active?.set_value(value);
        }

        public void init()
        {
            if (m_leanplum_id.Length > 0)
                m_item_threshold = Math.Max(0, ABVariables.get_int(m_leanplum_id, m_item_threshold));
            m_is_active = NamedValueRegistry.Root.set_bool(m_is_active_named_value, false);
        }
    }

    [EditorField] internal int m_too_many_items_threshold = 75;
    [EditorField] internal float m_payout_resolved_delay = 2;
    [EditorField] internal float m_free_spins_started_wait = 3;
    [EditorField] internal float m_free_spins_loss_wait = 0.5f;
    [EditorField] internal float m_free_spins_effect_duration = 2.5f;
    [EditorField] internal float m_keep_spinning_delay = 1.5f;
    [EditorField] internal float m_double_or_nothing_auto_spin_delay = 1.5f;
    [EditorField] internal float m_double_or_nothing_dialog_delay = 1.5f;
    [EditorField] internal float m_double_or_nothing_result_duration = 1.5f;
    [EditorField] internal float m_firework_duration = 3;
    [EditorField] internal float m_winning_icon_glow_wait = 0.5f;
    [EditorField] internal float m_winning_icon_effect_wait = 1;
    [EditorField] internal float m_free_spins_fill_duration = 1;

    /// <summary>Seconds from the win popup's opening to the winnings counting up on it.</summary>
    [EditorField] internal float m_win_popup_counting_delay = 1;

    /// <summary>Seconds that the win popup shows before it slides out.</summary>
    [EditorField] internal float m_win_popup_duration = 3;

    /// <summary>Seconds from its slide-out to its closing.</summary>
    [EditorField] internal float m_win_popup_dismiss_delay = 0.8f;

    /// <summary>A free spin whose winnings reach a big-win level shows them on this popup, which slides in and out.</summary>
    [EditorField] internal ResourceID m_win_popup_resource_id = new();

    /// <summary>The zooms of a spin started from the testers' page.</summary>
    [EditorField] internal SlotMachineZoomInType m_zoom_in_type = SlotMachineZoomInType.Default;
    [EditorField] internal SlotMachineZoomOutType m_zoom_out_type = SlotMachineZoomOutType.Default;

    [EditorField] internal ResourceID m_slot_machine_hud_resource_id = new();
    [EditorField] internal ResourceID m_buy_spins_dialog_resource_id = new();
    [EditorField] internal ResourceID m_payout_table_dialog_resource_id = new();
    [EditorField] internal ResourceID m_keep_spinning_dialog_resource_id = new();
    [EditorField] internal ResourceID m_double_or_nothing_resource_id = new();
    [EditorField] internal ResourceID m_too_many_items_dialog_resource_id = new();

    /// <summary>The premium balance shown under the buy-spins dialog that the HUD's spin button opens.</summary>
    [EditorField] internal ResourceID m_resource_bar_resource_id = new();

    /// <summary>The icons of what a payout credits at once, which fly from the winnings to the balance bar.</summary>
    [EditorField] internal ResourceID m_flyoff_primary_currency = null!, m_flyoff_premium_currency = null!;

    /// <summary>The flyoff target on the winnings from which the credited amounts fly.</summary>
    public const string WINNINGS_FLYOFF_ORIGIN = "JackpotSlotMachine.Winnings";

    /// <summary>Seconds that the balance stays after a purchase, for the player to see it fall.</summary>
    [EditorField] internal float m_resource_bar_hide_delay = 1;
    [EditorField] internal JackpotSlotWinUX[] m_slot_win_ux = [];

    bool m_can_pull_lever;
    ResourceLoader? m_hud_loader;
    Lever? m_lever;
    SceneObject? m_lever_button, m_down_button;
    float m_touch_start_position, m_touch_delta_position;
    SceneObject? m_double_or_nothing_dialog, m_keep_spinning_dialog, m_payout_table_dialog, m_shover_full_dialog;
    NamedValueBool? m_is_double_or_nothing_active, m_is_free_spins_sequence_active, m_is_win_popup_shown;
    NamedValueInt? m_free_spins, m_currency_winnings_type, m_winnings_primary, m_winnings_premium;
    Routine? m_display, m_later, m_bar_later, m_leave_on_autodrop;
    ResourceBar? m_resource_bar;
    SceneObject? m_win_popup;
    JackpotSlotMachinePayout? m_winning_payout;
    SlotMachineAnimationEndType m_end_type;

    /// <summary>The result of a normal spin has been shown. The letters and the slot-spin quests count it.</summary>
    public static event Action? on_spin_finished_event;

    /// <summary>The primary winnings of a free-spins sequence, as its last spin starts.</summary>
    public static event Action<int>? on_spin_bonus_final_result;

    public bool IsDoubleOrNothingActive => m_is_double_or_nothing_active?.get_value() ?? false;

    public bool IsFreeSpinsSequenceActive => m_is_free_spins_sequence_active?.get_value() ?? false;

    /// <summary>From the pull until the player may pull again or leave.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>From a win's payout until it has all come down and the reels are let go: no offer comes up meanwhile.</summary>
    public bool IsCelebrating { get; private set; }

    static JackpotSlotMachine? Model => JackpotSlotMachine.Instance.live();

    static JackpotCameraAnimation? CameraMove => JackpotCameraAnimation.Instance.live();

    static JackpotMachineAnimation? Cabinet => JackpotMachineAnimation.Instance.live();

    public Lever? Lever
    {
        get
        {
            if (m_lever.live() is { } lever)
                return lever;
            var parent = UICamera.Main?.Root.SceneObject ?? SceneObject;
            // A loader of our own goes with what it unloads, so each visit makes a new one.
            if (!m_hud_loader.is_live())
                m_hud_loader = ResourceLoader.create_new_loader("JackpotSlotMachineHUD", parent, m_slot_machine_hud_resource_id);
            m_lever = m_hud_loader.load()?.get_component_in_children<Lever>(true);
            m_lever_button = m_lever?.LeverButton;
            m_lever.live()?.on_lever_visible_event += on_lever_visible_listener;
            return m_lever;
        }
    }

    public void init()
    {
        listen(() => JackpotCameraAnimation.on_main_screen_to_slot_machine_event += on_moving_in_listener,
            () => JackpotCameraAnimation.on_main_screen_to_slot_machine_event -= on_moving_in_listener);
        listen(() => JackpotCameraAnimation.on_slot_machine_to_main_screen_event += on_moving_out_listener,
            () => JackpotCameraAnimation.on_slot_machine_to_main_screen_event -= on_moving_out_listener);
        listen(() => JackpotMachineAnimation.on_spin_finished_event += on_spin_finished_listener,
            () => JackpotMachineAnimation.on_spin_finished_event -= on_spin_finished_listener);
        listen(() => JackpotMachineAnimation.on_spin_double_or_nothing_finished_event += on_double_or_nothing_finished_listener,
            () => JackpotMachineAnimation.on_spin_double_or_nothing_finished_event -= on_double_or_nothing_finished_listener);
        listen(() => InputManager.OnTouchResultEvent += on_touch_result_listener,
            () => InputManager.OnTouchResultEvent -= on_touch_result_listener);

        NamedValueRegistry root = NamedValueRegistry.Root;
        m_is_double_or_nothing_active = root.set_bool(IS_DOUBLE_OR_NOTHING_ACTIVE, false);
        m_is_free_spins_sequence_active = root.set_bool(IS_FREE_SPINS_SEQUENCE_ACTIVE, false);
        m_is_win_popup_shown = root.set_bool(IS_WIN_POPUP_SHOWN, false);
        m_free_spins = root.set_int(FREE_SPINS, 0);
        m_currency_winnings_type = root.set_int(CURRENCY_WINNINGS_TYPE, 0);
        m_winnings_primary = root.set_int(WINNINGS_PRIMARY, 0);
        m_winnings_premium = root.set_int(WINNINGS_PREMIUM, 0);
        foreach (JackpotSlotWinUX level in m_slot_win_ux)
            level.init();
        Cabinet?.set_free_spins_value(Model?.FreeSpinsPercentComplete ?? 0);
    }

    /// <summary>
    /// The screen's values and buttons, there before any machine loads: each button acts on the screen of the jackpot
    /// machine while it is loaded, and does nothing on the others.
    /// </summary>
    public static void register_values_and_callbacks(IEnumerable<string> big_win_flags)
    {
        NamedValueRegistry root = NamedValueRegistry.Root;
        root.set_bool(IS_DOUBLE_OR_NOTHING_ACTIVE, false);
        root.set_bool(IS_FREE_SPINS_SEQUENCE_ACTIVE, false);
        root.set_bool(IS_WIN_POPUP_SHOWN, false);
        root.set_int(FREE_SPINS, 0);
        root.set_int(CURRENCY_WINNINGS_TYPE, 0);
        root.set_int(WINNINGS_PRIMARY, 0);
        root.set_int(WINNINGS_PREMIUM, 0);
        foreach (string flag in big_win_flags)
            root.set_bool(flag, false);

        (string Name, Action<JackpotSlotMachineUI, SceneObject?> Act)[] buttons =
        [
            ("JackpotSlotMachine.OnPayoutButtonClicked", (screen, _) => screen.on_payout_button_clicked()),
            ("JackpotSlotMachine.OnBackButtonClicked", (screen, _) => screen.on_back_button_clicked()),
            ("JackpotSlotMachine.OnSinglePayoutClicked", (screen, sender) => screen.on_single_payout_clicked(sender)),
            ("JackpotSlotMachine.OnDoubleOrNothingClicked", (screen, sender) => screen.on_double_or_nothing_clicked(sender)),
            (BUY_SPIN_CALLBACK, (screen, _) => screen.buy_spin_from_hud()),
        ];
        foreach ((string name, Action<JackpotSlotMachineUI, SceneObject?> act) in buttons)
            DefaultCallbackRegistry.Instance.register_callback(name, (_, sender) =>
            {
                if (Instance.live() is { } screen)
                    act(screen, sender);
            });
    }

    public void register_callbacks(bool for_validation)
    {
        if (for_validation)
            register_coin_wall_purchase();
    }

    void register_coin_wall_purchase() => DefaultCallbackRegistry.Instance.register_callback(PURCHASE_COIN_WALL_CALLBACK,
        (_, _) =>
        {
            if (Instance.live() is { } screen)
                screen.start_routine(screen.purchase_coin_wall_routine());
        });

    /// <summary>
    /// The HUD's spin button on this machine: to the slot machine with a spin in hand, or a win that waits there, else to
    /// buy a spin.
    /// </summary>
    public void on_hud_spin_button()
    {
        if (Model is not { } model)
            return;
        if (model.Spins >= 1 || JackpotSlotMachine.IsAnythingOwed)
        {
            CameraMove?.play_main_screen_to_slot_machine(false);
            return;
        }
        if (DialogManager.Instance.live()?.open_from_id(m_buy_spins_dialog_resource_id)?.get_component<DialogBase>() is not { } dialog)
            return;
        // The balance bar takes the HUD's place at the top while the dialog shows.
        HUDManager.Instance.live()?.hide_hud();
        show_resource_bar();
        dialog.on_hidden_event += on_buy_spins_dialog_hidden_listener;
    }

    /// <summary>A spin was bought from the HUD's dialog, and the camera is about to go.</summary>
    bool m_moving_after_purchase;

    void on_buy_spins_dialog_hidden_listener(DialogBase dialog)
    {
        dialog.on_hidden_event -= on_buy_spins_dialog_hidden_listener;
        hide_resource_bar_later();
        // Hides are counted, so this one is always matched; after a purchase, only once the camera's move has hidden it too.
        this.wait_to_call(() => HUDManager.Instance.live()?.show_hud(), m_moving_after_purchase ? 0.5f : 0);
        m_moving_after_purchase = false;
    }

    void show_resource_bar()
    {
        this.stop_routine(ref m_bar_later);
        if (m_resource_bar.is_live() || UICamera.Main?.Root.SceneObject is not { } root)
            return;
        m_resource_bar = ResourceManager.Instance.create(m_resource_bar_resource_id, root.Transform)?.get_component<ResourceBar>();
        m_resource_bar.live()?.show();
    }

    void hide_resource_bar_later() => this.wait_to_call(() =>
    {
        m_resource_bar.live()?.dismiss();
        m_resource_bar = null;
    }, ref m_bar_later, m_resource_bar_hide_delay);

    /// <summary>Whether a balance bar stands on the screen.</summary>
    public bool IsResourceBarShown => m_resource_bar.is_live();

    public void show_ui()
    {
        reset_lever(false);
        Lever?.show_lever();
    }

    public void hide_ui() => m_lever.live()?.hide_lever();

    public void unload_ui()
    {
        m_lever.live()?.on_lever_visible_event -= on_lever_visible_listener;
        (m_lever, m_lever_button, m_down_button) = (null, null, null);
        m_hud_loader.live()?.unload();
    }

    public void close_ui()
    {
        hide_ui();
        m_can_pull_lever = false;
        unload_ui();
    }

    public void reset_lever(bool initiated_spin)
    {
        m_lever.live()?.reset_lever_animation(initiated_spin);
        (m_down_button, m_touch_start_position, m_touch_delta_position) = (null, 0, 0);
    }

    /// <summary>
    /// The phone's back key at the slot machine: the payout table closes first; a spin and free spins are not left. The
    /// lever need not show: after an offer of more currency, say, the player may only want to go.
    /// </summary>
    public bool on_hardware_back_button_pressed()
    {
        if (!m_lever.is_live() || IsFreeSpinsSequenceActive || IsBusy)
            return true;
        if (m_payout_table_dialog.is_live())
        {
            DialogManager.Instance.live()?.close(m_payout_table_dialog);
            m_payout_table_dialog = null;
            return true;
        }
        // The crowded field's dialog takes the player back as it goes.
        if (m_shover_full_dialog.is_live())
        {
            DialogManager.Instance.live()?.close(m_shover_full_dialog);
            return true;
        }
        on_back_button_clicked();
        return true;
    }

    public void show_keep_spinning_dialog()
    {
        if (!m_keep_spinning_dialog.is_live())
            m_keep_spinning_dialog = DialogManager.Instance.live()?.open_from_id(m_keep_spinning_dialog_resource_id);
        show_resource_bar();
        Lever?.show_lever();
    }

    /// <summary>
    /// A spin from the testers' page: the camera goes to the slot machine, with a spin given when none is held, and the
    /// spin there pays that line (none: as chance has it) and ends and zooms as asked.
    /// </summary>
    public void debug_spin(JackpotSlotMachinePayout? winning_payout, SlotMachineAnimationEndType end_type,
        SlotMachineZoomInType zoom_in_type, SlotMachineZoomOutType zoom_out_type)
    {
        if (Model is not { } model || CameraMove is not { } camera || camera.IsViewingSlotMachine || Menus.IsScreenLocked
            || DialogManager.IsAnyDialogOpen)
        {
            return;
        }
        if (model.Spins < 1)
            model.add_spins(1);
        (m_winning_payout, m_end_type, m_zoom_in_type, m_zoom_out_type) = (winning_payout, end_type, zoom_in_type, zoom_out_type);
        (m_debug_arrival ??= subscription(
            () => JackpotCameraAnimation.on_main_screen_to_slot_machine_finished_event += on_debug_spin_arrival_listener,
            () => JackpotCameraAnimation.on_main_screen_to_slot_machine_finished_event -= on_debug_spin_arrival_listener)).on();
        camera.play_main_screen_to_slot_machine(false);
    }

    /// <summary><see cref="debug_spin"/> with the payout line named (empty: as chance has it), for the testers' page.</summary>
    public void debug_spin_line(string line_name, SlotMachineAnimationEndType end_type) =>
        debug_spin(Model is { } model ? Array.Find(model.Payouts, line => line.SceneObject.Name == line_name || line.SaveKey == line_name) : null, end_type,
            m_zoom_in_type, m_zoom_out_type);

    Subscription? m_debug_arrival;

    void on_debug_spin_arrival_listener()
    {
        m_debug_arrival?.off();
        if (Model is not { } model)
            return;
        close_dialog(ref m_keep_spinning_dialog);
        hide_resource_bar_later();
        Sound.Instance.play_sfx(Sound.SoundFX.LeverPulled);
        Cabinet?.stop_reel_effects();
        reset_lever(true);
        IsBusy = true;
        model.spin(m_winning_payout, m_end_type, m_zoom_in_type, m_zoom_out_type);
        m_winning_payout = null;
    }

    /// <summary>The automatic dropper of a development build plays on: it leaves the slot machine as soon as it may.</summary>
    void on_lever_visible_listener(bool showing)
    {
        if (showing && MachineProxy.IsAutodropOn)
            this.wait_to_call(() => on_hardware_back_button_pressed(), ref m_leave_on_autodrop, 1);
    }

    protected override void on_create() => Instance = this;

    protected override void on_destroyed()
    {
        if (m_shover_full_dialog is not null)
            DefaultCallbackRegistry.Instance.unregister_callback(PURCHASE_COIN_WALL_CALLBACK);
        m_hud_loader.live()?.unload();
        foreach (JackpotSlotWinUX level in m_slot_win_ux)
            level.IsActive = false;
    }

    void on_moving_in_listener()
    {
        show_ui();
        m_can_pull_lever = true;
        if (Model is not { } model)
            return;
        // What a kill left owed: the rest of a free-spins sequence, with what it had won so far, or a payout.
        var (primary, premium, items, free_spins) = model.take_unpaid_winnings();
        if (free_spins == 0 && primary == 0 && premium == 0 && items.Count == 0)
            return;
        (model.WinningsPrimaryCurrency, model.WinningsPremiumCurrency) = (primary, premium);
        model.WinningsItems.AddRange(items);
        model.winnings_owed();
        IsBusy = true;
        if (free_spins > 0)
        {
            JackpotSlotMachine.free_spins_owed(free_spins);
            m_free_spins?.set_value(free_spins);
            m_is_free_spins_sequence_active?.set_value(true);
            Cabinet?.display_bonus_letters();
            this.wait_to_call(() => start_routine(auto_spin_routine()), ref m_later, m_free_spins_started_wait);
            return;
        }
        this.start_routine(reward_payout_routine(), ref m_display);
    }

    void on_moving_out_listener()
    {
        // Nothing that was waiting for the slot machine's screen comes up over the field: the choice to keep spinning, say,
        // or its balances, where the HUD's own come back.
        this.stop_routine(ref m_later);
        this.stop_routine(ref m_bar_later);
        m_resource_bar.live()?.dismiss();
        m_resource_bar = null;
        m_more_currency?.off();
        close_win_popup();
        // The balances go with the slot machine's screen: the HUD's own come back over the field, where a lesson may stop the
        // game before a later dismissal would come.
        this.stop_routine(ref m_bar_later);
        m_resource_bar.live()?.dismiss();
        m_resource_bar = null;
        hide_ui();
        m_can_pull_lever = false;
        unload_ui();
    }

    void on_back_button_clicked()
    {
        if (IsBusy || IsFreeSpinsSequenceActive)
            return;
        close_dialog(ref m_keep_spinning_dialog);
        this.stop_routine(ref m_bar_later);
        m_resource_bar.live()?.dismiss();
        m_resource_bar = null;
        this.start_routine(leave_when_still(), ref m_leaving);
    }

    void on_payout_button_clicked() =>
        m_payout_table_dialog = DialogManager.Instance.live()?.open_from_id(m_payout_table_dialog_resource_id);

    static void close_dialog(ref SceneObject? dialog)
    {
        if (dialog.is_live())
            DialogManager.Instance.live()?.close(dialog);
        dialog = null;
    }
}
