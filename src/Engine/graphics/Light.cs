namespace CoinShover.Engine;

/// <summary>
/// The key light: parallel rays along its object's forward direction. A camera uses the first light that shares a layer
/// with it; one that has none gets a shadowless light from over the viewer's left shoulder.
/// </summary>
public sealed class Light : Component
{
    static readonly List<Light> s_active = [];

    [field: EditorField]
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    [field: EditorField]
    public float Intensity { get; set; } = 1;

    /// <summary>A bit for each layer that it lights.</summary>
    [field: EditorField]
    public int CullingMask { get; set; } = 1;

    /// <summary>How much of the light a shadow takes away, from 0 to 1.</summary>
    [field: EditorField]
    public float ShadowStrength { get; set; } = 0.8f;

    /// <summary>The part of the world that has shadows. The smaller it is, the finer they are.</summary>
    [field: EditorField]
    public Bounds ShadowBounds { get; set; } = new(new Vector3(0, 0, -0.4f), new Vector3(3, 2.2f, 5));

    public static Light? for_camera(Camera camera)
    {
        foreach (var light in s_active)
        {
            if ((light.CullingMask & camera.CullingMask) != 0)
                return light;
        }
        return null;
    }

    protected override void on_enable() => s_active.Add(this);

    protected override void on_disable() => s_active.Remove(this);
}
