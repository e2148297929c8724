namespace CoinShover;

/// <summary>Shows or hides all below its object; a child with a binding of this kind decides for its own subtree.</summary>
public sealed class ValueVisibilityBinding : ValueBoolBinding
{
    protected override void trigger_binding(SceneObject target, bool result)
    {
        apply_visibility(target, result);
        // By index: a loop over the children as a list would make an enumerator at each object below.
        var children = target.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            trigger_binding(children[i].SceneObject, children[i].get_component<ValueVisibilityBinding>()?.calc_parameter_state() ?? result);
    }
}
