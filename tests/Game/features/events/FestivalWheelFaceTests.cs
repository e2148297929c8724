using System.Globalization;

namespace CoinShover.Tests;

/// <summary>The fortune wheel's festival face while the festival runs, in the whole game.</summary>
[Collection("Festival wheel face")]
public sealed class FestivalWheelFaceTests : DriveTest
{
    /// <summary>The footer names the points to the next prize, and none once every prize of the ladder is within reach.</summary>
    [Fact]
    public void the_footer_names_the_next_prize_only_while_one_lies_ahead()
    {
        m_drive.run(Drive.at_level(9) + """
            wait 1
            back_out
            """);
        string[] ahead = m_drive.run("""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            until SpinWheelEventManager.CurrentPhase Active 5
            wait 1
            back_out
            call SpinWheelManager.show_spin_wheel_screen Festival False
            wait 2
            texts
            key Escape
            wait 1
            call PlayerResourceManager.add_amount FestivalWheelEventCurrency 100000 Reward
            wait 1.5
            get FestivalSpinWheel.PointsToNextValue
            call SpinWheelManager.show_spin_wheel_screen Festival False
            wait 2
            texts
            """);

        // The points to the next prize, printed between the two looks, are those of none.
        int second = Array.IndexOf(ahead, $"{SpinWheelEventManager.NO_NEXT_PRIZE}");
        Assert.True(second > 0, string.Join('\n', ahead));
        Assert.Contains(ahead[..second], line => line.StartsWith("Next prize in ", StringComparison.Ordinal));
        Assert.DoesNotContain(ahead[second..], line => line.StartsWith("Next prize in ", StringComparison.Ordinal));
    }

    /// <summary>The festival face has a wedge for every row of its payout table, each showing its row's points and chance.</summary>
    [Fact]
    public void the_festival_face_has_a_wedge_for_every_row_of_its_table()
    {
        string[] table = ABVariables.SPIN_WHEEL_PAYOUTS_FESTIVAL.Default;
        int wedges = table.Length / 3;
        float sum = Enumerable.Range(0, wedges).Sum(i => float.Parse(table[3 * i + 2], CultureInfo.InvariantCulture));
        string[] seen = m_drive.run("until Main.IsDoneInitializing True\n" + string.Concat(Enumerable.Range(0, wedges)
            .Select(i => $"get SpinWheel.Festival{i}.Value\nget SpinWheel.Festival{i}.Percentage\n")));

        Assert.Equal(24, wedges);
        Assert.Equal(Enumerable.Range(0, wedges).SelectMany(i => (string[])[table[3 * i + 1],
            $"{MathF.Round(float.Parse(table[3 * i + 2], CultureInfo.InvariantCulture) / sum * 100):0}%"]), seen);
    }
}
