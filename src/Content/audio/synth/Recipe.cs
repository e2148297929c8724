namespace CoinShover.Content;

/// <summary>A patch and how it is finished into a clip.</summary>
/// <param name="Loudness">Relative to an ordinary effect, whatever the gains inside the patch.</param>
/// <param name="Room">How much reverberation is added; 0 is dry.</param>
/// <param name="PitchSpread">See <see cref="AudioClip.PitchSpread"/>.</param>
/// <param name="LoopSeconds">When above 0 the clip is a seamless loop of this length.</param>
internal sealed record Recipe(Patch Patch, double Loudness = 1, double Room = 0, double PitchSpread = 0, double LoopSeconds = 0)
{
    public const float PEAK = 0.85f;

    /// <summary>A thing that is heard all the time: dry, and never quite the same twice.</summary>
    public static Recipe hit(Patch patch, double loudness = 0.7) => new(patch, loudness, PitchSpread: 0.06);

    /// <summary>Something musical, in tune and with air around it.</summary>
    public static Recipe jingle(Patch patch, double loudness = 1) => new(patch, loudness, Room: 0.3);

    /// <summary>The root mean square of the loudest tenth of a second of an ordinary effect.</summary>
    const double ORDINARY_LEVEL = 0.17;

    float Tail => Room > 0 ? Reverb.TAIL : 0f;

    public AudioClip to_clip(string name) =>
        new(LoopSeconds > 0 ? (float)LoopSeconds : Patch.Length + Tail, render) { Name = name, PitchSpread = (float)PitchSpread };

    float[] render()
    {
        float[] samples = Patch.render(Tail);
        if (Room > 0)
            Reverb.add(samples, (float)Room);
        Patch.taper(samples, 0f, Tail / 2);
        if (LoopSeconds > 0)
            samples = fold(samples, Patch.count_samples(LoopSeconds));

        float gain = (float)Math.Min(ORDINARY_LEVEL * Loudness / loudest_level(samples), PEAK / samples.Max(Math.Abs));
        return Array.ConvertAll(samples, sample => sample * gain);
    }

    /// <summary>Lays what rings on past the loop's end over its beginning.</summary>
    static float[] fold(float[] samples, int length)
    {
        var loop = new float[length];
        for (int i = 0; i < samples.Length; i++)
            loop[i % length] += samples[i];
        return loop;
    }

    static double loudest_level(float[] samples)
    {
        int window = Patch.count_samples(0.1);
        return Math.Sqrt(samples.Chunk(window).Max(chunk => chunk.Sum(sample => sample * sample)) / window);
    }
}
