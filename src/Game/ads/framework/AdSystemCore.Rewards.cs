using System.Globalization;
using ServiceType = CoinShover.AdMediation.ServiceType;

namespace CoinShover;

// Rewarded videos' reward reports, and the offer walls' credits, which the networks' servers queue as user packets.
public sealed partial class AdSystemCore
{
    public const string USER_PACKET_IDENTIFIER_OFFERWALL = "Offerwall";
    public const string OFFERWALL_SYSTEM_IDENTIFIER = "AdSystem.Offerwall";
    public const string APPSFLYER_TRACK_OFFER_COMPLETED = "OfferCompleted";
    public const string APPSFLYER_TRACK_VIDEO_COMPLETED = "VideoCompleted";
    public const string ENTRY_OFFERWALL_DISPLAY_HISTORY_SAVE_KEY = "AdSystemCoreOfferwall::OfferwallDisplayHistory";
    public const string ENTRY_OFFERWALL_REWARDED_HISTORY_SAVE_KEY = "AdSystemCoreOfferwall::OfferwallRewardedHistory";
    public const int MAX_NUM_OFFERWALL_HISTORY = 50;

    public static event IncentVideoRewardGrantedAction? on_incent_video_reward_granted_event;
    public static event IncentVideoRewardFailedAction? on_incent_video_reward_failed_event;
    public static event Action<List<OfferwallRewardInfo>>? on_offerwall_rewards_pending_event;
    public static event Action<List<OfferwallRewardInfo>, List<OfferwallRewardInfo>>? on_offerwall_rewards_consumed_event;

    CircularBuffer<string>? m_offerwall_display_history, m_offerwall_rewarded_history;

    public bool HasStarted { get; private set; }

    /// <summary>Valid rewards received and not yet consumed: the same list for the whole run.</summary>
    public List<OfferwallRewardInfo> PendingOfferwallRewards { get; } = [];

    public CircularBuffer<string> OfferwallDisplayHistory
    {
        get => m_offerwall_display_history ??= load_history(ENTRY_OFFERWALL_DISPLAY_HISTORY_SAVE_KEY);
        set => m_offerwall_display_history = value;
    }

    public CircularBuffer<string> OfferwallRewardedHistory
    {
        get => m_offerwall_rewarded_history ??= load_history(ENTRY_OFFERWALL_REWARDED_HISTORY_SAVE_KEY);
        set => m_offerwall_rewarded_history = value;
    }

    public const string REWARD_REPORT_UNREADABLE_MESSAGE = "Reward report is not a JSON object.";

    /// <summary>A report that is no object carries empty names and no amount, and counts as a failed reward.</summary>
    public RewardInfo parse_incent_video_reward_info(string? json_data)
    {
        var decoded = Json.decode_dictionary(json_data);
        var report = decoded ?? [];
        string provider = text_of(report, JSON_KEY_PROVIDER_NAME), alias = text_of(report, JSON_KEY_PLACEMENT_ALIAS);
        string placement_id = report.TryGetValue(JSON_KEY_PLACEMENT_ID, out object? id)
            ? id as string ?? ""
            : current_provider(ServiceType.IncentVideo)?.m_provider_placement_id ?? "unknown";
        if (report.TryGetValue(JSON_KEY_REWARD_AMOUNT, out object? amount))
        {
            string? text = amount as string;
            return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed)
                ? new RewardInfo(provider, alias, placement_id, parsed, "")
                : new RewardInfo(provider, alias, placement_id, 0, "Reward string failed to parse into an integer. String: " + text);
        }
        if (report.TryGetValue(JSON_KEY_REWARD_FAILED_MESSAGE, out object? message))
        {
            return new RewardInfo(provider, alias, placement_id, 0,
                message is string { Length: > 0 } reason ? reason : "Unknown reward error; failure message was not provided");
        }
        // Nothing readable came: no completed view to report, and no reward to give.
        return new RewardInfo(provider, alias, placement_id, 0, decoded is null ? REWARD_REPORT_UNREADABLE_MESSAGE : "");
    }

    public void incent_video_reward_granted_listener(string json)
    {
        RewardInfo report = parse_incent_video_reward_info(json);
        if (report.m_error_message != "")
        {
            on_incent_video_reward_failed_event?.Invoke(report);
            return;
        }
        on_incent_video_reward_granted_event?.Invoke(report);
        AdSystemMetrics.track_local_transaction(ServiceType.IncentVideo, "Succeeded", report, "IncentVideo");
        Log.guard(() => AppsFlyer.track_event(APPSFLYER_TRACK_VIDEO_COMPLETED,
            new Dictionary<string, object?> { ["af_adrev_placement_id"] = report.m_placement_alias }));
    }

    public void incent_video_reward_failed_listener(string json) =>
        on_incent_video_reward_failed_event?.Invoke(parse_incent_video_reward_info(json));

    public void start_offerwall()
    {
        if (HasStarted || m_ad_sdk_wrappers.Count == 0)
            return;
        HasStarted = true;
        foreach (AdWrapperBase sdk in m_ad_sdk_wrappers.Values)
            (sdk as IOfferwall)?.start();
        UserPacketManager.Instance.subscribe_packet_received_delegate(on_packet_received_listener);
    }

    /// <summary>Packet data is the reward type, ",", two characters that the backend sets, and the amount.</summary>
    public static OfferwallRewardInfo parse_offerwall_reward_info(UserPacketManager.Packet reward_packet)
    {
        string[] parts = (reward_packet.PacketData ?? "").Split(',');
        if (parts.Length != 2)
            return default;
        int amount = parts[1].Length >= 2
            && int.TryParse(parts[1][2..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
        return new OfferwallRewardInfo(reward_packet.Source ?? "", reward_packet.PacketID ?? "", parts[0], amount);
    }

    public IEnumerable<UserPacketManager.Packet>? on_packet_received_listener(List<UserPacketManager.Packet> packets)
    {
        if (packets is not { Count: > 0 })
            return null;
        var offerwall = packets.Where(packet => packet.SystemType == USER_PACKET_IDENTIFIER_OFFERWALL).ToList();
        if (offerwall.Count == 0)
            return null;
        var broken = new List<UserPacketManager.Packet>();
        foreach (var packet in offerwall)
        {
            OfferwallRewardInfo reward = parse_offerwall_reward_info(packet);
            if (!reward.is_valid())
                broken.Add(packet);
            else if (!PendingOfferwallRewards.Any(pending => pending.m_reward_id == reward.m_reward_id))
                PendingOfferwallRewards.Add(reward);
        }
        if (broken.Count > 0)
            UserPacketManager.Instance.mark_packets_invalid(null, broken);
        if (PendingOfferwallRewards.Count > 0)
            on_offerwall_rewards_pending_event?.Invoke(PendingOfferwallRewards);
        return offerwall;
    }

    /// <summary>Null or no ids: every pending reward.</summary>
    public void consume_offerwall_rewards(IEnumerable<string>? reward_ids)
    {
        if (PendingOfferwallRewards.Count == 0)
            return;
        string[] ids = reward_ids?.ToArray() ?? [];
        if (ids.Length == 0)
            ids = [.. PendingOfferwallRewards.Select(reward => reward.m_reward_id)];
        UserPacketManager.Instance.consume_pending_packets(on_consume_finished_listener, ids);
    }

    public void on_consume_finished_listener(UserPacketManager.HandlePacketResult result, BMServerCall.ErrorCode error_code)
    {
        List<OfferwallRewardInfo> take(string[]? ids)
        {
            var taken = PendingOfferwallRewards.Where(reward => ids?.Contains(reward.m_reward_id) == true).ToList();
            PendingOfferwallRewards.RemoveAll(taken.Contains);
            return taken;
        }

        var consumed = take(result.HandledIDs);
        var rejected = take(result.BadIDs);
        foreach (OfferwallRewardInfo reward in rejected)
            AdSystemMetrics.track_local_transaction(ServiceType.Offerwall, "Failed", reward, transaction_name_of(reward));
        foreach (OfferwallRewardInfo reward in consumed)
        {
            AdSystemMetrics.track_local_transaction(ServiceType.Offerwall, "Succeeded", reward, transaction_name_of(reward));
            OfferwallRewardedHistory.Add($"+{reward.m_reward_amount} - {reward.m_provider_name} - {BMDateTime.Now}");
            Preferences.set_string(ENTRY_OFFERWALL_REWARDED_HISTORY_SAVE_KEY, string.Join("|", OfferwallRewardedHistory.to_array()));
            Log.guard(() => AppsFlyer.track_event(APPSFLYER_TRACK_OFFER_COMPLETED, new Dictionary<string, object?>
            {
                ["af_adrev_network_name"] = reward.m_provider_name,
                ["af_quantity"] = reward.m_reward_amount,
            }));
        }
        on_offerwall_rewards_consumed_event?.Invoke(consumed, rejected);
    }

    public static string transaction_name_of(OfferwallRewardInfo reward) =>
        "OW" + (AdSystemConfig.Instance?.OfferwallTransactionTypes?.GetValueOrDefault(reward.m_reward_type ?? "", OfferwallTransactionType.Invalid)
            ?? OfferwallTransactionType.Invalid);

    static CircularBuffer<string> load_history(string key)
    {
        var history = new CircularBuffer<string>(MAX_NUM_OFFERWALL_HISTORY);
        foreach (string entry in Preferences.get_string(key, "").Split('|', StringSplitOptions.RemoveEmptyEntries))
            history.Add(entry);
        return history;
    }

    void on_request_status_listener(
        out string reporting_system_name, out string reporting_subsystem_name, out string reported_data,
        out List<FileInfo>? additional_files)
    {
        reporting_system_name = StatusReport.REPORTING_SYSTEM_NAME_PLINTH;
        reporting_subsystem_name = OFFERWALL_SYSTEM_IDENTIFIER;
        additional_files = null;
        var text = new System.Text.StringBuilder("\tOfferwall Display History:\n");
        foreach (string entry in OfferwallDisplayHistory.Where(entry => !string.IsNullOrEmpty(entry)))
            text.Append("\t\t").Append(entry).Append('\n');
        text.Append("\tOfferwall Reward History:\n");
        foreach (string entry in OfferwallRewardedHistory)
            text.Append("\t\t").Append(entry).Append('\n');
        reported_data = text.ToString();
    }
}
