using static CoinShover.AssetBundleManager;

namespace CoinShover;

/// <summary>
/// One bundle as the game sees it. Once the feature prerequisites on its object are met, it downloads by itself on Wi-Fi
/// and asks the player on any other network. It belongs below the <see cref="CoinShoverDLCManager"/>.
/// </summary>
public partial class DLCBundleData : Component, IComparable<DLCBundleData>
{
    readonly Subscriptions m_subscriptions = new();

    [EditorField] public AssetBundleType AssetBundleType = AssetBundleType.Invalid;

    /// <summary>A bundle that was downloaded before is handled at start-up although its feature is not open.</summary>
    [EditorField] public bool IgnorePrerequisitesIfAlreadyDownloaded;

    [EditorField] public bool ManualDownloadOnly;
    [EditorField] public bool UsesGenericDLCToast;

    /// <summary>Lower ones are handled first.</summary>
    [EditorField] public int DownloadPriority;

    /// <summary>Starts the names of the record's named values. A blank one disables the record.</summary>
    [EditorField] public string ContentNamedValueKey = "";

    [EditorField] internal string m_bundle_display_name = "";
    [EditorField] internal DictionaryMachineNamesString m_machine_bundle_display_name_overrides = [];

    /// <summary>These must be on disk and loaded along with this bundle.</summary>
    [EditorField] internal AssetBundleType[] m_prerequisite_bundles = [];

    NamedValueBool? m_show_manual_download_button, m_is_download_in_progress, m_is_downloaded, m_is_downloaded_or_in_progress;
    NamedValueBool? m_download_has_failed;
    NamedValueInt? m_download_progress;
    bool m_download_began_automatically, m_download_began_manually;

    /// <summary>Raised with whether the download began by itself.</summary>
    public static event Action<DLCBundleData, bool>? on_download_begun_event;

    /// <summary>Raised when the bundle and its prerequisites are on disk and loaded.</summary>
    public static event Action<DLCBundleData>? on_download_succeeded_event;

    public static event Action<DLCBundleData, ErrorStatus>? on_download_failed_event;
    public static event Action<DLCBundleData>? on_manual_download_request_event;

    public string AssetBundleTypeName => AssetBundleType.ToString();
    public string DownloadStatusSaveKey => AssetBundleTypeName + ".SaveKey";

    public string BundleDisplayName =>
        m_machine_bundle_display_name_overrides.GetValueOrDefault(MachineProxy.CurrentMachineNameEnum, m_bundle_display_name);

    public bool IsDownloaded { get => m_is_downloaded.get_value(); set => m_is_downloaded.set_value(value); }
    public bool DownloadFailed => m_download_has_failed.get_value();
    public ErrorStatus DownloadFailReason { get; set; }
    public bool HasPreviouslyBeenDownloaded { get; set; }
    public bool FeaturePrerequisitesHaveBeenMet { get; set; }
    public bool IsAvailableOnCurrentManifest => is_bundle_available_to_download(AssetBundleType);

    /// <summary>Of the bundle alone, in whole percent.</summary>
    public int DownloadProgress => percent(get_download_progress(AssetBundleType));

    /// <summary>Of the bundle or of a prerequisite.</summary>
    public bool IsDownloadInProgress => AllBundles.Any(is_download_in_progress);

    /// <summary>A download of the bundle or of a prerequisite is trying again after a failure.</summary>
    public bool IsDownloadStalled => AllBundles.Any(is_download_stalled);

    public bool RequiresPrerequisiteDLC => m_prerequisite_bundles.Length > 0;
    public bool ArePrerequisiteBundlesLoaded => m_prerequisite_bundles.All(is_bundle_loaded);

    /// <summary>
    /// A prerequisite is missing, or the manifest offers a newer version of one. An older version stays on disk, and in
    /// play, until its replacement has arrived whole.
    /// </summary>
    public bool ArePrerequisiteBundleDownloadsNeeded =>
        m_prerequisite_bundles.Any(type => !is_available_on_disk(type) || has_new_version(type));

    /// <summary>The bundle and every prerequisite are on disk, in some version: enough to play with.</summary>
    bool IsUsableOnDisk => is_available_on_disk(AssetBundleType) && m_prerequisite_bundles.All(is_available_on_disk);

    bool IsDownloadUnderWay => m_download_began_automatically || m_download_began_manually;

    IEnumerable<AssetBundleType> AllBundles => m_prerequisite_bundles.Append(AssetBundleType);

    public virtual int CompareTo(DLCBundleData? other) => other is null ? 1 : DownloadPriority.CompareTo(other.DownloadPriority);

    public void init()
    {
        if (AssetBundleType == AssetBundleType.Invalid || string.IsNullOrWhiteSpace(ContentNamedValueKey))
            return;
        subscribe();
        register_named_values();
        FeaturePrerequisitesHaveBeenMet = FeaturePrerequisite.are_feature_prerequisites_met(SceneObject);
        HasPreviouslyBeenDownloaded = SaveSystemHelper.load_bool(DownloadStatusSaveKey, false);
        if (FeaturePrerequisitesHaveBeenMet || (HasPreviouslyBeenDownloaded && IgnorePrerequisitesIfAlreadyDownloaded))
            auto_download_or_request_manual_download();
        else if (is_bundle_loaded(AssetBundleType))
            load_prerequisite_bundles();
    }

    public virtual void register_named_values()
    {
        NamedValueBool flag(string name) => NamedValueRegistry.Root.set_bool($"{ContentNamedValueKey}.{name}", false);
        m_show_manual_download_button = flag("ShowManualDownload");
        m_is_download_in_progress = flag("IsDownloadInProgress");
        m_is_downloaded = flag("IsDownloaded");
        m_is_downloaded_or_in_progress = flag("IsDownloadedOrInProgress");
        m_download_has_failed = flag("DownloadHasFailed");
        m_download_progress = NamedValueRegistry.Root.set_int($"{ContentNamedValueKey}.DownloadProgress", 0);
    }

    public void auto_download_or_request_manual_download()
    {
        if (!IsAvailableOnCurrentManifest)
            return;
        // Older versions, of the bundle or of what it needs, stay in play until the new ones have arrived whole; a bundle
        // whose prerequisites are missing stays on disk for when they come.
        bool is_outdated = has_new_version(AssetBundleType) || ArePrerequisiteBundleDownloadsNeeded;

        // A file that turns out damaged is deleted by the attempt to load it, so the question is asked afterwards.
        if (IsUsableOnDisk)
        {
            load_prerequisite_bundles();
            get_asset_bundle(AssetBundleType);
        }
        IsDownloaded = IsUsableOnDisk;
        bool is_on_wifi = DeviceUtilities.get_current_network_type() == DeviceUtilities.NetworkType.NonMobile;
        bool may_download_itself = is_on_wifi && !ManualDownloadOnly && !CoinShoverDLCManager.IsForceManualDownloadsEnabled;
        if (!IsDownloaded)
        {
            if (may_download_itself)
                download_bundle(is_auto_download: true);
            else
                request_manual_download();
        }
        else if (is_outdated && may_download_itself)
        {
            download_bundle(is_auto_download: true);
        }
        m_is_downloaded_or_in_progress.set_value(IsDownloaded || IsDownloadInProgress);
    }

    public void request_manual_download()
    {
        m_show_manual_download_button.set_value(true);
        on_manual_download_request_event?.Invoke(this);
    }

    /// <param name="is_auto_download">An automatic download uses Wi-Fi only.</param>
    public void download_bundle(bool is_auto_download)
    {
        (m_download_began_automatically, m_download_began_manually) = (is_auto_download, !is_auto_download);
        if (!NetworkStateManager.IsConnected)
        {
            debug_force_call_download_fail_event(ErrorStatus.WifiUnavailable);
            return;
        }

        m_download_has_failed.set_value(false);
        if (ArePrerequisiteBundleDownloadsNeeded)
            download_prerequisite_bundles();
        download_asset_bundle(AssetBundleType, wifi_only: is_auto_download);
        show_in_progress(IsDownloadInProgress);
        on_download_begun_event?.Invoke(this, is_auto_download);
    }

    /// <summary>Requests the first one that is missing or out of date. The next follows when this one has loaded.</summary>
    public void download_prerequisite_bundles()
    {
        foreach (AssetBundleType missing in m_prerequisite_bundles
            .Where(type => !is_available_on_disk(type) || has_new_version(type)).Take(1))
        {
            download_asset_bundle(missing, wifi_only: false);
            show_in_progress(is_download_in_progress(missing));
        }
    }

    public void load_prerequisite_bundles()
    {
        foreach (AssetBundleType type in m_prerequisite_bundles)
            DownloadManager.Instance.load_bundle(get_asset_bundle_id(type));
    }

    /// <summary>Publishes the mean progress of the bundle and its prerequisites, while a download runs.</summary>
    public void update_download_progress()
    {
        if (m_is_download_in_progress.get_value())
            m_download_progress.set_value(percent(AllBundles.Average(get_download_progress)));
    }

    /// <summary>Forgets that the bundle was downloaded, as an event does when it is over.</summary>
    public void remove_is_needed_flag() => SaveSystemHelper.delete_key(DownloadStatusSaveKey);

    /// <summary>Reports a failure of the record's bundle as if the download manager had.</summary>
    public void debug_force_call_download_fail_event(ErrorStatus error) =>
        on_download_failed(get_asset_bundle_id(AssetBundleType), error);

    static int percent(float fraction) => (int)MathF.Round(fraction * 100);

    void show_in_progress(bool is_in_progress)
    {
        m_is_download_in_progress.set_value(is_in_progress);
        m_is_downloaded_or_in_progress.set_value(is_in_progress || IsDownloaded);
    }
}
