namespace CoinShover;

/// <summary>What each type of coin pays on each machine, in several columns of which remote configuration picks one.</summary>
public sealed class CoinRewardTable : Asset
{
    public const string ASSET_PATH_FORMAT = "CoinRewards/{0}/CoinRewards";

    [EditorField] internal List<MachineTable> m_machine_tables = [];

    private static CoinRewardTable? s_instance;

    private MachineTable? m_machine_table;

    public static string AssetPath => string.Format(ASSET_PATH_FORMAT, AppIDs.InternalGameID);

    public static CoinRewardTable? Instance
    {
        get
        {
            s_instance ??= Resources.load<CoinRewardTable>(AssetPath);
            if (s_instance is null)
                Log.error("CoinRewardTable asset does not exist!");
            return s_instance;
        }
    }

    /// <summary>Chooses the columns, once for the run, and starts to price the coins that are placed on the board.</summary>
    public void init()
    {
        Rizi.on_coin_instantiated_event += override_coin_rewards;
        MachineProxy.on_post_machine_set_event += on_post_machine_set_listener;
        foreach (var table in m_machine_tables)
            table.RewardIndex = ABVariables.get_int(table.m_leanplum_id, 0);
    }

    public void shutdown()
    {
        Rizi.on_coin_instantiated_event -= override_coin_rewards;
        MachineProxy.on_post_machine_set_event -= on_post_machine_set_listener;
    }

    public void on_post_machine_set_listener(Machine? machine, string load_source) =>
        m_machine_table = m_machine_tables.Find(table => table.m_machine == machine?.MachineNameEnum);

    /// <summary>Prices a coin as it is placed; a coin from the pool that already pays the amount is left as it is.</summary>
    public void override_coin_rewards(Rizi coin)
    {
        if (m_machine_table is not { } table
            || find_amounts(table, coin.CoinType) is not { } amounts
            || !amounts.is_index_valid(table.RewardIndex))
        {
            return;
        }

        int amount = amounts[table.RewardIndex];
        IReadOnlyList<Component> components = coin.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not RewardCoin reward || !reward.is_machine_valid_for_this_reward(table.m_machine))
                continue;
            int[] current = reward.AmountPerLevel;
            if (current.Length > 0 && current[0] == amount)
                continue;
            // A new array, as a copied coin may share its levels with its template.
            int[] priced = new int[Math.Max(1, current.Length)];
            priced[0] = amount;
            if (current.Length > 1)
                Array.Copy(current, 1, priced, 1, current.Length - 1);
            reward.AmountPerLevel = priced;
        }
    }

    private static int[]? find_amounts(MachineTable table, string coin_type)
    {
        foreach (CoinTable row in table.m_coin_tables)
        {
            if (row.m_coin_type == coin_type)
                return row.m_reward_amounts;
        }
        return null;
    }

    public void validity_checks()
    {
        Utility.serialized_field_null_check(this);
        foreach (var table in m_machine_tables)
        {
            foreach (var row in table.m_coin_tables.Where(row => row.m_reward_amounts.Length != table.m_reward_tables_count))
                Log.error($"CoinRewardTable: Wrong number of entries for {table.m_machine} {row.m_coin_type}!");
        }
    }

    /// <summary>The rows of one machine.</summary>
    public sealed class MachineTable
    {
        [EditorField] internal MachineNames m_machine = MachineNames.Invalid;

        /// <summary>The remote integer that picks the column.</summary>
        [EditorField, ConfigKey(typeof(int))] internal string m_leanplum_id = "";

        /// <summary>How many columns every row must have.</summary>
        [EditorField] internal int m_reward_tables_count;
        [EditorField] internal List<CoinTable> m_coin_tables = [];

        public int RewardIndex { get; set; } = -1;
    }

    /// <summary>The amounts of one coin type, one to a column.</summary>
    public sealed class CoinTable
    {
        [EditorField] internal string m_coin_type = "";
        [EditorField] internal int[] m_reward_amounts = [];
    }
}
