namespace CoinShover;

/// <summary>Gives plays of one mini-game of the machine: slot spins, or chance chips for the prize drum.</summary>
public sealed class RewardMiniGameConsumable : RewardBase
{
    /// <summary>The game's name, as the manager knows it.</summary>
    [EditorField] internal string m_target_mini_game = "";

    public string TargetMiniGame => m_target_mini_game;

    protected override void give_reward_internal(int level)
    {
        if (!Edition.Current.HasMiniGameConsumables)
            return;
        MiniGameManager.Instance.live()?.award_mini_game_consumable(m_target_mini_game, get_reward_amount(level));
    }
}
