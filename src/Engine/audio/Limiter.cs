namespace CoinShover.Engine;

/// <summary>Turns a loud mix down for a moment and rounds off the peaks that come too fast for that.</summary>
internal sealed class Limiter
{
    /// <summary>Quieter signals pass untouched.</summary>
    const float THRESHOLD = 0.7f;
    const float CEILING = 0.98f;

    /// <summary>The share of the way that the level follows the signal per sample: up in 1 ms, down in 250 ms.</summary>
    const float ATTACK = 1000f / AudioClip.SAMPLE_RATE, RELEASE = 4f / AudioClip.SAMPLE_RATE;

    float m_level = THRESHOLD;

    public void apply(Span<float> buffer)
    {
        const float KNEE = CEILING - THRESHOLD;
        foreach (ref float sample in buffer)
        {
            float size = Math.Max(Math.Abs(sample), THRESHOLD);
            m_level += (size - m_level) * (size > m_level ? ATTACK : RELEASE);
            sample *= THRESHOLD / m_level;

            float excess = Math.Abs(sample) - THRESHOLD;
            if (excess > 0f)
                sample = MathF.CopySign(THRESHOLD + KNEE * MathF.Tanh(excess / KNEE), sample);
        }
    }
}
