using System.Text;

namespace CoinShover;

/// <summary>
/// The four independent maps of a saved game, and their form as the body of a save file: for each map in turn its count,
/// its values and its keys, little-endian. Texts are a length and ASCII bytes, with "?" for any other character.
/// </summary>
public sealed class SaveState
{
    /// <summary>No count may promise more entries than the body has room for at this size.</summary>
    const int MIN_ENTRY_BYTES = 12;

    public Dictionary<string, int> Ints { get; private init; } = [];
    public Dictionary<string, float> Floats { get; private init; } = [];
    public Dictionary<string, double> Doubles { get; private init; } = [];
    public Dictionary<string, string> Strings { get; private init; } = [];

    public IEnumerable<string> Keys => [.. Ints.Keys, .. Floats.Keys, .. Doubles.Keys, .. Strings.Keys];

    /// <exception cref="InvalidDataException">The body is damaged; the message says where.</exception>
    public static SaveState parse(byte[] body)
    {
        using var reader = new BinaryReader(new MemoryStream(body));
        return new SaveState
        {
            Ints = read_section(reader, "int", reader.ReadInt32),
            Floats = finite(read_section(reader, "float", reader.ReadSingle)),
            Doubles = finite(read_section(reader, "double", reader.ReadDouble)),
            Strings = read_section(reader, "string", () => read_text(reader)),
        };
    }

    public SaveState copy() => new() { Ints = new(Ints), Floats = new(Floats), Doubles = new(Doubles), Strings = new(Strings) };

    public bool has(string key) =>
        Ints.ContainsKey(key) || Floats.ContainsKey(key) || Doubles.ContainsKey(key) || Strings.ContainsKey(key);

    /// <summary>Removes the key from every map, and tells whether any held it.</summary>
    public bool remove(string key) => Ints.Remove(key) | Floats.Remove(key) | Doubles.Remove(key) | Strings.Remove(key);

    public byte[] serialize()
    {
        var body = new MemoryStream();
        using var writer = new BinaryWriter(body);
        write_section(writer, Ints, writer.Write);
        write_section(writer, Floats, writer.Write);
        write_section(writer, Doubles, writer.Write);
        write_section(writer, Strings, text => write_text(writer, text));
        return body.ToArray();
    }

    public override string ToString() =>
        "Save State Values:\n" + list("Int", Ints) + list("Float", Floats) + list("Double", Doubles) + list("String", Strings);

    static string list<T>(string title, Dictionary<string, T> map) =>
        $"\t{title} Values:\n" + string.Concat(map.Select(entry => $"\t\tKey:{entry.Key} Value:{entry.Value}\n"));

    static void write_section<T>(BinaryWriter writer, Dictionary<string, T> map, Action<T> write_value)
    {
        writer.Write(map.Count);
        foreach (var value in map.Values)
            write_value(value);
        foreach (var key in map.Keys)
            write_text(writer, key);
    }

    static void write_text(BinaryWriter writer, string text)
    {
        writer.Write(text.Length);
        foreach (var unit in text)
            writer.Write((byte)(char.IsAscii(unit) ? unit : '?'));
    }

    static Dictionary<string, T> read_section<T>(BinaryReader reader, string name, Func<T> read_value)
    {
        try
        {
            var count = reader.ReadInt32();
            if (count < 0 || count > reader.BaseStream.Length / MIN_ENTRY_BYTES)
            {
                throw new InvalidDataException(typeof(T) == typeof(string)
                    ? $"populate_string_dictionary: Invalid num_save_values [{count}] for string dictionary"
                    : $"populate_dictionary: Invalid num_save_values [{count}] for dictionary of type {typeof(T).Name}");
            }
            if (count == 0)
                SaveSystem.warn($"SaveStateExporter: parse_data: No valid data parsed from {name}_dictionary data");

            Dictionary<string, T> map = new(count);
            foreach (var value in Enumerable.Range(0, count).Select(_ => read_value()).ToArray())
                map[read_text(reader)] = value;
            return map;
        }
        catch (EndOfStreamException cut)
        {
            throw new InvalidDataException($"parse_data: exception while parsing {name}_dictionary data {cut.Message}");
        }
    }

    /// <summary>The store never takes an infinity or a not-a-number, so one in a file is damage.</summary>
    static Dictionary<string, T> finite<T>(Dictionary<string, T> map) where T : INumber<T> =>
        map.Where(entry => T.IsFinite(entry.Value)).ToDictionary();

    static string read_text(BinaryReader reader)
    {
        var length = reader.ReadInt32();
        if (length < 0 || length > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new EndOfStreamException($"A text of {length} bytes does not fit.");
        return Encoding.ASCII.GetString(reader.ReadBytes(length));
    }
}
