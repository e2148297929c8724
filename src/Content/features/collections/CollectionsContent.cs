namespace CoinShover.Content;

/// <summary>The prize collections: their lines, their managers and their screens.</summary>
[KeysListedBy(typeof(CollectionsManager))]
static class CollectionsContent
{
    /// <summary>
    /// Of each prize from common to super rare, and the price of the upgrade: a tier for each that the configuration
    /// defines, as its code defaults have it. Remote configuration may change them.
    /// </summary>
    static readonly CollectionsManager.TierData[] TIERS =
    [
        .. Enumerable.Range(1, int.MaxValue).Select(tier => (
                Counts: ABVariables.default_of<int[]?>(string.Format(ABVariables.PRIZELINE_REQUIREMENTS_FORMAT_KEY, tier), null),
                Price: ABVariables.default_of(string.Format(ABVariables.PRIZELINE_UPGRADE_COST_FORMAT_KEY, tier), 0)))
            .TakeWhile(tier => tier.Counts is not null)
            .Select(tier => new CollectionsManager.TierData(tier.Counts!, tier.Price)),
    ];

    public static void register(Catalog catalog)
    {
        foreach (var machine in CoinTemplates.MACHINES)
            catalog.add(path(machine), () => PrizeTemplates.lines_of(machine));
        PrizeTemplates.register_flyoffs(catalog);
        PrizesScreen.register(catalog);
        PrizeDialogs.register(catalog);
    }

    /// <summary>
    /// Thick stars round a prize as it arrives, until it has settled. They play only when a prize comes: a loop that
    /// started whenever it is enabled would sparkle for good round a prize that is shown again after being hidden.
    /// </summary>
    public static SceneObject new_prize_sparkle() =>
        ParticlePresets.waiting(ParticlePresets.sparkle().change<ParticleSystem>(stars => stars.Rate = 40)).scaled(1.7f);

    public static SceneObject managers()
    {
        var (fairground, casino) = (loader(MachineNames.RovIdide), loader(MachineNames.ChipShover));
        CollectionsManager manager = new()
        {
            m_template_fx_new_prize_sparkle = new_prize_sparkle(),
            m_tier_requirements_data = [.. TIERS],
            m_rovidide_prize_collection_loader = fairground,
            m_chipshover_prize_collection_loader = casino,
        };
        CollectionsManagerUI display = new()
        {
            m_upgrade_prize_tier_dialog = PrizeDialogs.upgrade(TIERS.Length),
            m_new_prize_line_added_dialog_template = PrizeDialogs.featured_line(),
        };
        return node("Collections", manager, display, fairground.SceneObject, casino.SceneObject);
    }

    static string path(MachineNames machine) => $"PrizeLines/{machine}";

    static ResourceLoader loader(MachineNames machine) => Ids.loader($"{machine}PrizeLinesLoader", path(machine))
        .change<ResourceLoader>(loader => loader.m_unload_on_machine_switch = false).the<ResourceLoader>();
}
