/*
 * Supplies the entries that a chest's roll picks from: random prizes, special coins, one fixed
 * prize and puzzle pieces. MiniGameRewardChest.calculate_rewards drops entries whose IsAvailable
 * is false, then calls generate_new_reward on a chosen entry and reads Reward, which holds the
 * item found by that call. A null Reward adds no record, though a weighted pick is still spent;
 * otherwise NumToSpawn is read for the count. The debug switches are static, so chests share them
 * within a kind.
 */
namespace CoinShover;

// The kinds of chest entry that the game has now.

/// <summary>Prizes of some lines and rarities, drawn from those that the collections can give now.</summary>
public sealed class ChestRewardPrize : ChestReward
{
    [EditorField] internal PrizeLineType m_allowed_prize_types = PrizeLineType.Prize;
    [EditorField] internal Rarity m_allowed_prize_rarities = Rarity.Common | Rarity.Uncommon;
    [EditorField] internal int m_spawn_num_range_min = 1, m_spawn_num_range_max = 1;

    /// <summary>
    /// One matching bit is enough. The default Common | Uncommon makes this true and AllowsRare
    /// false.
    /// </summary>
    private bool AllowsNormal => (m_allowed_prize_rarities & (Rarity.Common | Rarity.Uncommon)) != 0;
    private bool AllowsRare => (m_allowed_prize_rarities & (Rarity.Rare | Rarity.SuperRare)) != 0;

    public int MinSpawnNumber => m_spawn_num_range_min;
    public int MaxSpawnNumber => m_spawn_num_range_max;

    /// <summary>
    /// Built on the first read and kept, so later changes to the two fields do not show in it.
    /// </summary>
    public override string Identifier =>
        field ??= CollectionsManager.convert_type_rarity_int_to_string((int)m_allowed_prize_types | (int)m_allowed_prize_rarities);

    /// <summary>
    /// Matches the kind names in CHEST_REWARD_WEIGHTS: the default rarities give "Prize.Normal",
    /// Rare alone gives "Prize.Rare". "Both" stands for a mask that touches both groups or neither.
    /// </summary>
    public override string VariableIdentifier => $"Prize.{(AllowsNormal == AllowsRare ? "Both" : AllowsNormal ? "Normal" : "Rare")}";

    public override bool IsAvailable =>
        CollectionsManager.Instance.has_available_prizes_for(m_allowed_prize_types, m_allowed_prize_rarities);

    /// <summary>
    /// The upper bound of Rng.range is exclusive, so the + 1 lets the maximum come up: 1 to 3 calls
    /// range(1, 4). Each read rolls again, so read it once per record.
    /// </summary>
    public override int NumToSpawn => Rng.range(m_spawn_num_range_min, m_spawn_num_range_max + 1);

    /// <summary>
    /// The plural goes by the least count of the range, as the name is not tied to any one roll.
    /// </summary>
    public override string DisplayName =>
        (AllowsNormal == AllowsRare ? "Random " : AllowsNormal ? "Common " : "Rare ")
        + (m_allowed_prize_types == PrizeLineType.Treasure ? "Treasure" : "Prize") + plural_if(m_spawn_num_range_min);

    public override void generate_new_reward() =>
        Reward = CollectionsManager.Instance.get_random_prize(m_allowed_prize_types, m_allowed_prize_rarities);

    /// <summary>
    /// Keyed by Identifier, so entries with the same lines and rarities share one switch.
    /// </summary>
    private static readonly HashSet<string> s_debug_guaranteed = [];

    public override void debug_toggle_guaranteed_reward_type(string identifier) => toggle(s_debug_guaranteed, identifier);

    public override bool debug_is_reward_type_guaranteed_spawn_enabled(string identifier) => s_debug_guaranteed.Contains(identifier);

    public static void debug_clear_guaranteed_rewards() => s_debug_guaranteed.Clear();
}

/// <summary>Special coins of one kind, which the machine must have.</summary>
public sealed class ChestRewardSpecialCoin : ChestReward
{
    [EditorField] internal string m_coin_group_id = "";

    /// <summary>Held even when the coin's feature is locked.</summary>
    [EditorField] internal bool m_ignore_feature_prerequisites;
    [EditorField] internal int m_spawn_num_range_min = 1, m_spawn_num_range_max = 5;

    public override string Identifier => m_coin_group_id;

    /// <summary>
    /// The group id must spell the kind as the weight table does: "Silver" gives "Rizi.Silver".
    /// </summary>
    public override string VariableIdentifier => $"Rizi.{m_coin_group_id}";

    /// <summary>
    /// The feature check comes last and runs only on a template that was found. Without a machine
    /// or a template the entry passes, and generate_new_reward then leaves Reward null.
    /// </summary>
    public override bool IsAvailable => m_ignore_feature_prerequisites || m_guaranteed
        || Template is not { } template || FeaturePrerequisite.are_feature_prerequisites_met(template);

    public override int NumToSpawn => Rng.range(m_spawn_num_range_min, m_spawn_num_range_max + 1);

    /// <summary>
    /// The fallback covers a missing template, a template without an ItemCollectable, and an empty
    /// name.
    /// </summary>
    public override string DisplayName =>
        (Template?.get_component<ItemCollectable>()?.DisplayName is { Length: > 0 } name ? name : "Special Rizi")
        + plural_if(m_spawn_num_range_min);

    /// <summary>
    /// Looked up on each read, so it follows the current machine.
    /// </summary>
    private SceneObject? Template => MachineProxy.CurrentMachine?.get_coin_template_from_type(m_coin_group_id, null);

    public override void generate_new_reward() => Reward = Template?.get_component<ItemCollectable>();

    private static readonly HashSet<string> s_debug_guaranteed = [];

    public override void debug_toggle_guaranteed_reward_type(string identifier) => toggle(s_debug_guaranteed, identifier);

    public override bool debug_is_reward_type_guaranteed_spawn_enabled(string identifier) => s_debug_guaranteed.Contains(identifier);

    public static void debug_clear_guaranteed_rewards() => s_debug_guaranteed.Clear();
}

/// <summary>One prize by its identity. Development builds always hold it, so that testers can reach it.</summary>
public sealed class ChestRewardSpecificPrize : ChestReward
{
    [EditorField] internal string m_prize_group_id = "", m_prize_item_id = "";

    public override string Identifier => $"{ItemTypePrize.ITEM_SYSTEM_IDENTIFIER}.{m_prize_group_id}.{m_prize_item_id}";

    /// <summary>
    /// Nothing to switch, since the answer below is true for any identifier.
    /// </summary>
    public override void debug_toggle_guaranteed_reward_type(string identifier) { }

    public override bool debug_is_reward_type_guaranteed_spawn_enabled(string identifier) => true;

    public override string DisplayName => Prize?.DisplayName ?? "Prize";

    /// <summary>
    /// Looked up anew on each read; when it is null, DisplayName falls back to "Prize" and the roll
    /// adds no record.
    /// </summary>
    private ItemTypePrize? Prize => CollectionsManager.Instance.get_specific_prize(
        new ItemCollectableID(ItemTypePrize.ITEM_SYSTEM_IDENTIFIER, m_prize_group_id, m_prize_item_id));

    public override void generate_new_reward() => Reward = Prize;
}

/// <summary>The next piece of the machine's puzzle boards, while the puzzles are open and a board still wants pieces.</summary>
public sealed class ChestRewardPuzzlePiece : ChestReward
{
    /// <summary>
    /// Serves as both identifier and weight kind, so it must equal the "Puzzle" entries of
    /// CHEST_REWARD_WEIGHTS.
    /// </summary>
    public const string IDENTIFIER = "Puzzle";

    public override string Identifier => IDENTIFIER;

    public override string VariableIdentifier => IDENTIFIER;

    /// <summary>
    /// A null manager fails the pattern, so the entry is then unavailable.
    /// </summary>
    public override bool IsAvailable => PuzzleManager.Instance.live() is { IsPuzzleSystemLoaded: true, IsPuzzleSystemLocked: false } puzzles
        && puzzles.HasPiecesToSpawn;

    public override string DisplayName => "Puzzle Piece";

    public override void generate_new_reward() => Reward = PuzzleManager.Instance.live()?.get_next_puzzle_template();

    /// <summary>
    /// One flag is enough where the other kinds keep a set: the identifier is the same constant for
    /// all puzzle entries, so the methods below ignore their argument.
    /// </summary>
    private static bool s_debug_guaranteed;

    public override void debug_toggle_guaranteed_reward_type(string identifier) => s_debug_guaranteed = !s_debug_guaranteed;

    public override bool debug_is_reward_type_guaranteed_spawn_enabled(string identifier) => s_debug_guaranteed;

    public static void debug_clear_guaranteed_rewards() => s_debug_guaranteed = false;
}
