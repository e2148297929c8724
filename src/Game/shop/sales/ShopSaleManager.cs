/*
 * Keeps the shop's sale state and publishes it as named values and through on_sale_enabled_event.
 * init registers the values, loads the saved onboarding state, sale type and discount end, and
 * then resumes whichever sale still applies; the active flags are not saved but worked out again
 * from these. After that a one-second timer refreshes the remaining time, one routine keeps trying
 * to start the themed sale and another waits for the discount to end. An active first purchase
 * sale holds back both the themed sale and the discounts, and a completed purchase ends it by
 * making the player Converted.
 */
using System.Collections;

namespace CoinShover;

/// <summary>
/// Which sale the shop runs: double currency on a first purchase, the two discounts that the later starter packs start for
/// a player who has not paid yet, or the themed sale of the calendar. It also follows the player from new to converted.
/// </summary>
public sealed class ShopSaleManager : ComponentSingleton<ShopSaleManager>, INamedValueProvider
{
    /// <summary>
    /// Saved as numbers, so renumbering a state would change what existing saves mean. The two
    /// discounts step through the states in order, each from exactly the one before it.
    /// </summary>
    public enum OnBoardingState
    {
        NewUser = 0,
        PostFirstCycle = 1,
        PostSecondCycle = 2,
        PostThirdCycle = 3,
        Converted = 4,
    }

    /// <summary>
    /// Also saved as a number; keep the values stable.
    /// </summary>
    public enum ShopSaleType
    {
        None = 0,
        Discount1 = 1,
        Discount2 = 2,
        Seasonal = 3,
        FirstOffer = 4,
    }

    /// <summary>
    /// The number is what ABVariables.THEMED_SALES_THEME selects and what "Shop.ThemeType"
    /// publishes, with 0 for no theme.
    /// </summary>
    public enum ShopThemeType
    {
        Normal = 0,
        January = 1,
        February = 2,
        March = 3,
        April = 4,
        May = 5,
        June = 6,
        July = 7,
        August = 8,
        September = 9,
        October = 10,
        November = 11,
        December = 12,
        Jamboree = 15,
    }

    /// <summary>How a theme dresses the shop.</summary>
    public sealed class ShopThemeData
    {
        [field: EditorField] public ShopThemeType ShopThemeType { get; set; }
        [field: EditorField] public string DisplayName { get; set; } = "";
        [field: EditorField] public UIOverrideSettings? UISettings { get; set; }
    }

    public const string EVENT_CATEGORY = "Seasonal";
    public const string ONBOARDING_STATE_SAVE_KEY = "ShopSaleManager.OnBoardingState";
    public const string ONBOARDING_DISCOUNT_SALE_END_DATE_SAVE_KEY = "ShopSaleManager.DiscountSaleEndDate";
    public const string CURRENT_SALE_TYPE_SAVE_KEY = "CurrentSaleType";
    public const string SALES_ENABLED_KEY = "SalesEnabled";
    public const float SALE_START_CHECK_INTERVAL = 10.0f;

    [EditorField] internal ShopThemeData[] m_shop_theme_data = [];

    bool m_first_purchase_sale_enabled, m_is_debug_sale_active;
    Timer? m_sale_timer;
    NamedValueString? m_sale_time_remaining, m_shop_sale_text;
    NamedValueBool? m_timer_active, m_first_purchase_sale_active, m_is_themed_sale_active, m_is_discount_sale_active;
    NamedValueInt? m_shop_theme;
    /// <summary>
    /// Null while no discount is being watched, so that only a running routine is ever stopped.
    /// </summary>
    Routine? m_discount_end_check;

    /// <summary>
    /// Carries IsAnySaleActive as it stands when raised, so the end of one sale can still report
    /// true while another runs.
    /// </summary>
    public static event Action<bool>? on_sale_enabled_event;

    public OnBoardingState CurrentOnBoardState { get; private set; }
    public ShopSaleType CurrentSaleType { get; private set; }
    /// <summary>
    /// The default date means no discount. The end routine reads this again on each pass, so moving
    /// it shortens or extends a running discount.
    /// </summary>
    public DateTime DiscountSaleEndDate { get; set; }
    public DateTime ThemedSaleStartDate { get; private set; } = DateTime.MinValue;
    public DateTime ThemedSaleEndDate { get; private set; } = DateTime.MinValue;
    public ShopThemeType ThemedSaleShopType { get; private set; }
    public bool IsThemedSaleEnabled { get; private set; } = true;

    public bool IsThemedSaleActive => m_is_themed_sale_active.get_value();
    public bool IsDiscountSaleActive => m_is_discount_sale_active.get_value();
    public string ShopSaleText => m_shop_sale_text.get_value() ?? "";

    public bool IsFirstPurchaseSaleEnabled
    {
        get => m_first_purchase_sale_enabled;
        set
        {
            // Assigned before IsFirstPurchaseSaleActive, whose setter ignores changes while the
            // sale is not enabled.
            m_first_purchase_sale_enabled = value;
            if (value && CurrentOnBoardState != OnBoardingState.Converted)
            {
                CurrentSaleType = ShopSaleType.FirstOffer;
                IsFirstPurchaseSaleActive = true;
            }
        }
    }

    public bool IsFirstPurchaseSaleActive
    {
        get => m_first_purchase_sale_enabled && m_first_purchase_sale_active.get_value();
        private set
        {
            // Stops repeats, so listeners hear of real changes only. While the sale is not enabled
            // the stored flag stays as it was, though the getter reads false.
            if (!m_first_purchase_sale_enabled || m_first_purchase_sale_active.get_value() == value)
                return;
            m_first_purchase_sale_active.set_value(value);
            on_sale_enabled_event?.Invoke(IsAnySaleActive);
        }
    }

    public bool IsAnySaleActive => IsThemedSaleActive || IsDiscountSaleActive || m_is_debug_sale_active || IsFirstPurchaseSaleActive;

    public ShopThemeData? CurrentThemedSaleData => Array.Find(m_shop_theme_data, data => data.ShopThemeType == ThemedSaleShopType);
    public string ThemedSaleDisplayName => CurrentThemedSaleData?.DisplayName ?? "None";

    /// <summary>
    /// The themed sale's end wins when both run. If it took over the second discount, the two ends
    /// are the same date anyway.
    /// </summary>
    public TimeSpan SaleTimeRemaining => IsThemedSaleActive
        ? get_time_left_in_seasonal_sale(BMDateTime.Now) : get_time_left_in_discount_sale(BMDateTime.Now);

    public string SaleTimeRemainingText => format_time(SaleTimeRemaining);

    /// <summary>Whole hours, however many, then minutes and seconds: "26:03:04".</summary>
    public static string format_time(TimeSpan span) => DateTimeUtilities.get_formatted_time_span(span);

    /// <summary>
    /// Never negative: an end at 12:00 seen at 11:59:30 leaves 30 seconds, and seen at 12:00 or
    /// later leaves zero.
    /// </summary>
    static TimeSpan left(DateTime end, DateTime date) => end - date is { Ticks: > 0 } span ? span : TimeSpan.Zero;

    public TimeSpan get_time_left_in_seasonal_sale(DateTime date) => left(ThemedSaleEndDate, date);
    public TimeSpan get_time_left_in_discount_sale(DateTime date) => left(DiscountSaleEndDate, date);

    protected override void on_create() => Instance = this;

    /// <summary>
    /// Has to come before anything that reads or sets a sale flag, which is why init calls it ahead
    /// of load and the activations.
    /// </summary>
    public void register_named_values()
    {
        NamedValueRegistry values = NamedValueRegistry.Root;
        m_sale_time_remaining = values.set_string("ShopSaleManager.SaleTimeRemaining", "");
        m_timer_active = values.set_bool("ShopSaleManager.TimerActive", false);
        m_shop_sale_text = values.set_string("Shop.SaleText", ABVariables.SHOP_SALE_TEXT.Value);
        m_first_purchase_sale_active = values.set_bool("Shop.FirstPurchaseSale.Enabled", false);
        m_is_themed_sale_active = values.set_bool("Shop.Sale.IsThemedSaleActive", false);
        m_shop_theme = values.set_int("Shop.ThemeType", 0);
        m_is_discount_sale_active = values.set_bool("Shop.Sale.IsDiscountSaleActive", false);
    }

    public void init()
    {
        listen(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
        register_named_values();
        m_sale_timer = new Timer();
        m_sale_timer.init_repeating_timer(1, update_timers);
        listen(() => IAPManager.on_purchase_completed_event += on_purchase_completed_listener,
            () => IAPManager.on_purchase_completed_event -= on_purchase_completed_listener);
        listen(() => ShopManager.on_shop_status_updated_event += update_timers,
            () => ShopManager.on_shop_status_updated_event -= update_timers);
        load();
        m_first_purchase_sale_enabled = ABVariables.SHOP_1ST_PURCHASE_SALE_ENABLED.Value;
        // Needs the loaded state, since a converted player gets no first purchase sale. The value
        // is set directly, not through the property, so no event is raised during this step.
        if (m_first_purchase_sale_enabled && CurrentOnBoardState != OnBoardingState.Converted)
        {
            CurrentSaleType = ShopSaleType.FirstOffer;
            m_first_purchase_sale_active.set_value(true);
        }
        // Sales stay on unless the option is there, is a bool and is false; a missing option or
        // one of another type counts as on.
        IsThemedSaleEnabled = QAToolkitGameOptions.Instance.try_get_option_value(SALES_ENABLED_KEY, out object? option)
            && option is bool enabled ? enabled : true;
        int theme = ABVariables.THEMED_SALES_THEME.Value;
        // The enum has gaps: 12 and 15 are themes, while 13 or 14 falls back to Normal.
        ThemedSaleShopType = Enum.IsDefined((ShopThemeType)theme) ? (ShopThemeType)theme : ShopThemeType.Normal;
        // Makes up for a second discount that ran out while the game was closed, when no routine
        // was there to move the state. It must precede the availability check, which accepts
        // PostThirdCycle but not PostSecondCycle.
        if (CurrentOnBoardState == OnBoardingState.PostSecondCycle && BMDateTime.Now >= DiscountSaleEndDate)
            CurrentOnBoardState = OnBoardingState.PostThirdCycle;
        load_calendar_sale_dates();
        if (is_themed_sale_available())
            start_routine(themed_sale_check_routine());
        // Resumes a saved discount that still has time left. It comes after the first purchase
        // sale is set, because that sale keeps it from starting.
        activate_discount_sale();
    }

    /// <remarks>A sale type or onboarding state that is out of range reads as the default.</remarks>
    void load()
    {
        CurrentOnBoardState = SaveSystemHelper.get_int(ONBOARDING_STATE_SAVE_KEY) is var state && Enum.IsDefined((OnBoardingState)state)
            ? (OnBoardingState)state : OnBoardingState.NewUser;
        DiscountSaleEndDate = SaveSystemHelper.get_date(ONBOARDING_DISCOUNT_SALE_END_DATE_SAVE_KEY);
        CurrentSaleType = SaveSystemHelper.get_int(CURRENT_SALE_TYPE_SAVE_KEY) is var type && Enum.IsDefined((ShopSaleType)type)
            ? (ShopSaleType)type : ShopSaleType.None;
        // A type whose discount end has passed is stale: Discount1 that ended yesterday loads as
        // None. Seasonal is spared because its end comes from the calendar. FirstOffer is cleared
        // too, and init sets it again where it applies.
        if (DiscountSaleEndDate <= BMDateTime.Now && CurrentSaleType != ShopSaleType.Seasonal)
            CurrentSaleType = ShopSaleType.None;
    }

    void save()
    {
        SaveSystemHelper.set_int(ONBOARDING_STATE_SAVE_KEY, (int)CurrentOnBoardState);
        SaveSystemHelper.set_date(ONBOARDING_DISCOUNT_SALE_END_DATE_SAVE_KEY, DiscountSaleEndDate);
        SaveSystemHelper.set_int(CURRENT_SALE_TYPE_SAVE_KEY, (int)CurrentSaleType);
    }

    /// <summary>
    /// Drives the one-second timer; does nothing until init has made it.
    /// </summary>
    protected override void on_frame() => m_sale_timer?.update();

    /// <summary>The themed sale's dates, from the first seasonal row of the calendar open now; kept when none is.</summary>
    void load_calendar_sale_dates()
    {
        if (EventCalendar.first_open(EVENT_CATEGORY, BMDateTime.Now) is { } row)
            (ThemedSaleStartDate, ThemedSaleEndDate) = (row.SaleStart, row.SaleEnd);
    }

    void update_timers()
    {
        load_calendar_sale_dates();
        m_sale_time_remaining.set_value(SaleTimeRemainingText);
        // The timer shows only when both the current offer pack and the sale have time left.
        m_timer_active.set_value(OfferPackManager.Instance.live()?.CurrentPack is { TimeRemaining.Ticks: > 0 } && SaleTimeRemaining.Ticks > 0);
    }

    /// <summary>
    /// Onboarding has to be past its discounts or the player converted, and the chosen theme needs
    /// an entry in m_shop_theme_data.
    /// </summary>
    public bool is_themed_sale_available() =>
        IsThemedSaleEnabled && CurrentOnBoardState is OnBoardingState.PostThirdCycle or OnBoardingState.Converted
        && CurrentThemedSaleData is not null;

    /// <summary>
    /// Tries at once, then every ten seconds, and ends with the first success. A first purchase
    /// sale, disabled sales or a closed window only postpone it.
    /// </summary>
    IEnumerator themed_sale_check_routine()
    {
        while (!try_to_activate_theme_sale())
            yield return new WaitForSeconds(SALE_START_CHECK_INTERVAL);
    }

    /// <summary>
    /// Both ends are exclusive. A start of MinValue means that no dates have been set yet.
    /// </summary>
    bool IsThemedWindowOpen => ThemedSaleStartDate != DateTime.MinValue && ThemedSaleStartDate < BMDateTime.Now
        && BMDateTime.Now < ThemedSaleEndDate;

    /// <summary>
    /// True only when the themed sale is on after the call. The checks run in order of precedence:
    /// first purchase sale, sales switched off, then the window.
    /// </summary>
    public bool try_to_activate_theme_sale()
    {
        OfferPackManager.Instance.live()?.update_current_pack();
        // The theme may dress the shop during its window, but the sale itself waits; false keeps
        // the routine trying.
        if (IsFirstPurchaseSaleActive)
        {
            m_shop_theme.set_value(IsThemedWindowOpen ? (int)ThemedSaleShopType : 0);
            apply_theme_settings();
            return false;
        }
        if (!IsThemedSaleEnabled)
        {
            // Remembered before the flag is cleared, so the event is raised only if a sale really
            // stopped. The theme becomes Normal before the settings are applied, because they are
            // looked up by theme.
            bool was_active = IsThemedSaleActive;
            m_is_themed_sale_active.set_value(false);
            ThemedSaleShopType = ShopThemeType.Normal;
            apply_theme_settings();
            m_shop_theme.set_value(0);
            if (was_active)
                on_sale_enabled_event?.Invoke(IsAnySaleActive);
            return false;
        }
        if (!IsThemedWindowOpen)
            return false;

        bool already = IsThemedSaleActive;
        m_is_themed_sale_active.set_value(true);
        // Here the themed sale runs on the second discount's terms and lends it its own end. A
        // Discount2 with five hours left, met by a themed sale with three days left, now lasts
        // three days. Everyone else gets the plain Seasonal sale.
        if (CurrentOnBoardState == OnBoardingState.PostThirdCycle
            || (CurrentSaleType == ShopSaleType.Discount2 && DiscountSaleEndDate > BMDateTime.Now))
        {
            m_is_discount_sale_active.set_value(true);
            m_shop_sale_text.set_value(ABVariables.SHOP_DISCOUNT_2_OFFER_TEXT.Value);
            CurrentSaleType = ShopSaleType.Discount2;
            DiscountSaleEndDate = ThemedSaleEndDate;
        }
        else
        {
            m_is_discount_sale_active.set_value(false);
            m_shop_sale_text.set_value(ABVariables.SHOP_SALE_TEXT.Value);
            CurrentSaleType = ShopSaleType.Seasonal;
        }
        // Read before it is overwritten, so that a change of theme during a running sale also
        // raises the event.
        int old_theme = m_shop_theme.get_value();
        m_shop_theme.set_value((int)ThemedSaleShopType);
        apply_theme_settings();
        if (!already || old_theme != (int)ThemedSaleShopType)
            on_sale_enabled_event?.Invoke(IsAnySaleActive);
        return true;
    }

    /// <summary>
    /// Does nothing for a theme without an entry or without UI settings.
    /// </summary>
    void apply_theme_settings() => CurrentThemedSaleData?.UISettings.live()?.set_active(true);

    /// <summary>After the last starter pack, the later packs may show during what is left of onboarding.</summary>
    public void end_onboarding_cycles()
    {
        if (CurrentOnBoardState == OnBoardingState.PostSecondCycle)
            CurrentOnBoardState = OnBoardingState.PostThirdCycle;
    }

    /// <summary>
    /// True also when the sale was already running; the event is raised only when it was not.
    /// </summary>
    public bool try_to_activate_first_purchase_sale()
    {
        if (!m_first_purchase_sale_enabled || CurrentOnBoardState == OnBoardingState.Converted)
            return false;
        CurrentSaleType = ShopSaleType.FirstOffer;
        IsFirstPurchaseSaleActive = true;
        return true;
    }

    public void try_to_activate_discount_sale1(TimeSpan duration) =>
        start_discount(OnBoardingState.NewUser, OnBoardingState.PostFirstCycle, duration);

    public void try_to_activate_discount_sale2(TimeSpan duration) =>
        start_discount(OnBoardingState.PostFirstCycle, OnBoardingState.PostSecondCycle, duration);

    void start_discount(OnBoardingState from, OnBoardingState to, TimeSpan duration)
    {
        // Requiring the exact earlier state makes each discount start once and in order: the
        // second cannot start for a NewUser, nor the first again after PostFirstCycle.
        if (IsFirstPurchaseSaleActive || CurrentOnBoardState != from)
            return;
        // State and end date are set first because activate_discount_sale works from both. With a
        // duration of zero the state still advances, but no discount starts.
        CurrentOnBoardState = to;
        DiscountSaleEndDate = BMDateTime.Now + duration;
        activate_discount_sale();
    }

    void activate_discount_sale()
    {
        if (IsFirstPurchaseSaleActive || CurrentOnBoardState == OnBoardingState.NewUser || BMDateTime.Now >= DiscountSaleEndDate)
            return;
        m_is_discount_sale_active.set_value(true);
        // The state tells which discount it is, PostFirstCycle being the first. Once the player
        // has converted the state no longer tells, so the sale type decides and is left unchanged.
        bool first = CurrentOnBoardState switch
        {
            OnBoardingState.PostFirstCycle => true,
            OnBoardingState.Converted => CurrentSaleType == ShopSaleType.Discount1,
            _ => false,
        };
        if (CurrentOnBoardState != OnBoardingState.Converted)
            CurrentSaleType = first ? ShopSaleType.Discount1 : ShopSaleType.Discount2;
        m_shop_sale_text.set_value(first ? ABVariables.SHOP_DISCOUNT_1_OFFER_TEXT.Value : ABVariables.SHOP_DISCOUNT_2_OFFER_TEXT.Value);
        // The first discount's routine may still be waiting when the second starts; without this,
        // two routines would watch the same end date.
        if (m_discount_end_check is not null)
            stop_routine(m_discount_end_check);
        m_discount_end_check = start_routine(discount_end_check_routine());
        on_sale_enabled_event?.Invoke(IsAnySaleActive);
    }

    IEnumerator discount_end_check_routine()
    {
        while (BMDateTime.Now <= DiscountSaleEndDate)
        {
            update_timers();
            yield return new WaitForSeconds(1);
        }
        // Comes before the text is chosen: after the second discount the state is PostThirdCycle
        // and its offer text stays, while after the first the normal sale text returns.
        if (CurrentOnBoardState == OnBoardingState.PostSecondCycle)
            CurrentOnBoardState = OnBoardingState.PostThirdCycle;
        m_is_discount_sale_active.set_value(false);
        m_shop_sale_text.set_value(CurrentOnBoardState == OnBoardingState.PostThirdCycle
            ? ABVariables.SHOP_DISCOUNT_2_OFFER_TEXT.Value : ABVariables.SHOP_SALE_TEXT.Value);
        CurrentSaleType = ShopSaleType.None;
        DiscountSaleEndDate = default;
        m_discount_end_check = null;
        // Runs after the discount flag is cleared, so the shop stays in sale mode only if another
        // sale is active.
        ShopManager.Instance.live()?.set_sale_enabled(IsAnySaleActive);
    }

    /// <summary>
    /// Any completed purchase converts the player, whatever the offer. A running discount is left
    /// to its end date. The state changes first, so listeners to the sale event already see
    /// Converted.
    /// </summary>
    void on_purchase_completed_listener(IAPOffer offer, string? game_info)
    {
        CurrentOnBoardState = OnBoardingState.Converted;
        IsFirstPurchaseSaleActive = false;
    }

    /// <summary>Whether a window overlaps the themed sale's by one of its ends.</summary>
    public bool is_during_seasonal_sale(DateTime start_date, DateTime end_date)
    {
        // A missing date or a reversed window never matches.
        if (!IsThemedSaleEnabled || start_date == default || end_date == default || end_date < start_date)
            return false;
        // Both ends are inclusive. For a sale from the 10th to the 20th, a window from the 5th to
        // the 12th matches, and so does one from the 20th to the 25th.
        bool within(DateTime date) => date >= ThemedSaleStartDate && date <= ThemedSaleEndDate;
        return within(start_date) || within(end_date);
    }

    public void debug_set_themed_sale_enabled(bool enabled) => IsThemedSaleEnabled = enabled;

    public void debug_set_themed_sale_type(ShopThemeType type) => ThemedSaleShopType = type;

    /// <summary>
    /// Holds until load_calendar_sale_dates next finds an open seasonal row, which the timer looks
    /// for every second.
    /// </summary>
    public void debug_set_themed_sale_dates(DateTime start, DateTime end) => (ThemedSaleStartDate, ThemedSaleEndDate) = (start, end);

    /// <summary>
    /// Only sets the flag behind IsAnySaleActive; no event is raised.
    /// </summary>
    public void debug_force_activate_sale() => m_is_debug_sale_active = true;

    public void debug_force_deactivate_sale() => m_is_debug_sale_active = false;

    public void debug_cycle_to_next_onboaring_state()
    {
        TimeSpan duration = new(2, 12, 0, 0);
        switch (CurrentOnBoardState)
        {
            case OnBoardingState.NewUser:
                try_to_activate_discount_sale1(duration);
                break;
            case OnBoardingState.PostFirstCycle:
                // Must come before the sale is disabled, since the setter does nothing afterwards
                // and the stored flag would show again on enabling.
                IsFirstPurchaseSaleActive = false;
                m_first_purchase_sale_enabled = false;
                CurrentSaleType = ShopSaleType.Discount1;
                try_to_activate_discount_sale2(duration);
                break;
            case OnBoardingState.PostSecondCycle:
                CurrentSaleType = ShopSaleType.Discount2;
                CurrentOnBoardState = OnBoardingState.PostThirdCycle;
                break;
            case OnBoardingState.PostThirdCycle:
                CurrentSaleType = ShopSaleType.Discount2;
                IsFirstPurchaseSaleActive = false;
                CurrentOnBoardState = OnBoardingState.Converted;
                break;
            case OnBoardingState.Converted:
                // Sets the field and not the property, so the sale becomes possible again without
                // starting here.
                m_first_purchase_sale_enabled = true;
                CurrentOnBoardState = OnBoardingState.NewUser;
                break;
        }
    }
}
