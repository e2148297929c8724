namespace CoinShover;

/// <summary>Calls a named callback when its object is clicked.</summary>
public sealed class OnClickUseCallbackRegistry : OnClickBase, ICallbackConsumer
{
    [EditorField] internal string m_callback_name = "";

    /// <summary>The index passed to the callback.</summary>
    [EditorField] internal int m_callback_parameter;

    /// <summary>The sender passed to the callback; this object when unset.</summary>
    [EditorField] internal SceneObject? m_callback_object;

    /// <summary>Call the global registry, not the registries above this object.</summary>
    [EditorField] internal bool m_use_default_registry;

    ICallbackRegistry? m_callback_registry;

    public IEnumerable<string> CallbackNames => [m_callback_name];

    public bool UseDefaultRegistry => m_use_default_registry;

    public void on_click()
    {
        if (!Enabled)
            return;
        SceneObject sender = m_callback_object.live() ?? SceneObject;
        CallbackRegistry.call_from(this, ref m_callback_registry, m_callback_name, m_callback_parameter, sender);
    }
}
