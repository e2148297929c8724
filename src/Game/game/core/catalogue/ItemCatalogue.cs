/*
 * Joins six family arrays into one dictionary by id and answers lookups from it. ToDictionary
 * throws on a repeated id, so one duplicate row makes the whole catalogue unusable. The rows are
 * built through row, and find later replaces two of them to fill in their worth.
 */
namespace CoinShover;

/// <summary>The built-in table behind <see cref="ItemMetaData.get_item_meta_data"/>, a file to each family of items.</summary>
internal static partial class ItemCatalogue
{
    private static readonly Dictionary<ItemMetaDataTypeID, ItemMetaData> s_rows =
        new[] { coins(), counted_rewards(), granted_rewards(), event_items(), prizes(), puzzle_pieces() }
            .SelectMany(family => family)
            .ToDictionary(record => record.Identifier);

    /// <summary>The premium coins whose worth has been read from the exchange rate; it then holds for the run.</summary>
    private static readonly HashSet<ItemMetaDataTypeID> s_priced = [];

    public static ItemMetaData find(ItemMetaDataTypeID id)
    {
        // The "or" belongs to the pattern, so Add runs only for these two ids. It returns true
        // once per id, and the cast drops the rate's fraction.
        if (id is ItemMetaDataTypeID.ShoverDollarCoin or ItemMetaDataTypeID.GemCoin && s_priced.Add(id))
            s_rows[id] = s_rows[id] with { BaseReturnToPlayerValue = (int)CoinsPerPremiumUnit };

        return s_rows.GetValueOrDefault(id, ItemMetaData.Empty);
    }

    private static float CoinsPerPremiumUnit => Statistics.CurrentCoinToShoverDollarsValue;

    private static ItemMetaData row(
        ItemMetaDataTypeID id, ItemCollectableID? identity, string singular, string plural,
        Icon? icon = null, string help = "", int value = 0) =>
        new(id, singular, plural, icon?.Atlas ?? "", icon?.Sprite ?? "", help, identity, value);

    private static Icon reward_icon(string sprite) => new("AtlasRewardsGeneric", sprite);

    private static Icon generic_icon(string sprite) => new("AtlasGeneric", sprite);

    private static Icon jackpot_icon(string sprite) => new("AtlasJackpot", sprite);

    private sealed record Icon(string Atlas, string Sprite);
}
