/*
 * Checks that RandomHelper gives each seeded name its own repeatable stream, apart from the
 * engine's Rng. Setup seeds ONE and TWO, and the recorded values hold only when counted from the
 * first draw after that seeding. Under one name, ints, floats and percents advance together, while
 * doubles advance on their own. Shutdown clears the seeds because they are held statically and
 * would otherwise outlive the test.
 */
using static CoinShover.RandomHelper;
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>Named streams repeat themselves and disturb nobody.</summary>
public sealed class RandomHelper_UnitTest : TestCase
{
    const string ONE = "SeedTypeOne";
    const string TWO = "SeedTypeTwo";

    /// <summary>
    /// These are results of draw, so they depend on its range of 0 to 50000 as well as on the
    /// seeds.
    /// </summary>
    static readonly int[] INTS_OF_ONE = [33144, 7971, 32768];
    static readonly int[] INTS_OF_TWO = [13563, 19489, 32540];

    /// <summary>
    /// These values are the same whether ints are drawn before or between them. A range with a
    /// negative Max yields negative results.
    /// </summary>
    static readonly ((double Min, double Max) Range, double Value)[] DOUBLES_OF_ONE =
    [
        ((0, 50.89234), 12.6553261322414), ((0, 5000), 553.719885905143), ((0, 2), 0.934021359744492),
        ((0, -50), -38.5802061010991), ((0, -5000), -3287.59446893241), ((-2, 10.58), 3.44440512436647),
    ];

    public override void setup()
    {
        set_random_seed(ONE, -1);
        set_random_seed(TWO, 12345);
    }

    public override void shutdown() => clear_all_seeds();

    [UnitTestMethod]
    public void test_reset_seeds()
    {
        // The second run passes only if the reset rewinds both the int and the double sequence.
        for (int run = 0; run < 2; run++)
        {
            is_sequence(INTS_OF_ONE, [draw(ONE), draw(ONE), draw(ONE)]);
            maps(range => random(range.Min, range.Max, ONE), (a, b) => MathHelper.approximately(a, b), DOUBLES_OF_ONE);
            reset_random_seed(ONE);
        }
    }

    [UnitTestMethod]
    public void test_ints_floats_and_percents_share_their_steps()
    {
        // The percent takes the step that would have given the first int: 0.66289 * 50000 is about
        // 33144. The float takes the second, which leaves the third for draw.
        is_equal(0.66289089f, random_percent(ONE), 1e-6f);
        is_equal(50 * 0.15943582f, random(0f, 50f, ONE), 1e-5f);
        is_equal(INTS_OF_ONE[2], draw(ONE));
    }

    [UnitTestMethod]
    public void test_sequences_do_not_disturb_each_other()
    {
        var global_state = Rng.State;
        for (int step = 0; step < 3; step++)
        {
            var (range, value) = DOUBLES_OF_ONE[step];
            is_equal((INTS_OF_ONE[step], INTS_OF_TWO[step]), (draw(ONE), draw(TWO)));
            is_equal(value, random(range.Min, range.Max, ONE), 1e-7);
        }
        is_equal(3.33734674068976, random(0.0, 50.0, TWO), 1e-7);
        // Reseeding restarts the stream, and the seed alone decides it, not the name: ONE now
        // yields the first int of TWO.
        set_random_seed(ONE, 12345);
        is_equal((INTS_OF_TWO[0], global_state), (draw(ONE), Rng.State));
    }

    [UnitTestMethod]
    public void test_set_clear_seeds()
    {
        clear_random_seed(ONE);
        set_random_seed("", 1);
        maps(draws_from_the_engine, (ONE, true), ("", true), ("NeverSeeded", true), (TWO, false));

        static bool draws_from_the_engine(string seed_type)
        {
            // A draw that moves the engine's state has no stream of its own.
            var before = Rng.State;
            draw(seed_type);
            return Rng.State != before;
        }
    }

    [UnitTestMethod]
    public void test_chance_seeds()
    {
        // The float check uses the steps shared with ints: 0.663 fails against 0.5, then 0.159
        // passes. The double check follows the other sequence, so its outcomes differ.
        is_equal("FTFFF FFFTF TTTTF", outcomes(chance => chance_check(chance, ONE)));
        is_equal("TTTFF FFFTF TTTFT", outcomes(chance => chance_check((double)chance, ONE)));

        static string outcomes(Func<float, bool> check)
        {
            // Certainties take no draw, so they must not shift what follows.
            maps(check, (float.NegativeInfinity, false), (-1, false), (0, false), (1, true), (float.MaxValue, true));
            string five(float chance) => string.Concat(Enumerable.Repeat(chance, 5).Select(same => check(same) ? 'T' : 'F'));
            string drawn = $"{five(0.5f)} {five(0.25f)} {five(0.75f)}";
            // NaN comes last so that it cannot shift the recorded outcomes, whether or not it
            // takes a draw.
            is_false(check(float.NaN));
            return drawn;
        }
    }

    static int draw(string seed_type) => random(0, 50000, seed_type);
}
