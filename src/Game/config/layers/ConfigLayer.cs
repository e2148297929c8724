namespace CoinShover;

/// <summary>
/// A named body of configuration values with its place in the stack. Of its segments only the first whose prerequisite
/// holds takes effect; that is how A/B tests and audiences are written.
/// </summary>
public sealed class ConfigLayer : IComparable<ConfigLayer>
{
    public const string KEY_NAME = "name";
    public const string KEY_DESC = "description";
    public const string KEY_ENABLED = "enabled";
    public const string KEY_PREREQ = "prereq";
    public const string KEY_ORDER = "order";
    public const string KEY_CONTENTS = "contents";
    public const string KEY_SEGMENTS = "segments";

    /// <summary>The value through which a condition learns which layer it belongs to.</summary>
    public const string CURRENT_LAYER_KEY = "currConfigLayer";

    readonly List<ConfigSegment> m_list_segments = [];

    public string? Name { get; set; }
    public string? Desc { get; set; }

    /// <summary>A condition; empty means enabled.</summary>
    public string? Enabled { get; set; }

    /// <summary>A further condition, which counts only when <see cref="Enabled"/> is an expression.</summary>
    public string? PreReq { get; set; }

    /// <summary>A higher order overrides a lower one.</summary>
    public int Order { get; set; }

    /// <summary>The name of the content that the layer was read from, or "memory".</summary>
    public string? Source { get; set; }

    public IReadOnlyList<ConfigSegment> Segments => m_list_segments;

    /// <summary>Reads a layer object. What it does not mention stays as it is.</summary>
    /// <exception cref="FormatException">A value does not fit its type. Those before it have been read.</exception>
    public void deserialize(IReadOnlyDictionary<string, object?>? dict_layer_in, string? source_in)
    {
        if (dict_layer_in is null)
            return;

        Source = source_in;
        Name = dict_layer_in.GetValueOrDefault(KEY_NAME, Name) as string;
        Desc = dict_layer_in.GetValueOrDefault(KEY_DESC, Desc) as string;
        Enabled = dict_layer_in.GetValueOrDefault(KEY_ENABLED, Enabled) as string;
        PreReq = dict_layer_in.GetValueOrDefault(KEY_PREREQ, PreReq) as string;
        Order = ConfigSegment.convert<int>(dict_layer_in.GetValueOrDefault(KEY_ORDER, Order));

        if (dict_layer_in.TryGetValue(KEY_SEGMENTS, out var segments))
        {
            remove_all_segments();
            foreach (var fields in (segments as List<object?> ?? []).OfType<IReadOnlyDictionary<string, object?>>())
                add_segment(fields.GetValueOrDefault(ConfigSegment.KEY_NAME) as string).deserialize(fields);
        }
        else if (dict_layer_in.TryGetValue(KEY_CONTENTS, out var contents))
        {
            add_default_segment().parse_contents(contents as IReadOnlyDictionary<string, object?>);
        }
    }

    public void clear() => remove_all_segments();

    public void remove_all_segments()
    {
        m_list_segments.ForEach(segment => segment.remove_all());
        m_list_segments.Clear();
    }

    public ConfigSegment add_default_segment() => add_segment("default", prereq: "");

    public bool is_active(ValueRegistry registry_in)
    {
        if (!Condition.is_expression(Enabled))
            return Condition.holds(Enabled, registry_in);

        registry_in.set_string(CURRENT_LAYER_KEY, Name);
        return Condition.holds(Enabled, registry_in) && Condition.holds(PreReq, registry_in);
    }

    public bool is_expression_driven() =>
        Condition.is_expression(Enabled)
        || Condition.is_expression(PreReq)
        || m_list_segments.Any(segment => segment.is_expression_driven());

    /// <summary>Does not ask whether the layer itself is active.</summary>
    public ConfigSegment? get_active_segment(ValueRegistry registry_in)
    {
        registry_in.set_string(CURRENT_LAYER_KEY, Name);
        return m_list_segments.Find(segment => segment.is_active(registry_in));
    }

    public void merge_into(ValueRegistry registry_in) => get_active_segment(registry_in)?.merge_into(registry_in, Order);

    /// <summary>The text of a layer file that reads back as this layer, without the values left out.</summary>
    public string to_json(string section_indent = "", string line_indent = "", string line_end = "", Func<uint, bool>? leave_out = null)
    {
        var indent = section_indent + line_indent;
        string member(string key, string? text) => $"{indent}\"{key}\":{Json.quote(text ?? "")},";

        return string.Join(line_end,
        [
            section_indent + "{",
            member(KEY_NAME, Name),
            member(KEY_DESC, Desc),
            member(KEY_ENABLED, Enabled),
            member(KEY_PREREQ, PreReq),
            $"{indent}\"{KEY_ORDER}\":{ConfigNumber.print(Order)},",
            $"{indent}\"{KEY_SEGMENTS}\":[",
            .. ConfigSegment.separate([.. m_list_segments.Select(segment => segment.to_json(indent, line_indent, line_end, leave_out))]),
            indent + "]",
            section_indent + "}" + line_end,
        ]);
    }

    public int CompareTo(ConfigLayer? compare_layer) => compare_layer is null ? 1 : Order.CompareTo(compare_layer.Order);

    /// <summary>Whether the two layers have the same order.</summary>
    public bool is_same_order(ConfigLayer? compare_layer) => Order == compare_layer?.Order;

    ConfigSegment add_segment(string? name, string? prereq = null)
    {
        var segment = new ConfigSegment { Name = name, PreReq = prereq, Contents = { Name = $"{Name}:{name}" } };
        m_list_segments.Add(segment);
        return segment;
    }
}
