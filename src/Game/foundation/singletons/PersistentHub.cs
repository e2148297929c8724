namespace CoinShover;

/// <summary>Finds or makes the components that live on a named scene object of their own, across scene loads.</summary>
public static class PersistentHub
{
    /// <param name="instance">The caller's cache; filled again when it is empty or its hub was destroyed.</param>
    public static T get<T>(ref T? instance, string object_name) where T : Component
    {
        if (instance.is_live())
            return instance;
        var host = SceneObject.find(object_name) ?? new SceneObject(object_name);
        host.keep_across_scenes();
        return instance = host.get_or_add_component<T>();
    }
}
