namespace CoinShover;

/// <summary>How long is left, as the events say it.</summary>
public static class EventTime
{
    /// <summary>
    /// Whole days above a day, whole hours above an hour, whole minutes above a minute, else seconds, each rounded down:
    /// "1 day", "23 hours". A moment already past is "0 seconds".
    /// </summary>
    public static string verbose(TimeSpan left) =>
        DateTimeUtilities.get_formatted_time_span(left < TimeSpan.Zero ? TimeSpan.Zero : left, verbose: true);
}
