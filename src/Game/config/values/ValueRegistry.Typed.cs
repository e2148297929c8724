/*
 * Gives callers typed reads and writes over cells that are stored without regard to type. A read
 * asks find_in_chain for the nearest cell with the hash and lets that cell do the conversion. A
 * write goes through the private write helper, which sets the value first and only then adds a new
 * cell and raises OnValueAddedEvent, so listeners see the cell already filled. Overloads that take
 * a name register it and pass on its hash, so both forms reach the same cell.
 */
namespace CoinShover;

// Typed access. Reads convert from whatever cell they find, here or down the fallback chain. Writes convert into this
// registry's cell, or create one of their own type. The get_*_elem family creates a missing cell with a default.
public sealed partial class ValueRegistry
{
    /// <summary>
    /// A miss gives 0, which looks the same as a stored 0; has_key tells the two apart.
    /// </summary>
    public int get_int(uint name_hash) => find_in_chain(name_hash)?.get_int() ?? 0;
    public float get_float(uint name_hash) => find_in_chain(name_hash)?.get_float() ?? 0;
    public double get_double(uint name_hash) => find_in_chain(name_hash)?.get_double() ?? 0;
    public bool get_bool(uint name_hash) => find_in_chain(name_hash)?.get_bool() ?? false;

    /// <summary>
    /// The format reaches only a cell of this registry; an inherited cell is read without it. A
    /// miss gives an empty text, while a string cell that holds null gives null, so callers must
    /// allow for both.
    /// </summary>
    public string? get_string(uint name_hash, string? format_in = null) =>
        find_by_key(name_hash) is { } elem ? elem.get_string(format_in)
        : find_in_chain(name_hash) is { } inherited ? inherited.get_string()
        : "";

    public object? get_object(uint name_hash) => find_in_chain(name_hash)?.get_object();
    /// <summary>
    /// A miss gives null, not an empty array, so check before taking a length.
    /// </summary>
    public int[]? get_int_array(uint name_hash) => find_in_chain(name_hash)?.get_int_array();
    public float[]? get_float_array(uint name_hash) => find_in_chain(name_hash)?.get_float_array();
    public double[]? get_double_array(uint name_hash) => find_in_chain(name_hash)?.get_double_array();
    public string[]? get_string_array(uint name_hash) => find_in_chain(name_hash)?.get_string_array();

    /// <summary>
    /// These tests look at the nearest cell's own type, not at what it could convert to. A string
    /// cell holding "5" answers get_int with 5, yet is_int is false and is_string true. A missing
    /// cell fails them all.
    /// </summary>
    public bool is_int(uint name_hash) => is_type(name_hash, ValueElem.TYPE_INT);
    public bool is_float(uint name_hash) => is_type(name_hash, ValueElem.TYPE_FLOAT);
    public bool is_double(uint name_hash) => is_type(name_hash, ValueElem.TYPE_DOUBLE);
    public bool is_bool(uint name_hash) => is_type(name_hash, ValueElem.TYPE_BOOL);
    public bool is_string(uint name_hash) => is_type(name_hash, ValueElem.TYPE_STRING);
    public bool is_object(uint name_hash) => is_type(name_hash, ValueElem.TYPE_OBJECT);
    public bool is_int_array(uint name_hash) => is_type(name_hash, ValueElem.TYPE_INT_ARRAY);
    public bool is_float_array(uint name_hash) => is_type(name_hash, ValueElem.TYPE_FLOAT_ARRAY);
    public bool is_double_array(uint name_hash) => is_type(name_hash, ValueElem.TYPE_DOUBLE_ARRAY);
    public bool is_string_array(uint name_hash) => is_type(name_hash, ValueElem.TYPE_STRING_ARRAY);

    /// <summary>
    /// Looks in this registry only. If just the fallback has the value, say 7, a new cell with the
    /// default is made here and hides that 7 from later reads. An existing cell comes back as it
    /// is, whatever its type, and the default is ignored.
    /// </summary>
    public ValueElem get_int_elem(uint name_hash, int default_value = default) =>
        find_by_key(name_hash) ?? set_int(name_hash, default_value);

    /// <summary>
    /// Registering the name is what lets get_debug_status print it; a cell known only by its hash
    /// is listed as UnknownName.
    /// </summary>
    public ValueElem set_int(string name, int value, bool is_updating = false) =>
        set_int(register_name(name), value, is_updating);

    /// <summary>
    /// An existing cell keeps its type: writing 3 over a bool cell leaves a bool cell that holds
    /// true and reads back as 1.
    /// </summary>
    public ValueElem set_int(uint name_hash, int value, bool is_updating = false) =>
        write(name_hash, hash => new ValueElemInt(hash), elem => elem.set_int(value, is_updating));

    public ValueElem get_float_elem(uint name_hash, float default_value = default) =>
        find_by_key(name_hash) ?? set_float(name_hash, default_value);

    public ValueElem set_float(string name, float value, bool is_updating = false) =>
        set_float(register_name(name), value, is_updating);

    /// <summary>
    /// The returned cell is the registry's own. Calls such as remove_elem, clone or overlay can
    /// drop it, so look it up again after those instead of holding on to it.
    /// </summary>
    public ValueElem set_float(uint name_hash, float value, bool is_updating = false) =>
        write(name_hash, hash => new ValueElemFloat(hash), elem => elem.set_float(value, is_updating));

    public ValueElem get_double_elem(uint name_hash, double default_value = default) =>
        find_by_key(name_hash) ?? set_double(name_hash, default_value);

    public ValueElem set_double(string name, double value, bool is_updating = false) =>
        set_double(register_name(name), value, is_updating);

    public ValueElem set_double(uint name_hash, double value, bool is_updating = false) =>
        write(name_hash, hash => new ValueElemDouble(hash), elem => elem.set_double(value, is_updating));

    public ValueElem get_bool_elem(uint name_hash, bool default_value = default) =>
        find_by_key(name_hash) ?? set_bool(name_hash, default_value);

    public ValueElem set_bool(string name, bool value, bool is_updating = false) =>
        set_bool(register_name(name), value, is_updating);

    public ValueElem set_bool(uint name_hash, bool value, bool is_updating = false) =>
        write(name_hash, hash => new ValueElemBool(hash), elem => elem.set_bool(value, is_updating));

    /// <summary>
    /// With no default given, null is written to the new cell, so a later get_string returns null
    /// where a missing cell would have given an empty text.
    /// </summary>
    public ValueElem get_string_elem(uint name_hash, string? default_value = default) =>
        find_by_key(name_hash) ?? set_string(name_hash, default_value);

    public ValueElem set_string(string name, string? value, bool is_updating = false) =>
        set_string(register_name(name), value, is_updating);

    /// <summary>
    /// Over a bool cell the text is parsed, so "True" sets it to true.
    /// </summary>
    public ValueElem set_string(uint name_hash, string? value, bool is_updating = false) =>
        write(name_hash, hash => new ValueElemString(hash), elem => elem.set_string(value, is_updating));

    /// <summary>
    /// Even a null default creates a cell, after which has_key is true and the fallback is no
    /// longer asked.
    /// </summary>
    public ValueElem get_object_elem(uint name_hash, object? default_value = default) =>
        find_by_key(name_hash) ?? set_object(name_hash, default_value);

    public ValueElem set_object(string name, object? value, bool is_updating = false) =>
        set_object(register_name(name), value, is_updating);

    /// <summary>
    /// An object cell stores the reference itself. Changes made inside the object later are visible
    /// to readers but do not pass through the cell, so they raise no change event.
    /// </summary>
    public ValueElem set_object(uint name_hash, object? value, bool is_updating = false) =>
        write(name_hash, hash => new ValueElemObject(hash), elem => elem.set_object(value, is_updating));

    /// <summary>
    /// The cell returned need not be an int array cell: an existing string cell holding "1,2" comes
    /// back as such, and its get_int_array yields 1 and 2.
    /// </summary>
    public ValueElem get_int_array_elem(uint name_hash, int[]? default_value = default) =>
        find_by_key(name_hash) ?? set_int_array(name_hash, default_value);

    public ValueElem set_int_array(string name, int[]? value, bool is_updating = false) =>
        set_int_array(register_name(name), value, is_updating);

    /// <summary>
    /// The array is written as a whole; no index is passed on to the cell.
    /// </summary>
    public ValueElem set_int_array(uint name_hash, int[]? value, bool is_updating = false) =>
        write(name_hash, hash => new ValueElemIntArray(hash), elem => elem.set_int_array(value, is_updating));

    public ValueElem get_float_array_elem(uint name_hash, float[]? default_value = default) =>
        find_by_key(name_hash) ?? set_float_array(name_hash, default_value);

    public ValueElem set_float_array(string name, float[]? value, bool is_updating = false) =>
        set_float_array(register_name(name), value, is_updating);

    public ValueElem set_float_array(uint name_hash, float[]? value, bool is_updating = false) =>
        write(name_hash, hash => new ValueElemFloatArray(hash), elem => elem.set_float_array(value, is_updating));

    public ValueElem get_double_array_elem(uint name_hash, double[]? default_value = default) =>
        find_by_key(name_hash) ?? set_double_array(name_hash, default_value);

    public ValueElem set_double_array(string name, double[]? value, bool is_updating = false) =>
        set_double_array(register_name(name), value, is_updating);

    public ValueElem set_double_array(uint name_hash, double[]? value, bool is_updating = false) =>
        write(name_hash, hash => new ValueElemDoubleArray(hash), elem => elem.set_double_array(value, is_updating));

    public ValueElem get_string_array_elem(uint name_hash, string[]? default_value = default) =>
        find_by_key(name_hash) ?? set_string_array(name_hash, default_value);

    public ValueElem set_string_array(string name, string[]? value, bool is_updating = false) =>
        set_string_array(register_name(name), value, is_updating);

    public ValueElem set_string_array(uint name_hash, string[]? value, bool is_updating = false) =>
        write(name_hash, hash => new ValueElemStringArray(hash), elem => elem.set_string_array(value, is_updating));
}
