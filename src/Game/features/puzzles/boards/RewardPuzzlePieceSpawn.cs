namespace CoinShover;

/// <summary>Drops the next puzzle piece, while the puzzles are open and a piece is left to give.</summary>
public sealed class RewardPuzzlePieceSpawn : RewardBase
{
    public override bool AreFeaturePrerequisitesMet =>
        PuzzleManager.Instance.live() is { IsPuzzleSystemLocked: false, AreAllPuzzlesCompleted: false };

    protected override void give_reward_internal(int level) =>
        PuzzleManager.Instance.spawn_next_puzzle_item(PuzzleManager.PuzzleSpawnType.Reward);
}
