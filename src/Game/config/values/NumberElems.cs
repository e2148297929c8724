/*
 * Keeps a single number and converts it on reading and writing. Numeric setters pass through
 * set_double, where narrow fits the value to the cell's type and store raises the change event.
 * The sealed classes supply the type tag, the sibling for clone and the getter used to read
 * another cell; only the int cell replaces narrow.
 */
namespace CoinShover;

/// <summary>A cell holding one number, which converts to and from the other numbers, bools and texts.</summary>
public abstract class ValueElemNumber<T>(uint type, uint name_hash) : ValueElem<T>(type, name_hash, T.Zero)
    where T : struct, INumber<T>
{
    /// <summary>
    /// Goes through double, which holds every int exactly; float would turn 16777217 into 16777216.
    /// </summary>
    public override int get_int(int index_in = -1) => ConfigNumber.floor(get_double());
    public override float get_float(int index_in = -1) => float.CreateSaturating(m_value);
    public override double get_double(int index_in = -1) => double.CreateSaturating(m_value);
    /// <summary>
    /// Tests the float form, so a double too small for float, such as 1e-50, reads as false, while
    /// 0.0001 is true.
    /// </summary>
    public override bool get_bool() => ConfigNumber.is_true(get_float());
    public override string get_string(string? format_in = null, int index_in = -1) => ConfigNumber.print(m_value, format_in);

    /// <summary>
    /// The index is ignored, since the cell has one value.
    /// </summary>
    public override void set_int(int int_in, bool is_updating = false, int index_in = -1) => set_double(int_in, is_updating);

    public override void set_float(float float_in, bool is_updating = false, int index_in = -1) =>
        set_double(float_in, is_updating);

    public override void set_double(double double_in, bool is_updating = false, int index_in = -1) =>
        store(narrow(double_in), is_updating);

    public override void set_bool(bool bool_in, bool is_updating = false) => store(bool_in ? T.One : T.Zero, is_updating);

    public override void set_string(string? string_in, bool is_updating = false, int index_in = -1)
    {
        if (ConfigNumber.try_parse(string_in, out m_value))
            on_changed(is_updating);
    }

    /// <summary>JSON has no numbers for infinity and not-a-number, so those are written as texts.</summary>
    public override string to_json() => T.IsFinite(m_value) ? get_string() : Json.quote(get_string());

    protected virtual T narrow(double value) => T.CreateTruncating(value);
}

/// <summary>An int cell. Fractions written into it are rounded down.</summary>
public sealed class ValueElemInt(uint name_hash_in) : ValueElemNumber<int>(TYPE_INT, name_hash_in)
{
    protected override ValueElemInt create() => new(NameHash);
    protected override int value_of(ValueElem elem) => elem.get_int();
    /// <summary>
    /// Rounds down where the base would cut off the fraction: -2.5 becomes -3, not -2.
    /// </summary>
    protected override int narrow(double value) => ConfigNumber.floor(value);
}

/// <summary>A float cell.</summary>
public sealed class ValueElemFloat(uint name_hash_in) : ValueElemNumber<float>(TYPE_FLOAT, name_hash_in)
{
    protected override ValueElemFloat create() => new(NameHash);
    protected override float value_of(ValueElem elem) => elem.get_float();
}

/// <summary>A double cell.</summary>
public sealed class ValueElemDouble(uint name_hash_in) : ValueElemNumber<double>(TYPE_DOUBLE, name_hash_in)
{
    protected override ValueElemDouble create() => new(NameHash);
    protected override double value_of(ValueElem elem) => elem.get_double();
}
