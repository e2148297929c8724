/*
 * Holds observable values by name so that writers and readers need to share only the name. The
 * typed setters all go through one helper, which creates the value on first use and then writes
 * through its Value property, so listeners hear real changes. The typed getters look only in their
 * own table, while the lookups by name alone walk all the tables in a fixed order. The same name
 * may therefore exist in several kinds at once, and the first table that holds it wins.
 */
namespace CoinShover;

/// <summary>
/// The named values, in one table per kind. Setting a name creates its value or writes to the existing one, and returns it
/// for the caller to keep; reading an unknown name gives the kind's zero. Removing a value does not tell its listeners.
/// </summary>
[Shared]
public sealed class NamedValueRegistry
{
    /// <summary>
    /// Generic values, stored under their own Name. This table is searched first, so a generic
    /// "coins" hides an int "coins" from get_named_value, though get_int still finds the int.
    /// </summary>
    readonly Dictionary<string, NamedValueBase> m_named_values = [];
    readonly Dictionary<string, NamedValueInt> m_int_values = [];
    readonly Dictionary<string, NamedValueBool> m_bool_values = [];
    readonly Dictionary<string, NamedValueFloat> m_float_values = [];
    readonly Dictionary<string, NamedValueString> m_string_values = [];
    readonly Dictionary<string, NamedValueObject> m_object_values = [];
    readonly Dictionary<string, NamedValueTexture> m_texture_values = [];
    readonly Dictionary<string, NamedValueMesh> m_mesh_values = [];
    readonly Dictionary<string, NamedValueMaterial> m_material_values = [];
    readonly Dictionary<string, NamedValueDouble> m_double_values = [];

    /// <summary>In the order in which a name is looked up.</summary>
    readonly IDictionary[] m_tables;

    /// <summary>
    /// The tables are held as non-generic IDictionary because their value types differ. A new kind
    /// needs its table listed here, or the lookups by name alone will miss it.
    /// </summary>
    public NamedValueRegistry() => m_tables =
    [
        m_named_values, m_int_values, m_bool_values, m_float_values, m_string_values,
        m_object_values, m_texture_values, m_mesh_values, m_material_values, m_double_values,
    ];

    /// <summary>
    /// One instance shared through the class; any other instance has its own tables and sees none
    /// of these values.
    /// </summary>
    public static NamedValueRegistry Root { get; } = new();

    public NamedValueInt set_int(string name, int value_in) =>
        set(m_int_values, name, value_in, key => new(key));

    public NamedValueBool set_bool(string name, bool value_in) =>
        set(m_bool_values, name, value_in, key => new(key));

    public NamedValueFloat set_float(string name, float value_in) =>
        set(m_float_values, name, value_in, key => new(key));

    public NamedValueString set_string(string name, string? value_in) =>
        set(m_string_values, name, value_in, key => new(key));

    public NamedValueObject set_object(string name, SceneObject? value_in) =>
        set(m_object_values, name, value_in, key => new(key));

    public NamedValueTexture set_texture(string name, Texture? value_in) =>
        set(m_texture_values, name, value_in, key => new(key));

    public NamedValueMesh set_mesh(string name, Mesh? value_in) =>
        set(m_mesh_values, name, value_in, key => new(key));

    public NamedValueMaterial set_material(string name, Material? value_in) =>
        set(m_material_values, name, value_in, key => new(key));

    public NamedValueDouble set_double(string name, double value_in) =>
        set(m_double_values, name, value_in, key => new(key));

    /// <summary>
    /// An unknown name yields a null value object, which the get_value extension accepts and turns
    /// into 0.
    /// </summary>
    public int get_int(string name) => m_int_values.GetValueOrDefault(name).get_value();

    public bool get_bool(string name) => m_bool_values.GetValueOrDefault(name).get_value();

    public float get_float(string name) => m_float_values.GetValueOrDefault(name).get_value();

    /// <summary>
    /// The string overload of get_value supplies a text that is not null for an unknown name, so
    /// null here means that a null was stored.
    /// </summary>
    public string? get_string(string name) => m_string_values.GetValueOrDefault(name).get_value();

    /// <summary>
    /// The final live() makes an object destroyed since it was stored read as null.
    /// </summary>
    public SceneObject? get_object(string name) => m_object_values.GetValueOrDefault(name).get_value().live();

    public double get_double(string name) => m_double_values.GetValueOrDefault(name).get_value();

    /// <summary>
    /// Returns whether the name was there. Holders keep the removed instance, and a later set_int
    /// creates a different one, so listeners on the old instance do not hear writes to the new.
    /// </summary>
    public bool remove_int(string name) => m_int_values.Remove(name);

    public bool remove_bool(string name) => m_bool_values.Remove(name);

    public bool remove_float(string name) => m_float_values.Remove(name);

    public bool remove_string(string name) => m_string_values.Remove(name);

    public bool remove_object(string name) => m_object_values.Remove(name);

    public bool remove_texture(string name) => m_texture_values.Remove(name);

    public bool remove_mesh(string name) => m_mesh_values.Remove(name);

    public bool remove_material(string name) => m_material_values.Remove(name);

    public bool remove_double(string name) => m_double_values.Remove(name);

    /// <summary>Replaces any generic value of that name; those who hold the old one are not told.</summary>
    public NamedValueBase set_named_value(NamedValueBase value_in) => m_named_values[value_in.Name] = value_in;

    /// <inheritdoc cref="set_named_value(NamedValueBase)"/>
    public NamedValue<T> set_named_value<T>(string name) => (NamedValue<T>)set_named_value(new NamedValue<T>(name));

    /// <summary>
    /// Touches the generic table only; an int or a text of the same name stays and becomes visible
    /// to get_named_value.
    /// </summary>
    public bool remove_named_value(string name) => m_named_values.Remove(name);

    /// <summary>The value of that name, of whatever kind.</summary>
    public NamedValueBase? get_named_value(string? name)
    {
        foreach (var table in m_tables)
        {
            // The non-generic indexer returns null for a missing key instead of throwing, so the
            // type test doubles as the lookup. A null key would throw, hence the check before it.
            if (name != null && table[name] is NamedValueBase value)
                return value;
        }
        return null;
    }

    /// <summary>
    /// Finds only values made as NamedValue&lt;T&gt;. After set_int("coins", 5), asking for "coins"
    /// as int gives 0, because NamedValueInt is not a NamedValue&lt;int&gt;; a generic value of
    /// another type also gives the default.
    /// </summary>
    public T? get_named_value<T>(string name) => (get_named_value(name) as NamedValue<T>).get_value();

    /// <summary>Null for an unknown name, a generic value and a missing object.</summary>
    public string? get_named_value_data_as_string(string name) => get_named_value(name) switch
    {
        NamedValueFloat number => number.Value.ToString("G7"),
        NamedValueDouble number => number.Value.ToString("G15"),
        NamedValueInt number => number.Value.ToString(),
        NamedValueString text => text.Value,
        NamedValueBool flag => flag.Value.ToString(),
        NamedValueObject scene_object => scene_object.Value.live()?.ToString(),
        NamedValueTexture texture => texture.Value?.ToString(),
        NamedValueMesh mesh => mesh.Value?.ToString(),
        NamedValueMaterial material => material.Value?.ToString(),
        _ => null,
    };

    /// <summary>A name comes once for each table that holds it.</summary>
    public IEnumerable<string> get_named_value_names() => m_tables.SelectMany(table => table.Keys.Cast<string>());

    /// <summary>
    /// Starting from no entry, writing 5 creates the value at 0 and then sets it to 5. Writing 5
    /// again returns the same instance silently, and writing 7 raises its change event.
    /// </summary>
    static TNamed set<TNamed, T>(Dictionary<string, TNamed> table, string name, T value, Func<string, TNamed> create)
        where TNamed : TypedNamedValue<T>
    {
        if (!table.TryGetValue(name, out var named))
            table[name] = named = create(name);
        named.Value = value;
        return named;
    }
}
