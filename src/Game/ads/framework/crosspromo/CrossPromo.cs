/*
 * Runs the promotion from setup to click. setup waits for a connection and for the remote
 * variables, then has the picture versions fetched and starts run_waterfall_routine, which walks
 * the campaign names until one is ready or the list ends. reset_campaign_waterfall is the way
 * back: it stops the walk, clears the campaign and begins again, and a pause, a used-up campaign,
 * a new level or midnight can lead to it. Routines are started and stopped by name under
 * s_routine_object, and static flags tell which stage is under way.
 */
using System.Net.Http;
using Plinth;

namespace CoinShover;

/// <summary>
/// Promotes the maker's other apps. A remote list names the campaigns in order of preference; the first whose criteria let
/// it show and whose pictures all load is ready, and the game takes its picture, counts its impressions and sends the
/// player to its store page. All state is static and lasts for the run.
/// </summary>
public static partial class CrossPromo
{
    /// <summary>
    /// ALWAYS_SHOW stands in a campaign's file where a package name would, and exempts the campaign
    /// from the check for an installed app.
    /// </summary>
    public const string VERSION_PATH_STRING = "Version", ALWAYS_SHOW = "alwaysshow";
    public const string PLATFORM_GOOGLE = "google", PLATFORM_IOS = "ios", PLATFORM_IPAD = "ipad";
    public const string MIDNIGHT_TIMER_NAME = "CrossPromoMidnight";
    public const string DOWNLOAD_SAVE_KEY = "CrossPromo::LastDownload", CAMPAIGN_SAVE_KEY = "CrossPromo::LastDownloadCampaign";

    /// <summary>Seconds of real time that a picture may take.</summary>
    public const float DOWNLOAD_TIMEOUT = 20;

    const string UNINITIALIZED = "uninitialized", PLACEMENT_TOKEN = "{PLACEMENT_TYPE}";
    const string WATERFALL_ROUTINE = nameof(run_waterfall_routine), CHECK_ROUTINE = nameof(check_ab_variable_status_routine);
    const string MIDNIGHT_ROUTINE = nameof(midnight_check_routine);

    /// <summary>Where the content host keeps the campaigns: behind its delivery network, and at the storage itself.</summary>
    public static string CLOUDFRONT_URL => Deployment.ContentDeliveryUrl + "/crosspromo/";
    public static string DIRECT_S3_URL => Deployment.ContentStorageUrl + "/crosspromo/";

    static string[] s_placements_to_fill = [];
    static string s_platform_name = PLATFORM_GOOGLE, s_game_token = "";
    static string s_cross_promo_version_base_url = "", s_campaign_base_url = "", s_market_url = "";
    static CampaignCriteria s_current_campaign = new();
    /// <summary>
    /// Starts at 0, so a campaign with a minimum_level of 1 or more is refused until
    /// set_progression_level raises it.
    /// </summary>
    static int s_current_progression_level;
    /// <summary>
    /// s_start_new_cycle is true once a walk that found nothing has opened a new cycle, which keeps
    /// a second such walk from opening another; a pause lowers it.
    /// </summary>
    static bool s_start_new_cycle, s_is_setup_complete, s_is_fetching_file_versions, s_is_running_waterfall;
    static bool s_is_cross_promotion_ready, s_is_waiting_for_connection;
    static object s_routine_object = new();
    /// <summary>
    /// Placements being downloaded. The placement is also the routine's name, which is how
    /// clear_incomplete_campaign_setup stops it.
    /// </summary>
    static readonly List<string> s_active_routine_list = [];

    public static Dictionary<string, Texture> DownloadedTextures { get; } = [];
    public static string DisplayName { get; private set; } = "";
    public static string CampaignName { get; private set; } = "";
    public static string PackageName { get; private set; } = "";

    public static event Action<bool>? on_cross_promo_is_available;
    public static event Action? on_new_cross_promo_is_available;
    public static event Action<string>? on_cross_promo_clicked_event;
    public static event Action<string>? on_cross_promo_decline_event;

    public static bool IsSetupComplete => s_is_setup_complete;
    public static bool IsRunningWaterfall => s_is_running_waterfall;

    /// <summary>Fetching the file versions, walking the waterfall or downloading a picture.</summary>
    public static bool IsBusy => s_is_fetching_file_versions || s_is_running_waterfall || s_active_routine_list.Count > 0;

    /// <summary>Asked while idle and not ready, it first walks the waterfall again.</summary>
    public static bool IsCrossPromotionReady
    {
        get
        {
            if (!s_is_setup_complete)
                return false;
            // A read can thus change state, as the reset clears the current campaign. While the
            // versions are being fetched no walk is running, so repeated reads come here again,
            // but fetch_file_versions_json sends no second request meanwhile.
            if (!s_is_cross_promotion_ready && !s_is_running_waterfall)
                reset_campaign_waterfall();
            return s_is_cross_promotion_ready;
        }
    }

    /// <summary>The store link of the ready campaign, its placement still to fill in.</summary>
    public static string MarketUrl => s_market_url;

    public static void setup(string[]? placements_to_fill)
    {
        if (placements_to_fill is null || placements_to_fill.Length == 0)
            return;
        s_placements_to_fill = placements_to_fill;
        s_platform_name = !Platforms.IsiOS ? PLATFORM_GOOGLE : Platforms.Platform == Platform.iPad ? PLATFORM_IPAD : PLATFORM_IOS;
        s_game_token = AppIDs.AbbreviatedGameName ?? "";
        did_install_last_cross_promo();
        // Read before the walk can start, since restoring a campaign and saving its counters both
        // need the records.
        read_waterfall_file_from_disk();

        if (NetworkStateManager.IsConnected)
            start_check();
        else if (!s_is_waiting_for_connection)
        {
            // The flag keeps a second setup while offline from attaching the listener twice.
            s_is_waiting_for_connection = true;
            NetworkStateManager.OnConnectedEvent += on_connected_listener;
        }
    }

    static void on_connected_listener(bool connected)
    {
        if (!connected)
            return;
        NetworkStateManager.OnConnectedEvent -= on_connected_listener;
        s_is_waiting_for_connection = false;
        start_check();
    }

    static void start_check() =>
        RoutineManager.Instance.start_routine(s_routine_object, CHECK_ROUTINE, check_ab_variable_status_routine());

    static IEnumerator check_ab_variable_status_routine()
    {
        string[]? waterfall = ABVariables.CROSS_PROMO_CAMPAIGN_WATERFALL.Value;
        // An empty list or an empty first entry leaves s_is_setup_complete as it was; while that
        // is false, resets and counting do nothing. The midnight routine starts either way.
        if (waterfall is { Length: > 0 } && !string.IsNullOrEmpty(waterfall[0]))
        {
            while (ABVariables.CROSS_PROMO_CAMPAIGN_WATERFALL.Value is [UNINITIALIZED, ..])
                yield return RoutineHelper.WAIT_FOR_END_OF_FRAME;

            SessionManager.OnApplicationPauseEvent += on_application_pause_listener;
            SessionManager.OnApplicationResumeEvent += on_application_resume_listener;
            SessionManager.OnApplicationQuitEvent += on_application_quit_listener;
            string base_url = Application.IsDevelopmentBuild ? DIRECT_S3_URL : CLOUDFRONT_URL;
            s_cross_promo_version_base_url = $"{base_url}{VERSION_PATH_STRING}/{ABVariables.CROSS_PROMO_VERSION.Value}/";
            s_is_setup_complete = true;
            fetch_file_versions_json();
        }
        RoutineManager.Instance.start_routine(s_routine_object, MIDNIGHT_ROUTINE, midnight_check_routine());
    }

    public static void set_progression_level(int progress_indicator)
    {
        if (progress_indicator < 0)
            return;
        s_current_progression_level = progress_indicator;
        // A new level can open campaigns that were refused before, so when none is ready the cycle
        // is cleared and the list walked again. The clearing comes first because the walk restores
        // the saved records.
        if (s_is_setup_complete && !s_is_running_waterfall && !IsCrossPromotionReady)
        {
            clear_last_cycle();
            reset_campaign_waterfall();
        }
    }

    public static void reset_campaign_waterfall()
    {
        if (!s_is_setup_complete)
            return;
        RoutineManager.Instance.stop_routine(s_routine_object, WATERFALL_ROUTINE);
        // A stopped routine does not reach the lines that lower its flag, so it is lowered here.
        s_is_running_waterfall = false;
        s_is_cross_promotion_ready = false;
        clear_incomplete_campaign_setup();
        fetch_file_versions_json();
    }

    public static void decline() => on_cross_promo_decline_event?.Invoke(CampaignName);

    public static void redirect_to_target_url(string placement_name)
    {
        on_cross_promo_clicked_event?.Invoke(CampaignName);
        string link = s_market_url.Replace(PLACEMENT_TOKEN, placement_name, StringComparison.Ordinal);
        // The package is stored and flushed before the store opens, since the app may be closed
        // while it is in the background; did_install_last_cross_promo reads it later. The
        // ALWAYS_SHOW marker names no app to look for.
        if (PackageName != ALWAYS_SHOW)
        {
            Preferences.set_string(DOWNLOAD_SAVE_KEY, PackageName);
            Preferences.set_string(CAMPAIGN_SAVE_KEY, CampaignName);
            Preferences.flush();
        }
        Application.open_url(link);
    }

    /// <summary>Whether the app that the player was last sent to is on the phone now. Forgets it either way.</summary>
    static bool did_install_last_cross_promo()
    {
        string package = Preferences.get_string(DOWNLOAD_SAVE_KEY);
        if (package.Length == 0)
            return false;
        bool installed = MarketUtilities.is_application_installed(package);
        Preferences.delete_key(DOWNLOAD_SAVE_KEY);
        Preferences.flush();
        return installed;
    }

    static void fetch_file_versions_json()
    {
        if (s_is_fetching_file_versions)
            return;
        if (s_campaign_to_file_info_mapping.Count > 0)
        {
            start_waterfall();
            return;
        }
        s_is_fetching_file_versions = true;
        // No answer still starts the walk, with pictures fetched without versions. An answer that
        // does not parse starts none, and the next reset asks again, as the flag is lowered in
        // each case.
        get_text(s_cross_promo_version_base_url + "FileVersions.json", text =>
        {
            s_is_fetching_file_versions = false;
            if (text is null)
                start_waterfall();
            else if (parse_file_versions_json(text))
            {
                delete_invalid_files();
                start_waterfall();
            }
        });
    }

    static void start_waterfall() =>
        RoutineManager.Instance.start_routine(s_routine_object, WATERFALL_ROUTINE, run_waterfall_routine());

    static IEnumerator run_waterfall_routine()
    {
        s_is_running_waterfall = true;
        string[] waterfall = ABVariables.CROSS_PROMO_CAMPAIGN_WATERFALL.Value ?? [];
        if (waterfall.Length == 0)
        {
            on_cross_promo_is_available?.Invoke(false);
            s_is_running_waterfall = false;
            yield break;
        }
        // After a reset the record is fresh and counts as shown, so this fails and the walk goes
        // on; a walk started without a reset keeps a campaign that may still show.
        if (is_current_campaign_valid())
        {
            s_is_running_waterfall = false;
            yield break;
        }

        prune_old_saved_campaigns();
        s_is_cross_promotion_ready = false;
        foreach (string name in waterfall)
        {
            clear_incomplete_campaign_setup();
            // A name becomes a folder of the cache: one that could reach outside it is no campaign of ours.
            if (!is_plain_file_name(name))
                continue;
            // Set before the file is read, because parse_general_info looks up the saved record by
            // this name.
            CampaignName = name;
            s_campaign_base_url = $"{s_cross_promo_version_base_url}{name}/";

            // A failed request answers with null, so a separate flag tells that from an answer
            // still to come.
            bool answered = false;
            string? text = null;
            get_text($"{s_campaign_base_url}{name}.json", answer => (text, answered) = (answer, true));
            while (!answered)
                yield return RoutineHelper.WAIT_FOR_END_OF_FRAME;

            if (string.IsNullOrEmpty(text) || !parse_campaign_info_json(text) || !is_current_campaign_valid())
                continue;
            if (!PackageName.Equals(ALWAYS_SHOW, StringComparison.OrdinalIgnoreCase)
                && MarketUtilities.is_application_installed(PackageName))
                continue;

            fetch_placement_images();
            while (s_active_routine_list.Count > 0)
                yield return RoutineHelper.WAIT_FOR_END_OF_FRAME;

            if (s_placements_to_fill.All(DownloadedTextures.ContainsKey))
            {
                // Raised before the events, so that a listener reading IsCrossPromotionReady gets
                // true.
                s_is_cross_promotion_ready = true;
                on_cross_promo_is_available?.Invoke(true);
                if (!s_current_campaign.has_been_shown_this_cycle)
                    on_new_cross_promo_is_available?.Invoke();
                s_is_running_waterfall = false;
                yield break;
            }
        }

        // No campaign was fit, so those shown in this cycle become eligible again. The first such
        // walk raises s_start_new_cycle and walks once more; if that walk fails too, it finds the
        // flag up and ends, so a list with nothing to show is not walked without end.
        clear_last_cycle();
        bool walks_again = !s_start_new_cycle;
        if (walks_again)
        {
            s_start_new_cycle = true;
            // Stops this walk and starts the one over the new cycle, which runs up to its first wait before this goes on.
            reset_campaign_waterfall();
        }
        on_cross_promo_is_available?.Invoke(false);
        // The new walk, when there is one, is running still.
        if (!walks_again)
            s_is_running_waterfall = false;
    }

    static void clear_incomplete_campaign_setup()
    {
        foreach (string placement in s_active_routine_list.ToArray())
            RoutineManager.Instance.stop_routine(s_routine_object, placement);
        s_active_routine_list.Clear();
        DownloadedTextures.Clear();
        s_market_url = CampaignName = PackageName = DisplayName = "";
        // The fresh record counts as shown, so no campaign is valid until its file has been read
        // into it.
        s_current_campaign = new CampaignCriteria();
    }

    static IEnumerator midnight_check_routine()
    {
        while (!NetworkTime.IsLoginDateSet)
            yield return RoutineHelper.WAIT_FOR_END_OF_FRAME;
        DateTime now = NetworkTime.ProjectedDate;
        // The timer runs to the next midnight of network time: at 21:30 it is set for 2 hours 30
        // minutes.
        TimerManager.add_stopwatch_timer(MIDNIGHT_TIMER_NAME, now.Date.AddDays(1) - now, persistent: false, pausable: false);
        TimerStopwatch.on_timer_finished_event += midnight_waterfall_restart;
    }

    static void midnight_waterfall_restart(string timer_name)
    {
        if (timer_name != MIDNIGHT_TIMER_NAME)
            return;
        if (!s_is_running_waterfall && !IsCrossPromotionReady)
        {
            clear_last_cycle();
            reset_campaign_waterfall();
        }
        // Detached before the routine starts again and attaches it anew, so that one finished
        // timer leads to one call.
        TimerStopwatch.on_timer_finished_event -= midnight_waterfall_restart;
        RoutineManager.Instance.start_routine(s_routine_object, MIDNIGHT_ROUTINE, midnight_check_routine());
    }

    static void on_application_pause_listener(bool _)
    {
        // The session is counted first, because the reset clears the campaign it belongs to.
        // Lowering s_start_new_cycle before the reset lets the next walk open a new cycle if it
        // finds nothing.
        increase_current_campaign_session();
        s_start_new_cycle = false;
        reset_campaign_waterfall();
    }

    static void on_application_quit_listener() => increase_current_campaign_session();

    static void on_application_resume_listener(bool _) => did_install_last_cross_promo();

    /// <summary>Calls back on the main thread with the answer's text, or null when there was none.</summary>
    static void get_text(string url, Action<string?> on_done) =>
        Http.send(new HttpRequestMessage(HttpMethod.Get, url), answer => on_done(
            answer is { Status: >= 200 and < 300 } && answer.Body.Length <= MAX_JSON_BYTES
                ? System.Text.Encoding.UTF8.GetString(answer.Body) : null),
            TimeSpan.FromSeconds(DOWNLOAD_TIMEOUT));

    /// <summary>
    /// These are 262,144 and 4,194,304 bytes; a larger body is treated like a failed download.
    /// </summary>
    const int MAX_JSON_BYTES = 256 << 10, MAX_IMAGE_BYTES = 4 << 20;
}
