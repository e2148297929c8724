namespace CoinShover.Tests;

/// <summary>Which sweepstake the welcome back offers, in the whole game.</summary>
[Collection("Sweepstakes welcome back")]
public sealed class SweepstakesWelcomeBackTests : DriveTest
{
    /// <summary>With a daily and a weekly sweepstake running, each answer tosses afresh which of the two is offered.</summary>
    [Fact]
    public void with_two_sweepstakes_each_answer_tosses_which_is_offered()
    {
        string[] seen = m_drive.run(Drive.at_level(5) + "until Sweepstakes.State 5 30\nexpect SweepstakesClientManager.ActiveSweepstakes.Count 2\n"
            + string.Concat(Enumerable.Repeat("call SweepstakesClientManager.get_sweepstakes\nwait 1\nget Sweepstakes.WelcomeBackWeekly\n", 16)));

        Assert.Equal(16, seen.Length);
        Assert.Contains("true", seen);
        Assert.Contains("false", seen);
    }
}
