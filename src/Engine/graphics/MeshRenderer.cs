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

    /// <summary>
    /// Drawn turned about its own Y axis so that its Z axis points up the screen, as a coin's face reads upright at
    /// whatever turn it lies at. Only the picture turns: the body keeps its own, so a round mesh looks the same otherwise.
    /// </summary>
    [field: EditorField]
    public bool Upright { get; set; }

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;

    /// <summary>
    /// The placement turned about its own Y axis so that its Z axis leans as far up the screen as it can. Seen from
    /// straight above or below that axis, as a coin on its rim is seen from over its top, no turn reads better, and it
    /// is left as it is.
    /// </summary>
    /// <param name="screen_up">Up the screen, in the world.</param>
    public static Matrix4x4 upright(in Matrix4x4 placement, Vector3 screen_up)
    {
        var y = new Vector3(placement.M21, placement.M22, placement.M23);
        var axis = Vector3.Normalize(y);
        var along = screen_up - axis * Vector3.Dot(axis, screen_up);
        float length = along.Length();
        if (!(length > 0.2f * screen_up.Length()))
            return placement;
        var z = along / length;
        var x = Vector3.Cross(axis, z);
        float x_scale = new Vector3(placement.M11, placement.M12, placement.M13).Length();
        float z_scale = new Vector3(placement.M31, placement.M32, placement.M33).Length();
        var turned = placement;
        (turned.M11, turned.M12, turned.M13) = (x.X * x_scale, x.Y * x_scale, x.Z * x_scale);
        (turned.M31, turned.M32, turned.M33) = (z.X * z_scale, z.Y * z_scale, z.Z * z_scale);
        return turned;
    }
}
