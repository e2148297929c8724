namespace CoinShover;

/// <summary>
/// Moves the lever into view when it is switched on, and out when it is switched off, and then tells the lever. The lever
/// runs the move, so that the way out plays while this is off.
/// </summary>
public sealed class LeverSlide : Component
{
    [EditorField] internal Lever m_lever = null!;

    /// <summary>What moves: the lever's picture, which starts where it waits off screen, so that it is not seen before it is
    /// first switched on.</summary>
    [EditorField] internal SceneObject m_art = null!;

    /// <summary>Where the picture waits off screen, from its place in view.</summary>
    [EditorField] internal Vector3 m_hidden_offset;
    [EditorField] internal float m_seconds = 0.35f;

    /// <summary>Seconds for which the lever stays after a pull, so that its return is seen.</summary>
    [EditorField] internal float m_out_delay = 0.6f;

    Vector3 m_shown;
    Routine? m_move;

    protected override void on_create() => m_shown = m_art.Transform.LocalPosition - m_hidden_offset;

    protected override void on_enable() => slide(true);

    protected override void on_disable() => slide(false);

    void slide(bool into_view)
    {
        if (!m_lever.is_live() || !m_lever.SceneObject.ActiveInHierarchy)
            return;
        m_lever.stop_routine(m_move);
        m_move = m_lever.start_routine(move(into_view));
    }

    IEnumerator move(bool into_view)
    {
        if (!into_view)
            yield return new WaitForSeconds(m_out_delay);
        Transform art = m_art.Transform;
        Vector3 from = art.LocalPosition, to = into_view ? m_shown : m_shown + m_hidden_offset;
        for (float t = 0; t < m_seconds; t += Time.Delta)
        {
            art.LocalPosition = Vector3.Lerp(from, to, Easing.Out.at(t / m_seconds));
            yield return null;
        }
        art.LocalPosition = to;
        m_lever.lever_tween_complete();
    }
}
