namespace CoinShover;

/// <summary>Base of the components that call a named callback when something happens to them.</summary>
public abstract class CallbackConsumer : Component, ICallbackConsumer
{
    [EditorField] internal string m_callback_name = "";

    /// <summary>The index passed to the callback.</summary>
    [EditorField] internal int m_callback_parameter;

    /// <summary>The sender passed to the callback.</summary>
    [EditorField] internal SceneObject? m_callback_object;

    /// <summary>Call the global registry, not the registries above this object.</summary>
    [EditorField] internal bool m_use_default_registry;

    ICallbackRegistry? m_callback_registry;

    public virtual IEnumerable<string> CallbackNames => [m_callback_name];

    public bool UseDefaultRegistry => m_use_default_registry;

    protected void call() => call(m_callback_object);

    protected void call(SceneObject? sender) => call(m_callback_name, sender);

    protected void call(string? name, SceneObject? sender) =>
        CallbackRegistry.call_from(this, ref m_callback_registry, name, m_callback_parameter, sender);
}
