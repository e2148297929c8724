namespace CoinShover.Desktop;

/// <summary>A point of view and the light in it.</summary>
/// <param name="View">From the world to the viewer's space: right +x, up +y, ahead +z.</param>
/// <param name="Projection">From the viewer's space to OpenGL's clip space; this is where the handedness turns.</param>
/// <param name="Shadows">The light's shadows, when it casts any.</param>
readonly record struct CameraView(Matrix4x4 View, Matrix4x4 Projection, Light? Light = null, ShadowMap? Shadows = null)
{
    static readonly Vector3 s_over_the_shoulder = Vector3.Normalize(new Vector3(-0.45f, 0.65f, -0.6f));

    public Matrix4x4 ViewProjection => View * Projection;

    public bool IsPerspective => Projection.M44 == 0;

    /// <summary>The direction of the key light, in the viewer's space.</summary>
    public Vector3 TowardsLight => Light is null
        ? s_over_the_shoulder
        : Vector3.TransformNormal(Vector3.Transform(-Vector3.UnitZ, Light.Transform.Rotation), View);

    public Vector3 LightColor => Light is null ? Vector3.One : Light.Color.to_vector().AsVector3() * Light.Intensity;
}
