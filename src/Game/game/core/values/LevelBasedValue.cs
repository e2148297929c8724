using System.Globalization;

namespace CoinShover;

/// <summary>A value, and the player level from which it may be chosen.</summary>
public record struct LevelBasedValueTier<T>(int UnlockLevel, T Value);

/// <summary>A value with tiers that unlock as the player levels up. Searches give -1 when they find no tier.</summary>
public sealed class LevelBasedValue<T>
    where T : IConvertible
{
    private readonly List<LevelBasedValueTier<T>> m_tiers = [];
    private readonly T m_default_value;

    /// <param name="array_variable">Pairs of unlock level and value, in rising levels. An odd count gives no tiers.</param>
    /// <param name="default_value">The value while no valid tier is chosen.</param>
    public LevelBasedValue(string name, T[]? array_variable, T default_value)
    {
        m_default_value = default_value;
        if (array_variable is null || array_variable.Length % 2 != 0)
            return;

        foreach (var pair in array_variable.Chunk(2))
        {
            var level = Math.Round(pair[0].ToDouble(CultureInfo.InvariantCulture));
            if (level is not (>= int.MinValue and <= int.MaxValue))
                break;

            m_tiers.Add(new((int)level, pair[1]));
        }
    }

    public int CurrentTier { get; set; }

    public T Value => get_value(CurrentTier);

    public T get_value(int tier) => is_valid(tier) ? m_tiers[tier].Value : m_default_value;

    public bool try_set_tier(int tier, int current_level)
    {
        if (!is_valid(tier) || current_level < m_tiers[tier].UnlockLevel)
            return false;

        CurrentTier = tier;
        return true;
    }

    public bool tier_unlocks_at_level(int level)
    {
        foreach (var tier in m_tiers)
        {
            if (tier.UnlockLevel == level)
                return true;
        }
        return false;
    }

    public int next_unlock_tier(int current_level) => m_tiers.FindIndex(tier => tier.UnlockLevel > current_level);

    public int next_unlock_level(int current_level) =>
        next_unlock_tier(current_level) is >= 0 and var tier ? m_tiers[tier].UnlockLevel : -1;

    public int highest_unlocked_tier(int current_level) => m_tiers.FindLastIndex(tier => tier.UnlockLevel <= current_level);

    public void set_to_highest_unlocked_tier(int current_level) => CurrentTier = highest_unlocked_tier(current_level);

    private bool is_valid(int tier) => tier >= 0 && tier < m_tiers.Count;
}
