namespace CoinShover;

/// <summary>A chance chip for the prize drum, bought in the boosts dialog on the chip machine.</summary>
public sealed class ChanceChipPremiumItem : PremiumItem
{
    public const string IDENTIFIER = "ChanceChip";

    public override int PremiumCurrencyBaseCost => ABVariables.PREMIUM_CURRENCY_COST_CHANCE_CHIP.Value;

    public override void apply_effects()
    {
        MiniGameManager.Instance.live()?.award_mini_game_consumable(ChipShoverMachine.CHANCE_CHIP_GAME_NAME, 1);
        count_activation();
        base.apply_effects();
    }
}
