using System.Globalization;

namespace CoinShover;

/// <summary>Lenient reading of a reply's fields: one that is missing, or of another kind, counts as empty.</summary>
static class ReplyFields
{
    extension(Dictionary<string, object?> fields)
    {
        public string text_at(string key) => fields.GetValueOrDefault(key) as string ?? "";
        public Dictionary<string, object?> map_at(string key) =>
            fields.GetValueOrDefault(key) as Dictionary<string, object?> ?? [];
        public List<object?> list_at(string key) => fields.GetValueOrDefault(key) as List<object?> ?? [];

        /// <summary>Any kind of value as text; null when it is missing.</summary>
        public string? text_form_at(string key) =>
            fields.GetValueOrDefault(key) is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;
    }
}
