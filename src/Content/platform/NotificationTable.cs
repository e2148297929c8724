namespace CoinShover.Content;

/// <summary>What the phone says for the game while the player is away.</summary>
static class NotificationTable
{
    /// <summary>
    /// Offsets and repeats are seconds. They count from the time that the feature registered under the identifier gives, or
    /// from the moment of leaving when it gives "now" or none is registered; such a row needs a positive offset to be in time.
    /// </summary>
    const string ROWS = """
        [
          { "Identifier": "MaxRegen", "GroupID": "A", "Enabled": true, "CalculatedTimeOffset": 0, "TextVariables": [],
            "Title": "Your coins are back!", "Text": "A full stack is waiting to be dropped." },
          { "Identifier": "OverMaxRegen", "GroupID": "A", "Enabled": true, "CalculatedTimeOffset": 14400, "TextVariables": [],
            "Title": "Pockets full of coins", "Text": "They won't push themselves. Come and play!" },
          { "Identifier": "ComeBack", "GroupID": "A", "Enabled": true, "CalculatedTimeOffset": 86400, "TextVariables": [],
            "RepeatTimes": [172800, 518400],
            "Title": "Right on the edge!", "Text": "One more coin might tip your prizes over." }
        ]
        """;

    public static void register(Catalog catalog)
    {
        catalog.add(LocalNotificationsSettings.RESOURCE_PATH, () => new LocalNotificationsSettings());
        catalog.add(LocalNotificationsManager.RESOURCE_PATH, () => new LocalNotificationsManager());
        catalog.add_text(LocalNotificationsManager.TABLE_RESOURCE_PATH, with_features(ROWS));
    }

    /// <summary>The table with the features' rows after its own.</summary>
    static string with_features(string rows)
    {
        string[] extra = [.. ContentFeature.All.SelectMany(feature => feature.notification_rows())];
        return extra is [] ? rows : $"{rows.TrimEnd()[..^1].TrimEnd()},\n{string.Join(",\n", extra)}\n]";
    }
}
