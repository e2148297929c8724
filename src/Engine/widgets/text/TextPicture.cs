using SkiaSharp;

namespace CoinShover.Engine;

/// <summary>A laid-out text with its shadow, outline and gradient, as a picture with the text in its middle.</summary>
/// <param name="ink">The colour outside colour codes.</param>
public sealed class TextPicture(TextLayout layout, Color ink) : Picture
{
    public TextLayout Layout => layout;
    public Color Ink => ink;

    public override Vector2 Size => layout.Size + new Vector2(2 * Margin);

    TextStyle Style => layout.Request.Style;

    /// <summary>Room for the effects, and for accents and tails that leave their line.</summary>
    float Margin => (Style.Boldness + Style.Outline + Style.Shadow + 0.1f) * layout.FontSize + 1;

    public override void paint(SKCanvas canvas)
    {
        canvas.Translate(Margin, Margin);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        var glyphs = layout.glyphs().ToList();
        var edge = Style.Boldness + Style.Outline;

        // The letters of a text nearly always share one face, so one font serves them in turn.
        SKFont? font = null;
        SKTypeface? font_face = null;
        SKFont font_of(SKTypeface face)
        {
            if (font is null || font_face != face)
            {
                font?.Dispose();
                (font, font_face) = (Font.sized(face, layout.FontSize), face);
            }
            return font;
        }
        if (Style.Shadow > 0)
        {
            paint.Color = to_skia(Style.ShadowColor);
            glyphs.ForEach(glyph => draw(canvas, paint, font_of(glyph.Face), glyph, edge, Style.Shadow));
        }
        if (Style.Outline > 0)
        {
            paint.Color = to_skia(Style.OutlineColor);
            glyphs.ForEach(glyph => draw(canvas, paint, font_of(glyph.Face), glyph, edge));
        }
        paint.Color = SKColors.White;
        foreach (var glyph in glyphs)
        {
            var color = glyph.Color ?? ink;
            using var gradient = SKShader.CreateLinearGradient(
                new SKPoint(0, glyph.Position.Y - 0.6f * layout.FontSize), new SKPoint(0, glyph.Position.Y),
                [to_skia(color * Style.GradientTop), to_skia(color * Style.GradientBottom)], SKShaderTileMode.Clamp);
            paint.Shader = gradient;
            draw(canvas, paint, font_of(glyph.Face), glyph, Style.Boldness);
        }
        font?.Dispose();
    }

    static SKColor to_skia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp();

    void draw(SKCanvas canvas, SKPaint paint, SKFont font, TextLayout.Glyph glyph, float spread, float drop = 0)
    {
        paint.Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        paint.StrokeWidth = 2 * spread * layout.FontSize;
        canvas.DrawText(glyph.Text, glyph.Position.X, glyph.Position.Y + drop * layout.FontSize, SKTextAlign.Left, font, paint);
    }
}
