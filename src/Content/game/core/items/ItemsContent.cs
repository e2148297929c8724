namespace CoinShover.Content;

/// <summary>The coins, what they pay, and the managers that keep the board.</summary>
static class ItemsContent
{
    public static void register(Catalog catalog)
    {
        CoinTemplates.register(catalog);
        catalog.add(string.Format(CoinRewardTable.ASSET_PATH_FORMAT, AppIdentity.GAME_ID),
            () => new CoinRewardTable { m_machine_tables = [.. CoinTemplates.MACHINES.Select(reward_table)] });
    }

    public static IEnumerable<SceneObject> managers() =>
    [
        node("ItemStorage", new ItemStorage()),
        node("CoinManager", new CoinManager()),
        node("RigidBodySettingsApplier", new RigidBodySettingsApplier()),
        node("GameVersion", new GameVersion()),
        node("HardwareButtonInputManager", new HardwareButtonInputManager()),
    ];

    /// <summary>Two columns for the special coins: the standard one, and a generous one that pays a coin more.</summary>
    static CoinRewardTable.MachineTable reward_table(MachineNames machine) => new()
    {
        m_machine = machine,
        m_leanplum_id = (machine == MachineNames.ChipShover
            ? ABVariables.GAME_BALANCE_COIN_REWARDS_TABLE_CHIP_SHOVER
            : ABVariables.GAME_BALANCE_COIN_REWARDS_TABLE).Name,
        m_reward_tables_count = 2,
        m_coin_tables =
        [
            .. CoinKinds.of(machine).Where(kind => !kind.IsPlain).Select(kind =>
                new CoinRewardTable.CoinTable { m_coin_type = kind.Type, m_reward_amounts = [kind.Coins, kind.Coins + 1] }),
        ],
    };
}
