namespace CoinShover;

/// <summary>A random yes or no whose saved success rate is pulled back whenever it strays from the desired one.</summary>
public sealed class RubberbandedRandomProcess(string name, float desired_percentage = 0.5f, float max_deviation = 0.05f)
{
    public const string ATTEMPTS_SAVE_KEY = ".attempts";
    public const string SUCCESSES_SAVE_KEY = ".successes";

    private int m_total_attempts = SaveSystemHelper.get_int(name + ATTEMPTS_SAVE_KEY, 0);
    private int m_total_successes = SaveSystemHelper.get_int(name + SUCCESSES_SAVE_KEY, 0);

    /// <summary>The prefix of the save keys.</summary>
    public string Name { get; set; } = name;

    /// <summary>The success rate aimed at, from 0 to 1.</summary>
    public float DesiredPercentage { get; set; } = desired_percentage;

    /// <summary>How far the rate may stray before the outcome is forced.</summary>
    public float MaxDeviation { get; set; } = max_deviation;

    /// <param name="multiplier">Scales the chance while the rate is within bounds, after the first success.</param>
    public bool get_random_chance(float multiplier = 1f)
    {
        bool success = EngineHelper.get_random_chance_from_0_to_1(get_probability(multiplier));
        SaveSystemHelper.set_int(Name + ATTEMPTS_SAVE_KEY, ++m_total_attempts);
        if (success)
        {
            SaveSystemHelper.set_int(Name + SUCCESSES_SAVE_KEY, ++m_total_successes);
        }

        return success;
    }

    private float get_probability(float multiplier)
    {
        if (m_total_attempts < 1 || m_total_successes < 1)
        {
            return DesiredPercentage;
        }

        float rate = (float)m_total_successes / m_total_attempts;
        if (rate > DesiredPercentage + MaxDeviation)
        {
            return 0f;
        }

        return rate < DesiredPercentage - MaxDeviation ? 1f : Math.Clamp(DesiredPercentage * multiplier, 0f, 1f);
    }
}
