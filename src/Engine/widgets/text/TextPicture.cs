using SkiaSharp;

namespace CoinShover.Engine;

/// <summary>A laid-out text with its shadow, outline and gradient, as a picture with the text in its middle.</summary>
/// <param name="ink">The colour outside colour codes.</param>
public sealed class TextPicture(TextLayout layout, TextStyle style, Color ink) : Picture
{
    public TextLayout Layout => layout;
    public TextStyle Style => style;
    public Color Ink => ink;

    public override Vector2 Size => layout.Size + new Vector2(2 * Margin);

    /// <summary>Room for the effects, and for accents and tails that leave their line.</summary>
    float Margin => (style.Boldness + style.Outline + style.Shadow + 0.1f) * layout.FontSize + 1;

    public override void paint(SKCanvas canvas)
    {
        canvas.Translate(Margin, Margin);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        var runs = layout.runs().ToList();
        var edge = style.Boldness + style.Outline;
        if (style.Shadow > 0)
        {
            paint.Color = to_skia(style.ShadowColor);
            runs.ForEach(run => draw(canvas, paint, run, edge, style.Shadow));
        }
        if (style.Outline > 0)
        {
            paint.Color = to_skia(style.OutlineColor);
            runs.ForEach(run => draw(canvas, paint, run, edge));
        }
        paint.Color = SKColors.White;
        foreach (var run in runs)
        {
            var color = run.Color ?? ink;
            using var gradient = SKShader.CreateLinearGradient(
                new SKPoint(0, run.Position.Y - 0.6f * layout.FontSize), new SKPoint(0, run.Position.Y),
                [to_skia(color * style.GradientTop), to_skia(color * style.GradientBottom)], SKShaderTileMode.Clamp);
            paint.Shader = gradient;
            draw(canvas, paint, run, style.Boldness);
        }
    }

    static SKColor to_skia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp();

    void draw(SKCanvas canvas, SKPaint paint, TextLayout.Run run, float spread, float drop = 0)
    {
        using var font = Font.sized(run.Face, layout.FontSize);
        paint.Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        paint.StrokeWidth = 2 * spread * layout.FontSize;
        canvas.DrawText(run.Text, run.Position.X, run.Position.Y + drop * layout.FontSize, SKTextAlign.Left, font, paint);
    }
}
