using System.Reflection;

namespace CoinShover.Engine;

/// <summary>The bridge to the phone's plugins, which the host registers by their class names.</summary>
public static class Plugins
{
    static readonly Dictionary<string, object> s_plugins = [];

    public static void register(string class_name, object plugin) => s_plugins[class_name] = plugin;
    public static bool has(string class_name) => s_plugins.ContainsKey(class_name);

    /// <summary>The registered plugins.</summary>
    public static IEnumerable<object> All => s_plugins.Values;

    /// <summary>Sends a plugin's message to the scene object of that name, on the main thread, in the next frame.</summary>
    public static void send_message(string object_name, string method, string argument) =>
        MainThread.post(() => SceneObject.find(object_name)?.send_message(method, argument));

    internal static object? find(string class_name) => s_plugins.GetValueOrDefault(class_name);
    internal static void reset() => s_plugins.Clear();

    /// <summary>Calls the method of that name whose parameters fit. What it throws reaches the caller unwrapped.</summary>
    internal static object? invoke(object target, string method, object?[] arguments)
    {
        const BindingFlags ANY = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo found = target.GetType().GetMethods(ANY).FirstOrDefault(m => m.Name == method && fits(m.GetParameters(), arguments))
            ?? throw new MissingMethodException(target.GetType().Name, method);
        return found.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    static bool fits(ParameterInfo[] parameters, object?[] arguments) =>
        parameters.Length == arguments.Length
        && parameters.Zip(arguments).All(pair => pair.Second is null || pair.First.ParameterType.IsInstanceOfType(pair.Second));
}

/// <summary>The game's hold on one plugin class. On a host that lacks the plugin, calls do nothing and give the default.</summary>
public sealed class PluginObject(string class_name)
{
    public void call(string method, params object?[] arguments) => call<object>(method, arguments);

    public T? call<T>(string method, params object?[] arguments) =>
        Plugins.find(class_name) is { } plugin && Plugins.invoke(plugin, method, arguments) is T result ? result : default;
}

/// <summary>A game object that a plugin calls back by method name, possibly on a thread of its own.</summary>
public abstract class PluginProxy(string interface_name)
{
    public string InterfaceName => interface_name;

    public void call(string method, params object?[] arguments) => Plugins.invoke(this, method, arguments);
}
