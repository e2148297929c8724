namespace CoinShover;

/// <summary>The coin bank: the free, regenerating coin balance.</summary>
public sealed class FreeCurrencyPlayerResource : PlayerResource
{
    public override void init()
    {
        seed_starting_amount(
            ABVariables.COIN_BANK_BALANCE_ENABLED.Value ? ABVariables.PRIMARY_CURRENCY_STARTING_AMOUNT.Value : 0);
        base.init();
    }
}
