namespace CoinShover;

/// <summary>
/// Where a live event stands: none for this player, its preview, running, over with rewards to claim, or waiting for
/// its theme to be downloaded.
/// </summary>
public enum EventContentPhase
{
    Inactive, Preview, Active, Claim, ManualDownload,
}

/// <summary>
/// What every live event shares: its theme and dates from the calendar's first open row of its category, its enabled
/// flag and unlock level from remote configuration, the phases it walks through once a second, and the download of its
/// theme's bundle before the preview. Each event is a subclass, which fills the hooks: its saved state, its content, its
/// screens and what it does as it starts and ends. The phase is never saved: each start derives it from the dates.
/// </summary>
public abstract partial class EventContentManager<T> : ComponentSingleton<T>, INamedValueProvider
    where T : EventContentManager<T>
{
    /// <summary>The prefix of the event's named values.</summary>
    [EditorField] internal string m_unique_event_name = "";

    /// <summary>The unlock level when remote configuration names none.</summary>
    [EditorField] internal int m_unlock_level = 1;

    [EditorField, ConfigKey] internal string m_unlock_level_leanplum_id = "";
    [EditorField, ConfigKey] internal string m_event_content_enabled_leanplum_id = "";

    private EventContentPhase m_current_phase = EventContentPhase.Inactive;
    private bool m_is_enabled, m_hooked_up_events, m_initialized;
    private Timer? m_phase_timer;
    private NamedValueInt? m_current_phase_value, m_active_theme;
    private NamedValueString? m_time_remaining;
    private NamedValueBool? m_is_downloaded, m_show_manual_download;

    /// <summary>The preview dialog that the subclass opened, closed as the event starts.</summary>
    protected SceneObject? m_preview_dialog;

    /// <summary>The theme that the subclass last made content for.</summary>
    protected AssetBundleType m_old_asset_bundle = AssetBundleType.Invalid;

    public DateTime PreviewStartDate { get; set; } = DateTime.MinValue;
    public DateTime StartDate { get; set; } = DateTime.MinValue;
    public DateTime EndDate { get; set; } = DateTime.MinValue;
    public DateTime ClaimEndDate { get; set; } = DateTime.MinValue;

    /// <summary>The theme of the event's row; <see cref="AssetBundleType.Invalid"/> for a number that names none, or while disabled.</summary>
    public AssetBundleType AssetBundle { get; set; } = AssetBundleType.Invalid;

    /// <summary>The content of the current theme exists.</summary>
    public abstract bool IsCurrentEventContentAvailable { get; }

    /// <summary>The calendar's category: "Crafting", "Seasonal" or "Wheel".</summary>
    public abstract string EventCategory { get; }

    public string UniqueEventName => m_unique_event_name;

    public bool IsEnabled
    {
        get => m_is_enabled;
        set
        {
            m_is_enabled = value;
            if (value)
                hook_up_events();
        }
    }

    public EventContentPhase CurrentPhase
    {
        get => m_current_phase;
        protected set
        {
            if (value == m_current_phase)
                return;

            m_current_phase = value;
            m_current_phase_value.set_value((int)value);
            update_phase();
        }
    }

    public bool IsPhaseActive => m_current_phase == EventContentPhase.Active;

    /// <summary>The one-time subscriptions of <see cref="hook_up_events"/> are made.</summary>
    protected bool HasHookedUpEvents => m_hooked_up_events;

    public int UnlockLevel => ABVariables.get_int(m_unlock_level_leanplum_id, m_unlock_level);

    /// <summary>Enabled, for a player past the first session and at the unlock level.</summary>
    public virtual bool IsUnlocked =>
        m_is_enabled && !StateScript.IsNewPlayer && (Progression.Instance.live()?.CurrentLevel ?? 0) >= UnlockLevel;

    /// <summary>The theme while the event is unlocked and between its start and end, both included; else none.</summary>
    public AssetBundleType ActiveAssetBundle =>
        IsUnlocked && StartDate <= BMDateTime.Now && BMDateTime.Now <= EndDate ? AssetBundle : AssetBundleType.Invalid;

    /// <summary>The occurrence's name: its start, which no later reading of the rules changes.</summary>
    public string EventIdentifier => StartDate.ToString(EventCalendar.DATE_FORMAT, System.Globalization.CultureInfo.InvariantCulture);

    public bool IsCurrentAssetBundleDownloaded
    {
        get
        {
            if (m_is_downloaded is null)
                return false;
            var on_disk = AssetBundleManager.is_available_on_disk(AssetBundle);
            m_is_downloaded.set_value(on_disk);
            return on_disk;
        }
    }

    /// <summary>The theme's bundle and, when it has a record, the bundles that it needs, are loaded.</summary>
    public bool AreCurrentAssetBundlesLoaded
    {
        get
        {
            if (m_is_downloaded is null)
                return false;
            _ = IsCurrentAssetBundleDownloaded;
            return AssetBundleManager.is_bundle_loaded(AssetBundle)
                && (CoinShoverDLCManager.Instance.live()?.get_bundle_data(AssetBundle) is not { } record || record.ArePrerequisiteBundlesLoaded);
        }
    }

    public bool IsCurrentAssetBundleDownloadInProgress =>
        CoinShoverDLCManager.Instance.live()?.get_bundle_data(AssetBundle)?.IsDownloadInProgress ?? false;

    /// <summary>Called once, after the calendar has been read.</summary>
    public virtual void init()
    {
        if (m_initialized)
            return;

        m_initialized = true;
        load();
        load_event_data_from_calendar();
        register_named_values();
        m_active_theme.set_value((int)ActiveAssetBundle);
        listen(() => SessionManager.OnApplicationResumeEvent += on_application_resume_listener,
            () => SessionManager.OnApplicationResumeEvent -= on_application_resume_listener);
        listen(() => ItemStorage.on_before_collectables_on_field_loaded_event += on_before_collectables_on_field_loaded_listener,
            () => ItemStorage.on_before_collectables_on_field_loaded_event -= on_before_collectables_on_field_loaded_listener);
        hook_up_events();
        m_phase_timer = new();
        m_phase_timer.init_repeating_timer(1f, on_phase_timer_update_listener);
    }

    public virtual void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_current_phase_value = values.set_int($"{m_unique_event_name}.CurrentPhase", 0);
        m_active_theme = values.set_int($"{m_unique_event_name}.ActiveTheme", 0);
        m_time_remaining = values.set_string($"{m_unique_event_name}.TimeRemaining", "");
        m_is_downloaded = values.set_bool($"{m_unique_event_name}.IsDownloaded", false);
        m_show_manual_download = values.set_bool($"{m_unique_event_name}.ShowManualDownload", false);
    }

    /// <summary>
    /// Takes the theme and dates of the first open row of the category. Without one the last row's stay, so an event
    /// that is over keeps the dates that tell it so.
    /// </summary>
    public void load_event_data_from_calendar()
    {
        m_is_enabled = ABVariables.get_bool(m_event_content_enabled_leanplum_id, false);
        if (!m_is_enabled)
        {
            AssetBundle = AssetBundleType.Invalid;
            return;
        }

        if (EventCalendar.first_open(EventCategory, BMDateTime.Now) is not { } row)
            return;

        AssetBundle = AssetBundleManager.is_valid_bundle_type((AssetBundleType)row.Theme) ? (AssetBundleType)row.Theme : AssetBundleType.Invalid;
        PreviewStartDate = row.PreviewDate;
        StartDate = row.StartDate;
        EndDate = row.EndDate;
        ClaimEndDate = row.ClaimEndDate;
    }

    /// <summary>The phase's number, and in the dated phases the whole seconds to its close and since its opening.</summary>
    public List<object> get_event_data()
    {
        List<object> data = [(int)m_current_phase];
        if (phase_window() is not { } window)
            return data;

        var now = BMDateTime.Now;
        data.Add((int)(window.Close - now).TotalSeconds);
        data.Add((int)(now - window.Open).TotalSeconds);
        return data;
    }

    /// <summary>Moves the dates so that the current phase closes in that many minutes.</summary>
    public void debug_set_current_phase_timer_to_remaining_minutes(float minutes)
    {
        var at = BMDateTime.Now.AddMinutes(minutes);
        switch (m_current_phase)
        {
            case EventContentPhase.Inactive:
                (PreviewStartDate, StartDate, EndDate, ClaimEndDate) = (at, at.AddMinutes(60), at.AddMinutes(120), at.AddMinutes(180));
                break;
            case EventContentPhase.Preview:
                (StartDate, EndDate, ClaimEndDate) = (at, at.AddMinutes(60), at.AddMinutes(120));
                break;
            case EventContentPhase.Active:
                (EndDate, ClaimEndDate) = (at, at.AddMinutes(180));
                break;
            case EventContentPhase.Claim:
                ClaimEndDate = at;
                break;
        }
        update_active_asset_bundle();
    }

    /// <summary>For the testers' pages: the theme or the dates were changed from outside, and the event takes them up.</summary>
    public void debug_update_active_asset_bundle() => update_active_asset_bundle();

    protected abstract void load();

    protected abstract void save();

    /// <summary>Makes the theme's content from its bundle; the theme may be <see cref="AssetBundleType.Invalid"/>.</summary>
    protected abstract void get_event_content(AssetBundleType theme);

    /// <summary>Shows or hides the event's screens and buttons for the phase.</summary>
    protected abstract void update_event_visibility();

    /// <summary>The event is over: the subclass's clean-up.</summary>
    protected abstract void process_event_over();

    protected abstract bool should_show_event_tutorial(MachineNames machine);

    protected abstract bool should_show_event_over_tutorial(MachineNames machine);

    protected virtual void on_before_collectables_on_field_loaded_listener() { }

    protected virtual void try_show_event_started_ftue(MachineNames machine) { }

    protected virtual void try_show_event_over_ftue(MachineNames machine) { }

    protected virtual void on_machine_loaded_listener(Machine? machine, string load_type)
    {
        if ((machine ?? MachineProxy.CurrentMachine) is { } loaded)
            try_show_event_started_ftue(loaded.MachineNameEnum);
    }

    protected virtual void update_active_asset_bundle() => m_active_theme.set_value((int)ActiveAssetBundle);

    /// <summary>The event starts: the preview goes, and the event's moments are listened to.</summary>
    protected virtual void process_event_started()
    {
        if (m_preview_dialog.is_live())
            DialogManager.Instance.close(m_preview_dialog);
        m_preview_dialog = null;
        hook_up_events();
        if (MachineProxy.CurrentMachine is { } machine)
            try_show_event_started_ftue(machine.MachineNameEnum);
    }

    /// <summary>The theme is offered for download, with the event's own button.</summary>
    protected virtual void show_event_content_manual_download()
    {
        hook_up_events();
        m_show_manual_download.set_value(true);
    }

    protected override void on_frame() => m_phase_timer?.update();
}
