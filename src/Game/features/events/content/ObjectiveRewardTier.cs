/*
 * Gathers the objectives found under one tier's scene object and decides when the tier's own two
 * rewards can be claimed. TieredObjectiveRewardsContent calls init, which fills the objective
 * list, sort weight and saved states that the rest reads. Claimability then comes from the
 * objectives' claim states, counted apart for the standard and the restricted reward, together
 * with the points passed in. Saving and clearing cover the tier and its objectives.
 */
namespace CoinShover;

/// <summary>
/// A tier of an event's ladder: its objectives are its active children, and its own rewards need every one of them
/// claimed, and the tier revealed. Tier i numbers its objectives 100 × (i + 1) + 1 onward and itself after them.
/// </summary>
public sealed class ObjectiveRewardTier : ObjectiveReward, ISortable
{
    [EditorField] internal int m_tier_reveal_points_reqs;

    /// <summary>
    /// Far smaller than one objective's share, so it only absorbs float error: 4 of 5 claimed gives
    /// 0.8 and still fails.
    /// </summary>
    private const float RATIO_TOLERANCE = 1e-4f;

    public int RevealPointRequirement => m_tier_reveal_points_reqs;

    public ObjectiveReward[] Objectives { get; private set; } = [];

    /// <summary>The most points any of its objectives asks for.</summary>
    public int SortWeight { get; private set; }

    public string? DisplayName => null;

    public string? UniqueID => null;

    public override bool IsStandardRewardClaimable => get_is_standard_reward_claimable(Points);

    public override bool IsRestrictedRewardClaimable => get_is_restricted_reward_claimable(Points);

    public override void init(string event_identifier, string event_type, int objective_identifier, bool is_restricted_reward_available)
    {
        // Child order decides the identifiers, so moving or deactivating a child renumbers those
        // after it. OfType drops children that have no ObjectiveReward.
        Objectives = [.. SceneObject.Transform.Children.Where(child => child.SceneObject.ActiveSelf)
            .Select(child => child.SceneObject.get_component<ObjectiveReward>()).OfType<ObjectiveReward>()];
        SortWeight = 0;
        for (var j = 0; j < Objectives.Length; j++)
        {
            Objectives[j].init(event_identifier, event_type, objective_identifier + j + 1, is_restricted_reward_available);
            SortWeight = Math.Max(SortWeight, Objectives[j].RequiredPoints);
        }
        // With 3 objectives and a base of 100 they get 101 to 103 and the tier 104. The next tier
        // starts at 201, so more than 99 objectives would make identifiers overlap.
        set_identity(event_identifier, event_type, objective_identifier + Objectives.Length + 1, is_restricted_reward_available);
        read_saved_states();
    }

    public override void save()
    {
        base.save();
        foreach (var objective in Objectives)
            objective.save();
    }

    /// <summary>
    /// Replaces the base behaviour instead of adding to it: the call goes to the objectives alone.
    /// </summary>
    public override void update_claimable_state()
    {
        foreach (var objective in Objectives)
            objective.update_claimable_state();
    }

    public bool get_is_revealed(int points) => points >= RevealPointRequirement;

    /// <summary>
    /// A pending objective counts as claimed, so the tier can complete before its objectives'
    /// rewards have dropped.
    /// </summary>
    public float StandardRewardTierCompletionRatio => ratio(objective => objective.StandardRewardClaimState);

    public float RestrictedRewardTierCompletionRatio => ratio(objective => objective.RestrictedRewardClaimState);

    public string StandardRewardTierProgress => progress(objective => objective.StandardRewardClaimState);

    public string RestrictedRewardTierProgress => progress(objective => objective.RestrictedRewardClaimState);

    /// <summary>Revealed, every objective claimed, and not yet paid. A tier without objectives never is.</summary>
    public bool get_is_standard_reward_claimable(int points) =>
        StandardRewardClaimState != ClaimState.HasBeenRewarded && get_is_revealed(points)
        && StandardRewardTierCompletionRatio >= 1f - RATIO_TOLERANCE;

    /// <summary>
    /// Stays true while the tier's own claim is pending, which is why HasClaimableReward tests for
    /// ClaimPending separately. The ratio counts restricted claims, not standard ones.
    /// </summary>
    public bool get_is_restricted_reward_claimable(int points) =>
        IsRestrictedRewardAvailable && RestrictedReward is not null
        && RestrictedRewardClaimState != ClaimState.HasBeenRewarded && get_is_revealed(points)
        && RestrictedRewardTierCompletionRatio >= 1f - RATIO_TOLERANCE;

    public bool get_is_standard_reward_complete(int points) =>
        StandardRewardClaimState == ClaimState.HasBeenRewarded || get_is_standard_reward_claimable(points);

    public bool get_is_restricted_reward_complete(int points) =>
        RestrictedRewardClaimState == ClaimState.HasBeenRewarded || get_is_restricted_reward_claimable(points);

    public void clear_claims()
    {
        clear_claim();
        foreach (var objective in Objectives)
            objective.clear_claim();
    }

    /// <summary>By a loop: the ladder asks for it whenever the points change.</summary>
    private float ratio(Func<ObjectiveReward, ClaimState> state)
    {
        // Keeps 0 / 0, a NaN, out of the percentage the row displays.
        if (Objectives.Length == 0)
            return 0f;
        int claimed = 0;
        foreach (var objective in Objectives)
        {
            if (state(objective) != ClaimState.Unclaimed)
                claimed++;
        }
        return (float)claimed / Objectives.Length;
    }

    private string progress(Func<ObjectiveReward, ClaimState> state) =>
        $"{Objectives.Count(objective => state(objective) != ClaimState.Unclaimed)} / {Objectives.Length}";
}
