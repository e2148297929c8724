namespace CoinShover.Engine;

/// <summary>
/// A piece of behaviour or data on a scene object. One made with <c>new</c> is attached to nothing and reads as not
/// live until <see cref="SceneObject.attach{T}"/> takes it.
/// </summary>
public abstract partial class Component : EngineObject
{
    [EditorField] bool m_enabled = true;
    bool m_created, m_started, m_destroying, m_destroyed;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;

    public string Name
    {
        get => SceneObject?.Name ?? "";
        set => SceneObject.Name = value;
    }

    public bool Enabled
    {
        get => m_enabled;
        set
        {
            m_enabled = value;
            refresh();
        }
    }

    /// <summary>True between the enable and the disable callback.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal override bool IsPresent => SceneObject is not null && !m_destroyed;

    public T? get_component<T>() where T : class => SceneObject?.get_component<T>();
    public T[] get_components<T>() where T : class => SceneObject?.get_components<T>() ?? [];

    public T? get_component_where<T>(Func<T, bool> passes) where T : class => SceneObject?.get_component_where(passes);

    public T? get_component_in_children<T>(bool include_inactive = false) where T : class =>
        SceneObject?.get_component_in_children<T>(include_inactive);

    public T[] get_components_in_children<T>(bool include_inactive = false) where T : class =>
        SceneObject?.get_components_in_children<T>(include_inactive) ?? [];

    public T? get_component_in_parent<T>(bool include_inactive = false) where T : class =>
        SceneObject?.get_component_in_parent<T>(include_inactive);

    /// <summary>
    /// Runs the routine's first step now and the rest in later frames, until it ends or this component's object is
    /// deactivated or destroyed. On an inactive object nothing runs, and the handle is already finished.
    /// </summary>
    public Routine start_routine(IEnumerator steps) => Routines.start(this, steps);

    public void stop_routine(Routine? routine) => routine?.stop();
    public void stop_routine(IEnumerator? steps) => Routines.stop(this, steps);
    public void stop_all_routines() => Routines.stop_all(this);

    public override void destroy_now()
    {
        if (!IsPresent || m_destroying)
            return;
        take_down();
        SceneObject.detach(this);
        mark_destroyed();
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Once, when the object is first active; also for a disabled component.</summary>
    protected virtual void on_create() { }

    protected virtual void on_enable() { }

    /// <summary>Once, before the first recurring callback and after the creation of all that arrived with it.</summary>
    protected virtual void on_start() { }

    protected virtual void on_frame() { }
    protected virtual void on_late_frame() { }

    /// <summary>Before each physics step; <see cref="Time.Delta"/> is the step's length meanwhile.</summary>
    protected virtual void on_physics_step() { }

    /// <summary>The immediate-mode GUI pass, after the late frame.</summary>
    protected virtual void on_gui() { }

    protected virtual void on_disable() { }

    /// <summary>Only for a component whose creation callback ran.</summary>
    protected virtual void on_destroy() { }

    protected virtual void on_pause(bool paused) { }
    protected virtual void on_quit() { }

    /// <summary>Makes one callback; an exception is logged and goes no further.</summary>
    internal void call(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Create: on_create(); break;
                case Callback.Enable: on_enable(); break;
                case Callback.Start: on_start(); break;
                case Callback.Frame: on_frame(); break;
                case Callback.LateFrame: on_late_frame(); break;
                case Callback.PhysicsStep: on_physics_step(); break;
                case Callback.Gui: on_gui(); break;
                case Callback.Disable: on_disable(); break;
                case Callback.Destroy: on_destroy(); break;
                case Callback.Pause: on_pause(true); break;
                case Callback.Resume: on_pause(false); break;
                case Callback.Quit: on_quit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.exception(exception);
        }
    }

    bool IsOnActiveObject => !m_destroying && SceneObject is { ActiveInHierarchy: true };

    /// <summary>Makes whichever of the creation, enable and disable callbacks the present state calls for.</summary>
    internal void refresh()
    {
        if (!m_created && IsOnActiveObject)
        {
            m_created = true;
            call(Callback.Create);
        }

        bool running = m_enabled && IsOnActiveObject;
        if (running == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = running;
        if (running)
            World.enlist(this, needs_start: !m_started);
        else
            World.delist(this);
        call(running ? Callback.Enable : Callback.Disable);
    }

    internal void start_if_due()
    {
        if (m_started || !IsActiveAndEnabled)
            return;
        m_started = true;
        call(Callback.Start);
    }

    internal void take_down()
    {
        if (m_destroying)
            return;
        m_destroying = true;
        refresh();
        if (m_created)
            call(Callback.Destroy);
        stop_all_routines();
    }

    internal void mark_destroyed() => m_destroyed = true;

    /// <summary>How many routines run on this component, so that most deactivations need no search.</summary>
    internal int m_routine_count;
}
