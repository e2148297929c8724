namespace CoinShover;

/// <summary>The catalogue of machines, and which of them the player was last on.</summary>
public sealed class MachineInfo : ComponentSingleton<MachineInfo>
{
    public const string LAST_ACTIVE_MACHINE_SAVE_KEY = "LastActiveMachine";

    /// <summary>The machines in order; the first is the default.</summary>
    [EditorField] internal MachineInfoData[] m_machine_info_data_objects = [];

    /// <summary>The machines that this edition plays: an edition's own machines are in it alone.</summary>
    public static IReadOnlyList<MachineInfoData> MachineInfoData => Instance.m_played_machines ??=
        [.. Instance.m_machine_info_data_objects.Where(machine => Edition.Current.plays(machine.m_machine_id))];

    private MachineInfoData[]? m_played_machines;

    /// <summary>The id of the machine to start on. Always reads as a machine that can be loaded.</summary>
    public static string LastMachinePlayed
    {
        get
        {
            string default_id = MachineInfoData[0].m_machine_id;
            string id = SaveSystemHelper.get_string(LAST_ACTIVE_MACHINE_SAVE_KEY, default_id);
            if (id == ChipShoverMachine.LEGACY_IDENTIFIER)
            {
                id = nameof(MachineNames.ChipShover);
            }

            if (id == nameof(MachineNames.ChipShover) && !ChipShoverMachine.IsThemeOnDisk)
            {
                return nameof(MachineNames.RovIdide);
            }

            return MachineInfoData.Any(machine => machine.m_machine_id == id && machine.CanBeLoaded) ? id : default_id;
        }
        set => SaveSystemHelper.set_string(LAST_ACTIVE_MACHINE_SAVE_KEY, value);
    }

    protected override void on_create() => Instance = this;
}

/// <summary>One machine of the catalogue.</summary>
public sealed class MachineInfoData
{
    public string m_machine_id = "";

    /// <summary>The bundle that holds the machine; Invalid for a built-in one.</summary>
    public AssetBundleType m_asset_bundle_type = AssetBundleType.Invalid;

    /// <summary>The level from which the player may switch to it; 0 for a machine that is always open.</summary>
    public int UnlockLevel => m_machine_id == nameof(MachineNames.ChipShover) ? ChipShoverMachine.UnlockLevel : 0;

    public bool IsUnlocked => Progression.Instance.CurrentLevel >= UnlockLevel;

    /// <summary>Loads the bundle to find out, since a file on disk may be damaged.</summary>
    public bool CanBeLoaded =>
        m_asset_bundle_type == AssetBundleType.Invalid || AssetBundleManager.get_asset_bundle(m_asset_bundle_type) is not null;
}
