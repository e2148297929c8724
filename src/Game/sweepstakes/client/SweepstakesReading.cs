using System.Globalization;
using System.Numerics;

namespace CoinShover;

/// <summary>
/// How sweepstakes replies are read: leniently. A value of the wrong kind counts as missing, an element of a list that is
/// not an object is skipped, and numbers convert as the backend's JSON gives them (64-bit floating point).
/// </summary>
public static class SweepstakesReading
{
    public const string DATE_FORMAT = "yyyy-MM-dd HH:mm:ss";

    public static string? text(this Dictionary<string, object?> fields, string key) => fields.GetValueOrDefault(key) as string;

    /// <summary>A text that is there and not empty.</summary>
    public static bool has_text(this Dictionary<string, object?> fields, string key, out string text)
    {
        text = fields.text(key) ?? "";
        return text.Length > 0;
    }

    public static List<object?>? list(this Dictionary<string, object?> fields, string key) => fields.GetValueOrDefault(key) as List<object?>;

    public static Dictionary<string, object?>? map(this Dictionary<string, object?> fields, string key) =>
        fields.GetValueOrDefault(key) as Dictionary<string, object?>;

    /// <summary>The object elements of a list; anything else is skipped.</summary>
    public static IEnumerable<Dictionary<string, object?>> objects(this List<object?>? list) =>
        list?.OfType<Dictionary<string, object?>>() ?? [];

    /// <summary>The text form of each element: a number gives its decimal text; nulls are skipped.</summary>
    public static List<string> texts(this List<object?>? list) =>
        [.. (list ?? []).OfType<object>().Select(each => Convert.ToString(each, CultureInfo.InvariantCulture) ?? "")];

    /// <summary>Missing or null gives 0; a number rounds half to even; a text must hold a whole number.</summary>
    public static bool to_int(object? value, out int result) =>
        to_number(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, static number =>
        {
            double rounded = Math.Round(number, MidpointRounding.ToEven);
            return rounded is < int.MinValue or > int.MaxValue || double.IsNaN(rounded) ? null : (int)rounded;
        }, out result);

    public static bool int_at(this Dictionary<string, object?> fields, string key, out int result) =>
        to_int(fields.GetValueOrDefault(key), out result);

    /// <summary>As <see cref="int_at"/>, into a float; a text may hold a decimal number.</summary>
    public static bool float_at(this Dictionary<string, object?> fields, string key, out float result) =>
        to_number(fields.GetValueOrDefault(key), NumberStyles.Float, CultureInfo.CurrentCulture, static number => (float)number,
            out result);

    /// <summary>
    /// The leniency that every number shares: missing or null gives 0, a flag 1 or 0, a text parses in that style, and a
    /// number converts, or fails where <paramref name="convert"/> gives none.
    /// </summary>
    static bool to_number<T>(object? value, NumberStyles text_style, CultureInfo text_culture, Func<double, T?> convert, out T result)
        where T : struct, INumber<T>
    {
        result = T.Zero;
        switch (value)
        {
            case null:
                return true;
            case bool flag:
                result = flag ? T.One : T.Zero;
                return true;
            case string text:
                return T.TryParse(text.Trim(), text_style, text_culture, out result);
            case IConvertible number when Json.is_numeric(number):
                if (convert(number.ToDouble(CultureInfo.InvariantCulture)) is not { } converted)
                    return false;
                result = converted;
                return true;
            default:
                return false;
        }
    }

    public static bool date_at(this Dictionary<string, object?> fields, string key, out DateTime date)
    {
        date = default;
        return fields.text(key) is { } text
            && DateTime.TryParseExact(text, DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
    }

    /// <summary>The prizes of a list: a type and an amount other than 0 each.</summary>
    public static List<SweepstakesRewardInfo> rewards(List<object?>? list) =>
    [
        .. list.objects().Where(prize => prize.has_text("type", out _) && prize.ContainsKey("amount")
                && prize.int_at("amount", out int amount) && amount != 0)
            .Select(prize => new SweepstakesRewardInfo(prize.text("type"), prize.int_at("amount", out int amount) ? amount : 0)),
    ];

    /// <summary>The history stamp: a date in that pattern followed by GMT.</summary>
    public static string stamp(DateTime date) => date.ToString(DATE_FORMAT, CultureInfo.InvariantCulture) + " GMT";

    public static ClaimState claim_state(int number) => Enum.IsDefined((ClaimState)number) ? (ClaimState)number : ClaimState.Invalid;
}
