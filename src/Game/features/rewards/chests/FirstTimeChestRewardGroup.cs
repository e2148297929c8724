namespace CoinShover;

/// <summary>
/// What a chest pays on one of its first openings, in place of its draw. A group whose list is empty pays the draw.
/// </summary>
public sealed class FirstTimeChestRewardGroup
{
    [EditorField] internal List<FirstTimeChestReward> m_ftue_rewards = [];
    [EditorField] internal int m_ftue_coins = 6;
    [EditorField] internal int m_ftue_seasonal_coins = 6;
}

/// <summary>One reward of a first opening: the entry that picks the item, and how many of it drop.</summary>
public sealed class FirstTimeChestReward
{
    [EditorField] internal ChestReward? m_reward;
    [EditorField] internal int m_num_to_spawn = 1;
}
