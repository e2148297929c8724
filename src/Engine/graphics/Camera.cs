namespace CoinShover.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearFlags
{
    SolidColor,
    Depth,
    Nothing,
}

/// <summary>
/// Draws some layers over the whole screen, looking along its object's forward direction; its scale is ignored.
/// Screen points are pixels and viewport points fractions, both from the bottom left, with z the distance ahead.
/// </summary>
public sealed class Camera : Component
{
    public const string MAIN_TAG = "MainCamera";

    static readonly List<Camera> s_active = [];

    /// <summary>The enabled cameras, in the order in which they were enabled.</summary>
    public static IReadOnlyList<Camera> All => s_active;

    /// <summary>The first enabled camera that is tagged "MainCamera".</summary>
    public static Camera? Main => s_active.Find(static camera => camera.SceneObject.Tag == MAIN_TAG);

    /// <summary>Cameras of greater depth draw later, over the others.</summary>
    [field: EditorField]
    public float Depth { get; set; }

    /// <summary>A bit for each layer that it sees.</summary>
    [field: EditorField]
    public int CullingMask { get; set; } = ~0;

    [field: EditorField]
    public ClearFlags ClearFlags { get; set; }

    [field: EditorField]
    public Color BackgroundColor { get; set; } = Color.Black;

    [field: EditorField]
    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees, in world units.</summary>
    [field: EditorField]
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Degrees from the bottom of the screen to its top.</summary>
    [field: EditorField]
    public float FieldOfView { get; set; } = 60;

    [field: EditorField]
    public float NearClip { get; set; } = 0.3f;

    [field: EditorField]
    public float FarClip { get; set; } = 100;

    /// <summary>
    /// Draws the picture smaller by this factor, toward the middle of the screen's top edge: what stood at the top stays
    /// there while the rest draws closer to it, and more of the world comes in at the sides and the bottom. At 1 the
    /// picture is as the field of view gives it.
    /// </summary>
    public float TopAnchoredScale { get; set => field = Math.Clamp(value, 0.1f, 1f); } = 1;

    public float Aspect => (float)Screen.Width / Screen.Height;

    /// <summary>From the world to the camera's own space.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>From the camera's space to clip space, where what it sees lies between -1 and 1 on all three axes.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var projection = Orthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, NearClip, FarClip)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                    float.DegreesToRadians(FieldOfView), Aspect, NearClip, FarClip);
            float scale = TopAnchoredScale;
            return projection * Matrix4x4.CreateScale(scale, scale, 2) * Matrix4x4.CreateTranslation(0, 1 - scale, -1);
        }
    }

    static Vector3 ScreenScale => new(Screen.Width, Screen.Height, 1);

    public bool sees(int layer) => (CullingMask & (1 << layer)) != 0;

    public Vector3 world_to_viewport_point(Vector3 point)
    {
        var local = Vector3.Transform(point, View);
        var size = size_at(local.Z == 0 ? 1e-6f : local.Z);
        return new Vector3(local.X / size.X + Centre.X, local.Y / size.Y + Centre.Y, local.Z);
    }

    public Vector3 viewport_to_world_point(Vector3 point)
    {
        var across = (new Vector2(point.X, point.Y) - Centre) * size_at(point.Z);
        return Transform.Position + Vector3.Transform(new Vector3(across, point.Z), Transform.Rotation);
    }

    public Vector3 world_to_screen_point(Vector3 point) => world_to_viewport_point(point) * ScreenScale;
    public Vector3 screen_to_world_point(Vector3 point) => viewport_to_world_point(point / ScreenScale);

    /// <summary>The ray from the near plane through a pixel.</summary>
    public Ray screen_point_to_ray(Vector2 point)
    {
        var near = screen_to_world_point(new Vector3(point, NearClip));
        return new Ray(near, Vector3.Normalize(screen_to_world_point(new Vector3(point, NearClip + 1)) - near));
    }

    protected override void on_enable() => s_active.Add(this);

    protected override void on_disable() => s_active.Remove(this);

    /// <summary>The viewport point straight ahead of the camera.</summary>
    Vector2 Centre => new(0.5f, 1 - TopAnchoredScale / 2);

    /// <summary>The width and height that the whole screen spans at a distance.</summary>
    Vector2 size_at(float distance) =>
        new Vector2(2 * Aspect, 2) / TopAnchoredScale
            * (Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));
}
