namespace CoinShover.Tests;

/// <summary>A holiday of the calendar, Halloween, walked by the clock through its phases, in the whole game.</summary>
[Collection("Seasonal calendar event")]
public sealed class SeasonalCalendarEventTests : IDisposable
{
    /// <summary>Seconds from the game's first day to six in the morning of 27 October, the first day of Halloween's preview.</summary>
    const int TO_THE_PREVIEW = 11988000;

    const string GOLD_COINS = """
        coin Gold 0 2 0.2
        coin Gold 0.2 2 0.2
        coin Gold -0.2 2 0.2
        coin Gold 0.1 2 0.4
        coin Gold -0.1 2 0.4
        coin Gold 0.3 2 0
        coin Gold -0.3 2 0
        coin Gold 0 2 0

        """;

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    static int seasonal_coins(IEnumerable<string> board) => board.Count(line => line.StartsWith("Rizi.Seasonal.", StringComparison.Ordinal));

    /// <summary>
    /// The preview shows its dialog from the HUD's button; while the event runs, landing gold coins turn seasonal and the
    /// time left is said in whole days; its claim days turn the seasonal coins silver, and its end takes the points back.
    /// </summary>
    [Fact]
    public void a_holiday_walks_from_its_preview_through_its_days_and_claim_to_its_end()
    {
        m_drive.run(Drive.at_level(9) + """
            wait 2
            back_out
            """);
        m_drive.run($"until Main.IsDoneInitializing True\nclock {TO_THE_PREVIEW}\nwait 2");
        string[] running = m_drive.run($"""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            until SeasonalContentManager.CurrentPhase Preview 60
            expect SeasonalContentManager.AssetBundle SeasonalHalloween
            wait 2
            back_out
            expect SeasonalContent.IsVisible True
            press Seasonal
            until DialogManager.VisibleDialog SeasonalPreview 3
            key Escape
            until DialogManager.NumDialogs 0 3
            clock 64810
            until SeasonalContentManager.CurrentPhase Active 5
            expect SeasonalContent.TimeRemaining "3 days"
            wait 2
            back_out
            {GOLD_COINS}wait 3
            board
            call PlayerResourceManager.add_amount SeasonalPoints 5 Reward
            # Some 47 hours before its end: one whole day is left.
            clock 176300
            until SeasonalContent.TimeRemaining "1 day" 3
            """);
        Assert.True(seasonal_coins(running) > 0, string.Join('\n', running));

        string[] claim = m_drive.run("""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            until SeasonalContentManager.CurrentPhase Active 30
            expect SeasonalContent.Points 5
            clock 172800
            until SeasonalContentManager.CurrentPhase Claim 5
            wait 2
            board
            clock 172800
            until SeasonalContentManager.CurrentPhase Inactive 5
            expect SeasonalContent.Points 0
            expect SeasonalContent.IsVisible False
            """);
        Assert.Equal(0, seasonal_coins(claim));
    }
}
