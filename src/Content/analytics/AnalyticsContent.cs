/*
 * Registers two settings objects, the adapters that receive analytics events and the trackers that
 * time milestones, each under the path constant its own class declares.
 */
namespace CoinShover.Content;

/// <summary>Where analytics events go, and which of a new player's milestones are timed.</summary>
static class AnalyticsContent
{
    public static void register(Catalog catalog)
    {
        catalog.add(MetricsAdapterConfig.RESOURCE_PATH, () => new MetricsAdapterConfig
        {
            MetricsAdapters = [new DeltaDNAMetricsAdapter()],
        });
        // Each tracker sits on a node of its own, named after its type.
        catalog.add(GameTimeTrackingSettings.GAME_TIME_TRACKING_SETTINGS_FILENAME, () => new GameTimeTrackingSettings
        {
            TrackingDataObjects =
            [
                node("FirstCoinDropTracking", new FirstCoinDropTracking()),
                node("FirstTimeOutOfCoinsTracking", new FirstTimeOutOfCoinsTracking()),
            ],
        });
    }
}
