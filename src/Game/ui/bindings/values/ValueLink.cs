namespace CoinShover;

/// <summary>Holds one named value and listens to it, until it is released or the value disconnects.</summary>
sealed class ValueLink(Action on_changed)
{
    public NamedValueBase? Value { get; private set; }

    public void hold(NamedValueBase value)
    {
        release();
        Value = value;
        value.on_changed_event += on_value_changed_listener;
        value.on_disconnect_event += on_value_disconnect_listener;
    }

    public void release()
    {
        Value?.on_changed_event -= on_value_changed_listener;
        Value?.on_disconnect_event -= on_value_disconnect_listener;
        Value = null;
    }

    void on_value_changed_listener(NamedValueBase value) => on_changed();

    void on_value_disconnect_listener(NamedValueBase value) => release();
}
