/*
 * Plays one piece of music at a time on a single source and moves its volume from state to state.
 * The public calls deal with their delay, check the state, work out an end volume and hand over to
 * transition, whose routine sets MusicState, fades and then settles. A delayed call is made again
 * without its delay, so MusicState is judged when the wait is over. Transitions share the source
 * and a running number, by which a newer one displaces an older.
 */
namespace CoinShover;

public sealed partial class Sound
{
    [EditorField] internal AudioSource m_music_source = null!;

    /// <summary>The share of a change in volume that is made by each share of its duration.</summary>
    [EditorField] internal AnimationCurve m_music_fade_in_curve = null!, m_music_fade_out_curve = null!;
    [EditorField] internal AnimationCurve m_music_ducking_curve = null!, m_music_lifting_curve = null!;

    /// <summary>Seconds of game time.</summary>
    [EditorField] internal float m_music_fade_in_duration, m_music_fade_out_duration;
    [EditorField] internal float m_music_ducking_duration, m_music_lifting_duration;

    /// <summary>The factor on the music's volume while it is ducked; above 0.</summary>
    [EditorField] internal float m_music_ducked_modifier;

    /// <summary>
    /// Set when play_music finds another clip playing and cleared once the music reaches Stopped,
    /// so several overrides before that end in one stopped event; a pause leaves it set.
    /// </summary>
    bool m_music_is_overriding;
    int m_music_transition_routine_id;

    /// <summary>Raised when music is asked for while other music is playing.</summary>
    public static event Action? on_music_overridden_event;

    /// <summary>Raised when the music next stops after that.</summary>
    public static event Action? on_overriding_music_stopped_event;

    public MusicState MusicState { get; private set; }

    public void play_music(SerializableMusicData music_data) => play_music(
        music_data.Music, music_data.FadeIn, music_data.Volume, music_data.Delay,
        music_data.Loop, music_data.CanOverlap, music_data.CrossfadeIn);

    /// <param name="can_overlap">Apply the volume and fade even when this piece is already playing.</param>
    /// <param name="with_crossfade">Let other music fade out first.</param>
    public void play_music(
        SoundFX sound, bool fade_in = true, float volume = 1f, float delay = 0f,
        bool loop = true, bool can_overlap = false, bool with_crossfade = false)
    {
        if (!m_sounds.TryGetValue(sound, out var data))
            return;

        if (m_music_source.IsPlaying && m_music_source.Clip != data.Clip)
        {
            m_music_is_overriding = true;
            on_music_overridden_event?.Invoke();
            if (with_crossfade)
            {
                stop_music();
                // The fade-out counts towards the delay: with a delay of 3 s and a fade-out of 1
                // s, the piece is asked for again after 1 s with 2 s left to wait.
                float rest = delay - m_music_fade_out_duration;
                this.wait_to_call(() => play_music(sound, fade_in, volume, rest, loop, can_overlap), m_music_fade_out_duration);
                return;
            }
        }
        // The delay comes first, so that whether this piece is already playing is judged after the
        // wait.
        if (postpone(delay, () => play_music(sound, fade_in, volume, 0f, loop, can_overlap, with_crossfade))
            || (is_music(sound) && !can_overlap))
            return;

        m_music_source.Loop = loop;
        m_music_source.Clip = data.Clip;
        // The fade starts from the source's present volume, so a start from silence needs 0 here.
        // Music that replaces another piece without a crossfade goes on from the volume it finds.
        if ((MusicState == MusicState.Stopped && fade_in) || MusicState == MusicState.Paused)
            m_music_source.Volume = 0f;
        if (!m_music_source.IsPlaying)
            m_music_source.play();
        transition(
            MusicState.FadingIn, MusicState.Playing, MasterVolume * volume,
            fade_in ? m_music_fade_in_duration : 0f, m_music_fade_in_curve);
    }

    public float stop_music(SerializableMusicData music_data) =>
        stop_music(music_data.Music, music_data.FadeOut, music_data.StopDelay);

    /// <summary>Stops the music only if it is this piece.</summary>
    public float stop_music(SoundFX sound, bool fade_out = true, float delay = 0f) =>
        is_music(sound) ? stop_music(fade_out, delay) : 0f;

    /// <summary>Returns the seconds until the music is silent.</summary>
    public float stop_music(bool fade_out = true, float delay = 0f)
    {
        float duration = fade_out ? m_music_fade_out_duration : 0f;
        // A delay of 2 s with a fade of 1 s gives 3; the state is read only after the wait.
        if (postpone(delay, () => stop_music(fade_out)))
            return delay + duration;
        if (MusicState == MusicState.Stopped)
            return 0f;
        transition(MusicState.FadingOut, MusicState.Stopped, 0f, duration, m_music_fade_out_curve);
        return duration;
    }

    /// <summary>Paused music starts from its beginning when it is played again.</summary>
    public void pause_music(bool fade_out = true, float delay = 0f)
    {
        if (postpone(delay, () => pause_music(fade_out)) || MusicState is MusicState.Stopped or MusicState.Paused)
            return;
        float duration = fade_out ? m_music_fade_out_duration : 0f;
        transition(MusicState.FadingOut, MusicState.Paused, 0f, duration, m_music_fade_out_curve);
    }

    public void duck_music(float delay = 0f)
    {
        if (postpone(delay, () => duck_music())
            || MusicState is not (MusicState.Playing or MusicState.FadingIn or MusicState.Lifting))
            return;
        // Based on the volume at this moment: 0.8 with a modifier of 0.25 sinks to 0.2.
        float volume = m_music_source.Volume * m_music_ducked_modifier;
        transition(MusicState.Ducking, MusicState.Ducked, volume, m_music_ducking_duration, m_music_ducking_curve);
    }

    public void lift_music(float delay = 0f)
    {
        if (postpone(delay, () => lift_music())
            || MusicState is not (MusicState.FadingOut or MusicState.Ducking or MusicState.Ducked))
            return;
        // The volume before ducking is not stored; dividing undoes the factor, so 0.2 / 0.25 gives
        // back 0.8.
        float volume = m_music_source.Volume / m_music_ducked_modifier;
        transition(MusicState.Lifting, MusicState.Playing, volume, m_music_lifting_duration, m_music_lifting_curve);
    }

    /// <summary>
    /// A paused or stopped source never matches, which lets play_music start a paused piece again.
    /// </summary>
    bool is_music(SoundFX sound) =>
        m_music_source.IsPlaying && m_sounds.TryGetValue(sound, out var data) && m_music_source.Clip == data.Clip;

    /// <summary>
    /// A state already reached gets a duration of 0: repeating the playing piece with can_overlap
    /// sets its volume without a fade.
    /// </summary>
    void transition(MusicState during, MusicState end, float end_volume, float duration, AnimationCurve curve) =>
        start_routine(transition_music_routine(during, end, end_volume, MusicState == end ? 0f : duration, curve));

    /// <summary>A newer transition ends this one and leaves the volume where it was.</summary>
    IEnumerator transition_music_routine(
        MusicState during, MusicState end, float end_volume, float duration, AnimationCurve curve)
    {
        int id = ++m_music_transition_routine_id;
        MusicState = during;
        foreach (object step in fade(m_music_source, end_volume, duration, curve, () => id == m_music_transition_routine_id))
            yield return step;
        // The fade also ends when its condition turns false. If a stop took number 5 during
        // fade-in 4, the fade-in must not settle as Playing over it.
        if (id == m_music_transition_routine_id)
            settle_music(end, end_volume);
    }

    void settle_music(MusicState state, float volume)
    {
        MusicState = state;
        m_music_source.Volume = volume;
        if (state is MusicState.Paused or MusicState.Stopped)
            m_music_source.stop();
        if (state == MusicState.Stopped && m_music_is_overriding)
        {
            // Cleared before the event, so that a handler which starts music can have it set anew.
            m_music_is_overriding = false;
            on_overriding_music_stopped_event?.Invoke();
        }
    }
}
