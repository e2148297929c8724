namespace CoinShover;

/// <summary>Works on several tweens at once.</summary>
public static class TweenHelper
{
    /// <summary>Plays the tweens, and returns the one that ends last.</summary>
    /// <param name="reset">When playing forward, start from the beginning.</param>
    public static UITweener? play_tweens(UITweener[]? tweens, bool forward = true, bool reset = true)
    {
        foreach (var tween in tweens ?? [])
        {
            if (forward && reset)
                tween.reset_to_beginning();
            tween.play(forward);
        }
        return last_to_end(tweens);
    }

    public static void reset_tweens(UITweener[]? tweens) => Array.ForEach(tweens ?? [], tween => tween.reset_to_beginning());

    public static void set_tweens_enabled(UITweener[]? tweens, bool enable) =>
        Array.ForEach(tweens ?? [], tween => tween.Enabled = enable);

    public static void stop(UITweener tween)
    {
        tween.Enabled = false;
        tween.reset_to_beginning();
    }

    /// <summary>Seconds until the last of the tweens ends.</summary>
    public static float get_tween_duration(UITweener[]? tweens) => (tweens ?? []).Select(end_of).DefaultIfEmpty().Max();

    public static TweenRotation begin_rotation(Component component, float duration, Vector3 from, Vector3 to) =>
        begin_rotation(component.SceneObject, duration, from, to);

    /// <summary>Turns the object between two sets of Euler angles; at once when the duration is not above 0.</summary>
    public static TweenRotation begin_rotation(SceneObject scene_object, float duration, Vector3 from, Vector3 to)
    {
        var tween = UITweener.begin<TweenRotation>(scene_object, duration);
        (tween.From, tween.To) = (from, to);
        tween.reset_to_beginning();
        if (duration <= 0f)
        {
            tween.Factor = 1f;
            tween.sample(1f, finished: true);
            tween.Enabled = false;
        }
        return tween;
    }

    static float end_of(UITweener tween) => tween.Delay + tween.Duration;

    /// <summary>The first of those that end last; by a loop, as a flyoff plays its tweens for nearly every coin won.</summary>
    static UITweener? last_to_end(UITweener[]? tweens)
    {
        if (tweens is not [var last, ..])
            return null;
        float end = end_of(last);
        for (int i = 1; i < tweens.Length; i++)
        {
            float other = end_of(tweens[i]);
            if (other.CompareTo(end) > 0)
                (last, end) = (tweens[i], other);
        }
        return last;
    }
}
