namespace CoinShover;

/// <summary>One analytics event. Two events are equal when their names are, which is how events are disabled.</summary>
public sealed class MetricEventData : IEquatable<MetricEventData>
{
    /// <param name="event_name">Such as "uiInteraction".</param>
    /// <param name="event_data">Copied, so the caller may reuse it.</param>
    /// <param name="event_filter_tags">Tags by which whole groups of events can be banned.</param>
    public MetricEventData(
        string event_name, IReadOnlyDictionary<string, object?>? event_data = null, string[]? event_filter_tags = null)
    {
        EventName = event_name;
        add_data(event_data);
        if (event_filter_tags is not { Length: > 0 })
            return;

        FilterTags = [.. event_filter_tags];
        if (FilterTags.Count < event_filter_tags.Length)
            Log.warning("MetricEventData Constructor detected a duplicate tag in event_filter_tags!");
    }

    public string EventName { get; }

    public HashSet<string>? FilterTags { get; }

    /// <summary>Values are strings, numbers, bools, null, dictionaries of this kind, or lists of those.</summary>
    public Dictionary<string, object?> EventData { get; } = [];

    public MetricEventData add_data(IReadOnlyDictionary<string, object?>? additional_data)
    {
        foreach (var (key, value) in additional_data ?? Enumerable.Empty<KeyValuePair<string, object?>>())
            EventData[key] = value;
        return this;
    }

    public bool Equals(MetricEventData? other) => EventName == other?.EventName;

    public override bool Equals(object? other) => Equals(other as MetricEventData);

    public override int GetHashCode() => EventName.GetHashCode();

    public override string ToString() => to_string(null);

    public string to_string(string? padding) =>
        $"{padding}Name: {EventName}\n{padding}Event Data: {(EventData.Count == 0 ? "(none)" : format(EventData, padding))}\n";

    static string format(object? value, string? indent)
    {
        var deeper = indent + "  ";
        return value switch
        {
            null => "null",
            string text => $"\"{text}\"",
            bool flag => flag ? "true" : "false",
            IDictionary map => block('{', map.Keys.Cast<object>().Select(key => $"\"{key}\": {format(map[key], deeper)}"), '}'),
            IList list => block('[', list.Cast<object?>().Select(element => format(element, deeper)), ']'),
            _ => $"{value}",
        };

        string block(char open, IEnumerable<string> lines, char close) =>
            $"{open}\n{string.Join(",\n", lines.Select(line => deeper + line))}\n{indent}{close}";
    }
}
