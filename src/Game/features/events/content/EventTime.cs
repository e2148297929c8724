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
        foreach (Text? kept in s_texts)
        {
            if (kept is not null && kept.Count == count && ReferenceEquals(kept.Unit, unit))
                return kept.Value;
        }
        string text = $"{count} {unit}{(count == 1 ? "" : "s")}";
        s_texts[(uint)++s_next % s_texts.Length] = new Text(count, unit, text);
        return text;
    }

    /// <summary>The last few texts: the events ask once a second, and "3 days" reads the same for a whole day.</summary>
    sealed record Text(int Count, string Unit, string Value);

    static readonly Text?[] s_texts = new Text?[8];
    static int s_next;
}
