namespace CoinShover.Engine;

/// <summary>A widget that shows, or a model or particle effect among the widgets, with all that its ancestors do to it.</summary>
/// <param name="ToScreen">From the object's space to screen pixels, origin bottom left.</param>
/// <param name="Clip">Screen pixels.</param>
public readonly record struct PlacedWidget(Component Part, Matrix3x2 ToScreen, float Alpha, Box Clip, float Z, int Depth)
{
    /// <summary>The part of a widget's rectangle that can be seen, in screen pixels.</summary>
    public Box ScreenBox => (Part is UIRect rect ? rect.LocalBox : default).transformed(ToScreen).cut(Clip);

    /// <summary>Whether a touch at a screen point stops here.</summary>
    public bool is_hit(Vector2 point) =>
        Part is UIWidget { TakesInput: true } widget
        && Clip.contains(point)
        && Matrix3x2.Invert(ToScreen, out var to_local)
        && widget.LocalBox.grown(widget.TouchMargin).contains(Vector2.Transform(point, to_local));
}

/// <summary>Walks a hierarchy of widgets and puts those that show in the one order that drawing and touching share.</summary>
sealed class WidgetSurvey
{
    const float INVISIBLE = 0.002f;

    /// <summary>
    /// Room for what the busiest screen shows, about 400, made with the survey rather than grown as that screen first shows.
    /// </summary>
    const int ROOM = 512;

    readonly List<PlacedWidget> m_found = new(ROOM);
    readonly List<PlacedWidget> m_sorted = new(ROOM);
    readonly List<(float Nearness, int Depth, int Index)> m_order = new(ROOM);

    public IReadOnlyList<PlacedWidget> take(UIRoot root, Matrix3x2 to_screen)
    {
        m_found.Clear();
        var screen = new Box(Vector2.Zero, Screen.Size);
        visit_children(new PlacedWidget(root, to_screen, root.Alpha, screen, 0, 0), root.Transform);

        // This runs every frame, so it sorts in lists that it keeps. The index holds equals in hierarchy order.
        m_order.Clear();
        for (var i = 0; i < m_found.Count; i++)
            m_order.Add((-m_found[i].Z, m_found[i].Depth, i));
        m_order.Sort();
        m_sorted.Clear();
        foreach (var place in m_order)
            m_sorted.Add(m_found[place.Index]);
        return m_sorted;
    }

    void visit_children(in PlacedWidget parent, Transform transform)
    {
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Transform child = transform.get_child(i);
            if (child.SceneObject.ActiveSelf)
                visit(parent, child);
        }
    }

    void visit(PlacedWidget placed, Transform transform)
    {
        // The z values add up unscaled, so that a dialog keeps its order while it grows.
        placed = placed with { ToScreen = transform.flat_matrix() * placed.ToScreen, Z = placed.Z + transform.LocalPosition.Z };
        var components = transform.SceneObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UIPanel panel:
                    var clip = panel.Clips ? placed.Clip.cut(panel.LocalBox.transformed(placed.ToScreen)) : placed.Clip;
                    placed = placed with { Alpha = panel.Enabled ? placed.Alpha * panel.Alpha : 0, Clip = clip };
                    break;
                case UIWidget { Enabled: true } widget:
                    var depth = placed.Depth + widget.Depth;
                    placed = placed with { Part = widget, Alpha = placed.Alpha * widget.Alpha, Depth = depth };
                    if (placed.Alpha > INVISIBLE)
                        m_found.Add(placed);
                    break;
                case Renderer { Enabled: true } renderer:
                    m_found.Add(placed with { Part = renderer });
                    break;
            }
        }
        visit_children(placed, transform);
    }
}
