namespace CoinShover;

/// <summary>Shows or hides all below its object; a child with a binding of this kind decides for its own subtree.</summary>
public sealed class ValueVisibilityBinding : ValueBoolBinding
{
    protected override void trigger_binding(SceneObject target, bool result)
    {
        apply_visibility(target, result);
        foreach (var child in target.Transform.Children)
            trigger_binding(child.SceneObject, child.get_component<ValueVisibilityBinding>()?.calc_parameter_state() ?? result);
    }
}
