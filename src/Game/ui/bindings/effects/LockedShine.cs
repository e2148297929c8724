namespace CoinShover;

/// <summary>Sweeps a shine over its renderer now and then, by sliding the material's texture.</summary>
public sealed class LockedShine : Component
{
    [EditorField] internal Material m_shine_material = null!;

    /// <summary>Seconds from one sweep to the next, and of a sweep.</summary>
    [EditorField] internal float m_shine_interval = 5, m_shine_duration = 1;

    /// <summary>Texture widths a second.</summary>
    [EditorField] internal float m_shine_speed = 1;

    [EditorField] internal Vector2 m_initial_offset;

    Renderer? m_renderer;
    float m_shine_timer;

    protected override void on_create()
    {
        m_renderer = get_component<Renderer>();
        m_renderer?.SharedMaterial = m_shine_material;
    }

    protected override void on_late_frame()
    {
        m_shine_timer += Time.Delta;
        if (m_shine_timer >= m_shine_interval)
            m_shine_timer = 0;
        slide(m_shine_timer < m_shine_duration ? m_shine_timer * m_shine_speed : 0);
    }

    protected override void on_disable() => slide(0);

    void slide(float distance) => m_renderer.live()?.Material.MainTextureOffset = m_initial_offset - Vector2.UnitX * distance;
}
