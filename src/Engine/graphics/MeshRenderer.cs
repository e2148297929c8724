namespace CoinShover.Engine;

/// <summary>Draws a mesh. All that share a mesh and a material are drawn in one go.</summary>
public sealed class MeshRenderer : Renderer
{
    public MeshRenderer()
    {
    }

    public MeshRenderer(Mesh mesh, Material material) => (Mesh, SharedMaterial) = (mesh, material);

    [field: EditorField]
    public Mesh? Mesh { get; set; }

    /// <summary>Only solid, lit materials cast shadows at all.</summary>
    [field: EditorField]
    public bool CastsShadows { get; set; } = true;

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;
}
