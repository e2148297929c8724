namespace CoinShover;

/// <summary>Plays a pooled particle effect, and slows its board item down for a while.</summary>
public sealed class ActivatorFXWithDrag : ActivatorDrag
{
    [EditorField] internal ResourceID m_fx_resource = new();

    /// <summary>All users share one effect, which stops when the last of them is deactivated.</summary>
    [EditorField] internal bool m_is_singular;

    /// <summary>Move the effect to this object.</summary>
    [EditorField] internal bool m_override_position = true;

    SceneObject? m_fx_template;
    ParticleSystem? m_fx;

    public override void activate()
    {
        m_fx_template ??= ResourceManager.Instance.load_template(m_fx_resource);
        if (m_fx_template != null)
        {
            m_fx = FXPoolManager.get_fx(m_fx_template, m_is_singular);
            if (m_override_position)
                m_fx.Transform.Position = Transform.Position;
            m_fx.play();
        }
        base.activate();
    }

    public override void deactivate()
    {
        if (m_fx_template != null)
            (m_is_singular ? FXPoolManager.pool_singular_fx(m_fx_template) : m_fx).live()?.stop();
    }
}
