namespace CoinShover;

/// <summary>Helpers for scene objects, chances and waiting.</summary>
public static class EngineHelper
{
    /// <summary>Destroys every component but the mesh renderer and those of exactly the excluded types.</summary>
    public static void destroy_non_visual_components(SceneObject scene_object, params Type[]? excluded_types)
    {
        foreach (var component in scene_object.get_components<Component>())
        {
            if (component is not (MeshRenderer or Transform) && excluded_types?.Contains(component.GetType()) != true)
                component.destroy();
        }
    }

    public static void destroy_non_visual_components(Component component) => destroy_non_visual_components(component.SceneObject);

    public static void destroy_non_visual_components_recursive(SceneObject scene_object, params Type[]? excluded_types)
    {
        foreach (var child in scene_object.Transform.Children.ToList())
            destroy_non_visual_components_recursive(child.SceneObject, excluded_types);
        destroy_non_visual_components(scene_object, excluded_types);
    }

    public static void destroy_children(SceneObject scene_object)
    {
        foreach (var child in scene_object.Transform.Children.ToList())
            child.SceneObject.destroy();
    }

    /// <summary>Re-parents the target, which keeps its place in the world and its local scale.</summary>
    public static void set_parent_preserve_scale(Transform? target_transform, Transform? parent_transform)
    {
        if (!target_transform.is_live() || !parent_transform.is_live())
            return;
        var scale = target_transform.LocalScale;
        target_transform.Parent = parent_transform;
        target_transform.LocalScale = scale;
    }

    public static Texture? get_texture(SceneObject? scene_object) =>
        scene_object.live()?.get_component<Renderer>()?.Material.MainTexture;

    public static void set_texture(SceneObject? scene_object, Texture? texture)
    {
        if (texture != null)
            scene_object.live()?.get_component<Renderer>()?.Material.MainTexture = texture;
    }

    /// <summary>Never true for a chance outside 0 to 100.</summary>
    public static bool get_random_chance_from_percentage(float percent_chance) =>
        percent_chance is >= 0f and <= 100f && percent_chance >= Rng.range(1, 101);

    /// <summary>Never true for 0, nor for a chance outside 0 to 1.</summary>
    public static bool get_random_chance_from_0_to_1(float percentage) => percentage is > 0f and <= 1f && percentage >= Rng.Value;

    /// <summary>Runs the action after the delay; without one, after a physics step or at the end of the frame.</summary>
    public static IEnumerator wait_routine(Action action, float delay = 0f, bool end_of_frame = false)
    {
        if (delay > 0f)
            yield return new WaitForSeconds(delay);
        else if (!end_of_frame)
            yield return WaitForPhysicsStep.Instance;
        if (end_of_frame)
            yield return WaitForEndOfFrame.Instance;
        action();
    }
}
