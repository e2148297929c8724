namespace CoinShover;

/// <summary>Owns the prize lines, and puts their prizes on the playfield and takes them off it.</summary>
public sealed partial class CollectionsManager : ComponentSingleton<CollectionsManager>, IConfiguredSettings
{
    /// <summary>Row i is what tier i + 1 asks for. Remote configuration replaces rows; it never adds any.</summary>
    [EditorField] internal TierData[] m_tier_requirements_data = [];

    /// <summary>The lines of every machine, and those of each one. They must stay loaded for the whole run.</summary>
    [EditorField] internal ResourceLoader? m_shared_prize_collection_loader, m_rovidide_prize_collection_loader,
        m_chipshover_prize_collection_loader, m_jackpot_prize_collection_loader;

    private readonly SortedSet<int> m_refresh_collection_levels = [];
    private readonly HashSet<MachineNames> m_machine_prizes_loaded = [];

    /// <summary>The first upgrade is a guided, free one.</summary>
    public bool PrizeLineFTUEEnabled { get; internal set; }

    /// <summary>The shared lines, then those of each machine that has been loaded.</summary>
    public List<Collection> Collections { get; } = [];

    public TierData[] TierRequirementsData => m_tier_requirements_data;

    public List<Collection> AvailableCollections => Collections.FindAll(line => line.IsAvailable);

    public int TotalNumCollectedPrizes => Collections.Sum(line => line.NumCollectedPrizes);

    public int TotalTiersCompleted => Collections.Sum(line => line.Tier);

    /// <summary>The next player level that unlocks a line; 0 when there is none.</summary>
    public int NextUnlockLevel => m_refresh_collection_levels.FirstOrDefault(level => level > Progression.Instance.CurrentLevel);

    public void init()
    {
        PrizeLineFTUEEnabled = ABVariables.PRIZELINE_FTUE_ENABLED.Value;
        load_tier_requirements();
        m_shared_prize_collection_loader.live()?.load();
        add_collections(SceneObject);
        listen(() => MachineProxy.on_post_machine_set_event += on_post_machine_set_listener,
            () => MachineProxy.on_post_machine_set_event -= on_post_machine_set_listener);
        listen(() => Progression.on_level_change_event += on_level_change_listener,
            () => Progression.on_level_change_event -= on_level_change_listener);
        HasSpawnedBefore = SaveSystemHelper.load_bool(HAS_SPAWNED_A_PRIZE_SAVE_KEY);
    }

    /// <summary>Starts a machine's lines, the first time that it is played in this run.</summary>
    /// <summary>Makes the templates of that machine's prize lines ahead of their load.</summary>
    public void prepare_machine_prizes(MachineNames machine_name)
    {
        if (!m_machine_prizes_loaded.Contains(machine_name))
            prize_collection_loader(machine_name).live()?.make_template();
    }

    public void load_machine_prizes(MachineNames machine_name)
    {
        if (m_machine_prizes_loaded.Contains(machine_name))
            return;

        if (prize_collection_loader(machine_name).live()?.load() is { } lines)
        {
            m_machine_prizes_loaded.Add(machine_name);
            add_collections(lines);
        }

        refresh_prize_collection();
    }

    ResourceLoader? prize_collection_loader(MachineNames machine_name) => machine_name switch
    {
        MachineNames.RovIdide => m_rovidide_prize_collection_loader,
        MachineNames.ChipShover => m_chipshover_prize_collection_loader,
        MachineNames.Jackpot => m_jackpot_prize_collection_loader,
        _ => null,
    };

    public Collection? find_collection_by_identifier(string? identifier) =>
        Collections.Find(line => line.PrizeLineIdentifier == identifier);

    public Collection? find_collection_by_bonus_identifier(string? bonus_identifier) =>
        Collections.Find(line => line.BonusIdentifier == bonus_identifier);

    public Collection? find_collection_with_highest_sort_weight() => Collections.MaxBy(line => line.SortWeight);

    public bool any_collection_unlocked_at_level(int level) => m_refresh_collection_levels.Contains(level);

    /// <summary>For each line: its identifier, its unlock level and its tier.</summary>
    public List<List<object>> get_prizeline_data() =>
        Collections.ConvertAll(line => new List<object> { line.PrizeLineIdentifier, line.UnlockLevel, line.Tier });

    public void validity_checks()
    {
        foreach (var (index, _) in Collections.Index().Where(line => !line.Item.is_live()))
            Log.error($"m_collections[{index}] is null!");
        if (!m_template_fx_new_prize_sparkle.is_live())
            Log.error("PREFAB_FX_NEW_PRIZE_SPARKLE not hooked up!");
    }

    protected override void on_create() => Instance = this;

    public IEnumerable<(string Key, object Value)> ConfiguredSettings => m_tier_requirements_data.SelectMany((data, index) =>
        new (string, object)[]
        {
            (string.Format(ABVariables.PRIZELINE_REQUIREMENTS_FORMAT_KEY, index + 1), data.RequiredPrizeCounts),
            (string.Format(ABVariables.PRIZELINE_UPGRADE_COST_FORMAT_KEY, index + 1), data.PremiumUpgradeTierCost),
        });

    private void load_tier_requirements()
    {
        for (var tier = 1; tier <= m_tier_requirements_data.Length; tier++)
        {
            var counts = ABVariables.get_int_array(string.Format(ABVariables.PRIZELINE_REQUIREMENTS_FORMAT_KEY, tier));
            var cost = ABVariables.get_int(string.Format(ABVariables.PRIZELINE_UPGRADE_COST_FORMAT_KEY, tier));
            if (counts?.Length == NumPrizeRarities && cost >= 1)
                m_tier_requirements_data[tier - 1] = new(counts, cost);
        }
    }

    private void add_collections(SceneObject root)
    {
        var lines = root.get_components_in_children<Collection>();
        Collections.AddRange(lines);
        foreach (var line in lines)
            line.init();
        m_refresh_collection_levels.UnionWith(lines.Select(line => line.UnlockLevel).Where(level => level > 1));
    }

    private void on_post_machine_set_listener(Machine? machine, string load_source)
    {
        clear_forced_prize_queue();
        refresh_prize_collection();
    }

    private void on_level_change_listener(int new_level, int old_level)
    {
        // The player may have jumped over a level that unlocks a line.
        if (m_refresh_collection_levels.Any(level => level == new_level || (level > old_level && level < new_level)))
            refresh_prize_collection();
    }

    /// <summary>What one tier asks of a line.</summary>
    /// <param name="required_prize_counts">How many of each prize, by its rarity, from common to super rare.</param>
    /// <param name="premium_upgrade_tier_cost">Premium currency that unlocks the tier.</param>
    [Shared]
    public sealed class TierData(int[] required_prize_counts, int premium_upgrade_tier_cost)
    {
        public int PremiumUpgradeTierCost => premium_upgrade_tier_cost;

        public IReadOnlyList<int> RequiredPrizeCounts => required_prize_counts;

        public int get_required_prize_count(Rarity rarity) => required_prize_counts[rarity switch
        {
            Rarity.Uncommon => 1,
            Rarity.Rare => 2,
            Rarity.SuperRare => 3,
            _ => 0,
        }];
    }
}
