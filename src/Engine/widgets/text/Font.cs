using SkiaSharp;

namespace CoinShover.Engine;

/// <summary>An installed typeface. A character that it lacks comes from any system font that has it.</summary>
/// <param name="weight">400 is regular, 700 bold, 900 black.</param>
/// <param name="families">In order of preference.</param>
[Shared]
#pragma warning disable CA1001 // a font lasts as long as the program, and its style with it
public sealed class Font(int weight, params string[] families)
{
#pragma warning restore CA1001
    const float MEASURING_SIZE = 100;

    readonly Dictionary<int, (SKTypeface Face, float Advance)> m_glyphs = [];
    readonly SKFontStyle m_style = new(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    /// <summary>The system's own font.</summary>
    public static Font Default { get; } = new(400);

    public string Name => families.FirstOrDefault("system");

    /// <summary>False when the system's own font has to stand in.</summary>
    public bool IsInstalled => families.Length == 0 || installed_face() is not null;

    SKTypeface Face => field ??= find_face();

    /// <summary>The face that has a character, and the character's width at size 1.</summary>
    internal (SKTypeface Face, float Advance) glyph(int character)
    {
        if (m_glyphs.TryGetValue(character, out var known))
            return known;
        using var font = sized(Face, MEASURING_SIZE);
        if (!font.ContainsGlyph(character))
            font.Typeface = SKFontManager.Default.MatchCharacter(null, m_style, null, character) ?? Face;
        return m_glyphs[character] = (font.Typeface, font.MeasureText(char.ConvertFromUtf32(character)) / MEASURING_SIZE);
    }

    /// <summary>Unhinted, so that text measures the same at every size.</summary>
    internal static SKFont sized(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    SKTypeface? installed_face() =>
        families.Select(family => SKFontManager.Default.MatchFamily(family, m_style)).FirstOrDefault(face => face != null);

    SKTypeface find_face()
    {
        if (installed_face() is { } found)
            return found;
        if (families.Length > 0)
            Log.error($"The font \"{Name}\" is not installed; the system's font stands in for it.");
        return SKTypeface.FromFamilyName(null, m_style) ?? SKTypeface.Default;
    }
}
