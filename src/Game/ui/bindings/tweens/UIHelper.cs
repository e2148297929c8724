namespace CoinShover;

/// <summary>Small operations on tweens, particle effects and widgets. All of them pass over what is missing.</summary>
public static class UIHelper
{
    /// <summary>Seconds until the last of the tweens ends, delays included.</summary>
    public static float get_tween_duration(UITweener?[]? tweens) => (tweens ?? []).Select(end_of).DefaultIfEmpty().Max();

    /// <returns>The tween that ends last.</returns>
    public static UITweener? play_tweens(UITweener?[]? tweens, bool forward = true, bool reset = true)
    {
        WidgetTools.play_tweens(tweens, forward, reset);
        return tweens?.Where(Liveness.is_live).MaxBy(end_of);
    }

    /// <returns>Seconds until it ends.</returns>
    public static float play_tween(UITweener? tween, bool forward = true, bool reset = true) =>
        end_of(play_tweens([tween], forward, reset));

    public static void reset_tweens(UITweener?[]? tweens, bool reset_to_end = false) =>
        Array.ForEach(tweens ?? [], tween => reset_tween(tween, reset_to_end));

    /// <summary>Stops a tween and shows one of its ends.</summary>
    public static void reset_tween(UITweener? tween, bool reset_to_end = false)
    {
        if (!tween.is_live())
            return;
        if (reset_to_end)
            tween.sample(1, false);
        else
            tween.reset_to_beginning();
        tween.Enabled = false;
    }

    /// <summary>Restarts the active systems.</summary>
    /// <returns>Seconds until the first particles of all of them have died.</returns>
    public static float play_particles(ParticleSystem?[]? particle_systems)
    {
        float longest = 0;
        foreach (var system in particle_systems ?? [])
        {
            if (!system.is_live() || !system.SceneObject.ActiveInHierarchy)
                continue;
            system.Time = 0;
            system.play();
            longest = Math.Max(longest, system.StartLifetime.Max + system.StartDelay);
        }
        return longest;
    }

    public static void stop_particles(ParticleSystem?[]? particle_systems, bool clear = false)
    {
        foreach (var system in particle_systems ?? [])
        {
            system.live()?.stop();
            if (clear)
                system.live()?.clear();
        }
    }

    public static Vector2 local_center(UISprite sprite) => sprite.LocalBox.Center;

    public static TweenRotation begin_rotation(Component component, float duration, Vector3 from, Vector3 to) =>
        begin_rotation(component.SceneObject, duration, from, to);

    public static TweenRotation begin_rotation(SceneObject target, float duration, Vector3 from, Vector3 to) =>
        TweenHelper.begin_rotation(target, duration, from, to);

    /// <summary>Replaces the parent's children with a new copy of a resource.</summary>
    public static SceneObject? attach_widget(ResourceID? resource_id, Transform? parent)
    {
        if (resource_id is not { IsValid: true } || !parent.is_live())
            return null;
        foreach (var child in parent.Children.ToArray())
            child.SceneObject.destroy();
        var widget = ResourceManager.Instance.create(resource_id, parent, reset_transform: true);
        WidgetTools.set_layer(widget, parent.SceneObject.Layer);
        return widget;
    }

    public static char validate_input_email(string text, int index, char added) =>
        char.IsWhiteSpace(added) || char.IsSurrogate(added) ? '\0' : added;

    public static char validate_input_full_name(string text, int index, char added) =>
        (index == 0 && char.IsWhiteSpace(added)) || char.IsSurrogate(added) ? '\0' : added;

    static float end_of(UITweener? tween) => tween.is_live() ? Math.Max(tween.Delay + tween.Duration, 0) : 0;
}
