namespace CoinShover;

// The phases, walked once a second, and the download of the theme that the preview needs.
public abstract partial class EventContentManager<T>
{
    /// <summary>
    /// Listens to the saves, the machines and the downloads, once, when the event is unlocked and its dates are in order;
    /// tried again at each resume, at the start and when a download is offered, for an event that unlocks later.
    /// </summary>
    protected virtual void hook_up_events()
    {
        if (m_hooked_up_events || !IsUnlocked || !dates_in_order())
            return;

        m_hooked_up_events = true;
        add_current_asset_bundle_to_auto_download();
        listen(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
        listen(() => MachineProxy.on_post_machine_set_event += on_machine_loaded_listener,
            () => MachineProxy.on_post_machine_set_event -= on_machine_loaded_listener);
        listen(() => DLCBundleData.on_download_succeeded_event += on_bundle_load_succeeded_listener,
            () => DLCBundleData.on_download_succeeded_event -= on_bundle_load_succeeded_listener);
    }

    private bool dates_in_order()
    {
        static bool set(DateTime date) => date != DateTime.MinValue;
        return !(set(PreviewStartDate) && PreviewStartDate >= StartDate) && !(set(StartDate) && StartDate >= EndDate)
            && !(set(EndDate) && EndDate >= ClaimEndDate);
    }

    /// <summary>
    /// From a day before the preview until the claim's end, a downloadable theme downloads on its own. A newer version
    /// replaces the one on disk once it has arrived whole, which the theme's record sees to.
    /// </summary>
    public void add_current_asset_bundle_to_auto_download()
    {
        // A theme built into the game has nothing to download.
        if (StartDate == DateTime.MinValue || AssetBundleManager.get_asset_bundle_id(AssetBundle) is null)
            return;

        var now = BMDateTime.Now;
        if (PreviewStartDate.AddDays(-1) <= now && now < ClaimEndDate && !IsCurrentAssetBundleDownloaded)
            AssetBundleManager.add_bundle_to_auto_download_list(AssetBundle);
    }

    /// <summary>The phases wait while the downloads know nothing yet of a theme that is not on disk.</summary>
    private void on_phase_timer_update_listener()
    {
        if ((DownloadManager.Instance.live()?.IsSystemReady ?? false) || IsCurrentAssetBundleDownloaded)
            check_for_phase_change();
    }

    /// <summary>
    /// One pass of the phases, which may go through several. A download offered, or a preview reached, after the end
    /// goes on by the dates, so that an event that is over never keeps its button nor holds its category's next row.
    /// </summary>
    protected virtual void check_for_phase_change()
    {
        if (!IsUnlocked)
        {
            CurrentPhase = EventContentPhase.Inactive;
            return;
        }

        var now = BMDateTime.Now;
        if (CurrentPhase == EventContentPhase.ManualDownload && now > EndDate)
        {
            m_show_manual_download.set_value(false);
            CurrentPhase = EventContentPhase.Inactive;
        }

        if (CurrentPhase == EventContentPhase.Inactive)
        {
            load_event_data_from_calendar();
            if (PreviewStartDate <= now && now < EndDate)
            {
                if (AreCurrentAssetBundlesLoaded)
                    CurrentPhase = EventContentPhase.Preview;
                else if (!IsCurrentAssetBundleDownloadInProgress)
                    CurrentPhase = EventContentPhase.ManualDownload;
            }
            else if (EndDate <= now && now < ClaimEndDate)
            {
                CurrentPhase = EventContentPhase.Claim;
            }
        }

        if (CurrentPhase == EventContentPhase.ManualDownload)
        {
            if (AreCurrentAssetBundlesLoaded)
            {
                CurrentPhase = EventContentPhase.Preview;
                this.wait_to_call(update_event_visibility, 1f);
            }
            else if (!IsCurrentAssetBundleDownloadInProgress)
            {
                show_event_content_manual_download();
            }
        }

        if (CurrentPhase == EventContentPhase.Preview)
        {
            m_time_remaining.set_value(EventTime.verbose(StartDate - now));
            if (ActiveAssetBundle != AssetBundleType.Invalid)
                CurrentPhase = EventContentPhase.Active;
            else if (now > EndDate)
                CurrentPhase = EventContentPhase.Claim;
        }

        if (CurrentPhase == EventContentPhase.Active)
        {
            m_time_remaining.set_value(EventTime.verbose(EndDate - now));
            if (now > EndDate)
                CurrentPhase = EventContentPhase.Claim;
        }

        if (CurrentPhase == EventContentPhase.Claim)
        {
            m_time_remaining.set_value(EventTime.verbose(ClaimEndDate - now));
            if (now > ClaimEndDate)
                CurrentPhase = EventContentPhase.Inactive;
        }
    }

    /// <summary>What a change of phase brings: the content for any dated phase, and the clean-up once it is over.</summary>
    protected virtual void update_phase()
    {
        if (CurrentPhase != EventContentPhase.Inactive)
            get_event_content(AssetBundle);
        else
            process_event_over();

        if (CurrentPhase == EventContentPhase.Active)
            process_event_started();
        if (CurrentPhase == EventContentPhase.Claim)
        {
            try_show_event_over_ftue(MachineProxy.CurrentMachineNameEnum);
            return;
        }

        update_event_visibility();
        update_active_asset_bundle();
    }

    /// <summary>The theme has arrived: the offer goes, and a running event gets its content.</summary>
    private void on_bundle_load_succeeded_listener(DLCBundleData record)
    {
        if (record.AssetBundleType != AssetBundle)
            return;

        m_show_manual_download.set_value(false);
        if (CurrentPhase != EventContentPhase.Inactive && !IsCurrentEventContentAvailable)
        {
            get_event_content(AssetBundle);
            update_event_visibility();
        }
    }

    private void on_application_resume_listener(bool is_new_session)
    {
        if (is_new_session)
            update_active_asset_bundle();
        if (IsCurrentAssetBundleDownloaded)
        {
            m_show_manual_download.set_value(false);
            if (CurrentPhase != EventContentPhase.Inactive && !IsCurrentEventContentAvailable)
            {
                get_event_content(AssetBundle);
                update_event_visibility();
            }
        }
        hook_up_events();
    }

    /// <summary>The opening and closing dates of the dated phases.</summary>
    private (DateTime Open, DateTime Close)? phase_window() => m_current_phase switch
    {
        EventContentPhase.Preview => (PreviewStartDate, StartDate),
        EventContentPhase.Active => (StartDate, EndDate),
        EventContentPhase.Claim => (EndDate, ClaimEndDate),
        _ => null,
    };
}
