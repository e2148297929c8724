namespace CoinShover;

public static partial class SaveSystem
{
    /// <summary>Whether every key of a value of that shape exists, in any of the maps.</summary>
    /// <remarks>Asked on many reads of a value, as of the experience at every gain: a plain key is looked up directly.</remarks>
    public static bool has_key(string? save_key, SaveKeyType type = SaveKeyType.Other) =>
        is_valid(save_key) && (type == SaveKeyType.Other
            ? State.has(save_key)
            : keys_of(save_key, type) is [_, ..] keys && keys.All(State.has));

    public static void delete_key(string? save_key, SaveKeyType type = SaveKeyType.Other)
    {
        if (is_valid(save_key))
            delete(keys_of(save_key, type));
    }

    /// <summary>Deletes every key that contains the text.</summary>
    public static void delete_matching_keys(string partial_key) => delete(State.Keys.Where(key => key.Contains(partial_key)));

    /// <summary>Moves an int, float, double, bool, text, date or vector to a new key.</summary>
    public static void patch_key<T>(string? old_save_key, string? new_save_key, SaveKeyType save_key_type = SaveKeyType.Other)
    {
        if (old_save_key == new_save_key || !has_key(old_save_key, save_key_type))
            return;

        Action? copy = default(T) switch
        {
            int => () => set_int(new_save_key, get_int(old_save_key)),
            float => () => set_float(new_save_key, get_float(old_save_key)),
            double => () => set_double(new_save_key, get_double(old_save_key)),
            bool => () => set_bool(new_save_key, get_bool(old_save_key)),
            DateTime => () => set_date(new_save_key, get_date(old_save_key)),
            Vector3 => () => set_vector3(new_save_key, get_vector3(old_save_key)),
            _ when typeof(T) == typeof(string) => () => set_string(new_save_key, get_string(old_save_key)),
            _ => null,
        };
        if (copy is null)
        {
            report($"key type not supported: {typeof(T).Name}");
            return;
        }

        copy();
        delete_key(old_save_key, save_key_type);
    }

    static void delete(IEnumerable<string> keys)
    {
        foreach (var key in keys)
        {
            if (State.remove(key))
                IsDataModified = true;
        }
    }

    static string[] keys_of(string key, SaveKeyType type) => type switch
    {
        SaveKeyType.Other => [key],
        SaveKeyType.BitArray when stored_bit_count(key) is > 0 and var count =>
            [.. word_keys(key, count), key + BIT_ARRAY_SAVE_KEY_SUFFIX],
        SaveKeyType.Vector3 => vector_keys(key),
        SaveKeyType.Position => vector_keys(key + POSITION_SAVE_KEY_SUFFIX),
        SaveKeyType.Rotation => vector_keys(key + ROTATION_SAVE_KEY_SUFFIX),
        SaveKeyType.Scale => vector_keys(key + SCALE_SAVE_KEY_SUFFIX),
        SaveKeyType.Transform =>
            [.. keys_of(key, SaveKeyType.Position), .. keys_of(key, SaveKeyType.Rotation), .. keys_of(key, SaveKeyType.Scale)],
        _ => [],
    };
}
