using System.Globalization;

namespace CoinShover;

/// <summary>How configuration values round, compare, parse and print. The decimal point is always ".".</summary>
static class ConfigNumber
{
    const NumberStyles REAL = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>Saturates at the ends of the int range; not-a-number gives 0.</summary>
    public static int floor(double value) => (int)Math.Floor(value);

    /// <summary>The nearest int, halves going up.</summary>
    public static int round(float value) => floor(value + 0.5);

    public static bool are_close(float a, float b) =>
        Math.Abs(a - b) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);

    public static bool is_true(float value) => !are_close(value, 0);

    public static bool try_parse<T>(string? text, out T value) where T : struct, INumber<T> =>
        T.TryParse(text, typeof(T) == typeof(int) ? NumberStyles.Integer : REAL, CultureInfo.InvariantCulture, out value);

    public static T parse_or_zero<T>(string? text) where T : struct, INumber<T> => try_parse(text, out T value) ? value : T.Zero;

    public static string print<T>(T value, string? format = null) where T : struct, INumber<T> =>
        value.ToString(format ?? value switch { float => "G7", double => "G15", _ => "D" }, CultureInfo.InvariantCulture);
}
