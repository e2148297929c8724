namespace CoinShover;

/// <summary>
/// A plugin that an ad network's bridge calls by method name, found by its "instance" on the first call that needs it.
/// A phone without it answers every call with nothing, which is not taken for a plugin: that call throws, and the next
/// tries again.
/// </summary>
public sealed class NeededPlugin(string class_name)
{
    readonly PluginObject m_class = new(class_name);

    public bool IsFound { get; private set; }

    /// <summary>The plugin, once found; a call that may do without it asks <see cref="IsFound"/> first.</summary>
    public PluginObject Class => m_class;

    public PluginObject get()
    {
        if (!IsFound)
        {
            _ = m_class.call<object>("instance") ?? throw new InvalidOperationException($"No plugin {class_name}");
            IsFound = true;
        }
        return m_class;
    }

    /// <summary>Looks for it again at the next call, as after the phone's plugins have changed.</summary>
    public void forget() => IsFound = false;
}
