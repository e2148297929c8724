/*
 * Puts the glow material on its renderer at creation and then sets the colour's alpha each frame
 * from a wave over game time, so glows with equal intervals pulse in step. The alpha goes through
 * one method that passes over a renderer that is gone or switched off.
 */
namespace CoinShover;

/// <summary>Makes its renderer a glow that brightens and fades.</summary>
public sealed class GlowPulse : Component
{
    [EditorField] internal Material m_glow_material = null!;

    /// <summary>Seconds.</summary>
    [EditorField] internal float m_pulse_interval = Attention.DEFAULT_PULSE_INTERVAL;

    [EditorField] internal float m_alpha_min, m_alpha_max = 0.5f;
    [EditorField] internal Color m_glow_lighting = Color.White.with_alpha(0);

    Renderer? m_renderer;

    public void enable_glow(bool is_enabled)
    {
        // Cleared while the renderer is still on, since set_alpha ignores one that is off.
        if (!is_enabled)
            set_alpha(0);
        m_renderer.live()?.Enabled = is_enabled;
    }

    public void validity_checks()
    {
        if (Attention.is_zero(m_pulse_interval))
            m_pulse_interval = Attention.DEFAULT_PULSE_INTERVAL;
    }

    protected override void on_create()
    {
        // The wave divides by the interval, and 0 would make the alpha NaN.
        validity_checks();
        m_renderer = get_component<Renderer>();
        m_renderer?.SharedMaterial = m_glow_material;
    }

    protected override void on_start()
    {
        if (!DeviceCapabilities.CanSupportVertexLitShaders)
            m_renderer?.Enabled = false;
        set_alpha(0);
    }

    /// <summary>
    /// With the default values the alpha is 0.5 at the start of a period, 0 after 0.875 s and 0.5
    /// again at 1.75 s.
    /// </summary>
    protected override void on_frame() => set_alpha(Attention.wave(m_pulse_interval, m_alpha_min, m_alpha_max));

    protected override void on_disable() => set_alpha(0);

    void set_alpha(float alpha)
    {
        if (m_renderer.is_live() && m_renderer.Enabled)
            m_renderer.Material.Color = m_glow_lighting.with_alpha(alpha);
    }
}
