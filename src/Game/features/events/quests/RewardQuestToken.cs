namespace CoinShover;

/// <summary>Pays quest tokens, which finish a daily quest for free.</summary>
public sealed class RewardQuestToken : RewardBase
{
    protected override void give_reward_internal(int level)
    {
        var amount = get_reward_amount(level);
        if (amount > 0)
            PlayerResourceManager.Instance.add_amount(PlayerResourceType.QuestTokens, amount, PlayerResourceChangeType.Reward);
    }
}
