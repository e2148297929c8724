namespace CoinShover.Tests;

/// <summary>The life-cycle event that a new player meets at the seventh level, and its seasonal pass, in the whole game.</summary>
[Collection("Life-cycle event")]
public sealed class LifeCycleEventTests : IDisposable
{
    static readonly string AT_THE_SIXTH_LEVEL = Drive.at_level(6) + """
        wait 1
        back_out

        """;

    static readonly string STARTED = $"""
        {AT_THE_SIXTH_LEVEL}call Progression.debug_increase_level_to 7
        until SeasonalContentManager.CurrentPhase Active 5

        """;

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    /// <summary>
    /// A clock set back to before the event began does not end it: it waits for its own dates and runs again, and only
    /// its claim date ends it.
    /// </summary>
    [Fact]
    public void a_clock_set_back_before_the_start_leaves_the_event_to_its_own_dates()
    {
        m_drive.run($"""
            {STARTED}clock -172800
            quit
            """);
        m_drive.run("""
            until Main.IsDoneInitializing True
            wait 2
            expect SeasonalContentManager.ShowPreloadedEvent True
            expect SeasonalContentManager.CurrentPhase Inactive
            clock 172810
            until SeasonalContentManager.CurrentPhase Active 5
            expect SeasonalContentManager.AssetBundle LifeCycleEvent
            """);
    }

    /// <summary>
    /// A pass won as a reward in the claim days opens the gold rewards and adds its points, booked as a reward, also after
    /// a restart.
    /// </summary>
    [Fact]
    public void a_pass_won_in_the_claim_days_adds_its_points_and_opens_the_gold_rewards_for_good()
    {
        m_drive.run($"""
            {STARTED}call PlayerResourceManager.add_amount SeasonalPoints 30 Reward
            clock 432100
            until SeasonalContentManager.CurrentPhase Claim 5
            expect SeasonalContentManager.CurrentSeasonalContent.Tiers.0.Objectives.0.IsRestrictedRewardClaimable False
            reward RewardSeasonalPass 1
            expect SeasonalContent.SeasonalPassPurchased True
            expect SeasonalContent.Points 130
            expect Statistics.ResourceChangedLifetimeData.SeasonalPoints:Reward.0 130
            quit
            """);
        m_drive.run("""
            until Main.IsDoneInitializing True
            until SeasonalContentManager.CurrentPhase Claim 5
            expect SeasonalContent.SeasonalPassPurchased True
            expect SeasonalContent.Points 130
            expect SeasonalContentManager.CurrentSeasonalContent.Tiers.0.Objectives.0.IsRestrictedRewardClaimable True
            """);
    }

    /// <summary>A pass bought while no event has content is owed, and granted with its points once the event runs.</summary>
    [Fact]
    public void a_pass_bought_without_an_event_is_granted_when_the_event_begins()
    {
        m_drive.run($"""
            {AT_THE_SIXTH_LEVEL}call SeasonalContentManager.grant_purchased_pass
            expect SeasonalContent.SeasonalPassPurchased False
            expect SeasonalContent.Points 0
            call Progression.debug_increase_level_to 7
            until SeasonalContentManager.CurrentPhase Active 5
            until SeasonalContent.SeasonalPassPurchased True 3
            expect SeasonalContent.Points 100
            expect SeasonalContentManager.CurrentSeasonalContent.Tiers.0.Objectives.0.IsRestrictedRewardClaimable True
            quit
            """);
        m_drive.run("""
            until Main.IsDoneInitializing True
            until SeasonalContentManager.CurrentPhase Active 5
            expect SeasonalContent.SeasonalPassPurchased True
            expect SeasonalContent.Points 100
            """);
    }

    /// <summary>
    /// Points belong to their event: those of the life-cycle event, left when it ended while the game was closed, are not
    /// the holiday event's that runs at the next start.
    /// </summary>
    [Fact]
    public void the_points_of_an_event_that_ended_while_away_do_not_pass_to_the_next()
    {
        m_drive.run($"""
            {STARTED}call PlayerResourceManager.add_amount SeasonalPoints 30 Reward
            expect SeasonalContent.Points 30
            clock 1900800
            quit
            """);
        m_drive.run("""
            until Main.IsDoneInitializing True
            until SeasonalContentManager.CurrentPhase Active 5
            expect SeasonalContentManager.AssetBundle SeasonalFourthOfJuly
            expect SeasonalContent.Points 0
            expect PlayerResource.SeasonalPoints.Amount 0
            call PlayerResourceManager.add_amount SeasonalPoints 10 Reward
            expect SeasonalContent.Points 10
            """);
    }
}
