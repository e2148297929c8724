/*
 * Decides whether the current campaign may still be shown, and keeps its counters. The waterfall
 * walk hands each campaign's JSON to parse_campaign_info_json, which fills s_current_campaign,
 * from the saved record where the revision allows, and is_current_campaign_valid then judges it.
 * Impressions and sessions raise the counters and go through save_or_move_on, which either saves
 * the campaign or marks it shown, saves it and starts the walk again. The saved records are
 * separate objects from the current campaign, so a change reaches them when it is copied over.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace CoinShover;

// What is known of one campaign: its criteria and counters, the show rule, and the campaign's file on the content host.
public static partial class CrossPromo
{
    /// <summary>A campaign's criteria, and what it has been shown. The field names are those of the save file.</summary>
    public sealed class CampaignCriteria
    {
        public string user_facing_name = "";
        public int campaign_revision;
        public int minimum_level;
        /// <summary>0 is no limit.</summary>
        public int daily_impression_limit;
        public int recently_shown_cooldown_seconds;
        /// <summary>"impressions" or "sessions" ends the campaign's turn at <see cref="criteria_value"/>; else nothing does.</summary>
        public string waterfall_advance_criteria = "";
        /// <summary>
        /// With a value of 3, counts 0, 1 and 2 leave the campaign valid and 3 ends its turn; with
        /// 0 and either criterion it does not show.
        /// </summary>
        public int criteria_value;
        /// <summary>A new record counts as shown, so that a campaign whose file said nothing never is.</summary>
        public bool has_been_shown_this_cycle = true;
        public int sessions_this_cycle;
        /// <summary>
        /// Goes back to 0 in is_current_campaign_valid, at the first check on a later day, and
        /// there just when a daily limit is set.
        /// </summary>
        public int daily_impression_count;
        public int total_impressions_ever;
        public int impressions_this_cycle;
        public DateTime last_display_time = DateTime.MinValue;
        public DateTime on_cooldown_until_time = DateTime.MinValue;

        public CampaignCriteria copy() => (CampaignCriteria)MemberwiseClone();
    }

    /// <summary>
    /// This is the live record, not a copy, and clear_incomplete_campaign_setup puts a new object
    /// in its place, so a reference held across a walk goes stale.
    /// </summary>
    public static CampaignCriteria CurrentCampaign => s_current_campaign;

    /// <summary>Trusted network time.</summary>
    static DateTime TrustedNow => NetworkTime.ProjectedDate;

    /// <summary>
    /// Tests in turn the cycle flag, the level, the daily limit, the cooldown and the advance
    /// criterion. It is not a pure question: under a daily limit it may set daily_impression_count
    /// to zero, which reaches the disk with the campaign's next save.
    /// </summary>
    public static bool is_current_campaign_valid()
    {
        CampaignCriteria campaign = s_current_campaign;
        if (campaign.has_been_shown_this_cycle || s_current_progression_level < campaign.minimum_level)
            return false;
        DateTime now = TrustedNow;
        if (campaign.daily_impression_limit != 0)
        {
            // The count starts over on a later calendar day, not after 24 hours: from 31 December
            // to 1 January the year is greater, though DayOfYear falls back to 1. A clock standing
            // before the last display leaves the count as it is.
            if (now.Year > campaign.last_display_time.Year
                || (now.Year == campaign.last_display_time.Year && now.DayOfYear > campaign.last_display_time.DayOfYear))
                campaign.daily_impression_count = 0;
            if (campaign.daily_impression_count >= campaign.daily_impression_limit)
                return false;
        }
        if (campaign.recently_shown_cooldown_seconds > 0 && now < campaign.on_cooldown_until_time)
            return false;
        return campaign.waterfall_advance_criteria switch
        {
            "impressions" => campaign.impressions_this_cycle < campaign.criteria_value,
            "sessions" => campaign.sessions_this_cycle < campaign.criteria_value,
            _ => true,
        };
    }

    public static void increase_campaign_impression_count(int how_many_additional_impressions)
    {
        if (!IsCrossPromotionReady)
            return;
        // Reading IsCrossPromotionReady can replace s_current_campaign, so the reference is taken
        // after it.
        CampaignCriteria campaign = s_current_campaign;
        // Stamped before save_or_move_on, whose validity check compares this date with today;
        // under a daily limit, a date left at yesterday would set the count just raised back to
        // zero.
        campaign.last_display_time = TrustedNow;
        campaign.total_impressions_ever = saturating_add(campaign.total_impressions_ever, how_many_additional_impressions);
        campaign.daily_impression_count = saturating_add(campaign.daily_impression_count, how_many_additional_impressions);
        campaign.impressions_this_cycle = saturating_add(campaign.impressions_this_cycle, how_many_additional_impressions);
        save_or_move_on();
    }

    public static void increase_current_campaign_session()
    {
        if (!IsCrossPromotionReady)
            return;
        s_current_campaign.sessions_this_cycle = saturating_add(s_current_campaign.sessions_this_cycle, 1);
        save_or_move_on();
    }

    /// <summary>
    /// The sum is made in long and then clamped, so 2147483647 plus 1 stays at 2147483647 instead
    /// of wrapping to a negative count that would pass the limits again.
    /// </summary>
    static int saturating_add(int counter, int more) => (int)Math.Clamp((long)counter + more, int.MinValue, int.MaxValue);

    static void save_or_move_on()
    {
        if (is_current_campaign_valid())
        {
            add_campaign_to_output_file(s_current_campaign, CampaignName);
            return;
        }
        // The flag has to be up before the save, since add_campaign_to_output_file sets the
        // cooldown from it, and the save has to come before the reset, which empties CampaignName
        // and replaces s_current_campaign.
        s_current_campaign.has_been_shown_this_cycle = true;
        add_campaign_to_output_file(s_current_campaign, CampaignName);
        reset_campaign_waterfall();
    }

    public static void add_campaign_to_output_file(CampaignCriteria add_this_campaign, string campaign_name)
    {
        if (s_campaigns_from_file is null || campaign_name.Length == 0)
            return;
        // The cooldown goes onto s_current_campaign, the same object that save_or_move_on passes
        // in, so it is copied with the rest: 600 seconds at 12:00 gives 12:10.
        if (s_current_campaign.has_been_shown_this_cycle)
            s_current_campaign.on_cooldown_until_time = TrustedNow.AddSeconds(s_current_campaign.recently_shown_cooldown_seconds);
        // A known record is overwritten in place and a new one is stored as a copy, so later
        // counting on the current campaign does not alter the saved one.
        if (s_campaigns_from_file.TryGetValue(campaign_name, out CampaignCriteria? saved))
            overwrite_campaign(saved, add_this_campaign);
        else
            s_campaigns_from_file[campaign_name] = add_this_campaign.copy();
        serialize_output_file();
    }

    /// <summary>
    /// GetFields gives the public fields, so one added to CampaignCriteria is copied without a
    /// change here, but it also needs its key in serialize_output_file and parse_specific_criteria
    /// to outlast the run.
    /// </summary>
    public static void overwrite_campaign(CampaignCriteria overwrite_this, CampaignCriteria with_this_one)
    {
        foreach (var field in typeof(CampaignCriteria).GetFields())
            field.SetValue(overwrite_this, field.GetValue(with_this_one));
    }

    /// <summary>Takes the saved record over the current campaign when it is of this revision or a later one.</summary>
    public static bool restore_saved_campaign(CampaignCriteria check_against_this_campaign, string campaign_name)
    {
        // With revision 5 in the campaign's file, a saved 4 is refused and the file's criteria are
        // read; a saved 5 or 6 replaces the criteria as well as the counters. Changed criteria
        // therefore take effect when the revision goes up.
        if (s_campaigns_from_file?.GetValueOrDefault(campaign_name) is not { } saved
            || saved.campaign_revision < check_against_this_campaign.campaign_revision)
            return false;
        overwrite_campaign(check_against_this_campaign, saved);
        return true;
    }

    /// <summary>
    /// Opens a new cycle for the saved records. Daily and total counts, display time and cooldown
    /// stay, and s_current_campaign is untouched: the new cycle reaches a campaign when the walk
    /// restores it.
    /// </summary>
    public static void clear_last_cycle()
    {
        if (s_campaigns_from_file is null)
            return;
        foreach (CampaignCriteria campaign in s_campaigns_from_file.Values)
            (campaign.has_been_shown_this_cycle, campaign.sessions_this_cycle, campaign.impressions_this_cycle) = (false, 0, 0);
        serialize_output_file();
    }

    /// <summary>
    /// Drops the records whose names have left the waterfall. It writes nothing itself, so the file
    /// follows at the next serialize_output_file.
    /// </summary>
    public static void prune_old_saved_campaigns()
    {
        if (s_campaigns_from_file is null)
            return;
        HashSet<string> names = [.. (ABVariables.CROSS_PROMO_CAMPAIGN_WATERFALL.Value ?? []).Where(name => name.Length > 0)];
        foreach (string name in s_campaigns_from_file.Keys.Where(name => !names.Contains(name)).ToArray())
            s_campaigns_from_file.Remove(name);
    }

    /// <summary>Reads a campaign's file into the current campaign, which the walk has made fresh.</summary>
    public static bool parse_campaign_info_json(string json_string)
    {
        if (parse_object(json_string)?["cross_promotion_campaign"] is not JsonObject campaign)
            return false;
        // Sections are taken in file order, and a false from one ends the reading with the earlier
        // ones already applied; the walk then passes the campaign over. A file without
        // general_properties can still give true, but its fresh record counts as shown and fails
        // is_current_campaign_valid.
        foreach ((string key, JsonNode? value) in campaign)
        {
            if (value is null)
                continue;
            bool read = key switch
            {
                "general_properties" => value is JsonObject general && parse_general_info(general),
                "market_urls" => parse_url_info(value as JsonObject),
                "package_names" => parse_package_info(value as JsonObject),
                _ => true,
            };
            if (!read)
                return false;
        }
        return true;
    }

    static bool parse_general_info(JsonObject data)
    {
        if (text_of(data["user_facing_name"]) is not { } name)
            return false;
        CampaignCriteria campaign = s_current_campaign;
        // From here the record is put into its unshown state, which makes the campaign eligible.
        // This must come before restore_saved_campaign, which brings back the counters of earlier
        // runs.
        campaign.user_facing_name = DisplayName = name;
        (campaign.has_been_shown_this_cycle, campaign.sessions_this_cycle, campaign.impressions_this_cycle) = (false, 0, 0);
        (campaign.daily_impression_count, campaign.total_impressions_ever) = (0, 0);
        (campaign.last_display_time, campaign.on_cooldown_until_time) = (DateTime.MinValue, DateTime.MinValue);
        if (int_of(data["campaign_revision"]) is not { } revision)
            return false;
        campaign.campaign_revision = revision;
        if (restore_saved_campaign(campaign, CampaignName))
            return true;
        foreach ((string key, JsonNode? value) in data)
        {
            if (key is "user_facing_name" or "campaign_revision")
                continue;
            if (!parse_specific_criteria(campaign, key, value))
                return false;
        }
        return true;
    }

    /// <summary>The store link, whose outcome does not count: always true.</summary>
    static bool parse_url_info(JsonObject? data)
    {
        if (data is null)
            return true;
        string url = text_of(data[s_platform_name]) ?? "";
        if (url.Length == 0)
        {
            s_market_url = "";
            return true;
        }
        url = url.Replace("{GAME_TOKEN}", s_game_token, StringComparison.Ordinal);
        // The id is escaped for use in a query. Without an id the whole parameter goes, so
        // "?a=1&advertising_id={ADVERTISER_ID}" becomes "?a=1". A placement token stays in the
        // link for redirect_to_target_url.
        if (url.Contains("{ADVERTISER_ID}", StringComparison.Ordinal))
            url = UserIDs.AdvertiserID is { Length: > 0 } advertiser
                ? url.Replace("{ADVERTISER_ID}", Uri.EscapeDataString(advertiser), StringComparison.Ordinal)
                : url.Replace("&advertising_id={ADVERTISER_ID}", "", StringComparison.Ordinal);
        s_market_url = url;
        return true;
    }

    /// <summary>
    /// Unlike the link, the package is required: with no name for this platform the campaign is
    /// passed over, as the walk needs it for the installed check.
    /// </summary>
    static bool parse_package_info(JsonObject? data)
    {
        if (data is null)
            return false;
        PackageName = text_of(data[s_platform_name]) ?? "";
        return PackageName.Length > 0;
    }

    /// <summary>One criterion or counter; false when its value does not convert. Unknown keys are ignored.</summary>
    public static bool parse_specific_criteria(CampaignCriteria current_working_campaign, string data_key, JsonNode? data_value)
    {
        if (data_value is null || data_key.Length == 0)
            return false;
        CampaignCriteria campaign = current_working_campaign;
        switch (data_key)
        {
            // These names must agree with the cases of set_int, which ignores a key it does not
            // list, so a name added here alone would be accepted and its value lost.
            case "minimum_level" or "daily_impression_limit" or "recently_shown_cooldown_seconds" or "criteria_value"
                or "sessions_this_cycle" or "daily_impression_count" or "total_impressions_ever" or "impressions_this_cycle"
                or "campaign_revision":
                if (int_of(data_value) is not { } number)
                    return false;
                set_int(campaign, data_key, number);
                return true;
            case "waterfall_advance_criteria" or "user_facing_name":
                if (text_of(data_value) is not { } text)
                    return false;
                if (data_key == "user_facing_name")
                    campaign.user_facing_name = text;
                else
                    campaign.waterfall_advance_criteria = text;
                return true;
            case "has_been_shown_this_cycle":
                if (bool_of(data_value) is not { } flag)
                    return false;
                campaign.has_been_shown_this_cycle = flag;
                return true;
            case "last_display_time" or "on_cooldown_until_time":
                // A date that does not read counts as never, so that a file written elsewhere starts that count over.
                DateTime date = date_of(data_value) ?? DateTime.MinValue;
                if (data_key == "last_display_time")
                    campaign.last_display_time = date;
                else
                    campaign.on_cooldown_until_time = date;
                return true;
            default:
                return true;
        }
    }

    static void set_int(CampaignCriteria campaign, string key, int value)
    {
        switch (key)
        {
            case "minimum_level": campaign.minimum_level = value; break;
            case "daily_impression_limit": campaign.daily_impression_limit = value; break;
            case "recently_shown_cooldown_seconds": campaign.recently_shown_cooldown_seconds = value; break;
            case "criteria_value": campaign.criteria_value = value; break;
            case "sessions_this_cycle": campaign.sessions_this_cycle = value; break;
            case "daily_impression_count": campaign.daily_impression_count = value; break;
            case "total_impressions_ever": campaign.total_impressions_ever = value; break;
            case "impressions_this_cycle": campaign.impressions_this_cycle = value; break;
            case "campaign_revision": campaign.campaign_revision = value; break;
        }
    }

    static JsonObject? parse_object(string text)
    {
        try
        {
            JsonNode? node = JsonNode.Parse(text);
            materialise(node);
            return node as JsonObject;
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException or InvalidOperationException)
        {
            // A key twice in one object is found only as the object is first read: now, rather than in the middle of a walk.
            return null;
        }
    }

    /// <summary>
    /// JsonNode builds an object's members lazily and throws on a repeated key as it does so.
    /// Walking the whole tree brings that out at each depth while parse_object can still catch it.
    /// </summary>
    static void materialise(JsonNode? node)
    {
        if (node is JsonObject members)
            foreach ((_, JsonNode? value) in members)
                materialise(value);
        else if (node is JsonArray items)
            foreach (JsonNode? item in items)
                materialise(item);
    }

    static string? text_of(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;

    /// <summary>A number rounds to the nearest whole one, halves to the even one; a text is parsed.</summary>
    static int? int_of(JsonNode? node)
    {
        if (node is not JsonValue value)
            return null;
        switch (value.GetValueKind())
        {
            case JsonValueKind.Number:
                // 2.5 gives 2 and 3.5 gives 4. The range is tested on the double before the cast,
                // so 3000000000 gives null rather than a wrong int.
                double number = Math.Round(value.GetValue<double>(), MidpointRounding.ToEven);
                return number is >= int.MinValue and <= int.MaxValue ? (int)number : null;
            case JsonValueKind.String:
                return int.TryParse(value.GetValue<string>(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed)
                    ? parsed : null;
            default:
                return null;
        }
    }

    static bool? bool_of(JsonNode? node)
    {
        if (node is not JsonValue value)
            return null;
        return value.GetValueKind() switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number => value.GetValue<double>() != 0,
            JsonValueKind.String => bool.TryParse(value.GetValue<string>(), out bool flag) ? flag : null,
            _ => null,
        };
    }

    /// <summary>
    /// RoundtripKind keeps the kind that the "o" format writes; without it a time saved as UTC
    /// would be converted to local time on reading and shift against the one saved.
    /// </summary>
    static DateTime? date_of(JsonNode? node) =>
        text_of(node) is { } text
        && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime date)
            ? date : null;

    static string text_of(DateTime date) => date.ToString("o", CultureInfo.InvariantCulture);
}
