namespace CoinShover.Engine;

/// <summary>
/// The top of a hierarchy of widgets, and a rectangle of the screen's size. One world unit is one canvas unit: the root
/// sets its camera so that the whole reference size shows, and a screen of another shape shows more on one axis.
/// </summary>
public sealed class UIRoot : UIRect
{
    readonly WidgetSurvey m_survey = new();

    /// <summary>The reference width, in canvas units.</summary>
    [field: EditorField]
    public int ManualWidth { get; set; } = 1080;

    /// <summary>The reference height, in canvas units.</summary>
    [field: EditorField]
    public int ManualHeight { get; set; } = 1920;

    /// <summary>The orthographic camera that looks at the root's position along +z.</summary>
    [field: EditorField]
    public Camera Camera { get; set; } = null!;

    [field: EditorField]
    public override float Alpha { get; set; } = 1;

    /// <summary>Screen pixels to the canvas unit.</summary>
    public float PixelsPerUnit =>
        Math.Max(Math.Min((float)Screen.Width / ManualWidth, (float)Screen.Height / ManualHeight), 0.001f);

    /// <summary>Lays everything out, and lists what shows, from back to front. The list is valid until the next call.</summary>
    public IReadOnlyList<PlacedWidget> survey()
    {
        arrange();
        var to_screen = Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Screen.Size / 2);
        return m_survey.take(this, to_screen);
    }

    protected override void on_create() => fit_screen();

    protected override void on_late_frame() => arrange();

    void fit_screen()
    {
        Size = Screen.Size / PixelsPerUnit;
        Camera.OrthographicSize = Height / 2;
    }

    void arrange()
    {
        fit_screen();
        arrange_children(Transform, LocalBox);
    }

    /// <param name="frame">What the children's anchors are tied to, in the parent's space.</param>
    /// <remarks>
    /// It visits every active widget twice a frame, some 350 of them, and so reads the children's list itself rather than
    /// through its read-only interface.
    /// </remarks>
    void arrange_children(Transform parent, Box frame)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.get_child(i);
            var owner = child.SceneObject;
            if (!owner.ActiveSelf)
                continue;

            // Whatever is put among the widgets belongs to their camera, not to the one that shows the world.
            if (!Camera.sees(owner.Layer))
                owner.Layer = parent.SceneObject.Layer;

            var rect = rect_of(owner);
            rect?.Anchor?.apply(rect, rect.Anchor.ToScreen ? LocalBox : frame);
            rect?.fit_content();
            if (child.ChildCount == 0)
                continue;
            arrange_children(child, rect?.LocalBox ?? Box.around(frame.Center - child.flat_position(), frame.Size));
            layout_of(owner)?.reposition_if_due();
        }
    }

    // The layout asks these of every widget in every frame: the object keeps the first of each kind among its components,
    // which is the one wanted unless it is being destroyed.
    static UIRect? rect_of(SceneObject owner)
    {
        var rect = parts_of(owner).Rect;
        return rect is null || rect.IsPresent ? rect : first_present<UIRect>(owner);
    }

    static UILayout? layout_of(SceneObject owner)
    {
        var layout = parts_of(owner).Layout;
        return layout is null || layout.IsPresent ? layout : first_present<UILayout>(owner);
    }

    static (UIRect? Rect, UILayout? Layout) parts_of(SceneObject owner)
    {
        if (owner.WidgetParts is { } known)
            return known;
        var parts = owner.ComponentList;
        (UIRect? rect, UILayout? layout) = (null, null);
        for (int i = 0; i < parts.Count; i++)
        {
            rect ??= parts[i] as UIRect;
            layout ??= parts[i] as UILayout;
        }
        owner.WidgetParts = (rect, layout);
        return (rect, layout);
    }

    static T? first_present<T>(SceneObject owner) where T : Component
    {
        var parts = owner.ComponentList;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is T part && part.IsPresent)
                return part;
        }
        return null;
    }
}
