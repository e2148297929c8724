namespace CoinShover.Engine;

/// <summary>A value at a time in seconds, written as <c>(time, value)</c> or <c>(time, value, easing)</c>.</summary>
public readonly record struct AnimationKey<T>(float Time, T Value, Easing Easing = Easing.InOut)
{
    public static implicit operator AnimationKey<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator AnimationKey<T>((float Time, T Value, Easing Easing) key) =>
        new(key.Time, key.Value, key.Easing);
}

/// <summary>Drives one property of the object at a path of child names ("Lid/Hinge"; empty for the object itself).</summary>
abstract class AnimationTrack(string path)
{
    public string Path => path;

    /// <summary>The component that the track drives below <paramref name="root"/>, if it is there.</summary>
    public Component? find_target(SceneObject root) =>
        (path == "" ? root.Transform : root.Transform.find(path)) is { } found ? target_on(found.SceneObject) : null;

    /// <summary>Moves the property <paramref name="weight"/> of the way to its value at a time.</summary>
    public abstract void apply(Component target, float time, float weight);

    protected abstract Component? target_on(SceneObject scene_object);
}

sealed class AnimationTrack<TTarget, TValue>(
    string path, AnimationKey<TValue>[] keys, Func<TValue, TValue, float, TValue> mix, Action<TTarget, TValue, float> write)
    : AnimationTrack(path) where TTarget : Component
{
    public override void apply(Component target, float time, float weight) => write((TTarget)target, value_at(time), weight);

    protected override Component? target_on(SceneObject scene_object) => scene_object.get_component<TTarget>();

    TValue value_at(float time)
    {
        if (time < keys[0].Time)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return mix(from.Value, to.Value, to.Easing.at((time - from.Time) / (to.Time - from.Time)));
        }
        return keys[^1].Value;
    }
}
