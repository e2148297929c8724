namespace CoinShover;

/// <summary>Makes the renderers below an object from a bundle use the game's own shaders of the same names.</summary>
public sealed class DLCShaderFixer : Component
{
    protected override void on_start()
    {
        foreach (Renderer renderer in SceneObject.get_components_in_children<Renderer>(include_inactive: true))
            if (renderer.SharedMaterial is { } material)
                material.Shader = Shader.find(material.Shader.Name) ?? material.Shader;
    }
}
