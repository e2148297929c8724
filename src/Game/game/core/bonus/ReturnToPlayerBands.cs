namespace CoinShover;

/// <summary>How much of what the player has dropped has come back, in three bands.</summary>
public enum ReturnToPlayerSpawnRate
{
    Invalid,
    Low,
    Normal,
    High,
}

/// <summary>The remote values that make special coins depend on the player's return-to-player band.</summary>
public static class ReturnToPlayerBands
{
    public static readonly IReadOnlyList<ReturnToPlayerSpawnRate> ALL =
        [ReturnToPlayerSpawnRate.Low, ReturnToPlayerSpawnRate.Normal, ReturnToPlayerSpawnRate.High];

    public static ReturnToPlayerSpawnRate Current => band_of(Statistics.CurrentReturnToPlayer);

    public static ReturnToPlayerSpawnRate band_of(float ratio)
    {
        if (ratio < ABVariables.GAME_BALANCE_COIN_REWARDS_SPECIALSPAWN_RETURN_TO_PLAYER_LOWSPAWN_THRESHOLD.Value)
        {
            return ReturnToPlayerSpawnRate.Low;
        }

        return ratio < ABVariables.GAME_BALANCE_COIN_REWARDS_SPECIALSPAWN_RETURN_TO_PLAYER_HIGHSPAWN_THRESHOLD.Value
            ? ReturnToPlayerSpawnRate.Normal
            : ReturnToPlayerSpawnRate.High;
    }

    /// <summary>The weights of the special coins, as alternating keys and weights.</summary>
    public static string spawn_table(this ReturnToPlayerSpawnRate band, MachineNames machine)
    {
        MachineNames table = machine == MachineNames.Invalid ? MachineNames.RovIdide : machine;
        return ABVariables.get_string(key(band, $"{SPAWN_TABLE}{table}")) ?? "";
    }

    /// <summary>The special-coin points that a combo earns, indexed by its size.</summary>
    public static int[] collect_points(this ReturnToPlayerSpawnRate band) =>
        ABVariables.get_int_array(s_collect_points_keys[(int)band]) ?? [];

    /// <summary>The points that earn a special coin.</summary>
    public static int points_required(this ReturnToPlayerSpawnRate band) => ABVariables.get_int(s_points_required_keys[(int)band]);

    const string SPAWN_TABLE = "SpawnTable.", COLLECT_POINTS = "CollectPoints", POINTS_REQUIRED = "PointsRequired";

    /// <summary>Each band's values, with a spawn table for every machine.</summary>
    [ComposedKeys]
    public static IEnumerable<string> ComposedKeys => ALL.SelectMany(band => Enum.GetValues<MachineNames>()
        .Where(machine => machine != MachineNames.Invalid).Select(machine => $"{SPAWN_TABLE}{machine}")
        .Append(COLLECT_POINTS).Append(POINTS_REQUIRED).Select(value => key(band, value)));

    private static string key(ReturnToPlayerSpawnRate band, string value) => $"GameBalance.ReturnToPlayer.{band}Spawn.{value}";

    // Read at the end of every combo of coins: the names are made once, by band, rather than at each read.
    static readonly string[] s_collect_points_keys = keys_by_band(COLLECT_POINTS), s_points_required_keys = keys_by_band(POINTS_REQUIRED);

    static string[] keys_by_band(string value) =>
        [.. Enum.GetValues<ReturnToPlayerSpawnRate>().Select(band => key(band, value))];
}
