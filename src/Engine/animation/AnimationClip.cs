namespace CoinShover.Engine;

/// <summary>A message that a playing clip sends to its player's object, with the text as argument when it has one.</summary>
public sealed record AnimationEvent(float Time, string FunctionName, string? StringParameter = null);

/// <summary>Keyed tracks and timed events, which an <see cref="Animation"/> plays on its object and those below it.</summary>
/// <example><code>
/// new AnimationClip("Intro")
///     .scale("", (0, 0), (0.3f, 1, Easing.Overshoot))
///     .rotation("Box/Lid", (0.3f, Vector3.Zero), (0.6f, new Vector3(110, 0, 0)))
///     .value&lt;Light&gt;("Lamp", (lamp, value) => lamp.Intensity = value, (0, 0), (0.6f, 2))
///     .send(0.6f, "play_particle_system");
/// </code></example>
public sealed class AnimationClip : Asset
{
    readonly List<AnimationTrack> m_tracks = [];
    readonly List<AnimationEvent> m_events = [];

    /// <param name="length">Seconds; later keys and events lengthen the clip.</param>
    public AnimationClip(string name, float length = 0, bool loop = false)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public float Length { get; private set; }

    public bool Loop { get; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<AnimationEvent> Events => m_events;

    internal List<AnimationTrack> Tracks => m_tracks;

    /// <summary>Keys the local position.</summary>
    public AnimationClip position(string path, params AnimationKey<Vector3>[] keys) =>
        add<Transform, Vector3>(path, keys, Vector3.Lerp, (target, value, weight) =>
            target.LocalPosition = Vector3.Lerp(target.LocalPosition, value, weight));

    /// <summary>Keys the local rotation in Euler degrees, so that keys may lie whole turns apart.</summary>
    public AnimationClip rotation(string path, params AnimationKey<Vector3>[] keys) =>
        add<Transform, Vector3>(path, keys, Vector3.Lerp, (target, value, weight) =>
            target.LocalRotation = Quaternion.Slerp(target.LocalRotation, Rotations.euler(value), weight));

    /// <summary>Keys the local scale.</summary>
    public AnimationClip scale(string path, params AnimationKey<Vector3>[] keys) =>
        add<Transform, Vector3>(path, keys, Vector3.Lerp, (target, value, weight) =>
            target.LocalScale = Vector3.Lerp(target.LocalScale, value, weight));

    /// <summary>Keys a local scale that is the same on all axes.</summary>
    public AnimationClip scale(string path, params AnimationKey<float>[] keys) =>
        scale(path, [.. keys.Select(key => new AnimationKey<Vector3>(key.Time, new(key.Value), key.Easing))]);

    /// <summary>Keys any number of a component.</summary>
    public AnimationClip value<T>(string path, Action<T, float> set, params AnimationKey<float>[] keys) where T : Component =>
        add_unblended(path, keys, float.Lerp, set);

    /// <summary>Keys any colour of a component.</summary>
    public AnimationClip color<T>(string path, Action<T, Color> set, params AnimationKey<Color>[] keys) where T : Component =>
        add_unblended(path, keys, Color.lerp, set);

    /// <summary>Switches an object on and off.</summary>
    public AnimationClip active(string path, params AnimationKey<bool>[] keys) =>
        add_unblended<Transform, bool>(path, keys, (from, _, _) => from, (target, on) => target.SceneObject.set_active(on));

    /// <summary>Adds an event that calls the method of that name on the components beside the player.</summary>
    public AnimationClip send(float time, string function_name, string? text = null)
    {
        m_events.Insert(m_events.FindLastIndex(other => other.Time <= time) + 1, new(time, function_name, text));
        Length = Math.Max(Length, time);
        return this;
    }

    /// <summary>Poses an object as the clip has it at a time, without events.</summary>
    public void sample(SceneObject root, float time)
    {
        foreach (var track in m_tracks)
        {
            if (track.find_target(root) is { } target)
                track.apply(target, time, 1);
        }
    }

    /// <summary>The paths of the tracks that find nothing to drive below an object. Playing skips them silently.</summary>
    public IEnumerable<string> missing_targets(SceneObject root) =>
        m_tracks.Where(track => track.find_target(root) is null).Select(track => track.Path);

    /// <summary>A property that cannot be read back changes hands in the middle of a cross-fade.</summary>
    AnimationClip add_unblended<TTarget, TValue>(
        string path, AnimationKey<TValue>[] keys, Func<TValue, TValue, float, TValue> mix, Action<TTarget, TValue> set)
        where TTarget : Component =>
        add<TTarget, TValue>(path, keys, mix, (target, value, weight) =>
        {
            if (weight >= 0.5f)
                set(target, value);
        });

    AnimationClip add<TTarget, TValue>(
        string path, AnimationKey<TValue>[] keys, Func<TValue, TValue, float, TValue> mix, Action<TTarget, TValue, float> write)
        where TTarget : Component
    {
        Length = Math.Max(Length, keys.Max(key => key.Time));
        m_tracks.Add(new AnimationTrack<TTarget, TValue>(path, [.. keys.OrderBy(key => key.Time)], mix, write));
        return this;
    }
}
