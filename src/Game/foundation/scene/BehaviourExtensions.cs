using System.Diagnostics.CodeAnalysis;

namespace CoinShover;

/// <summary>Helpers for components that can be switched on and off.</summary>
public static class BehaviourExtensions
{
    /// <summary>Enabled, on an object that is active in the hierarchy.</summary>
    public static bool is_active([NotNullWhen(true)] this Component? behaviour) =>
        behaviour.is_live() && behaviour.Enabled && behaviour.SceneObject.ActiveInHierarchy;

    /// <summary>Makes a child object at the parent's origin, with a <typeparamref name="T"/>.</summary>
    public static T? add_child<T>(this Component? parent, string child_name) where T : Component
    {
        if (!parent.is_live())
            return null;
        var child = new SceneObject(child_name);
        GameHelper.add_child_to_parent(child.Transform, parent.Transform);
        return child.Transform as T ?? child.add_component<T>();
    }
}
