/*
 * Stores configuration arrays in cells that share one base for counting, growing, deleting and
 * printing. Each sealed class adds the getters and setters of its element type and tells the base
 * how to create a sibling and how to read another cell. Whole-array setters go through store,
 * which raises the change event, while element setters go through set_element, which does not. A
 * null array is a valid value: it counts as empty and prints as "[]".
 */
namespace CoinShover;

/// <summary>A cell holding an array or null. Changes to single elements raise no event.</summary>
public abstract class ValueElemArray<T>(uint type, uint name_hash) : ValueElem<T[]?>(type, name_hash, null)
{
    public override int get_array_count() => m_value?.Length ?? 0;

    public override void clear_array() => m_value = null;

    /// <summary>
    /// Builds a new array without that position. An index outside the array matches nothing, so the
    /// elements stay the same, and null stays null.
    /// </summary>
    public override void delete_array_elem(int index_in) => m_value = m_value?.Where((_, index) => index != index_in).ToArray();

    /// <summary>
    /// Gives a clone its own array, because set_element writes in place and would otherwise change
    /// both cells.
    /// </summary>
    protected override T[]? copy_value() => m_value?.ToArray();

    /// <summary>
    /// An index outside the array, -1 included, reads as the type's default instead of throwing.
    /// </summary>
    protected T? element(int index) => m_value is null ? default : m_value.ElementAtOrDefault(index);

    /// <summary>Grows the array as far as the index needs; a negative index appends.</summary>
    protected void set_element(T value, int index)
    {
        // The count is one past the last index, so the growth below makes room for exactly one
        // more element.
        if (index < 0)
            index = get_array_count();
        // Gaps are filled with defaults: writing 7 at index 4 of [1,2] gives [1,2,0,0,7]. Resize
        // also creates the array when it is null.
        if (m_value is null || index >= m_value.Length)
            Array.Resize(ref m_value, index + 1);
        m_value[index] = value;
    }

    protected string join(Func<T, string> print) => $"[{string.Join(',', (m_value ?? []).Select(print))}]";
}

/// <summary>An int array cell.</summary>
public sealed class ValueElemIntArray(uint name_hash_in) : ValueElemArray<int>(TYPE_INT_ARRAY, name_hash_in)
{
    public override int get_int(int index_in = -1) => element(index_in);
    /// <summary>
    /// Hands out the cell's own array, not a copy, so writes into it change the cell without an
    /// event.
    /// </summary>
    public override int[]? get_int_array() => m_value;

    public override string get_string(string? format_in = null, int index_in = -1) =>
        join(value => ConfigNumber.print(value, format_in));

    public override void set_int(int int_in, bool is_updating = false, int index_in = -1) => set_element(int_in, index_in);
    /// <summary>
    /// Copies the argument, so later changes to the caller's array do not reach the cell.
    /// </summary>
    public override void set_int_array(int[]? array_in, bool is_updating = false) => store(array_in?.ToArray(), is_updating);

    protected override ValueElemIntArray create() => new(NameHash);
    /// <summary>
    /// Elements are not converted between array types: a float array cell has no int array to give,
    /// so this reads null from it.
    /// </summary>
    protected override int[]? value_of(ValueElem elem) => elem.get_int_array();
}

/// <summary>A float array cell.</summary>
public sealed class ValueElemFloatArray(uint name_hash_in) : ValueElemArray<float>(TYPE_FLOAT_ARRAY, name_hash_in)
{
    public override float[]? get_float_array() => m_value;

    public override string get_string(string? format_in = null, int index_in = -1) =>
        join(value => ConfigNumber.print(value, format_in));

    public override void set_float(float float_in, bool is_updating = false, int index_in = -1) =>
        set_element(float_in, index_in);
    public override void set_float_array(float[]? array_in, bool is_updating = false) => store(array_in?.ToArray(), is_updating);

    protected override ValueElemFloatArray create() => new(NameHash);
    protected override float[]? value_of(ValueElem elem) => elem.get_float_array();
}

/// <summary>A double array cell.</summary>
public sealed class ValueElemDoubleArray(uint name_hash_in) : ValueElemArray<double>(TYPE_DOUBLE_ARRAY, name_hash_in)
{
    public override double[]? get_double_array() => m_value;

    public override string get_string(string? format_in = null, int index_in = -1) =>
        join(value => ConfigNumber.print(value, format_in));

    public override void set_double(double double_in, bool is_updating = false, int index_in = -1) =>
        set_element(double_in, index_in);
    public override void set_double_array(double[]? array_in, bool is_updating = false) =>
        store(array_in?.ToArray(), is_updating);

    protected override ValueElemDoubleArray create() => new(NameHash);
    protected override double[]? value_of(ValueElem elem) => elem.get_double_array();
}

/// <summary>A text array cell.</summary>
public sealed class ValueElemStringArray(uint name_hash_in) : ValueElemArray<string>(TYPE_STRING_ARRAY, name_hash_in)
{
    public override string[]? get_string_array() => m_value;

    /// <summary>
    /// The whole-array form puts quotes around each text but does not escape it; to_json does. Any
    /// other index gives the bare element, or null outside the array.
    /// </summary>
    public override string? get_string(string? format_in = null, int index_in = -1) =>
        index_in == -1 ? join(text => $"\"{text}\"") : element(index_in);

    public override void set_string(string? string_in, bool is_updating = false, int index_in = -1) =>
        set_element(string_in!, index_in);

    public override void set_string_array(string[]? array_in, bool is_updating = false) =>
        store(array_in?.ToArray(), is_updating);

    /// <summary>
    /// Removes the first match only. A text that is not found gives -1, which delete_array_elem
    /// matches to no position.
    /// </summary>
    public override void delete_string_in_array(string? string_in) => delete_array_elem(Array.IndexOf(m_value ?? [], string_in));

    public override string to_json() => join(text => Json.quote(text ?? ""));

    protected override ValueElemStringArray create() => new(NameHash);
    protected override string[]? value_of(ValueElem elem) => elem.get_string_array();
}
