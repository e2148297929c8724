using System.Globalization;
using System.Text;
using System.Text.Json;

namespace CoinShover.Engine;

/// <summary>
/// JSON as loose values: null, bool, double, string, <c>List&lt;object?&gt;</c> and
/// <c>Dictionary&lt;string, object?&gt;</c>, whose members enumerate in the order of the text.
/// </summary>
public static class Json
{
    static readonly JsonDocumentOptions s_lenient = new() { AllowTrailingCommas = true };

    /// <summary>Null for "null" and for text that is not JSON.</summary>
    public static object? decode(string? text) => try_decode(text, out object? value) ? value : null;

    /// <summary>Null unless the text is a JSON object.</summary>
    public static Dictionary<string, object?>? decode_dictionary(string? text) => decode(text) as Dictionary<string, object?>;

    /// <summary>Null unless the text is a JSON array.</summary>
    public static List<object?>? decode_list(string? text) => decode(text) as List<object?>;

    public static bool try_decode(string? text, out object? value)
    {
        value = null;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        try
        {
            using JsonDocument document = JsonDocument.Parse(text.AsMemory().TrimStart('\uFEFF'), s_lenient);
            value = loosen(document.RootElement);
            return true;
        }
        catch (Exception malformed) when (malformed is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            return false;
        }
    }

    /// <summary>Items are joined by ", ", or by "," when compact. What JSON has no form for is written as its text.</summary>
    public static string encode(object? value, bool compact = false) => write(new StringBuilder(), value, compact ? "," : ", ").ToString();

    public static bool is_numeric(object? value) =>
        value is sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal;

    /// <summary>The text as a JSON string, quotes included.</summary>
    public static string quote(string text) => write_string(new StringBuilder(), text).ToString();

    /// <summary>As <see cref="encode"/>, at the end of a builder that the caller keeps between uses.</summary>
    public static StringBuilder encode_into(StringBuilder json, object? value, bool compact = false) =>
        write(json, value, compact ? "," : ", ");

    /// <summary>As <see cref="quote"/>, at the end of a builder that the caller keeps between uses; null is written as null.</summary>
    public static StringBuilder quote_into(StringBuilder json, string? text) =>
        text is null ? json.Append("null") : write_string(json, text);

    static object? loosen(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                Dictionary<string, object?> members = [];
                foreach (JsonProperty member in element.EnumerateObject())
                    members[member.Name] = loosen(member.Value);
                return members;
            case JsonValueKind.Array: return element.EnumerateArray().Select(loosen).ToList();
            case JsonValueKind.String: return element.GetString();
            case JsonValueKind.Number: return element.GetDouble();
            case JsonValueKind.True or JsonValueKind.False: return element.GetBoolean();
            default: return null;
        }
    }

    static StringBuilder write(StringBuilder json, object? value, string separator) => value switch
    {
        null or float.NaN or float.PositiveInfinity or float.NegativeInfinity => json.Append("null"),
        double number when !double.IsFinite(number) => json.Append("null"),
        bool flag => json.Append(flag ? "true" : "false"),
        float number => json.Append(number.ToString("G7", CultureInfo.InvariantCulture)),
        string text => write_string(json, text),
        IDictionary members => write_object(json, members, separator),
        IEnumerable items => write_array(json, items, separator),
        _ when is_numeric(value) => json.Append(text_of(value)),
        _ => write_string(json, text_of(value)),
    };

    static StringBuilder write_object(StringBuilder json, IDictionary members, string separator)
    {
        json.Append('{');
        string lead = "";
        foreach (DictionaryEntry member in members)
        {
            write(write_string(json.Append(lead), text_of(member.Key)).Append(':'), member.Value, separator);
            lead = separator;
        }
        return json.Append('}');
    }

    static StringBuilder write_array(StringBuilder json, IEnumerable items, string separator)
    {
        json.Append('[');
        string lead = "";
        foreach (object? item in items)
        {
            write(json.Append(lead), item, separator);
            lead = separator;
        }
        return json.Append(']');
    }

    static StringBuilder write_string(StringBuilder json, string text)
    {
        json.Append('"');
        foreach (char c in text)
        {
            if ("\"\\\b\f\n\r\t".IndexOf(c) is >= 0 and int escape)
                json.Append('\\').Append("\"\\bfnrt"[escape]);
            else if (c is < ' ' or > '~')
                json.Append($"\\u{(int)c:x4}");
            else
                json.Append(c);
        }
        return json.Append('"');
    }

    static string text_of(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
