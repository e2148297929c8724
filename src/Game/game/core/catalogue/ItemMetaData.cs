namespace CoinShover;

/// <summary>The catalogue's record of an item: what it is called, how it is pictured and what it is on the board.</summary>
/// <param name="ItemCollectableID">The board identity; empty or absent for things that never lie on the board.</param>
/// <param name="BaseReturnToPlayerValue">The item's worth in coins when it is collected.</param>
public record struct ItemMetaData(
    ItemMetaDataTypeID Identifier,
    string NameSingular,
    string NamePlural,
    string AtlasName,
    string SpriteName,
    string HelpText,
    ItemCollectableID? ItemCollectableID,
    int BaseReturnToPlayerValue)
{
    public static ItemMetaData Empty { get; } = new(ItemMetaDataTypeID.Invalid, "", "", "", "", "", null, 0);

    /// <summary>The record of an id; <see cref="Empty"/> for an id that has none.</summary>
    public static ItemMetaData get_item_meta_data(ItemMetaDataTypeID id) => ItemCatalogue.find(id);
}
