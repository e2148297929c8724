namespace CoinShover;

/// <summary>A pop-up with labels for the amount that a chance chip has won.</summary>
public sealed class PopupChanceChip : Popup
{
    [EditorField] internal UILabel m_reward_amount_label = null!;
    [EditorField] internal UILabel m_reward_amount_label_shadow = null!;

    public UILabel RewardAmountLabel => m_reward_amount_label;

    public UILabel RewardAmountLabelShadow => m_reward_amount_label_shadow;
}
