/*
 * Keeps track of which placement asked for a video and turns a granted reward into counted views.
 * init loads the global rules and history, subscribes to the ad system's reward event, then
 * readies and registers each placement. Callers ask placement_available before offering and report
 * the request through incentivized_shown. When the reward event comes, the listener updates the
 * global cooldown and window, passes the view on to the remembered placement and forgets it. The
 * placements read the global numbers back through Instance when they decide whether to offer.
 */
namespace CoinShover;

/// <summary>
/// The rewarded-video placements' registry and their global pacing: a cooldown after any counted view and a cap of
/// views per window. A granted reward counts against the placement that asked for the video last.
/// </summary>
public sealed class IncentivizedInfo : ComponentSingleton<IncentivizedInfo>
{
    public const string GLOBAL_LAST_SHOWN_SAVE_KEY = "Incentivized::GlobalLastShownDate";
    public const string GLOBAL_FREQUENCY_CAP_TIMES_SHOWN_SAVE_KEY = "Incentivized::GlobalFrequencyCapTimesShown";
    public const string GLOBAL_FREQUENCY_CAP_RESET_DATE_SAVE_KEY = "Incentivized::GlobalFrequencyCapResetDate";

    /// <summary>
    /// Static and not saved: it links a request to the grant that follows in the same run, and
    /// Invalid means that no request is waiting.
    /// </summary>
    static IncentVideoPlacement s_last_placement_shown = IncentVideoPlacement.Invalid;

    readonly Dictionary<IncentVideoPlacement, Incentivized> m_incentivized_placements = [];

    public IReadOnlyDictionary<IncentVideoPlacement, Incentivized> IncentivizedPlacements => m_incentivized_placements;
    public TimeSpan GlobalCooldown { get; private set; }
    public DateTime LastShownDate { get; private set; }
    public int GlobalFrequencyCap { get; private set; }
    public TimeSpan GlobalFrequencyCapTimeBlock { get; private set; }
    public int GlobalFrequencyCapTimesShown { get; private set; }
    public DateTime GlobalFrequencyCapResetDate { get; private set; }
    public static IncentVideoPlacement LastPlacementShown => s_last_placement_shown;

    /// <summary>
    /// With a global cooldown of 60, a counted view 45 seconds ago leaves 15; a cooldown of zero or
    /// less gives 0 without looking at the date.
    /// </summary>
    public float GlobalCooldownTimeRemaining =>
        GlobalCooldown <= TimeSpan.Zero ? 0 : (float)Math.Max(0, (GlobalCooldown - (BMDateTime.Now - LastShownDate)).TotalSeconds);

    public bool GlobalCooldownActive => GlobalCooldownTimeRemaining > 0;

    /// <summary>
    /// The placements reach the global counters through Instance, so it has to be set before any of
    /// them is asked.
    /// </summary>
    protected override void on_create() => Instance = this;

    public void init()
    {
        // Remote numbers are in seconds. They are read once here, so a later change of the
        // variables has no effect until init runs again.
        GlobalCooldown = TimeSpan.FromSeconds(ABVariables.INCENT_VIDEO_GLOBAL_COOLDOWN.Value);
        LastShownDate = SaveSystemHelper.get_date(GLOBAL_LAST_SHOWN_SAVE_KEY, DateTime.MinValue);
        GlobalFrequencyCap = ABVariables.INCENT_VIDEO_GLOBAL_FREQUENCY_CAP.Value;
        GlobalFrequencyCapTimeBlock = TimeSpan.FromSeconds(ABVariables.INCENT_VIDEO_GLOBAL_FREQUENCY_CAP_RESET.Value);
        GlobalFrequencyCapTimesShown = SaveSystemHelper.get_int(GLOBAL_FREQUENCY_CAP_TIMES_SHOWN_SAVE_KEY, 0);
        GlobalFrequencyCapResetDate = SaveSystemHelper.get_date(GLOBAL_FREQUENCY_CAP_RESET_DATE_SAVE_KEY, DateTime.MinValue);
        // Before the video manager listens, so that a view is counted before its reward is handed out.
        listen(() => AdSystem.OnIncentVideoRewardGrantedEvent += on_reward_granted_listener,
            () => AdSystem.OnIncentVideoRewardGrantedEvent -= on_reward_granted_listener);
        // Inactive children are included, so a placement on a hidden screen can still be asked
        // about and counted.
        foreach (Incentivized placement in get_components_in_children<Incentivized>(include_inactive: true))
        {
            placement.init();
            // For two components of one type the later replaces the earlier here, although both
            // have been initialised.
            m_incentivized_placements[placement.PlacementType] = placement;
        }
    }

    public Incentivized? get_placement(IncentVideoPlacement placement_type) => m_incentivized_placements.GetValueOrDefault(placement_type);
    public string get_placement_alias(IncentVideoPlacement placement_type) => get_placement(placement_type)?.PlacementAlias ?? "";

    /// <summary>
    /// Answers false, without failing, when the registry is gone or the type is not registered.
    /// </summary>
    public static bool placement_available(IncentVideoPlacement placement_type) =>
        Instance.live()?.get_placement(placement_type)?.can_show_incentivized() == true;

    public static void incentivized_shown(IncentVideoPlacement placement_type)
    {
        // An unregistered type is ignored and leaves an earlier remembered placement in place.
        if (Instance.live()?.get_placement(placement_type) is not null)
            s_last_placement_shown = placement_type;
    }

    /// <summary>Whatever the amount: the reward itself may still fail.</summary>
    public void on_reward_granted_listener(RewardInfo info)
    {
        // A grant that no registered placement asked for touches neither the cooldown nor the
        // caps.
        if (s_last_placement_shown == IncentVideoPlacement.Invalid)
            return;
        DateTime now = Clock.Now;
        LastShownDate = now;
        SaveSystemHelper.set_date(GLOBAL_LAST_SHOWN_SAVE_KEY, now);
        Incentivized? placement = get_placement(s_last_placement_shown);
        if (now <= GlobalFrequencyCapResetDate)
        {
            // Inside an open window a placement can be exempt from the global cap. Its view has
            // still restarted the global cooldown above and still counts against its own cap
            // below.
            if (placement?.GlobalCapIncrementEnabled == true)
                GlobalFrequencyCapTimesShown++;
        }
        else
        {
            // The window starts at this view, not at a fixed hour: with a block of 3600, a view at
            // 14:20 holds it open until 15:20.
            GlobalFrequencyCapResetDate = now + GlobalFrequencyCapTimeBlock;
            SaveSystemHelper.set_date(GLOBAL_FREQUENCY_CAP_RESET_DATE_SAVE_KEY, GlobalFrequencyCapResetDate);
            GlobalFrequencyCapTimesShown = 1;
        }
        SaveSystemHelper.set_int(GLOBAL_FREQUENCY_CAP_TIMES_SHOWN_SAVE_KEY, GlobalFrequencyCapTimesShown);
        placement?.shown();
        // Cleared last, since the lookup above needs it. A second grant without a new request then
        // counts nothing.
        s_last_placement_shown = IncentVideoPlacement.Invalid;
    }

    public void debug_reset_frequency_cap(IncentVideoPlacement placement)
    {
        // In the debug methods Invalid stands for the global counters, and any other type for that
        // placement alone. An unregistered type does nothing.
        if (placement != IncentVideoPlacement.Invalid)
        {
            get_placement(placement)?.debug_reset_frequency_cap();
            return;
        }
        GlobalFrequencyCapTimesShown = 0;
        GlobalFrequencyCapResetDate = DateTime.MinValue;
        SaveSystemHelper.set_date(GLOBAL_FREQUENCY_CAP_RESET_DATE_SAVE_KEY, GlobalFrequencyCapResetDate);
    }

    public void debug_reset_cooldown(IncentVideoPlacement placement)
    {
        if (placement != IncentVideoPlacement.Invalid)
        {
            get_placement(placement)?.debug_reset_cooldown();
            return;
        }
        // DateTime.MinValue puts the last view so far back that the remaining time comes out as 0.
        // Saving it keeps the reset across a restart.
        LastShownDate = DateTime.MinValue;
        SaveSystemHelper.set_date(GLOBAL_LAST_SHOWN_SAVE_KEY, LastShownDate);
    }

    public void debug_increment_views(int num_views, IncentVideoPlacement placement)
    {
        if (placement != IncentVideoPlacement.Invalid)
            get_placement(placement)?.debug_increment_views(num_views);
        else
            GlobalFrequencyCapTimesShown = Math.Min(GlobalFrequencyCap, GlobalFrequencyCapTimesShown + num_views);
    }
}
