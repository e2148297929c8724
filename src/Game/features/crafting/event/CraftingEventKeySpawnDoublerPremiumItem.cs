namespace CoinShover;

/// <summary>
/// The event-key doubler, sold for premium currency or given for a video; its price is the boost's own once it has been
/// applied.
/// </summary>
public sealed class CraftingEventKeySpawnDoublerPremiumItem : PremiumItem
{
    [EditorField] internal int m_premium_currency_cost = 10;

    public override int PremiumCurrencyBaseCost => m_premium_currency_cost;

    /// <summary>Without the boost there is nothing to give: no reward and no word of it.</summary>
    public override void apply_effects()
    {
        if (BoostManager.get_boost(BoostType.TimedBoostCraftingEventKeyDoubler) is not { } boost)
            return;

        m_premium_currency_cost = boost.CostPremium;
        base.apply_effects();
    }
}
