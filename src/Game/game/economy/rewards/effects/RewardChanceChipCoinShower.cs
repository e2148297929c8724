namespace CoinShover;

/// <summary>The chance chip's shower. The chance-chip bonus picks its size, not the level that it is given at.</summary>
public sealed class RewardChanceChipCoinShower : RewardBase
{
    public const string POPUP_SHOWER = "ChanceChipCoinShower";
    public const string POPUP_JACKPOT = "ChanceChipJackpot";

    private const int COINS_LEFT_AT_GIANT_COIN = 6;

    /// <summary>A jackpot ends with a giant coin.</summary>
    [EditorField] internal bool m_is_jackpot;

    public bool IsJackpot => m_is_jackpot;
    public int CurrentRewardAmount => get_reward_amount(BonusSystem.Instance.ChanceChipReward.Level);

    protected override void give_reward_internal(int level)
    {
        var amount = CurrentRewardAmount;
        if (amount < 1)
            return;

        CoinEffectShower.Instance.apply(
            amount, m_is_jackpot ? CoinEffectDropGiant.Instance.apply_immediately : null, COINS_LEFT_AT_GIANT_COIN);
        var popup = PopupManager.Instance.request_popup(
            true, PopupManager.PopupLocations.Center, m_is_jackpot ? POPUP_JACKPOT : POPUP_SHOWER,
            MachineProxy.CurrentMachineIdentifier);
        if (popup?.get_component<PopupChanceChip>() is { } labels && !m_is_jackpot)
            labels.RewardAmountLabel.Text = labels.RewardAmountLabelShadow.Text = amount.ToString();
    }
}
