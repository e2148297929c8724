namespace CoinShover;

/// <summary>One row of the table of notifications.</summary>
/// <param name="Identifier">The name under which a feature says when the notification is due.</param>
/// <param name="GroupID">Tells apart the rows of one identifier.</param>
/// <param name="RepeatTimes">Seconds after the fire time at which it is shown again.</param>
/// <param name="CalculatedTimeOffset">Seconds added to the feature's time; may be negative.</param>
/// <param name="TextVariables">The named values that fill the text's numbered placeholders.</param>
/// <param name="Action">What a tap does, with <paramref name="ActionParameter"/>.</param>
public sealed record LocalNotificationRecord(
    string Identifier = "", string GroupID = "", bool Enabled = false, int[]? RepeatTimes = null, int CalculatedTimeOffset = 0,
    string Title = "", string Text = "", string?[]? TextVariables = null, string IconName = "", string Action = "",
    string ActionParameter = "", string ChannelID = "")
{
    /// <summary>Reads leniently. What is no row at all gives a record that is never scheduled.</summary>
    public static LocalNotificationRecord from_json(object? decoded)
    {
        if (decoded is not Dictionary<string, object?> { Count: > 0 } row)
            return new LocalNotificationRecord();

        bool complains = Application.IsDevelopmentBuild;
        string text(string key, bool required = false) => row.string_or_default(key, "", required && complains) ?? "";
        List<object?> list(string key) => row.GetValueOrDefault(key) as List<object?> ?? [];
        int[] repeats = [.. list("RepeatTimes").Select(entry => ObjectParser.int_or_default(entry, 0, complains))];
        return new LocalNotificationRecord(
            text("Identifier", required: true),
            text("GroupID", required: true),
            row.bool_or_default("Enabled", false, complains),
            repeats.Length > 0 ? repeats : null,
            row.int_or_default("CalculatedTimeOffset", 0, complains),
            text("Title", required: true),
            text("Text", required: true),
            [.. list("TextVariables").Select(entry => entry as string)],
            text("IconName"),
            text("Action"),
            text("ActionParameter"),
            text("ChannelID"));
    }
}
