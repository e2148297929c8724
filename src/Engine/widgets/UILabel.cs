namespace CoinShover.Engine;

/// <summary>Shows text. "[RRGGBB]" starts a coloured run and "[-]" ends it.</summary>
public sealed class UILabel : UIWidget
{
    public enum OverflowMode
    {
        /// <summary>The letters get smaller until the text fits the rectangle.</summary>
        Shrink,

        /// <summary>The text wraps at the width, and the height follows it.</summary>
        ResizeHeight,

        /// <summary>Width and height follow the text.</summary>
        ResizeFreely,
    }

    /// <summary>Pictures shown before <see cref="m_picture"/>, the latest first.</summary>
    const int KEPT_PICTURES = 16;

    TextLayout? m_layout;
    TextPicture? m_picture;

    /// <summary>A counter that goes up and down finds most of its numbers here, laid out and painted already.</summary>
    TextPicture?[]? m_earlier;

    /// <summary>
    /// The oldest of the earlier pictures once it has given way to a new text, whose layout has taken the text: its next
    /// picture, repainted, rather than a new one. A counter that only counts up never finds a number again.
    /// </summary>
    TextPicture? m_spare;

    [field: EditorField]
    public string Text { get; set => field = value ?? ""; } = "";
    [field: EditorField]
    public TextStyle Style { get; set; } = TextStyle.Plain;
    [field: EditorField]
    public OverflowMode Overflow { get; set; }

    /// <summary>Where the text sits inside the rectangle.</summary>
    [field: EditorField]
    public Pivot Alignment { get; set; } = Pivot.Center;

    /// <summary>Whether lines break at the width; line breaks in the text always count.</summary>
    [field: EditorField]
    public bool Wraps { get; set; } = true;

    /// <summary>Whether colour codes are read; off for what the player types.</summary>
    [field: EditorField]
    public bool ReadsMarkup { get; set; } = true;

    /// <summary>Canvas units; the size before any shrinking.</summary>
    public float FontSize
    {
        get => Style.Size;
        set => Style = Style with { Size = value };
    }

    /// <summary>The text as it is read, without colour codes.</summary>
    public string PlainText => ReadsMarkup ? Markup.strip(Text) : Text;

    /// <summary>The text as it is set now: its lines, its final letter size and the room it takes.</summary>
    public TextLayout Layout
    {
        get
        {
            var room = new Vector2(
                Overflow == OverflowMode.ResizeFreely ? float.PositiveInfinity : Width,
                Overflow == OverflowMode.Shrink ? Height : float.PositiveInfinity);
            var request = new TextRequest(Text, Style, room, Wraps, Alignment.offset().X, ReadsMarkup);
            if (m_layout?.Request == request)
                return m_layout;
            return m_layout = kept_layout(request) ?? spare_layout(request) ?? new TextLayout(request);
        }
    }

    /// <summary>Where the text lies, in the object's space.</summary>
    public Box TextBox
    {
        get
        {
            var size = Layout.Size;
            var corner = LocalBox.Min + (Size - size) * Alignment.offset();
            return new(corner, corner + size);
        }
    }

    public override void fit_content()
    {
        if (Overflow == OverflowMode.ResizeFreely)
            Size = Layout.Size;
        else if (Overflow == OverflowMode.ResizeHeight)
            Height = Layout.Size.Y;
    }

    protected internal override void paint(Painter painter)
    {
        if (Text.Length == 0)
            return;
        var ink = Color with { A = 1 };
        if (m_picture is null || m_picture.Layout != Layout || m_picture.Ink != ink)
            m_picture = next_picture(Layout, ink);
        painter.set_tint(Color.White);
        painter.text(m_picture, TextBox.Center);
    }

    TextLayout? kept_layout(TextRequest request)
    {
        if (m_picture?.Layout.Request == request)
            return m_picture.Layout;
        foreach (var picture in m_earlier ?? [])
        {
            if (picture?.Layout.Request == request)
                return picture.Layout;
        }
        return null;
    }

    /// <summary>
    /// The layout of the oldest earlier picture, or of the spare one, with the text laid out in it; none while fewer
    /// pictures than are kept have been shown.
    /// </summary>
    TextLayout? spare_layout(TextRequest request)
    {
        if (m_spare is null && m_earlier?[^1] is { } oldest)
            (m_spare, m_earlier[^1]) = (oldest, null);
        m_spare?.show_instead(request, m_spare.Ink);
        return m_spare?.Layout;
    }

    /// <summary>Takes the picture from the earlier ones or paints it, and keeps the one it follows.</summary>
    TextPicture next_picture(TextLayout layout, Color ink)
    {
        if (m_picture is null)
            return new TextPicture(layout, ink);
        m_earlier ??= new TextPicture?[KEPT_PICTURES];
        int found = KEPT_PICTURES - 1;
        while (found >= 0 && !(m_earlier[found]?.Layout == layout && m_earlier[found]!.Ink == ink))
            found--;
        var next = found >= 0 ? m_earlier[found]! : painted(layout, ink);
        Array.Copy(m_earlier, 0, m_earlier, 1, found >= 0 ? found : KEPT_PICTURES - 1);
        m_earlier[0] = m_picture;
        return next;
    }

    /// <summary>The spare picture when it holds the layout, in that ink; otherwise a new one.</summary>
    TextPicture painted(TextLayout layout, Color ink)
    {
        if (m_spare is not { } spare || spare.Layout != layout)
            return new TextPicture(layout, ink);
        m_spare = null;
        if (spare.Ink != ink)
            spare.show_instead(layout.Request, ink);
        return spare;
    }
}
