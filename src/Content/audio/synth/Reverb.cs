namespace CoinShover.Content;

/// <summary>A small hall: damped echoes of unrelated lengths, smeared until they are no longer heard apart.</summary>
internal static class Reverb
{
    /// <summary>Seconds for which the hall is left to ring.</summary>
    public const float TAIL = 0.5f;

    const float FEEDBACK = 0.72f, DAMPING = 0.35f, SMEAR = 0.55f;

    /// <summary>Delays in samples; primes, so that their echoes never line up.</summary>
    static readonly int[] s_echoes = [1087, 1229, 1381, 1523, 1697, 1879], s_smears = [211, 367, 521];

    public static void add(float[] samples, float amount)
    {
        var wet = new float[samples.Length];
        foreach (int delay in s_echoes)
        {
            var line = new float[delay];
            float damped = 0f;
            for (int i = 0; i < samples.Length; i++)
            {
                ref float echo = ref line[i % delay];
                wet[i] += echo;
                damped = float.Lerp(echo, damped, DAMPING);
                echo = samples[i] + damped * FEEDBACK;
            }
        }

        foreach (int delay in s_smears)
        {
            var line = new float[delay];
            for (int i = 0; i < wet.Length; i++)
            {
                float earlier = line[i % delay];
                line[i % delay] = wet[i] + earlier * SMEAR;
                wet[i] = earlier - line[i % delay] * SMEAR;
            }
        }

        for (int i = 0; i < samples.Length; i++)
            samples[i] += wet[i] * amount / 3f;
    }
}
