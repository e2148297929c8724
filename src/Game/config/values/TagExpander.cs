/*
 * Finds tags by pattern and swaps in values from a table or from a caller's function.
 */
using System.Text.RegularExpressions;

namespace CoinShover;

/// <summary>Replaces <c>${key}</c> tags in a text. Tags with unknown keys stay as they are.</summary>
public sealed partial class TagExpander
{
    readonly Dictionary<string, string?> m_name_translate = [];

    [GeneratedRegex(@"\$\{([^\}]+)}")]
    private static partial Regex Tag { get; }

    public void set_replacement(string? key, string? value)
    {
        if (!string.IsNullOrEmpty(key))
            m_name_translate[key] = value;
    }

    /// <summary>
    /// An unknown key gives an empty text here, whereas expand keeps its tag.
    /// </summary>
    public string? get_replacement(string? key) => m_name_translate.GetValueOrDefault(key ?? "", "");

    public string? expand(string? to_expand) => expand(to_expand, key => m_name_translate.GetValueOrDefault(key, $"${{{key}}}"));

    internal static string? expand(string? text, Func<string, string?> value_of)
    {
        if (text is null)
            return null;
        // Tags come from the original text, but each Replace works on the result so far and covers
        // all repeats. A null value removes the tag.
        return Tag.Matches(text).Aggregate(text, (done, tag) => done.Replace(tag.Value, value_of(tag.Groups[1].Value)));
    }
}
