namespace CoinShover;

/// <summary>A remotely tunable <typeparamref name="T"/> with a default written in code.</summary>
public abstract class ABVariableTemplate<T> : ABVariableBase
{
    protected ABVariableTemplate(string name, T default_value) : base(name)
    {
        Default = default_value;
        register_variable();
    }

    public T Default { get; }

    public sealed override object? DefaultValue => Default;

    /// <summary>
    /// The resolved value; the default until configuration is set up.
    /// Setting it writes a developer override, which shows after the next resolution.
    /// </summary>
    public T Value
    {
        get => Elem is { } elem ? read(elem) : Default;
        set
        {
            if (Overrides is { } overrides)
                write(overrides, value);
        }
    }

    protected abstract T read(ValueElem elem);

    protected abstract void write(ValueRegistry registry, T value);

    protected sealed override void write_default(ValueRegistry registry) => write(registry, Default);
}

/// <summary>A variable with the bounds that its author had in mind. They inform whoever tunes it and are never applied.</summary>
public abstract class ABVariableBounded<T, TBound>(string name, T default_value, TBound? min, TBound? max)
    : ABVariableTemplate<T>(name, default_value) where TBound : struct
{
    public TBound? Min { get; } = min;
    public TBound? Max { get; } = max;
}
