namespace CoinShover;

/// <summary>
/// A prize for the puzzles, bought cheaply with Shover Dollars in the boosts dialog or earned there with a video: its reward
/// drops the next piece of the machine's boards.
/// </summary>
public sealed class AnyPuzzlePrizePremiumItem : PremiumItem
{
    public const string IDENTIFIER = "AnyPuzzlePrize";

    public override int PremiumCurrencyBaseCost => ABVariables.PREMIUM_CURRENCY_COST_ANY_PRIZE_BASE.Value;

    /// <summary>The boosts dialog's own videos: one must be cached, the dialog's placement free, and a piece left to give.</summary>
    public override bool IsVideoAvailable =>
        IncentiveManager.IsCachedVideoAvailable && IncentivizedInfo.placement_available(IncentVideoPlacement.BonusDialog)
        && HasPrizeToGive;

    /// <summary>Nothing is charged while the puzzles are closed or no piece is left to drop.</summary>
    public override bool can_activate() => HasPrizeToGive && base.can_activate();

    bool HasPrizeToGive => m_reward.live() is { AreFeaturePrerequisitesMet: true }
        && PuzzleManager.Instance.live()?.get_next_puzzle_template() is not null;
}
