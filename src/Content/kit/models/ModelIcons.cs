using SkiaSharp;

namespace CoinShover.Content;

/// <summary>Icons that are pictures of the models themselves, taken when they are first shown.</summary>
public static class ModelIcons
{
    const int SIZE = Portrait.ICON_SIZE, SPRITE_SIZE = 128;

    /// <summary>For a toy that stands upright and faces -z: a little from above and from its side.</summary>
    public static readonly Quaternion ThreeQuarters = Rotations.euler(-14, 0, 0) * Rotations.euler(0, 24, 0);

    /// <summary>For a coin that lies flat: stood up, with a little of its edge showing.</summary>
    public static readonly Quaternion CoinOnEdge = Rotations.euler(8, 20, 0) * Rotations.euler(-90, 0, 0);

    /// <param name="turn"><see cref="ThreeQuarters"/> unless given.</param>
    public static Texture texture(string name, Func<SceneObject> model, Quaternion? turn = null, int size = SIZE) =>
        new(name, size, size, () => new Portrait(model(), turn ?? ThreeQuarters, size).take()) { MayWait = true };

    /// <summary>The same picture for an atlas. It is painted straight from the photograph; its SVG is written only for whoever asks.</summary>
    public static Sprite sprite(string name, Func<SceneObject> model, Quaternion? turn = null) => new(name, SPRITE_SIZE, SPRITE_SIZE, () =>
    {
        using var image = image_of(name, model, turn);
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.NoFilters, zLibLevel: 1))!;
        return $"<image width='{SPRITE_SIZE}' height='{SPRITE_SIZE}' href='data:image/png;base64,{Convert.ToBase64String(png.AsSpan())}'/>";
    })
    {
        Painting = canvas =>
        {
            using var image = image_of(name, model, turn);
            canvas.DrawImage(image, new SKRect(0, 0, SPRITE_SIZE, SPRITE_SIZE), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        },
    };

    /// <summary>A copy of the picture, whose own pixels go back for the next one.</summary>
    static SKImage image_of(string name, Func<SceneObject> model, Quaternion? turn)
    {
        var picture = texture(name, model, turn);
        var image = picture.to_image();
        picture.let_go();
        return image;
    }

    /// <summary>The icon of a kind of <see cref="CoinModels"/>.</summary>
    public static Sprite coin(string name, string kind, bool chip = false) =>
        sprite(name, () => node(kind, CoinModels.renderer(kind, chip)), CoinOnEdge);
}
