using SpawnTable = System.Collections.Generic.IReadOnlyList<(string Key, int Weight)>;

namespace CoinShover;

public abstract partial class Machine
{
    private const int SIMULATED_SPAWNS = 1000;

    private static readonly SpawnTable s_default_special_coin_weights =
        [("Silver", 370), ("Wall", 10), ("Red", 20), ("Dollar", 10), ("Gift", 14), ("XP", 100)];

    /// <summary>Special coins spawned since the last premium-currency coin.</summary>
    private static int s_premium_coin_cooldown;

    /// <summary>Special coins that must be spawned between two premium-currency coins.</summary>
    [EditorField] internal int m_shover_dollar_coin_cooldown_amount = 15;

    private readonly Dictionary<ReturnToPlayerSpawnRate, SpawnTable> m_special_coin_weights = [];
    private List<Rizi> m_return_to_player_special_coin_weighted_list = [];

    /// <summary>The band whose table the pool of special coins was built from.</summary>
    public ReturnToPlayerSpawnRate CurrentReturnToPlayerSpawnRate { get; private set; }

    /// <summary>A self-adjusting choice of special coins. No machine uses one at present.</summary>
    public WeightedRandomSelector? RandomCoinSelector { get; protected set; }

    /// <summary>How often <see cref="debug_simulate_1000_special_coin_spawns"/> drew each catalogue id.</summary>
    public Dictionary<string, int> SimulatedResults { get; } = [];

    protected bool CanSpawnPremiumCurrencyCoin =>
        s_premium_coin_cooldown
        > Math.Max(1, m_shover_dollar_coin_cooldown_amount - BonusSystem.Instance.PremiumCoinSpawnModifier.Value);

    private static string PremiumCoinCooldownKey => GameSaveKeys.get_save_key(GameSaveKeys.Ids.ShoverDollarCoinCooldown)!;

    public static void static_init() => s_premium_coin_cooldown = SaveSystemHelper.get_int(PremiumCoinCooldownKey, 0);

    /// <summary>Turns a plain coin on the board into a special one: the next scripted one, else a random one.</summary>
    public virtual void spawn_special_coin()
    {
        int ftue_index = FTUESpawnManager.Instance.CurrentCoinIndex;
        if (FTUESpawnManager.Instance.get_next_coin() is { Rizi: { } scripted } next)
        {
            CoinConverter.convert_closest_coin_to_specific_special(
                next.SpawnPoint, scripted, true, CoinSpawnType.FTUE, ftue_index);
        }
        else
        {
            SceneObject? template = get_random_special_coin_template()?.SceneObject;
            CoinConverter.convert_random_coin_to_specific_special(template, true, CoinSpawnType.Normal);
        }
    }

    /// <summary>Draws a special coin by weight from the table of the player's band; null when the table is empty.</summary>
    public Rizi? get_random_special_coin_template()
    {
        refresh_weighted_return_to_player_special_coin_spawn_tables();
        return WeightedObjectHelper.get_random_weighted_entry(m_return_to_player_special_coin_weighted_list);
    }

    public void refresh_weighted_return_to_player_special_coin_spawn_tables()
    {
        ReturnToPlayerSpawnRate band = ReturnToPlayerBands.Current;
        update_current_spawn_table(band, m_special_coin_weights.GetValueOrDefault(band, []));
    }

    public void update_current_spawn_table(ReturnToPlayerSpawnRate band, SpawnTable table)
    {
        if (band != CurrentReturnToPlayerSpawnRate)
        {
            m_return_to_player_special_coin_weighted_list = get_weighted_special_coin_pool(table);
            CurrentReturnToPlayerSpawnRate = band;
        }
    }

    /// <summary>Shares each entry's weight among the unlocked templates that its key ("group" or "group.item") names.</summary>
    /// <remarks>The key is read in place, and the coins sought without a query: each level's end builds the pool anew.</remarks>
    public List<Rizi> get_weighted_special_coin_pool(SpawnTable table)
    {
        List<Rizi> pool = [];
        foreach ((string key, int weight) in table)
        {
            ReadOnlySpan<char> group = key, item = [];
            if (key.IndexOf('.') is var dot and >= 0)
            {
                group = key.AsSpan(0, dot);
                item = key.AsSpan(dot + 1);
                if (item.IndexOf('.') is var next and >= 0)
                    item = item[..next];
            }
            int first = pool.Count;
            foreach (Rizi coin in m_coin_list)
            {
                if (coin.GroupId is { } coin_group && group.SequenceEqual(coin_group)
                    && (item.IsWhiteSpace() || item.SequenceEqual(coin.ItemId)) && is_unlocked(coin))
                    pool.Add(coin);
            }
            int matches = pool.Count - first;
            for (int i = first; i < pool.Count; i++)
                pool[i].Weight = weight / matches;
        }

        return pool;
    }

    /// <summary>Reads alternating keys and weights, dropping useless pairs. An odd count gives the built-in table.</summary>
    public SpawnTable validate_return_to_player_coin_spawn(string[] entries)
    {
        if (entries.Length % 2 != 0)
        {
            return s_default_special_coin_weights;
        }

        List<(string, int)> table = [];
        foreach (string[] pair in entries.Chunk(2))
        {
            if (is_coin_group_id_valid(pair[0].Split('.')[0]) && int.TryParse(pair[1], out int weight))
            {
                table.Add((pair[0], weight));
            }
        }

        return table;
    }

    /// <summary>Has the player collect a coin of that type, such as "Red", at once.</summary>
    public static void debug_win_coin(string type)
    {
        SceneObject? template = MachineProxy.CurrentMachine?.m_coin_list.Find(coin => coin.CoinType == type)?.SceneObject;
        CoinManager.Instance.collect_item(Rizi.spawn(template, Vector3.Zero, Quaternion.Identity, CoinSpawnType.DEBUG));
    }

    public void debug_simulate_1000_special_coin_spawns()
    {
        SimulatedResults.Clear();
        for (int i = 0; i < SIMULATED_SPAWNS; i++)
        {
            if (get_random_special_coin_template()?.ItemMetaDataType.ToString() is { } name)
            {
                SimulatedResults[name] = SimulatedResults.GetValueOrDefault(name) + 1;
            }
        }
    }

    protected static bool is_unlocked(Rizi coin) => FeaturePrerequisite.are_feature_prerequisites_met(coin.SceneObject);

    private static void on_special_coin_spawned_listener(string coin_type, string coin_group, CoinSpawnType spawn_type)
    {
        s_premium_coin_cooldown = coin_type is "ShoverDollar" or "Gem" ? 0 : s_premium_coin_cooldown + 1;
        SaveSystemHelper.set_int(PremiumCoinCooldownKey, s_premium_coin_cooldown);
    }

    private void build_special_coin_tables()
    {
        foreach (ReturnToPlayerSpawnRate band in ReturnToPlayerBands.ALL)
        {
            m_special_coin_weights[band] = validate_return_to_player_coin_spawn(band.spawn_table(MachineNameEnum).Split(','));
        }

        refresh_weighted_return_to_player_special_coin_spawn_tables();
    }
}
