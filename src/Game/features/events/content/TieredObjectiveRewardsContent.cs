namespace CoinShover;

/// <summary>
/// A theme's points ladder: tiers of objectives under this build's reward base, each paying a standard reward and, with
/// the event's pass, a restricted one. Claims wait as pending until the objectives screen closes; then they drop onto the
/// machine one by one, after the field-full offer of coin walls when too much is waiting.
/// </summary>
public abstract class TieredObjectiveRewardsContent : EventContentBase, ICallbackProvider
{
    public const string PURCHASE_COIN_WALL_CALLBACK = "ShoverFull.OnPurchaseCoinWall";
    const string COIN_WALL_SOURCE = "CoinWallSeasonalContent";

    [EditorField] internal int m_pending_claim_limit_for_full_shover = 20;
    [EditorField] internal float m_delay_in_seconds_between_reward_drops = 0.5f;

    private ResourceID? m_objectives_screen_resource_id, m_shover_full_resource_id;
    private SceneObject? m_shover_full_dialog;
    private int m_cached_highest_currency_amount, m_cached_highest_earned_reward;
    private bool m_has_cached_highest;

    /// <summary>After each dropped reward: the theme, its place ("Standard 1.2"), the reward's name and amount.</summary>
    public static event Action<string, string, string, int>? on_objective_reward_spawned_event;

    /// <summary>Pending rewards are about to drop.</summary>
    public static event Action? on_begin_objective_reward_spawn;

    public ObjectiveRewardTier[] Tiers { get; private set; } = [];

    public bool RewardsAreSpawning { get; private set; }

    /// <summary>"{tier}.{objective}" of the last dropped reward, 1-based; "{tier}.0" for the tier's own.</summary>
    public string LastClaimedRewardStandard { get; private set; } = "";
    public string LastClaimedRewardRestricted { get; private set; } = "";

    public bool IsShoverFullDialogOpen => m_shover_full_dialog.is_live();

    /// <summary>The player's points in this event.</summary>
    public abstract int ClaimableComparisonResourceAmount { get; }

    public IEnumerable<ObjectiveReward> AllObjectives => Tiers.SelectMany(tier => tier.Objectives.Append(tier));

    /// <summary>Asked whenever the points change, so by loops.</summary>
    public override bool HasClaimableReward
    {
        get
        {
            var points = ClaimableComparisonResourceAmount;
            foreach (var tier in Tiers)
            {
                if (tier.get_is_standard_reward_claimable(points) && tier.StandardRewardClaimState != ObjectiveReward.ClaimState.ClaimPending
                    || tier.get_is_restricted_reward_claimable(points) && tier.RestrictedRewardClaimState != ObjectiveReward.ClaimState.ClaimPending)
                    return true;
                foreach (var objective in tier.Objectives)
                {
                    if (objective.IsStandardRewardClaimable && objective.StandardRewardClaimState == ObjectiveReward.ClaimState.Unclaimed
                        || objective.IsRestrictedRewardClaimable && objective.RestrictedRewardClaimState == ObjectiveReward.ClaimState.Unclaimed)
                        return true;
                }
            }
            return false;
        }
    }

    /// <summary>The level-0 amounts of every pending reward.</summary>
    public int TotalPendingClaims => AllObjectives.Sum(objective =>
        (objective.StandardRewardClaimState == ObjectiveReward.ClaimState.ClaimPending ? objective.StandardReward.live()?.get_reward_amount(0) ?? 0 : 0)
        + (objective.RestrictedRewardClaimState == ObjectiveReward.ClaimState.ClaimPending ? objective.RestrictedReward?.get_reward_amount(0) ?? 0 : 0));

    public bool IsMaxClaimLimitReached => TotalPendingClaims >= m_pending_claim_limit_for_full_shover;

    /// <summary>Finds the tiers under this build's reward base and numbers them; without a base the ladder is empty.</summary>
    public void init(ResourceID? objective_screen_resource_id, ResourceID? shover_full_resource_id, bool is_restricted_reward_available)
    {
        m_objectives_screen_resource_id = objective_screen_resource_id;
        m_shover_full_resource_id = shover_full_resource_id;
        base.init();
        m_has_cached_highest = false;
        if (RewardBase is not { } reward_base)
        {
            Tiers = [];
            return;
        }

        Tiers = [.. reward_base.Transform.Children.Where(child => child.SceneObject.ActiveSelf)
            .Select(child => child.SceneObject.get_component<ObjectiveRewardTier>()).OfType<ObjectiveRewardTier>()];
        for (var i = 0; i < Tiers.Length; i++)
            Tiers[i].init(EventIdentifier, ThemeName, 100 * (i + 1), is_restricted_reward_available);
    }

    /// <summary>Opens or closes the pass's rewards, as the pass is bought or the content made.</summary>
    public void update_restricted_reward_availability(bool available)
    {
        foreach (var objective in AllObjectives)
            objective.IsRestrictedRewardAvailable = available;
    }

    public void register_callbacks(bool for_validation)
    {
        if (for_validation)
            DefaultCallbackRegistry.Instance.register_callback(PURCHASE_COIN_WALL_CALLBACK, on_purchase_coin_wall_receiver);
    }

    /// <summary>Reports the objectives that have just become claimable, from the last tier to the first.</summary>
    public void update_claimable_state()
    {
        for (var i = Tiers.Length - 1; i >= 0; i--)
            Tiers[i].update_claimable_state();
    }

    public override void save_game_state()
    {
        foreach (var tier in Tiers)
            tier.save();
    }

    /// <summary>
    /// The highest objective reached, for analytics: the first complete one walking down from the last tier, where a
    /// tier's last objective stands for the tier itself. 0 when none is.
    /// </summary>
    public int get_highest_earned_reward()
    {
        var points = ClaimableComparisonResourceAmount;
        if (m_has_cached_highest && points == m_cached_highest_currency_amount)
            return m_cached_highest_earned_reward;

        m_has_cached_highest = true;
        m_cached_highest_currency_amount = points;
        m_cached_highest_earned_reward = highest_earned(points) ?? m_cached_highest_earned_reward;
        return m_cached_highest_earned_reward;
    }

    private int? highest_earned(int points)
    {
        for (var t = Tiers.Length - 1; t >= 0; t--)
        {
            var tier = Tiers[t];
            if (tier.get_is_standard_reward_complete(points) || tier.get_is_restricted_reward_complete(points))
                return tier.ObjectiveIdentifier;
            for (var o = tier.Objectives.Length - 1; o >= 0; o--)
            {
                var objective = tier.Objectives[o];
                if (objective.get_is_standard_reward_complete() || objective.get_is_restricted_reward_complete())
                    return o == tier.Objectives.Length - 1 ? tier.ObjectiveIdentifier : objective.ObjectiveIdentifier;
            }
        }
        return null;
    }

    public virtual SceneObject? open_objectives_screen(string? source)
    {
        MetricsManagerBase.track_ui_interaction("FestivalReward", "Displayed", "Screen", null, string.IsNullOrEmpty(source) ? "Unknown" : source);
        return DialogManager.Instance.open_from_id(m_objectives_screen_resource_id);
    }

    /// <summary>Lets the pending rewards drop, after the field-full offer when they are too many.</summary>
    public void drop_objective_rewards()
    {
        if (TotalPendingClaims <= 0 || RewardsAreSpawning)
            return;

        on_begin_objective_reward_spawn?.Invoke();
        if (!IsMaxClaimLimitReached)
        {
            start_routine(drop_routine());
            return;
        }

        DefaultCallbackRegistry.Instance.register_callback(PURCHASE_COIN_WALL_CALLBACK, on_purchase_coin_wall_receiver);
        m_shover_full_dialog = DialogManager.Instance.open_from_id(m_shover_full_resource_id);
        if (m_shover_full_dialog?.get_component<DialogBase>() is { } dialog)
            dialog.on_hidden_event += on_shover_full_hidden_receiver;
        else
            on_shover_full_hidden();
    }

    private void on_shover_full_hidden_receiver(DialogBase dialog)
    {
        dialog.on_hidden_event -= on_shover_full_hidden_receiver;
        on_shover_full_hidden();
    }

    private void on_shover_full_hidden()
    {
        m_shover_full_dialog = null;
        DefaultCallbackRegistry.Instance.unregister_callback(PURCHASE_COIN_WALL_CALLBACK);
        start_routine(drop_routine());
    }

    /// <summary>Raises the machine's walls for premium currency, then closes the offer, which lets the rewards drop.</summary>
    private void on_purchase_coin_wall_receiver(int index, SceneObject? sender)
    {
        if (PremiumPurchase.buy_coin_walls(this, COIN_WALL_SOURCE))
            DialogManager.Instance.close(m_shover_full_dialog);
    }

    /// <summary>Every pending reward in ladder order, objectives before their tier and standard before restricted.</summary>
    private System.Collections.IEnumerator drop_routine()
    {
        RewardsAreSpawning = true;
        var wait = new WaitForSeconds(m_delay_in_seconds_between_reward_drops);
        for (var t = 0; t < Tiers.Length; t++)
        {
            var tier = Tiers[t];
            for (var o = 0; o <= tier.Objectives.Length; o++)
            {
                var objective = o < tier.Objectives.Length ? tier.Objectives[o] : tier;
                var place = $"{t + 1}.{(o < tier.Objectives.Length ? o + 1 : 0)}";
                if (objective.StandardRewardClaimState == ObjectiveReward.ClaimState.ClaimPending)
                {
                    yield return wait;
                    objective.spawn_standard_reward();
                    LastClaimedRewardStandard = place;
                    raise_spawned("Standard " + place, objective.StandardReward);
                }
                if (objective.RestrictedReward is { } restricted && objective.RestrictedRewardClaimState == ObjectiveReward.ClaimState.ClaimPending)
                {
                    yield return wait;
                    objective.spawn_restricted_reward();
                    LastClaimedRewardRestricted = place;
                    raise_spawned("Seasonal " + place, restricted);
                }
            }
        }
        save_game_state();
        RewardsAreSpawning = false;
    }

    private void raise_spawned(string label, RewardBase? reward) =>
        on_objective_reward_spawned_event?.Invoke(ThemeName, label, reward.live()?.NameSingular ?? "", reward.live()?.get_reward_amount(0) ?? 0);
}
