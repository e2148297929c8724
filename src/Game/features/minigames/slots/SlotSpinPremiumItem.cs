namespace CoinShover;

/// <summary>Spins of the slot cabinet, sold for premium currency; its identifier names its price tier.</summary>
public sealed class SlotSpinPremiumItem : PremiumItem
{
    /// <summary>Spins that one purchase gives.</summary>
    [EditorField] internal int m_reward_amount = 1;

    public static event Action<SlotSpinPremiumItem>? on_spins_purchased_event;

    public override int PremiumCurrencyBaseCost => Identifier switch
    {
        ABVariables.SLOT_SPINS_TIER_2_KEY => ABVariables.PREMIUM_CURRENCY_COST_SLOT_SPINS_TIER_2.Value,
        ABVariables.SLOT_SPINS_TIER_3_KEY => ABVariables.PREMIUM_CURRENCY_COST_SLOT_SPINS_TIER_3.Value,
        _ => ABVariables.PREMIUM_CURRENCY_COST_SLOT_SPINS_TIER_1.Value,
    };

    public int RewardAmount => m_reward_amount;

    public override void apply_effects()
    {
        MiniGameManager.Instance.live()?.award_mini_game_consumable(ChipShoverMachine.SLOT_GAME_NAME, m_reward_amount);
        count_activation();
        on_spins_purchased_event?.Invoke(this);
        base.apply_effects();
    }
}
