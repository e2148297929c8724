namespace CoinShover;

/// <summary>What a board item is: the item system that owns it, its family there, and its variant in the family.</summary>
public sealed record ItemCollectableID(string SystemID, string GroupID, string ItemID)
{
    public bool IsEmpty => string.IsNullOrEmpty(SystemID) && string.IsNullOrEmpty(GroupID) && string.IsNullOrEmpty(ItemID);

    /// <summary>The three texts joined by dots, empty ones kept: a plain coin is "Rizi.Basic.".</summary>
    public override string ToString() => $"{SystemID}.{GroupID}.{ItemID}";
}
