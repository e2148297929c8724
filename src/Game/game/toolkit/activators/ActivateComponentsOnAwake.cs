namespace CoinShover;

/// <summary>Enables some components when it is created.</summary>
public sealed class ActivateComponentsOnAwake : Component
{
    [EditorField] internal List<Component> m_components = [];

    protected override void on_create() => m_components.ForEach(component => component.Enabled = true);
}
