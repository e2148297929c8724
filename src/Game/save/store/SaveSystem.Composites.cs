/*
 * Saves and loads bit arrays, vectors and the parts of a transform as plain int and float entries
 * of the store. Readers and writers build their keys through the same helpers, vector_keys and
 * word_keys, so changing a suffix or the key format cuts off values already saved. Vector writes
 * end in the private set_vector3 and vector reads in get_vector3. A bit array also stores its
 * length, from which the reader works out which words to fetch.
 */
namespace CoinShover;

// Values that are spread over several keys, each made of the caller's base and a suffix.
public static partial class SaveSystem
{
    const string BIT_ARRAY_SAVE_KEY_SUFFIX = "len";
    /// <summary>
    /// The axis letter follows the suffix: a position under "door" lies in doorTX, doorTY and
    /// doorTZ.
    /// </summary>
    const string POSITION_SAVE_KEY_SUFFIX = "T";
    const string ROTATION_SAVE_KEY_SUFFIX = "R";
    const string SCALE_SAVE_KEY_SUFFIX = "S";
    const int WORD_BITS = 32;

    /// <summary>At least <paramref name="default_size"/> bits. Those past the last stored word take the default.</summary>
    public static BitArray get_bit_array(string? save_key_prefix, int default_size = 0, bool default_value = false)
    {
        // An invalid key gives an empty array, whatever default_size asks for.
        if (!is_valid(save_key_prefix, nameof(save_key_prefix)))
            return new BitArray(0);

        var length = stored_bit_count(save_key_prefix);
        var stored = new BitArray(Array.ConvertAll(word_keys(save_key_prefix, length), key => get_int(key)));
        // With 40 bits stored and default_size 100, the two words fill bits 0 to 63 and the
        // default fills 64 to 99. With default_size 0 the result has 40 bits, and the loop stops
        // there.
        var bits = new BitArray(Math.Max(length, default_size), default_value);
        for (var i = 0; i < Math.Min(bits.Length, stored.Length); i++)
            bits[i] = stored[i];
        return bits;
    }

    public static void set_bit_array(string? save_key_prefix, BitArray bit_array)
    {
        if (!is_valid(save_key_prefix))
            return;

        var keys = word_keys(save_key_prefix, bit_array.Length);
        var words = new int[keys.Length];
        bit_array.CopyTo(words, 0);
        set_int(save_key_prefix + BIT_ARRAY_SAVE_KEY_SUFFIX, bit_array.Length);
        foreach (var (key, word) in keys.Zip(words))
            set_int(key, word);
    }

    /// <summary>
    /// Each axis has its own default, so a missing Y does not discard a stored X.
    /// </summary>
    public static Vector3 get_vector3(string? save_key_base, Vector3 default_value = default)
    {
        var keys = vector_keys(save_key_base);
        return new(get_float(keys[0], default_value.X), get_float(keys[1], default_value.Y), get_float(keys[2], default_value.Z));
    }

    public static void set_vector3(string? save_key_base, Vector3 vector) => set_vector3(save_key_base, "", vector);

    public static Vector3 get_position(string? save_key_base, Vector3? default_value = null) =>
        get_vector3(save_key_base + POSITION_SAVE_KEY_SUFFIX, default_value ?? Vector3.Zero);

    /// <summary>
    /// With neither a stored value nor a live default_transform, the transform moves to the origin.
    /// </summary>
    public static void get_position(string? save_key_base, Transform? transform, Transform? default_transform = null)
    {
        if (transform.is_live())
            transform.Position = get_position(save_key_base, default_transform.live()?.Position);
        else
            report("transform is invalid!");
    }

    public static void set_position(string? save_key_base, Vector3 position) =>
        set_vector3(save_key_base, POSITION_SAVE_KEY_SUFFIX, position);

    /// <summary>
    /// A transform that is not live gives a null vector, which set_vector3 skips, so the stored
    /// position stays.
    /// </summary>
    public static void set_position(string? save_key_base, Transform? transform) =>
        set_vector3(save_key_base, POSITION_SAVE_KEY_SUFFIX, transform.live()?.Position);

    public static Vector3 get_rotation(string? save_key_base, Vector3? default_value = null) =>
        get_vector3(save_key_base + ROTATION_SAVE_KEY_SUFFIX, default_value ?? Vector3.Zero);

    public static void get_rotation(string? save_key_base, Transform? transform, Transform? default_transform = null)
    {
        if (transform.is_live())
            transform.EulerAngles = get_rotation(save_key_base, default_transform.live()?.EulerAngles);
        else
            report("transform is invalid!");
    }

    public static void set_rotation(string? save_key_base, Vector3 rotation) =>
        set_vector3(save_key_base, ROTATION_SAVE_KEY_SUFFIX, rotation);

    public static void set_rotation(string? save_key_base, Transform? transform) =>
        set_vector3(save_key_base, ROTATION_SAVE_KEY_SUFFIX, transform.live()?.EulerAngles);

    /// <summary>
    /// The fallback is one, not zero, which would shrink the object to nothing.
    /// </summary>
    public static Vector3 get_scale(string? save_key_base, Vector3? default_value = null) =>
        get_vector3(save_key_base + SCALE_SAVE_KEY_SUFFIX, default_value ?? Vector3.One);

    public static void get_scale(string? save_key_base, Transform? transform, Transform? default_transform = null)
    {
        if (transform.is_live())
            transform.LocalScale = get_scale(save_key_base, default_transform.live()?.LocalScale);
        else
            report("transform is invalid!");
    }

    public static void set_scale(string? save_key_base, Vector3 scale) =>
        set_vector3(save_key_base, SCALE_SAVE_KEY_SUFFIX, scale);

    public static void set_scale(string? save_key_base, Transform? transform) =>
        set_vector3(save_key_base, SCALE_SAVE_KEY_SUFFIX, transform.live()?.LocalScale);

    /// <summary>Applies the stored world position, world rotation and local scale.</summary>
    public static void get_transform(string? save_key_base, Transform? transform, Transform? default_transform = null)
    {
        // Each part falls back by itself, and a transform that is not live is reported once for
        // each of the three.
        get_position(save_key_base, transform, default_transform);
        get_rotation(save_key_base, transform, default_transform);
        get_scale(save_key_base, transform, default_transform);
    }

    public static void set_transform(string? save_key_base, Transform? transform)
    {
        set_position(save_key_base, transform);
        set_rotation(save_key_base, transform);
        set_scale(save_key_base, transform);
    }

    static void set_vector3(string? key_base, string suffix, Vector3? vector)
    {
        // The base is tested before the suffix is joined on, because "T" alone would pass as a
        // key.
        if (string.IsNullOrEmpty(key_base) || vector is not { } value)
            return;

        // The index picks the vector's component, so vector_keys must keep the order X, Y, Z.
        foreach (var (axis, key) in vector_keys(key_base + suffix).Index())
            set_float(key, value[axis]);
    }

    static string[] vector_keys(string? key_base) => [key_base + "X", key_base + "Y", key_base + "Z"];

    /// <summary>
    /// Rounds up to whole words: 33 bits give (33 + 31) / 32 = 2 keys, ending in 00 and 01, and 0
    /// bits give none.
    /// </summary>
    static string[] word_keys(string prefix, int bit_count) =>
        [.. Enumerable.Range(0, (bit_count + WORD_BITS - 1) / WORD_BITS).Select(word => $"{prefix}{word:00}")];

    /// <summary>A length that the store has too few ints for is damage, and counts as none.</summary>
    static int stored_bit_count(string prefix) =>
        get_int(prefix + BIT_ARRAY_SAVE_KEY_SUFFIX) is > 0 and var count && count / WORD_BITS <= State.Ints.Count ? count : 0;
}
