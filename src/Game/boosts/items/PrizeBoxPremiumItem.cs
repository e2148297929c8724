namespace CoinShover;

/// <summary>Opens the prize box once. It cannot be bought while the box is busy.</summary>
public sealed class PrizeBoxPremiumItem : PremiumItem
{
    public const string IDENTIFIER = "PrizeBox";

    public override int PremiumCurrencyBaseCost => ABVariables.PREMIUM_CURRENCY_COST_PRIZE_BOX.Value;

    public override bool can_activate() => can_afford() && !CoinEffectPrizeBox.Instance.IsInProgress;

    public override void apply_effects()
    {
        CoinEffectPrizeBox.Instance.apply_effects();
        count_activation();
        base.apply_effects();
    }
}
