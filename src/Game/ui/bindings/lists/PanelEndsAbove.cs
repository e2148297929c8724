namespace CoinShover;

/// <summary>
/// Cuts a scrolling panel off at the top of what stands over its foot while that shows, so that nothing in the panel shows
/// under it: a footer that comes and goes over a list.
/// </summary>
public sealed class PanelEndsAbove : Component
{
    [EditorField] internal UIPanel m_panel = null!;

    /// <summary>What comes and goes over the panel's foot.</summary>
    [EditorField] internal SceneObject m_cover = null!;

    /// <summary>Canvas units from the panel's foot to the cover's top.</summary>
    [EditorField] internal float m_cover_height;

    float m_applied;

    protected override void on_frame()
    {
        float wanted = m_cover.live() is { ActiveInHierarchy: true } ? m_cover_height : 0;
        if (wanted == m_applied)
            return;
        m_panel.shorten(wanted - m_applied, at_foot: true);
        m_applied = wanted;
    }
}
