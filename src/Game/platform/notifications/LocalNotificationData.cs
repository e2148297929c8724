using System.Globalization;

namespace CoinShover;

/// <summary>One notification as it is handed to the phone, or as it comes back from there. Its times are local.</summary>
public sealed record LocalNotificationData
{
    /// <summary>The plugin reads minutes without a leading zero.</summary>
    const string DATE_FORMAT = "yyyy-MM-dd HH:m:ss";

    public string? Identifier { get; set; }
    public int Priority { get; init; }
    public int[]? RepeatTimes { get; init; }
    public string? AlertActionText { get; init; }
    public string? AlertBodyText { get; init; }
    public string? AlertTitleText { get; init; }
    public string? TickerText { get; init; }
    public string? IconName { get; init; }
    public string? ChannelId { get; init; }
    public string? ChannelTitle { get; init; }
    public DateTime FireTime { get; set; }
    public DateTime ExpireTime { get; init; } = DateTime.MaxValue;
    public bool IsOutsideSchedulingRules { get; init; }
    public Dictionary<string, object?> CustomData { get; init; } = [];

    /// <summary>The player opened the game by tapping it.</summary>
    public bool WasPressed { get; init; }

    /// <summary>Reads what the plugin reports of a notification that it has delivered.</summary>
    public static LocalNotificationData from_received(Dictionary<string, object?> received) =>
        received.GetValueOrDefault("identifier_name") is not string identifier ? new() : new()
        {
            Identifier = identifier,
            CustomData = received.GetValueOrDefault("custom_data") as Dictionary<string, object?> ?? [],
            FireTime = parse_date(received.GetValueOrDefault("fire_date") as string),
            WasPressed = received.GetValueOrDefault("was_pressed") is "true",
        };

    public bool is_valid() => !string.IsNullOrEmpty(Identifier) && is_real_date(FireTime);

    public string get_data_json() => Json.encode(new Dictionary<string, object?>
    {
        ["fire_date"] = format_date(FireTime),
        ["custom_data"] = CustomData,
        ["identifier_name"] = Identifier,
        ["ticker_text"] = TickerText,
        ["alert_title"] = AlertTitleText,
        ["alert_body"] = AlertBodyText,
        ["icon_name"] = IconName,
        ["channel_id"] = ChannelId,
        ["channel_title"] = ChannelTitle,
    });

    internal static bool is_real_date(DateTime date) => date != DateTime.MinValue && date != DateTime.MaxValue;
    internal static string format_date(DateTime date) => date.ToString(DATE_FORMAT, CultureInfo.InvariantCulture);

    /// <summary>The earliest date stands for a text that is none.</summary>
    internal static DateTime parse_date(string? text) =>
        DateTime.TryParseExact(text, DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime date)
            ? date
            : DateTime.MinValue;
}
