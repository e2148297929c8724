namespace CoinShover;

/// <summary>Lets an animation drive one float property on private copies of the materials at and below its object.</summary>
public sealed class MaterialPropertyFloatAnimationHelper : Component
{
    [EditorField] internal string m_property_name = "";

    /// <summary>What the animation sets.</summary>
    [EditorField] internal float m_value;

    /// <summary>Start from each renderer's own material, not its shared one.</summary>
    [EditorField] internal bool m_use_instance_material;

    readonly List<Material> m_materials = [];

    public string PropertyName => m_property_name;

    protected override void on_create()
    {
        foreach (var renderer in SceneObject.get_components_in_children<Renderer>(include_inactive: true))
        {
            m_materials.Add(m_use_instance_material || renderer.SharedMaterial is not { } shared
                ? renderer.Material = new Material(renderer.Material)
                : renderer.SharedMaterial = new Material(shared));
        }
    }

    protected override void on_late_frame()
    {
        foreach (var material in m_materials)
            material.set_float(m_property_name, m_value);
    }
}
