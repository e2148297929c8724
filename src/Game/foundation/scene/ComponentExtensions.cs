namespace CoinShover;

/// <summary>
/// Searches around a component; a missing or destroyed one gives the neutral answer. Sorted means by the names of the scene
/// objects, as text: "10" comes before "2".
/// </summary>
public static class ComponentExtensions
{
    public static T? get_component_in_direct_children<T>(this Component? component, bool include_inactive = false)
        where T : class =>
        component.get_components_in_direct_children<T>(include_inactive).first();

    /// <summary>The first <typeparamref name="T"/> of each child, in child order.</summary>
    public static T[] get_components_in_direct_children<T>(this Component? component, bool include_inactive = false)
        where T : class =>
        [.. children_of(component, include_inactive).Select(child => child.get_component<T>()).OfType<T>()];

    public static T[] get_sorted_components_in_direct_children<T>(this Component? component, bool include_inactive = false)
        where T : Component => [.. by_name(component.get_components_in_direct_children<T>(include_inactive))];

    /// <summary>Only the components exactly <paramref name="depth"/> + 1 levels down.</summary>
    public static T[] get_sorted_components_in_children<T>(
        this Component? component, int depth = 0, bool include_inactive = false)
        where T : Component => depth < 1
            ? component.get_sorted_components_in_direct_children<T>(include_inactive)
            : [.. by_name(children_of(component, include_inactive)
                .SelectMany(child => child.get_sorted_components_in_children<T>(depth - 1, include_inactive)))];

    /// <summary>Those of the object itself and of all its descendants.</summary>
    public static List<T> get_sorted_component_list<T>(this Component? component, bool include_inactive = false)
        where T : Component =>
        component.is_live() ? [.. by_name(component.SceneObject.get_components_in_children<T>(include_inactive))] : [];

    public static T? get_component_in_parent<T>(this Component? component, bool include_inactive = false) where T : class =>
        component.live()?.SceneObject.get_component_in_parent<T>(include_inactive);

    /// <inheritdoc cref="TransformExtensions.get_hierarchy"/>
    public static string get_hierarchy(this Component? component, string? root_name = null) =>
        TransformExtensions.get_hierarchy(component.live()?.Transform, root_name);

    /// <inheritdoc cref="SceneObjectExtensions.clone"/>
    public static T? clone<T>(this T? component, bool in_place = true) where T : Component =>
        component.live()?.SceneObject.clone(in_place)?.get_component<T>();

    public static void destroy_children(this Component? parent) => parent.destroy_children_with_component<Transform>();

    public static void destroy_children_with_component<T>(this Component? parent) where T : Component =>
        Array.ForEach(parent.get_components_in_direct_children<T>(include_inactive: true), GameHelper.destroy_object);

    /// <summary>Switches a behaviour or a collider; transforms and renderers are left as they are.</summary>
    public static void set_enabled(this Component? component, bool is_enabled)
    {
        if (component is not (Transform or Renderer))
            component.live()?.Enabled = is_enabled;
    }

    public static void set_enabled<T>(this IEnumerable<T?>? components, bool is_enabled) where T : Component
    {
        foreach (var component in components ?? [])
            component.set_enabled(is_enabled);
    }

    static IEnumerable<SceneObject> children_of(Component? component, bool include_inactive) =>
        from child in component.live()?.Transform.Children ?? []
        where include_inactive || child.SceneObject.ActiveSelf
        select child.SceneObject;

    static IEnumerable<T> by_name<T>(IEnumerable<T> components)
        where T : Component => components.OrderBy(component => component.Name);
}
