namespace CoinShover;

/// <summary>Gives a renderer's own copy of its material another shader.</summary>
public sealed class ActivatorShaderSwap : Activator
{
    [EditorField] internal Shader m_new_shader = null!;
    [EditorField] internal Renderer m_target_renderer = null!;

    public override void activate() => m_target_renderer.Material.Shader = m_new_shader;
}
