namespace CoinShover;

/// <summary>The paid coin balance, which holds a new player's coins unless the coin bank does.</summary>
public sealed class PrimaryCurrencyPlayerResource : PlayerResource
{
    public override void init()
    {
        seed_starting_amount(
            ABVariables.COIN_BANK_BALANCE_ENABLED.Value ? 0 : ABVariables.PRIMARY_CURRENCY_STARTING_AMOUNT.Value);
        base.init();
    }
}
