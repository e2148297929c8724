/*
 * Connects a puzzle board, or a map of several, to named values that widgets read and callbacks
 * that they call. on_enable looks up the board, publishes its name, rewards and piece states, and
 * keeps the pieces so that a tapped index can find its piece; reset lets go of them all on
 * disable. Taps on pieces open a piece dialog, and taps on a map's boards open the board, an offer
 * to pay, or the reason it is locked. Showing and hiding are announced through static events, once
 * the dialog or the screen reports them.
 */
namespace CoinShover;

/// <summary>The dialog of one board, or of a map of boards: what its widgets show, and what its pieces tell when tapped.</summary>
public sealed class PuzzleBoardUI : Component, IDialogCallbacks, ICallbackRegistry, ICallbackProvider, INamedValueProvider
{
    public const string IS_SHOWING = "PuzzleBoardUI.IsShowing", RIDE_PIECE_NUM_COLLECTED = "RidePieceNumCollected";
    public const string HAS_PIECES_TO_SPAWN = "HasPiecesToSpawn";

    [EditorField] internal string m_board_name = "";
    [EditorField] internal bool m_contains_puzzle_boards;
    [EditorField] internal ResourceID m_dialog_locked_puzzle_unlocked_by_shover_dollars = new(),
        m_dialog_locked_puzzle_unlocked_by_shover_dollars_no_reward = new(), m_dialog_locked_puzzle_unlocked_by_completion = new(),
        m_dialog_unlocked_puzzle_spawn_with_shover_dollars = new(), m_dialog_piece_collected = new(),
        m_dialog_piece_uncollected = new(), m_dialog_multi_piece_collected = new(), m_dialog_multi_piece_uncollected = new();
    /// <summary>
    /// The position in this list is the index that OnPuzzleClicked receives, so reordering it
    /// changes which board a tap opens.
    /// </summary>
    [EditorField] internal string[] m_sub_board_identifiers = [];

    private readonly CallbackRegistry m_callbacks = new();
    private PuzzleBoard? m_board;
    /// <summary>
    /// Filled by on_enable and emptied by reset; the order also gives the number in the
    /// PieceIsCollected names.
    /// </summary>
    private PuzzlePiece[] m_pieces = [];
    private NamedValueBool?[] m_puzzle_locked = [];

    /// <summary>
    /// The argument is true for a map of boards and false for a single one, which lets listeners
    /// tell them apart.
    /// </summary>
    public static event Action<bool>? on_puzzle_board_showing_event, on_puzzle_board_hiding_event;

    public string BoardName => m_board_name;

    /// <summary>The collected pieces' sound and redirect belong to the manager's screen; the dialog keeps no state of them.</summary>
    public static void init() { }

    public void register_callback(string name, CallbackRegistryDelegate? callback) => m_callbacks.register_callback(name, callback);

    public bool call(string name, int index, SceneObject? sender) => m_callbacks.call(name, index, sender);

    public IEnumerable<string> get_callbacks() => m_callbacks.get_callbacks();

    protected override void on_create()
    {
        // Makes the value exist before the first showing, so that readers find false.
        NamedValueRegistry.Root.set_bool(IS_SHOWING, false);
        register_callbacks(false);
    }

    public void register_callbacks(bool for_validation)
    {
        register_callback("OnPieceClicked", (index, _) => on_piece_clicked(index));
        register_callback("OnPuzzleClicked", (index, _) => on_puzzle_clicked(index));
        register_callback("OnClosedClicked", (_, _) => on_closed_clicked());
    }

    /// <summary>
    /// The values that the dialog's widgets read, until the boards of its machine publish their own: a board of a machine
    /// not yet played, or one whose dialog is made before its board has loaded, shows as empty.
    /// </summary>
    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        // Creates the value only where the name is unknown, because overwriting would replace what
        // a loaded board has published with 0.
        void ensure_int(string name)
        {
            if (values.get_named_value(name) is null)
                values.set_int(name, 0);
        }

        void ensure_bool(string name)
        {
            if (values.get_named_value(name) is null)
                values.set_bool(name, false);
        }

        ensure_bool(IS_SHOWING);
        ensure_bool(HAS_PIECES_TO_SPAWN);
        ensure_int(RIDE_PIECE_NUM_COLLECTED);
        // A map needs values for the boards it lists, a single dialog for its own.
        string[] boards = m_contains_puzzle_boards ? m_sub_board_identifiers : [m_board_name];
        foreach (var board in boards)
        {
            foreach (var suffix in new[] { ".PercentComplete", ".MasteryCount", ".RewardCoins", ".RewardShoverDollars", ".RewardXp" })
                ensure_int(board + suffix);
            ensure_bool(board + ".Locked");
            // Counts pieces from the item metadata, as the board itself may not be loaded.
            // Distinct keeps a record shared by several type ids from counting twice. Three
            // records for a board named Zoo give Zoo.PieceIsCollected0 to Zoo.PieceIsCollected2.
            var pieces = Enum.GetValues<ItemMetaDataTypeID>().Select(ItemMetaData.get_item_meta_data).Distinct()
                .Count(record => record.ItemCollectableID is { SystemID: PuzzleManager.ITEM_SYSTEM_IDENTIFIER } id && id.GroupID == board);
            for (var index = 0; index < pieces; index++)
                ensure_bool($"{board}.PieceIsCollected{index}");
        }
    }

    /// <summary>A dialog's object wakes as the dialog opens, and a screen's as the screen shows.</summary>
    protected override void on_enable()
    {
        // Drops whatever an earlier showing still held before new values are connected.
        reset();
        var values = NamedValueRegistry.Root;
        // May find no board; the values below then fall back to an empty name, zeros and false.
        m_board = PuzzleManager.Instance.get_board(m_board_name);
        if (!m_contains_puzzle_boards)
            values.set_bool(IS_SHOWING, true);
        var rewards = RewardBase.get_all_rewards(m_board?.SceneObject);
        // Compares exact types, so a subclass of the reward is not taken for it. Where several
        // match, the last one counts, and its amount is that of level 0.
        int amount<T>() where T : RewardBase => rewards.LastOrDefault(reward => reward.GetType() == typeof(T))?.get_reward_amount(0) ?? 0;
        values.set_string($"{m_board_name}.BoardName", m_board?.DisplayName ?? "");
        values.set_int($"{m_board_name}.RewardCoins", amount<RewardCoin>());
        values.set_int($"{m_board_name}.RewardShoverDollars", amount<RewardShoverDollar>());
        values.set_int($"{m_board_name}.RewardXp", amount<RewardXP>());
        values.set_int($"{m_board_name}.MasteryCount", m_board?.MasteryCount ?? 0);
        values.set_int(RIDE_PIECE_NUM_COLLECTED, 0);
        values.set_bool(HAS_PIECES_TO_SPAWN, m_board?.HasPiecesToSpawn ?? false);
        // Without a board the pieces stay empty, and on_piece_clicked ignores taps.
        if (m_board is { } board)
        {
            m_pieces = [.. board.Pieces];
            // Binds each piece's flag to the name that its widget reads, so a piece collected
            // while the dialog is open shows at once.
            foreach (var (index, piece) in m_pieces.Index())
                piece.set_is_collected_value($"{m_board_name}.PieceIsCollected{index}");
        }

        // Kept so that reset can disconnect the lock values of the set's boards.
        if (PuzzleManager.Instance.CurrentPuzzleBoardSet is { NumBoards: > 0 } set)
            m_puzzle_locked = [.. set.PuzzleBoards.Select(each => each.IsLockedValue)];
        // Inside a dialog, on_showing raises the event instead, so one showing isn't announced
        // twice.
        if (!IsInDialog)
            on_puzzle_board_showing_event?.Invoke(m_contains_puzzle_boards);
    }

    protected override void on_disable()
    {
        // hiding needs nothing that reset clears, as it works from the board's name and not from
        // m_board.
        reset();
        if (!IsInDialog)
            hiding();
    }

    void IDialogCallbacks.on_showing() => on_puzzle_board_showing_event?.Invoke(m_contains_puzzle_boards);

    void IDialogCallbacks.on_hiding() => hiding();

    /// <summary>
    /// Decides who announces: a dialog through its callbacks, or a screen through enable and
    /// disable.
    /// </summary>
    private bool IsInDialog => SceneObject.get_component_in_parent<DialogBase>() is not null;

    /// <summary>
    /// Reached from on_hiding in a dialog and from on_disable on a screen. The flag is lowered
    /// before the event, so listeners already read it as false.
    /// </summary>
    private void hiding()
    {
        NamedValueRegistry.Root.set_bool(IS_SHOWING, false);
        on_puzzle_board_hiding_event?.Invoke(m_contains_puzzle_boards);
        // The counters are back in sight: what the board paid flies to them.
        if (!m_contains_puzzle_boards)
            PuzzleManagerUI.Instance.live()?.pay_owed_flights(m_board_name);
    }

    public void validity_checks()
    {
        var name = SceneObject.Name;
        if (m_board_name == "")
            Log.error($"{name}: m_board_name is not hooked up.");
        // Pairs each dialog's field name with its id, so that the log names the exact field left
        // unset.
        foreach (var (field, id) in new[]
                 {
                     (nameof(m_dialog_locked_puzzle_unlocked_by_shover_dollars), m_dialog_locked_puzzle_unlocked_by_shover_dollars),
                     (nameof(m_dialog_locked_puzzle_unlocked_by_shover_dollars_no_reward),
                         m_dialog_locked_puzzle_unlocked_by_shover_dollars_no_reward),
                     (nameof(m_dialog_locked_puzzle_unlocked_by_completion), m_dialog_locked_puzzle_unlocked_by_completion),
                     (nameof(m_dialog_unlocked_puzzle_spawn_with_shover_dollars), m_dialog_unlocked_puzzle_spawn_with_shover_dollars),
                     (nameof(m_dialog_piece_collected), m_dialog_piece_collected),
                     (nameof(m_dialog_piece_uncollected), m_dialog_piece_uncollected),
                     (nameof(m_dialog_multi_piece_collected), m_dialog_multi_piece_collected),
                     (nameof(m_dialog_multi_piece_uncollected), m_dialog_multi_piece_uncollected),
                 }.Where(entry => !entry.Item2.IsValid))
            Log.error($"{name}: {field} is not hooked up.");
    }

    /// <summary>The words that a tapped piece shows, and which of the piece dialogs shows them.</summary>
    public static string piece_text(PuzzleBoard board, PuzzlePiece piece, string piece_name)
    {
        // A piece that can be collected once speaks of the board's progress; one with a higher
        // maximum speaks of its own count.
        if (piece.NumCollectedMax == 1)
            return piece.NumCollected > 0
                ? $"{board.DisplayName} Puzzle is\n{board.PercentComplete}% Complete!"
                : $"You must collect the\n{piece_name} Prize";
        // A count of 1 reads Piece, and 2 reads Pieces.
        var count = piece.NumCollected;
        return count > 0
            ? $"You collected\n{count} {piece_name}\nPiece{(count == 1 ? "" : "s")}!"
            : $"You must collect the\n{piece_name} Piece\nto get the reward.\nThis piece is very heavy!\n\n\n\n\n";
    }

    /// <summary>
    /// The name that a piece's template gives it, read as the piece is tapped: the templates of every piece of the board,
    /// built only to name them, would weigh on the frame that shows the board.
    /// </summary>
    private static string piece_name(PuzzlePiece piece) =>
        ResourceManager.Instance.load_template(piece.ResourceID)?.get_component<ItemCollectable>()?.DisplayName ?? "";

    private void on_piece_clicked(int index)
    {
        // Widgets may send an index for a place without a piece, or tap while no board is loaded;
        // both are ignored.
        if (m_board is not { } board || index < 0 || index >= m_pieces.Length)
            return;
        var piece = m_pieces[index];
        var text = piece_text(board, piece, piece_name(piece));
        Dictionary<DialogParamType, object?> parameters = new()
        {
            [DialogParamType.DisplayObject] = piece.ResourceID, [DialogParamType.TextMain] = text,
        };
        var collected = piece.NumCollected > 0;
        // Single pieces need just the picture and the text, so they leave before the reward and
        // counts are worked out.
        if (piece.NumCollectedMax == 1)
        {
            DialogManager.Instance.open_from_id(collected ? m_dialog_piece_collected : m_dialog_piece_uncollected, parameters);
            return;
        }

        // Shows what the next piece will pay. collect_item pays the level of the count before it
        // rises, so with 2 collected the next pays level 2, the present NumCollected.
        var reward = RewardBase.get_all_rewards(piece.SceneObject).Where(each => each.GetType() == typeof(RewardShoverDollar))
            .Sum(each => each.get_reward_amount(piece.NumCollected));
        parameters[DialogParamType.ShoverDollarReward] = reward;
        // The uncollected dialog gets the reward but no counts or icons.
        if (collected)
        {
            // Published before the dialog opens, so its widgets find the tapped piece's count.
            NamedValueRegistry.Root.set_int(RIDE_PIECE_NUM_COLLECTED, piece.NumCollected);
            parameters[DialogParamType.PuzzlePieceNumCollected] = piece.NumCollected;
            parameters[DialogParamType.PuzzlePieceMaxNumCollected] = piece.NumCollectedMax;
            parameters[DialogParamType.PieceCollectedIconTexture] = piece.PieceCollectedIconTexture;
            parameters[DialogParamType.PieceUncollectedIconTexture] = piece.PieceUncollectedIconTexture;
        }

        DialogManager.Instance.open_from_id(collected ? m_dialog_multi_piece_collected : m_dialog_multi_piece_uncollected, parameters);
    }

    private void on_puzzle_clicked(int index)
    {
        // An index outside the list, or a board that the manager doesn't know, ends the tap
        // without a dialog.
        if (index < 0 || index >= m_sub_board_identifiers.Length
            || PuzzleManager.Instance.get_board(m_sub_board_identifiers[index]) is not { } board)
            return;
        // A board that can be bought open keeps its own dialogs even once unlocked: then the tap
        // shows the spawn timer and the price of a piece instead of the board itself.
        if (board.get_component<FeatureUnlockWithShoverDollars>() is { } unlock)
        {
            if (!board.IsLocked)
                open_shover_dollar_unlocked_board_dialog(board, unlock, m_dialog_unlocked_puzzle_spawn_with_shover_dollars);
            else
                open_shover_dollar_locked_board_dialog(board, unlock, board.ShowLockedDialogRewardInfo
                    ? m_dialog_locked_puzzle_unlocked_by_shover_dollars
                    : m_dialog_locked_puzzle_unlocked_by_shover_dollars_no_reward);
            return;
        }

        if (!board.IsLocked)
        {
            DialogManager.Instance.open_from_id(board.PuzzleBoardUIResource);
            return;
        }

        // Explains the lock only while a listed board is incomplete. A locked board without this
        // prerequisite, or with it already met, opens nothing.
        if (board.get_component<FeaturePrerequisitePuzzleSolved>() is { IsMet: false } solved)
            DialogManager.Instance.open_from_id(m_dialog_locked_puzzle_unlocked_by_completion, new()
            {
                [DialogParamType.TextMain] = locked_until_text(solved),
            });
    }

    /// <summary>What a board that waits for another says of it.</summary>
    public static string locked_until_text(FeaturePrerequisitePuzzleSolved solved) =>
        $"The {solved.LockedPuzzleBoardName} Puzzle\nis Locked until the\n{solved.BoardFailingPrerequisiteName} Puzzle\nis complete";

    /// <summary>
    /// Follows the same rule as the amounts in on_enable: the last reward of exactly this type, at
    /// level 0, or 0 if there is none. Keep the two alike, or the offer and the board will show
    /// different rewards.
    /// </summary>
    private static int level_zero_amount<T>(PuzzleBoard board) where T : RewardBase =>
        RewardBase.get_all_rewards(board.SceneObject).LastOrDefault(reward => reward.GetType() == typeof(T))?.get_reward_amount(0) ?? 0;

    /// <summary>The offer to open a locked board now, with what it pays once full.</summary>
    public static void open_shover_dollar_locked_board_dialog(PuzzleBoard board, FeatureUnlockWithShoverDollars unlock, ResourceID dialog_id) =>
        DialogManager.Instance.open_from_id(dialog_id, new()
        {
            [DialogParamType.FeatureUnlockedWithShoverDollarCallback] = (Action)unlock.unlock_feature,
            [DialogParamType.PuzzleBoardIdentifier] = board.Identifier,
            [DialogParamType.ShoverDollarCost] = unlock.ShoverDollarCost,
            [DialogParamType.PuzzleBoardUnlockMessage] = unlock.UnlockMessage,
            [DialogParamType.PuzzleBoardPayToUnlockHeaderText] = unlock.IsLockedHeaderText,
            [DialogParamType.PuzzleBoardPayToUnlockMainText] = unlock.IsLockedMainText,
            [DialogParamType.PuzzleBoardUI] = board.PuzzleBoardUIResource,
            [DialogParamType.GameIconTexture] = unlock.GameIcon,
            [DialogParamType.ShoverDollarReward] = level_zero_amount<RewardShoverDollar>(board),
            [DialogParamType.XpReward] = level_zero_amount<RewardXP>(board),
            [DialogParamType.PuzzleBoardInternalAdType] = board.InternalAdType,
        });

    /// <summary>An open board bought into: how long until its next piece, and the price of one now.</summary>
    public static void open_shover_dollar_unlocked_board_dialog(
        PuzzleBoard? board, FeatureUnlockWithShoverDollars? unlock, ResourceID dialog_id)
    {
        // Callers may pass a missing board or unlock; no dialog opens then.
        if (board is null || unlock is null)
            return;
        // Set for the board being offered, since the value is shared by all boards and may still
        // describe another.
        NamedValueRegistry.Root.set_bool(HAS_PIECES_TO_SPAWN, board.HasPiecesToSpawn);
        // The timer is optional: without one, the dialog gets no callback and no timer, and a cost
        // of 0.
        var timer = board.get_component<PuzzleBoardSpawnTimer>();
        DialogManager.Instance.open_from_id(dialog_id, new()
        {
            [DialogParamType.PieceSpawnedWithShoverDollarCallback] = timer is null ? null : (Action<int>)timer.pay_to_override_spawn_timer,
            [DialogParamType.PuzzleBoardSpawnTimer] = timer?.SpawnTimer,
            [DialogParamType.PuzzleBoardPercentComplete] = board.PercentComplete,
            [DialogParamType.PuzzleBoardUI] = board.PuzzleBoardUIResource,
            [DialogParamType.PuzzleBoardCanSpawn] = board.HasPiecesToSpawn ? 1f : 0f,
            [DialogParamType.GameIconTexture] = unlock.GameIcon,
            [DialogParamType.GameIconTextureRound] = unlock.GameIconRound,
            [DialogParamType.PuzzleBoardPayToUnlockHeaderText] = unlock.IsLockedHeaderText,
            [DialogParamType.PuzzleBoardIdentifier] = board.Identifier,
            [DialogParamType.ShoverDollarCost] = timer?.TimerOverrideShoverDollarCost ?? 0,
            [DialogParamType.PuzzleBoardInternalAdType] = board.InternalAdType,
        });
    }

    private void on_closed_clicked()
    {
        // Looks for the dialog around this object and asks for its closing there; on a screen,
        // which has none, the call goes to this object itself.
        var dialog = SceneObject.get_component_in_parent<DialogBase>();
        CallbackRegistry.call_any("CloseDialog", 0, SceneObject, dialog?.SceneObject ?? SceneObject);
    }

    /// <summary>
    /// Runs both before a showing and after it, and does no harm when nothing is held, as the
    /// arrays are then empty.
    /// </summary>
    private void reset()
    {
        // The values must be disconnected while the arrays still hold them; once these are emptied
        // below, there is no way back to them from here.
        foreach (var piece in m_pieces)
        {
            piece.NumCollectedValue.disconnect();
            piece.IsCollectedValue.disconnect();
        }

        foreach (var locked in m_puzzle_locked)
            locked?.disconnect();
        m_board = null;
        (m_pieces, m_puzzle_locked) = ([], []);
        ResourceManager.Instance.unload_unused_assets_next_frame();
    }
}
