/*
 * Turns a delay in seconds into a wait instruction that a routine can yield, sharing instances
 * where it can. get_yield rounds the delay, tries the cache, then the shared waits through
 * shared_wait_near, and builds a new instruction only when both miss. wait_routine hands the
 * result to call_after, which yields it once.
 */
namespace CoinShover;

// Wait instructions hold no state, so all routines share these and a pause allocates nothing.
public static partial class RoutineHelper
{
    /// <summary>Seconds by which a delay may miss a shared wait and still be given it.</summary>
    public const float WAIT_TOLERANCE = 0.01f;

    const float CACHED_BELOW_SECONDS = 10f;

    public static readonly TimeSpan DEFAULT_TIME_SPAN = TimeSpan.Zero;
    public static readonly WaitForEndOfFrame WAIT_FOR_END_OF_FRAME = new();
    public static readonly WaitForPhysicsStep WAIT_FOR_PHYSICS_STEP = new();
    public static readonly WaitForSeconds WAIT_FOR_MILLISECOND = new(0.01f);
    public static readonly WaitForSeconds WAIT_FOR_DECISECOND = new(0.1f);
    public static readonly WaitForSeconds WAIT_FOR_QUARTER_SECOND = new(0.25f);
    public static readonly WaitForSeconds WAIT_FOR_HALF_SECOND = new(0.5f);
    public static readonly WaitForSeconds WAIT_FOR_SECONDS_01 = new(1);
    public static readonly WaitForSeconds WAIT_FOR_SECONDS_02 = new(2);
    public static readonly WaitForSeconds WAIT_FOR_SECONDS_03 = new(3);
    public static readonly WaitForSeconds WAIT_FOR_SECONDS_04 = new(4);
    public static readonly WaitForSeconds WAIT_FOR_SECONDS_05 = new(5);
    public static readonly WaitForSeconds WAIT_FOR_SECONDS_06 = new(6);
    public static readonly WaitForSeconds WAIT_FOR_SECONDS_07 = new(7);
    public static readonly WaitForSeconds WAIT_FOR_SECONDS_08 = new(8);
    public static readonly WaitForSeconds WAIT_FOR_SECONDS_09 = new(9);
    public static readonly WaitForSeconds WAIT_FOR_SECONDS_10 = new(10);
    public static readonly WaitForSeconds WAIT_FOR_SECONDS_30 = new(30);
    public static readonly WaitForSeconds WAIT_FOR_SECONDS_60 = new(60);

    /// <summary>
    /// Must stay below the wait fields: static initializers run in textual order, so an array above
    /// them would be filled with nulls.
    /// </summary>
    static readonly WaitForSeconds[] SHARED_WAITS =
    [
        WAIT_FOR_DECISECOND, WAIT_FOR_HALF_SECOND, WAIT_FOR_SECONDS_01, WAIT_FOR_SECONDS_02, WAIT_FOR_SECONDS_03,
        WAIT_FOR_SECONDS_04, WAIT_FOR_SECONDS_05, WAIT_FOR_SECONDS_06, WAIT_FOR_SECONDS_07, WAIT_FOR_SECONDS_08,
        WAIT_FOR_SECONDS_09, WAIT_FOR_SECONDS_10, WAIT_FOR_SECONDS_30, WAIT_FOR_SECONDS_60,
    ];

    static readonly Dictionary<float, WaitForSeconds> s_yield_cache = [];

    /// <summary>A wait of the delay, rounded to hundredths of a second; null (the next frame) for no delay.</summary>
    public static WaitForSeconds? get_yield(double delay)
    {
        // The rounded value is also the cache key: 0.101 and 0.104 share the entry for 0.1, while
        // 0.004 becomes 0 and gives null.
        float seconds = (float)Math.Round(delay, 2);
        // The negated test also catches NaN.
        if (!(seconds > 0))
            return null;
        if (s_yield_cache.TryGetValue(seconds, out var wait))
            return wait;
        wait = shared_wait_near(seconds) ?? new WaitForSeconds(seconds);
        // Keys are hundredths from 0.01 to 9.99, so the cache holds at most 999 entries. From 10
        // up nothing is stored: 12.5 gets a new instruction on each call.
        if (seconds < CACHED_BELOW_SECONDS)
            s_yield_cache[seconds] = wait;
        return wait;
    }

    static WaitForSeconds? shared_wait_near(float seconds) =>
        Array.Find(SHARED_WAITS, wait => MathHelper.approximately(wait.Seconds, seconds, WAIT_TOLERANCE));
}
