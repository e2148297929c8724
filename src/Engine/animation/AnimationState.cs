namespace CoinShover.Engine;

/// <summary>Where one player stands in one of its clips.</summary>
public sealed class AnimationState
{
    readonly SceneObject m_root;
    Component?[]? m_targets;

    /// <summary>Play has not moved yet, so an event exactly at the present time is still to come.</summary>
    bool m_at_start;

    internal AnimationState(AnimationClip clip, SceneObject root)
    {
        Clip = clip;
        m_root = root;
    }

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip. Playing starts from here; stopping or ending sets it back to 0.</summary>
    public float Time { get; set; }

    /// <summary><see cref="Time"/> as a share of the length.</summary>
    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    /// <summary>0 holds the pose and a negative speed plays backwards. It lasts from one play to the next.</summary>
    public float Speed { get; set; } = 1;

    internal void start()
    {
        m_at_start |= !IsPlaying;
        IsPlaying = true;
    }

    internal void stop()
    {
        IsPlaying = false;
        Time = 0;
    }

    internal void pose(float weight)
    {
        m_targets ??= find_targets();
        for (int i = 0; i < m_targets.Length; i++)
        {
            if (m_targets[i].live() is { } target)
                Clip.Tracks[i].apply(target, Time, weight);
        }
    }

    /// <summary>Plays on, poses the objects and lists every event passed on the way, in the order passed.</summary>
    internal void advance(float seconds, float weight, List<AnimationEvent> passed)
    {
        bool loops = Clip.Loop && Length > 0;
        float travel = seconds * Speed;
        float from = loops ? wrap(Time) : Math.Clamp(Time, 0, Length);
        float to = loops ? from + travel : Math.Clamp(from + travel, 0, Length);
        if (travel != 0)
        {
            int direction = Math.Sign(travel);
            int laps = loops ? (int)Math.Abs(MathF.Floor(to / Length)) : 0;
            for (int lap = 0; lap <= laps; lap++)
                list_events(from - lap * direction * Length, to - lap * direction * Length, direction, passed);
            m_at_start = false;
        }
        Time = loops ? wrap(to) : to;
        pose(weight);
        if (!loops && (travel > 0 ? to >= Length : travel < 0 && to <= 0))
            stop();
    }

    void list_events(float from, float to, int direction, List<AnimationEvent> passed)
    {
        var events = Clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var next = events[direction > 0 ? i : events.Count - 1 - i];
            float ahead = (next.Time - from) * direction;
            if ((ahead > 0 || ahead == 0 && m_at_start) && (to - next.Time) * direction >= 0)
                passed.Add(next);
        }
    }

    float wrap(float time) => time - MathF.Floor(time / Length) * Length;

    Component?[] find_targets() => [.. Clip.Tracks.Select(track => track.find_target(m_root))];
}
