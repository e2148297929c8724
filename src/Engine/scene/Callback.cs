using System.Reflection;

namespace CoinShover.Engine;

/// <summary>The calls that the engine makes on a component.</summary>
internal enum Callback { Create, Enable, Start, Frame, LateFrame, PhysicsStep, Gui, Disable, Destroy, Pause, Resume, Quit }

/// <summary>Finds out which callbacks a component class overrides, so that the others cost nothing.</summary>
internal static class Overrides
{
    static readonly Dictionary<(Type, string), bool> s_known = [];

    public static bool has(Type type, string method)
    {
        if (!s_known.TryGetValue((type, method), out bool found))
        {
            for (Type t = type; t != typeof(Component) && !found; t = t.BaseType!)
                found = t.GetMember(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Any(member => member is MethodInfo info && info.GetBaseDefinition().DeclaringType == typeof(Component));
            s_known[(type, method)] = found;
        }
        return found;
    }
}
