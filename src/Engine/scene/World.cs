namespace CoinShover.Engine;

/// <summary>The scene's roots, and the lists that tell the frame loop whom to call.</summary>
internal static class World
{
    static readonly Queue<Component> s_unstarted = [];
    static readonly Queue<EngineObject> s_doomed = [];

    public static List<SceneObject> Roots { get; } = [];
    public static CallbackList Frame { get; } = new(Callback.Frame, "on_frame");
    public static CallbackList LateFrame { get; } = new(Callback.LateFrame, "on_late_frame");
    public static CallbackList PhysicsStep { get; } = new(Callback.PhysicsStep, "on_physics_step");
    public static CallbackList Gui { get; } = new(Callback.Gui, "on_gui");

    static readonly CallbackList[] s_lists = [Frame, LateFrame, PhysicsStep, Gui];

    public static void enlist(Component component, bool needs_start)
    {
        if (needs_start)
            s_unstarted.Enqueue(component);
        foreach (CallbackList list in s_lists)
            list.add_if_wanted(component);
    }

    public static void delist(Component component)
    {
        foreach (CallbackList list in s_lists)
            list.remove(component);
    }

    public static void run_starts()
    {
        // A start that holds the world keeps those after it waiting until the hold is over.
        while (!WorldHold.IsHolding && s_unstarted.TryDequeue(out Component? component))
            component.start_if_due();
    }

    /// <summary>Makes the next start callback that is due; false when none is left.</summary>
    internal static bool start_next()
    {
        if (!s_unstarted.TryDequeue(out Component? component))
            return false;
        component.start_if_due();
        return true;
    }

    public static void destroy_later(EngineObject doomed) => s_doomed.Enqueue(doomed);

    public static void run_destroys()
    {
        while (s_doomed.TryDequeue(out EngineObject? doomed))
            doomed.destroy_now();
    }

    /// <summary>Makes one callback on every component of every active object.</summary>
    public static void broadcast(Callback callback)
    {
        foreach (Component component in SceneObject.find_components<Component>())
            if (component.is_live() && component.SceneObject.ActiveInHierarchy)
                component.call(callback);
    }

    public static void clear()
    {
        while (Roots.Count > 0)
            Roots[^1].destroy_now();
        s_unstarted.Clear();
        s_doomed.Clear();
        foreach (CallbackList list in s_lists)
            list.clear();
    }
}
