namespace CoinShover.Engine;

/// <summary>A rectangle on the canvas: the base of widgets, panels and the root.</summary>
public abstract class UIRect : Component
{
    Vector3? m_previous_scale;

    /// <summary>Canvas units.</summary>
    [field: EditorField]
    public float Width { get; set; } = 100;

    /// <summary>Canvas units.</summary>
    [field: EditorField]
    public float Height { get; set; } = 100;

    [field: EditorField]
    public Pivot Pivot { get; set; } = Pivot.Center;

    /// <summary>When set, it decides the object's position (and size) every frame: move a parent or a child instead.</summary>
    [field: EditorField]
    public Anchor? Anchor { get; set; }

    /// <summary>Shrinks the object, children included, to nothing while this component is disabled.</summary>
    [field: EditorField]
    public bool ZeroScaleOnDisable { get; set; }

    /// <summary>Opacity, 0 to 1. It also fades every widget below this one.</summary>
    public abstract float Alpha { get; set; }

    public Vector2 Size
    {
        get => new(Width, Height);
        set => (Width, Height) = (value.X, value.Y);
    }

    public Vector2 PivotOffset => Pivot.offset();

    /// <summary>The rectangle in its own object's space.</summary>
    public virtual Box LocalBox => new(-Size * PivotOffset, Size * (Vector2.One - PivotOffset));

    /// <summary>Brings the size up to date with the content, before anything is laid out around it.</summary>
    public virtual void fit_content()
    {
    }

    protected override void on_enable()
    {
        if (m_previous_scale is { } scale)
            Transform.LocalScale = scale;
        m_previous_scale = null;
    }

    protected override void on_disable()
    {
        if (!ZeroScaleOnDisable)
            return;
        m_previous_scale = Transform.LocalScale;
        Transform.LocalScale = Vector3.Zero;
    }
}
