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
        foreach (var (candidate, parameters) in candidates(target.GetType(), method, arguments.Length))
        {
            if (fits(parameters, arguments))
                return candidate.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        throw new MissingMethodException(target.GetType().Name, method);
    }

    /// <summary>The methods of a type by name and number of parameters, in the order that reflection gives them.</summary>
    static readonly Dictionary<(Type, string, int), (MethodInfo Method, Type[] Parameters)[]> s_candidates = [];

    /// <summary>
    /// Looked up once for each, as plugins are called many times a second and reflection copies what it gives. The search,
    /// whose query captures the name, is apart, so that a known one allocates nothing.
    /// </summary>
    static (MethodInfo Method, Type[] Parameters)[] candidates(Type type, string method, int count)
    {
        lock (s_candidates)
        {
            if (!s_candidates.TryGetValue((type, method, count), out var found))
                s_candidates[(type, method, count)] = found = find_candidates(type, method, count);
            return found;
        }
    }

    static (MethodInfo Method, Type[] Parameters)[] find_candidates(Type type, string method, int count)
    {
        const BindingFlags ANY = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        return [.. type.GetMethods(ANY)
            .Select(candidate => (candidate, parameters: candidate.GetParameters()))
            .Where(pair => pair.candidate.Name == method && pair.parameters.Length == count)
            .Select(pair => (pair.candidate, pair.parameters.Select(parameter => parameter.ParameterType).ToArray()))];
    }

    static bool fits(Type[] parameters, object?[] arguments)
    {
        for (int i = 0; i < parameters.Length; i++)
        {
            if (arguments[i] is { } argument && !parameters[i].IsInstanceOfType(argument))
                return false;
        }
        return true;
    }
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
