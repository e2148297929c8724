/*
 * Applies platform and screen-shape overrides to its object, at creation or at start as
 * m_apply_on_start chooses. The restriction is checked first, because an object that is being
 * destroyed needs none of the later steps. Each later step searches its own list and leaves the
 * object as it was when nothing matches, so the lists can be filled independently of each other.
 */
namespace CoinShover;

/// <summary>Adjusts its object to the platform and the shape of the screen, or removes it on platforms it is not for.</summary>
public sealed class PlatformSpecifics : Component
{
    public sealed record MaterialPerPlatform(Platform Platform, Material Mat);

    public sealed record LocalScalePerPlatform(Platform Platform, Vector3 LocalScale);

    public sealed record LocalScalePerAspectRatio(AspectRatioClass AspectRatio, Vector3 LocalScale);

    public sealed record LocalPositionPerPlatform(Platform Platform, Vector3 LocalPosition);

    public sealed record LocalPositionPerAspectRatio(AspectRatioClass AspectRatio, Vector3 LocalPosition);

    public sealed record FontPerPlatform(Platform Platform, Font Font, Material Mat);

    public sealed record TextMeshTextPerPlatform(Platform Platform, string Text);

    /// <summary>Applies when the scene starts the component and not when it creates it.</summary>
    [EditorField] internal bool m_apply_on_start;

    /// <summary>The platforms on which the object may exist; empty means all.</summary>
    [EditorField] internal List<Platform> m_restrict_platform = [];
    /// <summary>
    /// The first entry for a platform is used; a later duplicate has no effect.
    /// </summary>
    [EditorField] internal List<MaterialPerPlatform> m_material_per_platform = [];

    // For the scale and the position, an entry for the screen wins over one for the platform.
    [EditorField] internal List<LocalScalePerPlatform> m_local_scale_per_platform = [];
    [EditorField] internal List<LocalScalePerAspectRatio> m_local_scale_per_aspect_ratio = [];
    [EditorField] internal List<LocalPositionPerPlatform> m_local_position_per_platform = [];
    [EditorField] internal List<LocalPositionPerAspectRatio> m_local_position_per_aspect_ratio = [];
    [EditorField] internal List<FontPerPlatform> m_font_per_platform = [];
    [EditorField] internal List<TextMeshTextPerPlatform> m_text_mesh_text_per_platform = [];

    /// <summary>
    /// With apply_platform_restriction false, the object is kept even on a platform outside the
    /// list. Only the platform can be chosen by the caller: the aspect ratio is read from
    /// AspectRatios in the steps that use it.
    /// </summary>
    public void apply_specifics(Platform platform, bool apply_platform_restriction)
    {
        if (apply_platform_restriction && !apply_restrict_platform(platform))
        {
            return;
        }

        apply_material(platform);
        apply_local_scale(platform);
        apply_local_position(platform);
        apply_font(platform);
        apply_text_mesh_text(platform);
    }

    /// <returns>Whether the object stays.</returns>
    public bool apply_restrict_platform(Platform platform)
    {
        // With only Android listed, iPhone gives false and the object goes; with nothing listed,
        // every platform gives true.
        bool stays = m_restrict_platform.Count == 0 || m_restrict_platform.Contains(platform);
        if (!stays)
        {
            SceneObject.destroy();
        }

        return stays;
    }

    public void apply_material(Platform platform)
    {
        if (m_material_per_platform.Find(entry => entry.Platform == platform) is { } found)
        {
            SceneObject.get_component<Renderer>()?.SharedMaterial = found.Mat;
        }
    }

    /// <summary>
    /// A missing entry makes its lookup null, so the chain falls through from screen shape to
    /// platform to the present scale. With entries matching both, the platform's is ignored; with
    /// neither, the scale is written back unchanged.
    /// </summary>
    public void apply_local_scale(Platform platform) => Transform.LocalScale =
        m_local_scale_per_aspect_ratio.Find(entry => entry.AspectRatio == AspectRatios.get_aspect_ratio())?.LocalScale
        ?? m_local_scale_per_platform.Find(entry => entry.Platform == platform)?.LocalScale
        ?? Transform.LocalScale;

    /// <summary>
    /// Falls through in the same order as the scale, independently of it: the scale may come from a
    /// screen entry while the position comes from a platform entry.
    /// </summary>
    public void apply_local_position(Platform platform) => Transform.LocalPosition =
        m_local_position_per_aspect_ratio.Find(entry => entry.AspectRatio == AspectRatios.get_aspect_ratio())?.LocalPosition
        ?? m_local_position_per_platform.Find(entry => entry.Platform == platform)?.LocalPosition
        ?? Transform.LocalPosition;

    public void apply_font(Platform platform)
    {
        if (m_font_per_platform.Find(entry => entry.Platform == platform) is { } found)
        {
            // The label and the renderer are handled separately, so an object with just one of
            // them still gets its half of the entry.
            if (SceneObject.get_component<UILabel>() is { } label)
            {
                label.Style = label.Style with { Font = found.Font };
            }

            // The queue is set on a new material, because setting it on the entry's own would
            // change it for everything else that uses that material.
            SceneObject.get_component<Renderer>()?.SharedMaterial =
                new Material(found.Mat) { RenderQueue = Material.TRANSPARENT_QUEUE };
        }
    }

    public void apply_text_mesh_text(Platform platform)
    {
        if (m_text_mesh_text_per_platform.Find(entry => entry.Platform == platform) is { } found)
        {
            SceneObject.get_component<UILabel>()?.Text = found.Text;
        }
    }

    protected override void on_create()
    {
        if (!m_apply_on_start)
        {
            apply_specifics(Platforms.Platform, true);
        }
    }

    /// <summary>
    /// Tests the flag the opposite way to on_create, so that one setting of it applies the
    /// specifics in just one of the two.
    /// </summary>
    protected override void on_start()
    {
        if (m_apply_on_start)
        {
            apply_specifics(Platforms.Platform, true);
        }
    }
}
