namespace CoinShover.Desktop;

/// <summary>What the renderer spends on looks. It steps down where OpenGL runs on the processor.</summary>
/// <param name="ShadowSize">Pixels along a side of the shadow map.</param>
/// <param name="FineFiltering">Whether textures stay sharp at a slant and shadows get a finer blur.</param>
/// <param name="Multisampled">Whether the window smooths edges itself; otherwise <see cref="EdgeSmoother"/> does.</param>
sealed record Quality(int ShadowSize, bool FineFiltering, bool Multisampled)
{
    public static readonly Quality Full = new(1024, FineFiltering: true, Multisampled: true);
    public static readonly Quality Software = new(320, FineFiltering: false, Multisampled: false);

    static readonly string[] s_software_renderers = ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];

    public static Quality Current { get; set; } = Full;

    public static Quality for_renderer(string name) =>
        s_software_renderers.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase)) ? Software : Full;
}
