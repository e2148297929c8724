/*
 * Counts what happens to items on the board: coins dropped, items spawned, collected or lost to
 * the gutter, and prizes won. Each listener turns an item into its record name, adds to the
 * lifetime and level records, and for collected and guttered items also raises the totals of the
 * item's category. Those category totals are not saved; they are rebuilt from ItemsLifetimeData
 * after a load, so both paths must sort an item by the same name. Names and categories are cached
 * by item identity.
 */
namespace CoinShover;

public static partial class Statistics
{
    const string PUZZLE_PIECE_GUTTERED_KEY = KEY_PREFIX + "PuzzlePieceGutteredLifetime";

    /// <summary>The totals that an item counts toward, by the first parts of its name.</summary>
    enum ItemCategory { Other, BasicCoin, SpecialCoin, Key, Puzzle, Prize }

    /// <summary>
    /// Each kind of item's name in the records and its category, worked out the first time one is won or lost: coins
    /// are won many times a second, and writing out and splitting the name each time left garbage behind every one.
    /// </summary>
    static readonly Dictionary<ItemCollectableID, (string Name, ItemCategory Category)> s_item_kinds = [];

    /// <summary>
    /// Walks the whole lifetime record at each call. A row too short to have a collected slot adds
    /// 0.
    /// </summary>
    public static int get_total_items_collected_lifetime() =>
        ItemsLifetimeData.Values.Aggregate(0, (total, counts) => total + counts.ElementAtOrDefault(ITEM_COLLECTED_INDEX));

    public static int get_puzzle_piece_guttered_total(string board_id, string piece_id) =>
        SaveSystemHelper.get_int(PUZZLE_PIECE_GUTTERED_KEY + board_id + piece_id);

    /// <summary>
    /// Read from the save and written straight back, so these totals are not among the counters
    /// that save() and load() go through.
    /// </summary>
    public static void increase_puzzle_piece_guttered_total(string board_id, string piece_id) =>
        SaveSystemHelper.set_int(
            PUZZLE_PIECE_GUTTERED_KEY + board_id + piece_id,
            saturating_sum(get_puzzle_piece_guttered_total(board_id, piece_id), 1));

    static void on_coin_dropped_listener(Rizi coin)
    {
        // Special coins are left out of the dropped counts and of the value put into the machine.
        if (!coin.IsCategoryBasicCoin)
            return;

        CoinsDroppedThisLevel++;
        CoinsDroppedThisSession++;
        CoinsDroppedLifetime++;
        CoinsDroppedThisVersion++;
        ReturnToPlayerCoinsDroppedLifetime += coin.BaseReturnToPlayerValue;
    }

    static void on_basic_coin_spawned_listener(Rizi coin)
    {
        // Only coins from other spawn types count as spawned, which keeps normal and debug coins
        // out of all three scopes.
        if (coin.SpawnType is CoinSpawnType.Normal or CoinSpawnType.DEBUG)
            return;

        BasicCoinsSpawnedThisLevel++;
        BasicCoinsSpawnedThisSession++;
        BasicCoinsSpawnedLifetime++;
    }

    internal static void on_item_spawned_listener(ItemCollectable item, string? source)
    {
        // Three cases are left out: debug coins, basic coins that spawn normally, and any item
        // whose source is "debug" in any casing. A special coin that spawns normally is still
        // counted.
        if (item is Rizi { SpawnType: CoinSpawnType.DEBUG } or Rizi { SpawnType: CoinSpawnType.Normal, IsCategoryBasicCoin: true }
            || "DEBUG".Equals(source, StringComparison.OrdinalIgnoreCase))
        {
            return;
        }

        count_one(spawn_name(item.ItemCollectableID, source), ItemsSpawnedLifetimeData, ItemsSpawnedLevelData);
    }

    /// <summary>
    /// Each kind of item's name in the spawn records, with what spawned it, written out the first time that it spawns so:
    /// a special coin, a key or a prize falls every few drops, and each wrote its name out anew.
    /// </summary>
    static readonly Dictionary<(ItemCollectableID, string?), string> s_spawn_names = [];

    /// <summary>
    /// A null or blank source gives the bare id; otherwise "Puzzle.A" from "B" becomes
    /// "Puzzle.A:B". The source is part of the cache key, so one item has an entry for each source.
    /// </summary>
    static string spawn_name(ItemCollectableID identity, string? source)
    {
        if (!s_spawn_names.TryGetValue((identity, source), out string? name))
        {
            s_spawn_names[(identity, source)] = name =
                string.IsNullOrWhiteSpace(source) ? identity.ToString() : $"{identity}:{source}";
        }
        return name;
    }

    internal static void on_item_collected_listener(ItemCollectable item)
    {
        // The record and the category total rise together, so a later rebuild from the record
        // arrives at the same total.
        var (id, category) = kind_of(item);
        add_to_pair(id, ITEM_COLLECTED_INDEX, 1, ItemsLifetimeData, ItemsLevelData);
        add_to_category(category, collected: 1, guttered: 0);
        ReturnToPlayerItemsCollectedLifetime += item.BaseReturnToPlayerValue;
        s_total_items_collected_lifetime++;
    }

    internal static void on_item_guttered_listener(ItemCollectable item)
    {
        var (id, category) = kind_of(item);
        add_to_pair(id, ITEM_GUTTERED_INDEX, 1, ItemsLifetimeData, ItemsLevelData);
        add_to_category(category, collected: 0, guttered: 1);
    }

    /// <summary>
    /// The cached name is also the row's key in ItemsLifetimeData. An entry is never refreshed, so
    /// an identity's text must not change while the game runs.
    /// </summary>
    static (string Name, ItemCategory Category) kind_of(ItemCollectable item)
    {
        var identity = item.ItemCollectableID;
        if (!s_item_kinds.TryGetValue(identity, out var kind))
        {
            string name = identity.ToString();
            s_item_kinds[identity] = kind = (name, category_of(name));
        }
        return kind;
    }

    internal static void on_prize_collected_listener(ItemTypePrize? prize, int xp_earned, bool rescued_from_gutter)
    {
        PrizesCollectedThisLevel++;
        PrizesCollectedThisSession++;
        PrizesCollectedLifetime++;
        // A null prize still counts in the three totals, but has no rarity to count and leaves the
        // coins since the last prize as they were.
        if (prize is null)
            return;

        // The first flag that matches wins: a prize marked both Common and Rare counts only as
        // Common.
        if (prize.Rarity.HasFlag(Rarity.Common))
            CommonPrizesEverCollected = saturating_sum(CommonPrizesEverCollected, 1);
        else if (prize.Rarity.HasFlag(Rarity.Uncommon))
            UncommonPrizesEverCollected = saturating_sum(UncommonPrizesEverCollected, 1);
        else if (prize.Rarity.HasFlag(Rarity.Rare))
            RarePrizesEverCollected = saturating_sum(RarePrizesEverCollected, 1);
        else if (prize.Rarity.HasFlag(Rarity.SuperRare))
            SuperRarePrizesEverCollected = saturating_sum(SuperRarePrizesEverCollected, 1);
        CoinsDroppedSinceLastRarePrize = 0;
    }

    static void rebuild_category_totals()
    {
        // Zeroed first because add_to_category only adds; without this, a second load would count
        // every item twice.
        TotalBasicCoinsCollectedLifetime = TotalBasicCoinsGutteredLifetime = 0;
        TotalSpecialCoinsCollectedLifetime = TotalSpecialCoinsGutteredLifetime = 0;
        TotalKeysCollectedLifetime = TotalKeysGutteredLifetime = 0;
        TotalPuzzlesCollectedLifetime = TotalPuzzlesGutteredLifetime = 0;
        TotalPrizesCollectedLifetime = TotalPrizesGutteredLifetime = 0;
        foreach (var (id, counts) in ItemsLifetimeData)
            add_to_category(category_of(id), counts.ElementAtOrDefault(ITEM_COLLECTED_INDEX), counts.ElementAtOrDefault(ITEM_GUTTERED_INDEX));
    }

    /// <summary>
    /// Whole parts are compared, case included, and the narrower pattern comes first:
    /// "Rizi.Basic.A" is a basic coin, "Rizi.A" or "Rizi" alone a special one, and "Prizes.A" falls
    /// to Other.
    /// </summary>
    static ItemCategory category_of(string id) => id.Split('.') switch
    {
        ["Rizi", "Basic", ..] => ItemCategory.BasicCoin,
        ["Rizi", ..] => ItemCategory.SpecialCoin,
        ["CraftingKey", ..] => ItemCategory.Key,
        ["Puzzle", ..] => ItemCategory.Puzzle,
        ["Prize" or "SeasonalPrize", ..] => ItemCategory.Prize,
        _ => ItemCategory.Other,
    };

    static void add_to_category(ItemCategory category, int collected, int guttered)
    {
        // Other has no case, so its items appear in the records but in no category total.
        switch (category)
        {
            case ItemCategory.BasicCoin:
                TotalBasicCoinsCollectedLifetime += collected;
                TotalBasicCoinsGutteredLifetime += guttered;
                break;
            case ItemCategory.SpecialCoin:
                TotalSpecialCoinsCollectedLifetime += collected;
                TotalSpecialCoinsGutteredLifetime += guttered;
                break;
            case ItemCategory.Key:
                TotalKeysCollectedLifetime += collected;
                TotalKeysGutteredLifetime += guttered;
                break;
            case ItemCategory.Puzzle:
                TotalPuzzlesCollectedLifetime += collected;
                TotalPuzzlesGutteredLifetime += guttered;
                break;
            case ItemCategory.Prize:
                TotalPrizesCollectedLifetime += collected;
                TotalPrizesGutteredLifetime += guttered;
                break;
        }
    }
}
