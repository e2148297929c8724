namespace CoinShover.Content;

/// <summary>What the phone says for the game while the player is away.</summary>
static class NotificationTable
{
    /// <summary>
    /// Offsets and repeats are seconds. They count from the time that the feature registered under the identifier gives, or
    /// from the moment of leaving when it gives "now" or none is registered; such a row needs a positive offset to be in time.
    /// </summary>
    static IEnumerable<string> own_rows() =>
    [
        row("MaxRegen", 0, "Your coins are back!", "A full stack is waiting to be dropped."),
        row("OverMaxRegen", 14400, "Pockets full of coins", "They won't push themselves. Come and play!"),
        row("ComeBack", 86400, "Right on the edge!", "One more coin might tip your prizes over.", repeats: [172800, 518400]),
    ];

    public static void register(Catalog catalog)
    {
        catalog.add(LocalNotificationsSettings.RESOURCE_PATH, () => new LocalNotificationsSettings());
        catalog.add(LocalNotificationsManager.RESOURCE_PATH, () => new LocalNotificationsManager());
        catalog.add_text(LocalNotificationsManager.TABLE_RESOURCE_PATH, table());
    }

    /// <summary>
    /// One reminder: its offset (and repeats) in seconds, its title, and its text, whose {0}, {1}… show those named values;
    /// a tap on it opens that dialog, or only the game.
    /// </summary>
    public static string row(
        string identifier, int offset, string title, string text, string? opens = null, string[]? values = null, int[]? repeats = null)
    {
        Dictionary<string, object?> row = new()
        {
            ["Identifier"] = identifier, ["GroupID"] = "A", ["Enabled"] = true, ["CalculatedTimeOffset"] = offset,
            ["TextVariables"] = values ?? [],
        };
        if (repeats is not null)
            row["RepeatTimes"] = repeats;
        (row["Title"], row["Text"]) = (title, text);
        if (opens is not null)
            (row["Action"], row["ActionParameter"]) = ("OpenDialog", opens);
        return Json.encode(row);
    }

    /// <summary>The table: its own rows, then the features'.</summary>
    static string table() =>
        $"[\n{string.Join(",\n", own_rows().Concat(ContentFeature.All.SelectMany(feature => feature.notification_rows())))}\n]";
}
