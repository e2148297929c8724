/*
 * Connects the download records to the player: init collects them, subscribes to their events and
 * starts them once the DownloadManager is ready. A record that asks for consent joins
 * ManualDownloadsNeeded, and the player's click then leads to initiate_manual_download. Success
 * takes the bundle off the list and closes the dialog, while failure refreshes the dialog or opens
 * it. The other half of the class holds the dialog, the toast and the progress routine, and works
 * on the same list and records.
 */
namespace CoinShover;

/// <summary>Owns the bundle records below it, and the list of bundles that wait for the player's consent to download.</summary>
public partial class CoinShoverDLCManager : ComponentSingleton<CoinShoverDLCManager>, ICallbackProvider
{
    const float FAILURE_DIALOG_DELAY = 0.1f;

    public static event Action? on_manual_downloads_list_changed;
    /// <summary>
    /// Raised after the download has been requested from the record.
    /// </summary>
    public static event Action<AssetBundleType>? on_manual_download_begin_event;

    /// <summary>For testers: the download button starts nothing.</summary>
    public static bool IsFakeDownloadErrorEnabled { get; private set; }

    /// <summary>For testers: nothing downloads by itself.</summary>
    public static bool IsForceManualDownloadsEnabled { get; private set; }

    /// <summary>By download priority.</summary>
    public List<DLCBundleData> BundleData { get; set; } = [];

    /// <summary>In order of request. A bundle leaves only by arriving.</summary>
    public List<AssetBundleType> ManualDownloadsNeeded { get; set; } = [];

    public static void toggle_fake_download_failure() => IsFakeDownloadErrorEnabled = !IsFakeDownloadErrorEnabled;
    public static void toggle_force_manual_downloads() => IsForceManualDownloadsEnabled = !IsForceManualDownloadsEnabled;

    /// <summary>The records start as soon as the download manager is ready.</summary>
    public void init()
    {
        register_callbacks(for_validation: false);
        register_named_values();
        ManualDownloadsNeeded = [];
        // The order comes from the records' own comparison, and init_records starts them in it.
        BundleData = [.. SceneObject.get_components_in_children<DLCBundleData>().Order()];
        // The record events are static, so each subscription is paired with its removal; a handler
        // left behind would keep this component referenced. The listeners are in place before
        // init_records, so that nothing a record raises while starting is missed.
        listen(() => DLCBundleData.on_download_succeeded_event += on_download_succeeded_listener,
            () => DLCBundleData.on_download_succeeded_event -= on_download_succeeded_listener);
        listen(() => DLCBundleData.on_download_failed_event += on_download_failed_listener,
            () => DLCBundleData.on_download_failed_event -= on_download_failed_listener);
        listen(() => DLCBundleData.on_manual_download_request_event += on_manual_download_request_listener,
            () => DLCBundleData.on_manual_download_request_event -= on_manual_download_request_listener);
        // If the manager is ready already, waiting for its event could leave the records
        // unstarted, so they are started at once.
        if (DownloadManager.Instance.IsSystemReady)
            init_records();
        else
            listen(() => DownloadManager.on_system_ready_event += init_records,
                () => DownloadManager.on_system_ready_event -= init_records);
    }

    /// <summary>
    /// Null when no record has the type; if several do, the first by priority is returned.
    /// </summary>
    public DLCBundleData? get_bundle_data(AssetBundleType type) => BundleData.Find(record => record.AssetBundleType == type);

    public void add_manual_download(AssetBundleType type)
    {
        // A repeated request keeps its first place in the list and notifies nobody.
        if (ManualDownloadsNeeded.Contains(type))
            return;
        ManualDownloadsNeeded.Add(type);
        // Done before the event, so subscribers find IsGenericManualDLCNeeded up to date.
        refresh_generic_toast();
        on_manual_downloads_list_changed?.Invoke();
    }

    /// <summary>Downloads on any network, because the player has asked.</summary>
    public void initiate_manual_download(DLCBundleData? record)
    {
        if (record is null)
            return;
        record.download_bundle(is_auto_download: false);
        // Comes after the download request, because a pass that finds no running download ends the
        // routine.
        if (!m_progress_routine_is_active)
            start_routine(progress_routine());
        on_manual_download_begin_event?.Invoke(record.AssetBundleType);
    }

    public void remove_is_needed_flag(DLCBundleData? record) => record?.remove_is_needed_flag();
    public void remove_is_needed_flag(AssetBundleType type) => remove_is_needed_flag(get_bundle_data(type));

    protected override void on_create() => Instance = this;

    void init_records()
    {
        // Prevents a later ready event from starting the records twice. Removing a handler that
        // was not added does nothing, so the direct call from init is fine too.
        DownloadManager.on_system_ready_event -= init_records;
        BundleData.ForEach(record => record.init());
    }

    void on_manual_download_request_listener(DLCBundleData record) => add_manual_download(record.AssetBundleType);

    void on_download_succeeded_listener(DLCBundleData record)
    {
        // Removal comes before refresh_dialog, which picks the toast's bundle from this list. An
        // automatic download that was not on the list raises no event.
        if (ManualDownloadsNeeded.Remove(record.AssetBundleType))
            on_manual_downloads_list_changed?.Invoke();
        refresh_dialog(record);
        if (m_manual_download_dialog.live() is { } dialog)
            DialogManager.Instance.close(dialog.SceneObject);
    }

    /// <summary>
    /// The test runs after the 0.1 seconds, so it sees the dialog as it is then. If the dialog
    /// shows this record, it is refreshed; if none is open, one opens for it; if another record is
    /// on show, that dialog stays and this failure is not displayed.
    /// </summary>
    void on_download_failed_listener(DLCBundleData record, ErrorStatus status) => this.wait_to_call(() =>
    {
        if (record == m_current_dialog_bundle_data)
            refresh_dialog(record);
        else
            show_manual_download_dialog(record);
    }, FAILURE_DIALOG_DELAY);
}
