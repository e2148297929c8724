namespace CoinShover;

/// <summary>A stop, or a named place, in the content of a <see cref="ScrollingPanel"/>.</summary>
public sealed class ScrollingPanelMarker : Component
{
    public enum MarkerType { Invalid, NamedPosition, FullStopTop, FullStopBottom, FullStopLeft, FullStopRight }

    [EditorField] internal string m_target_name = "";
    [EditorField] internal MarkerType m_type = MarkerType.FullStopTop;

    /// <summary>An empty name is ignored.</summary>
    public string TargetName { get => m_target_name; set => m_target_name = string.IsNullOrEmpty(value) ? m_target_name : value; }

    public MarkerType Type { get => m_type; set => m_type = value; }

    /// <summary>In the content's space.</summary>
    public Vector2 Position { get; set; }

    protected override void on_create()
    {
        Position = Transform.LocalPosition.xy();
        get_component_in_parent<ScrollingPanel>(include_inactive: true)?.add_marker(this);
    }
}
