namespace CoinShover.Engine;

/// <summary>Lays out children of any size: each column is as wide, and each row as tall, as its largest child.</summary>
public sealed class UITable : UILayout
{
    /// <summary>0 puts all children in one row.</summary>
    [field: EditorField]
    public int Columns { get; set; }

    /// <summary>Canvas units between columns and between rows.</summary>
    [field: EditorField]
    public Vector2 Gap { get; set; }

    /// <summary>Canvas units left free around the children, on each side.</summary>
    [field: EditorField]
    public Vector2 Padding { get; set; }

    /// <summary>The least size of the block; smaller content is centred in it.</summary>
    [field: EditorField]
    public Vector2 MinimumSize { get; set; }

    /// <summary>Where a child sits in a cell that is larger than it.</summary>
    [field: EditorField]
    public Pivot CellAlignment { get; set; } = Pivot.Center;

    /// <summary>Measures children at scale 1, so that one that pulses or squashes does not push its neighbours.</summary>
    [field: EditorField]
    public bool IgnoresScale { get; set; }

    /// <summary>An explicit order of the children; those that it does not list come first.</summary>
    [field: EditorField]
    public Transform[] Sorting { get; set; } = [];

    /// <summary>Whether a scroll view on the nearest panel is limited to this table's height.</summary>
    [field: EditorField]
    public bool ClampsScrollView { get; set; } = true;

    /// <summary>Added to the lower limit of that scroll view.</summary>
    [field: EditorField]
    public float YMinBuffer { get; set; }

    /// <summary>Added to the upper limit of that scroll view.</summary>
    [field: EditorField]
    public float YMaxBuffer { get; set; }

    // Kept from one layout to the next, so that a continuous table allocates nothing.
    readonly List<Box> m_boxes = [];
    readonly List<float> m_widths = [], m_heights = [];

    protected override void collect_children(List<Transform> children)
    {
        base.collect_children(children);
        if (Sorting.Length > 0)
        {
            Transform[] sorted = [.. children.OrderBy(child => Array.IndexOf(Sorting, child))];
            children.Clear();
            children.AddRange(sorted);
        }
    }

    protected override Vector2 place(List<Transform> children)
    {
        var columns = Math.Max(Columns > 0 ? Math.Min(Columns, children.Count) : children.Count, 1);
        m_boxes.Clear();
        foreach (var child in children)
            m_boxes.Add(box_of(child));
        var (boxes, widths) = (m_boxes, zeroes(m_widths, columns));
        var heights = zeroes(m_heights, Math.Max((children.Count + columns - 1) / columns, 1));
        for (var i = 0; i < boxes.Count; i++)
        {
            widths[i % columns] = Math.Max(widths[i % columns], boxes[i].Size.X);
            heights[i / columns] = Math.Max(heights[i / columns], boxes[i].Size.Y);
        }

        var content = new Vector2(sum(widths), sum(heights)) + Gap * new Vector2(widths.Count - 1, heights.Count - 1);
        var size = Vector2.Max(content + 2 * Padding, MinimumSize);
        var top_left = size * (Vector2.UnitY - Pivot.offset()) + (size - content) * new Vector2(0.5f, -0.5f);
        var cursor = top_left;
        for (var i = 0; i < boxes.Count; i++)
        {
            var cell = new Vector2(widths[i % columns], heights[i / columns]);
            var corner = cursor with { Y = cursor.Y - cell.Y } + (cell - boxes[i].Size) * CellAlignment.offset();
            children[i].move_to(corner - boxes[i].Min);
            cursor.X += cell.X + Gap.X;
            if ((i + 1) % columns == 0)
                cursor = new Vector2(top_left.X, cursor.Y - cell.Y - Gap.Y);
        }
        if (ClampsScrollView)
            clamp_scroll_view(size.Y);
        return size;
    }

    static List<float> zeroes(List<float> list, int count)
    {
        list.Clear();
        for (int i = 0; i < count; i++)
            list.Add(0);
        return list;
    }

    static float sum(List<float> values)
    {
        float total = 0;
        foreach (float value in values)
            total += value;
        return total;
    }

    Box box_of(Transform child)
    {
        var box = WidgetTools.measure(child) ?? default;
        if (!IgnoresScale)
            box = box.transformed(Matrix3x2.CreateScale(child.LocalScale.X, child.LocalScale.Y));
        if (Pivot.is_top() && child.SceneObject.get_component<UITableWidgetInfo>() is { } info)
            box = new(box.Min - new Vector2(0, info.LowerHeightBuffer), box.Max + new Vector2(0, info.UpperHeightBuffer));
        return box;
    }

    void clamp_scroll_view(float height)
    {
        if (SceneObject.get_component_in_parent<UIPanel>(true)?.SceneObject.get_component<UIScrollView>() is not { } view)
            return;
        var excess = height - view.Panel.Height;
        if (excess <= 0)
            view.set_y_clamp(0, 0);
        else if (view.ContentPivot.is_top())
            view.set_y_clamp(YMinBuffer, YMaxBuffer + excess);
        else
            view.set_y_clamp(YMinBuffer + excess, YMaxBuffer);
    }
}
