/*
 * Extends strings with searching, cutting, splitting and markup, each method standing mostly on
 * its own. A null source gives null, false, -1, no lines or empty markup rather than an exception,
 * but a bad range in replace or truncate still throws.
 */
using System.Diagnostics.CodeAnalysis;

namespace CoinShover;

/// <summary>Null-safe operations on text.</summary>
public static class StringExtensions
{
    public const string COLOR_MARKUP_WIDGET_FORMAT = "[{0}]{1}";
    /// <summary>
    /// The "#" is part of the format, so the hex text is inserted without one.
    /// </summary>
    public const string COLOR_MARKUP_HTML_FORMAT = "<color=#{0}>{1}</color>";
    public const string BOLD_MARKUP_HTML_FORMAT = "<b>{0}</b>";

    /// <summary>What an empty e-mail field shows; never accepted as an address.</summary>
    public const string GENERIC_EMAIL_FORMAT = "yourname@example.com";

    /// <summary>
    /// A null on either side gives false, whereas an empty search text is found in any text that is
    /// not null.
    /// </summary>
    public static bool contains(this string? source, string? string_to_compare, StringComparison comparison) =>
        source != null && string_to_compare != null && source.Contains(string_to_compare, comparison);

    /// <summary>
    /// Cuts the range out, then inserts at the same index: "abcdef" with 1, 2 and "X" gives
    /// "aXdef". A null replacement just deletes. The range must lie within the text.
    /// </summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static string? replace(this string? source, int index, int length, string? replacement) =>
        source?.Remove(index, length).Insert(index, replacement ?? "");

    /// <summary>
    /// Text that already fits is returned unchanged. A negative length throws unless the text is
    /// null or empty.
    /// </summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? truncate(this string? value, int max_length) =>
        string.IsNullOrEmpty(value) || max_length >= value.Length ? value : value[..max_length];

    public static bool is_null_or_white_space([NotNullWhen(false)] this string? value) => string.IsNullOrWhiteSpace(value);

    /// <summary>A lenient check: an "@", a "." and no blank.</summary>
    public static bool is_email_address_format_valid([NotNullWhen(true)] this string? value) =>
        value != null && value.Contains('@') && value.Contains('.') && !value.Contains(' ')
        && !value.Equals(GENERIC_EMAIL_FORMAT, StringComparison.OrdinalIgnoreCase);

    /// <param name="remove_empty_lines">Also skips lines of nothing but white space.</param>
    public static IEnumerable<string> split_lines(this string? value, bool remove_empty_lines = false)
    {
        // Runs only while the result is enumerated. "a\n\nb\n" gives "a", "" and "b": the final
        // line break adds no empty line. Null and empty text give none.
        using var reader = new StringReader(value ?? "");
        while (reader.ReadLine() is { } line)
        {
            if (!remove_empty_lines || !line.is_null_or_white_space())
                yield return line;
        }
    }

    /// <summary>Changes one character's case; an index outside the text is logged and changes nothing.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? change_case(this string? value, int index, bool to_upper)
    {
        // A negative index is logged even for null text. From zero up, null or empty text comes
        // back without a log, because the comparison with a null length is false.
        if (index < 0)
            Log.error($"StringExtensions: change_case: invalid index passed: {index}");
        else if (index < value?.Length)
            return value.replace(index, 1, to_upper ? $"{char.ToUpper(value[index])}" : $"{char.ToLower(value[index])}");
        else if (!string.IsNullOrEmpty(value))
            Log.error($"StringExtensions: change_case: invalid index passed: {index} for string: {value}");
        return value;
    }

    /// <summary>Opens a label's colour tag, without closing it.</summary>
    public static string add_color_widget_markup(this string? value, Color color) =>
        string.Format(COLOR_MARKUP_WIDGET_FORMAT, color.to_hex(), value);

    /// <summary>
    /// Only the constant is read as a format, so braces in the value come out as they are. Null
    /// gives empty tags.
    /// </summary>
    public static string add_color_html_markup(this string? value, Color color) =>
        string.Format(COLOR_MARKUP_HTML_FORMAT, color.to_hex(), value);

    public static string add_bold_html_markup(this string? value) => string.Format(BOLD_MARKUP_HTML_FORMAT, value);

    /// <summary>
    /// Not to be applied twice: "50%" becomes "50%%", and then "50%%%%".
    /// </summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? escape_percent_signs_for_ios(this string? value) => value?.Replace("%", "%%");

    /// <summary>Where the character occurs for the n-th time, counted from 1; -1 when it does not.</summary>
    public static int get_nth_index(this string? base_string, char base_target, int instance_count, bool ignore_case = false)
    {
        int seen = 0;
        foreach (var (index, letter) in (base_string ?? "").Index())
        {
            bool matches = ignore_case ? char.ToLower(letter) == char.ToLower(base_target) : letter == base_target;
            // The counter rises on matches alone: the second 'a' in "banana" is at index 3. A
            // count of zero or less is never reached, so it gives -1.
            if (matches && ++seen == instance_count)
                return index;
        }
        return -1;
    }
}
