using System.Diagnostics.CodeAnalysis;

namespace CoinShover;

/// <summary>Searches and placements of transforms. A missing or destroyed one gives the neutral answer.</summary>
public static class TransformExtensions
{
    public static readonly Vector3 DEFAULT_POSITION = Vector3.Zero;
    public static readonly Quaternion DEFAULT_ROTATION = Quaternion.Identity;
    public static readonly Vector3 DEFAULT_SCALE = Vector3.One;

    /// <summary>What follows this mark in an object's name is left out of paths.</summary>
    const string NAME_SUFFIX_MARK = "|S:";

    /// <summary>When recursive, a child's subtree is searched before its next sibling.</summary>
    public static Transform? find_transform_in_children(this Transform? source, string name, bool recursive = false) =>
        source.live()?.Children
            .Select(child => child.Name == name ? child : recursive ? child.find_transform_in_children(name, true) : null)
            .FirstOrDefault(found => found != null);

    /// <summary>"A/B/C", from the root or from the nearest ancestor of that name.</summary>
    public static string get_hierarchy(this Transform? t, string? root_name = null)
    {
        if (!t.is_live())
            return "";
        string name = t.Name.Split(NAME_SUFFIX_MARK)[0];
        return name == root_name || t.Parent == null ? name : $"{t.Parent.get_hierarchy(root_name)}/{name}";
    }

    public static bool is_active([NotNullWhen(true)] this Transform? transform) =>
        transform.is_live() && transform.SceneObject.ActiveInHierarchy;

    public static void reset_locals(this Transform? transform) =>
        transform.set_locals(DEFAULT_POSITION, DEFAULT_ROTATION, DEFAULT_SCALE);

    public static void set_locals(this Transform? copy_to, Transform? copy_from)
    {
        if (copy_from.is_live())
            copy_to.set_locals(copy_from.LocalPosition, copy_from.LocalRotation, copy_from.LocalScale);
    }

    public static void set_locals(this Transform? copy_to, SceneObject? copy_from) =>
        copy_to.set_locals(copy_from.live()?.Transform);

    public static void set_locals(this Transform? transform, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (!transform.is_live())
            return;
        transform.LocalPosition = position;
        transform.LocalRotation = rotation;
        transform.LocalScale = scale;
    }

    /// <summary>Turns about z until the local x axis points that way.</summary>
    public static void face_direction(this Transform? transform, Vector2 direction) =>
        transform.live()?.LocalRotation = direction == Vector2.Zero
            ? DEFAULT_ROTATION
            : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(direction.Y, direction.X));
}
