namespace CoinShover;

/// <summary>
/// The interstitial placements by name, and their global rules: a cooldown after any counted display and a cap of
/// displays per window. A display counts against the placement whose show began last.
/// </summary>
public sealed class InterstitialInfo : ComponentSingleton<InterstitialInfo>
{
    static string s_last_placement_shown = "";

    readonly Dictionary<string, Interstitial> m_interstitial_placements = new(StringComparer.Ordinal);

    public static TimeSpan GlobalCooldown { get; private set; }
    public static int GlobalFrequencyCap { get; private set; }
    public static TimeSpan GlobalFrequencyCapTimeBlock { get; private set; }
    public static int GlobalFrequencyCapTimesShown { get; private set; }
    public static string LastPlacementShown => s_last_placement_shown;

    /// <summary>A tester's switch: while it is on, no interstitial shows.</summary>
    public static bool DebugDisable { get; set; }

    public IReadOnlyDictionary<string, Interstitial> InterstitialPlacements => m_interstitial_placements;

    static string GlobalLastDisplayKey => GameSaveKeys.get_save_key(GameSaveKeys.Ids.GlobalLastDisplayTime)!;
    static string WindowStartKey => GameSaveKeys.get_save_key(GameSaveKeys.Ids.FrequencyCapDisplayTime)!;
    static string TimesShownKey => GameSaveKeys.get_save_key(GameSaveKeys.Ids.FrequencyCapTimesShown)!;

    protected override void on_create() => Instance = this;

    public void init()
    {
        GlobalCooldown = TimeSpan.FromMinutes(ABVariables.GLOBAL_INTERSTITIAL_COOLDOWN.Value);
        GlobalFrequencyCap = ABVariables.GLOBAL_FREQUENCY_CAP_LIMIT.Value;
        GlobalFrequencyCapTimeBlock = TimeSpan.FromMinutes(ABVariables.GLOBAL_FREQUENCY_CAP_TIME.Value);
        GlobalFrequencyCapTimesShown = SaveSystemHelper.get_int(TimesShownKey, 0);
        listen(() => AdSystem.OnInterstitialDisplayedEvent += on_interstitial_displayed_listener,
            () => AdSystem.OnInterstitialDisplayedEvent -= on_interstitial_displayed_listener);
        foreach (Interstitial placement in get_components_in_children<Interstitial>(include_inactive: true))
        {
            placement.init();
            m_interstitial_placements[placement.Name] = placement;
        }
    }

    public Interstitial? get_placement(string name) => m_interstitial_placements.GetValueOrDefault(name);
    public string get_placement_alias(string name) => get_placement(name)?.PlacementID ?? "";
    public IReadOnlyDictionary<string, Interstitial> get_all_placements() => m_interstitial_placements;

    public static bool placement_available(string name) => Instance.live()?.get_placement(name)?.can_show_interstitial() == true;

    public void interstitial_shown(string name)
    {
        if (m_interstitial_placements.ContainsKey(name))
            s_last_placement_shown = name;
    }

    /// <summary>
    /// A missing or unreadable date counts as long past: on a fresh install the first interstitial is not held back by a
    /// cooldown that nothing started.
    /// </summary>
    public bool is_out_of_global_cooldown(DateTime now) =>
        !SaveSystemHelper.has_key(GlobalLastDisplayKey)
        || now - SaveSystemHelper.get_date(GlobalLastDisplayKey, DateTime.MinValue) > GlobalCooldown;

    /// <summary>A cap of N lets N + 1 displays through in a window; a window that was never opened caps nothing.</summary>
    public bool is_capped(DateTime now) =>
        GlobalFrequencyCap >= 0 && window_is_running(now) && GlobalFrequencyCapTimesShown > GlobalFrequencyCap;

    static bool window_is_running(DateTime now) =>
        SaveSystemHelper.get_date(WindowStartKey, DateTime.MinValue) is var start && start != DateTime.MinValue
        && !(now - start > GlobalFrequencyCapTimeBlock);

    internal void on_interstitial_displayed_listener(string provider, string placement)
    {
        if (s_last_placement_shown == "")
            return;
        DateTime now = BMDateTime.Now;
        SaveSystemHelper.set_date(GlobalLastDisplayKey, now);
        if (window_is_running(now))
            GlobalFrequencyCapTimesShown++;
        else
        {
            SaveSystemHelper.set_date(WindowStartKey, now);
            GlobalFrequencyCapTimesShown = 1;
        }
        SaveSystemHelper.set_int(TimesShownKey, GlobalFrequencyCapTimesShown);
        get_placement(s_last_placement_shown)?.shown();
        s_last_placement_shown = "";
    }
}
