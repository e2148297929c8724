namespace CoinShover;

/// <summary>What every kind of named value does; a kind only says which writes are changes.</summary>
public abstract class TypedNamedValue<T>(string name, T initial_value) : NamedValueBase(name)
{
    T m_value = initial_value;

    /// <summary>A write that changes nothing calls no listener, so it may be made every frame.</summary>
    public T Value
    {
        get => m_value;
        set
        {
            if (is_same(m_value, value))
                return;
            m_value = value;
            raise_changed();
        }
    }

    public override Type Type => typeof(T);

    public override object? BoxedValue => m_value;

    public static implicit operator T(TypedNamedValue<T>? source) => source.get_value()!;

    /// <summary>Subscribed to another value's changes, makes this value follow that one.</summary>
    public void on_changed_listener(NamedValueBase? update_from) => Value = (update_from as TypedNamedValue<T>).get_value()!;

    public void set_time_tracked_value_internal(T new_value)
    {
        Value = new_value;
        stamp_time();
    }

    /// <summary>While the value is null, every write is a change.</summary>
    protected virtual bool is_same(T current, T written) =>
        current != null && EqualityComparer<T>.Default.Equals(current, written);
}
