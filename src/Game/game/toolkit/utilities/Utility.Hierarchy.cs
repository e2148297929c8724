namespace CoinShover;

public static partial class Utility
{
    /// <summary>A copy of the template, attached as by <see cref="add_child_to_parent"/>.</summary>
    public static SceneObject? instantiate_child_to_parent(
        SceneObject? child, SceneObject? parent,
        bool preserve_local_position = false, bool preserve_local_rotation = false, bool preserve_local_scale = false)
    {
        var instance = child.live()?.copy();
        add_child_to_parent(instance, parent, preserve_local_position, preserve_local_rotation, preserve_local_scale);
        return instance;
    }

    /// <summary>Attaches the child. Each local value that is not preserved is reset.</summary>
    public static void add_child_to_parent(
        SceneObject? child, SceneObject? parent,
        bool preserve_local_position = false, bool preserve_local_rotation = false, bool preserve_local_scale = false)
    {
        if (!child.is_live() || !parent.is_live())
            return;
        var transform = child.Transform;
        var (position, rotation, scale) = (transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
        transform.Parent = parent.Transform;
        transform.LocalPosition = preserve_local_position ? position : Vector3.Zero;
        transform.LocalRotation = preserve_local_rotation ? rotation : Quaternion.Identity;
        transform.LocalScale = preserve_local_scale ? scale : Vector3.One;
    }

    /// <summary>1 for a root object, 0 for none.</summary>
    public static int get_node_depth(SceneObject? scene_object) => self_and_ancestors(scene_object).Count();

    /// <summary>The ancestor that many levels up (at least one); past the root, null or the root.</summary>
    public static SceneObject? go_num_levels_upwards_in_hierarchy(
        SceneObject? child, int levels_upwards, bool return_null_if_past_root) =>
        self_and_ancestors(child).ElementAtOrDefault(Math.Max(1, levels_upwards))
        ?? (return_null_if_past_root ? null : self_and_ancestors(child).LastOrDefault());

    /// <summary>The names from the object up to its root.</summary>
    public static List<string> get_hierarchy_path_list(SceneObject? scene_object) =>
        [.. self_and_ancestors(scene_object).Select(each => each.Name)];

    /// <summary>The names from the root down to the object.</summary>
    public static string get_hierarchy_path(SceneObject? scene_object, string separator = "/", bool colorize_separator = false) =>
        string.Join(
            colorize_separator ? string.Format(RICH_TEXT_FORMAT, "{0:C=#f92671}", separator) : separator,
            Enumerable.Reverse(get_hierarchy_path_list(scene_object)));

    static IEnumerable<SceneObject> self_and_ancestors(SceneObject? scene_object)
    {
        for (var each = scene_object.live(); each != null; each = each.Transform.Parent?.SceneObject)
            yield return each;
    }
}
