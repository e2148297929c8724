using System.Threading.Tasks;

namespace CoinShover.Engine;

/// <summary>
/// A mono sound of known length. Its samples are made on a worker thread the first time that a mixer wants them,
/// so a game without a sound device never makes any.
/// </summary>
public sealed class AudioClip(float length, Func<float[]> synthesise) : Asset
{
    public const int SAMPLE_RATE = 44100;

    Task<float[]>? m_samples;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; } = length;

    /// <summary>Each play is detuned by up to this fraction either way, so that repeats don't sound mechanical.</summary>
    public float PitchSpread { get; init; }

    /// <summary>The samples, in -1 to 1. Reading this starts making them.</summary>
    public Task<float[]> Samples => m_samples ??= Task.Run(make_samples);

    public bool IsSynthesised => m_samples is not null;

    float[] make_samples()
    {
        try
        {
            return synthesise();
        }
        catch (Exception failure)
        {
            Log.error($"The sound \"{Name}\" could not be made, and stays silent: {failure.Message}");
            return [];
        }
    }
}
