namespace CoinShover.Desktop;

/// <summary>
/// What the renderer spends on looks. It steps down where OpenGL runs on the processor, and a tester steps it down
/// further through the engine's quality level, which takes effect at the next frame.
/// </summary>
/// <param name="ShadowSize">Pixels along a side of the shadow map; 0 for no shadows.</param>
/// <param name="FineFiltering">Whether textures stay sharp at a slant and shadows get a finer blur.</param>
/// <param name="Multisampled">Whether the window smooths edges itself; otherwise <see cref="EdgeSmoother"/> does. Fixed
/// when the window opens.</param>
/// <param name="SmoothEdges">Whether edges are smoothed at all.</param>
sealed record Quality(int ShadowSize, bool FineFiltering, bool Multisampled, bool SmoothEdges = true)
{
    public static readonly Quality Full = new(1024, FineFiltering: true, Multisampled: true);
    public static readonly Quality Software = new(320, FineFiltering: false, Multisampled: false);

    static readonly string[] s_software_renderers = ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];

    /// <summary>By quality level from the lowest: how much of the chosen shadow map's side is kept, and whether fine
    /// filtering and edge smoothing stay (where the chosen quality has them).</summary>
    static readonly (int ShadowDivisor, bool Fine, bool Smooth)[] s_levels =
        [(0, false, false), (16, false, false), (8, false, false), (4, false, true), (2, true, true), (1, true, true)];

    static Quality[] s_by_level = levels_of(Full);

    /// <summary>The quality chosen for this renderer, which the highest level gives.</summary>
    public static Quality Chosen
    {
        get => s_by_level[^1];
        set => s_by_level = levels_of(value);
    }

    /// <summary>The quality of the engine's present level.</summary>
    public static Quality Current => s_by_level[Math.Clamp(QualitySettings.Level, 0, s_by_level.Length - 1)];

    public static Quality for_renderer(string name) =>
        s_software_renderers.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase)) ? Software : Full;

    /// <summary>What each level keeps of the chosen quality.</summary>
    public static Quality[] levels_of(Quality chosen) =>
    [
        .. s_levels.Select(level => chosen with
        {
            ShadowSize = level.ShadowDivisor == 0 ? 0 : chosen.ShadowSize / level.ShadowDivisor,
            FineFiltering = chosen.FineFiltering && level.Fine,
            SmoothEdges = chosen.SmoothEdges && level.Smooth,
        }),
    ];
}
