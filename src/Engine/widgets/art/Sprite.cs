using SkiaSharp;
using Svg.Skia;

namespace CoinShover.Engine;

/// <summary>A named vector image. Its source is written and read when it is first drawn.</summary>
/// <param name="markup">Gives the SVG elements, in the sprite's own units.</param>
public sealed class Sprite(string name, float width, float height, Func<string> markup) : Picture
{
    static readonly HashSet<string> s_reported = [];

    static readonly Sprite s_placeholder = new("Placeholder", 64, 64, () =>
        "<rect width='64' height='64' fill='#f0f'/><path d='M0 0h32v64h32V32H0z' fill='#202'/>");

    public string Name => name;
    public override Vector2 Size => new(width, height);

    /// <summary>
    /// How wide the left and right ends (x) and the top and bottom ends (y) are that slicing leaves unstretched.
    /// With y at 0 the image is scaled to the widget's height and only lengthened, as a pill or a button is.
    /// </summary>
    public Vector2 Border { get; init; }

    public bool IsSliced => Border != Vector2.Zero;

    /// <summary>Paints the image, in the sprite's own units, in place of reading its SVG, which is then written only when asked for.</summary>
    public Action<SKCanvas>? Painting { get; init; }

    /// <summary>
    /// Whether drawing it first would take its painting, a photograph of a model, which is slow: it may then wait for its
    /// turn among the frames, as a screen of such icons would otherwise stand still while all are taken at once.
    /// </summary>
    public bool MayWait => Painting is not null && !Drawing.IsValueCreated;

    /// <summary>The words that the image writes with a font, each with its letter size in the sprite's own units.</summary>
    public IReadOnlyList<(string Text, float Size)> Lettering => field ??= Painting is null ? SvgLettering.read(Svg) : [];

    /// <summary>The image as a whole SVG document.</summary>
    public string Svg => $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}'>{markup()}</svg>";

    // Only the recorded drawing is kept: the parsed document behind it is large and is not needed again. A worker may
    // ask for it at the same time as the main thread, and a renamed copy shares it.
    Lazy<SKPicture?> Drawing
    {
        get => field ?? System.Threading.Interlocked.CompareExchange(ref field, new(read), null) ?? field;
        init;
    }

    /// <summary>What stands in for a sprite that does not exist. Each name is reported once.</summary>
    public static Sprite placeholder_for(string missing_name)
    {
        if (s_reported.Add(missing_name))
            Log.error($"There is no sprite named \"{missing_name}\".");
        return s_placeholder;
    }

    /// <summary>The same image under another name.</summary>
    public Sprite renamed(string new_name) =>
        new(new_name, width, height, markup) { Border = Border, Painting = Painting, Drawing = Drawing };

    /// <summary>
    /// Reads an SVG sprite on a worker before it is first shown, so that showing it later neither parses its source on the
    /// main thread nor leaves that garbage behind. A painted one needs the main thread, and waits until it is drawn.
    /// </summary>
    public void read_ahead()
    {
        if (Painting is null && !Drawing.IsValueCreated)
            Ahead.run(() => _ = Drawing.Value);
    }

    public override void paint(SKCanvas canvas)
    {
        if (Drawing.Value is { } drawing)
        {
            canvas.DrawPicture(drawing);
            return;
        }

        canvas.Scale(width / s_placeholder.Size.X, height / s_placeholder.Size.Y);
        s_placeholder.paint(canvas);
    }

    /// <summary>
    /// The painting, recorded; or the drawing kept from an earlier run, or one recorded afresh when none was kept or Skia
    /// does not take it.
    /// </summary>
    SKPicture? read()
    {
        try
        {
            if (Painting is not null)
            {
                using var painter = new SKPictureRecorder();
                Painting(painter.BeginRecording(new SKRect(0, 0, width, height)));
                return painter.EndRecording();
            }
            string svg = Svg;
            if (TextureCache.Folder is null)
                return record(svg);
            SKPicture? recorded = null;
            byte[] kept = TextureCache.get(SkiaSharpVersion.Native.ToString(), svg, "skp", () =>
            {
                recorded = record(svg);
                using SKData data = recorded.Serialize();
                return data.ToArray();
            });
            return recorded ?? SKPicture.Deserialize(kept) ?? record(svg);
        }
        catch (Exception failure)
        {
            Log.error($"The sprite \"{name}\" could not be drawn: {failure.Message}");
            return null;
        }
    }

    static SKPicture record(string svg)
    {
        using var document = SKSvg.CreateFromSvg(svg);
        var picture = document.Picture ?? throw new FormatException("it is not SVG.");
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    }
}
