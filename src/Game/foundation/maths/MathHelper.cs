namespace CoinShover;

/// <summary>Small numeric helpers and shared constants.</summary>
public static partial class MathHelper
{
    public const double DECIMAL_TO_PERCENT_MULTIPLIER = 100.0;
    public const double PERCENT_TO_DECIMAL_MULTIPLIER = 0.01;
    public const float MILLISECONDS_TO_SECONDS_MULTIPLIER = 0.001f;
    public const double DOUBLE_EPSILON_TOLERANCE = 1e-7;
    public const float FLOAT_EPSILON_TOLERANCE = 1e-7f;
    public const float SECONDS_PER_MINUTE = 60f;
    public const float SECONDS_PER_HOUR = 3600f;

    static readonly HashSet<Type?> NUMERIC_TYPES =
    [
        typeof(short), typeof(ushort), typeof(int), typeof(uint), typeof(long), typeof(ulong),
        typeof(float), typeof(double), typeof(decimal),
    ];

    public static double max(double a, double b) => Math.Max(a, b);

    public static double min(double a, double b) => Math.Min(a, b);

    public static bool approximately(double compare_this, double to_that, double tolerance = DOUBLE_EPSILON_TOLERANCE) =>
        Math.Abs(compare_this - to_that) <= Math.Abs(tolerance);

    public static bool approximately(float compare_this, float to_that, float tolerance = FLOAT_EPSILON_TOLERANCE) =>
        Math.Abs(compare_this - to_that) <= Math.Abs(tolerance);

    /// <summary>False when either side has no value.</summary>
    public static bool approximately(double? compare_this, double? to_that, double tolerance = DOUBLE_EPSILON_TOLERANCE) =>
        compare_this is { } a && to_that is { } b && approximately(a, b, tolerance);

    public static bool is_zero(float val, float epsilon = FLOAT_EPSILON_TOLERANCE) => within_inclusive(val, -epsilon, epsilon);

    /// <summary>An unknown comparison holds.</summary>
    public static bool compare(int value, int target, CompareType compare_type) => compare_type switch
    {
        CompareType.Equal => value == target,
        CompareType.GreaterThan => value > target,
        CompareType.GreaterThanOrEqual => value >= target,
        CompareType.LessThan => value < target,
        CompareType.LessThanOrEqual => value <= target,
        _ => true,
    };

    /// <summary>Bytes, characters and flags do not count.</summary>
    public static bool is_numeric(Type? type) => NUMERIC_TYPES.Contains(type);

    /// <summary>The upper bound is outside.</summary>
    public static bool within<T>(T index, T min_var, T max_var) where T : INumber<T> => min_var <= index && index < max_var;

    public static bool within_inclusive<T>(T index, T min_var, T max_var) where T : INumber<T> =>
        min_var <= index && index <= max_var;

    /// <summary>Wraps into the range. A value below it by a whole number of widths gives max.</summary>
    public static int wrap(int value, int min, int max) => min == max ? max : wrap_around(value, min, max);

    /// <inheritdoc cref="wrap(int, int, int)"/>
    public static float wrap(float value, float min, float max) =>
        Maths.approximately(min, max) ? min : wrap_around(value, min, max);

    /// <inheritdoc cref="wrap(int, int, int)"/>
    public static double wrap(double value, double min, double max) =>
        approximately(min, max) ? min : wrap_around(value, min, max);

    /// <summary>Negative values go toward zero.</summary>
    public static int floor_to_multiple(float value, int multiple)
    {
        int floor = to_int(MathF.Floor(value));
        return multiple == 0 ? floor : floor - floor % Math.Abs(multiple);
    }

    /// <summary>One multiple above <see cref="floor_to_multiple"/> unless exact, so -7.6 to a multiple of 8 gives 8.</summary>
    public static int ceil_to_multiple(float value, int multiple)
    {
        int ceiling = to_int(MathF.Ceiling(value));
        int step = Math.Abs(multiple);
        return step == 0 || ceiling % step == 0 ? ceiling : (ceiling / step + 1) * step;
    }

    /// <summary>A tie goes up; a multiple of 0 truncates.</summary>
    public static int round_to_multiple(float value, int multiple)
    {
        if (multiple == 0)
            return to_int(value);
        int above = ceil_to_multiple(value, multiple);
        int below = floor_to_multiple(value, multiple);
        return above - value > value - below ? below : above;
    }

    /// <summary>The latest such time of day at or before the date; the minimum date for an impossible time.</summary>
    public static DateTime floor_to_time(DateTime date, int hour, int minutes = 0, int seconds = 0) =>
        on_same_day(date, hour, minutes, seconds) is { } time ? time.AddDays(date < time ? -1 : 0) : DateTime.MinValue;

    /// <summary>The earliest such time of day at or after the date; the minimum date for an impossible time.</summary>
    public static DateTime ceil_to_time(DateTime date, int hour, int minutes = 0, int seconds = 0) =>
        on_same_day(date, hour, minutes, seconds) is { } time ? time.AddDays(date > time ? 1 : 0) : DateTime.MinValue;

    /// <summary>A fraction (1 is the whole), not clamped; 0 unless the maximum is positive.</summary>
    public static float compute_percent(float current_value, float current_max) =>
        current_max > 0 ? current_value / current_max : 0;

    public static float hours_to_seconds(float hours) => hours * SECONDS_PER_HOUR;

    public static float minutes_to_seconds(float minutes) => minutes * SECONDS_PER_MINUTE;

    public static string make_ordinal(int val) => (val % 100, val % 10) switch
    {
        _ when val < 0 => "INVALID VALUE",
        (not 11, 1) => $"{val}st",
        (not 12, 2) => $"{val}nd",
        (not 13, 3) => $"{val}rd",
        _ => $"{val}th",
    };

    /// <summary>The power of ten of the leading digit; 0 for 0.</summary>
    public static int get_exponent(double num) => num == 0 ? 0 : (int)Math.Floor(Math.Log10(Math.Abs(num)));

    public static uint bitwise_value_set(uint value, int index, bool on_off) =>
        on_off ? value | 1u << index : value & ~(1u << index);

    public static bool bitwise_value_get(uint value, int index) => (value & 1u << index) != 0;

    /// <summary>Not clamped.</summary>
    public static double lerp(double from, double to, double timestep) => from + (to - from) * timestep;

    /// <summary>A random point between the ends that leans towards <paramref name="from"/>, or else towards the other.</summary>
    public static float random_biased_lerp(float from, float to, bool bias_towards_front, string system_identifier = "")
    {
        float draw = RandomHelper.random_percent(system_identifier);
        return from + (to - from) * (bias_towards_front ? draw * draw : 1 - draw * draw);
    }

    static T wrap_around<T>(T value, T min, T max) where T : INumber<T> =>
        value < min ? max - (min - value) % (max - min) : min + (value - min) % (max - min);

    // NaN and everything out of range become the lowest int, on every processor.
    static int to_int(float value) => within(value, int.MinValue, -(float)int.MinValue) ? (int)value : int.MinValue;

    static DateTime? on_same_day(DateTime date, int hour, int minutes, int seconds) =>
        within(hour, 0, 24) && within(minutes, 0, 60) && within(seconds, 0, 60)
            ? new DateTime(date.Year, date.Month, date.Day, hour, minutes, seconds)
            : null;
}
