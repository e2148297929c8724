using System.Globalization;

namespace CoinShover;

/// <summary>A purchase that the store has not answered yet, with what the game needs to grant and report it later.</summary>
public sealed class PendingPurchaseInfo
{
    /// <summary>How long an open attempt keeps its offer from being bought again.</summary>
    public const int EXPIRE_HOURS = 72;

    public const string JSON_KEY_OFFER_ID = "offer_id", JSON_KEY_EXPIRE_TIME = "expire_time";
    public const string JSON_KEY_GAME_INFO = "game_info", JSON_KEY_EVENT_METRICS_DATA = "additional_metrics_data";

    public PendingPurchaseInfo(string offer_id, DateTime purchase_time, string? game_info, Dictionary<string, object?>? event_data)
    {
        OfferID = offer_id;
        ExpireTime = purchase_time.AddHours(EXPIRE_HOURS);
        GameInfo = game_info;
        EventData = event_data;
    }

    /// <summary>A record read back from the file; one that lacks a member, or whose date does not read, is not valid.</summary>
    public PendingPurchaseInfo(string? json)
    {
        if (Json.decode_dictionary(json) is not { } record
            || !record.TryGetValue(JSON_KEY_OFFER_ID, out object? offer_id)
            || !record.TryGetValue(JSON_KEY_EXPIRE_TIME, out object? expire_time)
            || !DateTime.TryParse(expire_time as string, CultureInfo.CurrentCulture, DateTimeStyles.None, out DateTime expiry)
            || !record.TryGetValue(JSON_KEY_GAME_INFO, out object? game_info)
            || !record.TryGetValue(JSON_KEY_EVENT_METRICS_DATA, out object? event_data))
            return;
        (OfferID, ExpireTime, GameInfo, EventData) =
            (offer_id as string ?? "", expiry, game_info as string, event_data as Dictionary<string, object?>);
    }

    public string OfferID { get; private set; } = "";
    public DateTime ExpireTime { get; private set; } = DateTime.MinValue;
    public string? GameInfo { get; private set; } = "";

    /// <summary>The caller's own map, not a copy.</summary>
    public Dictionary<string, object?>? EventData { get; private set; }

    /// <summary>At the moment of expiry it has expired.</summary>
    public bool IsExpired => BMDateTime.Now >= ExpireTime;

    /// <summary>Expiry does not affect it.</summary>
    public bool IsValid => !string.IsNullOrEmpty(OfferID) && ExpireTime != DateTime.MinValue;

    /// <summary>A new attempt of the same offer; the metrics stay those of the first.</summary>
    public void update_info(DateTime purchase_time, string? game_info)
    {
        ExpireTime = purchase_time.AddHours(EXPIRE_HOURS);
        GameInfo = game_info;
    }

    public string to_json() => Json.encode(new Dictionary<string, object?>
    {
        [JSON_KEY_OFFER_ID] = OfferID,
        [JSON_KEY_EXPIRE_TIME] = ExpireTime.ToString(CultureInfo.CurrentCulture),
        [JSON_KEY_GAME_INFO] = GameInfo,
        [JSON_KEY_EVENT_METRICS_DATA] = EventData,
    }, compact: true);
}
