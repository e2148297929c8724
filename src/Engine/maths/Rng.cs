namespace CoinShover.Engine;

public readonly record struct RngState(uint X, uint Y, uint Z, uint W);

/// <summary>The game's one random generator (xorshift, 128 bits). Each int, float or percent draw is one step.</summary>
public static class Rng
{
    public static RngState State { get; set; } = state_for(0);

    /// <summary>0 to 1, both included.</summary>
    public static float Value => (next() >> 8) / (float)0xFFFFFF;

    public static Vector3 OnUnitSphere
    {
        get
        {
            float y = range(-1f, 1f), angle = range(0, MathF.Tau), radius = MathF.Sqrt(1 - y * y);
            return new Vector3(radius * MathF.Cos(angle), y, radius * MathF.Sin(angle));
        }
    }

    public static void seed(int seed) => State = state_for(seed);

    /// <summary>From <paramref name="min"/> towards <paramref name="max"/>, which is excluded unless they are equal.</summary>
    public static int range(int min, int max) => (int)(min + (long)(next() / 4294967296.0 * ((long)max - min)));

    /// <summary>Both ends included.</summary>
    public static float range(float min, float max) => (float)(min + ((double)max - min) * Value);

    /// <summary>A seed for a generator object, so that it too follows the run's seed.</summary>
    public static int next_seed() => (int)(next() >> 1);

    /// <summary>An identifier that is unique in the world, whatever the seed. It takes no step.</summary>
    public static Guid new_guid() => Guid.NewGuid();

    static uint next()
    {
        (uint x, uint y, uint z, uint w) = State;
        uint t = x ^ (x << 11);
        State = new RngState(y, z, w, w ^ (w >> 19) ^ t ^ (t >> 8));
        return State.W;
    }

    static RngState state_for(int seed)
    {
        uint counter = (uint)seed;
        uint mix()
        {
            uint z = counter += 0x9E3779B9;
            z = (z ^ (z >> 16)) * 0x85EBCA6B;
            z = (z ^ (z >> 13)) * 0xC2B2AE35;
            return z ^ (z >> 16);
        }
        return new RngState(mix(), mix(), mix(), mix());
    }
}
