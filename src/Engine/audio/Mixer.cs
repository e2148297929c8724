using System.Threading;

namespace CoinShover.Engine;

/// <summary>Sums the sounding voices for the sound device, which calls <see cref="mix"/> from its own thread.</summary>
public sealed class Mixer
{
    /// <summary>With more voices than this, the oldest one-shots give way.</summary>
    public const int MAX_VOICES = 48;

    readonly Lock m_lock = new();
    readonly List<Voice> m_voices = [];
    readonly Limiter m_limiter = new();

    // Not the game's generator: a seeded game must be the same with and without a sound device.
    readonly Random m_detune = new();

    /// <summary>The mixer of the sound device. Without one the game is silent, and otherwise the same.</summary>
    public static Mixer? Current { get; set; }

    /// <summary>Voices that have fallen silent and been let go, to be played again.</summary>
    readonly Stack<Voice> m_free = new(MAX_VOICES);

    /// <summary>The voice is the caller's to steer until it hands it back through <see cref="release"/>.</summary>
    public Voice play(AudioClip clip, float gain, float pitch = 1f, bool loop = false)
    {
        float detune = 1f + clip.PitchSpread * (2f * m_detune.NextSingle() - 1f);
        lock (m_lock)
        {
            if (m_voices.Count >= MAX_VOICES)
                m_voices.Find(other => !other.Loop && !other.IsStopped)?.stop();
            var voice = m_free.TryPop(out var free) ? free : new Voice();
            voice.start(clip, gain, Math.Clamp(pitch * detune, 0.05f, 8f), loop);
            m_voices.Add(voice);
            return voice;
        }
    }

    /// <summary>Lets a voice go: the caller steers it no more, and once it has fallen silent it is played again.</summary>
    public void release(Voice voice)
    {
        lock (m_lock)
        {
            if (voice.IsReleased)
                return;
            voice.IsReleased = true;
            if (!voice.IsMixed)
                m_free.Push(voice);
        }
    }

    /// <summary>Fills the buffer with the next mono samples, all inside -1 to 1.</summary>
    public void mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (m_lock)
        {
            for (int i = m_voices.Count - 1; i >= 0; i--)
            {
                if (m_voices[i].add_to(buffer))
                    continue;
                Voice ended = m_voices[i];
                m_voices.RemoveAt(i);
                ended.IsMixed = false;
                if (ended.IsReleased)
                    m_free.Push(ended);
            }
        }
        m_limiter.apply(buffer);
    }
}
