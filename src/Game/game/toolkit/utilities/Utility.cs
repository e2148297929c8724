/*
 * Gathers stateless helpers for device level, vibration, saved counters, random picks and debug
 * logging. The range picker builds a list and hands it to the list picker, which consumes it. The
 * log_detailed methods share detail, which walks the call stack to name the code that logged.
 * VibrationEnabled is the one setting that can change here, and vibrate reads it on every call.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace CoinShover;

/// <summary>Small helpers that the whole game uses.</summary>
public static partial class Utility
{
    public class Pair<TFirst, TSecond>(TFirst first, TSecond second)
    {
        /// <summary>
        /// Leaves both values at their defaults, so members of a reference type are null here even
        /// when declared non-nullable.
        /// </summary>
        public Pair() : this(default!, default!) { }

        public TFirst First { get; set; } = first;
        public TSecond Second { get; set; } = second;
    }

    public const float SECONDS_PER_MINUTE = 60f, MINUTES_PER_HOUR = 60f, HOURS_PER_DAY = 24f, DEGREES_PER_CIRCLE = 360f;

    public static readonly IReadOnlyList<string> GEN_2_DEVICES =
        ["Samsung SHW-M100S", "PANTECH IM-A690L", "LGE LG-SU370", "samsung SPH-M930BST"];

    public static bool VibrationEnabled { get; set; } = true;

    public static int NumPerformanceLevels => Platforms.Platform == Platform.iPhone ? 5 : 4;

    /// <summary>
    /// The model must match a listed name exactly, including case; any other device, and every
    /// platform but Android, gets 3.
    /// </summary>
    public static int get_performance_level() =>
        Platforms.Platform == Platform.Android && GEN_2_DEVICES.Contains(Device.Model) ? 2 : 3;

    public static void vibrate()
    {
        if (VibrationEnabled)
            Device.vibrate();
    }

    /// <summary>Adds to a saved int and returns the sum.</summary>
    public static int increment_pref(string key, int amount = 1)
    {
        // A key with no saved value counts from 0, so the first call with the default amount
        // stores and returns 1.
        int sum = SaveSystemHelper.get_int(key, 0) + amount;
        SaveSystemHelper.set_int(key, sum);
        return sum;
    }

    /// <summary>Distinct numbers from an inclusive range; the whole range, in order, when it has no more than that.</summary>
    public static List<int> get_random_unique_numbers_from_range(int return_count, int starting_range, int ending_range) =>
        get_random_unique_numbers_from_list(
            return_count, [.. Enumerable.Range(starting_range, Math.Max(0, ending_range - starting_range + 1))]);

    /// <summary>Takes random values out of the list; gives the list itself when it has no more than that.</summary>
    public static List<int> get_random_unique_numbers_from_list(int return_count, List<int>? list_of_values)
    {
        if (list_of_values is null or [])
            return [];
        // Hands back the caller's own list, not a copy, so later changes to the result also change
        // the source.
        if (return_count >= list_of_values.Count)
            return list_of_values;

        var picked = new List<int>();
        // A count of zero or less skips the loop, giving an empty list and leaving the source
        // untouched.
        while (picked.Count < return_count)
        {
            int index = Rng.range(0, list_of_values.Count);
            picked.Add(list_of_values[index]);
            // Removing the pick stops the same position being drawn twice, and shrinks the
            // caller's list. A value that the list holds twice can still come out twice.
            list_of_values.RemoveAt(index);
        }
        return picked;
    }

    public static float random_euler_angle() => Rng.range(0f, DEGREES_PER_CIRCLE);

    public static void swap<T>(ref T lhs, ref T rhs) => (lhs, rhs) = (rhs, lhs);

    /// <summary>The name of the method this many frames above the caller.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string get_function_name(int num_stack_rewinds = 0) =>
        new StackFrame(num_stack_rewinds + 1).GetMethod()?.Name ?? "";

    /// <summary>As <see cref="get_function_name"/>, in the form "Type::method".</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string get_qualified_function_name(int num_stack_rewinds = 0) =>
        new StackFrame(num_stack_rewinds + 1).GetMethod() is { } method ? $"{method.DeclaringType?.Name}::{method.Name}" : "";

    /// <summary>
    /// The compiler fills in the line of the call when the argument is omitted, so callers should
    /// pass nothing.
    /// </summary>
    public static int get_file_line_number([CallerLineNumber] int line = 0) => line;

    /// <summary>
    /// Without DEBUG the compiler drops the call together with its arguments, so an argument must
    /// not do work that the game needs.
    /// </summary>
    [Conditional("DEBUG")]
    public static void log_detailed(params object?[] param_list) => Log.info(detail(param_list));

    [Conditional("DEBUG")]
    public static void log_detailed_warning(params object?[] param_list) => Log.warning(detail(param_list));

    [Conditional("DEBUG")]
    public static void log_detailed_error(params object?[] param_list) => Log.error(detail(param_list));

    public static void automation_log_spawn_info(string? category, string? type, string? reason)
    {
        // The anonymous type's property names become the JSON keys, so renaming one changes the
        // logged text; a null argument is written as null.
        string json = JsonSerializer.Serialize(new { Category = category, Type = type, Reason = reason });
        QAToolkit.log($"Spawned = {json}");
    }

    /// <summary>
    /// Frame 0 is get_qualified_function_name, 1 this method, 2 the log_detailed variant and 3 its
    /// caller, which is why 2 is passed and 1 added there. Another method in between would make the
    /// log name the wrong one.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static string detail(object?[] param_list) => $"{get_qualified_function_name(2)}: {string.Join(' ', param_list)}";
}
