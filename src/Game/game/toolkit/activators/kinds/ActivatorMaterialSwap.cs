/*
 * Assigns the new material on activation and keeps no record of the old one, so deactivation
 * restores nothing.
 */
namespace CoinShover;

/// <summary>Gives a renderer another material.</summary>
public sealed class ActivatorMaterialSwap : Activator
{
    [EditorField] internal Material m_new_material = null!;
    [EditorField] internal Renderer m_target_renderer = null!;

    public override void activate() => m_target_renderer.SharedMaterial = m_new_material;
}
