/*
 * Exercises the claim cycle of a tiered ladder: reaching points, claiming, dropping the claimed
 * rewards and being paid. made() builds and initialises a small ladder, points() sets the seasonal
 * balance it reads, and the tests then claim on its objectives and tiers. A claim only becomes
 * pending; drop_objective_rewards pays it over time into the shared wallet. Calling made() again
 * with the same save keys and event identifier plays the part of a restart, so what it finds is
 * what was saved.
 */
using CoinShover.Content;
using static CoinShover.ObjectiveReward.ClaimState;
using static CoinShover.PlayerResourceType;

namespace CoinShover.Tests;

/// <summary>A points ladder of two tiers, read by seasonal points and paying Shover Dollars, with the pass owned.</summary>
public sealed class TieredObjectiveRewardsTests : ComponentTest
{
    /// <summary>
    /// Replaces the two answers that depend on the running event: the theme always counts as
    /// active, and progress is the wallet's current seasonal balance, so a call to points() takes
    /// effect at once.
    /// </summary>
    sealed class Ladder : TieredObjectiveRewardsContent
    {
        public override bool IsMyThemeActive => true;
        public override int ClaimableComparisonResourceAmount => PlayerResourceManager.Instance.get_amount(SeasonalPoints);
    }

    public TieredObjectiveRewardsTests() => PlayerResources.manager().place().the<PlayerResourceManager>().init();

    static PlayerResourceManager Wallet => PlayerResourceManager.Instance;

    static RewardPlayerResource dollars(int amount) =>
        new() { m_player_resource_type = PremiumCurrency, m_amount_per_level = [amount] };

    /// <summary>An objective or tier with its rewards on its own object, as content places them.</summary>
    static SceneObject holding(string name, ObjectiveReward objective, int standard, int? restricted, params SceneObject[] children)
    {
        // A null restricted amount leaves the pass reward out altogether, both as a field and as a
        // component; tiers two and three are built that way.
        var (paid, pass) = (dollars(standard), restricted is { } amount ? dollars(amount) : null);
        objective.m_standard_reward = paid;
        objective.m_restricted_reward = pass;
        return Nodes.node(name, [objective, paid, .. pass is null ? Array.Empty<EngineObject>() : [pass], .. children]);
    }

    static SceneObject objective(string key, int points, int standard, int restricted) =>
        holding(key, new ObjectiveReward { m_save_key = key, m_points_req = points }, standard, restricted);

    /// <summary>
    /// Tier one: 10 and 20 points, itself paying 100 (pass 200) from 0 points; tier two: 30 points, shown from 25; and an
    /// empty third tier, which is never claimable.
    /// </summary>
    Ladder made(bool pass = true)
    {
        // The distinct amounts let a sum show which rewards were paid: 1 and 2 belong to objective
        // A, 3 and 4 to B, 5 and 6 to C, standard before pass.
        var tiers = Nodes.node("Rewards",
            holding("Tier1", new ObjectiveRewardTier { m_save_key = "T1" }, 100, 200, objective("A", 10, 1, 2), objective("B", 20, 3, 4)),
            holding("Tier2", new ObjectiveRewardTier { m_save_key = "T2", m_tier_reveal_points_reqs = 25 }, 1000, null, objective("C", 30, 5, 6)),
            holding("Tier3", new ObjectiveRewardTier { m_save_key = "T3" }, 7, null));
        var ladder = new Ladder
        {
            m_theme_type = AssetBundleType.SeasonalHalloween, m_project_types = [PXFlavor.AppType], EventIdentifier = "2026-10-30T00:00:00",
        };
        var content = Nodes.node("Content", ladder, tiers).place();
        // The reward base is the "Rewards" node, child 0 of the content's object. It has to be
        // assigned before init, which reads it to build the tiers.
        ladder.m_project_reward_bases = [content.Transform.get_child(0).SceneObject];
        frames();
        ladder.init(null, null, pass);
        return ladder;
    }

    /// <summary>
    /// Brings the balance to the given amount by adding the difference, so going from 9 to 10 adds
    /// 1 and repeating an amount adds 0.
    /// </summary>
    static void points(int amount) =>
        Wallet.add_amount(SeasonalPoints, amount - Wallet.get_amount(SeasonalPoints), PlayerResourceChangeType.Reward);

    [Fact]
    public void objectives_are_numbered_by_tier_and_claimable_from_their_points_and_tiers_once_every_objective_is_claimed()
    {
        var ladder = made();
        var (tier1, tier2, tier3) = (ladder.Tiers[0], ladder.Tiers[1], ladder.Tiers[2]);
        // An identifier is the tier's number times 100 plus a position from 1, and the tier itself
        // takes the position after its last objective: 101 and 102 are A and B, 103 is tier one.
        // The empty third tier is therefore 301.
        Assert.Equal([101, 102, 103, 201, 202, 301], ladder.AllObjectives.Select(objective => objective.ObjectiveIdentifier));
        // A tier's sort weight matches the points of its last objective, 20 and 30 here, and is 0
        // for a tier with none.
        Assert.Equal((20, 30, 0), (tier1.SortWeight, tier2.SortWeight, tier3.SortWeight));

        points(9);
        Assert.False(tier1.Objectives[0].IsStandardRewardClaimable);
        Assert.False(ladder.HasClaimableReward);
        points(10);
        Assert.Equal((true, true, false), (tier1.Objectives[0].IsStandardRewardClaimable, tier1.Objectives[0].IsRestrictedRewardClaimable,
            tier1.Objectives[1].IsStandardRewardClaimable));
        Assert.True(ladder.HasClaimableReward);

        points(30);
        // At 30 points the three objectives are within reach, and tier two's is claimed first:
        // claiming does not have to follow ladder order.
        foreach (var objective in tier2.Objectives.Concat(tier1.Objectives))
            Assert.True(objective.claim_standard_reward());
        // Pending claims already count as progress, since nothing has been dropped yet. Standard
        // and pass progress are kept apart, so the tier's pass reward stays closed at "0 / 2".
        Assert.Equal(("2 / 2", 1f, "0 / 2"), (tier1.StandardRewardTierProgress, tier1.StandardRewardTierCompletionRatio, tier1.RestrictedRewardTierProgress));
        Assert.True(tier1.IsStandardRewardClaimable);
        Assert.False(tier1.IsRestrictedRewardClaimable);
        // Tier two's only objective is claimed by now, so the reveal threshold of 25 alone decides
        // between 24 and 25.
        Assert.False(tier2.get_is_standard_reward_claimable(24));
        Assert.True(tier2.get_is_standard_reward_claimable(25));
        Assert.False(tier3.get_is_standard_reward_claimable(1000));
    }

    /// <summary>
    /// A second tap on a claimed reward claims nothing; pending rewards drop half a second apart, the first after half a
    /// second, in ladder order, objectives before their tier and standard before pass; each is paid once and saved.
    /// </summary>
    [Fact]
    public void claimed_rewards_drop_in_ladder_order_half_a_second_apart_and_are_paid_once()
    {
        var ladder = made();
        points(20);
        var tier1 = ladder.Tiers[0];
        Assert.True(tier1.Objectives[1].claim_standard_reward());
        Assert.False(tier1.Objectives[1].claim_standard_reward());
        Assert.True(tier1.Objectives[0].claim_restricted_reward());
        Assert.True(tier1.Objectives[0].claim_standard_reward());
        Assert.False(ladder.Tiers[1].Objectives[0].claim_standard_reward());
        // Six is the sum of the pending amounts, 3 + 2 + 1, not the number of claims, which is
        // three. The refused claims add nothing.
        Assert.Equal((6, false), (ladder.TotalPendingClaims, ladder.IsMaxClaimLimitReached));

        List<string> dropped = [];
        Action<string, string, string, int> heard = (theme, label, _, amount) => dropped.Add($"{theme} {label} {amount}");
        TieredObjectiveRewardsContent.on_objective_reward_spawned_event += heard;
        try
        {
            var before = Wallet.get_amount(PremiumCurrency);
            ladder.drop_objective_rewards();
            // A second call while the first drop is under way must not start another run, or the
            // totals sampled below would rise faster or end higher than 6.
            ladder.drop_objective_rewards();
            Assert.Equal(0, Wallet.get_amount(PremiumCurrency) - before);
            var paid = sampled(4, 0.5f, () => Wallet.get_amount(PremiumCurrency) - before);
            // Running totals read half a second apart: 0, then 1, then 1 + 2 = 3, then 3 + 3 = 6.
            // The claims were made in the order 3, 2, 1, so the ladder's order decides, not the
            // taps.
            Assert.Equal("0 1 3 6", paid);
            Assert.Equal(["SeasonalHalloween Standard 1.1 1", "SeasonalHalloween Seasonal 1.1 2", "SeasonalHalloween Standard 1.2 3"], dropped);
            Assert.Equal(("1.2", "1.1", false), (ladder.LastClaimedRewardStandard, ladder.LastClaimedRewardRestricted, ladder.RewardsAreSpawning));
            // Two more seconds of play show that nothing is paid late or twice.
            play(2);
            Assert.Equal(6, Wallet.get_amount(PremiumCurrency) - before);
        }
        finally
        {
            // The event is static and outlives this test, so the handler must come off even when
            // an assertion fails.
            TieredObjectiveRewardsContent.on_objective_reward_spawned_event -= heard;
        }

        var again = made();
        // B's pass reward was never claimed and stays Unclaimed, which shows that the two rewards
        // of one objective are saved separately.
        Assert.Equal((HasBeenRewarded, HasBeenRewarded, Unclaimed), (again.Tiers[0].Objectives[0].StandardRewardClaimState,
            again.Tiers[0].Objectives[1].StandardRewardClaimState, again.Tiers[0].Objectives[1].RestrictedRewardClaimState));
        Assert.False(again.Tiers[0].Objectives[0].claim_standard_reward());
    }

    [Fact]
    public void a_claim_left_pending_at_a_restart_is_claimable_again_and_nothing_was_paid()
    {
        var ladder = made();
        points(10);
        var before = Wallet.get_amount(PremiumCurrency);
        // The claim is left pending because drop_objective_rewards is not called; only a dropped
        // reward is saved as rewarded.
        ladder.Tiers[0].Objectives[0].claim_standard_reward();

        var again = made();
        Assert.Equal(0, Wallet.get_amount(PremiumCurrency) - before);
        Assert.Equal(Unclaimed, again.Tiers[0].Objectives[0].StandardRewardClaimState);
        Assert.True(again.Tiers[0].Objectives[0].claim_standard_reward());
    }

    /// <summary>Without the pass nothing of it is claimable; without this build's reward base there is no ladder.</summary>
    [Fact]
    public void the_pass_rewards_need_the_pass_and_a_build_without_a_reward_base_has_no_ladder()
    {
        var ladder = made(pass: false);
        points(10);
        Assert.False(ladder.Tiers[0].Objectives[0].claim_restricted_reward());
        // Gaining the pass later opens its rewards on the ladder already built, without another
        // init.
        ladder.update_restricted_reward_availability(true);
        Assert.True(ladder.Tiers[0].Objectives[0].claim_restricted_reward());

        var other = made();
        // Renaming the project type leaves the reward base without a match for this build, and
        // init run again then empties the ladder that made() had filled.
        other.m_project_types = [URLType.PegDrop];
        other.init(null, null, true);
        Assert.Equal((0, false, 0), (other.Tiers.Length, other.HasClaimableReward, other.TotalPendingClaims));
    }

    /// <summary>The highest objective reached is the first complete one from the top; a tier's last objective stands for the tier.</summary>
    [Theory]
    [InlineData(0, 0), InlineData(10, 101), InlineData(20, 103), InlineData(30, 202)]
    public void the_highest_earned_reward_is_the_highest_objective_reached(int amount, int highest)
    {
        var ladder = made();
        // With 20 points, B (102) is reached; being tier one's last objective it yields the tier's
        // 103. With 30, C (201) yields 202 in the same way.
        points(amount);
        Assert.Equal(highest, ladder.get_highest_earned_reward());
    }
}
