namespace CoinShover.Content;

/// <summary>The daily quests and the live events: their managers, screens and tables.</summary>
static class EventsContent
{
    public static void register(Catalog catalog)
    {
        DailyQuestContent.register(catalog);
        SeasonalContentAssets.register(catalog);

        // Made when first read, from the year before the clock's to ten years after it.
        catalog.add(EventCalendar.RESOURCES_PATH_EVENT_CALENDAR_DATA,
            () => new TextAsset(CalendarRules.json(BMDateTime.Now.Year - 1, BMDateTime.Now.Year + 10)));
    }

    public static IEnumerable<SceneObject> managers() => [DailyQuestContent.manager(), .. SeasonalContentAssets.managers()];
}
