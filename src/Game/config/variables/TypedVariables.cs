/*
 * Ties each kind of variable to the pair of calls that carries its value: read takes it out of a
 * ValueElem and write puts it into a ValueRegistry under the variable's full name. The classes
 * differ only in value type and bounds; the rest comes from their base classes. The value type
 * also decides which lookup of ABVariables finds a variable, so a float is not found by get_int.
 */
namespace CoinShover;

/// <summary>A remote switch.</summary>
public sealed class ABVariableBool(string name, bool default_value) : ABVariableTemplate<bool>(name, default_value)
{
    protected override bool read(ValueElem elem) => elem.get_bool();
    /// <summary>
    /// The setter must be of the same type as the getter in read, or a written default could not be
    /// read back as this type.
    /// </summary>
    protected override void write(ValueRegistry registry, bool value) => registry.set_bool(Name, value);
}

/// <summary>A remote whole number. A layer file must write it with the "int:" prefix.</summary>
public sealed class ABVariableInt(string name, int default_value, int? min = null, int? max = null)
    : ABVariableBounded<int, int>(name, default_value, min, max)
{
    /// <summary>
    /// The two type arguments of the base are the value and what its bounds are measured in, here
    /// both int. A bound left out is passed on as null.
    /// </summary>
    protected override int read(ValueElem elem) => elem.get_int();
    protected override void write(ValueRegistry registry, int value) => registry.set_int(Name, value);
}

/// <summary>A remote number.</summary>
public sealed class ABVariableFloat(string name, float default_value, float? min = null, float? max = null)
    : ABVariableBounded<float, float>(name, default_value, min, max)
{
    protected override float read(ValueElem elem) => elem.get_float();
    protected override void write(ValueRegistry registry, float value) => registry.set_float(Name, value);
}

/// <summary>A remote text.</summary>
public sealed class ABVariableString(string name, string default_value) : ABVariableTemplate<string>(name, default_value)
{
    /// <summary>
    /// A null text becomes an empty one, so read keeps its promise of a non-null string; it does
    /// not turn to the declared default.
    /// </summary>
    protected override string read(ValueElem elem) => elem.get_string() ?? "";
    protected override void write(ValueRegistry registry, string value) => registry.set_string(Name, value);
}

/// <summary>A remote list of whole numbers.</summary>
public sealed class ABVariableArrayInt(string name, int[] default_value, int? min = null, int? max = null)
    : ABVariableBounded<int[], int>(name, default_value, min, max)
{
    /// <summary>
    /// The bounds are single numbers while the value is a list, hence int[] and int in the base's
    /// type arguments. A null list is read as an empty one, so a reader must cope with a length of
    /// zero.
    /// </summary>
    protected override int[] read(ValueElem elem) => elem.get_int_array() ?? [];
    protected override void write(ValueRegistry registry, int[] value) => registry.set_int_array(Name, value);
}

/// <summary>A remote list of numbers.</summary>
public sealed class ABVariableArrayFloat(string name, float[] default_value, float? min = null, float? max = null)
    : ABVariableBounded<float[], float>(name, default_value, min, max)
{
    protected override float[] read(ValueElem elem) => elem.get_float_array() ?? [];
    protected override void write(ValueRegistry registry, float[] value) => registry.set_float_array(Name, value);
}

/// <summary>A remote list of texts.</summary>
public sealed class ABVariableArrayString(string name, string[] default_value) : ABVariableTemplate<string[]>(name, default_value)
{
    /// <summary>
    /// Null becomes an empty list here too, which for a payout list means no entries at all.
    /// </summary>
    protected override string[] read(ValueElem elem) => elem.get_string_array() ?? [];
    protected override void write(ValueRegistry registry, string[] value) => registry.set_string_array(Name, value);
}
