namespace CoinShover;

// Which prizes can be drawn, and the draw.
public sealed partial class CollectionsManager
{
    public const PrizeLineType DEFAULT_RANDOM_PRIZE_TYPES = PrizeLineType.Prize;
    public const PrizeLineType ALL_PRIZE_TYPES = PrizeLineType.Prize | PrizeLineType.Treasure;
    public const Rarity ALL_PRIZE_RARITIES = Rarity.Common | Rarity.Uncommon | Rarity.Rare | Rarity.SuperRare;
    public const Rarity DEFAULT_RANDOM_PRIZE_RARITIES = ALL_PRIZE_RARITIES;

    /// <summary>The prizes of the lines in play, under the bits of their line's type and their rarity.</summary>
    private readonly Dictionary<int, List<ItemTypePrize>> m_prizes = Enum.GetValues<PrizeLineType>()
        .SelectMany(_ => Enum.GetValues<Rarity>(), pool_key)
        .ToDictionary(key => key, _ => new List<ItemTypePrize>());

    private readonly List<ItemTypePrize> m_pending_forced_prize_spawns = [];

    public int NumPrizeLineTypes { get; } = Enum.GetValues<PrizeLineType>().Length;

    public int NumPrizeRarities { get; } = Enum.GetValues<Rarity>().Length;

    public int NumPendingForcedSpawns => m_pending_forced_prize_spawns.Count;

    /// <summary>A pool's key in words, such as "Prize:Rare".</summary>
    public static string convert_type_rarity_int_to_string(int key) =>
        $"{(PrizeLineType)key & ALL_PRIZE_TYPES}:{(Rarity)key & ALL_PRIZE_RARITIES}";

    public static string convert_type_rarity_int_to_string(string? key) =>
        int.TryParse(key, out var number) ? convert_type_rarity_int_to_string(number) : "";

    /// <summary>Unlocks the lines whose level the player has reached, and fills the pools anew.</summary>
    public void refresh_prize_collection()
    {
        foreach (var pool in m_prizes.Values)
            pool.Clear();

        foreach (var line in Collections)
        {
            if (line.UnlockLevel > 1 && Progression.Instance.CurrentLevel >= line.UnlockLevel)
                line.unlock_collection();
            if (!line.IsAvailable || line.IsLocked)
                continue;

            foreach (var prize in line.ItemTemplates)
                m_prizes[pool_key(line.PrizeLineType, prize.Rarity)].Add(prize);
        }
    }

    /// <summary>The oldest forced prize that fits the masks, else one drawn by weight. A mask of 0 means its default.</summary>
    public ItemTypePrize? get_random_prize(PrizeLineType allowed_types = 0, Rarity allowed_rarities = 0)
    {
        List<ItemTypePrize> candidates =
        [
            .. pooled_prizes(
                allowed_types == 0 ? DEFAULT_RANDOM_PRIZE_TYPES : allowed_types,
                allowed_rarities == 0 ? DEFAULT_RANDOM_PRIZE_RARITIES : allowed_rarities),
        ];
        if (m_pending_forced_prize_spawns.Find(candidates.Contains) is not { } forced)
            return WeightedObjectHelper.get_random_weighted_entry(candidates);

        m_pending_forced_prize_spawns.Remove(forced);
        return forced;
    }

    public bool has_available_prizes_for(PrizeLineType allowed_types, Rarity allowed_rarities) =>
        pooled_prizes(allowed_types, allowed_rarities).Any();

    public ItemTypePrize? get_specific_prize(ItemCollectableID? item_id) =>
        AvailableCollections.SelectMany(line => line.ItemTemplates).FirstOrDefault(prize => prize.ItemCollectableID == item_id);

    /// <summary>Makes that prize the result of the next draw that allows it.</summary>
    public void queue_specific_prize(string? group_id, int item_index)
    {
        if (find_prize(group_id, item_index) is { } prize)
            m_pending_forced_prize_spawns.Add(prize);
    }

    public void queue_all_available_prizes() => m_pending_forced_prize_spawns.AddRange(
        pooled_prizes(ALL_PRIZE_TYPES, ALL_PRIZE_RARITIES).OrderBy(prize => prize.GroupId, StringComparer.Ordinal));

    public void clear_forced_prize_queue() => m_pending_forced_prize_spawns.Clear();

    /// <summary>The template of a prize of any line that is loaded, in play or not.</summary>
    public ItemTypePrize? find_prize(string? group_id, string? item_id) =>
        find_collection_by_identifier(group_id)?.find_prize(item_id);

    private static int pool_key(PrizeLineType types, Rarity rarities) => (int)types | (int)rarities;

    private ItemTypePrize? find_prize(string? group_id, int item_index) =>
        find_collection_by_identifier(group_id)?.ItemTemplates.ElementAtOrDefault(item_index);

    private IEnumerable<ItemTypePrize> pooled_prizes(PrizeLineType types, Rarity rarities) =>
        m_prizes.Where(pool => (pool.Key & ~pool_key(types, rarities)) == 0).SelectMany(pool => pool.Value);
}
