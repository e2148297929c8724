namespace CoinShover;

public static partial class Statistics
{
    const string PUZZLE_PIECE_GUTTERED_KEY = KEY_PREFIX + "PuzzlePieceGutteredLifetime";

    public static int get_total_items_collected_lifetime() =>
        ItemsLifetimeData.Values.Aggregate(0, (total, counts) => total + counts.ElementAtOrDefault(ITEM_COLLECTED_INDEX));

    public static int get_puzzle_piece_guttered_total(string board_id, string piece_id) =>
        SaveSystemHelper.get_int(PUZZLE_PIECE_GUTTERED_KEY + board_id + piece_id);

    public static void increase_puzzle_piece_guttered_total(string board_id, string piece_id) =>
        SaveSystemHelper.set_int(
            PUZZLE_PIECE_GUTTERED_KEY + board_id + piece_id,
            saturating_sum(get_puzzle_piece_guttered_total(board_id, piece_id), 1));

    static void on_coin_dropped_listener(Rizi coin)
    {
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
        if (coin.SpawnType is CoinSpawnType.Normal or CoinSpawnType.DEBUG)
            return;

        BasicCoinsSpawnedThisLevel++;
        BasicCoinsSpawnedThisSession++;
        BasicCoinsSpawnedLifetime++;
    }

    static void on_item_spawned_listener(ItemCollectable item, string? source)
    {
        if (item is Rizi { SpawnType: CoinSpawnType.DEBUG } or Rizi { SpawnType: CoinSpawnType.Normal, IsCategoryBasicCoin: true }
            || "DEBUG".Equals(source, StringComparison.OrdinalIgnoreCase))
        {
            return;
        }

        var key = string.IsNullOrWhiteSpace(source) ? $"{item.ItemCollectableID}" : $"{item.ItemCollectableID}:{source}";
        count_one(key, ItemsSpawnedLifetimeData, ItemsSpawnedLevelData);
    }

    static void on_item_collected_listener(ItemCollectable item)
    {
        var id = item.ItemCollectableID.ToString();
        add_to_pair(id, ITEM_COLLECTED_INDEX, 1, ItemsLifetimeData, ItemsLevelData);
        add_to_category(id, collected: 1, guttered: 0);
        ReturnToPlayerItemsCollectedLifetime += item.BaseReturnToPlayerValue;
        s_total_items_collected_lifetime++;
    }

    static void on_item_guttered_listener(ItemCollectable item)
    {
        var id = item.ItemCollectableID.ToString();
        add_to_pair(id, ITEM_GUTTERED_INDEX, 1, ItemsLifetimeData, ItemsLevelData);
        add_to_category(id, collected: 0, guttered: 1);
    }

    internal static void on_prize_collected_listener(ItemTypePrize? prize, int xp_earned, bool rescued_from_gutter)
    {
        PrizesCollectedThisLevel++;
        PrizesCollectedThisSession++;
        PrizesCollectedLifetime++;
        if (prize is null)
            return;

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
        TotalBasicCoinsCollectedLifetime = TotalBasicCoinsGutteredLifetime = 0;
        TotalSpecialCoinsCollectedLifetime = TotalSpecialCoinsGutteredLifetime = 0;
        TotalKeysCollectedLifetime = TotalKeysGutteredLifetime = 0;
        TotalPuzzlesCollectedLifetime = TotalPuzzlesGutteredLifetime = 0;
        TotalPrizesCollectedLifetime = TotalPrizesGutteredLifetime = 0;
        foreach (var (id, counts) in ItemsLifetimeData)
            add_to_category(id, counts.ElementAtOrDefault(ITEM_COLLECTED_INDEX), counts.ElementAtOrDefault(ITEM_GUTTERED_INDEX));
    }

    static void add_to_category(string id, int collected, int guttered)
    {
        switch (id.Split('.'))
        {
            case ["Rizi", "Basic", ..]:
                TotalBasicCoinsCollectedLifetime += collected;
                TotalBasicCoinsGutteredLifetime += guttered;
                break;
            case ["Rizi", ..]:
                TotalSpecialCoinsCollectedLifetime += collected;
                TotalSpecialCoinsGutteredLifetime += guttered;
                break;
            case ["CraftingKey", ..]:
                TotalKeysCollectedLifetime += collected;
                TotalKeysGutteredLifetime += guttered;
                break;
            case ["Puzzle", ..]:
                TotalPuzzlesCollectedLifetime += collected;
                TotalPuzzlesGutteredLifetime += guttered;
                break;
            case ["Prize" or "SeasonalPrize", ..]:
                TotalPrizesCollectedLifetime += collected;
                TotalPrizesGutteredLifetime += guttered;
                break;
        }
    }
}
