using System.Buffers.Binary;
using System.Security.Cryptography;

namespace CoinShover;

/// <summary>
/// An int hidden among random bytes, at a place that moves on every read and write, so that a memory search does not
/// find it. It is 0 until it is loaded or set.
/// </summary>
public class SimpleEncodedInt
{
    public const string VALUE_SAVE_KEY = "EncodedIntValue::";

    const byte SYSTEM_VERSION = 1;
    const int ENCODED_STRING_BYTES = 64;
    const int INDEX_TO_SYSTEM_VERSION = 0;
    const int INDEX_TO_VALUE_INDEX = 1;
    const int MIN_VALUE_INDEX = 8;
    const int MAX_VALUE_INDEX = 60;

    string m_encoded = encode(0);

    public int Value
    {
        get => Value = decode(m_encoded) ?? 0;
        set => m_encoded = encode(value);
    }

    /// <summary>Takes the default when the preferences hold nothing for the id, or something damaged.</summary>
    public virtual void load(string save_key_id, int default_value) =>
        Value = decode(Preferences.get_string(VALUE_SAVE_KEY + save_key_id)) ?? default_value;

    public virtual void save(string save_key_id) => Preferences.set_string(VALUE_SAVE_KEY + save_key_id, m_encoded);

    static string encode(int value)
    {
        var bytes = RandomNumberGenerator.GetBytes(ENCODED_STRING_BYTES);
        var offset = RandomNumberGenerator.GetInt32(MIN_VALUE_INDEX, MAX_VALUE_INDEX + 1);
        bytes[INDEX_TO_SYSTEM_VERSION] = SYSTEM_VERSION;
        bytes[INDEX_TO_VALUE_INDEX] = (byte)offset;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset), value);
        return Convert.ToBase64String(bytes);
    }

    static int? decode(string encoded)
    {
        Span<byte> bytes = stackalloc byte[ENCODED_STRING_BYTES];
        if (!Convert.TryFromBase64String(encoded, bytes, out var length) || length != ENCODED_STRING_BYTES)
            return null;

        return bytes[INDEX_TO_VALUE_INDEX] is >= MIN_VALUE_INDEX and <= MAX_VALUE_INDEX and var offset
            ? BinaryPrimitives.ReadInt32LittleEndian(bytes[offset..])
            : null;
    }
}
