/*
 * Holds a colour as four floats and converts it to and from hex text, bytes and hue, saturation
 * and value. Construction and arithmetic do not clamp, so channels may leave 0..1; to_byte, which
 * to_hex goes through, bounds them. The conversions to and from hue lean on Maths.repeat to wrap
 * it round the circle.
 */
using System.Globalization;

namespace CoinShover.Engine;

/// <summary>Red, green, blue and opacity, each 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Cyan => new(0, 1, 1);
    public static Color Yellow => new(1, 235 / 255f, 4 / 255f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color hex(uint rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Reads "RRGGBB" or "RRGGBBAA", with or without a leading "#".</summary>
    public static bool try_parse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        bool valid = uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out uint bits) && text.Length is 6 or 8;
        // Eight digits carry opacity in the low byte: "FF000080" gives red at 128/255. Failure
        // gives default, whose opacity is 0, not the constructor's 1.
        color = !valid ? default : text.Length == 6 ? hex(bits) : hex(bits >> 8, (bits & 255) / 255f);
        return valid;
    }

    /// <summary>Hue, saturation and value are each 0 to 1.</summary>
    public static Color from_hsv(float hue, float saturation, float value)
    {
        float channel(int offset)
        {
            float k = Maths.repeat(offset + hue * 6, 6);
            // Hue 0 gives k = 5, 3 and 1 for red, green and blue; only red's minimum is negative,
            // so it keeps the full value.
            return value - value * saturation * Maths.clamp01(Math.Min(k, 4 - k));
        }
        return new Color(channel(5), channel(3), channel(1));
    }

    public static Color lerp(Color from, Color to, float t) => from + (to - from) * Maths.clamp01(t);

    public readonly (float Hue, float Saturation, float Value) to_hsv()
    {
        float max = Math.Max(R, Math.Max(G, B)), range = max - Math.Min(R, Math.Min(G, B));
        // A grey has no hue, and dividing by its zero range would fail.
        if (range == 0)
            return (0, 0, max);
        // Negative when red leads and blue exceeds green: (1, 0, 0.5) gives -0.5, which wraps to
        // 5.5.
        float sixths = max == R ? (G - B) / range : max == G ? 2 + (B - R) / range : 4 + (R - G) / range;
        return (Maths.repeat(sixths, 6) / 6, range / max, max);
    }

    /// <summary>"RRGGBB".</summary>
    public readonly string to_hex() => $"{to_byte(R):X2}{to_byte(G):X2}{to_byte(B):X2}";

    public readonly Color with_alpha(float alpha) => this with { A = alpha };
    public readonly Vector4 to_vector() => new(R, G, B, A);
    /// <summary>
    /// The cast truncates, so adding a half rounds to nearest: 0.5 becomes 128.
    /// </summary>
    public static byte to_byte(float channel) => (byte)(Maths.clamp01(channel) * 255 + 0.5f);

    /// <summary>
    /// Opacity takes part in each operator; lerp needs the negative differences kept.
    /// </summary>
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color operator *(Color c, float by) => new(c.R * by, c.G * by, c.B * by, c.A * by);
}
