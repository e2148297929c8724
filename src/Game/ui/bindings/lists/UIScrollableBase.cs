namespace CoinShover;

/// <summary>
/// Shows any number of items with the few rows in the grid below a scroll view: a row that leaves the window at one end
/// comes back at the other with another item. Row k always shows item <see cref="ScrollIndex"/> + k.
/// </summary>
public sealed partial class UIScrollableBase : Component
{
    /// <summary>Frames of work after the last movement.</summary>
    const int DIRTY_COUNT = 3;

    /// <summary>Canvas units of slack before a row is moved.</summary>
    const float DEAD_ZONE = 1;

    /// <summary>Its object also has the clipping panel, and rests at its parent's origin.</summary>
    [EditorField] internal UIScrollView m_scroll_view = null!;

    /// <summary>Marks the height at which rows are centred.</summary>
    [EditorField] internal Transform m_center = null!;

    /// <summary>The part of an overshoot that is taken back in each frame; 0 for no spring.</summary>
    [EditorField] internal float m_spring_power;

    /// <summary>Canvas units added to the limits of scrolling.</summary>
    [EditorField] internal float m_y_min_offset, m_y_max_offset;

    [EditorField] internal bool m_center_on_stop_moving;

    readonly List<WidgetScrollable> m_widgets = [];
    UIGrid? m_widget_grid;
    Vector2 m_default_clip_offset;
    WidgetScrollable? m_closest_widget;

    /// <summary>The scroll position at which the present window of rows starts.</summary>
    float m_limit;

    float m_last_y;

    public event Action? OnDragStarted
    {
        add => m_scroll_view.on_drag_started_event += value;
        remove => m_scroll_view.on_drag_started_event -= value;
    }

    public event Action? OnStoppedMoving
    {
        add => m_scroll_view.on_stopped_moving_event += value;
        remove => m_scroll_view.on_stopped_moving_event -= value;
    }

    public ISortable[] Data { get; private set; } = [];

    public IReadOnlyList<WidgetScrollable> Widgets => m_widgets;

    public UIPanel Panel => m_scroll_view.Panel;

    public Transform GridTransform => m_widget_grid!.Transform;

    public Transform ScrollViewTransform => m_scroll_view.Transform;

    public int ScrollIndex { get; private set; }

    public float YMin { get; private set; }

    public float YMax { get; private set; }

    public int CellHeight { get; set; }

    /// <summary>
    /// Canvas units that the list may travel past its last item, while something covers that end of it. The list is cut off
    /// as far at that end, so that no line shows under what covers it.
    /// </summary>
    public float ExtraRoom
    {
        get;
        set
        {
            if (value == field)
                return;
            Panel.shorten(value - field, at_foot: Onward > 0);
            field = value;
            set_limits();
        }
    }

    /// <summary>Above 0 while the list is moving or has just moved.</summary>
    public int DirtyCounter { get; set; }

    /// <summary>The active row nearest to the centre line.</summary>
    public WidgetScrollable? ClosestWidget =>
        DirtyCounter < 1 && m_closest_widget.is_live() ? m_closest_widget : calculate_closest_widget();

    public ISortable? ClosestData => ClosestWidget?.Data;

    float ScrollY => ScrollViewTransform.LocalPosition.Y;

    /// <summary>Which way the content moves to show later items.</summary>
    int Onward => m_scroll_view.ContentPivot == Pivot.Top ? 1 : -1;

    public void setup(ISortable[]? data)
    {
        m_default_clip_offset = Panel.ClipOffset;
        m_widget_grid = m_scroll_view.SceneObject.the<UIGrid>();
        m_widgets.Clear();
        m_widgets.AddRange(GridTransform.Children.SelectMany(child => child.get_components<WidgetScrollable>()));
        CellHeight = (int)Math.Abs(m_widget_grid.CellHeight);
        OnDragStarted -= on_drag_started_listener;
        OnDragStarted += on_drag_started_listener;
        OnStoppedMoving -= on_stopped_moving_listener;
        OnStoppedMoving += on_stopped_moving_listener;
        rebuild(data);
    }

    /// <summary>Shows the items from the first.</summary>
    public void rebuild(ISortable[]? data)
    {
        WidgetTools.set_active(m_widgets, true);
        var view = ScrollViewTransform;
        (view.LocalPosition, view.LocalRotation, view.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        Panel.ClipOffset = m_default_clip_offset;
        m_widget_grid!.reposition();
        (ScrollIndex, m_limit, DirtyCounter) = (0, 0, DIRTY_COUNT);
        m_widgets.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        m_widgets.ForEach(widget => widget.Transform.LocalScale = Vector3.One);
        show(data ?? []);
    }

    /// <summary>Replaces the items, keeping the place where that is possible.</summary>
    public void update_data(ISortable[] data)
    {
        if (data.Length < m_widgets.Count)
        {
            rebuild(data);
            return;
        }
        int shrink = data.Length < ScrollIndex + m_widgets.Count ? Math.Min(Data.Length - data.Length, ScrollIndex) : 0;
        if (shrink > 0)
        {
            float dy = -Onward * CellHeight * shrink;
            (m_limit, ScrollIndex) = (m_limit + dy, ScrollIndex - shrink);
            move_scroll_view_transform(dy, is_local: true, evaluate: false);
            m_widgets.ForEach(widget => widget.Transform.LocalPosition -= Vector3.UnitY * dy);
        }
        show(data);
    }

    public void refresh() => m_widgets.ForEach(widget => widget.refresh());

    public void toggle_additional_input(bool available) => m_scroll_view.Enabled = available;

    public WidgetScrollable? get_widget(ISortable? data) => data == null ? null : m_widgets.Find(widget => widget.Data == data);

    public WidgetScrollable? get_widget(int data_index) => get_widget(Data.ElementAtOrDefault(data_index));

    /// <summary>An aid for authoring: makes every later row a copy of the first.</summary>
    public void editor_update_widgets()
    {
        for (int i = 1; i < m_widgets.Count; i++)
        {
            m_widgets[i].SceneObject.destroy_now();
            var row = m_widgets[0].SceneObject.copy(GridTransform).named($"{m_widget_grid!.ChildPrefix}{i:00}");
            m_widgets[i] = row.rotated(0, 0, 0).scaled(1).the<WidgetScrollable>();
        }
        m_widget_grid?.reposition();
    }

    /// <returns>False when the move was stopped at a limit.</returns>
    public bool move_scroll_view_transform(float dy, bool is_local, bool evaluate)
    {
        DirtyCounter = DIRTY_COUNT;
        float scale = is_local ? 1 : ScrollViewTransform.WorldScale.Y;
        float wanted = ScrollY + (scale == 0 ? 0 : dy / scale), reached = Maths.clamp(wanted, YMin, YMax);
        Panel.ClipOffset -= Vector2.UnitY * (reached - ScrollY);
        ScrollViewTransform.LocalPosition = ScrollViewTransform.LocalPosition with { Y = reached };
        if (evaluate)
            evaluate_widget_positions();
        return reached == wanted;
    }

    protected override void on_frame()
    {
        if (m_widget_grid == null)
            return;

        // The mouse wheel moves the view without a drag.
        if (m_scroll_view.Momentum != Vector2.Zero || ScrollY != m_last_y)
            DirtyCounter = DIRTY_COUNT;
        if (DirtyCounter < 1)
            return;
        evaluate_widget_positions();
        spring_to_limits();
        m_last_y = ScrollY;
        if (!m_scroll_view.IsDragging && m_scroll_view.Momentum == Vector2.Zero && --DirtyCounter == 0)
            calculate_closest_widget();
    }

    void show(ISortable[] data)
    {
        Data = data;
        set_limits();
        foreach (var (k, widget) in m_widgets.Index())
            widget.populate(data.ElementAtOrDefault(ScrollIndex + k));
    }

    void set_limits()
    {
        float span = CellHeight * (Data.Length - m_widgets.Count + 2) + ExtraRoom;
        (YMin, YMax) = Onward > 0 ? (m_y_min_offset, m_y_max_offset + span) : (m_y_min_offset - span, m_y_max_offset);
        m_scroll_view.set_y_clamp(YMin, YMax);
    }

    void evaluate_widget_positions()
    {
        // Rows that are taller than the window change over half a row later, and may stack upwards.
        bool is_small = Panel.Height >= CellHeight;
        int onward = is_small || m_widget_grid!.CellHeight >= 0 ? 1 : -1;
        float ahead = is_small ? CellHeight + DEAD_ZONE : 1.5f * CellHeight;
        float behind = is_small ? DEAD_ZONE : 0.5f * CellHeight + DEAD_ZONE;
        for (int shifts = 0; shifts <= m_widgets.Count && m_widgets.Count > 0; shifts++)
        {
            float travelled = (ScrollY - m_limit) * onward;
            if (travelled > ahead && ScrollIndex + m_widgets.Count < Data.Length)
                shift_widgets(to_end: true, -onward);
            else if (travelled <= behind && ScrollIndex > 0)
                shift_widgets(to_end: false, onward);
            else
                return;
        }
    }

    void shift_widgets(bool to_end, int direction)
    {
        int last = m_widgets.Count - 1, place = to_end ? last : 0;
        var widget = m_widgets[last - place];
        m_widgets.RemoveAt(last - place);
        m_widgets.Insert(place, widget);
        ScrollIndex += to_end ? 1 : -1;
        m_limit -= direction * CellHeight;
        widget.Transform.LocalPosition += Vector3.UnitY * (CellHeight * m_widgets.Count * direction);
        widget.populate(Data[ScrollIndex + place]);
        DirtyCounter = DIRTY_COUNT;
    }

    void spring_to_limits()
    {
        float overshoot = ScrollY < 0 ? ScrollY : Math.Abs(ScrollY) > Math.Abs(YMax) ? ScrollY - YMax : 0;
        if (Math.Abs(overshoot * m_spring_power) <= 0.1f)
            return;
        move_scroll_view_transform(-overshoot * m_spring_power, is_local: true, evaluate: true);
        m_scroll_view.Momentum = Vector2.Zero;
    }

    WidgetScrollable? calculate_closest_widget() => m_closest_widget = m_widgets
        .Where(widget => widget.SceneObject.ActiveSelf)
        .MinBy(widget => Math.Abs(widget.Center.Position.Y - m_center.Position.Y));

    void on_drag_started_listener()
    {
        stop_all_routines();
        DirtyCounter = DIRTY_COUNT;
    }

    void on_stopped_moving_listener()
    {
        DirtyCounter = DIRTY_COUNT;
        evaluate_widget_positions();
        spring_to_limits();
        if (m_center_on_stop_moving && ClosestWidget is { } widget)
            center_on_transform(widget.Transform, scroll: true);
    }
}
