namespace CoinShover.Content;

/// <summary>
/// A sound as a description: layers that each start at some time. Patches are mixed with <c>+</c>, made louder or softer
/// with <c>*</c> and delayed with <see cref="at"/>; nothing is computed until one is rendered.
/// </summary>
internal sealed class Patch
{
    /// <summary>Writes a layer's samples into a cleared buffer of its length.</summary>
    public delegate void Generator(Span<float> samples);

    readonly record struct Layer(float Start, float Seconds, float Gain, Generator Generator);

    /// <summary>Every layer opens and closes over these many seconds, so that none can click.</summary>
    const float OPENING = 0.0006f, CLOSING = 0.008f;

    readonly Layer[] m_layers;

    public Patch(float seconds, Generator generator) : this([new Layer(0f, seconds, 1f, generator)]) { }

    Patch(Layer[] layers) => m_layers = layers;

    /// <summary>Seconds until the last layer ends.</summary>
    public float Length => m_layers.Max(layer => layer.Start + layer.Seconds);

    public static Patch operator +(Patch a, Patch b) => mix([a, b]);

    public static Patch operator *(Patch patch, double gain) =>
        new([.. patch.m_layers.Select(layer => layer with { Gain = layer.Gain * (float)gain })]);

    public static Patch mix(IEnumerable<Patch> patches) => new([.. patches.SelectMany(patch => patch.m_layers)]);

    public static int count_samples(double seconds) => (int)Math.Round(seconds * AudioClip.SAMPLE_RATE);

    /// <summary>The same sound, starting this many seconds later.</summary>
    public Patch at(double seconds) => new([.. m_layers.Select(layer => layer with { Start = layer.Start + (float)seconds })]);

    /// <summary>The sound several times over, this many seconds apart.</summary>
    public Patch repeat(int count, double every) => mix(Enumerable.Range(0, count).Select(i => at(i * every)));

    /// <summary>The sound's samples, followed by <paramref name="tail"/> seconds of silence.</summary>
    public float[] render(float tail)
    {
        var output = new float[count_samples(Length + tail) + 1];
        var scratch = new float[count_samples(m_layers.Max(layer => layer.Seconds))];
        foreach (var layer in m_layers)
        {
            var samples = scratch.AsSpan(0, count_samples(layer.Seconds));
            samples.Clear();
            layer.Generator(samples);
            taper(samples, OPENING, CLOSING);

            var place = output.AsSpan(count_samples(layer.Start));
            for (int i = 0; i < Math.Min(samples.Length, place.Length); i++)
                place[i] += samples[i] * layer.Gain;
        }
        return output;
    }

    /// <summary>Fades the samples in from zero and out to zero, over the given seconds.</summary>
    public static void taper(Span<float> samples, float opening, float closing)
    {
        int head = Math.Min(count_samples(opening), samples.Length), tail = Math.Min(count_samples(closing), samples.Length);
        for (int i = 0; i < head; i++)
            samples[i] *= (float)i / head;
        for (int i = 0; i < tail; i++)
            samples[^(i + 1)] *= (float)i / tail;
    }
}
