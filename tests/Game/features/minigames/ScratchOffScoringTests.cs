namespace CoinShover.Tests;

/// <summary>How a scratch-off card is decided and how its points climb the chest tiers, in the whole game.</summary>
[Collection("Scratch-off")]
public sealed class ScratchOffScoringTests : IDisposable
{
    const string MANAGER = "ScratchOffManager";

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    /// <summary>
    /// The first card of the first game is a near miss: 75 points are needed, so the row for needs up to 80 gives picks
    /// of 15, 20 and 20. With double points the window and the rows double: the row for 40 gives 5, 5 and 10, banked twice.
    /// </summary>
    [Fact]
    public void the_scripted_near_miss_falls_short_of_the_next_tier_and_double_points_double_both_the_window_and_the_picks()
    {
        string[] seen = m_drive.run($"""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            expect {MANAGER}.CurrentRewardTier 0
            expect {MANAGER}.CurrentRewardTierRequirement 75
            call {MANAGER}.generate_score_values
            call {MANAGER}.set_DoublePointsActive True
            call {MANAGER}.generate_score_values
            """);

        Assert.Equal(["55", "40"], seen.Where(line => int.TryParse(line, out _)));
    }

    /// <summary>At the top tier the meter is full and keeps the last requirement that it showed: here tier 0's.</summary>
    [Theory]
    [InlineData(0, 0, 0, 75, "0")]
    [InlineData(75, 1, 0, 100, "0")]
    [InlineData(260, 2, 85, 125, "68")]
    [InlineData(449, 3, 149, 150, "99.33334")]
    [InlineData(900, 4, 75, 75, "100")]
    public void the_displayed_points_give_the_tier_the_points_into_it_and_the_fill(
        int points, int tier, int towards, int requirement, string fill)
    {
        m_drive.run($"""
            until Main.IsDoneInitializing True
            call {MANAGER}.set_CurrentPointsEarnedDisplay {points}
            call {MANAGER}.update_point_values
            expect {MANAGER}.CurrentRewardTier {tier}
            expect {MANAGER}.CurrentPointsTowardsNextTier {towards}
            expect {MANAGER}.CurrentRewardTierRequirement {requirement}
            expect {MANAGER}.CurrentRewardTierPercentage {fill}
            expect {MANAGER}.KeepPlayingCost 2
            expect {MANAGER}.CurrentRewardNumAwards >=1
            """);
    }

    /// <summary>A script entry of "Invalid" is an outcome as the script names it, which makes a standard card, not a drawn one.</summary>
    [Fact]
    public void a_scripted_invalid_entry_is_taken_as_it_stands()
    {
        // The development build never asks the host.
        if (Desktop.StartOptions.IsDevelopmentBuild)
            return;

        AtomicFile.write(Path.Combine(m_drive.DataFolder, "Services/Config/Published.rcfg"), """
            {"name": "published", "order": 10, "contents": {"stringarray:ScratchOff.Tutorial.InitialResults.One": ["Invalid", "Lucky", "Standard"]}}
            """);
        string[] seen = m_drive.run($"""
            until Main.IsDoneInitializing True
            call {MANAGER}.get_value_array_type
            call {MANAGER}.set_TimesPlayedCurrentGame 1
            call {MANAGER}.get_value_array_type
            """);

        Assert.Equal(["Invalid", "Lucky"], seen);
    }
}
