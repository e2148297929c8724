namespace CoinShover.Engine;

// Every search runs in hierarchy order: roots as they were made, parents before their children.
public sealed partial class SceneObject
{
    /// <summary>The first active object of that name.</summary>
    public static SceneObject? find(string name) => all_active().FirstOrDefault(candidate => candidate.Name == name);

    public static SceneObject[] find_with_tag(string tag) => [.. all_active().Where(candidate => candidate.Tag == tag)];

    /// <summary>The first such component on an active object.</summary>
    public static T? find_component<T>() where T : class
    {
        foreach (SceneObject root in World.Roots)
            if (root.ActiveSelf && root.get_component_in_children<T>() is { } found)
                return found;
        return null;
    }

    public static T[] find_components<T>() where T : class => [.. all_active().SelectMany(o => o.m_components.OfType<T>())];

    /// <summary>The objects at the root of the scene, active or not.</summary>
    public static IReadOnlyList<SceneObject> Roots => World.Roots;

    public T? get_component<T>() where T : class
    {
        foreach (Component component in m_components)
            if (component is T found && component.IsPresent)
                return found;
        return null;
    }

    public Component? get_component(Type type)
    {
        foreach (Component component in m_components)
            if (type.IsInstanceOfType(component))
                return component.live();
        return null;
    }

    /// <summary>Every one of that type, present or not; most objects have none, which costs nothing to say.</summary>
    public T[] get_components<T>() where T : class
    {
        if (m_destroyed)
            return [];
        int count = 0;
        foreach (Component component in m_components)
            count += component is T ? 1 : 0;
        if (count == 0)
            return [];

        var found = new T[count];
        count = 0;
        foreach (Component component in m_components)
            if (component is T one)
                found[count++] = one;
        return found;
    }

    /// <summary>The first of that type, present or not, that passes; asked often, it makes no list of them all.</summary>
    public T? get_component_where<T>(Func<T, bool> passes) where T : class
    {
        if (m_destroyed)
            return null;
        foreach (Component component in m_components)
            if (component is T one && passes(one))
                return one;
        return null;
    }

    /// <summary>Looks on this object, whether active or not, then below it.</summary>
    public T? get_component_in_children<T>(bool include_inactive = false) where T : class
    {
        T? found = get_component<T>();
        for (int i = 0; found is null && i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.get_child(i).SceneObject;
            if (include_inactive || child.ActiveSelf)
                found = child.get_component_in_children<T>(include_inactive);
        }
        return found;
    }

    public T[] get_components_in_children<T>(bool include_inactive = false) where T : class
    {
        if (m_destroyed)
            return [];
        List<T> found = [];
        add_components_in_children(found, include_inactive);
        return [.. found];
    }

    /// <summary>
    /// The same into the caller's list, which it empties first: a pooled coin asks for its colliders each time it comes and
    /// goes, dozens of times a minute, and a list kept for that makes no garbage.
    /// </summary>
    internal void get_components_in_children<T>(List<T> found, bool include_inactive = false) where T : class
    {
        found.Clear();
        if (!m_destroyed)
            add_components_in_children(found, include_inactive);
    }

    /// <summary>In the order of <see cref="descendants"/>, without a query: coins ask for their colliders whenever they come and go.</summary>
    void add_components_in_children<T>(List<T> found, bool include_inactive) where T : class
    {
        foreach (Component component in m_components)
        {
            if (component is T wanted)
                found.Add(wanted);
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.get_child(i).SceneObject;
            if (include_inactive || child.ActiveSelf)
                child.add_components_in_children(found, include_inactive);
        }
    }

    /// <summary>Looks on this object, then upward.</summary>
    public T? get_component_in_parent<T>(bool include_inactive = false) where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
            if ((include_inactive || t.SceneObject.ActiveInHierarchy) && t.SceneObject.get_component<T>() is { } found)
                return found;
        return null;
    }

    public T[] get_components_in_parent<T>(bool include_inactive = false) where T : class
    {
        List<T> found = [];
        for (Transform? t = Transform; t is not null; t = t.Parent)
            if (include_inactive || t.SceneObject.ActiveInHierarchy)
                found.AddRange(t.SceneObject.m_components.OfType<T>());
        return [.. found];
    }

    /// <summary>This object, then all below it.</summary>
    public IEnumerable<SceneObject> descendants(bool include_inactive = false)
    {
        Stack<SceneObject> pending = new([this]);
        while (pending.TryPop(out SceneObject? next))
        {
            yield return next;
            for (int i = next.Transform.ChildCount - 1; i >= 0; i--)
                if (next.Transform.get_child(i).SceneObject is var child && (include_inactive || child.ActiveSelf))
                    pending.Push(child);
        }
    }

    internal static IEnumerable<SceneObject> all_active() =>
        World.Roots.Where(root => root.ActiveSelf).SelectMany(root => root.descendants());
}
