namespace CoinShover;

/// <summary>Callbacks by name, and the walk up the scene hierarchy from one registry component to the next.</summary>
public class CallbackRegistry : ICallbackRegistry
{
    readonly Dictionary<string, CallbackRegistryDelegate?> m_callbacks = [];

    public virtual void register_callback(string name, CallbackRegistryDelegate? callback) => m_callbacks[name] = callback;

    public void unregister_callback(string name) => m_callbacks.Remove(name);

    /// <summary>
    /// Forgets the name while it still calls this callback, so that what a newer copy registered under it stays. A
    /// component that registers in the global registry does this when it is destroyed, or the registry keeps it alive.
    /// </summary>
    public void unregister_callback(string name, CallbackRegistryDelegate callback)
    {
        if (m_callbacks.TryGetValue(name, out var known) && Equals(known, callback))
            m_callbacks.Remove(name);
    }

    public virtual bool call(string name, int index, SceneObject? sender)
    {
        if (!m_callbacks.TryGetValue(name, out var callback))
            return false;
        callback?.Invoke(index, sender);
        return true;
    }

    public virtual IEnumerable<string> get_callbacks() => m_callbacks.Keys;

    /// <summary>The nearest registry at or above the position, which is left just above that registry's object.</summary>
    public static ICallbackRegistry? find_next_registry(ref SceneObject? position)
    {
        while (position.is_live())
        {
            var registry = position.get_component<ICallbackRegistry>();
            position = position.Transform.Parent?.SceneObject;
            if (registry != null)
                return registry;
        }
        return null;
    }

    /// <summary>The nearest registry from the start upward or, given a previous one, the next above that.</summary>
    public static ICallbackRegistry? find_registry(SceneObject? start, ICallbackRegistry? previous)
    {
        while (previous != null && find_next_registry(ref start) is { } registry && registry != previous)
            continue;
        return find_next_registry(ref start);
    }

    /// <summary>Asks the registries from the start upward until one knows the name.</summary>
    public static bool call_any(string name, int index, SceneObject? sender, SceneObject? search_start)
    {
        while (find_next_registry(ref search_start) is { } registry)
        {
            if (registry.call(name, index, sender))
                return true;
        }
        return false;
    }

    /// <summary>What every consumer does to call a name.</summary>
    /// <param name="nearest">The consumer's memory of the first registry that it found above itself.</param>
    internal static void call_from<T>(T consumer, ref ICallbackRegistry? nearest, string? name, int index, SceneObject? sender)
        where T : Component, ICallbackConsumer
    {
        if (string.IsNullOrEmpty(name))
            return;
        if (consumer.UseDefaultRegistry)
        {
            DefaultCallbackRegistry.Instance.call(name, index, sender);
            return;
        }

        var registry = nearest ??= find_registry(consumer.SceneObject, null);
        while (registry != null && !registry.call(name, index, sender))
            registry = find_registry(consumer.SceneObject, registry);
    }
}
