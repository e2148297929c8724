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

    public void override_coin_rewards(Rizi coin)
    {
        if (m_machine_table is not { } table
            || table.m_coin_tables.Find(row => row.m_coin_type == coin.CoinType)?.m_reward_amounts is not { } amounts
            || !amounts.is_index_valid(table.RewardIndex))
        {
            return;
        }

        foreach (var reward in coin.get_components<RewardCoin>())
        {
            if (reward.is_machine_valid_for_this_reward(table.m_machine))
                reward.AmountPerLevel = [amounts[table.RewardIndex], .. reward.AmountPerLevel.Skip(1)];
        }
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
