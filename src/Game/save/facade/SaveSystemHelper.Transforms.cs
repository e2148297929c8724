/*
 * Stores a transform's position, Euler angles and local scale as separate parts of three floats,
 * each under a base key plus an axis suffix. Writers pass a Vector3 to set_part and readers get
 * one from get_part, while part_keys builds the key names for both and for the deletes. Values go
 * through the facade's own float, has_key and delete_key methods, so older copies in the
 * preferences are moved or retired along the way. A transform that is not live, or an empty base,
 * brings a warning and no change.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace CoinShover;

// A transform as nine floats. Their keys differ from those of the store's own transforms, and neither reads the other's.
public static partial class SaveSystemHelper
{
    /// <summary>
    /// The order is x, y, z, because set_part uses a suffix's index as the axis. Saved keys end in
    /// these texts, so changing one leaves existing saves unread.
    /// </summary>
    static readonly string[] s_position_suffixes = ["_TX", "_TY", "_TZ"];
    static readonly string[] s_rotation_suffixes = ["_RX", "_RY", "_RZ"];
    static readonly string[] s_scale_suffixes = ["_SX", "_SY", "_SZ"];

    public static void set_transform(Transform? transform, string? save_key_base_string)
    {
        if (!is_present(transform))
            return;

        set_part(transform.Position, save_key_base_string, s_position_suffixes);
        set_part(transform.EulerAngles, save_key_base_string, s_rotation_suffixes);
        set_part(transform.LocalScale, save_key_base_string, s_scale_suffixes);
    }

    /// <summary>The same, with keys made once for a base that is saved again and again.</summary>
    public static void set_transform(Transform? transform, TransformKeys keys)
    {
        if (!is_present(transform))
            return;

        // An empty base gave empty key arrays when the keys were made, so nothing is written here
        // and no second warning comes.
        set_part(transform.Position, keys.Position);
        set_part(transform.EulerAngles, keys.Rotation);
        set_part(transform.LocalScale, keys.Scale);
    }

    /// <summary>Applies each of world position, world rotation and local scale that is stored whole.</summary>
    public static void get_transform(Transform? transform, string? save_key_base_string)
    {
        // The parts are independent: if only the scale is incomplete, position and rotation are
        // still applied.
        get_transform_position(transform, save_key_base_string);
        get_transform_rotation(transform, save_key_base_string);
        get_transform_scale(transform, save_key_base_string);
    }

    public static void delete_transform(string? save_key_base_string)
    {
        delete_transform_position(save_key_base_string);
        delete_transform_rotation(save_key_base_string);
        delete_transform_scale(save_key_base_string);
    }

    /// <summary>
    /// Writes the same keys as set_transform, so get_transform_position can read the result; no
    /// transform is needed.
    /// </summary>
    public static void set_position(float x, float y, float z, string? save_key_base_string) =>
        set_part(new Vector3(x, y, z), save_key_base_string, s_position_suffixes);

    public static void get_transform_position(Transform? transform, string? save_key_base_string)
    {
        if (is_present(transform) && get_part(save_key_base_string, s_position_suffixes, 0) is { } position)
            transform.Position = position;
    }

    public static void delete_transform_position(string? save_key_base_string) =>
        Array.ForEach(part_keys(save_key_base_string, s_position_suffixes), delete_key);

    public static void set_rotation(float x, float y, float z, string? save_key_base_string) =>
        set_part(new Vector3(x, y, z), save_key_base_string, s_rotation_suffixes);

    public static void get_transform_rotation(Transform? transform, string? save_key_base_string)
    {
        if (is_present(transform) && get_part(save_key_base_string, s_rotation_suffixes, 0) is { } rotation)
            transform.EulerAngles = rotation;
    }

    public static void delete_transform_rotation(string? save_key_base_string) =>
        Array.ForEach(part_keys(save_key_base_string, s_rotation_suffixes), delete_key);

    public static void set_scale(float x, float y, float z, string? save_key_base_string) =>
        set_part(new Vector3(x, y, z), save_key_base_string, s_scale_suffixes);

    public static void get_transform_scale(Transform? transform, string? save_key_base_string)
    {
        // The fallback is 1 here, not 0 as for the other parts, so an axis that falls back keeps
        // its size instead of collapsing.
        if (is_present(transform) && get_part(save_key_base_string, s_scale_suffixes, 1) is { } scale)
            transform.LocalScale = scale;
    }

    public static void delete_transform_scale(string? save_key_base_string) =>
        Array.ForEach(part_keys(save_key_base_string, s_scale_suffixes), delete_key);

    /// <summary>
    /// The caller's name is handed on explicitly; otherwise the warning in part_keys would name
    /// set_part.
    /// </summary>
    static void set_part(Vector3 value, string? key_base, string[] suffixes, [CallerMemberName] string operation = "") =>
        set_part(value, part_keys(key_base, suffixes, operation));

    static void set_part(Vector3 value, string[] keys)
    {
        for (int axis = 0; axis < keys.Length; axis++)
            set_float(keys[axis], value[axis]);
    }

    /// <summary>
    /// With "coin_TX" and "coin_TY" stored but no "coin_TZ", the result is null and the caller
    /// leaves the transform as it is. An empty key array fails the pattern the same way. Reading
    /// can also write, as get_float moves a value that only the preferences hold.
    /// </summary>
    static Vector3? get_part(string? key_base, string[] suffixes, float fallback, [CallerMemberName] string operation = "") =>
        part_keys(key_base, suffixes, operation) is [var x, var y, var z] && has_key(x) && has_key(y) && has_key(z)
            ? new Vector3(get_float(x, fallback), get_float(y, fallback), get_float(z, fallback))
            : null;

    /// <summary>No keys for an empty base.</summary>
    static string[] part_keys(string? key_base, string[] suffixes, [CallerMemberName] string operation = "")
    {
        // Base "coin" with the position suffixes gives "coin_TX", "coin_TY" and "coin_TZ".
        if (!string.IsNullOrEmpty(key_base))
            return Array.ConvertAll(suffixes, suffix => key_base + suffix);

        SaveSystem.warn($"{LOG_PREFIX}{nameof(SaveSystemHelper)}::{operation}: save_key_base_string is null or empty");
        return [];
    }

    /// <summary>The nine keys of a transform saved under a base.</summary>
    public sealed class TransformKeys(string key_base)
    {
        internal string[] Position { get; } = part_keys(key_base, s_position_suffixes);
        internal string[] Rotation { get; } = part_keys(key_base, s_rotation_suffixes);
        internal string[] Scale { get; } = part_keys(key_base, s_scale_suffixes);
    }

    /// <summary>
    /// The attribute lets callers use the transform without a null check after a true result.
    /// </summary>
    static bool is_present([NotNullWhen(true)] Transform? transform, [CallerMemberName] string operation = "")
    {
        if (transform.is_live())
            return true;

        SaveSystem.warn($"{LOG_PREFIX}{nameof(SaveSystemHelper)}::{operation}: transform is null");
        return false;
    }
}
