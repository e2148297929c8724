/*
 * Keeps text exactly as written and interprets it afresh on each numeric, bool or array read.
 */
namespace CoinShover;

/// <summary>A text cell. It reads as a number or as a comma-separated list of numbers, but takes only texts.</summary>
public sealed class ValueElemString(uint name_hash_in) : ValueElem<string?>(TYPE_STRING, name_hash_in, "")
{
    public override int get_int(int index_in = -1) => ConfigNumber.parse_or_zero<int>(m_value);
    public override float get_float(int index_in = -1) => ConfigNumber.parse_or_zero<float>(m_value);
    public override double get_double(int index_in = -1) => ConfigNumber.parse_or_zero<double>(m_value);
    /// <summary>
    /// Only "1" and "true" in any letter case count; "2", " true" and null give false.
    /// </summary>
    public override bool get_bool() => m_value == "1" || "true".Equals(m_value, StringComparison.OrdinalIgnoreCase);
    public override string? get_string(string? format_in = null, int index_in = -1) => m_value;
    public override int[]? get_int_array() => split<int>();
    public override float[]? get_float_array() => split<float>();
    public override double[]? get_double_array() => split<double>();

    public override void set_string(string? string_in, bool is_updating = false, int index_in = -1) =>
        store(string_in, is_updating);

    /// <summary>
    /// A null text is written as an empty one, so JSON does not keep the difference.
    /// </summary>
    public override string to_json() => Json.quote(m_value ?? "");

    protected override ValueElemString create() => new(NameHash);
    protected override string? value_of(ValueElem elem) => elem.get_string();

    /// <summary>
    /// Null gives null. Otherwise each comma starts another element: "5" gives one and "1,,2" gives
    /// three, so positions hold even where a piece is blank.
    /// </summary>
    T[]? split<T>() where T : struct, INumber<T> => m_value?.Split(',').Select(ConfigNumber.parse_or_zero<T>).ToArray();
}
