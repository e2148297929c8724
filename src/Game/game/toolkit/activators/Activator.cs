namespace CoinShover;

/// <summary>Performs one small action when its trigger fires, and may undo it when its untrigger fires.</summary>
public abstract class Activator : Component
{
    public enum TriggerType
    {
        OnEnable, OnAwake, OnRequest, OnDisable, OnDestroy, OnSpawn, OnLanding, OnCollection, OnGutter, OnClick,
        OnSavedFromGutter, OnTransform, OnRevert, OnDisplay,
    }

    /// <summary>Lets code pick an activator among several of one kind.</summary>
    public enum EventIdentifier { Undefined, SuperCoinShowerEffect }

    [EditorField] internal TriggerType m_trigger_type = TriggerType.OnRequest;
    [EditorField] internal TriggerType m_untrigger_type = TriggerType.OnRequest;
    [EditorField] internal EventIdentifier m_event_identifier;

    /// <summary>Seconds of game time. A delayed action is lost when the object is deactivated first.</summary>
    [EditorField] internal float m_activation_delay, m_deactivation_delay;

    /// <summary>The name of a bool A/B variable that must be true for activation; empty for no such gate.</summary>
    [EditorField, ConfigKey(typeof(bool))] internal string m_enabled_leanplum_variable_name = "";

    /// <summary>The gate opens on false.</summary>
    [EditorField] internal bool m_invert_leanplum_variable_value;

    ABVariableBool? m_gate;

    public EventIdentifier Identifier => m_event_identifier;

    public static void activate_all_activators(Component component, TriggerType trigger) =>
        activate_all_activators(component.SceneObject, trigger);

    /// <summary>
    /// The activators being fired, each call's after those of the calls that it fires from: an activation that fires
    /// another object's trigger adds that object's at the end and takes them off again before it returns.
    /// </summary>
    static readonly List<Activator> s_firing = [];

    /// <summary>
    /// Fires the trigger on the object's own activators, as they stand when it fires. One whose two triggers are equal is
    /// only activated.
    /// </summary>
    public static void activate_all_activators(SceneObject scene_object, TriggerType trigger)
    {
        if (!scene_object.is_live())
            return;
        int first = s_firing.Count;
        IReadOnlyList<Component> components = scene_object.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Activator activator)
                s_firing.Add(activator);
        }

        int end = s_firing.Count;
        try
        {
            for (int i = first; i < end; i++)
            {
                Activator activator = s_firing[i];
                if (trigger == activator.m_trigger_type)
                    activator.delayed_activate();
                else if (trigger == activator.m_untrigger_type)
                    activator.delayed_deactivate();
            }
        }
        finally
        {
            s_firing.RemoveRange(first, end - first);
        }
    }

    public abstract void activate();

    public virtual void deactivate() { }

    public virtual void validity_checks() { }

    public void request() => fire(TriggerType.OnRequest);

    public void object_spawned() => fire(TriggerType.OnSpawn);

    public void object_landed() => fire(TriggerType.OnLanding);

    public void object_collected() => fire(TriggerType.OnCollection);

    public void object_guttered() => fire(TriggerType.OnGutter);

    /// <summary>The widget toolkit's click message.</summary>
    public void on_click() => fire(TriggerType.OnClick);

    protected override void on_create()
    {
        if (!string.IsNullOrEmpty(m_enabled_leanplum_variable_name))
            m_gate = ABVariableBase.get_variable(Hash.h(m_enabled_leanplum_variable_name)) as ABVariableBool;
        m_activation_delay = Math.Max(0f, m_activation_delay);
        fire(TriggerType.OnAwake);
    }

    protected override void on_enable() => fire(TriggerType.OnEnable);

    protected override void on_disable() => fire(TriggerType.OnDisable);

    protected override void on_destroy() => fire(TriggerType.OnDestroy);

    void fire(TriggerType trigger)
    {
        if (trigger == m_trigger_type)
            delayed_activate();
        if (trigger == m_untrigger_type)
            delayed_deactivate();
    }

    void delayed_activate()
    {
        if (m_gate != null && m_gate.Value == m_invert_leanplum_variable_value)
            return;
        // Called at once without a delay, which is nearly always, so that no delegate is made for every coin.
        if (m_activation_delay > 0f)
            this.wait_to_call(activate, m_activation_delay);
        else
            activate();
    }

    void delayed_deactivate()
    {
        if (m_deactivation_delay > 0f)
            this.wait_to_call(deactivate, m_deactivation_delay);
        else
            deactivate();
    }
}
