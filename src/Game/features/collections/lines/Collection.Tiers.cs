namespace CoinShover;

public partial class Collection
{
    /// <summary>The bonus level of a line with every tier and its first platinum tier.</summary>
    public const int PLATINUM_TIER_BASE_LEVEL = 10;
    public const int MAX_PLATINUM_TIERS = 9;

    /// <summary>The highest tier that the counts have met in this run.</summary>
    private int m_prior_eligible_tier;

    /// <summary>A line's bonus level rose: its identifier, the old level and the new one.</summary>
    public static event Action<string, int, int>? on_prize_bonus_level_changed_event;

    /// <summary>A line's counts met a tier for the first time in this run: its identifier and its bonus level.</summary>
    public static event Action<string, int>? on_tier_upgrade_eligible_event;

    /// <summary>Raised by every evaluation, with the identifier of the line's bonus and its level.</summary>
    public static event Action<string, int>? on_apply_collection_bonus_event;

    public static event Action? on_update_tier_event;

    /// <summary>The line was upgraded; carries the new tier limit.</summary>
    public event Action<int>? on_tier_limit_unlock_event;

    /// <summary>The tier that counts: the one the prizes complete, up to <see cref="TierLimit"/>.</summary>
    public int Tier { get; private set; }

    /// <summary>The highest tier that the player has unlocked.</summary>
    public int TierLimit { get; set; }

    /// <summary>The tier limit that the next upgrade grants.</summary>
    public int AvailableTierUnlockLevel { get; set; }

    public int PlatinumTierCount { get; private set; }

    public bool PlatinumTierLimitMaxed => PlatinumTierCount >= MAX_PLATINUM_TIERS;

    /// <summary>False while the next tier is already unlocked and only lacks prizes: there is nothing to pay for.</summary>
    public bool WouldUpgradeRaiseTierLimit => Tier >= TierLimit;

    private int BonusLevel => Tier + PlatinumTierCount;

    private static CollectionsManager.TierData[] TierTable => CollectionsManager.Instance.TierRequirementsData;

    public bool is_tier_limit_increase_available() => Tier < TierTable.Length && meets(TierTable[Tier]);

    /// <summary>Unlocks the tier above the current one. Paying for it is the caller's business.</summary>
    public void unlock_available_tiers()
    {
        TierLimit = Math.Max(TierLimit, Tier + 1);
        save_tier_limit();
        update_tier(fire_tier_change_event: true);
        on_tier_limit_unlock_event?.Invoke(TierLimit);
    }

    public void increment_platinum_tier()
    {
        if (PlatinumTierLimitMaxed)
            return;

        SaveSystem.set_int(PlatinumSaveKey, ++PlatinumTierCount);
        if (m_is_unlocked)
            update_tier(fire_tier_change_event: true);
        else
            unlock_collection();
    }

    /// <summary>Grants the prizes that the first unmet tier lacks, and an upgrade.</summary>
    public void debug_increment_tier()
    {
        if (Array.Find(TierTable, row => !meets(row)) is { } unmet)
        {
            foreach (var (index, prize) in m_item_templates.Index())
            {
                var count = Math.Max(m_prize_counts[index], unmet.get_required_prize_count(prize.Rarity));
                set_prize_count(index, count, fire_events: false);
                save_prize_count(index);
            }
        }

        unlock_available_tiers();
        IsPrizeSpawnOfferActive = true;
    }

    private bool meets(CollectionsManager.TierData row) =>
        m_item_templates.Index().All(prize => m_prize_counts[prize.Index] >= row.get_required_prize_count(prize.Item.Rarity));

    private void update_tier(bool fire_tier_change_event)
    {
        var old_level = BonusLevel;
        var first_unmet = Array.FindIndex(TierTable, row => !meets(row));
        var eligible = first_unmet >= 0 ? first_unmet : TierLimit + 1;
        Tier = Math.Min(eligible, TierLimit);
        AvailableTierUnlockLevel = Tier + 1;

        if (eligible > m_prior_eligible_tier)
        {
            m_prior_eligible_tier = eligible;
            if (fire_tier_change_event)
            {
                on_tier_upgrade_eligible_event?.Invoke(UniqueID, BonusLevel);
                MetricsManagerBase.track_item_action(
                    UniqueID, MetricsKeysCore.VALUE_PRIZES, $"{BonusLevel}", MetricsKeysCore.VALUE_TIER_COMPLETED);
            }
        }

        on_apply_collection_bonus_event?.Invoke(m_bonus_identifier, BonusLevel);
        if (fire_tier_change_event && old_level < BonusLevel)
            on_prize_bonus_level_changed_event?.Invoke(UniqueID, old_level, BonusLevel);
        save_if_higher(build_highest_tier_ever_completed_save_key(), Tier);
        on_update_tier_event?.Invoke();
    }
}
