namespace CoinShover.Engine;

/// <summary>
/// Something to see or to touch; on its own, an invisible container or touch area. Lower z is in front; at equal z the
/// greater <see cref="Depth"/>, and after that whatever comes later in the hierarchy.
/// </summary>
public class UIWidget : UIRect
{
    [field: EditorField]
    public Color Color { get; set; } = Color.White;

    /// <summary>Order among widgets of equal z. It adds to the depths of the widgets above this one.</summary>
    [field: EditorField]
    public int Depth { get; set; }

    /// <summary>Whether touches stop here and send their messages to this object.</summary>
    [field: EditorField]
    public bool TakesInput { get; set; }

    /// <summary>Canvas units by which the touch area exceeds the rectangle.</summary>
    [field: EditorField]
    public float TouchMargin { get; set; }

    /// <summary>The render queue in which it was last drawn; null before that.</summary>
    [field: EditorField]
    public int? RenderQueue { get; set; }

    public override float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Adds the widget's looks to a painter that is already set to its place, opacity and clipping.</summary>
    protected internal virtual void paint(Painter painter)
    {
    }
}
