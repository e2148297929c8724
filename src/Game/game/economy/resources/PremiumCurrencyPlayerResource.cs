namespace CoinShover;

/// <summary>The premium currency's balance, named as the edition calls it.</summary>
public sealed class PremiumCurrencyPlayerResource : PlayerResource
{
    public override string NameSingular => Edition.Current.PremiumCurrencySingular;

    public override string NamePlural => Edition.Current.PremiumCurrencyPlural;

    public override void init()
    {
        seed_starting_amount(ABVariables.PREMIUM_CURRENCY_STARTING_AMOUNT.Value);
        base.init();
    }
}
