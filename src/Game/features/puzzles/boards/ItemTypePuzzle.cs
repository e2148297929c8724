namespace CoinShover;

/// <summary>A puzzle piece on the playfield.</summary>
public sealed class ItemTypePuzzle : ItemCollectable
{
    /// <summary>The piece is a whole ride of the fairground map, not a part of a board.</summary>
    [EditorField] internal bool m_is_ride_piece;

    public bool IsRidePiece => m_is_ride_piece;
}
