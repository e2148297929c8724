/*
 * Keeps one flag and reduces each number or text written to it to true or false on the way in.
 */
namespace CoinShover;

/// <summary>A bool cell. As a number it is 1 or 0.</summary>
public sealed class ValueElemBool(uint name_hash_in) : ValueElem<bool>(TYPE_BOOL, name_hash_in, false)
{
    public override int get_int(int index_in = -1) => m_value ? 1 : 0;
    public override float get_float(int index_in = -1) => get_int();
    public override double get_double(int index_in = -1) => get_int();
    public override bool get_bool() => m_value;
    public override string get_string(string? format_in = null, int index_in = -1) => m_value ? "true" : "false";

    /// <summary>
    /// Nonzero of either sign counts as true, so writing -1 reads back as 1.
    /// </summary>
    public override void set_int(int int_in, bool is_updating = false, int index_in = -1) => store(int_in != 0, is_updating);

    public override void set_float(float float_in, bool is_updating = false, int index_in = -1) =>
        store(ConfigNumber.is_true(float_in), is_updating);

    /// <summary>
    /// The double is narrowed to float before the test, so 1e-50 arrives there as 0.
    /// </summary>
    public override void set_double(double double_in, bool is_updating = false, int index_in = -1) =>
        set_float((float)double_in, is_updating);

    public override void set_bool(bool bool_in, bool is_updating = false) => store(bool_in, is_updating);

    public override void set_string(string? string_in, bool is_updating = false, int index_in = -1)
    {
        // TryParse ignores letter case and outer spaces but takes no digits; on_changed runs only
        // after a successful parse.
        if (bool.TryParse(string_in, out m_value))
            on_changed(is_updating);
    }

    protected override ValueElemBool create() => new(NameHash);
    /// <summary>
    /// Converts through the other cell's own get_bool, so a string cell holding "1" gives true.
    /// </summary>
    protected override bool value_of(ValueElem elem) => elem.get_bool();
}
