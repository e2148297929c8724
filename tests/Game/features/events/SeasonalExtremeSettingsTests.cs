namespace CoinShover.Tests;

/// <summary>
/// The holiday prize's reset period out of all measure: its prize comes, the game goes to the background and back, and
/// the next reset stays on the calendar.
/// </summary>
[Collection("Seasonal settings")]
public sealed class SeasonalExtremeSettingsTests : DriveTest
{
    /// <summary>Seconds from the game's first day into Halloween's first active day.</summary>
    const int INTO_THE_HOLIDAY = 11988000 + 64810;

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(-int.MaxValue)]
    public void a_prize_reset_period_beyond_the_calendar_schedules_and_welcomes_back(int hours)
    {
        m_drive.configure_values($"\"int:SeasonalContent.PurchaseSpawn.ResetTimeInHours\": {hours}");
        m_drive.run(Drive.at_level(9) + """
            wait 2
            back_out
            """);
        m_drive.run($"until Main.IsDoneInitializing True\nclock {INTO_THE_HOLIDAY}\nwait 2");
        string[] lines = m_drive.run("""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            until SeasonalContentManager.CurrentPhase Active 60
            wait 2
            back_out
            call SeasonalContentManager.spawn_daily_seasonal_prize
            wait 1
            minimize
            clock 3600
            restore
            wait 3
            get SeasonalContentManager.CanSpawnDailySeasonalPrize
            """);

        // A period that long has not passed an hour on; one that negative has.
        Assert.Equal(hours < 0 ? "true" : "false", lines[^1]);
    }
}
