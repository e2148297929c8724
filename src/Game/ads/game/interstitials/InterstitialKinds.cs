/*
 * Three placements that each pick their own moment, and a component that holds back the idle one.
 * Each placement extends init to subscribe to game events, undoing its earlier subscriptions first
 * so that a second init does not double the handlers, and undoes them again when destroyed. The
 * idle one counts time frame by frame; the other two start disarmed and are armed by an event. All
 * of them clear their own trigger before calling show, so one trigger gives one request.
 */
namespace CoinShover;

/// <summary>Shows after a stretch without touches or keys, counted in scaled game seconds.</summary>
public sealed class IdleInterstitial : Interstitial
{
    const float DEFAULT_IDLE_SECONDS = 91;

    /// <summary>
    /// A count rather than a flag, so pauses can overlap: with two pausing objects active it is 2,
    /// and when one goes it is 1 and the count still stands. Each pause_counter needs its own
    /// unpause_counter.
    /// </summary>
    static int s_pause_requests;

    readonly Subscriptions m_subscriptions = new();
    float m_counter, m_idle_seconds = DEFAULT_IDLE_SECONDS;

    public static bool IsCounterPaused => s_pause_requests > 0;
    public int Counter => (int)m_counter;
    public int ShowTimeThreshold => (int)m_idle_seconds;

    public static void pause_counter() => s_pause_requests++;
    public static void unpause_counter() => s_pause_requests--;

    const string IDLE_DISPLAY_TIME = "IdleDisplayTime";

    /// <summary>
    /// Added to the base names so that ComposedKeys lists this value as well.
    /// </summary>
    protected override IEnumerable<string> OwnValues => base.OwnValues.Append(IDLE_DISPLAY_TIME);

    public override void init()
    {
        base.init();
        float minutes = ABVariables.get_float(key_of(IDLE_DISPLAY_TIME), 0);
        // Remote minutes become seconds: 1.5 gives 90. Zero, a negative or a missing value gives
        // the default.
        m_idle_seconds = minutes > 0 ? minutes * 60 : DEFAULT_IDLE_SECONDS;
        m_subscriptions.undo_all();
        m_subscriptions.add(() => InputManager.OnTouchResultEvent += on_touch, () => InputManager.OnTouchResultEvent -= on_touch);
        m_subscriptions.add(() => HardwareButtonInputManager.on_hardware_button_pressed_event += reset,
            () => HardwareButtonInputManager.on_hardware_button_pressed_event -= reset);
        m_subscriptions.add(() => SessionManager.OnApplicationResumeEvent += on_resume,
            () => SessionManager.OnApplicationResumeEvent -= on_resume);
    }

    void on_touch(List<TouchResult> touches)
    {
        // An empty list of touches is no input and leaves the count running.
        if (touches.Count > 0)
            reset();
    }

    void on_resume(bool new_session) => reset();
    void reset() => m_counter = 0;

    protected override void on_frame()
    {
        // Disarmed or paused, the count keeps its value and goes on from there afterwards.
        if (!IsArmed || IsCounterPaused)
            return;
        // The count runs on past the threshold while another rule refuses. With a threshold of 91
        // and a shop open until second 120, the request comes at 120 if nothing reset the count.
        m_counter += Time.Delta;
        if (!can_show_interstitial())
            return;
        // Cleared before the request, so the next one needs a full idle stretch whether or not an
        // ad appears.
        m_counter = 0;
        show();
    }

    /// <summary>
    /// The idle time is tested first, so the base's many checks run only once the stretch is long
    /// enough. InterstitialInfo.placement_available gets the same answer, as it calls this
    /// override.
    /// </summary>
    public override bool can_show_interstitial() => !(m_idle_seconds > m_counter) && base.can_show_interstitial();

    protected override void on_destroy() => m_subscriptions.undo_all();
}

/// <summary>While it is on an active object, the idle interstitial's count stands still.</summary>
public sealed class WhileEnabledPauseIdleInterstitial : Component
{
    protected override void on_enable() => IdleInterstitial.pause_counter();
    protected override void on_disable() => IdleInterstitial.unpause_counter();
}

/// <summary>Back on the machine from the prize screens after a prize line's bonus level rose.</summary>
public sealed class PrizeTierCompleteInterstitial : Interstitial
{
    readonly Subscriptions m_subscriptions = new();

    public override void init()
    {
        base.init();
        // Must follow base.init, which arms the placement.
        IsArmed = false;
        m_subscriptions.undo_all();
        m_subscriptions.add(() => Collection.on_prize_bonus_level_changed_event += on_level_changed,
            () => Collection.on_prize_bonus_level_changed_event -= on_level_changed);
        m_subscriptions.add(() => Menus.on_before_screen_change_event += on_screen_change,
            () => Menus.on_before_screen_change_event -= on_screen_change);
    }

    void on_level_changed(string line, int old_level, int new_level)
    {
        // Only a rise arms. A fall or an unchanged level leaves the state as it was, so an earlier
        // rise is not forgotten.
        if (old_level < new_level)
            IsArmed = true;
    }

    void on_screen_change(ScreenType from, ScreenType to, bool forced)
    {
        // When can_show_interstitial refuses, the placement stays armed and the next return from a
        // prize screen tries again.
        if (from is not (ScreenType.NewPrizeScreen or ScreenType.Prize) || to != ScreenType.Main || !can_show_interstitial())
            return;
        IsArmed = false;
        show();
    }

    protected override void on_destroy() => m_subscriptions.undo_all();
}

/// <summary>Leaving the shop without buying, when the shop was not opened for want of currency.</summary>
public sealed class ShopExitInterstitial : Interstitial
{
    readonly Subscriptions m_subscriptions = new();

    public override void init()
    {
        base.init();
        IsArmed = false;
        m_subscriptions.undo_all();
        m_subscriptions.add(() => DialogShop.on_shop_opened_event += on_opened, () => DialogShop.on_shop_opened_event -= on_opened);
        m_subscriptions.add(() => IAPManager.on_store_result_received_event += on_purchase,
            () => IAPManager.on_store_result_received_event -= on_purchase);
        m_subscriptions.add(() => DialogShop.on_shop_dialog_closed_event += on_closed,
            () => DialogShop.on_shop_dialog_closed_event -= on_closed);
    }

    /// <summary>
    /// Each opening decides anew, so an opening for want of currency also clears what an earlier
    /// visit left armed.
    /// </summary>
    void on_opened(string dialog, ShopDisplaySource source) => IsArmed = source != ShopDisplaySource.NotEnoughCurrency;

    void on_purchase(IAPTransactionInfo transaction) => IsArmed = false;

    // Closed from the free-currency lesson it only disarms. Otherwise the show waits a frame, for the shop that is
    // closing to stop counting as open.
    void on_closed(ShopDisplaySource source, bool from_free_currency_tutorial)
    {
        if (from_free_currency_tutorial)
        {
            IsArmed = false;
            return;
        }
        if (!IsArmed)
            return;
        this.wait_to_call(() =>
        {
            // Checked again after the wait, because a store result in between may have disarmed
            // it, and only now can the closing shop have stopped counting as visible.
            if (!IsArmed || !can_show_interstitial())
                return;
            IsArmed = false;
            show();
        }, end_of_frame: true);
    }

    protected override void on_destroy() => m_subscriptions.undo_all();
}
