namespace CoinShover;

/// <summary>The kinds of place where an item is shown, each of which may give it a pose of its own.</summary>
public enum DisplayTransformType
{
    Inactive = 0,
    ChestRewardScreen = 1,
    RotatingPuzzleDisplay = 3,
    CollectionInfoWidget = 4,
    WelcomeBack = 5,
    CollectionScreen = 6,
    PrizlineInfoWidget = 7,
    PrizelineScreen = 8,
    SpawnOnField = 9,
    CraftingEventDialogs = 10,
    Toasts = 11,
    LevelUpDialog = 12,
}
