namespace CoinShover;

/// <summary>How long is left, as the events say it.</summary>
public static class EventTime
{
    /// <summary>
    /// Whole days above a day, whole hours above an hour, whole minutes above a minute, else seconds, each rounded down:
    /// "1 day", "23 hours". A moment already past is "0 seconds".
    /// </summary>
    public static string verbose(TimeSpan left)
    {
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;

        var (count, unit) = left.TotalHours > 24 ? ((int)left.TotalDays, "day")
            : left.TotalMinutes > 60 ? ((int)left.TotalHours, "hour")
            : left.TotalSeconds > 60 ? ((int)left.TotalMinutes, "minute")
            : ((int)left.TotalSeconds, "second");
        return $"{count} {unit}{(count == 1 ? "" : "s")}";
    }
}
