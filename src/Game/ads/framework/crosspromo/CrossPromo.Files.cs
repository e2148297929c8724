/*
 * Keeps the campaign records in one JSON file, and the pictures in a folder for each campaign. The
 * records are read once into s_campaigns_from_file, which must happen before anything can be
 * saved, and each save writes the whole file from memory. Picture versions arrive through
 * parse_file_versions_json; delete_invalid_files then clears pictures that no longer match, and
 * fetch_placement_images takes each picture from the cache or starts a routine to download it. I/O
 * and access faults of the disk are swallowed, so the run goes on with what is in memory.
 */
using System.Globalization;
using System.Net.Http;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace CoinShover;

// The files on the phone: the saved campaigns, and the pictures kept for each.
public static partial class CrossPromo
{
    const string SAVE_FILE_NAME = "CrossPromoWaterfall.json";

    /// <summary>
    /// Null until read_waterfall_file_from_disk has run, and the methods that save, clear or prune
    /// do nothing while it is null; empty means that it ran and kept no record.
    /// </summary>
    static Dictionary<string, CampaignCriteria>? s_campaigns_from_file;
    /// <summary>
    /// Campaign name to picture name to version, as in "Foo" to "Foo_main.png" to "a1". Once it
    /// holds an entry, fetch_file_versions_json goes straight to the walk.
    /// </summary>
    static readonly Dictionary<string, Dictionary<string, string>> s_campaign_to_file_info_mapping = [];

    public static string CrossPromoSaveDirectory => field ??= Path.Combine(Application.PersistentDataPath, "CrossPromo");
    public static string CrossPromoJsonSaveFile => Path.Combine(CrossPromoSaveDirectory, SAVE_FILE_NAME);

    public static IReadOnlyDictionary<string, CampaignCriteria>? SavedCampaigns => s_campaigns_from_file;

    /// <summary>
    /// Campaign names and version texts come from the content host and become folder and file names: only a plain name,
    /// that cannot climb out of the cache or into another folder, is taken.
    /// </summary>
    public static bool is_plain_file_name(string? name) =>
        !string.IsNullOrEmpty(name) && name is not ("." or "..") && name.IndexOfAny(s_unsafe_name_chars) < 0;

    /// <summary>
    /// The platform's own list can be short: on Unix it holds just the slash and the null
    /// character. The backslash and the colon are added so that they are refused there too.
    /// </summary>
    static readonly char[] s_unsafe_name_chars = ['/', '\\', ':', '\0', .. Path.GetInvalidFileNameChars()];

    /// <summary>Once a run. A file that does not read keeps what came before the fault, and the rest start over.</summary>
    public static bool read_waterfall_file_from_disk()
    {
        if (s_campaigns_from_file is not null)
            return true;
        // Set before the read, so that a missing or unreadable file leaves an empty store that can
        // still be filled and saved.
        s_campaigns_from_file = [];
        string text;
        try
        {
            text = File.ReadAllText(CrossPromoJsonSaveFile);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        if (text.Length == 0 || parse_object(text)?["cross_promotion_campaign"] is not JsonObject saved)
            return false;
        foreach ((string name, JsonNode? node) in saved)
        {
            if (node is not JsonObject fields)
                continue;
            // A record without has_been_shown_this_cycle keeps the default of true, and so counts
            // as shown until clear_last_cycle.
            CampaignCriteria campaign = new();
            foreach ((string key, JsonNode? value) in fields)
            {
                if (!parse_specific_criteria(campaign, key, value))
                    return false;
            }
            s_campaigns_from_file[name] = campaign;
        }
        return true;
    }

    public static void serialize_output_file()
    {
        if (s_campaigns_from_file is null)
            return;
        // The keys must be those that parse_specific_criteria knows, since it reads the file back
        // and passes over a name it does not know.
        JsonObject campaigns = [];
        foreach ((string name, CampaignCriteria campaign) in s_campaigns_from_file)
            campaigns[name] = new JsonObject
            {
                ["user_facing_name"] = campaign.user_facing_name,
                ["campaign_revision"] = campaign.campaign_revision,
                ["minimum_level"] = campaign.minimum_level,
                ["daily_impression_limit"] = campaign.daily_impression_limit,
                ["recently_shown_cooldown_seconds"] = campaign.recently_shown_cooldown_seconds,
                ["waterfall_advance_criteria"] = campaign.waterfall_advance_criteria,
                ["criteria_value"] = campaign.criteria_value,
                ["has_been_shown_this_cycle"] = campaign.has_been_shown_this_cycle,
                ["sessions_this_cycle"] = campaign.sessions_this_cycle,
                ["daily_impression_count"] = campaign.daily_impression_count,
                ["total_impressions_ever"] = campaign.total_impressions_ever,
                ["impressions_this_cycle"] = campaign.impressions_this_cycle,
                ["last_display_time"] = text_of(campaign.last_display_time),
                ["on_cooldown_until_time"] = text_of(campaign.on_cooldown_until_time),
            };
        try
        {
            AtomicFile.write(CrossPromoJsonSaveFile, new JsonObject { ["cross_promotion_campaign"] = campaigns }.ToJsonString());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The counts are kept in memory for this run.
        }
    }

    public static bool parse_file_versions_json(string file_versions_text)
    {
        if (file_versions_text.Length == 0 || parse_object(file_versions_text)?["file_versions"] is not JsonObject versions)
            return false;
        foreach ((string campaign, JsonNode? node) in versions)
        {
            if (campaign.Length == 0 || node is not JsonObject files)
                continue;
            // A picture without a text version is left out, which makes fetch_placement_images
            // skip it, while a campaign missing altogether has its pictures fetched without a
            // version.
            Dictionary<string, string> map = [];
            foreach ((string file, JsonNode? version) in files)
            {
                if (file.Length > 0 && text_of(version) is { Length: > 0 } text)
                    map[file] = text;
            }
            s_campaign_to_file_info_mapping[campaign] = map;
        }
        return true;
    }

    /// <summary>Deletes the pictures that the file versions no longer name, or name in another version.</summary>
    public static void delete_invalid_files()
    {
        // With no versions known, each folder would look outdated and the whole cache would go, so
        // nothing is deleted.
        if (s_campaign_to_file_info_mapping.Count == 0 || !Directory.Exists(CrossPromoSaveDirectory))
            return;
        try
        {
            foreach (string folder in Directory.GetDirectories(CrossPromoSaveDirectory))
            {
                if (!s_campaign_to_file_info_mapping.TryGetValue(Path.GetFileName(folder), out var files))
                {
                    recursive_file_delete(folder, true);
                    continue;
                }
                foreach (string file in Directory.GetFiles(folder))
                {
                    // A cached picture has its version as its extension: "Foo_main.a1" gives the
                    // key "Foo_main.png", and the file stays if that key's version is "a1".
                    string key = Path.GetFileNameWithoutExtension(file) + ".png";
                    if (!files.TryGetValue(key, out string? version) || Path.GetExtension(file).TrimStart('.') != version)
                        File.Delete(file);
                }
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // What is left is tried again at the next start.
        }
    }

    /// <summary>
    /// With delete_base_directory the folder goes too; otherwise it is emptied and stays. The first
    /// fault ends the work and leaves the rest. A missing folder is such a fault, since
    /// DirectoryNotFoundException is an IOException.
    /// </summary>
    public static void recursive_file_delete(string file_path, bool delete_base_directory)
    {
        try
        {
            if (delete_base_directory)
            {
                Directory.Delete(file_path, recursive: true);
                return;
            }
            foreach (string file in Directory.GetFiles(file_path))
                File.Delete(file);
            foreach (string folder in Directory.GetDirectories(file_path))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Ignored, as every fault of the cache is.
        }
    }

    public static void delete_all_cross_promo_files(bool delete_base_directory) =>
        recursive_file_delete(CrossPromoSaveDirectory, delete_base_directory);

    /// <summary>
    /// Fills DownloadedTextures from the cache at once, and lists in s_active_routine_list the
    /// placements that have to be downloaded. The walk waits for that list to empty and then checks
    /// that no placement is missing.
    /// </summary>
    static void fetch_placement_images()
    {
        if (CampaignName.Length == 0 || s_campaign_base_url.Length == 0)
            return;
        s_campaign_to_file_info_mapping.TryGetValue(CampaignName, out var versions);
        foreach (string placement in s_placements_to_fill)
        {
            string stem = $"{CampaignName}_{placement}";
            string extension = "png";
            if (versions is not null)
            {
                // A version that is no plain extension would name a file elsewhere: the picture is not used.
                if (!versions.TryGetValue(stem + ".png", out string? version) || !is_plain_file_name(version))
                    continue;
                // The version becomes the cached file's extension, so a new version finds no file
                // and is downloaded.
                extension = version;
            }
            if (is_plain_file_name(placement)
                && load_image_from_disk(Path.Combine(CrossPromoSaveDirectory, CampaignName, $"{stem}.{extension}")) is { } cached)
                DownloadedTextures[placement] = cached;
            else if (RoutineManager.Instance.start_routine(s_routine_object, placement, fetch_texture_routine(placement, extension)))
                s_active_routine_list.Add(placement);
        }
    }

    static IEnumerator fetch_texture_routine(string placement, string extension)
    {
        // Copied because CampaignName can change while this routine waits.
        string campaign = CampaignName;
        HttpAnswer? answer = null;
        Http.send(new HttpRequestMessage(HttpMethod.Get, $"{s_campaign_base_url}{campaign}_{placement}.png"),
            done => answer = done, TimeSpan.FromSeconds(DOWNLOAD_TIMEOUT));
        float start = Time.UnscaledNow;
        // Real time bounds the wait, so the walk is released even if the callback does not come.
        while (answer is null && Time.UnscaledNow - start <= DOWNLOAD_TIMEOUT)
            yield return RoutineHelper.WAIT_FOR_END_OF_FRAME;

        if (answer is { Status: >= 200 and < 300, Body: { Length: > 0 and <= MAX_IMAGE_BYTES } bytes }
            && Texture.decode($"CrossPromo/{campaign}_{placement}", bytes) is { } picture)
        {
            if (is_plain_file_name(placement))
            {
                try
                {
                    AtomicFile.write(Path.Combine(CrossPromoSaveDirectory, campaign, $"{campaign}_{placement}.{extension}"), bytes);
                }
                catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
                {
                    // It is downloaded again next time.
                }
            }
            // Reached even when the write failed with one of the faults caught above, so a full
            // disk does not keep the campaign from showing.
            DownloadedTextures[placement] = picture;
        }
        // Taken off on failure too, since the walk waits until the list is empty; a failed picture
        // then shows as a missing placement.
        s_active_routine_list.Remove(placement);
    }

    static Texture? load_image_from_disk(string path)
    {
        try
        {
            return File.Exists(path) ? Texture.decode("CrossPromo/" + Path.GetFileName(path), File.ReadAllBytes(path)) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Forgets everything, as a new run would. For tests.</summary>
    public static void reset_for_tests()
    {
        // Stopped under the old owner object before that object is replaced, because a routine is
        // addressed by its owner and name.
        RoutineManager.Instance.stop_routine(s_routine_object, WATERFALL_ROUTINE);
        s_routine_object = new();
        s_campaigns_from_file = null;
        s_campaign_to_file_info_mapping.Clear();
        (s_is_setup_complete, s_is_fetching_file_versions, s_is_running_waterfall) = (false, false, false);
        (s_is_cross_promotion_ready, s_start_new_cycle, s_is_waiting_for_connection) = (false, false, false);
        s_current_progression_level = 0;
        s_active_routine_list.Clear();
        DownloadedTextures.Clear();
        (CampaignName, PackageName, DisplayName, s_market_url) = ("", "", "", "");
        s_current_campaign = new();
        // Removing a handler that is not attached does nothing, so this holds whether or not the
        // run got as far as subscribing.
        Plinth.TimerStopwatch.on_timer_finished_event -= midnight_waterfall_restart;
        NetworkStateManager.OnConnectedEvent -= on_connected_listener;
    }
}
