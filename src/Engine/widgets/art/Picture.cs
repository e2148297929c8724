using SkiaSharp;

namespace CoinShover.Engine;

/// <summary>Something that can be painted at any resolution, so that it is sharp on every screen.</summary>
[Shared]
public abstract class Picture
{
    /// <summary>Its own size, in canvas units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>Paints it stretched over a new bitmap: premultiplied RGBA, top row first, with a clear margin.</summary>
    public SKBitmap rasterize(int width, int height, int margin = 0)
    {
        var bitmap = new SKBitmap(width + 2 * margin, height + 2 * margin, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(margin, margin);
        canvas.Scale(width / Size.X, height / Size.Y);
        paint(canvas);
        return bitmap;
    }

    /// <summary>Paints from (0, 0) at the top left to <see cref="Size"/>.</summary>
    public abstract void paint(SKCanvas canvas);
}
