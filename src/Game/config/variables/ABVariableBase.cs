namespace CoinShover;

/// <summary>The game's handle on one remotely tunable value: its key, and its cell in the resolved configuration.</summary>
public abstract class ABVariableBase
{
    public const string BASE_LAYER_NAME = "published";
    public const string OVERRIDE_LAYER_NAME = "debug-override";
    public const string CODE_DEFINED_LAYER_NAME = "code-default";
    public const string SPLIT_TEST_LAYER_NAME = "split-test";

    static readonly Dictionary<uint, ABVariableBase> s_list_master = [];
    static RemoteConfig? s_config;

    readonly uint m_name_hash;
    ValueElem? m_registry_elem;

    protected ABVariableBase(string name)
    {
        Name = name;
        m_name_hash = Hash.h(name);
        s_list_master.TryAdd(m_name_hash, this);
    }

    /// <summary>The kinds of listing that can be asked for.</summary>
    public enum VariableValueType
    {
        Dashboard,
        Local,
        CodeDefault,
        OverridesOnly,
    }

    /// <summary>Raised when the bound cell is written. A resolution replaces the cell instead, and raises nothing.</summary>
    public event Action? OnValueChanged;

    /// <summary>The remote key.</summary>
    public string Name { get; }

    /// <summary>The value written in code, which holds until a configuration says otherwise.</summary>
    public abstract object? DefaultValue { get; }

    internal static IReadOnlyCollection<ABVariableBase> All => s_list_master.Values;

    /// <summary>Where overrides are written; null until the set-up has made that layer.</summary>
    protected static ValueRegistry? Overrides => s_config?.find_active_segment(OVERRIDE_LAYER_NAME)?.Contents;

    /// <summary>The resolved cell, found again after each resolution; null while there is no configuration.</summary>
    protected ValueElem? Elem
    {
        get
        {
            if (m_registry_elem is null && s_config?.Registry.find_by_key(m_name_hash) is { } elem)
            {
                m_registry_elem = elem;
                elem.OnChangedEvent += on_changed_listener;
                elem.OnDeleteEvent += on_delete_listener;
            }
            return m_registry_elem;
        }
    }

    public static ABVariableBase? get_variable(uint name_hash_in) => s_list_master.GetValueOrDefault(name_hash_in);

    public static void set_remote_config(RemoteConfig? config_in)
    {
        s_config = config_in;
        foreach (var variable in All)
            variable.on_delete_listener(variable.m_registry_elem);
    }

    /// <summary>Takes effect at the next resolution.</summary>
    public static void clear_debug_override(uint name_hash) => Overrides?.remove_elem(name_hash);

    /// <inheritdoc cref="clear_debug_override(uint)"/>
    public void clear_debug_override() => clear_debug_override(m_name_hash);

    /// <summary>
    /// Puts the default into the code-default layer, and into the resolved registry unless a layer got there first.
    /// </summary>
    internal void register_variable()
    {
        if (s_config is null)
            return;

        s_config.Registry.register_name(Name);
        if (!s_config.Registry.has_key(m_name_hash))
            write_default(s_config.Registry);
        if (s_config.find_active_segment(CODE_DEFINED_LAYER_NAME) is { } defaults)
            write_default(defaults.Contents);
        _ = Elem;
    }

    protected abstract void write_default(ValueRegistry registry);

    void on_changed_listener(ValueElem elem, bool updating) => OnValueChanged?.Invoke();

    void on_delete_listener(ValueElem? elem)
    {
        elem?.OnChangedEvent -= on_changed_listener;
        elem?.OnDeleteEvent -= on_delete_listener;
        m_registry_elem = null;
    }
}
