namespace CoinShover;

// The life-cycle event: a seasonal event built into the game, that a new player meets once, from a level on.
public sealed partial class SeasonalContentManager
{
    [EditorField] internal bool m_life_cycle_event_enabled_pxv = true;
    [EditorField] internal bool m_life_cycle_event_enabled_pxc;

    /// <summary>Hours.</summary>
    [EditorField] internal int m_life_cycle_event_active_duration = 120, m_life_cycle_event_claim_duration = 48;

    [EditorField] internal int m_life_cycle_event_unlock_level_pxv_gp = 7, m_life_cycle_event_unlock_level_pxv_ios = 3,
        m_life_cycle_event_unlock_level_pxc_gp = 3;

    private static bool IsJackpotMachine => MachineProxy.CurrentMachineNameEnum == MachineNames.Jackpot;

    public bool LifeCycleEventEnabled => IsJackpotMachine ? m_life_cycle_event_enabled_pxc : m_life_cycle_event_enabled_pxv;

    public int LifeCycleUnlockLevel =>
        IsJackpotMachine ? m_life_cycle_event_unlock_level_pxc_gp
        : Application.Platform == RuntimePlatform.IPhone ? m_life_cycle_event_unlock_level_pxv_ios
        : m_life_cycle_event_unlock_level_pxv_gp;

    public bool ShowPreloadedEvent
    {
        get => m_show_preloaded_event?.get_value() ?? false;
        set
        {
            if (m_show_preloaded_event is null)
                register_named_values();
            m_show_preloaded_event.set_value(value);
        }
    }

    /// <summary>While the life-cycle event shows, it unlocks by its own level; else as every event does.</summary>
    public override bool IsUnlocked => ShowPreloadedEvent
        ? LifeCycleEventEnabled && (Progression.Instance.live()?.CurrentLevel ?? 0) >= LifeCycleUnlockLevel
        : base.IsUnlocked;

    private static string preloaded_key(AssetBundleType theme, string name) => $"PreloadedEvent.{theme}.{name}";

    public bool has_pre_loaded_event_completed(AssetBundleType theme) => SaveSystemHelper.load_bool(preloaded_key(theme, "HasBeenShown"));

    /// <summary>The built-in contents, each found as its theme's resource.</summary>
    private void set_up_built_in_contents()
    {
        foreach (var loader in m_built_in_event_resource_loaders)
        {
            if (loader.live() is not { } built_in)
                continue;

            AssetBundleManager.link_bundle_type_to_non_dlc_resource(AssetBundleType.LifeCycleEvent, built_in);
            if (built_in.load()?.get_component<SeasonalContentBase>() is { } content
                && !m_seasonal_content.Exists(made => made.is_live() && made.ThemeType == content.ThemeType))
                name_and_keep(content, content.ThemeType);
        }
    }

    /// <summary>Only exactly at the unlock level: a player who skips past it meets the event at the next start.</summary>
    private void on_level_change_listener(int level, int previous_level)
    {
        if (level != LifeCycleUnlockLevel
            || !can_show_preloaded_event(AssetBundleType.LifeCycleEvent, LifeCycleUnlockLevel, LifeCycleEventEnabled))
            return;

        setup_preloaded_event(AssetBundleType.LifeCycleEvent, m_life_cycle_event_active_duration, m_life_cycle_event_claim_duration);
        Progression.on_level_change_event -= on_level_change_listener;
    }

    /// <summary>
    /// For a player who began as a new player, once: not while the calendar's seasonal event is open to them; a window
    /// whose claim date has passed marks the event shown.
    /// </summary>
    public bool can_show_preloaded_event(AssetBundleType theme, int unlock_level, bool enabled)
    {
        if (!Edition.Current.HasBuiltInEvents || !enabled || !SaveSystemHelper.load_bool(preloaded_key(theme, "CanBeSeen"))
            || has_pre_loaded_event_completed(theme) || (Progression.Instance.live()?.CurrentLevel ?? 0) < unlock_level)
            return false;

        var preview = SaveSystemHelper.get_date(preloaded_key(theme, "PreviewDate"), DateTime.MinValue);
        var claim = SaveSystemHelper.get_date(preloaded_key(theme, "ClaimDate"), DateTime.MinValue);
        var now = BMDateTime.Now;
        if (preview == DateTime.MinValue || claim == DateTime.MinValue)
            return (Progression.Instance.live()?.CurrentLevel ?? 0) < ABVariables.SEASONAL_CONTENT_UNLOCK_LEVEL.Value
                || !(PreviewStartDate <= now && now <= ClaimEndDate);
        // Still running, or not yet begun again under a clock that was set back: only its claim date ends it.
        if (now <= claim)
            return true;

        SaveSystemHelper.save_bool(preloaded_key(theme, "HasBeenShown"), true);
        LastSpawnDate = DateTime.MinValue;
        return false;
    }

    /// <summary>Takes over the event's theme and dates: the saved ones, or from now on for the first time.</summary>
    public void setup_preloaded_event(AssetBundleType theme, int active_duration, int claim_duration)
    {
        if (ShowPreloadedEvent)
            return;

        if (SaveSystemHelper.has_key(preloaded_key(theme, "PreviewDate")))
        {
            PreviewStartDate = SaveSystemHelper.get_date(preloaded_key(theme, "PreviewDate"));
            StartDate = SaveSystemHelper.get_date(preloaded_key(theme, "StartDate"));
            EndDate = SaveSystemHelper.get_date(preloaded_key(theme, "EndDate"));
            ClaimEndDate = SaveSystemHelper.get_date(preloaded_key(theme, "ClaimDate"));
        }
        else
        {
            var now = BMDateTime.Now;
            (PreviewStartDate, StartDate, EndDate) = (now.AddSeconds(-1), now, now.AddHours(active_duration));
            ClaimEndDate = EndDate.AddHours(claim_duration);
            SaveSystemHelper.set_date(preloaded_key(theme, "PreviewDate"), PreviewStartDate);
            SaveSystemHelper.set_date(preloaded_key(theme, "StartDate"), StartDate);
            SaveSystemHelper.set_date(preloaded_key(theme, "EndDate"), EndDate);
            SaveSystemHelper.set_date(preloaded_key(theme, "ClaimDate"), ClaimEndDate);
        }

        AssetBundle = theme;
        ShowPreloadedEvent = true;
        hook_up_events();
    }

    /// <summary>In its claim phase, with nothing left to claim nor to drop, the life-cycle event ends at once.</summary>
    private void end_life_cycle_event_early()
    {
        if (!ShowPreloadedEvent || m_has_claimable_reward.get_value() || CurrentSeasonalContent is { TotalPendingClaims: > 0 })
            return;

        CurrentPhase = EventContentPhase.Inactive;
    }

    /// <summary>
    /// For good: marked shown, and its dates let go, so that the next tick does not find its claim window open again; the
    /// calendar's event may follow.
    /// </summary>
    private void end_life_cycle_event()
    {
        ShowPreloadedEvent = false;
        SaveSystemHelper.save_bool(preloaded_key(AssetBundle, "HasBeenShown"), true);
        LastSpawnDate = DateTime.MinValue;
        (AssetBundle, PreviewStartDate, StartDate, EndDate, ClaimEndDate) =
            (AssetBundleType.Invalid, DateTime.MinValue, DateTime.MinValue, DateTime.MinValue, DateTime.MinValue);
        load_event_data_from_calendar();
        add_current_asset_bundle_to_auto_download();
    }
}
