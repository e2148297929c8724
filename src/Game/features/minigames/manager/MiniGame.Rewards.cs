namespace CoinShover;

// Which prizes may be drawn, the weighted draw, and paying a prize.
public abstract partial class MiniGame
{
    /// <summary>Keeps, in their order, the prizes whose object meets its feature prerequisites.</summary>
    public virtual void update_available_rewards()
    {
        List<MiniGameReward> available = [];
        foreach (MiniGameReward reward in Rewards)
        {
            if (!reward.is_live())
                continue;
            if (FeaturePrerequisite.are_feature_prerequisites_met(reward.SceneObject))
                available.Add(reward);
            else
                Log.info(reward.SceneObject.Name + " prereqs not met");
        }
        AvailableRewards = available;
    }

    /// <summary>The first available prize of that identifier; a locked one is never found.</summary>
    public MiniGameReward? get_reward_by_name(string? reward_name) =>
        AvailableRewards.Find(reward => reward.Identifier == reward_name);

    public int get_reward_index(string? reward_name) =>
        Math.Max(0, Array.FindIndex(Rewards, reward => reward.is_live() && reward.Identifier == reward_name));

    public int get_available_reward_index(string? reward_name) =>
        Math.Max(0, AvailableRewards.FindIndex(reward => reward.Identifier == reward_name));

    /// <summary>A prize drawn by weight among the available ones; empty when there is none to draw.</summary>
    public string determine_reward()
    {
        update_available_rewards();
        float sum = 0;
        foreach (MiniGameReward reward in AvailableRewards)
            sum += reward.WeightedChance;

        // Both ends are included, as the sum itself draws nothing.
        float roll = Rng.Value * sum;
        foreach (MiniGameReward reward in AvailableRewards)
        {
            float weight = reward.WeightedChance;
            if (roll < weight)
                return reward.Identifier;
            roll -= weight;
        }
        return "";
    }

    /// <summary>Pays the available prize of that identifier at level 0, on the machines that its reward allows.</summary>
    public void activate_reward(string? reward_type)
    {
        if (!string.IsNullOrEmpty(reward_type))
            get_reward_by_name(reward_type)?.Reward?.give_reward(0);
    }
}
