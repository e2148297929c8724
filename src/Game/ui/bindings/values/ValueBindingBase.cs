namespace CoinShover;

/// <summary>
/// Shows a named value without code of its own. It looks for the value in every frame until it exists, then follows it,
/// also while disabled, and looks again if the value disconnects.
/// </summary>
public abstract class ValueBindingBase : Component, INamedValueConsumer
{
    [EditorField] internal string m_named_value = "";

    readonly ValueLink m_link;
    NamedValueRegistry? m_value_registry;

    protected ValueBindingBase() => m_link = new ValueLink(on_value_changed_listener);

    public string NamedValue => m_named_value;

    public virtual IEnumerable<string> NamedValues => [m_named_value];

    /// <summary>Null while unbound.</summary>
    protected NamedValueBase? Bound => m_link.Value;

    protected virtual NamedValueRegistry Registry => m_value_registry ?? NamedValueRegistry.Root;

    /// <summary>Whether a value that exists at creation is shown at once, not in the first frame.</summary>
    protected virtual bool BindsWhenCreated => true;

    public bool cache_value_registry() => (m_value_registry ??= NamedValueRegistry.Root) != null;

    /// <summary>Affects later look-ups only; null is ignored.</summary>
    public void override_value_registry(NamedValueRegistry? registry) => m_value_registry = registry ?? m_value_registry;

    /// <summary>Lets go of the value, and follows the one of this name from the next frame on.</summary>
    public virtual void set_named_value(string name)
    {
        disconnect_trigger();
        m_named_value = name;
    }

    public virtual void disconnect_trigger() => m_link.release();

    public virtual void validity_checks()
    {
        if (string.IsNullOrEmpty(m_named_value))
            Log.error("Invalid m_named_value!");
    }

    protected abstract bool accepts(NamedValueBase value);

    /// <summary>Shows what the bound value holds now.</summary>
    protected abstract void on_value_changed_listener();

    protected virtual void on_bound() => on_value_changed_listener();

    /// <summary>In each frame in which the name holds a value of another kind.</summary>
    protected virtual void on_wrong_kind() { }

    protected virtual void bind()
    {
        if (Bound != null || Registry.get_named_value(m_named_value) is not { } value)
            return;
        if (!accepts(value))
        {
            on_wrong_kind();
            return;
        }
        m_link.hold(value);
        on_bound();
    }

    protected override void on_create()
    {
        if (BindsWhenCreated)
            bind();
    }

    protected override void on_frame() => bind();

    protected override void on_destroy() => disconnect_trigger();
}

/// <summary>A binding for the values that hold one type.</summary>
public abstract class ValueBindingBase<T> : ValueBindingBase
{
    /// <summary>What the value holds; the type's default while unbound.</summary>
    protected T? Content => (Bound as TypedNamedValue<T>).get_value();

    protected sealed override bool accepts(NamedValueBase value) => value is TypedNamedValue<T>;
}
