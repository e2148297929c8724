namespace CoinShover;

/// <summary>
/// Gives renderers a board's locked look while it is enabled, and its open look once disabled: their colour, and the
/// sparkles under them, which a closed board does not show; and widgets, which the screens draw, the same colour. What
/// enables it (such as the padlock of the board's card, which shows while the board is closed) is up to the scene.
/// </summary>
public sealed class PuzzleLockStateChange : Component
{
    [EditorField] internal Renderer? m_mesh_render;
    [EditorField] internal Renderer?[] m_multiple_part_mesh_render = [];
    [EditorField] internal UIWidget?[] m_widgets = [];
    [EditorField] internal Color m_unlock_shader_color = Color.hex(0x7F7F7F);
    [EditorField] internal Color m_lock_shader_color = Color.hex(0x2D2D2D);

    /// <summary>The copy of each renderer's material that this look colours, made the first time.</summary>
    private readonly Dictionary<Renderer, Material> m_material_mapping = [];

    protected override void on_enable() => apply(m_lock_shader_color, sparkles_on: false);

    protected override void on_disable() => apply(m_unlock_shader_color, sparkles_on: true);

    /// <summary>The copies go with the renderers, which go with the scene that holds them both.</summary>
    protected override void on_destroy() => m_material_mapping.Clear();

    private void apply(Color color, bool sparkles_on)
    {
        foreach (var widget in m_widgets)
        {
            if (widget.is_live())
                widget.Color = color;
        }
        foreach (var renderer in Renderers)
        {
            if (!renderer.is_live())
                continue;
            if (!m_material_mapping.TryGetValue(renderer, out var material))
                m_material_mapping[renderer] = material = renderer.Material;
            material.Color = color;
            foreach (var sparkles in renderer.get_components_in_children<ParticleSystem>(include_inactive: true))
                sparkles.SceneObject.set_active(sparkles_on);
        }
    }

    private IEnumerable<Renderer> Renderers
    {
        get
        {
            if (m_mesh_render is { } one)
                yield return one;
            foreach (var renderer in m_multiple_part_mesh_render)
            {
                if (renderer is not null)
                    yield return renderer;
            }
        }
    }
}
