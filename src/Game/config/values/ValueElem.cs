namespace CoinShover;

/// <summary>
/// One typed configuration value. Every cell can be read as any type: what it cannot convert to reads as zero or null,
/// and what it cannot convert from is ignored. An index of -1 means the whole value.
/// </summary>
public abstract class ValueElem(uint type, uint name_hash)
{
    public static readonly uint TYPE_INT = Hash.four_cc("INT_");
    public static readonly uint TYPE_FLOAT = Hash.four_cc("FLT_");
    public static readonly uint TYPE_DOUBLE = Hash.four_cc("DBL_");
    public static readonly uint TYPE_BOOL = Hash.four_cc("BOOL");
    public static readonly uint TYPE_STRING = Hash.four_cc("STR_");
    public static readonly uint TYPE_OBJECT = Hash.four_cc("OBJ_");
    public static readonly uint TYPE_INT_ARRAY = Hash.four_cc("INTA");
    public static readonly uint TYPE_FLOAT_ARRAY = Hash.four_cc("FLTA");
    public static readonly uint TYPE_DOUBLE_ARRAY = Hash.four_cc("DBLA");
    public static readonly uint TYPE_STRING_ARRAY = Hash.four_cc("STRA");

    static readonly Dictionary<uint, string> s_type_names = new()
    {
        [TYPE_INT] = "Int",
        [TYPE_FLOAT] = "Float",
        [TYPE_DOUBLE] = "Double",
        [TYPE_BOOL] = "Bool",
        [TYPE_STRING] = "String",
        [TYPE_OBJECT] = "Object",
        [TYPE_INT_ARRAY] = "IntArray",
        [TYPE_FLOAT_ARRAY] = "FloatArray",
        [TYPE_DOUBLE_ARRAY] = "DoubleArray",
        [TYPE_STRING_ARRAY] = "StringArray",
    };

    bool m_save;

    /// <summary>Raised after a setter, with the <c>is_updating</c> flag that the setter was given.</summary>
    public event Action<ValueElem, bool>? OnChangedEvent;

    /// <summary>Raised when the owning registry removes or replaces the cell.</summary>
    public event Action<ValueElem>? OnDeleteEvent;

    public uint Type { get; } = type;
    public uint NameHash { get; } = name_hash;

    /// <summary>The order of the layer that last wrote the cell; -1 until one has.</summary>
    public int Order { get; set; } = -1;

    /// <summary>A new cell of this type and name, holding this cell's value or else the given cell's, converted.</summary>
    public abstract ValueElem clone(ValueElem? elem_in = null);

    public abstract void clear();

    /// <summary>Takes another cell's value, converted to this cell's type.</summary>
    public virtual void set_elem(ValueElem elem_in, bool is_updating = false) { }

    public virtual int get_int(int index_in = -1) => 0;
    public virtual float get_float(int index_in = -1) => 0;
    public virtual double get_double(int index_in = -1) => 0;
    public virtual bool get_bool() => false;
    public virtual string? get_string(string? format_in = null, int index_in = -1) => null;
    public virtual object? get_object() => null;
    public virtual int[]? get_int_array() => null;
    public virtual float[]? get_float_array() => null;
    public virtual double[]? get_double_array() => null;
    public virtual string[]? get_string_array() => null;

    public virtual void set_int(int int_in, bool is_updating = false, int index_in = -1) { }
    public virtual void set_float(float float_in, bool is_updating = false, int index_in = -1) { }
    public virtual void set_double(double double_in, bool is_updating = false, int index_in = -1) { }
    public virtual void set_bool(bool bool_in, bool is_updating = false) { }
    public virtual void set_string(string? string_in, bool is_updating = false, int index_in = -1) { }
    public virtual void set_object(object? object_in, bool is_updating = false) { }
    public virtual void set_int_array(int[]? array_in, bool is_updating = false) { }
    public virtual void set_float_array(float[]? array_in, bool is_updating = false) { }
    public virtual void set_double_array(double[]? array_in, bool is_updating = false) { }
    public virtual void set_string_array(string[]? array_in, bool is_updating = false) { }

    public virtual int get_array_count() => 0;
    public virtual void delete_array_elem(int index_in) { }
    public virtual void delete_string_in_array(string? string_in) { }
    public virtual void clear_array() { }

    /// <summary>The value as JSON: its text form, with texts quoted and escaped.</summary>
    public virtual string to_json() => get_string() ?? "null";

    public virtual void mark_for_save(bool status_in) => m_save = status_in;
    public bool should_save() => m_save;

    public bool is_type(uint type_in) => Type == type_in;
    public string type_as_string() => s_type_names.GetValueOrDefault(Type, "Unknown");

    public void on_changed(bool is_updating) => OnChangedEvent?.Invoke(this, is_updating);
    public void on_delete() => OnDeleteEvent?.Invoke(this);
}

/// <summary>A cell whose value is a <typeparamref name="T"/>.</summary>
public abstract class ValueElem<T>(uint type, uint name_hash, T empty) : ValueElem(type, name_hash)
{
    readonly T m_empty = empty;

    protected T m_value = empty;

    public sealed override ValueElem clone(ValueElem? elem_in = null)
    {
        var copy = create();
        copy.m_value = elem_in is null ? copy_value() : value_of(elem_in);
        return copy;
    }

    public sealed override void clear() => store(m_empty, false);

    public sealed override void set_elem(ValueElem elem_in, bool is_updating = false) => store(value_of(elem_in), is_updating);

    protected abstract ValueElem<T> create();

    protected abstract T value_of(ValueElem elem);

    protected virtual T copy_value() => m_value;

    protected void store(T value, bool is_updating)
    {
        m_value = value;
        on_changed(is_updating);
    }
}
