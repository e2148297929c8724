namespace CoinShover;

/// <summary>Switches off, after they have been drawn once, labels that exist only to have their letters prepared.</summary>
public sealed class DynamicFontHelper : Component
{
    [EditorField] internal SceneObject[] m_forced_dynamic_font_generators = [];

    protected override void on_start() => this.wait_to_call(() => WidgetTools.set_active(m_forced_dynamic_font_generators, false));
}
