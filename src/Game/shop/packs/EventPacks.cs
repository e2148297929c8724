using System.Globalization;

namespace CoinShover;

/// <summary>
/// A pack sold during a live event's pack window, taken from the first open row of its category in the event calendar and
/// read again every second. Once started it runs to the window's end, and when it ends it waits for the next window.
/// </summary>
public abstract class CalendarEventPack : OfferPackBase
{
    protected DateTime m_fixed_start_date = DateTime.MinValue, m_fixed_end_date = DateTime.MinValue;

    /// <summary>Re-reads the window once a second.</summary>
    protected readonly Timer m_timer = new();

    /// <summary>The time left in the window when the countdown was last shown.</summary>
    protected TimeSpan m_time_left_in_window;

    bool m_listening;

    public abstract string EventCategory { get; }

    public DateTime FixedStartDate => m_fixed_start_date;
    public DateTime FixedEndDate => m_fixed_end_date;

    /// <summary>Whether the event itself is switched on.</summary>
    protected abstract bool IsEventEnabled { get; }

    /// <summary>Whether the event's content is downloaded, unlocked and within its active dates.</summary>
    protected abstract bool IsEventContentReady { get; }

    /// <summary>The pack's window in a calendar row of its category.</summary>
    protected abstract (DateTime Start, DateTime End) window_of(EventCalendar row);

    protected abstract void subscribe_phase_changed(Action listener);
    protected abstract void unsubscribe_phase_changed(Action listener);

    /// <summary>What a phase change of the event does; the window is read every second anyway.</summary>
    protected virtual void on_phase_changed_listener() { }

    public bool IsDateRequirementMet => is_within(m_fixed_start_date, m_fixed_end_date, BMDateTime.Now);

    public static bool is_within(DateTime start, DateTime end, DateTime now) =>
        start != DateTime.MinValue && start <= now && now < end;

    /// <summary>Zero outside the window.</summary>
    public TimeSpan TimeLeftInWindow => IsDateRequirementMet ? m_fixed_end_date - BMDateTime.Now : TimeSpan.Zero;

    public override bool IsEnabled => IsEventEnabled && base.IsEnabled;

    public override bool IsActivationRequirementMet => base.IsActivationRequirementMet && IsDateRequirementMet && IsEventContentReady;

    /// <summary>From the pack's start to the window's end, so that a running pack ends with its window; zero while it waits.</summary>
    public override TimeSpan DefaultDuration => until(m_fixed_end_date, this);

    public override DateTime NextActivationDate => m_fixed_start_date;

    public override string TimeRemainingText
    {
        get
        {
            m_time_left_in_window = TimeLeftInWindow;
            return format_countdown(m_time_left_in_window);
        }
    }

    public override string[] RequirementsDebugInfo =>
    [
        $"Date Req Met: {flag(IsDateRequirementMet)}",
        $"IsContentReady: {flag(IsEventContentReady)}",
        $"IsReadyRequirementMet: {flag(IsReadyRequirementMet)}",
        string.Format(CultureInfo.InvariantCulture, "Fixed Start Date: {0}", m_fixed_start_date),
        string.Format(CultureInfo.InvariantCulture, "Fixed End Date: {0}", m_fixed_end_date),
    ];

    /// <summary>Keeps the window it has when no row of its category is open.</summary>
    public void update_window()
    {
        if (first_open_row(EventCategory, BMDateTime.Now) is { } row)
            (m_fixed_start_date, m_fixed_end_date) = window_of(row);
    }

    /// <summary>The first row of the category open at that moment, found without a list: it is looked for every second.</summary>
    static EventCalendar? first_open_row(string category, DateTime now)
    {
        if (EventCalendar.Events is not { } rows)
            return null;
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].Category == category && rows[i].is_open(now))
                return rows[i];
        }
        return null;
    }

    public override void init()
    {
        update_window();
        m_timer.init_repeating_timer(1, update_window);
        m_time_left_in_window = TimeLeftInWindow;
        base.init();
        if (!m_listening)
        {
            m_listening = true;
            subscribe_phase_changed(on_phase_changed_listener);
        }
        if (!IsWaitingForActivation && IsTimerExpired)
            reset();
    }

    public override void activate()
    {
        base.activate();
        m_time_left_in_window = TimeLeftInWindow;
    }

    public override void deactivate()
    {
        base.deactivate();
        reset();
    }

    protected override void on_frame() => m_timer.update();

    protected override void on_destroy()
    {
        if (m_listening)
            unsubscribe_phase_changed(on_phase_changed_listener);
        m_listening = false;
        base.on_destroy();
    }

    /// <summary>The span from the pack's start to the end, never negative; zero while the pack waits.</summary>
    internal static TimeSpan until(DateTime end, OfferPackBase pack)
    {
        if (pack.IsWaitingForActivation || end == DateTime.MinValue || end <= pack.StartDate)
            return TimeSpan.Zero;
        return end - pack.StartDate;
    }

    /// <summary>Whole hours however many, then minutes and seconds: "125:03:09".</summary>
    public static string format_countdown(TimeSpan left)
    {
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (long)Math.Floor(left.TotalHours), left.Minutes, left.Seconds);
    }
}

/// <summary>The seasonal event's pack, sold in the calendar row's pack window and named after the holiday.</summary>
public class SeasonalEventPack : CalendarEventPack
{
    public const string EVENT_CATEGORY = SeasonalContentManager.SEASONAL_EVENT_CATEGORY;

    public override string EventCategory => EVENT_CATEGORY;

    static SeasonalContentManager? Seasonal => SeasonalContentManager.Instance.live();

    public override string Title => Seasonal?.CurrentSeasonalContent is { } content ? content.HolidayName + " Pack" : "Holiday Pack";

    protected override bool IsEventEnabled => Seasonal?.IsEnabled == true;
    protected override bool IsEventContentReady => Seasonal?.IsContentReadyForActiveDateRange == true;

    protected override (DateTime Start, DateTime End) window_of(EventCalendar row) => (row.PackStart, row.PackEnd);

    protected override void subscribe_phase_changed(Action listener) => SeasonalContentManager.on_phase_changed_event += listener;
    protected override void unsubscribe_phase_changed(Action listener) => SeasonalContentManager.on_phase_changed_event -= listener;
}

/// <summary>The seasonal event's last-chance pack, in the row's last pack window.</summary>
public sealed class SeasonalEventPack2 : SeasonalEventPack
{
    public override string Title => "Last Chance Pack";

    protected override (DateTime Start, DateTime End) window_of(EventCalendar row) => (row.LastPackStart, row.LastPackEnd);
}

/// <summary>The wheel festival's pack: besides its currencies, a purchase credits spins of all three wheels.</summary>
public sealed class SpinWheelEventPack : CalendarEventPack, INamedValueProvider
{
    public const string EVENT_CATEGORY = SpinWheelEventManager.SPIN_WHEEL_EVENT_CATEGORY;
    public const int DEFAULT_TOKEN_REWARD_AMOUNT = 15;

    NamedValueInt? m_daily_token_reward_amount, m_premium_token_reward_amount, m_festival_token_reward_amount;

    public override string EventCategory => EVENT_CATEGORY;

    static SpinWheelEventManager? Festival => SpinWheelEventManager.Instance.live();

    protected override bool IsEventEnabled => Festival?.IsEnabled == true;
    protected override bool IsEventContentReady => Festival?.IsContentReadyForActiveDateRange == true;

    public int DailyTokenRewardAmount
    {
        get => tokens(ref m_daily_token_reward_amount).get_value();
        set => tokens(ref m_daily_token_reward_amount).set_value(value);
    }

    public int PremiumTokenRewardAmount
    {
        get => tokens(ref m_premium_token_reward_amount).get_value();
        set => tokens(ref m_premium_token_reward_amount).set_value(value);
    }

    public int FestivalTokenRewardAmount
    {
        get => tokens(ref m_festival_token_reward_amount).get_value();
        set => tokens(ref m_festival_token_reward_amount).set_value(value);
    }

    NamedValueInt tokens(ref NamedValueInt? value)
    {
        if (value is null)
            register_named_values();
        return value!;
    }

    public void register_named_values()
    {
        NamedValueRegistry values = NamedValueRegistry.Root;
        m_daily_token_reward_amount = values.set_int("SpinWheelEventPack.DailyTokenRewardAmount", DEFAULT_TOKEN_REWARD_AMOUNT);
        m_premium_token_reward_amount = values.set_int("SpinWheelEventPack.PremiumTokenRewardAmount", DEFAULT_TOKEN_REWARD_AMOUNT);
        m_festival_token_reward_amount = values.set_int("SpinWheelEventPack.FestivalTokenRewardAmount", DEFAULT_TOKEN_REWARD_AMOUNT);
    }

    /// <summary>The remote amounts replace the three only when there are exactly three.</summary>
    public void apply_remote_token_amounts(int[]? amounts)
    {
        if (amounts is not { Length: 3 })
            return;
        DailyTokenRewardAmount = amounts[0];
        PremiumTokenRewardAmount = amounts[1];
        FestivalTokenRewardAmount = amounts[2];
    }

    public override void init()
    {
        register_named_values();
        apply_remote_token_amounts(ABVariables.SPIN_WHEEL_EVENT_PACK_TOKEN_AMOUNTS.Value);
        base.init();
    }

    protected override (DateTime Start, DateTime End) window_of(EventCalendar row) => (row.PackStart, row.PackEnd);

    protected override void on_phase_changed_listener() => update_window();

    protected override void subscribe_phase_changed(Action listener) => SpinWheelEventManager.on_phase_changed_event += listener;
    protected override void unsubscribe_phase_changed(Action listener) => SpinWheelEventManager.on_phase_changed_event -= listener;

    /// <summary>The wheel credits the pack's spins as bought; an amount below one adds none.</summary>
    protected override void on_awarded(string source)
    {
        PlayerResourceManager wallet = PlayerResourceManager.Instance;
        foreach ((PlayerResourceType type, int amount) in new[]
        {
            (PlayerResourceType.SpinWheelSpins, DailyTokenRewardAmount),
            (PlayerResourceType.PremiumSpinWheelSpins, PremiumTokenRewardAmount),
            (PlayerResourceType.FestivalWheelSpins, FestivalTokenRewardAmount),
        })
        {
            if (amount >= 1)
                wallet.add_amount(type, amount, PlayerResourceChangeType.InAppPurchase, source, Title);
        }
    }
}

/// <summary>The pack of the new players' event, sold while the seasonal event's active theme is that event.</summary>
public sealed class LifeCycleEventPack : OfferPackBase, INamedValueProvider
{
    NamedValueBool? m_life_cycle_event_pack_active;
    TimeSpan m_time_left_in_event;

    static SeasonalContentManager? Seasonal => SeasonalContentManager.Instance.live();

    static bool IsActiveThemeRequirementMet => Seasonal?.ActiveAssetBundle == AssetBundleType.LifeCycleEvent;

    /// <summary>Until the seasonal event ends while its theme is this event's; zero otherwise.</summary>
    static TimeSpan TimeLeftInEvent => IsActiveThemeRequirementMet && Seasonal is { } seasonal && seasonal.EndDate > BMDateTime.Now
        ? seasonal.EndDate - BMDateTime.Now : TimeSpan.Zero;

    public override string Title => "Special Event Pack";

    public override bool IsEnabled => Seasonal?.IsEnabled == true && base.IsEnabled;

    public override bool IsActivationRequirementMet => base.IsActivationRequirementMet && IsActiveThemeRequirementMet;

    /// <summary>From the pack's start to the event's end, while the event is this one; zero while the pack waits.</summary>
    public override TimeSpan DefaultDuration =>
        IsActiveThemeRequirementMet && Seasonal is { } seasonal ? CalendarEventPack.until(seasonal.EndDate, this) : TimeSpan.Zero;

    public override DateTime NextActivationDate => Seasonal?.StartDate ?? DateTime.MinValue;

    public override string TimeRemainingText
    {
        get
        {
            m_time_left_in_event = TimeLeftInEvent;
            return CalendarEventPack.format_countdown(m_time_left_in_event);
        }
    }

    public override string[] RequirementsDebugInfo =>
    [
        $"Active Theme Req Met: {flag(IsActiveThemeRequirementMet)}",
        $"IsContentReady: {flag(Seasonal?.IsContentReadyForActiveDateRange == true)}",
        $"IsReadyRequirementMet: {flag(IsReadyRequirementMet)}",
    ];

    public void register_named_values() =>
        m_life_cycle_event_pack_active = NamedValueRegistry.Root.set_bool("LifeCycleEventPack.IsActive", false);

    public override void init()
    {
        m_time_left_in_event = TimeLeftInEvent;
        base.init();
        register_named_values();
        m_life_cycle_event_pack_active?.set_value(IsOfferActive);
        if (!IsWaitingForActivation && IsTimerExpired)
            reset();
    }

    public override void activate()
    {
        base.activate();
        m_life_cycle_event_pack_active?.set_value(IsOfferActive);
        m_time_left_in_event = TimeLeftInEvent;
    }

    public override void deactivate()
    {
        base.deactivate();
        m_life_cycle_event_pack_active?.set_value(IsOfferActive);
        reset();
    }
}

/// <summary>A pack sold while the shop's themed sale runs, and for as long as it runs.</summary>
public sealed class SeasonalSalePack : OfferPackBase
{
    TimeSpan m_time_left_in_seasonal_sale;

    static ShopSaleManager? Sales => ShopSaleManager.Instance.live();

    public override string Title => (Sales?.ThemedSaleDisplayName ?? "None") + " Sale Pack";

    public override bool IsEnabled => Sales?.IsThemedSaleEnabled == true && base.IsEnabled;

    public override bool IsActivationRequirementMet => base.IsActivationRequirementMet && Sales?.IsThemedSaleActive == true;

    /// <summary>From the pack's start to the sale's end; zero while the pack waits.</summary>
    public override TimeSpan DefaultDuration =>
        Sales is { } sales ? CalendarEventPack.until(sales.ThemedSaleEndDate, this) : m_time_left_in_seasonal_sale;

    public override string TimeRemainingText => Sales?.SaleTimeRemainingText ?? "";

    /// <summary>
    /// The themed sale's pack has no variables of its own: its lookups by its name find none and keep their fallbacks.
    /// </summary>
    public override IEnumerable<string> ComposedKeys => [];

    public override string[] RequirementsDebugInfo => [$"ThemedSaleActive: {flag(Sales?.IsThemedSaleActive == true)}"];

    public override void init()
    {
        base.init();
        if (!IsWaitingForActivation && IsTimerExpired)
            reset();
        m_time_left_in_seasonal_sale = DefaultDuration;
    }

    public override void activate()
    {
        base.activate();
        m_time_left_in_seasonal_sale = DefaultDuration;
    }

    public override void deactivate()
    {
        base.deactivate();
        reset();
    }
}
