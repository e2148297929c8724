using SkiaSharp;

namespace CoinShover.Engine;

/// <summary>
/// A bitmap and its canvas, kept to paint pictures on one after another: a counter paints a new text at each number it
/// shows, and a bitmap and a canvas made for each would be left behind as garbage.
/// </summary>
/// <param name="width">The widest picture, margin included, that it takes; a wider one needs a bitmap of its own.</param>
/// <param name="height">The tallest, likewise.</param>
public sealed class Easel(int width, int height) : IDisposable
{
    /// <summary>Made for the first painting: an easel that is never used takes no memory.</summary>
    SKBitmap? m_bitmap;
    SKCanvas? m_canvas;
    byte[]? m_rows;

    /// <summary>Whether a picture of this size in pixels, with a margin on every side, fits on it.</summary>
    public bool takes(int picture_width, int picture_height, int margin = 0) =>
        picture_width + 2 * margin <= width && picture_height + 2 * margin <= height;

    /// <summary>
    /// Paints a picture stretched over its top left corner, as <see cref="Picture.rasterize"/> paints it over a new
    /// bitmap, and gives its rows one after the other: premultiplied RGBA, top row first, good until the next painting.
    /// </summary>
    public ReadOnlySpan<byte> paint(Picture picture, int picture_width, int picture_height, int margin = 0)
    {
        if (!takes(picture_width, picture_height, margin))
            throw new ArgumentOutOfRangeException(nameof(picture_width),
                $"A picture of {picture_width}x{picture_height} does not fit on the easel.");
        var bitmap = m_bitmap ??= new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var canvas = m_canvas ??= new SKCanvas(bitmap);
        var rows = m_rows ??= new byte[width * height * 4];
        var (whole_width, whole_height) = (picture_width + 2 * margin, picture_height + 2 * margin);
        int saved = canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, whole_width, whole_height));
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(margin, margin);
        canvas.Scale(picture_width / picture.Size.X, picture_height / picture.Size.Y);
        picture.paint(canvas);
        canvas.RestoreToCount(saved);
        canvas.Flush();

        var pixels = bitmap.GetPixelSpan();
        int row = whole_width * 4, stride = bitmap.RowBytes;
        for (int y = 0; y < whole_height; y++)
            pixels.Slice(y * stride, row).CopyTo(rows.AsSpan(y * row, row));
        return rows.AsSpan(0, row * whole_height);
    }

    public void Dispose()
    {
        m_canvas?.Dispose();
        m_bitmap?.Dispose();
    }
}
