namespace CoinShover.Content;

/// <summary>The daily quests and the live events: their managers, screens and tables.</summary>
static class EventsContent
{
    public static void register(Catalog catalog) => DailyQuestContent.register(catalog);

    public static IEnumerable<SceneObject> managers() => [DailyQuestContent.manager()];
}
