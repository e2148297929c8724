namespace CoinShover;

/// <summary>Has no effect beyond its reward.</summary>
public sealed class MoonCoinPremiumItem : PremiumItem
{
    public override int PremiumCurrencyBaseCost => 5000;

    public override void apply_effects()
    {
        count_activation();
        base.apply_effects();
    }
}
