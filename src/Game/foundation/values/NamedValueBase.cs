namespace CoinShover;

/// <summary>Hears that a named value has changed or is being thrown away.</summary>
public delegate void NamedValueAction(NamedValueBase value);

/// <summary>A piece of observable state: a manager writes it, and the UI's bindings find it by name and follow it.</summary>
[Shared]
public abstract class NamedValueBase(string name)
{
    float m_last_change_time;

    /// <summary>Raised after a write that really changed the value.</summary>
    public event NamedValueAction? on_changed_event;

    public event NamedValueAction? on_disconnect_event;

    public string Name { get; protected set; } = name;

    public abstract Type Type { get; }

    /// <summary>The value, for those who do not know its kind.</summary>
    public abstract object? BoxedValue { get; }

    /// <summary>Game time since the last time-tracked write, whether or not that changed the value.</summary>
    public float SecondsSinceLastChange => Time.Now - m_last_change_time;

    /// <summary>Tells the bindings to let go of this value.</summary>
    public void disconnect() => on_disconnect_event?.Invoke(this);

    protected void raise_changed() => on_changed_event?.Invoke(this);

    protected void stamp_time() => m_last_change_time = Time.Now;
}
