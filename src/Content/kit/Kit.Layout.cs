namespace CoinShover.Content;

// Rows, columns and lists. They follow children that appear, vanish or change size, and pass over pinned ones.
static partial class Kit
{
    const float GAP = 28;

    public static SceneObject row(params IEnumerable<EngineObject?> children) => row(GAP, children);

    public static SceneObject row(float gap, params IEnumerable<EngineObject?> children) =>
        arranged(node("Row", new UIWidget()), columns: 0, gap, Vector2.Zero, children);

    public static SceneObject column(params IEnumerable<EngineObject?> children) => column(GAP, children);

    public static SceneObject column(float gap, params IEnumerable<EngineObject?> children) =>
        arranged(node("Column", new UIWidget()), columns: 1, gap, Vector2.Zero, children);

    public static SceneObject grid(int columns, float gap, params IEnumerable<EngineObject?> children) =>
        arranged(node("Grid", new UIWidget()), columns, gap, Vector2.Zero, children);

    /// <summary>Extra room in a row or a column.</summary>
    public static SceneObject space(float size) => area(size, size).named("Space");

    /// <summary>A column on a surface (one of <see cref="Art"/>) that grows around it.</summary>
    public static SceneObject surface(string art, float padding, params IEnumerable<EngineObject?> children) =>
        arranged(sprite(art, 0, 0), columns: 1, GAP / 2, new Vector2(padding), children);

    /// <summary>A raised tile around a column, for one item among several.</summary>
    public static SceneObject card(params IEnumerable<EngineObject?> children) => surface(Art.Card, 26, children);

    /// <summary>A sunken area around a column, for what belongs together.</summary>
    public static SceneObject well(params IEnumerable<EngineObject?> children) => surface(Art.Well, 26, children);

    /// <summary>A line of a list: an icon, a name, and a control or a value at the right.</summary>
    public static SceneObject list_row(string? icon_name, string title, SceneObject control, float width = CONTENT_WIDTH)
    {
        const float MARGIN = 26, ICON = 88;
        float indent = icon_name is null ? MARGIN + 8 : MARGIN + ICON + 18;
        Vector2 size = WidgetTools.measure(control.Transform)?.Size ?? Vector2.Zero;
        float room = width - indent - size.X - 2 * MARGIN;
        return sprite(Art.Card, width, Math.Max(136, size.Y + 36)).named(title + "Row").with(
            icon_name is null ? null : icon(icon_name, ICON).at(MARGIN + ICON / 2 - width / 2, 3),
            label(title, Lettering.Body, room, 112, Pivot.Left).at(indent + room / 2 - width / 2, 4),
            control.at(width / 2 - MARGIN - size.X / 2, 3));
    }

    /// <summary>A window on a column that scrolls. Rows added later go under its part "Content".</summary>
    public static SceneObject scroll_list(float width, float height, params IEnumerable<EngineObject?> children) =>
        scroll_view(width, height, column(GAP / 2, children).named("Content").at(0, height / 2).change<UITable>(table =>
        {
            table.Pivot = Pivot.Top;
            table.reposition();
        }));

    /// <summary>A window on any content. Its part "View" holds the scroll view and the clipping panel, and rests at 0.</summary>
    public static SceneObject scroll_view(float width, float height, SceneObject content, bool horizontal = false)
    {
        UIScrollView view = new() { Horizontal = horizontal, ContentPivot = horizontal ? Pivot.Left : Pivot.Top };
        SceneObject touch_area = node("TouchArea", new UIWidget { TakesInput = true, Anchor = Anchor.fill() });
        return area(width, height,
            node("View", new UIPanel { Width = width, Height = height, Clips = true }, view, touch_area, content))
            .named("ScrollView");
    }

    static SceneObject arranged(SceneObject holder, int columns, float gap, Vector2 padding, IEnumerable<EngineObject?> children)
    {
        UITable table = new()
        {
            Columns = columns,
            Gap = new Vector2(gap),
            Padding = padding,
            Pivot = Pivot.Center,
            Continuous = true,
            IgnoresScale = true,
            ClampsScrollView = false,
        };
        holder.with(table).with(children);
        table.reposition();
        return holder;
    }
}
