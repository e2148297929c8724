namespace CoinShover;

// When a pack of the onboarding chain may start: a cooldown after the one before it, unless a themed sale is in the way.
public abstract partial class OfferPackBase
{
    protected static string flag(bool value) => value ? "T" : "F";

    static float CooldownHours => ABVariables.ONBOARDING_CYCLE_COOLDOWN.Value;

    /// <summary>The cooldown after the prerequisite ended; the debug date when one is set; unset without a prerequisite.</summary>
    protected static DateTime after_prerequisite(OfferPackBase pack, DateTime debug_next_activation)
    {
        if (debug_next_activation != DateTime.MinValue)
            return debug_next_activation;
        return pack.FirstDependantPack is { } prerequisite ? after_cooldown(prerequisite.ExpireDate, pack.DefaultDuration) : DateTime.MinValue;
    }

    /// <summary>The cooldown after the reference; the themed sale's end when that sale touches the pack's run from then.</summary>
    protected static DateTime after_cooldown(DateTime reference, TimeSpan duration)
    {
        DateTime candidate = later(reference, hours(CooldownHours));
        DateTime end = later(candidate, duration);
        return ShopSaleManager.Instance.live() is { } sales && sales.is_during_seasonal_sale(candidate, end)
            ? sales.ThemedSaleEndDate : candidate;
    }

    /// <summary>Whether a themed sale touches the span from now to the end of the current or next weekend.</summary>
    protected static bool is_themed_sale_between(DateTime start, DateTime end) =>
        ShopSaleManager.Instance.live()?.is_during_seasonal_sale(start, end) == true;
}
