/*
 * Keeps a machine's progress in the save system under keys that carry its identifier, so each
 * machine has its own values. init calls load_machine_info before the walls load their state;
 * save_machine_info writes back on the before-save event, at shutdown and after the first layout.
 * The starting board's worth is only read here, as setup_game_board writes it.
 */
namespace CoinShover;

public abstract partial class Machine
{
    public const string PUZZLES_COMPLETED_SAVE_KEY = "PuzzlesCompleted";
    public const string MACHINE_FIRST_INIT_KEY = "FirstTimeInit";
    public const string COIN_SELECTOR_KEY = "CoinSelector";
    public const string INITIAL_RETURN_TO_PLAYER_VALUE_FORMAT_KEY = "Machine.{0}.InitialReturnToPlayerValue";

    public virtual int NumPuzzleBoardsCompleted { get; protected set; }

    private string InitialReturnToPlayerValueKey => string.Format(INITIAL_RETURN_TO_PLAYER_VALUE_FORMAT_KEY, m_identifier);

    public static string get_save_key(string machine_identifier, string suffix) => $"Machine.{machine_identifier}.{suffix}";

    /// <summary>
    /// Tests that the key exists, not its value: save_machine_info writes it even when the flag is
    /// 0.
    /// </summary>
    public static bool has_machine_been_entered(string machine_identifier) =>
        SaveSystemHelper.has_key(get_save_key(machine_identifier, MACHINE_FIRST_INIT_KEY));

    /// <summary>Moves what was saved under a machine's former id to its present one.</summary>
    public static void patch_save_keys(string old_machine_identifier, string new_machine_identifier)
    {
        patch_save_key<int>(old_machine_identifier, new_machine_identifier, MACHINE_FIRST_INIT_KEY);
        patch_save_key<int>(old_machine_identifier, new_machine_identifier, PUZZLES_COMPLETED_SAVE_KEY);
        patch_save_key<string>(old_machine_identifier, new_machine_identifier, COIN_SELECTOR_KEY);
    }

    public virtual void save_machine_info()
    {
        SaveSystemHelper.set_int(build_save_key(PUZZLES_COMPLETED_SAVE_KEY), NumPuzzleBoardsCompleted);
        SaveSystemHelper.set_int(build_save_key(MACHINE_FIRST_INIT_KEY), IsFirstInit ? 1 : 0);
        foreach ((int index, CoinWall wall) in m_walls.Index())
        {
            // The index is part of the wall's key, so it must match the order in init_walls;
            // skipping a wall that isn't live shifts no other.
            wall.live()?.save_state(get_wall_prefix(m_identifier, index));
        }
    }

    protected string build_save_key(string suffix) => get_save_key(m_identifier, suffix);

    private static void patch_save_key<T>(string old_identifier, string new_identifier, string suffix) =>
        SaveSystemHelper.patch_key<T>(get_save_key(old_identifier, suffix), get_save_key(new_identifier, suffix));

    private void load_machine_info()
    {
        m_initial_return_to_player_value = SaveSystem.get_int(InitialReturnToPlayerValueKey, m_initial_return_to_player_value);
        // A missing key reads as 0, so first_time_init will lay out the starting board.
        IsFirstInit = SaveSystemHelper.get_int(build_save_key(MACHINE_FIRST_INIT_KEY), 0) == 1;
    }

    private void on_before_save_listener()
    {
        // Until the puzzle system is loaded, the count already held is saved unchanged.
        if (PuzzleManager.Instance.IsPuzzleSystemLoaded)
            NumPuzzleBoardsCompleted = PuzzleManager.Instance.CurrentNumBoardsCompleted;
        save_machine_info();
    }
}
