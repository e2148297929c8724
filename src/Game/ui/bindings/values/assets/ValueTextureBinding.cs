/*
 * Writes the bound texture to one of two targets, picked by m_replacement_type, when the value
 * changes.
 */
namespace CoinShover;

/// <summary>Puts a texture on its object's texture widget, or on a private copy of its renderer's material.</summary>
public sealed class ValueTextureBinding : ValueBindingBase<Texture>
{
    public enum ReplacementType { UITexture, Material }

    [EditorField] internal ReplacementType m_replacement_type;

    Material? m_material;

    public void set_texture()
    {
        // While unbound, the target keeps its last texture.
        if (Bound == null)
            return;
        if (m_replacement_type == ReplacementType.UITexture)
            get_component<UITexture>()?.MainTexture = Content;
        else
            m_material?.MainTexture = Content;
    }

    public override void validity_checks() { }

    protected override void on_create()
    {
        // Other renderers that share the material keep their texture. The copy comes before
        // base.on_create, since set_texture skips a null m_material.
        if (m_replacement_type == ReplacementType.Material
            && get_component<Renderer>() is { SharedMaterial: { } shared } renderer)
            renderer.SharedMaterial = m_material = new Material(shared);
        base.on_create();
    }

    protected override void on_value_changed_listener() => set_texture();
}
