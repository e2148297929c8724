/*
 * Shows the current state of the clocks, the cloud save and the bundles, and offers a few actions
 * that change the running game. debug_menu_items builds the root page, and its menu lines lead to
 * the other page methods. Each page method gives DebugPage.open a builder that calls it again and
 * a lambda that fills the page, so a rebuild reads the values afresh. The class keeps no changing
 * state of its own; its actions write straight to the managers concerned.
 */
namespace CoinShover;

/// <summary>The "System" page: the clocks, cloud saving, the bundles, and the switches that reach the whole game.</summary>
[DebugMenuMainFunctionClass]
public static class DebugMenuOptionsSystem
{
    /// <summary>
    /// Key of this game's list in the cloud save header, which maps each save type to its saves.
    /// </summary>
    const string CLOUD_SAVE_TYPE = "CloudSaveCoinShover";

    /// <summary>
    /// Order matters: quality_menu uses a name's position as the quality level, so moving or
    /// inserting a name changes what the lines after it set.
    /// </summary>
    static readonly string[] s_quality_names = ["Fastest", "Fast", "Simple", "Good", "Beautiful", "Fantastic!"];

    /// <summary>
    /// Texts are worked out while the page is filled, so a line such as the tutorials switch shows
    /// the value at that moment and changes only when the page is built again.
    /// </summary>
    [DebugMenuMainFunction("System", 11)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        page.insert_info($"BMDateTime Device: {BMDateTime.Now}");
        page.insert_info($"BMDateTime Network: {NetworkTime.ProjectedDate}");
        page.insert_menu("Save System", save_system_menu);
        page.insert_menu("PX DLC", dlc_system_menu);
        page.insert_action("Toggle FPS Counter", toggle_fps_counter);
        page.insert_menu("Quality", quality_menu);
        page.insert_menu("Time Manager", time_manager_menu);
        page.insert_action("Delete Data & Quit", DebugDataWipe.begin);
        page.insert_action($"Skip Tutorials: {TutorialManager.TutorialsEnabled}", () =>
            TutorialManager.TutorialsEnabled = !TutorialManager.TutorialsEnabled);
        page.insert_action("Session Pause", SessionManager.simulate_application_pause);
        // Only sets a flag; unlike the pause line, it calls nothing in the session manager.
        page.insert_action("Session Resume", () => SessionManager.s_start_new_session_on_next_resume = true);
    });

    /// <summary>Frame rates are measured exactly while the counter shows.</summary>
    public static void toggle_fps_counter() => DevelopmentInstruments.toggle_fps_counter();

    public static void save_system_menu() => DebugPage.open(save_system_menu, page =>
    {
        page.insert_info($"Target Server: {NetworkEnvironmentManager.get_current_url(BMCloudSaveManager.SYSTEM_IDENTIFIER)}");
        page.insert_info($"Can Fetch Data: {CloudSaveHandler.CanFetchData}");
        page.insert_info($"Posts Pending: {CloudSaveHandler.PendingPost}");
        page.insert_info($"Header Pending: {CloudSaveHandler.IsRequestingHeader}");
        page.insert_menu("Auto Post Info", save_auto_post_menu);
        page.insert_menu("Detailed Header Info", save_header_menu);
        // The pattern matches only a list with at least one entry, so a missing type and an empty
        // list both leave the line out. The first entry is taken as the latest, and its timestamp
        // counts seconds from 1970: 86400 shows as 2 January 1970.
        if (BMCloudSaveManager.get_header().GetValueOrDefault(CLOUD_SAVE_TYPE) is [var latest, ..])
            page.insert_info($"Latest Header TimeStamp: {DateTime.UnixEpoch.AddSeconds(latest.Timestamp)}");
        page.insert_info("Current Cached CloudSave Info: ");
        // The cached values are read only when there is a cached save.
        if (CloudSaveHandler.HasCloudData)
        {
            page.insert_info($"  Save Date: {CloudSaveHandler.CloudDataSaveDate}");
            // Drops the fraction without rounding, so 59.9 shows as 59.
            page.insert_info($"  Save Seconds In Game: {Math.Truncate(CloudSaveHandler.CloudDataSecondsInGame)}");
            page.insert_info($"  App Version: {CloudSaveHandler.CloudDataVersion}");
            page.insert_info($"  Current XP: {CloudSaveHandler.CloudDataPlayerXP}");
        }
        else
        {
            page.insert_info("  No Cached Cloud Save");
        }
    });

    public static void save_auto_post_menu() => DebugPage.open(save_auto_post_menu, page =>
    {
        page.insert_info($"Active: {CloudSaveHandler.IsAutoPostActive}");
        page.insert_info($"Safe: {CloudSaveHandler.IsAutoPostSafe}");
        page.insert_info($"HeartBeat: {CloudSaveHandler.HeartbeatTimeRemaining}");
    });

    public static void save_header_menu() => DebugPage.open(save_header_menu, page =>
    {
        var header = BMCloudSaveManager.get_header();
        // An empty header gets a line of its own, since the loop below would then add nothing and
        // leave a blank page.
        if (header.Count == 0)
            page.insert_info("No Header Info Loaded");
        foreach (var (type, saves) in header)
        {
            page.insert_info($"{type}:");
            // Timestamps are printed as raw seconds here, while save_system_menu turns its one
            // into a date.
            foreach (var save in saves)
                page.insert_info($"  TimeStamp: {save.Timestamp} SaveID: {save.SaveId} AppVersion: {save.AppVersion}");
        }
    });

    public static void dlc_system_menu() => DebugPage.open(dlc_system_menu, page =>
    {
        // The manager may be absent; the page then shows 0 downloads needed and lists no bundles,
        // but still opens.
        var bundles = CoinShoverDLCManager.Instance.live();
        page.insert_info($"ManualDownloadsNeeded: {bundles?.ManualDownloadsNeeded.Count ?? 0}");
        page.insert_action(
            $"ForceManualDownloads: {CoinShoverDLCManager.IsForceManualDownloadsEnabled}", CoinShoverDLCManager.toggle_force_manual_downloads);
        foreach (var bundle in bundles?.BundleData ?? [])
            page.insert_menu(bundle.AssetBundleTypeName, () => dlc_bundle_sub_menu(bundle));
    });

    /// <summary>
    /// The builder is a new lambda on each call, so it can't identify the page by itself. The fixed
    /// identifier does that, and a rebuild replaces the shown page rather than stacking another on
    /// top.
    /// </summary>
    public static void dlc_bundle_sub_menu(DLCBundleData bundle) => DebugPage.open(() => dlc_bundle_sub_menu(bundle), page =>
    {
        page.insert_info(bundle.AssetBundleTypeName);
        page.insert_info($"Display Name: {bundle.BundleDisplayName}");
        page.insert_info($"DL Progress: {bundle.DownloadProgress}");
        page.insert_info($"FeaturePrereqsMet: {bundle.FeaturePrerequisitesHaveBeenMet}");
        page.insert_info($"Manual Only: {bundle.ManualDownloadOnly}");
        page.insert_info($"Requires Prereq DLC: {bundle.RequiresPrerequisiteDLC}");
        page.insert_info($"IsAvailableInManifest: {bundle.IsAvailableOnCurrentManifest}");
        page.insert_info($"IgnorePrereqsIfDownloaded: {bundle.IgnorePrerequisitesIfAlreadyDownloaded}");
        page.insert_info($"HasPreviouslyBeenDownloaded: {bundle.HasPreviouslyBeenDownloaded}");
        page.insert_info($"Download Failed: {bundle.DownloadFailed}");
        // The reason is shown only for a failed download.
        if (bundle.DownloadFailed)
            page.insert_info($"Download Fail Reason: {bundle.DownloadFailReason}");
    }, identifier: nameof(dlc_bundle_sub_menu));

    public static void quality_menu() => DebugPage.open(quality_menu, page =>
    {
        // Index() pairs each name with its position from 0, so "Good" sets level 3. Each pass has
        // its own level variable, which the action keeps.
        foreach (var (level, name) in s_quality_names.Index())
            page.insert_action($"Quality: {name}", () => QualitySettings.Level = level);
    });

    public static void time_manager_menu() => DebugPage.open(time_manager_menu, page =>
    {
        page.insert_info($"LastConfirmedNetworkDate {NetworkTime.LastConfirmedDate}");
        // The same value as the network line on the root page, here beside the last confirmed date
        // for comparison.
        page.insert_info($"ProjectedNetworkDate {NetworkTime.ProjectedDate}");
        page.insert_info($"CurrentDeviceDate {TimeManager.DeviceDate}");
        page.insert_info($"InstallDate {TimeManager.InstallDate}");
        page.insert_info($"SecondsCurrentSession {TimeManager.SecondsCurrentSession:F2}");
        page.insert_info($"SecondsInGame {TimeManager.SecondsInGame:F2}");
        page.insert_info($"TotalSecondsInGame {TimeManager.TotalSecondsInGame:F2}");
        page.insert_info($"SecondsUntilMidnight {TimeManager.SecondsUntilMidnight:F2}");
    });
}
