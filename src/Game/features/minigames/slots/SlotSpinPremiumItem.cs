/*
 * Sells spins of the slot minigame for premium currency. Identifier selects the price through
 * PremiumCurrencyBaseCost, and apply_effects hands over m_reward_amount spins, tells listeners and
 * records the trade in the metrics before it passes on to the base class.
 */
namespace CoinShover;

/// <summary>Spins of the slot cabinet, sold for premium currency; its identifier names its price tier.</summary>
public sealed class SlotSpinPremiumItem : PremiumItem
{
    /// <summary>Spins that one purchase gives.</summary>
    [EditorField] internal int m_reward_amount = 1;

    public static event Action<SlotSpinPremiumItem>? on_spins_purchased_event;

    /// <summary>
    /// Only the second and third tier are matched by key. An identifier that is neither, a mistyped
    /// one included, gets the first tier's price.
    /// </summary>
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
        // Raised after the award call, so a listener that reads the spin balance does not run
        // ahead of it.
        on_spins_purchased_event?.Invoke(this);
        MetricsManagerBase.track_local_transaction(MetricsManagerBase.TransactionType.Trade, "SlotTokenPurchased",
            DeltaDNAMetricsUtilities.convert_products_to_ddna_format(virtual_currencies:
                [DeltaDNAMetricsUtilities.construct_virtual_currency("PremiumCurrency", "PREMIUM_GRIND", PremiumCurrencyCost)]),
            DeltaDNAMetricsUtilities.convert_products_to_ddna_format(items:
                [DeltaDNAMetricsUtilities.construct_item(MiniGameSlots.SPIN_ITEM, "SpecialToken", m_reward_amount)]));
        base.apply_effects();
    }
}
