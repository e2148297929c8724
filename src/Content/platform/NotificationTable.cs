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

    // TODO(shop): rows for "MaxRegenMember" and the offer packs
    // TODO(shop): rows for the three "GoldenBoostOffer" identifiers, with the action "OpenDialog" and its parameter "Boost"
    // TODO(events): rows for the events and the daily quests
    // TODO(features/rewards): rows for the fortune wheel
    // TODO(crafting): rows for crafting
    // TODO(sweepstakes): rows for entries and rewards
    public static void register(Catalog catalog)
    {
        catalog.add(LocalNotificationsSettings.RESOURCE_PATH, () => new LocalNotificationsSettings());
        catalog.add(LocalNotificationsManager.RESOURCE_PATH, () => new LocalNotificationsManager());
        catalog.add_text(LocalNotificationsManager.TABLE_RESOURCE_PATH, ROWS);
    }
}
