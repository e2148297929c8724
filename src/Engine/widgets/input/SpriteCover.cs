namespace CoinShover.Engine;

/// <summary>
/// Which points of a sprite as it is drawn are solid enough to hide what lies under them: a round badge's corners and a
/// glow's soft edge hide nothing. Each image is painted once, small, for its opacity alone.
/// </summary>
static class SpriteCover
{
    /// <summary>Pixels along the longer side of an image's opacity.</summary>
    const int LONGER_SIDE = 96;

    static readonly Dictionary<Sprite, (byte[] Alpha, int Width, int Height)> s_opacity = [];

    /// <summary>How opaque the sprite's image is at a point in its object's space, as it is drawn; 0 outside it.</summary>
    public static float opacity(UISprite widget, Vector2 point)
    {
        if (widget.Additive || string.IsNullOrEmpty(widget.SpriteName) || widget.FillAmount <= 0 || widget.Sprite is not { } sprite)
            return 0;
        var sliced = widget.Type == UISprite.SpriteType.Sliced && sprite.IsSliced;
        var box = widget.KeepAspect && !sliced ? Painter.fitted(widget.LocalBox, sprite.Size) : widget.LocalBox;
        if (widget.Fill != UISprite.FillDirection.Radial && widget.FillAmount < 1)
        {
            var shown = widget.Fill == UISprite.FillDirection.Vertical ? new Vector2(1, widget.FillAmount) : new Vector2(widget.FillAmount, 1);
            box = sliced ? box with { Max = Vector2.Max(box.at(shown), box.Min + new Vector2(Math.Min(box.Size.X, box.Size.Y))) }
                : box with { Max = box.at(shown) };
        }
        if (!box.contains(point) || box.Size.X <= 0 || box.Size.Y <= 0)
            return 0;
        return opacity_at(sprite, sliced ? sliced_uv(sprite, box, point) : (point - box.Min) / box.Size);
    }

    /// <summary>Where a point of a nine-sliced box falls on its image: the ends keep their size, the middle stretches.</summary>
    static Vector2 sliced_uv(Sprite sprite, Box box, Vector2 point)
    {
        var scale = sprite.Border.Y == 0 ? box.Size.Y / sprite.Size.Y : 1;
        var border = Vector2.Min(sprite.Border * scale, box.Size / 2);
        var inset = sprite.Border / sprite.Size;
        return new(axis(point.X, box.Min.X, box.Max.X, border.X, inset.X), axis(point.Y, box.Min.Y, box.Max.Y, border.Y, inset.Y));

        static float axis(float at, float min, float max, float border, float inset)
        {
            if (border > 0 && at < min + border)
                return (at - min) / border * inset;
            if (border > 0 && at > max - border)
                return 1 - (max - at) / border * inset;
            var middle = max - min - 2 * border;
            return middle > 0 ? inset + (at - min - border) / middle * (1 - 2 * inset) : 0.5f;
        }
    }

    /// <summary>The image's opacity at a point, from its bottom left.</summary>
    static float opacity_at(Sprite sprite, Vector2 uv)
    {
        if (!s_opacity.TryGetValue(sprite, out var opacity))
            s_opacity[sprite] = opacity = painted(sprite);
        var x = Math.Clamp((int)(uv.X * opacity.Width), 0, opacity.Width - 1);
        var y = Math.Clamp((int)((1 - uv.Y) * opacity.Height), 0, opacity.Height - 1);
        return opacity.Alpha[y * opacity.Width + x] / 255f;
    }

    static (byte[], int, int) painted(Sprite sprite)
    {
        var scale = LONGER_SIDE / Math.Max(sprite.Size.X, sprite.Size.Y);
        var (width, height) = (Math.Max(1, (int)MathF.Round(sprite.Size.X * scale)), Math.Max(1, (int)MathF.Round(sprite.Size.Y * scale)));
        using var bitmap = sprite.rasterize(width, height);
        var pixels = bitmap.GetPixelSpan();
        var alpha = new byte[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                alpha[y * width + x] = pixels[y * bitmap.RowBytes + x * 4 + 3];
        }
        return (alpha, width, height);
    }
}
