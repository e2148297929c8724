/*
 * Turns static download and load events, which reach every subscribed record, into this record's
 * flags, named values and own events. Handlers filter by bundle id, and some also by whether the
 * record is wanted. A finished load drives the chain: on_load_succeeded requests the next
 * prerequisite, then the bundle itself, and reports success only when all are in place.
 * Subscriptions start in init and end in on_destroy.
 */
using static CoinShover.AssetBundleManager;

namespace CoinShover;

// What a record makes of the download manager's events.
public partial class DLCBundleData
{
    /// <summary>
    /// Prerequisites of the feature don't block a player's own request: with them unmet, a manual
    /// download still counts until it succeeds or fails.
    /// </summary>
    bool IsWanted => m_download_began_manually || FeaturePrerequisitesHaveBeenMet;

    protected override void on_destroy()
    {
        m_subscriptions.undo_all();
    }

    void subscribe()
    {
        m_subscriptions.add(() => DownloadManager.on_bundle_download_succeeded_event += on_download_succeeded,
            () => DownloadManager.on_bundle_download_succeeded_event -= on_download_succeeded);
        m_subscriptions.add(() => DownloadManager.on_bundle_download_failed_event += on_download_failed,
            () => DownloadManager.on_bundle_download_failed_event -= on_download_failed);
        m_subscriptions.add(() => DownloadManager.on_bundle_load_succeeded_event += on_load_succeeded,
            () => DownloadManager.on_bundle_load_succeeded_event -= on_load_succeeded);
        m_subscriptions.add(() => DownloadManager.on_bundle_load_failed_event += on_load_failed,
            () => DownloadManager.on_bundle_load_failed_event -= on_load_failed);
        m_subscriptions.add(() => FeaturePrerequisite.on_all_prerequisites_met_event += on_prerequisites_met,
            () => FeaturePrerequisite.on_all_prerequisites_met_event -= on_prerequisites_met);
    }

    bool bundle_id_matches_or_matches_prerequisites(string? bundle_id) =>
        AllBundles.Any(type => do_asset_bundle_type_and_id_match(bundle_id, type));

    bool counts(string? bundle_id) => IsWanted && bundle_id_matches_or_matches_prerequisites(bundle_id);

    void on_prerequisites_met(SceneObject feature)
    {
        if (feature != SceneObject)
            return;
        // Must be set before the next call: offline, an automatic download fails at once through
        // on_download_failed, which would drop the report while IsWanted is false.
        FeaturePrerequisitesHaveBeenMet = true;
        auto_download_or_request_manual_download();
    }

    void on_download_succeeded(string bundle_id)
    {
        if (counts(bundle_id))
            update_download_progress();
    }

    void on_download_failed(string? bundle_id, ErrorStatus status)
    {
        if (!counts(bundle_id))
            return;
        DownloadFailReason = status;
        m_download_has_failed.set_value(true);
        m_is_download_in_progress.set_value(false);
        m_is_downloaded_or_in_progress.set_value(false);
        m_download_began_automatically = m_download_began_manually = false;
        on_download_failed_event?.Invoke(this, status);
    }

    void on_load_failed(string? bundle_id)
    {
        if (!counts(bundle_id))
            return;
        // The file that did not load is gone already; a prerequisite's takes nothing of this bundle with it.
        if (do_asset_bundle_type_and_id_match(bundle_id, AssetBundleType))
            delete_asset_bundle(AssetBundleType);
        // A failed load takes the path of a failed download, so listeners hear of both through one
        // event.
        on_download_failed(bundle_id, ErrorStatus.UnknownError);
    }

    void on_load_succeeded(string bundle_id, AssetBundle bundle)
    {
        // Checks the id alone, so a record that isn't wanted still gets its prerequisites loaded
        // below.
        if (!bundle_id_matches_or_matches_prerequisites(bundle_id))
            return;
        // Prerequisites are fetched one after another while a download is under way; without one, an older version
        // on disk serves until the player or the network lets a new one come.
        if (ArePrerequisiteBundleDownloadsNeeded && (IsDownloadUnderWay || !m_prerequisite_bundles.All(is_available_on_disk)))
        {
            download_prerequisite_bundles();
            return;
        }

        // May re-enter this handler, since load_bundle raises the success event for each bundle it
        // newly loads. That ends because a bundle is stored before its event and a loaded one
        // raises none.
        load_prerequisite_bundles();
        if (!IsWanted)
            return;
        if (!is_available_on_disk(AssetBundleType))
        {
            download_asset_bundle(AssetBundleType, wifi_only: m_download_began_automatically);
            return;
        }

        SaveSystemHelper.save_bool(DownloadStatusSaveKey, true);
        HasPreviouslyBeenDownloaded = IsDownloaded = true;
        DownloadFailReason = ErrorStatus.None;
        m_show_manual_download_button.set_value(false);
        m_download_has_failed.set_value(false);
        // Comes after IsDownloaded is set, because the combined flag is computed from it: false ||
        // true leaves it true.
        show_in_progress(false);
        on_download_succeeded_event?.Invoke(this);
        m_download_began_automatically = m_download_began_manually = false;
    }
}
