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
    void arrange_children(Transform parent, Box frame)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            var owner = child.SceneObject;
            if (!owner.ActiveSelf)
                continue;

            // Whatever is put among the widgets belongs to their camera, not to the one that shows the world.
            if (!Camera.sees(owner.Layer))
                owner.Layer = parent.SceneObject.Layer;

            var rect = rect_of(owner);
            rect?.Anchor?.apply(rect, rect.Anchor.ToScreen ? LocalBox : frame);
            rect?.fit_content();
            if (child.Children.Count == 0)
                continue;
            arrange_children(child, rect?.LocalBox ?? Box.around(frame.Center - child.flat_position(), frame.Size));
            layout_of(owner)?.reposition_if_due();
        }
    }

    // The layout asks these of every widget in every frame: looked for by their own types, which is quicker than the search
    // for any type, and finds the same.
    static UIRect? rect_of(SceneObject owner)
    {
        var parts = owner.ComponentList;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is UIRect rect && rect.IsPresent)
                return rect;
        }
        return null;
    }

    static UILayout? layout_of(SceneObject owner)
    {
        var parts = owner.ComponentList;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is UILayout layout && layout.IsPresent)
                return layout;
        }
        return null;
    }
}
