/*
 * Reads and writes a token as an int, a float or a text. A literal uses its own fields, while a
 * variable expands its name with env_vars and goes to the registry, by hash for reads and by name
 * for writes. The type of an existing numeric cell decides how a number is stored, and a missing
 * cell takes the type of the setter. Without a registry, variables read as 0 or null and writes to
 * them do nothing.
 */
using static CoinShover.TokenType;
using Names = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace CoinShover;

// A token as a value: a literal holds its own, a variable stands for a cell of the registry.
public sealed partial class Token
{
    /// <summary>
    /// A variable whose cell is missing or bool is neither int, float nor text, which is why the
    /// setters test for those cases separately.
    /// </summary>
    public bool is_int(ValueRegistry? registry, Names? env_vars = null) =>
        Type == kInt || is_cell(ValueElem.TYPE_INT, registry, env_vars);

    public bool is_float(ValueRegistry? registry, Names? env_vars = null) =>
        Type == kFloat || is_cell(ValueElem.TYPE_FLOAT, registry, env_vars);

    public bool is_string(ValueRegistry? registry, Names? env_vars = null) =>
        Type == kString || is_cell(ValueElem.TYPE_STRING, registry, env_vars);

    /// <summary>
    /// The field must be chosen by Type: become sets only the field of its own type, so the other
    /// may hold an outdated number. Text reads as 0.
    /// </summary>
    public float as_float(ValueRegistry? registry, Names? env_vars = null) => Type switch
    {
        kInt => m_value_int,
        kFloat => m_value_float,
        kVariable => registry?.get_float(name_hash(env_vars)) ?? 0,
        _ => 0,
    };

    /// <summary>
    /// The float arm has to come before the variable arm, so that a float cell is read as a float
    /// and then rounded by ConfigNumber.
    /// </summary>
    public int as_int(ValueRegistry? registry, Names? env_vars = null) => Type switch
    {
        kInt => m_value_int,
        _ when is_float(registry, env_vars) => ConfigNumber.round(as_float(registry, env_vars)),
        kVariable => registry?.get_int(name_hash(env_vars)) ?? 0,
        _ => 0,
    };

    /// <summary>Number literals have no text; a variable gives its cell's text form.</summary>
    public string? as_string(ValueRegistry? registry, Names? env_vars = null) => Type switch
    {
        kString => RawString,
        kVariable => registry?.get_string(name_hash(env_vars)),
        _ => null,
    };

    /// <summary>
    /// A literal turns into a float even if it was an int, but an int cell stays int and gets the
    /// rounded value. Text and bool cells are left alone.
    /// </summary>
    public void set_float(float value, ValueRegistry? registry = null, Names? env_vars = null)
    {
        if (Type is kInt or kFloat)
            become(value);
        else if (is_int(registry, env_vars))
            registry?.set_int(resolve_var_name(env_vars), ConfigNumber.round(value));
        else if (is_float(registry, env_vars) || is_missing(registry, env_vars))
            registry?.set_float(resolve_var_name(env_vars), value);
    }

    /// <summary>
    /// Unlike set_float, this also writes to a bool cell. A float cell keeps its type.
    /// </summary>
    public void set_int(int value, ValueRegistry? registry = null, Names? env_vars = null)
    {
        if (Type is kInt or kFloat)
            become(value);
        else if (is_float(registry, env_vars))
            registry?.set_float(resolve_var_name(env_vars), value);
        else if (is_int(registry, env_vars) || is_cell(ValueElem.TYPE_BOOL, registry, env_vars) || is_missing(registry, env_vars))
            registry?.set_int(resolve_var_name(env_vars), value);
    }

    /// <summary>
    /// The cell's type is not checked here, so text can be written over a number. Null becomes
    /// empty for a literal but is passed on for a variable.
    /// </summary>
    public void set_string(string? value, ValueRegistry? registry = null, Names? env_vars = null)
    {
        if (Type == kString)
            become(value ?? "");
        else if (Type == kVariable)
            registry?.set_string(resolve_var_name(env_vars), value);
    }

    /// <summary>Turns the token into a literal, whatever it was. This is how a function gives its result.</summary>
    public void become(int value) => (Type, m_value_int) = (kInt, value);

    /// <inheritdoc cref="become(int)"/>
    public void become(float value) => (Type, m_value_float) = (kFloat, value);

    /// <inheritdoc cref="become(int)"/>
    public void become(string value) => (Type, RawString) = (kString, value);

    /// <summary>Turns the token into the int 1 or 0.</summary>
    public void become(bool value) => become(value ? 1 : 0);

    /// <summary>
    /// With seg given as b, coins_$seg is looked up as coins_b. Reads and writes need the same
    /// env_vars to meet in one cell.
    /// </summary>
    uint name_hash(Names? env_vars) => Hash.h(resolve_var_name(env_vars));

    bool is_cell(uint type, ValueRegistry? registry, Names? env_vars) =>
        Type == kVariable && registry?.is_type(name_hash(env_vars), type) == true;

    /// <summary>
    /// A null registry compares as null, not false, so the cell does not count as missing.
    /// </summary>
    bool is_missing(ValueRegistry? registry, Names? env_vars) =>
        Type == kVariable && registry?.has_key(name_hash(env_vars)) == false;
}
