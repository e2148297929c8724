using SkiaSharp;

namespace CoinShover.Engine;

/// <summary>A laid-out text with its shadow, outline and gradient, as a picture with the text in its middle.</summary>
/// <param name="ink">The colour outside colour codes.</param>
public sealed class TextPicture(TextLayout layout, Color ink) : Picture
{
    public TextLayout Layout => layout;
    public Color Ink => ink;

    /// <summary>
    /// Counts the texts that the picture has shown: a picture that takes another (<see cref="show_instead"/>) is painted
    /// anew, not taken for the one painted before.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>
    /// Lays out another text in this picture's layout, to be painted in that ink. Only for a picture that its owner has let
    /// go of, as a label does its oldest one: whatever holds it meanwhile sees the new text.
    /// </summary>
    internal void show_instead(TextRequest request, Color new_ink)
    {
        layout.lay_out_again(request);
        ink = new_ink;
        Version++;
    }

    public override Vector2 Size => layout.Size + new Vector2(2 * Margin);

    TextStyle Style => layout.Request.Style;

    /// <summary>Room for the effects, and for accents and tails that leave their line.</summary>
    float Margin => (Style.Boldness + Style.Outline + Style.Shadow + 0.1f) * layout.FontSize + 1;

    // A counter paints a new text at each number it shows, so the paint, the gradient's colours, the runs and the list of
    // their lettering, the font, the lettering's builder and the last few gradients are kept for the next: the labels that
    // change in one frame each paint their own.
    [ThreadStatic] static SKPaint? s_paint;
    [ThreadStatic] static SKColor[]? s_gradient;
    [ThreadStatic] static TextLayout.GlyphRuns? s_runs;
    [ThreadStatic] static List<SKTextBlob?>? s_blobs;
    [ThreadStatic] static SKFont? s_font;
    [ThreadStatic] static SKTextBlobBuilder? s_builder;
    [ThreadStatic] static Shading[]? s_shadings;
    [ThreadStatic] static int s_next_shading;

    const int KEPT_SHADINGS = 8;

    /// <summary>A gradient, from the top colour to the bottom one, down from one height to another.</summary>
    readonly record struct Shading(SKShader? Shader, SKColor Top, SKColor Bottom, float From, float To);

    public override void paint(SKCanvas canvas)
    {
        canvas.Translate(Margin, Margin);
        var paint = s_paint ??= new SKPaint();
        (paint.IsAntialias, paint.StrokeJoin, paint.Shader) = (true, SKStrokeJoin.Round, null);
        var glyphs = s_runs ??= new();
        layout.runs(glyphs);
        var runs = glyphs.Runs;
        var blobs = s_blobs ??= [];
        blobs.Clear();
        var edge = Style.Boldness + Style.Outline;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            blobs.Add(lettering(glyphs.text_of(run), run.Face, glyphs.lefts_of(run), run.Baseline));
        }

        if (Style.Shadow > 0)
        {
            paint.Color = to_skia(Style.ShadowColor);
            foreach (var blob in blobs)
                draw(canvas, paint, blob, edge, Style.Shadow);
        }
        if (Style.Outline > 0)
        {
            paint.Color = to_skia(Style.OutlineColor);
            foreach (var blob in blobs)
                draw(canvas, paint, blob, edge);
        }
        paint.Color = SKColors.White;
        for (int i = 0; i < runs.Count; i++)
        {
            var color = runs[i].Color ?? ink;
            paint.Shader = gradient(to_skia(color * Style.GradientTop), to_skia(color * Style.GradientBottom),
                runs[i].Baseline - 0.6f * layout.FontSize, runs[i].Baseline);
            draw(canvas, paint, blobs[i], Style.Boldness);
        }
        paint.Shader = null;
        foreach (var blob in blobs)
            blob?.Dispose();
        blobs.Clear();
    }

    /// <summary>The letters of a run, on the baseline at those places from the left, made with the kept font and builder.</summary>
    SKTextBlob? lettering(ReadOnlySpan<char> text, SKTypeface face, ReadOnlySpan<float> lefts, float baseline)
    {
        var font = s_font ??= Font.sized(face, layout.FontSize);
        (font.Typeface, font.Size) = (face, layout.FontSize);
        int count = font.CountGlyphs(text);
        if (count <= 0)
            return null;
        var builder = s_builder ??= new SKTextBlobBuilder();
        var run = builder.AllocateRawHorizontalRun(font, count, baseline);
        font.GetGlyphs(text, run.Glyphs);
        lefts.CopyTo(run.Positions);
        return builder.Build();
    }

    /// <summary>
    /// From the top colour to the bottom one, down from one height to another; the last few are kept for the next, as the
    /// counters that change together each ask for their own again.
    /// </summary>
    static SKShader gradient(SKColor top, SKColor bottom, float from, float to)
    {
        var kept = s_shadings ??= new Shading[KEPT_SHADINGS];
        foreach (var shading in kept)
        {
            if (shading.Shader is { } shader && (shading.Top, shading.Bottom, shading.From, shading.To) == (top, bottom, from, to))
                return shader;
        }
        ref var oldest = ref kept[s_next_shading];
        s_next_shading = (s_next_shading + 1) % KEPT_SHADINGS;
        oldest.Shader?.Dispose();
        var colors = s_gradient ??= new SKColor[2];
        (colors[0], colors[1]) = (top, bottom);
        var made = SKShader.CreateLinearGradient(new SKPoint(0, from), new SKPoint(0, to), colors, SKShaderTileMode.Clamp);
        oldest = new Shading(made, top, bottom, from, to);
        return made;
    }

    static SKColor to_skia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp();

    void draw(SKCanvas canvas, SKPaint paint, SKTextBlob? letters, float spread, float drop = 0)
    {
        if (letters is null)
            return;
        paint.Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        paint.StrokeWidth = 2 * spread * layout.FontSize;
        canvas.DrawText(letters, 0, drop * layout.FontSize, paint);
    }
}
