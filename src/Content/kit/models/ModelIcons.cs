using SkiaSharp;

namespace CoinShover.Content;

/// <summary>Icons that are pictures of the models themselves, taken when they are first shown.</summary>
public static class ModelIcons
{
    const int SIZE = 256;

    /// <summary>For a toy that stands upright and faces -z: a little from above and from its side.</summary>
    public static readonly Quaternion ThreeQuarters = Rotations.euler(-14, 0, 0) * Rotations.euler(0, 24, 0);

    /// <summary>For a coin that lies flat: stood up, with a little of its edge showing.</summary>
    public static readonly Quaternion CoinOnEdge = Rotations.euler(8, 20, 0) * Rotations.euler(-90, 0, 0);

    /// <param name="turn"><see cref="ThreeQuarters"/> unless given.</param>
    public static Texture texture(string name, Func<SceneObject> model, Quaternion? turn = null, int size = SIZE) =>
        new(name, size, size, () => new Portrait(model(), turn ?? ThreeQuarters, size).take());

    /// <summary>The same picture for an atlas.</summary>
    public static Sprite sprite(string name, Func<SceneObject> model, Quaternion? turn = null) => new(name, 128, 128, () =>
    {
        using var image = texture(name, model, turn).to_image();
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.NoFilters, zLibLevel: 1))!;
        return $"<image width='128' height='128' href='data:image/png;base64,{Convert.ToBase64String(png.AsSpan())}'/>";
    });

    /// <summary>The icon of a kind of <see cref="CoinModels"/>.</summary>
    public static Sprite coin(string name, string kind, bool chip = false) =>
        sprite(name, () => node(kind, CoinModels.renderer(kind, chip)), CoinOnEdge);
}
