namespace CoinShover.Content;

/// <summary>The four raw sources that every sound is made from. Frequencies are in hertz and times in seconds.</summary>
internal static class Generators
{
    /// <summary>A sound's loudness over its course, which runs from 0 to 1.</summary>
    public delegate double Envelope(double course);

    const double RATE = AudioClip.SAMPLE_RATE;
    const double HIGHEST_PARTIAL = 14000;
    const int WAVE_SIZE = 1024;

    public static double fading(double course) => Math.Exp(-4 * course) * (1 - course);

    public static double swelling(double course) => Math.Pow(Math.Sin(Math.PI * course), 2);

    public static double rising(double course) => course * course * Math.Min(1, 12 * (1 - course));

    /// <summary>
    /// A struck body: each of its modes rings at a multiple of the pitch and dies away in its share of the time.
    /// </summary>
    public static Patch struck(double hz, double seconds, params (double Ratio, double Gain, double Life)[] modes) =>
        new((float)seconds, samples =>
        {
            foreach (var (ratio, gain, life) in modes.Where(mode => mode.Ratio * hz < HIGHEST_PARTIAL))
            {
                // A phasor that turns and shrinks a little each sample; it is 50 dB down at the end of its life.
                var turn = Complex.FromPolarCoordinates(Math.Exp(-5.75 / (life * seconds * RATE)), Math.Tau * hz * ratio / RATE);
                var phasor = new Complex(gain, 0);
                foreach (ref float sample in samples[..(int)(samples.Length * Math.Min(1, 2 * life))])
                {
                    sample += (float)phasor.Imaginary;
                    phasor *= turn;
                }
            }
        });

    /// <summary>A blown note of the given harmonics, which starts mellow, opens up over the attack and wavers.</summary>
    public static Patch blown(double hz, double seconds, double attack, double vibrato, params double[] harmonics)
    {
        const double RELEASE = 0.07;
        return new((float)(seconds + RELEASE), samples =>
        {
            var overtones = new double[WAVE_SIZE + 1];
            for (int n = 2; n <= harmonics.Length && n * hz < HIGHEST_PARTIAL; n++)
            {
                for (int i = 0; i <= WAVE_SIZE; i++)
                    overtones[i] += harmonics[n - 1] * Math.Sin(Math.Tau * n * i / WAVE_SIZE);
            }

            double phase = 0;
            for (int i = 0; i < samples.Length; i++)
            {
                double time = i / RATE, place = phase * WAVE_SIZE;
                double level = Math.Min(1, time / attack) * Math.Min(1, (seconds + RELEASE - time) / RELEASE);
                double edge = double.Lerp(overtones[(int)place], overtones[(int)place + 1], place % 1);
                samples[i] = (float)(level * (harmonics[0] * Math.Sin(Math.Tau * phase) + level * edge));
                phase = (phase + hz / RATE * (1 + vibrato * Math.Min(1, time * 4) * Math.Sin(Math.Tau * 5.6 * time))) % 1;
            }
        });
    }

    /// <summary>A pure tone that slides from one pitch to another, wobbling by the given fraction of it.</summary>
    public static Patch glide(double from, double to, double seconds, Envelope envelope, double wobble = 0) =>
        new((float)seconds, samples =>
        {
            double phase = 0;
            for (int i = 0; i < samples.Length; i++)
            {
                double course = (double)i / samples.Length;
                samples[i] = (float)(envelope(course) * Math.Sin(phase));
                phase += Math.Tau / RATE * from * Math.Pow(to / from, course) * (1 + wobble * Math.Sin(Math.Tau * 9 * i / RATE));
            }
        });

    /// <summary>Noise through a band-pass filter that sweeps between two pitches; more focus is a narrower band.</summary>
    public static Patch noise(double from, double to, double seconds, Envelope envelope, double focus = 1) =>
        new((float)seconds, samples =>
        {
            var dice = new Random((int)(from * 31 + to));
            double band = 0, low = 0;
            for (int i = 0; i < samples.Length; i++)
            {
                double course = (double)i / samples.Length;
                double tuning = Math.Tan(Math.PI / RATE * from * Math.Pow(to / from, course));
                double passed = (band + tuning * (2 * dice.NextDouble() - 1 - low)) / (1 + tuning * (tuning + 1 / focus));
                band = 2 * passed - band;
                low += 2 * tuning * passed;

                // Evens out the power, which would otherwise grow with the band's pitch and focus.
                samples[i] = (float)(envelope(course) * passed * 0.6 / Math.Sqrt(tuning * focus));
            }
        });
}
