/*
 * Runs a table of calls to the validity helpers, each beside the answer it should give, and logs
 * an error for each one that differs. UnitTestRunner calls run while it listens to the log and
 * counts the errors that begin with FAILURE, so the log is the only way a result gets out.
 */
namespace CoinShover;

/// <summary>
/// The checks of the validity helpers that the editor runs before its other tests. A check that does not give what it
/// should logs "Failed Unit Test" and its number, and the rest still run.
/// </summary>
public static class UtilityUnitTest
{
    /// <summary>
    /// UnitTestRunner matches this at the very start of the message, so nothing may be put before
    /// it.
    /// </summary>
    public const string FAILURE = "Failed Unit Test ";

    public enum UnitTestEnum { Invalid, First, Second, Third }

    public static void run()
    {
        int[] a = [int.MinValue, -100, -5, -1, 0, 1, 5, 100, int.MaxValue];
        // The smallest item is -100, which puts the limits -101, -100 and 0 just below, on and
        // above it: the first two must pass, so the limit itself is allowed.
        int[] b = [-100, -5, -1, 0, 1, 5, 100, int.MaxValue];
        SceneObject[] c = [new("C0"), new("C1"), new("C2")];
        SceneObject?[] d = [new("D0"), null, new("D2")];
        UnitTestEnum[] e = [UnitTestEnum.Invalid, UnitTestEnum.First, UnitTestEnum.Second, UnitTestEnum.Third];
        // Differs from e only in lacking Invalid, the value that the enum checks below forbid.
        UnitTestEnum[] f = [UnitTestEnum.First, UnitTestEnum.Second, UnitTestEnum.Third];

        (Func<bool> Check, bool Expected)[] checks =
        [
            (() => Utility.validity_check_array(null, 0, null, false), false),
            (() => Utility.validity_check_array(a, 0, null, false), false),
            (() => Utility.validity_check_array(a, int.MaxValue, null, false), false),
            (() => Utility.validity_check_array(a, int.MinValue, null, false), true),
            (() => Utility.validity_check_array(b, int.MinValue, null, false), true),
            (() => Utility.validity_check_array(b, -101, null, false), true),
            (() => Utility.validity_check_array(b, -100, null, false), true),
            (() => Utility.validity_check_array(b, 0, null, false), false),
            (() => Utility.validity_check_array((SceneObject?[]?)null, null, false), false),
            (() => Utility.validity_check_array<SceneObject>(c, null, false), true),
            (() => Utility.validity_check_array(d, null, false), false),
            (() => Utility.validity_check_enum_array(null, UnitTestEnum.Invalid, null, false), false),
            (() => Utility.validity_check_enum_array(e, UnitTestEnum.Invalid, null, false), false),
            (() => Utility.validity_check_enum_array(f, UnitTestEnum.Invalid, null, false), true),
        ];
        for (int n = 0; n < checks.Length; n++)
        {
            // Numbers start at 1 and follow the place in the table, so a row put in the middle
            // renumbers those after it.
            if (checks[n].Check() != checks[n].Expected)
                Log.error(FAILURE + (n + 1));
        }
        // The scene objects were made only for these checks; d holds a null, hence the conditional
        // call.
        foreach (SceneObject? made in c.Concat(d))
            made?.destroy();
    }
}
