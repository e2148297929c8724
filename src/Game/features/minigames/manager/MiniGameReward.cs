namespace CoinShover;

/// <summary>
/// One prize of a mini-game, placed beneath it: the reward that it pays, how likely it is to be drawn, and what shows it.
/// Its reward's identifier is the prize's everywhere: in forced results, pending prizes, saved queues and icons.
/// </summary>
public sealed class MiniGameReward : Component
{
    [EditorField] internal RewardBase m_reward = null!;
    [EditorField] internal float m_reward_weight = 1;

    /// <summary>A bonus whose current value is added to the weight.</summary>
    [EditorField] internal string m_additional_weight_bonus_identifier = "";

    /// <summary>The picture that the prize drum shows.</summary>
    [EditorField, SpriteName] internal string m_sprite = "";
    [EditorField] internal string m_reward_description = "";

    /// <summary>What the slot reels show; its name tells the icons apart.</summary>
    [EditorField] internal SceneObject? m_reward_icon_template;
    [EditorField] internal string m_metrics_identifier = "";

    public RewardBase? Reward => m_reward.live();

    public string Identifier => m_reward.live()?.Identifier ?? "";

    public string Graphic => m_sprite;

    public string Description => m_reward_description;

    public SceneObject? RewardIconTemplate => m_reward_icon_template;

    public string MetricsIdentifier => m_metrics_identifier;

    public float AdditionalWeightBonus => m_additional_weight_bonus_identifier == ""
        ? 0
        : BonusSystem.Instance.get_bonus_value(m_additional_weight_bonus_identifier) ?? 0;

    public float WeightedChance => m_reward_weight + AdditionalWeightBonus;
}
