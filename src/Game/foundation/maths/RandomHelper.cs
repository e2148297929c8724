namespace CoinShover;

/// <summary>
/// The entry point for random draws. A seed type that has been given a seed draws from a reproducible stream of its own,
/// without disturbing anybody else; any other draws from the engine's generator.
/// </summary>
public static class RandomHelper
{
    static readonly Dictionary<string, SeedInfo> s_seed_states = [];
    static readonly Dictionary<string, SeedInfo> s_unit_test_seed_states = [];

    static Dictionary<string, SeedInfo> SeedStates =>
        UnitTestManager.IsUnitTestingActive ? s_unit_test_seed_states : s_seed_states;

    public static void set_random_seed(string? seed_type, int seed)
    {
        if (string.IsNullOrEmpty(seed_type))
            return;
        var stream = SeedStates[seed_type] = new SeedInfo(seed);
        using var _ = new StreamScope(stream);
        Rng.seed(seed);
    }

    /// <summary>Starts the stream again from its seed.</summary>
    public static void reset_random_seed(string? seed_type)
    {
        if (find_stream(seed_type) is { } stream)
            set_random_seed(seed_type, stream.Seed);
    }

    public static bool has_stream(string? seed_type) => find_stream(seed_type) is not null;

    public static void clear_random_seed(string? seed_type) => SeedStates.Remove(seed_type ?? "");

    public static void clear_all_seeds() => SeedStates.Clear();

    /// <summary>The maximum is excluded.</summary>
    public static int random(int min, int max, string? seed_type = "")
    {
        using var _ = new StreamScope(find_stream(seed_type));
        return Rng.range(min, max);
    }

    /// <summary>Both ends are included.</summary>
    public static float random(float min, float max, string? seed_type = "")
    {
        using var _ = new StreamScope(find_stream(seed_type));
        return Rng.range(min, max);
    }

    /// <summary>The maximum is excluded. A stream's doubles are a sequence apart from its other draws.</summary>
    public static double random(double min, double max, string? seed_type = "") =>
        (max - min) * (find_stream(seed_type)?.SysRandom ?? new Random(Rng.next_seed())).NextDouble() + min;

    /// <summary>0 to 1, both included.</summary>
    public static float random_percent(string? seed_type = "") => random(0f, 1f, seed_type);

    /// <summary>A chance of 0 or less, or of 1 or more, takes no draw.</summary>
    public static bool chance_check(float chance, string? seed_type = "") =>
        chance is not <= 0 && (chance >= 1 || random_percent(seed_type) < chance);

    /// <inheritdoc cref="chance_check(float, string)"/>
    public static bool chance_check(double chance, string? seed_type = "") =>
        chance is not <= 0 && (chance >= 1 || random(0.0, 1.0, seed_type) < chance);

    static SeedInfo? find_stream(string? seed_type) => SeedStates.GetValueOrDefault(seed_type ?? "");

    sealed class SeedInfo(int seed)
    {
        public int Seed => seed;

        public RngState State { get; set; }

        public Random SysRandom { get; } = new(seed);
    }

    /// <summary>Lends the engine's generator to a stream, if there is one, until disposed.</summary>
    readonly ref struct StreamScope : IDisposable
    {
        readonly SeedInfo? m_stream;

        public StreamScope(SeedInfo? stream)
        {
            m_stream = stream;
            swap_states();
        }

        public void Dispose() => swap_states();

        void swap_states()
        {
            if (m_stream != null)
                (Rng.State, m_stream.State) = (m_stream.State, Rng.State);
        }
    }
}
