namespace CoinShover;

/// <summary>Puts the low-detail model where it stands on an iPhone, and the high-detail one on every other device.</summary>
public sealed class MeshSwapExample : Component
{
    [EditorField] internal SceneObject? m_high_poly_object;
    [EditorField] internal SceneObject? m_low_poly_object;

    protected override void on_create()
    {
        SceneObject? template = Platforms.Platform == Platform.iPhone ? m_low_poly_object : m_high_poly_object;
        template.live()?.copy(Transform.Position, Quaternion.Identity);
    }
}
