namespace CoinShover.Engine;

/// <summary>
/// One playing of a clip. The game steers it; the mixer follows by short ramps, so that nothing clicks. The mixer plays a
/// voice again once it has fallen silent and its player has let it go: a clink rings many times a second.
/// </summary>
public sealed class Voice
{
    /// <summary>The most that the gain moves in a sample: full scale in 10 ms.</summary>
    const float GAIN_STEP = 100f / AudioClip.SAMPLE_RATE;

    double m_position;
    float m_heard_gain, m_pitch;

    internal Voice()
    {
    }

    public AudioClip Clip { get; private set; } = null!;
    public float Gain { get; set; }
    public bool Loop { get; set; }
    public bool IsPaused { get; set; }
    public bool IsStopped { get; private set; }

    /// <summary>Whether the mixer still has it among those it sums; only under the mixer's lock.</summary>
    internal bool IsMixed { get; set; }

    /// <summary>Whether its player has let it go; only under the mixer's lock.</summary>
    internal bool IsReleased { get; set; }

    public void stop() => IsStopped = true;

    /// <summary>Sets it to play the clip from its beginning.</summary>
    internal void start(AudioClip clip, float gain, float pitch, bool loop)
    {
        (Clip, Gain, m_pitch, Loop) = (clip, gain, pitch, loop);
        (m_position, IsPaused, IsStopped, IsMixed, IsReleased) = (0, false, false, true, false);

        // A loop has no silent first sample, so it is faded in.
        m_heard_gain = loop ? 0f : gain;
    }

    /// <summary>Adds the voice's next samples to the buffer; false once it has ended.</summary>
    internal bool add_to(Span<float> buffer)
    {
        if (!Clip.Samples.IsCompletedSuccessfully)
            return !IsStopped;

        float[] samples = Clip.Samples.Result;
        bool is_held = IsStopped || IsPaused;
        float target = is_held ? 0f : Gain;
        foreach (ref float output in buffer)
        {
            if (is_held && m_heard_gain == 0f)
                return !IsStopped;
            if (m_position >= samples.Length)
            {
                if (!Loop || samples.Length == 0)
                    return false;
                m_position %= samples.Length;
            }

            int index = (int)m_position;
            float next = index + 1 < samples.Length ? samples[index + 1] : Loop ? samples[0] : 0f;
            m_heard_gain += Math.Clamp(target - m_heard_gain, -GAIN_STEP, GAIN_STEP);
            output += float.Lerp(samples[index], next, (float)(m_position - index)) * m_heard_gain;
            m_position += m_pitch;
        }
        return true;
    }
}
