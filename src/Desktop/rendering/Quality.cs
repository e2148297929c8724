namespace CoinShover.Desktop;

/// <summary>What the renderer spends on looks. It steps down where OpenGL runs on the processor.</summary>
/// <param name="ShadowSize">Pixels along a side of the shadow map.</param>
/// <param name="FineFiltering">Whether textures blend between their mipmaps and stay sharp at a slant.</param>
sealed record Quality(int ShadowSize, bool FineFiltering)
{
    public static readonly Quality Full = new(768, true);
    public static readonly Quality Software = new(384, false);

    static readonly string[] s_software_renderers = ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];

    public static Quality Current { get; set; } = Full;

    public static Quality for_renderer(string name) =>
        s_software_renderers.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase)) ? Software : Full;
}
