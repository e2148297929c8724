/*
 * Shows the state of the download manager and lets a tester download, unload or delete single
 * asset bundles. The main page reads the manager afresh at each build and opens a page per
 * available bundle, whose entries depend on that bundle's download progress. While a bundle has no
 * progress, its page also hooks a listener to the failure event. The listener unhooks itself when
 * it fires, and a static flag keeps hooking and unhooking in step.
 */
namespace CoinShover;

/// <summary>The "DLC" page: the download system's state and addresses, and each bundle of the manifest to fetch or delete.</summary>
[DebugMenuPlinthFunctionClass]
public static class DebugMenuDLC
{
    const float REFRESH_SECONDS = 1;

    static readonly SecondaryLines s_secondary_menu_functions = new();
    /// <summary>
    /// True while the failure listener is attached: listen_for_failure sets it and the listener
    /// clears it. Subscribing or unsubscribing elsewhere without changing it would lead to doubled
    /// alerts or to none.
    /// </summary>
    static bool s_is_listening;

    static DownloadManager Downloads => DownloadManager.Instance;

    [DebugMenuMainFunction("DLC", PlinthPage.BY_NAME)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        page.insert_info($"IsSystemReady: {PlinthPage.flag(Downloads.IsSystemReady)}");
        page.insert_info($"Currently Downloading: {PlinthPage.flag(Downloads.IsBusy)}");
        page.insert_info(DebugPage.SEPARATOR);
        page.insert_info($"DefaultManifestVersion: {Downloads.DefaultManifestVersion}");
        page.insert_info($"CurrentManifestVersion: {Downloads.CurrentManifestVersion}");
        page.insert_info(DebugPage.SEPARATOR);
        insert_url(page, "ManifestURL: ", Downloads.ManifestURL, "No Manifest URL");
        page.insert_info(DebugPage.SEPARATOR);
        // The address is passed on only while a download runs or a manifest version of 0 or more
        // is current. With version -1 and nothing busy, the empty string makes insert_url print
        // the fallback text.
        insert_url(page, "ChunkBaseURL: ", Downloads.IsBusy || Downloads.CurrentManifestVersion >= 0 ? Downloads.ChunkBaseURL : "",
            "No Download Initiated");
        page.insert_info(DebugPage.SEPARATOR);
        page.insert_info($"S3 URL Override: {PlinthPage.flag(Downloads.IsUsingOverrideURL)}");
        // Judged from the address text alone: one containing "media", in lower case, is labelled
        // Release and any other Development.
        page.insert_info($"S3 Target: {(Downloads.BaseDownloadUrl.Contains("media") ? "Release" : "Development")}");
        page.insert_info(DebugPage.SEPARATOR);
        foreach (var (bundle_id, info) in Downloads.AvailableBundleInfos)
            page.insert_menu(bundle_id, () => asset_bundle_sub_menu(bundle_id, info));
        s_secondary_menu_functions.insert_into(page);
    }, REFRESH_SECONDS);

    /// <summary>An address, a piece a line: the scheme, the host, then each part of the path.</summary>
    static void insert_url(DebugMenuFunction page, string label, string? url, string none)
    {
        if (string.IsNullOrEmpty(url))
        {
            page.insert_info(label + none);
            return;
        }
        page.insert_info(label);
        // The double slash after a scheme leaves an empty piece, which is dropped; likewise a path
        // of a//b gives just a and b. The slashes themselves are not shown.
        foreach (string piece in url.Split('/', StringSplitOptions.RemoveEmptyEntries))
            page.insert_info(piece);
    }

    public static void asset_bundle_sub_menu(string bundle_id, DownloadManifest.IndividualBundleInfo info) =>
        DebugPage.open(() => asset_bundle_sub_menu(bundle_id, info), page =>
        {
            page.insert_info($"bundle_id: {bundle_id}");
            page.insert_info($"bundle_version: {info.major_bundle_version}.{info.minor_bundle_version}");
            page.insert_info($"min_app_version: {info.min_app_version}");
            page.insert_info($"bundle_build_commit: {info.bundle_build_commit}");
            page.insert_info(DebugPage.SEPARATOR);
            // Read once per build, so that the branches judge the same value: exactly 1 is
            // complete, exactly 0 is not begun, and anything between, such as 0.4, shows only the
            // progress line.
            float progress = Downloads.get_download_progress(bundle_id);
            if (progress == 1)
            {
                page.insert_info($"size_in_bytes: {info.size_in_bytes}");
                if (Downloads.is_bundle_loaded(bundle_id))
                {
                    page.insert_info("Bundle Currently Loaded");
                    page.insert_info("Delete And Quit Game", () =>
                    {
                        // The order matters: the bundle is in use, so it is unloaded before it is
                        // deleted, and the game then quits rather than playing on without it.
                        Downloads.unload_bundle(bundle_id, true);
                        Downloads.delete_bundle(bundle_id);
                        Application.quit();
                    });
                }
                else
                {
                    page.insert_info("Delete", () => Downloads.delete_bundle(bundle_id));
                }
            }
            else if (progress == 0)
            {
                // Hooked while the page is being filled, so that the listener is in place before
                // Download can be chosen.
                listen_for_failure();
                page.insert_info("Download", () => Downloads.download_bundle(bundle_id, false, false, false, 0));
            }
            else
            {
                page.insert_info($"Progress {progress}");
            }
        }, REFRESH_SECONDS, nameof(asset_bundle_sub_menu));

    /// <summary>Once however often the page is rebuilt, so that one failure gives one alert.</summary>
    static void listen_for_failure()
    {
        if (s_is_listening)
            return;
        s_is_listening = true;
        DownloadManager.on_bundle_download_failed_event += on_bundle_download_failed_listener;
    }

    public static void on_bundle_download_failed_listener(string? bundle_id, ErrorStatus error_code)
    {
        // Unhooking comes first and in all builds, though only development builds show the alert.
        // After a failure, the listener returns when a bundle page is next built at progress 0.
        DownloadManager.on_bundle_download_failed_event -= on_bundle_download_failed_listener;
        s_is_listening = false;
        if (Application.IsDevelopmentBuild)
            TextAlertDisplay.Instance.display_debug_alert($"Error downloading asset bundle: {bundle_id} {error_code}", false);
    }

    static void add_secondary_game_items(string label, List<MenuFunction> lines) => s_secondary_menu_functions.add(lines);
}
