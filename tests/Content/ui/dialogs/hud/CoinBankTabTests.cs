using System.Text.RegularExpressions;

namespace CoinShover.Tests;

/// <summary>The coin bank's line under the HUD's band, which the configuration switches on.</summary>
public sealed partial class CoinBankTabTests : DriveTest
{
    [GeneratedRegex(@"^Free coins (\d+)/(\d+)$")]
    private static partial Regex Filling();

    [GeneratedRegex(@"^Free coins (\d+) · Full$")]
    private static partial Regex Full();

    /// <summary>
    /// A bank at or over its limit, which refills no more, says what it holds and that it is full, and never reads as a count
    /// over its limit; below the limit it counts up toward it.
    /// </summary>
    [Fact]
    public void a_bank_at_or_over_its_limit_says_what_it_holds_and_that_it_is_full_and_one_below_counts_toward_it()
    {
        m_drive.run("""
            until Main.IsDoneInitializing True
            call ABVariables.COIN_BANK_BALANCE_ENABLED.set_Value true
            call ABTestManager.save_override_layer
            """);
        const string OPENING = """
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            wait 2
            call TutorialManager.dismiss_all_tutorials True

            """;
        Regex[] lines = [Filling(), Full()];
        Regex line_of(string[] texts) => Assert.Single(lines, line => texts.Any(line.IsMatch));

        string[] over = m_drive.run(OPENING + """
            call PlayerResourceManager.add_amount FreePrimaryCurrency 30 Reward
            wait 4
            get PlayerResource.FreePrimaryCurrency.Amount
            get RegenManagerUI.RegenLimit
            texts
            """);
        (string held, int limit) = (over[0], int.Parse(over[1]));
        Assert.Same(Full(), line_of(over));
        Assert.InRange(int.Parse(held), limit + 1, int.MaxValue);
        Assert.Equal(held, Full().Match(Assert.Single(over, Full().IsMatch)).Groups[1].Value);

        string[] full = m_drive.run(OPENING + $"""
            call PlayerResourceManager.remove_amount FreePrimaryCurrency {int.Parse(held) - limit} Reward
            wait 4
            texts
            """);
        Assert.Same(Full(), line_of(full));
        Assert.Equal(limit, int.Parse(Full().Match(Assert.Single(full, Full().IsMatch)).Groups[1].Value));

        string[] below = m_drive.run(OPENING + """
            call PlayerResourceManager.remove_amount FreePrimaryCurrency 5 Reward
            wait 4
            get RegenManagerUI.RegenLimit
            texts
            """);
        Assert.Equal("true", below[0]);
        Assert.Same(Filling(), line_of(below));
        Match filling = Filling().Match(Assert.Single(below, Filling().IsMatch));
        Assert.Equal(limit, int.Parse(below[1]));
        Assert.Equal(limit, int.Parse(filling.Groups[2].Value));
        Assert.InRange(int.Parse(filling.Groups[1].Value), 0, limit - 1);

        // However much it holds, the line stays in its bar at a size that can be read.
        m_drive.run(OPENING + """
            call PlayerResourceManager.add_amount FreePrimaryCurrency 99000 Reward
            wait 4
            readable 13
            """);
    }
}
