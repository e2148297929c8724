namespace CoinShover;

/// <summary>Adjusts its object to the platform and the shape of the screen, or removes it on platforms it is not for.</summary>
public sealed class PlatformSpecifics : Component
{
    public sealed record MaterialPerPlatform(Platform platform, Material mat);

    public sealed record LocalScalePerPlatform(Platform platform, Vector3 local_scale);

    public sealed record LocalScalePerAspectRatio(AspectRatioClass aspect_ratio, Vector3 local_scale);

    public sealed record LocalPositionPerPlatform(Platform platform, Vector3 local_position);

    public sealed record LocalPositionPerAspectRatio(AspectRatioClass aspect_ratio, Vector3 local_position);

    public sealed record FontPerPlatform(Platform platform, Font font, Material mat);

    public sealed record TextMeshTextPerPlatform(Platform platform, string text);

    /// <summary>Applies when the scene starts the component and not when it creates it.</summary>
    [EditorField] internal bool m_apply_on_start;

    /// <summary>The platforms on which the object may exist; empty means all.</summary>
    [EditorField] internal List<Platform> restrict_platform = [];
    [EditorField] internal List<MaterialPerPlatform> material_per_platform = [];

    // For the scale and the position, an entry for the screen wins over one for the platform.
    [EditorField] internal List<LocalScalePerPlatform> local_scale_per_platform = [];
    [EditorField] internal List<LocalScalePerAspectRatio> local_scale_per_aspect_ratio = [];
    [EditorField] internal List<LocalPositionPerPlatform> local_position_per_platform = [];
    [EditorField] internal List<LocalPositionPerAspectRatio> local_position_per_aspect_ratio = [];
    [EditorField] internal List<FontPerPlatform> font_per_platform = [];
    [EditorField] internal List<TextMeshTextPerPlatform> text_mesh_text_per_platform = [];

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
        bool stays = restrict_platform.Count == 0 || restrict_platform.Contains(platform);
        if (!stays)
        {
            SceneObject.destroy();
        }

        return stays;
    }

    public void apply_material(Platform platform)
    {
        if (material_per_platform.Find(entry => entry.platform == platform) is { } found)
        {
            SceneObject.get_component<Renderer>()?.SharedMaterial = found.mat;
        }
    }

    public void apply_local_scale(Platform platform) => Transform.LocalScale =
        local_scale_per_aspect_ratio.Find(entry => entry.aspect_ratio == AspectRatios.GetAspectRatio())?.local_scale
        ?? local_scale_per_platform.Find(entry => entry.platform == platform)?.local_scale
        ?? Transform.LocalScale;

    public void apply_local_position(Platform platform) => Transform.LocalPosition =
        local_position_per_aspect_ratio.Find(entry => entry.aspect_ratio == AspectRatios.GetAspectRatio())?.local_position
        ?? local_position_per_platform.Find(entry => entry.platform == platform)?.local_position
        ?? Transform.LocalPosition;

    public void apply_font(Platform platform)
    {
        if (font_per_platform.Find(entry => entry.platform == platform) is { } found)
        {
            if (SceneObject.get_component<UILabel>() is { } label)
            {
                label.Style = label.Style with { Font = found.font };
            }

            SceneObject.get_component<Renderer>()?.SharedMaterial =
                new Material(found.mat) { RenderQueue = Material.TRANSPARENT_QUEUE };
        }
    }

    public void apply_text_mesh_text(Platform platform)
    {
        if (text_mesh_text_per_platform.Find(entry => entry.platform == platform) is { } found)
        {
            SceneObject.get_component<UILabel>()?.Text = found.text;
        }
    }

    protected override void on_create()
    {
        if (!m_apply_on_start)
        {
            apply_specifics(Platforms.platform, true);
        }
    }

    protected override void on_start()
    {
        if (m_apply_on_start)
        {
            apply_specifics(Platforms.platform, true);
        }
    }
}
