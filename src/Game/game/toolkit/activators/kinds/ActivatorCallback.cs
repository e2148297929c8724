/*
 * Calls a callback by name on activation, through the lookup that CallbackRegistry.call_from
 * shares among consumers.
 */
namespace CoinShover;

/// <summary>Calls a named callback. The settings are those of a <see cref="CallbackConsumer"/>.</summary>
public sealed class ActivatorCallback : Activator, ICallbackConsumer
{
    [EditorField] internal string m_callback_name = "";
    [EditorField] internal int m_callback_parameter;
    [EditorField] internal SceneObject? m_callback_object;
    [EditorField] internal bool m_use_default_registry;

    ICallbackRegistry? m_callback_registry;

    public IEnumerable<string> CallbackNames => [m_callback_name];

    public bool UseDefaultRegistry => m_use_default_registry;

    /// <summary>
    /// The nearest registry is kept after the first search; if it does not know the name, the
    /// registries above it are asked.
    /// </summary>
    public override void activate() =>
        CallbackRegistry.call_from(this, ref m_callback_registry, m_callback_name, m_callback_parameter, m_callback_object);
}
