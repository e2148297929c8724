/*
 * Mirrors the state of download records into named values that the dialog and the generic toast
 * can show. A toast click opens the dialog for the bundle on offer, and the download button there
 * starts the download and a routine that refreshes progress once a second. The routine ends by
 * itself when nothing is downloading. The toast follows ManualDownloadsNeeded, so that list must
 * be changed before the toast is refreshed. The value handles are null until register_named_values
 * has run.
 */
namespace CoinShover;

// The manual-download dialog, and the toast that leads to it.
public partial class CoinShoverDLCManager
{
    public const string GENERIC_TOAST_ID = "GenericDLC";

    /// <summary>
    /// One wait object serves each pass of progress_routine, which saves an allocation a second.
    /// </summary>
    static readonly WaitForSeconds s_wait_one_second = new(1);

    [EditorField] internal ResourceID m_manual_download_dialog_resource_id = null!;

    NamedValueString? m_bundle_display_name, m_download_fail_reason, m_download_fail_description, m_generic_download_display_name;
    NamedValueBool? m_download_is_in_progress, m_download_is_stalled, m_download_has_failed, m_generic_download_is_running;
    NamedValueInt? m_download_progress, m_generic_download_progress;
    /// <summary>
    /// The bundle a toast click opens, recomputed by refresh_generic_toast; Invalid while none is
    /// on offer.
    /// </summary>
    AssetBundleType m_generic_download_bundle_type = AssetBundleType.Invalid;
    DialogBase? m_manual_download_dialog;
    /// <summary>
    /// Set once the dialog has opened and cleared when it is destroyed, so null also means that a
    /// button click has nothing to download.
    /// </summary>
    DLCBundleData? m_current_dialog_bundle_data;
    /// <summary>
    /// Keeps initiate_manual_download from starting a second progress routine while one is running.
    /// </summary>
    bool m_progress_routine_is_active;

    /// <summary>A bundle that uses the generic toast waits for the player.</summary>
    public bool IsGenericManualDLCNeeded { get; set; }

    /// <summary>
    /// Statuses without a case of their own, UnknownError among them, get the advice about the
    /// connection.
    /// </summary>
    public static string get_download_fail_description(ErrorStatus status) => status switch
    {
        ErrorStatus.NotEnoughDiskSpace => "Your device storage is full, free up more space",
        ErrorStatus.DiskWriteError => "Unable to write to disk",
        ErrorStatus.UnavailableBundleId => "Make sure your app is fully updated",
        _ => "Be sure to have a strong internet connection when downloading",
    };

    public virtual void register_callbacks(bool for_validation)
    {
        DefaultCallbackRegistry.Instance.register_callback("ManualDownload.on_manual_download_click", on_manual_download_click);
        DefaultCallbackRegistry.Instance.register_callback(
            "ManualDownload.on_click_show_manual_download_diualog", on_toast_click);
    }

    /// <summary>
    /// init calls this before it subscribes to the records' events, because the listeners write to
    /// these handles.
    /// </summary>
    public virtual void register_named_values()
    {
        NamedValueRegistry values = NamedValueRegistry.Root;
        m_bundle_display_name = values.set_string("ManualDownload.BundleDisplayName", "");
        m_download_is_in_progress = values.set_bool("ManualDownload.IsDownloadInProgress", false);
        m_download_progress = values.set_int("ManualDownload.DownloadProgress", 0);
        m_download_is_stalled = values.set_bool("ManualDownload.IsDownloadStalled", false);
        m_download_has_failed = values.set_bool("ManualDownload.DownloadHasFailed", false);
        // The same text that refresh_dialog's ToString gives for this status, so the initial value
        // and later ones have one format.
        m_download_fail_reason = values.set_string("ManualDownload.DownloadFailReason", nameof(ErrorStatus.UnknownError));
        m_download_fail_description = values.set_string("ManualDownload.DownloadFailDescription", "Unknown Error");
        m_generic_download_display_name = values.set_string("ManualDownload.GenericDownloadDisplayName", "");
        m_generic_download_progress = values.set_int("ManualDownload.GenericDownloadProgress", 0);
        m_generic_download_is_running = values.set_bool("ManualDownload.IsGenericDownloadInProgress", false);
    }

    public void show_manual_download_dialog(AssetBundleType type) => show_manual_download_dialog(get_bundle_data(type));

    /// <summary>Nothing happens while the dialog is open already.</summary>
    public void show_manual_download_dialog(DLCBundleData? record)
    {
        // A type without a record arrives here as null from the overload above and is ignored.
        if (record is null || m_manual_download_dialog.is_live())
            return;
        // The values are written before the dialog opens, so that it does not start with those of
        // the bundle shown last.
        refresh_dialog(record);
        m_bundle_display_name.set_value(record.BundleDisplayName);
        m_manual_download_dialog =
            DialogManager.Instance.open_from_id(m_manual_download_dialog_resource_id)?.get_component<DialogBase>();
        if (m_manual_download_dialog is null)
            return;
        m_current_dialog_bundle_data = record;
        // Both fields are cleared together: the dialog can then be opened again, and the progress
        // routine stops writing values for a record that is no longer shown.
        m_manual_download_dialog.on_destroy_event += _ => (m_manual_download_dialog, m_current_dialog_bundle_data) = (null, null);
    }

    void on_manual_download_click(int index, SceneObject? sender)
    {
        // With the testers' switch on, a click just clears the failure flag.
        if (!IsFakeDownloadErrorEnabled && m_current_dialog_bundle_data is { } record)
        {
            initiate_manual_download(record);
            /// <summary>
            /// Brings the record's progress up to date before refresh_dialog copies it, instead of
            /// waiting for the routine's next pass.
            /// </summary>
            record.update_download_progress();
            refresh_dialog(record);
        }
        // Must follow refresh_dialog, which copies the record's own DownloadFailed. A new failure
        // shows again through the delayed failure listener.
        m_download_has_failed.set_value(false);
    }

    void on_toast_click(int index, SceneObject? sender)
    {
        if (m_generic_download_bundle_type != AssetBundleType.Invalid)
            show_manual_download_dialog(m_generic_download_bundle_type);
        // The click is tracked whenever the sender carries a toast, even if no dialog was opened
        // by it.
        if (sender.live()?.get_component<ToastBase>() is { } toast)
        {
            MetricsManagerBase.track_ui_interaction(
                "ManualDownloadScreen", "Displayed", "Screen", toast.Identifier, toast.get_toast_side_internal_name());
        }
    }

    /// <summary>
    /// Copies the record into the dialog's values whether or not it is the one on show, so the
    /// caller decides if that is wanted.
    /// </summary>
    void refresh_dialog(DLCBundleData record)
    {
        m_download_has_failed.set_value(record.DownloadFailed);
        m_download_is_in_progress.set_value(record.IsDownloadInProgress);
        m_download_progress.set_value(record.DownloadProgress);
        m_download_is_stalled.set_value(record.IsDownloadStalled);
        m_download_fail_reason.set_value(record.DownloadFailReason.ToString());
        m_download_fail_description.set_value(get_download_fail_description(record.DownloadFailReason));
        refresh_generic_toast();
    }

    void refresh_generic_toast()
    {
        // The earliest request that uses the generic toast wins: with A, B and C waiting, and just
        // B and C using it, B is offered until it leaves the list. Types without a record yield
        // null, which the pattern skips.
        DLCBundleData? offered =
            ManualDownloadsNeeded.Select(get_bundle_data).FirstOrDefault(record => record is { UsesGenericDLCToast: true });
        m_generic_download_bundle_type = offered?.AssetBundleType ?? AssetBundleType.Invalid;
        IsGenericManualDLCNeeded = offered is not null;
        m_generic_download_is_running.set_value(offered?.IsDownloadInProgress == true);
        // Name and progress keep their last values here, since the toast that shows them is
        // hidden.
        if (offered is null)
        {
            BonusTestTimer.hide_toast(GENERIC_TOAST_ID);
            return;
        }
        m_generic_download_display_name.set_value(offered.BundleDisplayName);
        m_generic_download_progress.set_value(offered.DownloadProgress);
    }

    IEnumerator progress_routine()
    {
        // The flag is raised before the first pass and decided anew at the end of each one.
        for (m_progress_routine_is_active = true; m_progress_routine_is_active;)
        {
            // Includes automatic downloads that happen to run at the same time, so these keep the
            // routine alive too.
            List<DLCBundleData> running = BundleData.FindAll(record => record.IsDownloadInProgress);
            running.ForEach(record => record.update_download_progress());
            // Runs after the records are updated, so the toast gets this pass's progress.
            if (running.Exists(record => record.AssetBundleType == m_generic_download_bundle_type))
                refresh_generic_toast();
            // Done even in a pass that finds nothing running, so the dialog receives the record's
            // last progress before the routine ends.
            if (m_current_dialog_bundle_data is { } shown)
            {
                m_download_progress.set_value(shown.DownloadProgress);
                m_download_is_stalled.set_value(shown.IsDownloadStalled);
            }

            // Lowered without a further wait, so the next manual download can start the routine
            // again.
            m_progress_routine_is_active = running.Count > 0;
            if (m_progress_routine_is_active)
                yield return s_wait_one_second;
        }
    }
}
