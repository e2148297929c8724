using System.Buffers.Binary;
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

    /// <summary>Measures the body first and writes it into one array, which a full board's 120 KB makes a large one.</summary>
    public byte[] serialize()
    {
        var bytes = new byte[BodySize];
        write_body(bytes);
        return bytes;
    }

    /// <summary>
    /// Writes the body at the front of the buffer and returns its length, for saves made again and again: a buffer too
    /// small for it is replaced by one with half as much again to spare, as a save grows while the board fills, and a
    /// buffer with less was made anew every few saves.
    /// </summary>
    public int serialize_into(ref byte[] buffer)
    {
        int size = BodySize;
        if (buffer.Length < size)
            buffer = new byte[size + size / 2];
        write_body(buffer);
        return size;
    }

    int BodySize => section_size(Ints, sizeof(int)) + section_size(Floats, sizeof(float)) + section_size(Doubles, sizeof(double))
        + section_size(Strings, 0) + sum_of_text_sizes(Strings.Values);

    void write_body(byte[] bytes)
    {
        var body = new BodyWriter(bytes);
        write_section(ref body, Ints, static (ref BodyWriter writer, int value) => writer.write(value));
        write_section(ref body, Floats, static (ref BodyWriter writer, float value) => writer.write(value));
        write_section(ref body, Doubles, static (ref BodyWriter writer, double value) => writer.write(value));
        write_section(ref body, Strings, static (ref BodyWriter writer, string text) => writer.write(text));
    }

    public override string ToString() =>
        "Save State Values:\n" + list("Int", Ints) + list("Float", Floats) + list("Double", Doubles) + list("String", Strings);

    static string list<T>(string title, Dictionary<string, T> map) =>
        $"\t{title} Values:\n" + string.Concat(map.Select(entry => $"\t\tKey:{entry.Key} Value:{entry.Value}\n"));

    static int section_size<T>(Dictionary<string, T> map, int value_size) =>
        sizeof(int) + map.Count * value_size + sum_of_text_sizes(map.Keys);

    /// <summary>By the collection's own enumerator, which a query's would box.</summary>
    static int sum_of_text_sizes(Dictionary<string, string>.ValueCollection texts)
    {
        int sum = 0;
        foreach (string text in texts)
            sum += sizeof(int) + text.Length;
        return sum;
    }

    static int sum_of_text_sizes<T>(Dictionary<string, T>.KeyCollection texts)
    {
        int sum = 0;
        foreach (string text in texts)
            sum += sizeof(int) + text.Length;
        return sum;
    }

    delegate void ValueWriter<T>(ref BodyWriter writer, T value);

    static void write_section<T>(ref BodyWriter writer, Dictionary<string, T> map, ValueWriter<T> write_value)
    {
        writer.write(map.Count);
        foreach (var value in map.Values)
            write_value(ref writer, value);
        foreach (var key in map.Keys)
            writer.write(key);
    }

    /// <summary>Fills an array of the body's size from its start.</summary>
    struct BodyWriter(byte[] bytes)
    {
        int m_position;

        public void write(int value) => BinaryPrimitives.WriteInt32LittleEndian(next(sizeof(int)), value);

        public void write(float value) => BinaryPrimitives.WriteSingleLittleEndian(next(sizeof(float)), value);

        public void write(double value) => BinaryPrimitives.WriteDoubleLittleEndian(next(sizeof(double)), value);

        public void write(string text)
        {
            write(text.Length);
            var ascii = next(text.Length);
            for (int i = 0; i < text.Length; i++)
                ascii[i] = (byte)(char.IsAscii(text[i]) ? text[i] : '?');
        }

        Span<byte> next(int size)
        {
            var span = bytes.AsSpan(m_position, size);
            m_position += size;
            return span;
        }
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
