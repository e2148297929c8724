/*
 * Reads one segment of a configuration layer from decoded JSON, decides whether it applies, and
 * writes it back as JSON. deserialize takes the name, prerequisite and contents, and
 * parse_contents turns the members into typed cells of the segment's own registry. To apply a
 * segment, is_active tests the prerequisite against the target registry and merge_into lays the
 * cells over it. merge_into does not test the prerequisite itself, so that check belongs to the
 * caller.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>One alternative set of a layer's values, guarded by its own prerequisite.</summary>
public sealed class ConfigSegment
{
    public const string KEY_NAME = "segname";
    public const string KEY_PREREQ = "prereq";
    public const string KEY_CONTENTS = "contents";

    /// <summary>The value through which a prerequisite learns which segment it guards.</summary>
    public const string CURRENT_SEGMENT_KEY = "currConfigSegment";

    public string? Name { get; set; }
    public string? PreReq { get; set; }
    public ValueRegistry Contents { get; } = new();

    /// <summary>
    /// Must yield the same lower-case words that parse_contents matches, such as "intarray" for
    /// IntArray, or written JSON would not read back with its types.
    /// </summary>
    public static string elem_to_type_prefix(ValueElem elem_in) =>
        elem_in is ValueElemObject ? "" : elem_in.type_as_string().ToLowerInvariant();

    /// <inheritdoc cref="parse_contents"/>
    public void deserialize(IReadOnlyDictionary<string, object?> dict_in)
    {
        // A missing key keeps the present name, while a value that is not text gives null; PreReq
        // follows the same rule.
        Name = dict_in.GetValueOrDefault(KEY_NAME, Name) as string;
        PreReq = dict_in.GetValueOrDefault(KEY_PREREQ, PreReq) as string;
        parse_contents(dict_in.GetValueOrDefault(KEY_CONTENTS) as IReadOnlyDictionary<string, object?>);
    }

    /// <summary>
    /// Reads members keyed "type:name" or "name". A number without a type is a float, so it never overrides an int.
    /// </summary>
    /// <exception cref="FormatException">A value does not fit its type. Those before it have been read.</exception>
    public void parse_contents(IReadOnlyDictionary<string, object?>? dict_contents_in)
    {
        if (dict_contents_in is null)
            return;

        foreach (var (key, value) in dict_contents_in)
        {
            // Splits at the first colon only: "string:a:b" has type "string" and name "a:b".
            var (prefix, name) = key.Split(':', 2) is [var before, var after] ? (before, after) : ("", key);
            var hash = Contents.register_name(name);
            // An unknown prefix falls to the guards, which go by the kind of value. What is
            // neither number, bool nor text sets nothing there, though its name is already
            // registered.
            _ = prefix switch
            {
                "int" => Contents.set_int(hash, convert<int>(value)),
                "float" => Contents.set_float(hash, convert<float>(value)),
                "double" => Contents.set_double(hash, convert<double>(value)),
                "bool" => Contents.set_bool(hash, convert<bool>(value)),
                "string" => Contents.set_string(hash, value as string),
                "intarray" => Contents.set_int_array(hash, convert_all<int>(value)),
                "floatarray" => Contents.set_float_array(hash, convert_all<float>(value)),
                "doublearray" => Contents.set_double_array(hash, convert_all<double>(value)),
                "stringarray" => Contents.set_string_array(hash, convert_all<string>(value)),
                _ when Json.is_numeric(value) => Contents.set_float(hash, convert<float>(value)),
                _ when value is bool flag => Contents.set_bool(hash, flag),
                _ when value is string text => Contents.set_string(hash, text),
                _ => null,
            };
        }
    }

    public bool is_active(ValueRegistry registry_in)
    {
        // The name has to be in the registry before the condition is evaluated, so this query also
        // changes the registry it is given.
        if (is_expression_driven())
            registry_in.set_string(CURRENT_SEGMENT_KEY, Name);
        return Condition.holds(PreReq, registry_in);
    }

    public bool is_expression_driven() => Condition.is_expression(PreReq);

    public void merge_into(ValueRegistry registry_in, int order_in) => registry_in.overlay(Contents, order_in);

    public void remove_all() => Contents.remove_all();

    public string to_json(string section_indent = "", string line_indent = "", string line_end = "", Func<uint, bool>? leave_out = null)
    {
        var indent = section_indent + line_indent;
        // leave_out receives a name hash and drops the cell by returning true; without a filter,
        // only object cells are dropped.
        var values = Contents.get_all_values()
            .Where(elem => elem is not ValueElemObject && leave_out?.Invoke(elem.NameHash) != true).Select(elem =>
            indent + line_indent
            + Json.quote($"{elem_to_type_prefix(elem)}:{Contents.get_registered_name(elem.NameHash)}") + $":{elem.to_json()}");

        return string.Join(line_end,
        [
            section_indent + "{",
            $"{indent}\"{KEY_NAME}\":{Json.quote(Name ?? "")},",
            $"{indent}\"{KEY_PREREQ}\":{Json.quote(PreReq ?? "")},",
            $"{indent}\"{KEY_CONTENTS}\":{{",
            .. separate([.. values]),
            $"{indent}}}{section_indent}}}",
        ]);
    }

    /// <summary>Puts a comma after each item but the last.</summary>
    internal static IEnumerable<string> separate(string[] items) =>
        items.Select((item, index) => index < items.Length - 1 ? item + "," : item);

    /// <exception cref="FormatException">The JSON value does not fit the type.</exception>
    internal static T convert<T>(object? value)
    {
        try
        {
            // Null becomes the type's default, such as 0. ChangeType rounds to the nearest int
            // with halves to even, so 2.5 gives 2 and 3.5 gives 4, whereas ValueElemInt rounds
            // down.
            return value is null ? default! : (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception misfit) when (misfit is InvalidCastException or OverflowException)
        {
            // Unparsable text already throws FormatException; turning the other misfits into it
            // lets RemoteConfig.deserialize catch a single type.
            throw new FormatException($"{Json.encode(value)} is no {typeof(T).Name}.", misfit);
        }
    }

    /// <summary>
    /// Anything but a list gives null. ToArray converts the elements before the setter runs, so one
    /// misfit keeps the whole array out.
    /// </summary>
    static T[]? convert_all<T>(object? value) => (value as IList)?.Cast<object?>().Select(convert<T>).ToArray();
}
