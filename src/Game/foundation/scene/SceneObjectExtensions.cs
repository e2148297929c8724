/*
 * Lets callers use the component and transform helpers directly on a scene object. Most methods
 * pass the object through transform_of and call the helper of the same name on its transform, so a
 * missing or destroyed object arrives there as null. Only is_active and clone do work of their
 * own.
 */
using System.Diagnostics.CodeAnalysis;

namespace CoinShover;

/// <summary>The helpers of <see cref="ComponentExtensions"/> and <see cref="TransformExtensions"/>, for scene objects.</summary>
public static class SceneObjectExtensions
{
    public static T? get_component_in_direct_children<T>(this SceneObject? source, bool include_inactive = false)
        where T : class =>
        transform_of(source).get_component_in_direct_children<T>(include_inactive);

    /// <summary>
    /// Without include_inactive a child is filtered by its own ActiveSelf, so children that are
    /// switched on are still returned when the source itself is inactive.
    /// </summary>
    public static T[] get_components_in_direct_children<T>(this SceneObject? source, bool include_inactive = false)
        where T : class =>
        transform_of(source).get_components_in_direct_children<T>(include_inactive);

    public static T[] get_sorted_components_in_direct_children<T>(this SceneObject? source, bool include_inactive = false)
        where T : Component => transform_of(source).get_sorted_components_in_direct_children<T>(include_inactive);

    /// <summary>
    /// A depth of 1 gives the grandchildren, sorted by name across all their parents; 0 or less
    /// gives the direct children. An inactive child hides its whole branch unless include_inactive
    /// is set.
    /// </summary>
    public static T[] get_sorted_components_in_children<T>(this SceneObject? source, int depth = 0, bool include_inactive = false)
        where T : Component => transform_of(source).get_sorted_components_in_children<T>(depth, include_inactive);

    public static List<T> get_sorted_component_list<T>(this SceneObject? source, bool include_inactive = false)
        where T : Component => transform_of(source).get_sorted_component_list<T>(include_inactive);

    public static string get_hierarchy(this SceneObject? source, string? root_name = null) =>
        transform_of(source).get_hierarchy(root_name);

    public static void set_locals(this SceneObject? copy_to, SceneObject? copy_from) =>
        transform_of(copy_to).set_locals(copy_from);

    public static void set_locals(this SceneObject? copy_to, Transform? copy_from) => transform_of(copy_to).set_locals(copy_from);

    public static void face_direction(this SceneObject? source, Vector2 direction) =>
        transform_of(source).face_direction(direction);

    public static bool is_active([NotNullWhen(true)] this SceneObject? source) => source.is_live() && source.ActiveInHierarchy;

    /// <summary>A copy with the source's local placement: beside the source, or else at the root of the scene.</summary>
    public static SceneObject? clone(this SceneObject? source, bool in_place = true)
    {
        if (!source.is_live())
            return null;
        var copy = source.copy();
        // Keeping the local values matters, since the copy would otherwise be reset to the
        // parent's origin. A source at the root has no parent, and the call then does nothing.
        if (in_place)
            GameHelper.add_child_to_parent(copy.Transform, source.Transform.Parent, preserve_local: true);
        return copy;
    }

    static Transform? transform_of(SceneObject? source) => source.live()?.Transform;
}
