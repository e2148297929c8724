[assembly: CoinShover.Feature(typeof(CoinShover.Content.PuzzlesFeatureContent))]

namespace CoinShover.Content;

/// <summary>The puzzle screen, and the puzzles in the level-up prompt.</summary>
sealed class PuzzlesFeatureContent : ContentFeature
{
    public override IEnumerable<(ScreenType Screen, string Path)> screens() => [(ScreenType.Puzzle, PuzzleScreen.PATH)];

    public override IEnumerable<ProgressionUnlockUIData> level_up_rows() =>
        [new() { m_unlock_type = ProgressionUnlockType.Puzzles, m_sprite_name = Icons.Puzzle, m_text = "Puzzles" }];
}

// TODO(puzzles): boost_offers: ImpulseSpawnPremiumItem ("ImpulseSpawnPuzzle", 12): spawn the next piece,
//   count_activation, then the base
