namespace CoinShover;

/// <summary>Scales its object by how much wider the screen is than the one that it was made for.</summary>
public sealed class HorizontalAspectRatioFixer : Component
{
    /// <summary>Height over width.</summary>
    [EditorField] internal float m_target_aspect_ratio = 1.777f;

    [EditorField] internal bool m_inverse, m_scale_x = true, m_scale_y = true;

    public Vector3 DefaultScale { get; private set; }

    public void update_scale()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale =
            new(m_scale_x ? fitted(DefaultScale.X) : scale.X, m_scale_y ? fitted(DefaultScale.Y) : scale.Y, scale.Z);
    }

    protected override void on_create() => DefaultScale = Transform.LocalScale;

    protected override void on_enable() => update_scale();

    float fitted(float scale)
    {
        scale *= m_target_aspect_ratio * Screen.Width / Screen.Height;
        return m_inverse && Math.Abs(scale) > 1e-7f ? 1 / scale : scale;
    }
}
