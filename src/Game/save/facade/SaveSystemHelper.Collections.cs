namespace CoinShover;

// Enumerations as ints, arrays as one delimited text, and dictionaries as "name,value" texts under keys numbered from 1.
public static partial class SaveSystemHelper
{
    const string ENUM_LOG_PREFIX = LOG_PREFIX + "SaveSystemHelper starting up. ";

    /// <summary>A stored number that is no member gives the default.</summary>
    public static T get_enum<T>(string? save_key, T default_value) where T : struct, Enum
    {
        if (!Enum.IsDefined(default_value))
        {
            SaveSystem.warn($"{LOG_PREFIX}Default value is not defined in Enum: {typeof(T).Name}");
            return default_value;
        }

        var number = get_int(save_key, Convert.ToInt32(default_value));
        if (Enum.ToObject(typeof(T), number) is T value && Enum.IsDefined(value))
            return value;

        SaveSystem.save_system_log(
            $"{ENUM_LOG_PREFIX}Unable to convert int value to a {typeof(T).Name}: {number} , {save_key}", LogLevel.LogError);
        return default_value;
    }

    /// <summary>A value that is no member, such as a combination of flags, is not stored.</summary>
    public static void set_enum<T>(string? save_key, T value) where T : struct, Enum
    {
        if (Enum.IsDefined(value))
            set_int(save_key, Convert.ToInt32(value));
        else
            SaveSystem.warn($"{ENUM_LOG_PREFIX}Value is not defined in Enum: {typeof(T).Name}");
    }

    public static int[] get_integer_array(string? key, int[] default_int_array, char delimiter = ',')
    {
        var parts = get_string(key).Split(delimiter);
        return parts.All(part => int.TryParse(part, out _)) ? Array.ConvertAll(parts, int.Parse) : default_int_array;
    }

    /// <summary>An empty array stores nothing: an earlier one stays.</summary>
    public static void set_integer_array(string? key, int[] int_array, char delimiter = ',')
    {
        if (int_array.Length > 0)
            set_string(key, string.Join(delimiter, int_array));
    }

    /// <summary>Names must hold no comma. Entries left from an earlier, longer dictionary are the caller's to delete.</summary>
    /// <param name="save_format_key">A key with {0} for the entry's number.</param>
    public static void save_dictionary_string_int_data(
        string save_format_key, IEnumerable<KeyValuePair<string, int>> dictionary) =>
        save_rows(save_format_key, dictionary.Select(entry => $"{entry.Key},{entry.Value}"));

    /// <inheritdoc cref="save_dictionary_string_int_data"/>
    public static void save_dictionary_string_list_int_data(
        string save_format_key, IEnumerable<KeyValuePair<string, List<int>>> dictionary) =>
        save_rows(save_format_key, dictionary.Select(entry => $"{entry.Key},{string.Join(',', entry.Value)}"));

    /// <summary>Adds to what the dictionary holds.</summary>
    public static void load_dictionary_string_int_data(string save_format_key, IDictionary<string, int> dictionary)
    {
        foreach (var (name, numbers) in load_rows(save_format_key))
            dictionary[name] = numbers.FirstOrDefault();
    }

    /// <summary>Adds to what the dictionary holds. A list that was saved empty comes back as one 0.</summary>
    public static void load_dictionary_string_list_int_data(string save_format_key, IDictionary<string, List<int>> dictionary)
    {
        foreach (var (name, numbers) in load_rows(save_format_key))
            dictionary[name] = numbers;
    }

    static void save_rows(string format, IEnumerable<string> rows)
    {
        foreach (var (index, row) in rows.Index())
            set_string(string.Format(format, index + 1), row);
    }

    static IEnumerable<(string Name, List<int> Numbers)> load_rows(string format)
    {
        for (var number = 1; has_key(string.Format(format, number)); number++)
        {
            var parts = get_string(string.Format(format, number)).Split(',');
            yield return (parts[0], [.. parts.Skip(1).Select(ConfigNumber.parse_or_zero<int>)]);
        }
    }
}
