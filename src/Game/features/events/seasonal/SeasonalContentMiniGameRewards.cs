namespace CoinShover;

/// <summary>The two reward sets of a theme's mini-game: while its event runs, and for a prize collected after it.</summary>
public sealed class SeasonalContentMiniGameRewards : Component
{
    [EditorField] internal RewardBase[] m_event_active_minigame_rewards = [];
    [EditorField] internal RewardBase[] m_event_over_minigame_rewards = [];

    public RewardBase[] ActiveEventRewards => m_event_active_minigame_rewards;

    public RewardBase[] FinishedEventRewards => m_event_over_minigame_rewards;
}
