namespace CoinShover;

/// <summary>How the platform services report to analytics: at once, and under the filter tag of the service.</summary>
static class PlatformAnalytics
{
    public static void track(string event_name, string? filter_tag, Dictionary<string, object?> parameters) =>
        Metrics.track_event(new MetricEventData(event_name, parameters, filter_tag is null ? null : [filter_tag]));

    public static void track_social_connect(string platform, string alias) =>
        track("socialConnect", alias, new() { ["socialPlatform"] = platform, ["socialAlias"] = alias, ["action"] = "Connect" });
}
