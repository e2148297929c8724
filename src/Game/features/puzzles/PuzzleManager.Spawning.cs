/*
 * Chooses which puzzle piece drops and puts it on the playfield. A counter attempt first asks the
 * board set for a regular piece and, failing that, advances SpawnCounter towards a bonus piece.
 * The spawn methods end in spawn_puzzle_item, which places the piece, announces it, sets it
 * falling and stores it. SpawnCounter is shared with gutter_item and is saved with the boards.
 */
namespace CoinShover;

// Putting pieces on the playfield.
public sealed partial class PuzzleManager
{
    public const int BONUS_SPAWN_COUNTER_LIMIT_DEFAULT = 20;
    public const int BONUS_SPAWN_COUNTER_RESET_ON_PUZZLE_COLLECT = 15;
    public const int ON_RIDE_PIECE_COLLECTED_BONUS_COUNTER_LIMIT_INCREMENT = 2;
    public const float ON_RIDE_PIECE_GUTTERED_BONUS_COUNTER_MULTIPLIER = 0.5f;
    public const float PUZZLE_ITEM_SPAWN_RANGE_MAGNITUDE_X = 0.3f;
    public const float RIDE_PUZZLE_SPAWN_POS_MODIFIER_Y = 2.5f, RIDE_PUZZLE_SPAWN_POS_MODIFIER_Z = -0.2f;
    public const float PRIZE_ITEM_FREEZE_ROTATION_DURATION = 1f;
    public const string SPAWN_POINT_NAME = "TrinketSpawnTransform", FIRST_BOARD_SPAWN_POINT_NAME = "CoinShoverPuzzlePieceTransform";

    public static readonly Vector3 PUZZLE_ITEM_SPAWN_VELOCITY = new(0, -1.15f, 0);

    /// <summary>Why a piece came. A member's name travels with the piece's spawn event.</summary>
    public enum PuzzleSpawnType
    {
        Normal,
        SystemUnlocked,
        BoardUnlocked,
        TimerDone,
        TimerPaid,
        ImpulseSpawn,
        Reward,
        Debug,
        MasteryCompletion,
        ScratchOff,
        RewardedChest,
    }

    /// <summary>One counter attempt, made in place of a prize spawn; true when a piece came.</summary>
    public bool try_to_spawn_item_via_counter()
    {
        // Attempts refused here leave SpawnCounter untouched, so a bonus piece comes no nearer
        // while pieces lie on the field or the system is locked.
        if (CurrentPuzzleBoardSet is not { } set || set.ArePiecesOnField || IsPuzzleSystemLocked)
            return false;

        if (set.try_to_spawn_item_via_counter() is { } item)
        {
            // The counter can stand at 20 or more after gutter_item, for example with a limit of
            // 40. A regular piece then pulls it back to 15, so the bonus piece is due on the fifth
            // empty attempt and not on the next one.
            if (SpawnCounter >= BONUS_SPAWN_COUNTER_LIMIT_DEFAULT)
                SpawnCounter = BONUS_SPAWN_COUNTER_RESET_ON_PUZZLE_COLLECT;
            spawn_puzzle_item(item, PuzzleSpawnType.Normal);
            return true;
        }

        // The order matters: should_spawn_bonus_piece counts the attempt, and the set is asked
        // only when a piece is due. The counter is already back at 0 by then, even if the set has
        // no bonus piece to give.
        if (!should_spawn_bonus_piece() || set.try_to_spawn_bonus_piece() is not { } bonus)
            return false;
        spawn_puzzle_item(bonus, PuzzleSpawnType.Normal);
        return true;
    }

    /// <summary>Counts an attempt that gave nothing; every twentieth brings a bonus piece.</summary>
    public bool should_spawn_bonus_piece()
    {
        // From 18 the counter goes to 19 and nothing is due; from 19 it reaches 20, which is due,
        // and restarts at 0. A start at 10, as after guttering with a limit of 20, makes the tenth
        // attempt due.
        var next = SpawnCounter + 1;
        var due = next > BONUS_SPAWN_COUNTER_LIMIT_DEFAULT - 1;
        SpawnCounter = due ? 0 : next;
        return due;
    }

    public void spawn_next_puzzle_item(PuzzleSpawnType spawn_type)
    {
        if (CurrentPuzzleBoardSet?.get_next_puzzle_item(false) is { } item)
            spawn_puzzle_item(item, spawn_type);
    }

    public ItemTypePuzzle? get_next_puzzle_template() => CurrentPuzzleBoardSet?.get_next_puzzle_item(true);

    /// <summary>
    /// Needs the first machine and its loaded board set. Without a set, create_item gives null and
    /// nothing drops.
    /// </summary>
    public void spawn_first_puzzle_piece()
    {
        if (MachineProxy.CurrentMachine is not { MachineType: MachineType.First })
            return;
        if (create_item(m_first_puzzle_board, m_first_puzzle_item, display_only: false) is ItemTypePuzzle piece)
            spawn_puzzle_item(piece, PuzzleSpawnType.SystemUnlocked);
    }

    /// <summary>
    /// The piece is moved before it is announced, so listeners see it at its spawn position. Lock
    /// states are refreshed first too, so they can read current values.
    /// </summary>
    public void spawn_puzzle_item(ItemTypePuzzle? item_type_puzzle, PuzzleSpawnType spawn_type)
    {
        if (!MachineProxy.HasCurrentMachine || !item_type_puzzle.is_live())
            return;
        var item = item_type_puzzle!;
        adjust_puzzle_piece_spawn_position(item);
        update_puzzle_lock_states();
        on_puzzle_piece_spawned_event?.Invoke(item.GroupId, item.ItemId, item.MetricsId, spawn_type);
        item.fire_on_spawn_event(spawn_type.ToString());
        Utility.automation_log_spawn_info(item.IsRidePiece ? "RidePiece" : "PuzzlePiece", item.MetricsId, spawn_type.ToString());
        // A piece without a rigid body has been announced by now, but gets no velocity and is not
        // added to the storage here.
        if (item.get_component<RigidBody>() is not { } body)
            return;
        body.Velocity = PUZZLE_ITEM_SPAWN_VELOCITY;
        RigidBodySettingsApplier.apply_temporary_setting(body, m_spawn_puzzle_temporary_rigid_body_setting,
            PRIZE_ITEM_FREEZE_ROTATION_DURATION);
        ItemStorage.Instance.add_item_collectable(item);
    }

    /// <summary>The first board's pieces land on their own mark; the others anywhere across, and rides from higher up.</summary>
    public void adjust_puzzle_piece_spawn_position(ItemTypePuzzle item_type_puzzle)
    {
        if (MachineProxy.CurrentMachine is not { } machine)
            return;
        if (item_type_puzzle.GroupId == FIRST_BOARD_WITH_LEVEL_REQUIREMENT)
        {
            item_type_puzzle.Transform.Position = machine.get_named_transform(FIRST_BOARD_SPAWN_POINT_NAME).Position;
            return;
        }

        // Only height and depth come from the mark; x is random between -0.3 and 0.3 around zero,
        // whatever the mark's own x. For a mark at height 1 and depth 0, a ride piece starts at
        // height 3.5 and depth -0.2.
        var point = machine.get_named_transform(SPAWN_POINT_NAME).Position;
        var x = Rng.range(-PUZZLE_ITEM_SPAWN_RANGE_MAGNITUDE_X, PUZZLE_ITEM_SPAWN_RANGE_MAGNITUDE_X);
        var (y, z) = item_type_puzzle.IsRidePiece
            ? (point.Y + RIDE_PUZZLE_SPAWN_POS_MODIFIER_Y, point.Z + RIDE_PUZZLE_SPAWN_POS_MODIFIER_Z)
            : (point.Y, point.Z);
        item_type_puzzle.Transform.Position = new(x, y, z);
    }

    public void spawn_ride_puzzle_item_debug()
    {
        if (CurrentPuzzleBoardSet?.spawn_next_ride_puzzle_item_debug() is { } item)
            spawn_puzzle_item(item, PuzzleSpawnType.Debug);
    }

    /// <summary>Takes every piece off the field, uncounted, as though it had never dropped.</summary>
    public void debug_discard_pieces_on_field()
    {
        // The array is a snapshot, so pieces leaving the field during the loop cannot disturb the
        // enumeration.
        foreach (var piece in ItemStorage.Instance.CollectablesOnField.OfType<ItemTypePuzzle>().ToArray())
            ItemCollector.Instance.discard_item(piece);
    }

    /// <summary>Takes every piece on the field in, as though it had been pushed off the ledge.</summary>
    public void debug_collect_pieces_on_field()
    {
        foreach (var piece in ItemStorage.Instance.CollectablesOnField.OfType<ItemTypePuzzle>().ToArray())
            ItemCollector.Instance.collect_item(piece);
    }

    public void debug_spawn_and_collect_pieces(int num_to_spawn)
    {
        // Zero or a negative number spawns nothing, and a pass does nothing once the set has no
        // next piece.
        for (var i = 0; i < num_to_spawn; i++)
            spawn_next_puzzle_item(PuzzleSpawnType.Normal);
    }
}
