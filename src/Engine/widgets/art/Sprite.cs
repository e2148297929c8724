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

    /// <summary>The rays that the image shows, drawn as triangles in its place when it is shown whole.</summary>
    public Burst? Burst { get; init; }

    /// <summary>
    /// Whether drawing it first would take its painting, a photograph of a model, which is slow: it may then wait for its
    /// turn among the frames, as a screen of such icons would otherwise stand still while all are taken at once.
    /// </summary>
    public bool MayWait => Painting is not null && !Drawing.IsRead;

    /// <summary>The words that the image writes with a font, each with its letter size in the sprite's own units.</summary>
    public IReadOnlyList<(string Text, float Size)> Lettering => field ??= Painting is null ? SvgLettering.read(Svg) : [];

    /// <summary>The image as a whole SVG document.</summary>
    public string Svg => $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}'>{markup()}</svg>";

    // Only the recorded drawing is kept: the parsed document behind it is large and is not needed again. A worker may
    // ask for it at the same time as the main thread, and a renamed copy shares it.
    Recording Drawing
    {
        get => field ?? System.Threading.Interlocked.CompareExchange(ref field, new(this), null) ?? field;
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
        new(new_name, width, height, markup) { Border = Border, Painting = Painting, Burst = Burst, Drawing = Drawing };

    /// <summary>
    /// Reads an SVG sprite on a worker before it is first shown, so that showing it later neither parses its source on the
    /// main thread nor leaves that garbage behind. A painted one needs the main thread, and waits until it is drawn.
    /// </summary>
    public void read_ahead()
    {
        if (Painting is null && !Drawing.IsRead)
            Ahead.run(() => _ = Drawing.get(is_painted: false));
    }

    /// <summary>
    /// Lets go of the drawings of the SVG sprites that were not painted since this was last called, which are read again
    /// from the picture cache when next painted: most of the sprites read ahead as the game starts are not shown again for
    /// long stretches of play, and their drawings held over ten megabytes outside the collector's heap. Without a
    /// picture cache every drawing is kept, as reading one again would parse its source. Only for the thread that paints.
    /// </summary>
    public static void let_go_of_unpainted() => Recording.let_go_of_unpainted();

    public override void paint(SKCanvas canvas)
    {
        if (Drawing.get(is_painted: true) is { } drawing)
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

    /// <summary>A sprite's drawing, read when it is first asked for, and again after it was let go.</summary>
    sealed class Recording(Sprite sprite)
    {
        /// <summary>Those that hold a drawing that they may let go of; under its own lock, inside which a recording's is taken, never around it.</summary>
        static readonly List<Recording> s_held = [];

        readonly System.Threading.Lock m_lock = new();
        SKPicture? m_drawing;
        bool m_is_read, m_is_painted;

        public bool IsRead
        {
            get
            {
                lock (m_lock)
                    return m_is_read;
            }
        }

        /// <summary>The drawing, read if it is not at hand. One painted is kept past the next letting go.</summary>
        public SKPicture? get(bool is_painted)
        {
            bool is_held = false;
            SKPicture? drawing;
            lock (m_lock)
            {
                if (!m_is_read)
                {
                    m_drawing = sprite.read();
                    m_is_read = true;
                    is_held = m_drawing is not null && sprite.Painting is null && TextureCache.Folder is not null;
                }
                m_is_painted |= is_painted;
                drawing = m_drawing;
            }
            if (is_held)
            {
                lock (s_held)
                    s_held.Add(this);
            }
            return drawing;
        }

        public static void let_go_of_unpainted()
        {
            lock (s_held)
                s_held.RemoveAll(static recording => recording.let_go_unless_painted());
        }

        bool let_go_unless_painted()
        {
            lock (m_lock)
            {
                if (m_is_painted)
                {
                    m_is_painted = false;
                    return false;
                }
                m_drawing?.Dispose();
                (m_drawing, m_is_read) = (null, false);
                return true;
            }
        }
    }
}
