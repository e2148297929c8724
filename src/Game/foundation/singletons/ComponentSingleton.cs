namespace CoinShover;

/// <summary>A manager that lives on a scene object and writes itself into <see cref="Instance"/> when it is created.</summary>
public abstract class ComponentSingleton<T> : Component where T : ComponentSingleton<T>
{
    static readonly SingletonObject<T> s_singleton_object = new();

    readonly Subscriptions m_subscriptions = new();

    /// <inheritdoc cref="SingletonObject{T}.Instance"/>
    public static T Instance
    {
        get => s_singleton_object.Instance;
        protected set => s_singleton_object.Instance = value;
    }

    /// <inheritdoc cref="SingletonObject{T}.create_unit_test_instance"/>
    public static T create_unit_test_instance(
        SceneObject? parent_object = null, Dictionary<string, object?>? serialized_fields = null) =>
        s_singleton_object.create_unit_test_instance(parent_object, serialized_fields);

    /// <summary>
    /// Listens to a static event until this manager is destroyed, so that a scene that is left takes its managers with
    /// it: <c>listen(() => Machine.on_machine_startup_event += on_startup, () => Machine.on_machine_startup_event -= on_startup)</c>.
    /// </summary>
    protected void listen(Action subscribe, Action unsubscribe) => m_subscriptions.add(subscribe, unsubscribe);

    /// <summary>One that the manager turns on and off as it needs it, and that is off when it is destroyed.</summary>
    protected Subscription subscription(Action subscribe, Action unsubscribe) => m_subscriptions.make(subscribe, unsubscribe);

    protected sealed override void on_destroy()
    {
        m_subscriptions.undo_all();
        s_singleton_object.forget((T)this);
        on_destroyed();
    }

    /// <summary>After the manager has stopped listening, when it is destroyed.</summary>
    protected virtual void on_destroyed() { }
}
