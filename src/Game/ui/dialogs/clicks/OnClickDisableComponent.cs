namespace CoinShover;

/// <summary>Switches any components off. With none, a click is not even remembered.</summary>
public sealed class OnClickDisableComponent : OnClickDisable
{
    [EditorField] internal Component[] m_components_to_disable = [];

    protected override IEnumerable<Component> Targets => m_components_to_disable;

    protected override bool HasWork => m_components_to_disable.Length > 0;
}
