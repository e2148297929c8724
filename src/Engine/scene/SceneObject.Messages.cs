using System.Buffers;
using System.Reflection;

namespace CoinShover.Engine;

public sealed partial class SceneObject
{
    /// <summary>A method that a message reaches, and the type of its one parameter; null when it takes none.</summary>
    readonly record struct Receiver(MethodInfo Method, Type? Wanted);

    static readonly Dictionary<(Type, string), Receiver[]> s_receivers = [];

    /// <summary>
    /// Calls the method of that name, public or not, on every component that has one taking the argument or nothing.
    /// An inactive object receives no message. Returns whether any component took it.
    /// </summary>
    public bool send_message(string method, object? argument = null)
    {
        if (!ActiveInHierarchy)
            return false;
        // A receiver may add or remove components: those that were there when the message came hear it. Widgets send
        // messages at every touch, so the copy is lent rather than made.
        int count = m_components.Count;
        Component[] present = ArrayPool<Component>.Shared.Rent(count);
        m_components.CopyTo(present);
        bool received = false;
        try
        {
            for (int i = 0; i < count; i++)
                received |= present[i].IsPresent && deliver(present[i], method, argument);
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(present, clearArray: true);
        }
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
        Array.Exists(receivers(component, method), receiver => receiver.Wanted is not { } wanted
            || (argument is null ? !wanted.IsValueType : wanted.IsAssignableFrom(argument)));

    static bool deliver(Component component, string method, object? argument)
    {
        foreach (var (receiver, wanted) in receivers(component.GetType(), method))
        {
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

    /// <remarks>The search, whose query captures the name, is apart, so that a known pair allocates nothing.</remarks>
    static Receiver[] receivers(Type type, string method) =>
        s_receivers.TryGetValue((type, method), out Receiver[]? known) ? known : find_receivers(type, method);

    static Receiver[] find_receivers(Type type, string method)
    {
        const BindingFlags OWN = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        List<MethodInfo> found = [];
        for (Type? t = type; t is not null; t = t.BaseType)
            found.AddRange(t.GetMethods(OWN).Where(m => m.Name == method && m.GetParameters().Length <= 1));
        return s_receivers[(type, method)] =
        [
            .. found.OrderByDescending(m => m.GetParameters().Length)
                .Select(m => new Receiver(m, m.GetParameters().FirstOrDefault()?.ParameterType)),
        ];
    }
}
