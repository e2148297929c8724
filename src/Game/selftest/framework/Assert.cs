/*
 * Compares what a test got with what it wanted, and throws through check when they differ. The
 * exception notes the first stack frame outside this class, so a failure points at the test's own
 * line. TestCase.attempt catches it and turns it into a recorded failure, which means that the
 * first failed assertion ends that phase of the test.
 */
using System.Diagnostics.CodeAnalysis;

namespace Plinth.UnitTest;

/// <summary>
/// The checks of the self-tests. One that fails throws a <see cref="TestException"/>, with the message if given.
/// </summary>
public static class Assert
{
    /// <summary>
    /// The attribute tells the compiler that the condition holds after the call, so a null test
    /// made here also counts in the lines that follow.
    /// </summary>
    public static void is_true([DoesNotReturnIf(false)] bool boolean, string? msg = null) =>
        check(boolean, msg ?? "Expected True, got False.");

    public static void is_false([DoesNotReturnIf(true)] bool boolean, string? msg = null) =>
        check(!boolean, msg ?? "Expected False, got True.");

    public static void is_null(object? obj, string? msg = null) => check(obj == null, msg ?? $"Expected Null object, got {obj}");

    public static void is_not_null([NotNull] object? obj, string? msg = null) => check(obj != null, msg ?? "The object is null.");

    /// <summary>
    /// Ints widen to this overload; the ulong one is for values that a long cannot hold.
    /// </summary>
    public static void is_equal(long wanted, long got, string? msg = null) => check(wanted == got, msg ?? mismatch(wanted, got));

    public static void is_equal(ulong wanted, ulong got, string? msg = null) => check(wanted == got, msg ?? mismatch(wanted, got));

    public static void is_equal(float wanted, float got, float epsilon = float.Epsilon) => is_equal(wanted, got, null, epsilon);

    public static void is_equal(float wanted, float got, string? msg, float epsilon = float.Epsilon) =>
        check(Math.Abs(wanted - got) <= epsilon, msg ?? mismatch($"{wanted:G7}", $"{got:G7}"));

    public static void is_equal(double wanted, double got, double epsilon = double.Epsilon) => is_equal(wanted, got, null, epsilon);

    /// <summary>
    /// The default epsilon is the smallest positive double, not a rounding tolerance: 0.1 + 0.2
    /// against 0.3 differs by about 5.6E-17 and fails, so computed values need an epsilon of their
    /// own. NaN fails even against NaN, because a comparison with NaN is false.
    /// </summary>
    public static void is_equal(double wanted, double got, string? msg, double epsilon = double.Epsilon) =>
        check(Math.Abs(wanted - got) <= epsilon, msg ?? mismatch($"{wanted:G15}", $"{got:G15}"));

    public static void is_equal(string? wanted, string? got, string? msg = null) =>
        check(wanted == got, msg ?? mismatch($"\"{wanted}\"", $"\"{got}\""));

    /// <summary>Exceptions are equal when they have the same type and message.</summary>
    public static void is_equal(Exception? wanted, Exception? got, string? msg = null) => check(
        wanted != null && wanted.GetType() == got?.GetType() && wanted.Message == got.Message,
        msg ?? $"Exceptions do not match.\n\tExpected {wanted},\n\tGot {got}");

    /// <summary>
    /// Arrays and lists land here and are equal only if they are the same object; is_sequence
    /// compares their items.
    /// </summary>
    public static void is_equal(object? wanted, object? got, string? msg = null) =>
        check(Equals(wanted, got), msg ?? mismatch(wanted, got));

    /// <summary>The same items in the same order.</summary>
    public static void is_sequence<T>(IEnumerable<T> wanted, IEnumerable<T>? got, string? msg = null)
    {
        is_not_null(got, msg);
        // Copied once, so that a lazy sequence is not run again for the message. The wanted items
        // are walked more than once and must allow it.
        T[] items = [.. got];
        check(wanted.SequenceEqual(items), msg ?? mismatch($"[{string.Join(", ", wanted)}]", $"[{string.Join(", ", items)}]"));
    }

    /// <summary>A table of cases: the subject must turn each input into the value beside it.</summary>
    public static void maps<TInput, TResult>(Func<TInput, TResult> subject, params (TInput Input, TResult Wanted)[] cases) =>
        maps(subject, EqualityComparer<TResult>.Default.Equals, cases);

    /// <summary>A table of cases whose results are compared by the given test.</summary>
    public static void maps<TInput, TResult>(
        Func<TInput, TResult> subject, Func<TResult, TResult, bool> are_equal, params (TInput Input, TResult Wanted)[] cases)
    {
        foreach (var (input, wanted) in cases)
        {
            var got = subject(input);
            // The first bad case ends the table. The input is in the message because the noted
            // line is that of the whole maps call.
            check(are_equal(wanted, got), $"{mismatch(wanted, got)} for {input}");
        }
    }

    /// <summary>The body must throw exactly that type, not one derived from it.</summary>
    public static void expect_exception<T>(Action? execution_body) where T : Exception
    {
        Type? thrown = null;
        try
        {
            execution_body?.Invoke();
        }
        catch (Exception error)
        {
            thrown = error.GetType();
        }
        // Stands outside the try, or its own exception would be caught above. Thrown is still null
        // if the body was null or ended normally, and an ArgumentNullException does not pass for
        // an ArgumentException.
        check(thrown == typeof(T), $"Expected an exception of type {typeof(T).FullName}, but it did not occur.");
    }

    static string mismatch(object? wanted, object? got) => $"Expected {wanted}, Got {got}";

    static void check([DoesNotReturnIf(false)] bool holds, string message)
    {
        // The message is built before the call, also when the check holds, so the values' ToString
        // must be harmless.
        if (!holds)
            throw new TestException(message);
    }
}
