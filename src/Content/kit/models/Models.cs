namespace CoinShover.Content;

/// <summary>Scene objects that show a mesh.</summary>
public static class Models
{
    static readonly Mesh s_bulb = Meshes.sphere(1, segments: 12);

    public static SceneObject part(string name, Mesh mesh, Material material, bool casts_shadows = true) =>
        node(name, new MeshRenderer(mesh, material) { CastsShadows = casts_shadows });

    /// <summary>A lit bulb in its glow. Its two renderers' <see cref="Renderer.Tint"/> dims it.</summary>
    public static SceneObject bulb(Color color, float radius) =>
        part("Bulb", s_bulb, Materials.bulb(color), casts_shadows: false)
            .with(part("Halo", Mesh.Quad, Materials.halo(color.with_alpha(0.6f))).scaled(6.5f))
            .scaled(radius);
}
