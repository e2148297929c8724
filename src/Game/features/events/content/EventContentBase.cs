namespace CoinShover;

/// <summary>
/// One theme's content for a live event, made from the theme's bundle by the event's manager: its names, its atlas, the
/// machines it runs on, and, per build flavour, the object under which its rewards lie. The manager names the occurrence
/// (<see cref="EventIdentifier"/>) before <see cref="init"/>, and every save key of the content begins with that name.
/// </summary>
public abstract class EventContentBase : Component
{
    [EditorField] internal string m_event_name = "";
    [EditorField] internal DictionaryMachineNamesString m_machine_event_name_overrides = [];
    [EditorField] internal AssetBundleType m_theme_type = AssetBundleType.Invalid;
    [EditorField] internal SceneObject? m_event_atlas;
    [EditorField] internal List<MachineNames> m_available_machines = [MachineNames.RovIdide, MachineNames.Jackpot];

    /// <summary>The build flavours, each with the object under which its rewards lie, in <see cref="m_project_reward_bases"/>.</summary>
    [EditorField] internal List<URLType> m_project_types = [];
    [EditorField] internal SceneObject?[] m_project_reward_bases = [];

    protected int m_project_reward_base_index = -1;

    public AssetBundleType ThemeType => m_theme_type;

    public SceneObject? Atlas => m_event_atlas;

    public UIOverrideSettings? UIOverrideSettings { get; private set; }

    /// <summary>The occurrence: its start, "yyyy-MM-ddTHH:mm:ss".</summary>
    public string EventIdentifier { get; set; } = "";

    /// <summary>The theme's name, as save keys, metrics and object names spell it.</summary>
    public string ThemeName => m_theme_type.ToString();

    public string EventName =>
        m_machine_event_name_overrides.TryGetValue(MachineProxy.CurrentMachineNameEnum, out var name) ? name : m_event_name;

    /// <summary>The event that made this content runs this content's theme.</summary>
    public abstract bool IsMyThemeActive { get; }

    public abstract bool HasClaimableReward { get; }

    /// <summary>The object under which this build's rewards lie, if it has any.</summary>
    protected SceneObject? RewardBase =>
        m_project_reward_base_index >= 0 && m_project_reward_base_index < m_project_reward_bases.Length
            ? m_project_reward_bases[m_project_reward_base_index].live()
            : null;

    public virtual void init()
    {
        m_project_reward_base_index = m_project_types.IndexOf(PXFlavor.AppType);
        UIOverrideSettings = get_component<UIOverrideSettings>();
    }

    public virtual void load_game_state() { }

    public virtual void save_game_state() { }

    /// <summary>An empty list allows every machine.</summary>
    public bool is_valid_for_machine(MachineNames machine) =>
        m_available_machines.Count == 0 || m_available_machines.Contains(machine);

    public bool is_valid_for_machine(string machine) =>
        Enum.TryParse<MachineNames>(machine, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed) && is_valid_for_machine(parsed);
}
