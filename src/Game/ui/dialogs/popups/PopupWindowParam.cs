namespace CoinShover;

/// <summary>One typed value for a pop-up window.</summary>
public sealed class PopupWindowParam : Asset
{
    /// <summary>Numbered as <see cref="DialogParamType"/> is.</summary>
    public enum Type
    {
        Default,
        TransitionStart,
        TransitionEnd,
        DisplayTexture,
        DisplayObject,
        TextMain,
        Collection,
        PuzzleBoard,
        PuzzlePieceNumCollected,
        PuzzlePieceMaxNumCollected,
        ExternalUrl,
        InternalUrl,
        PieceCollectedIconTexture,
        PieceUncollectedIconTexture,
        PurchaseComplete,
        FeatureUnlockedWithShoverDollarCallback,
        PuzzleBoardIdentifier,
        PuzzleBoardPercentComplete,
        OpenPuzzleBoardCallback,
        PuzzleBoardCanSpawn,
        PuzzleBoardDisplayName,
        PuzzleBoardSpawnTimer,
        PuzzleBoardUnlockMessage,
        ShoverDollarCost,
        ShoverDollarReward,
        XpReward,
        GameIconTexture,
        PuzzleBoardPayToUnlockHeaderText,
        PuzzleBoardPayToUnlockMainText,
        PuzzleBoardIsLockedText,
    }

    Type m_type;
    object? m_object;

    public void init(Type type, object? value) => (m_type, m_object) = (type, value);

    public Type get_type() => m_type;

    public object? get_object() => m_object;
}
