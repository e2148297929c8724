[assembly: CoinShover.Feature(typeof(CoinShover.Content.PuzzlesFeatureContent))]

namespace CoinShover.Content;

/// <summary>The puzzle screen, and the puzzles in the level-up prompt.</summary>
sealed class PuzzlesFeatureContent : ContentFeature
{
    public override IEnumerable<(ScreenType Screen, string Path)> screens() => [(ScreenType.Puzzle, PuzzleScreen.PATH)];

    /// <summary>Each machine's puzzle screen holds only that machine's boards, so that opening it copies no other's.</summary>
    public override IEnumerable<(ScreenType Screen, MachineNames Machine, string Path)> machine_screens() =>
        PuzzleBoards.MACHINES.Select(entry => (ScreenType.Puzzle, entry.Machine, PuzzleScreen.path_of(entry.Machine)));

    /// <summary>A piece that a chest or the board gives takes the player to the puzzle screen many times in a session.</summary>
    public override IEnumerable<ScreenType> kept_screens() => [ScreenType.Puzzle];

    /// <summary>The puzzle screen's footer sells the next piece with a round of coin walls.</summary>
    public override IEnumerable<(string Name, string Product, string UsdPrice)> store_offers() =>
        [(PuzzlesContent.SPAWN_OFFER, "puzzlepiece.coinwalls", "1.99")];

    public override IEnumerable<ProgressionUnlockUIData> level_up_rows() =>
        [new() { m_unlock_type = ProgressionUnlockType.Puzzles, m_sprite_name = Icons.Puzzle, m_text = "Puzzles" }];

    public override IEnumerable<BoostOffer> boost_offers() =>
    [
        new(ImpulseSpawnPremiumItem.IDENTIFIER, "Puzzle Piece", Icons.Puzzle, "A puzzle piece now.",
            "The next piece of your puzzles drops onto the field at once.",
            IncentiveRewardType.Invalid, () => new ImpulseSpawnPremiumItem()),

        // The cheap one, which a video also gives.
        new(AnyPuzzlePrizePremiumItem.IDENTIFIER, "Puzzle Prize", Icons.Puzzle, "A prize for your puzzles.",
            "A prize for your puzzles: their next piece drops onto the field.",
            IncentiveRewardType.AnyPuzzlePrize, () => new AnyPuzzlePrizePremiumItem(), () => new RewardPuzzlePieceSpawn(),
            VideoBlurb: "Or free with a video."),
    ];

    /// <summary>The piece that the puzzle screen's footer and the boards' clocks sell; each one bought costs more.</summary>
    public override IEnumerable<SceneObject> premium_items()
    {
        RewardPuzzlePieceSpawn reward = new();
        yield return node(PuzzlePiecePremiumItem.IDENTIFIER,
            new PuzzlePiecePremiumItem
            {
                m_identifier = PuzzlePiecePremiumItem.IDENTIFIER,
                m_player_resource_change_type = PlayerResourceChangeType.SpawnPuzzlePiece,
                m_reward = reward,
            },
            reward);
    }
}

