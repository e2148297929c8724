namespace CoinShover.Engine;

/// <summary>
/// Plays named clips on its object, one at a time, in game time. Poses are set between the frame and late-frame callbacks.
/// Disabling it stops it.
/// </summary>
public class Animation : Component, IRunning
{
    readonly List<AnimationEvent> m_passed_events = [];
    List<AnimationState>? m_states;
    AnimationState? m_current;
    AnimationState? m_fading_out;
    float m_fade_length;
    float m_fade_time;

    /// <summary>The default clip; it need not be among <see cref="Clips"/>.</summary>
    [field: EditorField]
    public AnimationClip? Clip { get; set; }

    [field: EditorField]
    public AnimationClip[] Clips { get; init; } = [];

    /// <summary>Plays the default clip each time the component is enabled.</summary>
    [field: EditorField]
    public bool PlayAutomatically { get; set; }

    /// <summary>One for each clip, in their order.</summary>
    public IReadOnlyList<AnimationState> States => m_states ??= make_states();

    public bool IsPlaying => m_current is { IsPlaying: true };

    /// <summary>The state of the clip of that name, if the player has one.</summary>
    public AnimationState? this[string? name]
    {
        get
        {
            var states = States;
            for (int i = 0; i < states.Count; i++)
            {
                if (states[i].Name == name)
                    return states[i];
            }
            return null;
        }
    }

    float Weight => m_fade_time < m_fade_length ? m_fade_time / m_fade_length : 1;

    public bool is_playing(string name) => this[name] is { IsPlaying: true };

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool play() => play(Clip?.Name);

    /// <summary>Plays a clip from its state's time and stops the others; false when there is no such clip.</summary>
    public bool play(string? name) => cross_fade(name, 0);

    /// <summary>Plays a clip, blending over to it from the present pose.</summary>
    public bool cross_fade(string? name, float seconds = 0.3f)
    {
        if (this[name] is not { } state)
            return false;
        if (m_fading_out != state)
            m_fading_out?.stop();
        m_fading_out = m_current != state && IsPlaying ? m_current : null;
        m_fade_length = state == m_current && IsPlaying ? 0 : seconds;
        m_fade_time = 0;
        m_current = state;
        state.start();
        drop_faded_clip();
        if (IsActiveAndEnabled)
        {
            Running.Animations.add(this);
            sample();
        }
        return true;
    }

    /// <summary>Stops and rewinds every clip. The objects stay as they are.</summary>
    public void stop()
    {
        m_states?.ForEach(state => state.stop());
        m_fading_out = null;
    }

    public void rewind() => m_states?.ForEach(state => state.Time = 0);

    /// <summary>Poses the objects now, as the playing clip stands.</summary>
    public void sample()
    {
        m_fading_out?.pose(1);
        if (IsPlaying)
            m_current!.pose(Weight);
    }

    protected override void on_enable()
    {
        if (IsPlaying)
            play(m_current!.Name);
        else if (PlayAutomatically)
            play();
    }

    protected override void on_disable() => stop();

    bool IRunning.advance(float seconds)
    {
        if (!IsPlaying)
            return false;
        m_passed_events.Clear();
        m_fade_time += seconds;
        drop_faded_clip();
        m_fading_out?.advance(seconds, 1, m_passed_events);
        m_current!.advance(seconds, Weight, m_passed_events);
        if (!IsPlaying)
            m_fade_length = 0;
        drop_faded_clip();

        // Events go last, so that one at a clip's end can play that clip or another.
        foreach (var passed in m_passed_events)
            SceneObject.send_message(passed.FunctionName, passed.StringParameter);
        return IsPlaying;
    }

    void drop_faded_clip()
    {
        if (Weight < 1 && m_fading_out is { IsPlaying: true })
            return;
        m_fading_out?.stop();
        m_fading_out = null;
    }

    List<AnimationState> make_states() =>
        [.. Clips.Append(Clip).OfType<AnimationClip>().Distinct().Select(clip => new AnimationState(clip, SceneObject))];
}
