namespace CoinShover.Engine;

/// <summary>A named node of the scene: a transform, ordered components and ordered children.</summary>
public sealed partial class SceneObject : EngineObject
{
    public const string UNTAGGED = "Untagged";

    readonly List<Component> m_components;
    bool m_destroying, m_destroyed;

    /// <summary>Makes an active object at the root of the scene.</summary>
    public SceneObject(string name = "New Scene Object") : this(name, in_scene: true) { }

    /// <param name="components">Room for this many components, the transform among them: a copy knows how many it takes.</param>
    SceneObject(string name, bool in_scene, int components = 4)
    {
        Name = name;
        m_components = new(components);
        Transform = new Transform { SceneObject = this };
        m_components.Add(Transform);
        if (in_scene)
            enter_scene();
    }

    /// <summary>Makes an object outside the scene, such as a template: no callback runs until it joins the scene.</summary>
    public static SceneObject inert(string name) => new(name, in_scene: false);

    /// <summary>An inert object with room for a known number of components, the transform among them, and of children.</summary>
    internal static SceneObject inert(string name, int components, int children)
    {
        SceneObject made = new(name, in_scene: false, components);
        made.Transform.reserve_children(children);
        return made;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = UNTAGGED;

    /// <summary>0 to 31: the bit that cameras and ray casts test in their masks.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => m_components;

    /// <summary>The same list, for the engine's walks of every widget in every frame: quicker to read than through its interface.</summary>
    internal List<Component> ComponentList => m_components;

    /// <summary>
    /// The first widget rectangle and the first layout among the components, whether present or not, as the layout of the
    /// widgets, which asks in every frame, last found them; forgotten as a component comes or goes.
    /// </summary>
    internal (UIRect? Rect, UILayout? Layout)? WidgetParts { get; set; }
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>False for a template and all below it.</summary>
    public bool IsInScene => Transform.Root.SceneObject.IsSceneRoot;

    internal bool IsSceneRoot { get; private set; }
    internal bool SurvivesSceneLoads { get; private set; }
    internal override bool IsPresent => !m_destroyed;

    /// <summary>The creation, enable and disable callbacks that follow from it run inside this call.</summary>
    public void set_active(bool active)
    {
        ActiveSelf = active;
        refresh_activity();
    }

    /// <summary>Keeps this object's whole tree when another scene loads.</summary>
    public void keep_across_scenes() => Transform.Root.SceneObject.SurvivesSceneLoads = true;

    /// <summary>By index, as a loop over the children as a list would make an enumerator at each object of the tree.</summary>
    public void set_layer_recursively(int layer)
    {
        Layer = layer;
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.get_child(i).SceneObject.set_layer_recursively(layer);
    }

    public T add_component<T>() where T : Component => (T)add_component(typeof(T));
    public Component add_component(Type type) => attach((Component)Activator.CreateInstance(type, nonPublic: true)!);
    public T get_or_add_component<T>() where T : Component => get_component<T>() ?? add_component<T>();

    /// <summary>Takes a component made with <c>new</c>. On an active object its creation callback runs at once.</summary>
    public T attach<T>(T component) where T : Component
    {
        if (component.SceneObject is not null)
            throw new InvalidOperationException($"{component} is already attached.");
        component.SceneObject = this;
        m_components.Add(component);
        WidgetParts = null;
        component.refresh();
        return component;
    }

    /// <summary>
    /// Copies this tree into the scene, under <paramref name="parent"/> or at the root. The copy keeps the source's
    /// local placement, and references within the tree point into the copy.
    /// </summary>
    public SceneObject copy(Transform? parent = null)
    {
        SceneObject copy = copy_inert();
        copy.Name += "(Clone)";
        return copy.place(parent);
    }

    /// <summary>Copies this tree to the root of the scene, placed before any of its callbacks runs.</summary>
    public SceneObject copy(Vector3 position, Quaternion rotation)
    {
        SceneObject copy = copy_inert();
        copy.Name += "(Clone)";
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        return copy.place(null);
    }

    public SceneObject copy_inert() => TreeCopier.copy(this);

    /// <summary>Puts an inert object into the scene, with its local placement as it stands.</summary>
    public SceneObject place(Transform? parent = null)
    {
        if (parent.is_live())
            Transform.set_parent(parent, keep_world: false);
        else if (Transform.Parent is null && !IsSceneRoot)
            enter_scene();
        return this;
    }

    public override void destroy_now()
    {
        if (m_destroying)
            return;
        var spares = s_spare_lists ??= [];
        var (tree, components, pending) = spares.TryPop(out var spare) ? spare : ([], [], []);
        // The tree in the order of descendants(): each object before its children, and those in their order.
        pending.Push(this);
        while (pending.TryPop(out SceneObject? next))
        {
            tree.Add(next);
            for (int i = next.Transform.ChildCount - 1; i >= 0; i--)
                pending.Push(next.Transform.get_child(i).SceneObject);
        }
        foreach (SceneObject member in tree)
        {
            member.m_destroying = true;
            components.AddRange(member.m_components);
        }
        refresh_activity();
        foreach (Component component in components)
            component.take_down();

        Transform.leave_parent();
        leave_root();
        foreach (SceneObject member in tree)
        {
            member.m_destroyed = true;
            foreach (Component component in member.m_components)
                component.mark_destroyed();
        }
        tree.Clear();
        components.Clear();
        spares.Push((tree, components, pending));
    }

    /// <summary>
    /// What destroying gathers the tree in, kept for the next: coins and effects are destroyed many times a minute. A
    /// component's taking down may destroy another tree meanwhile, which takes lists of its own.
    /// </summary>
    [ThreadStatic] static Stack<(List<SceneObject>, List<Component>, Stack<SceneObject>)>? s_spare_lists;

    public override string ToString() => Name;

    internal void detach(Component component)
    {
        m_components.Remove(component);
        WidgetParts = null;
    }

    internal void enter_scene()
    {
        IsSceneRoot = true;
        World.Roots.Add(this);
        refresh_activity();
    }

    internal void leave_root()
    {
        if (IsSceneRoot)
            World.Roots.Remove(this);
        IsSceneRoot = SurvivesSceneLoads = false;
    }

    /// <summary>All flags of the tree change before the first callback, so that a callback sees its siblings as active.</summary>
    internal void refresh_activity()
    {
        if (spread_activity())
            refresh_components();
    }

    /// <summary>Brings in the roots of a scene together, so that any creation callback can find all the others.</summary>
    internal static void enter_scene_together(IReadOnlyList<SceneObject> roots)
    {
        foreach (SceneObject root in roots)
        {
            root.IsSceneRoot = true;
            World.Roots.Add(root);
            root.spread_activity();
        }
        foreach (SceneObject root in roots)
            root.refresh_components();
    }

    bool spread_activity()
    {
        bool active = ActiveSelf && !m_destroying && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? IsSceneRoot);
        if (active == ActiveInHierarchy)
            return false;
        ActiveInHierarchy = active;
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.get_child(i).SceneObject.spread_activity();
        return true;
    }

    void refresh_components()
    {
        for (int i = 0; i < m_components.Count; i++)
        {
            Component component = m_components[i];
            if (!ActiveInHierarchy)
                component.stop_all_routines();
            component.refresh();
            if (i < m_components.Count && m_components[i] != component)
                i = -1; // The callback removed a component; refreshing the others again is harmless.
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform child = Transform.get_child(i);
            if (child.SceneObject.ActiveSelf)
                child.SceneObject.refresh_components();
            if (i >= Transform.ChildCount || Transform.get_child(i) != child)
                i = -1; // Likewise for a callback that rearranged the children.
        }
    }
}
