/*
 * Defines the concrete offers, which differ mainly in what their dialogs display. Each passes its
 * identifier to the base class, whose constructor calls register_named_values, where a kind adds
 * the values its dialog reads. Whenever the base settles on an offer it calls
 * update_reward_visuals, and the kind fills those values from CurrentRewardData or the offer.
 * These values are for display: the base grants by the record, whatever is written here. The
 * puzzle and prize-chest kinds also change when an offer may show.
 */
namespace CoinShover;

/// <summary>The bonus-mode boost: the dialog shows its minutes.</summary>
public sealed class InternalInterstitialIAPBonusMode() : InternalInterstitialIAP(nameof(InterstitialType.BonusMode))
{
    NamedValueInt? m_minutes;

    protected override void register_named_values()
    {
        // The base registers the price and the Back state that the dialog also needs, so overrides
        // call it as well as adding their own.
        base.register_named_values();
        m_minutes = NamedValueRegistry.Root.set_int("InternalInterstitial.BonusMode.RewardTimerMinutes", 0);
    }

    protected override void update_reward_visuals()
    {
        // Whole minutes are taken per boost before multiplying: 330 seconds and an amount of 3
        // show 5 * 3 = 15, not 16. Without a record or the boost, the value is left alone.
        if (CurrentRewardData is { } record && BoostManager.get_timed_boost(BoostType.TimedBoostBonusMode) is { } boost)
            m_minutes?.set_value((int)Math.Floor(boost.DefaultSecondsToAdd / 60) * record.TimedBoostAmount);
    }
}

/// <summary>A chest of the store's with coins and Shover Dollars: the dialog shows the chest's loot and the currencies.</summary>
public abstract class InternalInterstitialIAPChestPackBase(string identifier) : InternalInterstitialIAP(identifier)
{
    /// <summary>
    /// Rates for the amounts displayed under a multiplier; update_reward_visuals halves them, so a
    /// factor of 1 stands for 25 primary and 5 premium.
    /// </summary>
    public const int PRIMARY_PER_DOLLAR = 50, PREMIUM_PER_DOLLAR = 10;

    NamedValueInt? m_primary, m_premium;
    RewardedChestLootTableUI? m_loot_table;

    /// <summary>
    /// Read while the base constructor runs, so an override must not depend on anything its own
    /// constructor body sets.
    /// </summary>
    protected virtual string PrimaryCurrencyRewardName => $"InternalInterstitial.{Identifier}.RewardPrimaryCurrency";
    protected virtual string PremiumCurrencyRewardName => $"InternalInterstitial.{Identifier}.RewardPremiumCurrency";
    /// <summary>
    /// Read again at each refresh of the visuals, so a changed value shows from the next
    /// update_offer on.
    /// </summary>
    protected abstract int CurrencyMultiplier { get; }

    protected override void register_named_values()
    {
        base.register_named_values();
        m_primary = NamedValueRegistry.Root.set_int(PrimaryCurrencyRewardName, 0);
        m_premium = NamedValueRegistry.Root.set_int(PremiumCurrencyRewardName, 0);
        // Built here and not in a field initializer, so a kind without a scene record has none;
        // hence the null checks where it is used.
        m_loot_table = new RewardedChestLootTableUI(Identifier);
    }

    protected override void update_reward_visuals()
    {
        if (CurrentRewardData is not { } record)
            return;
        // A chest that the manager does not know leaves the loot table as it was, while the
        // currencies below are still updated.
        if (RewardedChestManager.Instance.live()?.get_chest(RewardedChestSource.IAP, record.RewardedChestType) is { } chest)
            m_loot_table?.update_loot_table_values(chest);
        // Multipliers of 3 or more promise more than the record grants; 0, the default, shows the record's amounts.
        int multiplier = CurrencyMultiplier;
        // At a price of 4.99, rounded up to 5, multiplier 3 gives factor 5 and shows 125 primary
        // and 25 premium; multiplier 4 gives factor 10, so 250 and 50. Multipliers 1 and 2 give a
        // factor of -5 and 0, which, like an unknown price, fall back to the record's amounts.
        int factor = multiplier < 1 ? multiplier : (int)Math.Ceiling(m_iap_offer?.USDPriceAsFloat ?? 0) * (multiplier - 2);
        // The record decides whether a currency is written at all; the factor only changes the
        // number.
        if (record.PrimaryCurrencyAmt >= 1)
            m_primary?.set_value(factor >= 1 ? factor * PRIMARY_PER_DOLLAR / 2 : record.PrimaryCurrencyAmt);
        if (record.PremiumCurrencyAmt >= 1)
            m_premium?.set_value(factor >= 1 ? factor * PREMIUM_PER_DOLLAR / 2 : record.PremiumCurrencyAmt);
    }
}

public sealed class InternalInterstitialIAPChestPackOne() : InternalInterstitialIAPChestPackBase(nameof(InterstitialType.ChestPackOne))
{
    protected override int CurrencyMultiplier => ABVariables.INTERSTITAIL_INTERNAL_CURRENCY_OFFER_MULTIPLIER_IDLE.Value;
}

public sealed class InternalInterstitialIAPChestPackTwo() : InternalInterstitialIAPChestPackBase(nameof(InterstitialType.ChestPackTwo))
{
    NamedValueString? m_decoy;

    /// <summary>
    /// Differs from the first pack in the variable it reads, so the two can be tuned apart.
    /// </summary>
    protected override int CurrencyMultiplier => ABVariables.INTERSTITAIL_INTERNAL_CURRENCY_OFFER_MULTIPLIER_SHOP_EXIT.Value;

    protected override void register_named_values()
    {
        base.register_named_values();
        m_decoy = NamedValueRegistry.Root.set_string("InternalInterstitial.ChestPackTwo.DecoyValue", "");
    }

    protected override void update_reward_visuals()
    {
        base.update_reward_visuals();
        // Comes from the offer and not the record, so it is set even when the base method returned
        // early for want of a record; an offer without the data gives an empty text.
        m_decoy?.set_value(m_iap_offer?.DecoyData ?? "");
    }
}

/// <summary>The offline-refill boost: the dialog shows the larger coin limit and the extra coins while away.</summary>
public sealed class InternalInterstitialIAPOfflineRegenBoost() : InternalInterstitialIAP(nameof(InterstitialType.OfflineRegenBoost))
{
    NamedValueInt? m_coin_limit, m_offline_regen;

    protected override void register_named_values()
    {
        base.register_named_values();
        m_coin_limit = NamedValueRegistry.Root.set_int("InternalInterstitial.OfflineRegenBoost.RewardCoinLimit", 0);
        m_offline_regen = NamedValueRegistry.Root.set_int("InternalInterstitial.OfflineRegenBoost.RewardOfflineRegen", 0);
    }

    protected override void update_reward_visuals()
    {
        // Without a record the dialog still gets figures, those of multiplier 1.
        int multiplier = CurrentRewardData?.TimedBoostMultiplier ?? 1;
        RegenManager.Instance.live()?.clear_last_coin_regen_date();
        if (BoostManager.get_timed_boost(BoostType.TimedBoostOfflineRegen) is TimedBoostOfflineRegen boost)
        {
            // Both figures are rounded down, but the second uses one more than the multiplier.
            // With multiplier 2 and factors of 1.5 and 0.5, the limit shows 2 * 1.5 = 3 and the
            // extra coins 3 * 0.5 = 1.5, so 1.
            m_coin_limit?.set_value((int)Math.Floor((double)multiplier * boost.FactorRegenLimitIncrease));
            m_offline_regen?.set_value((int)Math.Floor((double)(multiplier + 1) * boost.FactorRegenExtraCoinsOffline));
        }
    }
}

/// <summary>The next puzzle piece, on its own cooldown only.</summary>
public sealed class InternalInterstitialIAPPuzzleSpawn() : InternalInterstitialIAP(nameof(InterstitialType.PuzzleSpawn))
{
    NamedValueObject? m_piece;
    NamedValueString? m_piece_name;

    public override bool UseGlobalCooldown => false;

    protected override void register_named_values()
    {
        base.register_named_values();
        // These two names are written out and not built from the identifier, so a dialog that
        // reads them must use exactly this text.
        m_piece = NamedValueRegistry.Root.set_object("InternalInterstitialIAPPuzzleSpawn.PuzzlePiece", null);
        m_piece_name = NamedValueRegistry.Root.set_string("InternalInterstitialIAPPuzzleSpawn.PuzzlePieceName", "");
    }

    /// <summary>
    /// With no live puzzle manager the pattern does not match, and the offer is not shown.
    /// </summary>
    public override bool can_show() =>
        base.can_show() && PuzzleManager.Instance.live() is { IsPuzzleSystemLocked: false, AreAllPuzzlesCompleted: false };

    public override void show(string? placement_alias, string? placement_id)
    {
        // Checked here as well as in can_show because debug_show calls show directly. Failing
        // before the base method runs means that no banner is held and no dialog opened.
        if (PuzzleManager.Instance.live()?.get_next_puzzle_template() is not { } piece)
        {
            on_fail(placement_alias, placement_id, InternalInterstitialAdapter.ERROR_BM_GAME_GENERAL_ERROR);
            return;
        }
        // Piece and name are set before the base opens the dialog, so that it comes up with this
        // piece and not the one from the last display.
        m_piece?.set_value(piece.SceneObject);
        m_piece_name?.set_value(piece.DisplayName);
        base.show(placement_alias, placement_id);
    }
}

/// <summary>The prize screen's chest offer, which reads its record from here but never shows as an interstitial.</summary>
public sealed class InternalInterstitialIAPRarePrizeChest() : InternalInterstitialIAP(RARE_PRIZE_CHEST)
{
    NamedValueInt? m_prize_count;
    NamedValueString? m_decoy;

    /// <summary>
    /// The base refuses this identifier in both can_show and show; what remains in use is its
    /// record, its displayed values and the grant on purchase.
    /// </summary>
    public override bool UseGlobalCooldown => false;

    protected override void register_named_values()
    {
        base.register_named_values();
        m_prize_count = NamedValueRegistry.Root.set_int("InternalInterstitial.RarePrizeChest.PrizeCount", 0);
        m_decoy = NamedValueRegistry.Root.set_string("InternalInterstitial.RarePrizeChest.DecoyValue", "");
    }

    /// <summary>As many prizes as the chest can drop at most: each prize entry's largest count, times its rewards.</summary>
    protected override void update_reward_visuals()
    {
        // Entries of other reward types are not counted. With two prize entries of at most 2 and
        // 3, and 4 rewards in the chest, the value is (2 + 3) * 4 = 20. Without a record or a
        // known chest, the last count stays.
        if (CurrentRewardData is { } record
            && RewardedChestManager.Instance.live()?.get_chest(RewardedChestSource.IAP, record.RewardedChestType) is { } chest)
            m_prize_count?.set_value(chest.Rewards.OfType<ChestRewardPrize>().Sum(prize => prize.MaxSpawnNumber) * chest.NumRewards);
        // Outside the condition above, so the offer's text is updated even when the chest cannot
        // be found.
        m_decoy?.set_value(m_iap_offer?.DecoyData ?? "");
    }
}
