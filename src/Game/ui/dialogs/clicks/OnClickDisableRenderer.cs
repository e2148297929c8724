/*
 * Joins its renderers and sprites into the one list of targets that the base class switches off.
 */
namespace CoinShover;

/// <summary>Switches renderers and sprites off.</summary>
public sealed class OnClickDisableRenderer : OnClickDisable
{
    [EditorField] internal Renderer[] m_renderers_to_disable = [];
    [EditorField] internal UISprite[] m_sprites_to_disable = [];

    protected override IEnumerable<Component> Targets => [.. m_renderers_to_disable, .. m_sprites_to_disable];
}
