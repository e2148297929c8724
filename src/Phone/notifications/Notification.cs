using System.Globalization;

namespace CoinShover.Phone;

/// <summary>A notification that the phone holds for the game.</summary>
/// <param name="Source">The JSON that the game handed over, which it gets back.</param>
public sealed record Notification(string Identifier, DateTime FireTime, string Title, string Body, string Source)
{
    public bool WasPressed { get; init; }

    /// <summary>Null without an identifier or a readable date.</summary>
    public static Notification? parse(string json)
    {
        Dictionary<string, object?> fields = Json.decode_dictionary(json) ?? [];
        string text(string key) => fields.GetValueOrDefault(key) as string ?? "";
        bool has_date = DateTime.TryParseExact(
            text("fire_date"), "yyyy-MM-dd HH:m:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime date);
        return has_date && text("identifier_name") != ""
            ? new Notification(text("identifier_name"), date, text("alert_title"), text("alert_body"), json)
            : null;
    }

    public string to_received_json()
    {
        Dictionary<string, object?> fields = Json.decode_dictionary(Source) ?? [];
        fields["was_pressed"] = WasPressed ? "true" : "false";
        return Json.encode(fields);
    }
}
