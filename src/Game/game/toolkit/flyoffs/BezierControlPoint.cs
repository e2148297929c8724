namespace CoinShover;

/// <summary>Marks an object that holds one point of a path.</summary>
public sealed class BezierControlPoint : Component
{
    [EditorField] internal BezierPath? m_bezier_path;

    public BezierPath? BezierPath { get => m_bezier_path; set => m_bezier_path = value; }
}
