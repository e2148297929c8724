/*
 * Checks how often rewarded videos may be watched and how IncentiveManager settles a finished one.
 * make_registry builds an IncentivizedInfo with three placements, and watch plays views by marking
 * a placement as shown and then granting its reward. Views count toward a global cap and a cap for
 * the placement, each with its own window on the test clock. The last two tests leave pacing aside
 * and look at the saved reward type and the events of a granted reward.
 */
using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

/// <summary>Rewarded-video pacing and the video manager's bookkeeping, on placements of the test's own.</summary>
public sealed class RewardedVideoPacingTests : EngineTest
{
    static RewardInfo granted(int amount = 1) => new("IronSource", "Toast", "t", amount, "");

    /// <summary>
    /// MysteryBox has no placement here, and the unknown-placement test relies on that.
    /// </summary>
    IncentivizedInfo make_registry()
    {
        static SceneObject placement(IncentVideoPlacement type, string group) =>
            node(type.ToString(), new Incentivized { m_placement_type = type, m_placement_alias = type.ToString(), m_ab_variable_name = group });
        node("Info", new IncentivizedInfo()).with(
            placement(IncentVideoPlacement.Toast, "Toast"),
            placement(IncentVideoPlacement.SpinWheel, "SpinWheel"),
            placement(IncentVideoPlacement.WelcomeBackCraftingEvent, "CraftingEvent.WelcomeBack")).place();
        IncentivizedInfo info = IncentivizedInfo.Instance;
        info.init();
        return info;
    }

    void watch(IncentivizedInfo info, IncentVideoPlacement placement, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            IncentivizedInfo.incentivized_shown(placement);
            // The report names Toast whichever placement was shown, yet three SpinWheel views
            // count for SpinWheel: the view belongs to the placement last marked as shown, so that
            // call must come first.
            info.on_reward_granted_listener(granted());
            // A second between views gives each its own time, which lets a test tell a window that
            // starts at the first view from one that starts at the last.
            TestClock.advance(TimeSpan.FromSeconds(1));
        }
    }

    [Fact]
    public void ten_views_close_every_placement_under_the_global_cap_until_its_window_ends()
    {
        IncentivizedInfo info = make_registry();
        watch(info, IncentVideoPlacement.Toast, 9);
        Assert.True(IncentivizedInfo.placement_available(IncentVideoPlacement.Toast));
        watch(info, IncentVideoPlacement.Toast);
        Assert.False(IncentivizedInfo.placement_available(IncentVideoPlacement.Toast));
        // SpinWheel was not watched at all, so only the global cap can be closing it.
        Assert.False(IncentivizedInfo.placement_available(IncentVideoPlacement.SpinWheel));
        // The crafting event's welcome-back video does not obey the global cap, and a cooldown of four hours is its own.
        Assert.True(IncentivizedInfo.placement_available(IncentVideoPlacement.WelcomeBackCraftingEvent));

        TestClock.advance(TimeSpan.FromSeconds(86400));
        Assert.True(IncentivizedInfo.placement_available(IncentVideoPlacement.Toast));
        watch(info, IncentVideoPlacement.Toast);
        // The view after the window counts as 1 of a new window, not as the eleventh.
        Assert.Equal(1, info.GlobalFrequencyCapTimesShown);
    }

    [Fact]
    public void a_placement_cap_of_three_holds_for_a_day_from_its_first_view_and_an_unknown_placement_counts_nothing()
    {
        IncentivizedInfo info = make_registry();
        watch(info, IncentVideoPlacement.SpinWheel, 3);
        Assert.False(IncentivizedInfo.placement_available(IncentVideoPlacement.SpinWheel));
        Assert.True(IncentivizedInfo.placement_available(IncentVideoPlacement.Toast));

        IncentivizedInfo.incentivized_shown(IncentVideoPlacement.MysteryBox);
        info.on_reward_granted_listener(granted());
        // The MysteryBox view is not added to SpinWheel, the last known placement, and an unknown
        // placement is reported as unavailable.
        Assert.Equal(3, info.get_placement(IncentVideoPlacement.SpinWheel)!.FrequencyCapTimesShown);
        Assert.False(IncentivizedInfo.placement_available(IncentVideoPlacement.MysteryBox));

        // Three views took 3 seconds, so this reaches 86401 since the first view but only 86399
        // since the third. The cap opens only because its day runs from the first.
        TestClock.advance(TimeSpan.FromSeconds(86400 - 2));
        Assert.True(IncentivizedInfo.placement_available(IncentVideoPlacement.SpinWheel));
    }

    /// <summary>
    /// legacy_load turns a stored name into the form get_enum reads. An unknown or empty name ends
    /// as Invalid and does not throw.
    /// </summary>
    [Theory]
    [InlineData("MysteryBox", IncentiveRewardType.MysteryBox)]
    [InlineData("NoSuchReward", IncentiveRewardType.Invalid)]
    [InlineData("", IncentiveRewardType.Invalid)]
    public void an_older_save_naming_the_reward_type_reads_back_as_its_value(string stored, IncentiveRewardType read)
    {
        SaveSystemHelper.set_string(IncentiveManager.REWARD_TYPE_SAVE_KEY, stored);
        IncentiveManager.legacy_load();
        Assert.Equal(read, SaveSystemHelper.get_enum(IncentiveManager.REWARD_TYPE_SAVE_KEY, IncentiveRewardType.Invalid));
    }

    [Fact]
    public void a_granted_report_of_no_amount_fails_the_reward_and_a_named_placement_completes()
    {
        make_registry();
        node("Videos", new IncentiveManager()).with(node("Keys", new IncentiveRewardMysteryBox())).place();
        IncentiveManager videos = IncentiveManager.Instance;
        List<string> heard = [];
        Action complete = () => heard.Add("complete"), failed = () => heard.Add("failed");
        Action<IncentVideoPlacement, IncentiveRewardType> done = (placement, type) => heard.Add($"{placement} {type}");
        IncentiveRewardMysteryBox.on_video_complete_event += complete;
        IncentiveRewardMysteryBox.on_video_failed_event += failed;
        IncentiveManager.on_video_complete_event += done;
        try
        {
            videos.set_current_incentive(IncentiveRewardType.MysteryBox, null);
            // An amount of 0 counts as a failure even though it came as a success. It clears the
            // reward type as well, so the incentive is set again before the next report.
            videos.on_video_success(granted(0));
            Assert.Equal(IncentiveRewardType.Invalid, videos.RewardType);
            videos.set_current_incentive(IncentiveRewardType.MysteryBox, null);
            videos.on_video_success(new RewardInfo("IronSource", "SpinWheel", "s", 1, ""));
            videos.set_current_incentive(IncentiveRewardType.MysteryBox, null);
            // An unknown placement name still pays the reward; only the placement in the manager's
            // event becomes Invalid.
            videos.on_video_success(new RewardInfo("IronSource", "Nowhere", "s", 1, ""));
            // The reward's own event comes before the manager's, and a failed reward raises no
            // completion from the manager.
            Assert.Equal(["failed", "complete", "SpinWheel MysteryBox", "complete", "Invalid MysteryBox"], heard);
        }
        finally
        {
            IncentiveRewardMysteryBox.on_video_complete_event -= complete;
            IncentiveRewardMysteryBox.on_video_failed_event -= failed;
            IncentiveManager.on_video_complete_event -= done;
        }
    }
}
