namespace CoinShover;

/// <summary>
/// A pack for the weekend, from a Friday hour to a Monday hour; it lasts to the end of the weekend it started in, and
/// waits for the next one after.
/// </summary>
public abstract class WeekendPackBase : OfferPackBase
{
    [EditorField] internal float m_requirement_friday_minimum_hour = 17;
    [EditorField] internal float m_requirement_monday_maximum_hour = 6;

    protected TimeSpan m_time_left_in_weekend = TimeSpan.Zero;

    /// <summary>Whether this pack is the one for the month's first weekend.</summary>
    protected abstract bool ForFirstWeekend { get; }

    protected bool IsWeekendNow => is_weekend(BMDateTime.Now, m_requirement_friday_minimum_hour, m_requirement_monday_maximum_hour);

    protected bool IsFirstWeekendNow =>
        is_first_weekend_of_month(BMDateTime.Now, m_requirement_friday_minimum_hour, m_requirement_monday_maximum_hour);

    protected bool NoThemedSale => !is_themed_sale_between(BMDateTime.Now,
        get_end_of_current_or_next_weekend(BMDateTime.Now, m_requirement_monday_maximum_hour));

    public override TimeSpan DefaultDuration => IsWaitingForActivation ? TimeSpan.Zero : m_time_left_in_weekend;

    public override DateTime NextActivationDate
    {
        get
        {
            DateTime start = get_start_of_next_weekend(BMDateTime.Now, m_requirement_friday_minimum_hour);
            DateTime end = get_end_of_current_or_next_weekend(start, m_requirement_monday_maximum_hour);
            bool first = is_first_weekend_of_month(start, m_requirement_friday_minimum_hour, m_requirement_monday_maximum_hour);
            return IsReadyRequirementMet && !is_themed_sale_between(start, end) && first == ForFirstWeekend ? start : DateTime.MinValue;
        }
    }

    /// <remarks>The run's length comes from its saved start before it is tested for having ended.</remarks>
    protected override void on_start_loaded() => m_time_left_in_weekend = weekend_left_from_start();

    public override void init()
    {
        base.init();
        if (!IsWaitingForActivation && IsTimerExpired)
            reset();
        m_time_left_in_weekend = weekend_left_from_start();
    }

    /// <summary>From the start to the end of the weekend the start lies in.</summary>
    TimeSpan weekend_left_from_start() =>
        get_time_left_in_weekend(StartDate, m_requirement_friday_minimum_hour, m_requirement_monday_maximum_hour);

    public override void activate()
    {
        base.activate();
        m_time_left_in_weekend = weekend_left_from_start();
    }

    public override void deactivate()
    {
        base.deactivate();
        reset();
    }
}

/// <summary>The pack of every weekend but the month's first.</summary>
public sealed class WeekendPack : WeekendPackBase
{
    protected override bool ForFirstWeekend => false;

    public override bool IsActivationRequirementMet => base.IsActivationRequirementMet && IsWeekendNow && NoThemedSale && !IsFirstWeekendNow;

    public override string[] RequirementsDebugInfo =>
        [$"IsWeekend: {flag(IsWeekendNow)}", $"NoThemeSale: {flag(NoThemedSale)}", $"Not 1st Weekend: {flag(!IsFirstWeekendNow)}"];
}

/// <summary>The bigger pack of the month's first weekend.</summary>
public sealed class MegaWeekendPack : WeekendPackBase
{
    protected override bool ForFirstWeekend => true;

    public override bool IsActivationRequirementMet => base.IsActivationRequirementMet && NoThemedSale && IsFirstWeekendNow;

    public override string[] RequirementsDebugInfo => [$"NoThemeSale: {flag(NoThemedSale)}", $"1st Weekend: {flag(IsFirstWeekendNow)}"];
}
