namespace CoinShover;

/// <summary>What a <see cref="PLRenderQueueModifier"/> keeps its place against: a widget, or else some renderers.</summary>
public sealed class PLRenderQueueTarget : Component
{
    [EditorField] internal Renderer[] m_renderers = [];
    [EditorField] internal UIWidget? m_ui_widget;

    /// <summary>The modifier changes its renderers' own materials, not the shared ones.</summary>
    [EditorField] internal bool m_use_instance_material;

    public Renderer[] Renderers => m_renderers;

    public UIWidget? UIWidget => m_ui_widget.live();

    public bool UseInstanceMaterial => m_use_instance_material;
}
