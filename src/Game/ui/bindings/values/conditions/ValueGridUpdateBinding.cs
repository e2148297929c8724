namespace CoinShover;

/// <summary>Has its grid laid out again whenever a value changes.</summary>
public sealed class ValueGridUpdateBinding : ValueBoolBinding
{
    protected override void trigger_binding(SceneObject target, bool result) => get_component<UIGrid>()?.RepositionNow = true;
}
