/*
 * Holds the settings of one board, its lock, its piece look-ups and its progress. on_create finds
 * the optional lock; init then builds the maps from ids to pieces, publishes the named values and
 * applies remote reward amounts. Progress is a stored percentage that update_percent_complete
 * derives from the piece counts, and IsComplete reads only that. Code that changes a piece count
 * must therefore call it afterwards.
 */
namespace CoinShover;

/// <summary>A picture cut into pieces. Full, it pays its rewards and rises a level.</summary>
public partial class PuzzleBoard : Component
{
    public const int DEFAULT_LEGACY_ID = -1;

    public delegate void OnPuzzleBoardCompletedDelegate(string puzzle_board_id, int reward_coins, int reward_xp,
        int reward_shover_dollars, string metrics_id, int mastery_tier);

    public delegate void OnPuzzlePieceCollectedDelegate(string puzzle_board_id, string puzzle_piece_id, int num_collected,
        bool is_ride_piece, string metrics_id);

    /// <summary>
    /// DEFAULT_LEGACY_ID means that no id was set, which validity_checks reports.
    /// </summary>
    [EditorField] internal int m_puzzle_board_id = DEFAULT_LEGACY_ID;
    [EditorField] internal string m_identifier = "";
    [EditorField] internal string m_display_name = "";
    [EditorField] internal string m_metrics_id = "";
    /// <summary>
    /// Names a remote integer array, coins first and experience second; empty keeps the amounts set
    /// on the rewards.
    /// </summary>
    [EditorField, ConfigKey(typeof(int[]))] internal string m_reward_leanplum_id = "";
    [EditorField] internal bool m_spawns_random_piece;
    [EditorField] internal bool m_affects_machine_completion = true;
    [EditorField] internal PuzzleUnlockCallback[] m_unlock_callbacks = [];
    /// <summary>
    /// The order counts: it is the order of giving when the choice is not random, it numbers the
    /// PieceIsCollected values, and the first piece decides IsRidePuzzle.
    /// </summary>
    [EditorField] internal PuzzlePiece[] m_puzzle_pieces = [];
    [EditorField] internal ResourceID m_puzzle_board_ui_resource_id = new();
    [EditorField] internal URLType m_internal_ad_type;
    [EditorField] internal bool m_is_impulse_spawn_enabled;
    [EditorField] internal bool m_show_locked_dialog_reward_info;
    [EditorField] internal bool m_has_legacy_ids;

    /// <summary>
    /// Filled by init from piece id to array index; until then get_piece finds nothing.
    /// </summary>
    private readonly Dictionary<string, int> m_puzzle_piece_index_dictionary = [];
    private readonly Dictionary<int, string> m_legacy_id_piece_identifier_dictionary = [];
    private FeatureLock? m_feature_lock;
    /// <summary>
    /// Both values stand alone until register_named_values swaps them for those of the registry.
    /// </summary>
    private NamedValueInt m_percent_complete = new("PercentComplete", 0);
    private NamedValueInt m_master_count_named_value = new("MasteryCount", 0);

    public event OnPuzzleBoardCompletedDelegate? on_puzzle_board_completed_event;
    public event Action<string, string, string>? on_puzzle_piece_created_event, on_multi_puzzle_piece_created_event,
        on_puzzle_piece_guttered_event;
    public event OnPuzzlePieceCollectedDelegate? on_puzzle_piece_collected_event;
    public event Action<string, string>? on_puzzle_piece_discarded_event;

    public string Identifier => m_identifier;
    public int LegacyId => m_puzzle_board_id;
    public string DisplayName => m_display_name;
    public string MetricsId => m_metrics_id;
    public bool SpawnsRandomPiece => m_spawns_random_piece;
    public bool AffectsMachineCompletion => m_affects_machine_completion;
    public IReadOnlyList<PuzzleUnlockCallback> UnlockCallbacks => m_unlock_callbacks;
    public ResourceID PuzzleBoardUIResource => m_puzzle_board_ui_resource_id;
    public URLType InternalAdType => m_internal_ad_type;
    public bool IsImpulseSpawnEnabled => m_is_impulse_spawn_enabled;
    public bool ShowLockedDialogRewardInfo => m_show_locked_dialog_reward_info;
    public bool Loaded { get; private set; }
    /// <summary>
    /// Setting this does not change the named value; load and board completion copy it there.
    /// </summary>
    public int MasteryCount { get; set; }
    public IReadOnlyList<PuzzlePiece> Pieces => m_puzzle_pieces;
    public bool IsRidePuzzle => m_puzzle_pieces.Length > 0 && m_puzzle_pieces[0].IsRidePiece;
    public int PercentComplete => m_percent_complete.Value;
    /// <summary>
    /// The percentage is a whole number of at most 100, so this means exactly 100.
    /// </summary>
    public bool IsComplete => PercentComplete > 99;
    public int NumPieces => m_puzzle_pieces.Length;
    public int NumPiecesCollected => m_puzzle_pieces.Sum(piece => piece.NumCollected);
    public int MaxNumPieces => m_puzzle_pieces.Sum(piece => piece.NumCollectedMax);
    public bool ArePiecesOnField => m_puzzle_pieces.Any(piece => piece.IsOnField);
    public bool HasPiecesToSpawn => m_puzzle_pieces.Any(piece => piece.HasPiecesToSpawn);
    public FeatureLock? Lock => m_feature_lock;

    /// <summary>Asks the prerequisites to open the board first.</summary>
    public bool IsLocked
    {
        get
        {
            // A board without a FeatureLock component counts as open.
            if (m_feature_lock is null)
                return false;
            // Reading the property can change state: the lock may open here, and its listeners may
            // run before the getter returns.
            FeaturePrerequisite.unlock_feature_if_all_prerequisites_met(SceneObject);
            return m_feature_lock.IsLocked;
        }
    }

    public NamedValueBool? IsLockedValue
    {
        get
        {
            // Read for its effect, so that the prerequisites are tried before the value is handed
            // out.
            _ = IsLocked;
            return m_feature_lock?.IsLockedValue;
        }
    }

    protected override void on_create() => m_feature_lock = get_component<FeatureLock>();

    public virtual void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        // The percentage held so far is passed in as the value to register, so progress is not
        // lost in the swap.
        m_percent_complete = values.set_int($"{m_identifier}.PercentComplete", m_percent_complete.Value);
        m_master_count_named_value = values.set_int($"{m_identifier}.MasteryCount", MasteryCount);
        values.set_bool($"{m_identifier}.Locked", false);
        foreach (var (index, piece) in m_puzzle_pieces.Index())
            piece.set_is_collected_value($"{m_identifier}.PieceIsCollected{index}");
    }

    public virtual void init()
    {
        index_pieces(m_puzzle_piece_index_dictionary, piece => piece.Identifier, (_, index) => index);
        if (m_has_legacy_ids)
            index_pieces(m_legacy_id_piece_identifier_dictionary, piece => piece.LegacyId, (piece, _) => piece.Identifier);
        register_named_values();
        apply_remote_rewards();
    }

    public void set_is_locked_value(string named_value) => m_feature_lock?.set_is_locked_value(named_value);

    public PuzzlePiece? get_piece(string? piece_id) =>
        piece_id is not null && m_puzzle_piece_index_dictionary.TryGetValue(piece_id, out var index) ? m_puzzle_pieces[index] : null;

    /// <summary>
    /// An index outside the array throws, where get_piece answers null for an unknown id.
    /// </summary>
    public PuzzlePiece get_piece_by_index(int piece_index) => m_puzzle_pieces[piece_index];

    public string? get_piece_identifier_from_legacy_id(int legacy_id) =>
        m_legacy_id_piece_identifier_dictionary.GetValueOrDefault(legacy_id);

    /// <summary>
    /// Searches the array and not the map, so it works before init as well.
    /// </summary>
    public ResourceID? get_piece_resource_id(string? item_id) =>
        Array.Find(m_puzzle_pieces, piece => piece.Identifier == item_id)?.ResourceID;

    /// <summary>
    /// Adds no separator, so the suffix must bring its own: board "A" with "_spawn_counter" gives
    /// "Puzzle.A_spawn_counter". Saved games depend on this form.
    /// </summary>
    public string build_save_key(string key_suffix) => $"Puzzle.{m_identifier}{key_suffix}";

    public void update_percent_complete()
    {
        if (m_puzzle_pieces.Length == 0)
            return;
        var (collected, maximum) = (NumPiecesCollected, MaxNumPieces);
        // More pieces than the maximum leave the last percentage standing.
        if (collected > maximum)
            return;
        // Division rounds down, so 2 of 3 gives 66 and 199 of 200 gives 99; only a full count
        // reaches 100. A maximum of 0 gives 0 and avoids dividing by zero.
        m_percent_complete.Value = maximum == 0 ? 0 : Math.Min(100, collected * 100 / maximum);
    }

    /// <summary>A repeated key ends the map there: the pieces after it are not found by it.</summary>
    private void index_pieces<TKey, TValue>(Dictionary<TKey, TValue> map, Func<PuzzlePiece, TKey> key,
        Func<PuzzlePiece, int, TValue> value) where TKey : notnull
    {
        // Emptied first, so that init can run again without meeting its own old keys.
        map.Clear();
        foreach (var (index, piece) in m_puzzle_pieces.Index())
        {
            // A null piece ends the map as well. Ids A, B, A, C leave A at 0 and B at 1, and C is
            // not found.
            if (piece is null || !map.TryAdd(key(piece), value(piece, index)))
                return;
        }
    }

    /// <summary>The remote table may change the amounts of the coins and experience that the board already pays.</summary>
    private void apply_remote_rewards()
    {
        // An array shorter than two is ignored whole, so coins never change without experience;
        // entries past the second are not read.
        if (m_reward_leanplum_id == "" || ABVariables.get_int_array(m_reward_leanplum_id) is not { Length: >= 2 } amounts)
            return;
        foreach (var reward in RewardBase.get_all_rewards(SceneObject))
        {
            // Every coin reward on the board gets the same single amount: [500, 20] sets each to
            // 500 and each experience reward to 20.
            if (reward is RewardCoin)
                reward.AmountPerLevel = [amounts[0]];
            else if (reward is RewardXP)
                reward.AmountPerLevel = [amounts[1]];
        }
    }
}
