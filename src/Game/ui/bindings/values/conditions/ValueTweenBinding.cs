namespace CoinShover;

/// <summary>Runs its object's tweens when a condition comes true; they switch themselves off after the last one.</summary>
public sealed class ValueTweenBinding : ValueBoolBinding
{
    [EditorField] internal bool m_do_not_reset, m_reset_on_enable = true, m_reset_on_disable = true;

    /// <summary>0 takes the tweens of every group.</summary>
    [EditorField] internal int m_tween_group;

    UITweener[] m_ui_tweener = [];

    protected override void on_create()
    {
        m_ui_tweener = [.. get_components<UITweener>().Where(tween => m_tween_group == 0 || tween.Group == m_tween_group)];
        foreach (var tween in m_ui_tweener)
            tween.OnFinished.add(on_tweener_finished);
        base.on_create();
    }

    protected override void trigger_binding(SceneObject target, bool result)
    {
        foreach (var tween in m_ui_tweener)
        {
            tween.Enabled = result;
            if (!m_do_not_reset && (result ? m_reset_on_enable : m_reset_on_disable))
                tween.reset_to_beginning();
        }
    }

    void on_tweener_finished()
    {
        if (!m_ui_tweener.Any(tween => tween != UITweener.Current && tween.Enabled))
            trigger_binding(SceneObject, false);
    }
}
