namespace CoinShover.Engine;

/// <summary>A square picture of a model against nothing, framed to fit. Only a window can take it.</summary>
/// <param name="Model">A template or a live object; its active mesh renderers are drawn.</param>
/// <param name="Turn">How the model is turned before a viewer who looks along +z.</param>
/// <param name="Size">Pixels along each side.</param>
public sealed record Portrait(SceneObject Model, Quaternion Turn, int Size)
{
    /// <summary>Pixels along each side of an icon's portrait, which most portraits are.</summary>
    public const int ICON_SIZE = 256;

    /// <summary>Set by the window; gives pixels in the form of <see cref="Texture.Pixels"/>.</summary>
    public static Func<Portrait, byte[]>? Photographer { get; set; }

    /// <summary>The picture's pixels, which are all transparent without a window.</summary>
    public byte[] take() => Photographer?.Invoke(this) ?? new byte[Size * Size * 4];
}
