namespace CoinShover;

/// <summary>Paths, ancestry, re-parenting and destruction. A missing or destroyed object gives the neutral answer.</summary>
public static class GameHelper
{
    public const float RAY_CAST_DISTANCE = 100f;

    /// <summary>Holds every <see cref="lerp_position_routine"/> where it is.</summary>
    public static bool IsWorldPaused { get; set; }

    /// <summary>Moves the local position over that many seconds; the last step falls just short of the end.</summary>
    public static IEnumerator lerp_position_routine(
        Transform? target, Vector3 start_position, Vector3 end_position, float duration)
    {
        for (float elapsed = 0; elapsed < duration && target.is_live();)
        {
            if (!IsWorldPaused)
            {
                if (!target.is_active())
                    yield break;
                target.LocalPosition = Vector3.Lerp(start_position, end_position, elapsed / duration);
                elapsed += Time.Delta;
            }
            yield return RoutineHelper.WAIT_FOR_END_OF_FRAME;
        }
    }

    /// <summary>The object whose collider lies under the screen point, seen by that camera or else the main one.</summary>
    public static SceneObject? get_object_from_screen_position(Vector2 screen_position, int layer_mask, Camera? camera = null) =>
        (camera.live() ?? Camera.Main) is { } eye
        && Physics.raycast(eye.screen_point_to_ray(screen_position), out var hit, RAY_CAST_DISTANCE, layer_mask)
            ? hit.Collider.SceneObject
            : null;

    /// <summary>"Scene/A/B".</summary>
    public static string get_scene_object_hierarchy(Transform? transform) =>
        transform.is_live() ? Scenes.ActiveName + get_scene_object_scene_hierarchy(transform) : "";

    /// <summary>"/A/B".</summary>
    public static string get_scene_object_scene_hierarchy(Transform? transform) =>
        transform.is_live() ? $"{get_scene_object_scene_hierarchy(transform.Parent)}/{transform.Name}" : "";

    /// <summary>The object and all its descendants, each before its children.</summary>
    public static List<SceneObject> get_scene_objects_in_hierarchy(SceneObject? parent) => parent.is_live()
        ? [parent, .. parent.Transform.Children.SelectMany(child => get_scene_objects_in_hierarchy(child.SceneObject))]
        : [];

    /// <summary>Whether the child lies somewhere below the parent; an object is not below itself.</summary>
    public static bool is_in_hierarchy(Component? parent, Component? child) =>
        parent.is_live() && child.live()?.Transform.Parent is { } above
        && (above == parent.Transform || is_in_hierarchy(parent, above));

    /// <inheritdoc cref="is_in_hierarchy(Component, Component)"/>
    public static bool is_in_hierarchy(SceneObject? parent, SceneObject? child) =>
        is_in_hierarchy(parent.live()?.Transform, child.live()?.Transform);

    /// <summary>The child keeps its local placement or has it reset; under that parent already, it is left alone.</summary>
    public static void add_child_to_parent(Transform? child, Transform? parent, bool preserve_local = false)
    {
        if (!child.is_live() || !parent.is_live() || child.Parent == parent)
            return;
        child.set_parent(parent, false);
        if (!preserve_local)
            child.reset_locals();
    }

    public static void destroy(SceneObject? scene_object) => scene_object.live()?.destroy();

    public static void destroy_component(Component? component) => component.live()?.destroy();

    /// <summary>Destroys the component's whole scene object.</summary>
    public static void destroy_object(Component? component) => destroy(component.live()?.SceneObject);
}
