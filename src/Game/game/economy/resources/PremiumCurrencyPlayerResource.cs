namespace CoinShover;

/// <summary>The premium currency's balance.</summary>
public sealed class PremiumCurrencyPlayerResource : PlayerResource
{
    public override string NameSingular => "Shover Dollar";

    public override string NamePlural => "Shover Dollars";

    public override void init()
    {
        seed_starting_amount(ABVariables.PREMIUM_CURRENCY_STARTING_AMOUNT.Value);
        base.init();
    }
}
