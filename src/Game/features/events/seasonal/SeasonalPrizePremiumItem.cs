namespace CoinShover;

/// <summary>
/// The holiday's prize, bought for Shover Dollars or a video: each purchase within a window raises the price, and the
/// window closes some hours after its first purchase, or when the day's free prize comes.
/// </summary>
public sealed class SeasonalPrizePremiumItem : PremiumItem
{
    public const string IDENTIFIER = "SeasonalPrize";
    const string COUNTER_KEY = "Boosts.SeasonalPrizePurchaseCounter", RESET_DATE_KEY = "Boosts.SeasonalPrizePurchaseResetDate";

    readonly Subscriptions m_item_subscriptions = new();
    NamedValueString? m_prize_name;
    int m_purchase_counter;
    DateTime m_last_purchase_reset_date = DateTime.MinValue;

    public override int PremiumCurrencyBaseCost
    {
        get
        {
            // In hours, so that a window of any length the configuration gives cannot overflow a date.
            double window_hours = ABVariables.SEASONAL_CONTENT_PURCHASE_RESET_TIME_IN_HOURS.Value;

            // A window opened later than now (the clock was set back) counts from now, so that it lasts no longer than its
            // length.
            if (m_last_purchase_reset_date > BMDateTime.Now)
                m_last_purchase_reset_date = BMDateTime.Now;
            if (m_last_purchase_reset_date == DateTime.MinValue
                || (BMDateTime.Now - m_last_purchase_reset_date).TotalHours > window_hours)
                m_purchase_counter = 0;
            return ABVariables.SEASONAL_CONTENT_PURCHASE_PREMIUM_COST_BASE.Value
                + m_purchase_counter * ABVariables.SEASONAL_CONTENT_PURCHASE_INCREMENT.Value;
        }
    }

    public int PurchaseCounter => m_purchase_counter;

    /// <summary>The holiday prize's own videos, on the objectives screen and in the boosts dialog alike.</summary>
    protected override IncentVideoPlacement VideoPlacement => IncentVideoPlacement.SeasonalPrize;

    public override void init()
    {
        base.init();
        m_prize_name = NamedValueRegistry.Root.set_string($"Boost.{m_identifier}.PrizeName", "Holiday");
        Action phase_changed = update_prize_name;
        m_item_subscriptions.add(() => SeasonalContentManager.on_phase_changed_event += phase_changed,
            () => SeasonalContentManager.on_phase_changed_event -= phase_changed);
        m_purchase_counter = Math.Max(0, SaveSystemHelper.get_int(COUNTER_KEY));
        m_last_purchase_reset_date = SaveSystemHelper.get_date(RESET_DATE_KEY, DateTime.MinValue);
        m_item_subscriptions.add(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
        update_cost();
        update_prize_name();
    }

    /// <summary>The first purchase of a window opens it; each raises the price.</summary>
    public override void purchase_completed()
    {
        _ = PremiumCurrencyBaseCost; // an expired window closes first
        if (m_purchase_counter == 0)
            m_last_purchase_reset_date = BMDateTime.Now;
        m_purchase_counter++;
        update_cost();
    }

    public void reset_purchase_counter()
    {
        m_purchase_counter = 0;
        update_cost();
    }

    void save()
    {
        SaveSystemHelper.set_int(COUNTER_KEY, m_purchase_counter);
        SaveSystemHelper.set_date(RESET_DATE_KEY, m_last_purchase_reset_date);
    }

    void update_prize_name()
    {
        if (SeasonalPrizeManager.Instance.live()?.get_active_seasonal_prize_template() is { } prize)
            m_prize_name?.set_value(prize.DisplayName);
    }

    protected override void on_destroy()
    {
        m_item_subscriptions.undo_all();
        base.on_destroy();
    }
}
