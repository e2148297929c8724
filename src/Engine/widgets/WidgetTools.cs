namespace CoinShover.Engine;

/// <summary>Small operations on widgets, their objects and their tweens. All of them pass over what is missing.</summary>
public static class WidgetTools
{
    public static void play_tweens(IEnumerable<UITweener?>? tweens, bool forward, bool reset)
    {
        foreach (var tween in tweens ?? [])
        {
            if (forward && reset)
                tween.live()?.reset_to_beginning();
            tween.live()?.play(forward);
        }
    }

    /// <summary>Stops each tween at its beginning.</summary>
    public static void reset_tweens(IEnumerable<UITweener?>? tweens)
    {
        foreach (var tween in tweens ?? [])
        {
            tween.live()?.reset_to_beginning();
            tween.live()?.Enabled = false;
        }
    }

    public static void set_active(SceneObject? target, bool active) => target.live()?.set_active(active);

    public static void set_active(Component? component, bool active) => set_active(component.live()?.SceneObject, active);

    public static void set_active(IEnumerable<Component?>? components, bool active) =>
        set_active(components?.Select(component => component.live()?.SceneObject), active);

    public static void set_active(IEnumerable<SceneObject?>? targets, bool active)
    {
        foreach (var target in targets ?? [])
            set_active(target, active);
    }

    /// <summary>Puts an object and everything below it on a layer.</summary>
    public static void set_layer(SceneObject? target, int layer) => target.live()?.set_layer_recursively(layer);

    public static void set_layer(Component? component, int layer) => set_layer(component.live()?.SceneObject, layer);

    /// <summary>
    /// The room that an object takes in its own space: its own rectangle when it has one (what hangs over it, like a badge,
    /// takes no room), else that of its active children. Null when there is no rectangle at all.
    /// </summary>
    public static Box? measure(Transform transform)
    {
        if (transform.SceneObject.get_component<UIRect>() is not { } rect)
            return measure_children(transform);
        rect.fit_content();
        return rect.LocalBox;
    }

    /// <summary>The room that an object's active children take, in its space. Anchored ones take none.</summary>
    public static Box? measure_children(Transform transform)
    {
        Box? all = null;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            Transform child = transform.get_child(i);
            if (child.SceneObject.ActiveSelf && !child.is_anchored()
                && measure(child)?.transformed(child.flat_matrix()) is { } box)
                all = all?.joined(box) ?? box;
        }
        return all;
    }

    internal static bool is_anchored(this Transform transform) => transform.get_component<UIRect>()?.Anchor is not null;

    internal static Vector2 flat_position(this Transform transform) => new(transform.LocalPosition.X, transform.LocalPosition.Y);

    /// <summary>Sets the local x and y.</summary>
    internal static void move_to(this Transform transform, Vector2 position)
    {
        if (position != transform.flat_position())
            transform.LocalPosition = new Vector3(position, transform.LocalPosition.Z);
    }

    /// <summary>From an object's space to its parent's, seen along z.</summary>
    internal static Matrix3x2 flat_matrix(this Transform transform)
    {
        var right = Vector3.Transform(Vector3.UnitX, transform.LocalRotation) * transform.LocalScale.X;
        var up = Vector3.Transform(Vector3.UnitY, transform.LocalRotation) * transform.LocalScale.Y;
        return new(right.X, right.Y, up.X, up.Y, transform.LocalPosition.X, transform.LocalPosition.Y);
    }
}
