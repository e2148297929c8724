using System.Reflection;

namespace CoinShover.Engine;

public sealed partial class SceneObject
{
    static readonly Dictionary<(Type, string), MethodInfo[]> s_receivers = [];

    /// <summary>
    /// Calls the method of that name, public or not, on every component that has one taking the argument or nothing.
    /// An inactive object receives no message. Returns whether any component took it.
    /// </summary>
    public bool send_message(string method, object? argument = null)
    {
        if (!ActiveInHierarchy)
            return false;
        bool received = false;
        foreach (Component component in m_components.ToArray())
            received |= component.IsPresent && deliver(component, method, argument);
        return received;
    }

    /// <summary>Whether one of the components has a method that a message of this name could reach.</summary>
    public bool understands(string method) => m_components.Exists(c => receivers(c.GetType(), method).Length > 0);

    /// <summary>
    /// Whether a message of this name that carries a value of this type, or null, reaches one of the components.
    /// </summary>
    public bool understands(string method, Type? argument) => m_components.Exists(c => takes(c.GetType(), method, argument));

    /// <summary>Whether a component of this type has a method that a message of this name and argument reaches.</summary>
    public static bool takes(Type component, string method, Type? argument) =>
        Array.Exists(receivers(component, method), receiver => receiver.GetParameters() is not [var wanted]
            || (argument is null ? !wanted.ParameterType.IsValueType : wanted.ParameterType.IsAssignableFrom(argument)));

    static bool deliver(Component component, string method, object? argument)
    {
        foreach (MethodInfo receiver in receivers(component.GetType(), method))
        {
            Type? wanted = receiver.GetParameters().FirstOrDefault()?.ParameterType;
            if (wanted is not null && !(argument is null ? !wanted.IsValueType : wanted.IsInstanceOfType(argument)))
                continue;
            try
            {
                object? result = receiver.Invoke(
                    component, BindingFlags.DoNotWrapExceptions, null, wanted is null ? [] : [argument], null);
                if (result is IEnumerator steps)
                    component.start_routine(steps);
            }
            catch (Exception exception)
            {
                Log.exception(exception);
            }
            return true;
        }
        return false;
    }

    static MethodInfo[] receivers(Type type, string method)
    {
        const BindingFlags OWN = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        if (s_receivers.TryGetValue((type, method), out MethodInfo[]? known))
            return known;
        List<MethodInfo> found = [];
        for (Type? t = type; t is not null; t = t.BaseType)
            found.AddRange(t.GetMethods(OWN).Where(m => m.Name == method && m.GetParameters().Length <= 1));
        return s_receivers[(type, method)] = [.. found.OrderByDescending(m => m.GetParameters().Length)];
    }
}
