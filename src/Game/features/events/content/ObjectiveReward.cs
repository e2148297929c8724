/*
 * Tracks two rewards, standard and restricted, that move separately from unclaimed through pending
 * to paid. Calling init comes first, because it sets the identity from which the save keys are
 * built and then reads the saved flags through them. A claim method then checks the current points
 * and marks its reward pending, and the matching spawn method pays a pending reward and saves.
 * Points are read afresh from the player's resources at each check and are not spent here.
 */
namespace CoinShover;

/// <summary>
/// One objective of an event's points ladder: reached when the player holds <see cref="RequiredPoints"/> of the event's
/// points, it pays its standard reward and, with the event's pass, its restricted one. A claim only marks a reward
/// pending; it is paid when the content drops its pending rewards. Only a paid reward is saved.
/// </summary>
public class ObjectiveReward : Component
{
    public enum ClaimState { Unclaimed, ClaimPending, HasBeenRewarded }

    /// <summary>
    /// Must differ between objectives of the same event: two that share it would read and write the
    /// same saved flags.
    /// </summary>
    [EditorField] internal string m_save_key = "";
    [EditorField] internal int m_points_req;
    [EditorField] internal bool m_special_fx_enabled;
    [EditorField] internal RewardBase m_standard_reward = null!;
    [EditorField] internal RewardBase? m_restricted_reward;
    [EditorField] internal PlayerResourceType m_comparison_resource_type = PlayerResourceType.SeasonalPoints;

    /// <summary>
    /// The claimable state at the last look, kept so that only the change from false to true is
    /// reported.
    /// </summary>
    private bool m_cached_is_standard_reward_claimable;

    /// <summary>Any reward of any event was claimed.</summary>
    public static event Action? on_objective_claimed_event;

    public string EventIdentifier { get; private set; } = "";
    public string EventType { get; private set; } = "";
    public int ObjectiveIdentifier { get; protected set; }
    public ClaimState StandardRewardClaimState { get; protected set; }
    public ClaimState RestrictedRewardClaimState { get; protected set; }
    public bool IsRestrictedRewardAvailable { get; set; }

    public int RequiredPoints => m_points_req;
    public bool SpecialFxEnabled => m_special_fx_enabled;
    public RewardBase StandardReward => m_standard_reward;
    public RewardBase? RestrictedReward => m_restricted_reward.live();
    public string SaveKey => m_save_key;

    protected int Points => PlayerResourceManager.Instance.get_amount(m_comparison_resource_type);

    /// <summary>
    /// Stays true while a claim is pending, so claiming also has to check for the unclaimed state.
    /// </summary>
    public virtual bool IsStandardRewardClaimable =>
        StandardRewardClaimState != ClaimState.HasBeenRewarded && Points >= RequiredPoints;

    /// <summary>
    /// The pass is looked at on each call, so setting IsRestrictedRewardAvailable after init takes
    /// effect at once.
    /// </summary>
    public virtual bool IsRestrictedRewardClaimable =>
        IsRestrictedRewardAvailable && RestrictedReward is not null
        && RestrictedRewardClaimState != ClaimState.HasBeenRewarded && Points >= RequiredPoints;

    /// <summary>
    /// Beginning with the occurrence's name gives each occurrence its own flags, so a reward paid
    /// in one does not count as paid in another.
    /// </summary>
    protected string StandardKey => $"{EventIdentifier}.{m_save_key}.HasBeenRewarded";
    protected string RestrictedKey => $"{EventIdentifier}.{m_save_key}.RestrictedReward.HasBeenRewarded";

    public virtual void init(string event_identifier, string event_type, int objective_identifier, bool is_restricted_reward_available)
    {
        set_identity(event_identifier, event_type, objective_identifier, is_restricted_reward_available);
        read_saved_states();
        // Primes the cache, so an objective already claimable when loaded is not reported as newly
        // ready.
        m_cached_is_standard_reward_claimable = IsStandardRewardClaimable;
    }

    protected void set_identity(string event_identifier, string event_type, int objective_identifier, bool restricted)
    {
        EventIdentifier = event_identifier;
        EventType = event_type;
        ObjectiveIdentifier = objective_identifier;
        IsRestrictedRewardAvailable = restricted;
    }

    /// <summary>A pending claim is not saved, so only a paid reward comes back.</summary>
    protected void read_saved_states()
    {
        StandardRewardClaimState = SaveSystemHelper.load_bool(StandardKey) ? ClaimState.HasBeenRewarded : ClaimState.Unclaimed;
        RestrictedRewardClaimState = SaveSystemHelper.load_bool(RestrictedKey) ? ClaimState.HasBeenRewarded : ClaimState.Unclaimed;
    }

    /// <summary>
    /// Writes both flags whichever reward changed. A pending claim is written as false, so after a
    /// restart it is unclaimed again.
    /// </summary>
    public virtual void save()
    {
        SaveSystemHelper.save_bool(StandardKey, StandardRewardClaimState == ClaimState.HasBeenRewarded);
        SaveSystemHelper.save_bool(RestrictedKey, RestrictedRewardClaimState == ClaimState.HasBeenRewarded);
    }

    /// <summary>Reports an objective that has just become claimable.</summary>
    public virtual void update_claimable_state()
    {
        var claimable = IsStandardRewardClaimable;
        if (claimable && !m_cached_is_standard_reward_claimable)
            MetricsManagerBase.track_item_action(EventType + "Reward", "FestivalReward",
                ObjectiveIdentifier.ToString(System.Globalization.CultureInfo.InvariantCulture), "Ready");
        m_cached_is_standard_reward_claimable = claimable;
    }

    /// <summary>Marks the standard reward pending; only a claimable, unclaimed one, so a second tap pays nothing more.</summary>
    public bool claim_standard_reward()
    {
        if (!IsStandardRewardClaimable || StandardRewardClaimState != ClaimState.Unclaimed)
            return false;

        StandardRewardClaimState = ClaimState.ClaimPending;
        on_objective_claimed_event?.Invoke();
        return true;
    }

    public bool claim_restricted_reward()
    {
        if (!IsRestrictedRewardClaimable || RestrictedRewardClaimState != ClaimState.Unclaimed)
            return false;

        RestrictedRewardClaimState = ClaimState.ClaimPending;
        on_objective_claimed_event?.Invoke();
        return true;
    }

    /// <summary>
    /// Pays only a pending claim and does not look at the points again, so points that drop after
    /// the claim do not cancel it.
    /// </summary>
    public void spawn_standard_reward()
    {
        if (StandardRewardClaimState != ClaimState.ClaimPending)
            return;

        // Set before paying, so a call that comes back here during the payout finds nothing
        // pending, and a save made then already records the reward as paid.
        StandardRewardClaimState = ClaimState.HasBeenRewarded;
        m_standard_reward.live()?.give_reward(0);
        save();
    }

    /// <summary>
    /// Once the claim is pending, the pass is not checked again; without a restricted reward
    /// nothing changes.
    /// </summary>
    public void spawn_restricted_reward()
    {
        if (RestrictedReward is not { } reward || RestrictedRewardClaimState != ClaimState.ClaimPending)
            return;

        RestrictedRewardClaimState = ClaimState.HasBeenRewarded;
        reward.give_reward(0);
        save();
    }

    /// <summary>
    /// A paid reward stays complete even if the points later fall below the requirement.
    /// </summary>
    public bool get_is_standard_reward_complete() =>
        StandardRewardClaimState == ClaimState.HasBeenRewarded || IsStandardRewardClaimable;

    public bool get_is_restricted_reward_complete() =>
        RestrictedRewardClaimState == ClaimState.HasBeenRewarded || IsRestrictedRewardClaimable;

    /// <summary>
    /// With 200 required, 50 points give 0.25 and 300 are capped at 1. A requirement of zero or
    /// less counts as full, which also avoids dividing by zero.
    /// </summary>
    public float get_completion_ratio(int points) => RequiredPoints <= 0 ? 1f : Math.Min((float)points / RequiredPoints, 1f);

    public string get_progress_string(int points) => $"{points} / {RequiredPoints}";

    /// <summary>Forgets both rewards, saved and pending.</summary>
    public void clear_claim()
    {
        SaveSystemHelper.delete_key(StandardKey);
        SaveSystemHelper.delete_key(RestrictedKey);
        StandardRewardClaimState = ClaimState.Unclaimed;
        RestrictedRewardClaimState = ClaimState.Unclaimed;
    }
}
