using System.Globalization;

namespace CoinShover.Tests;

/// <summary>The sweepstakes' banner, in the advertising banner's place.</summary>
public sealed class SweepstakesBannerTests : DriveTest
{
    /// <summary>The advertising banner's height, as a share of a 9:16 screen's height.</summary>
    const double STRIP = 80.0 / 512 * 9 / 16;

    /// <summary>
    /// Up, it stands along the bottom edge under the dock, which rises by as much as for the advertising banner, so the
    /// marquee stays in sight; a tap on it reaches it rather than the band behind it, and opens the entries.
    /// </summary>
    [Fact]
    public void the_banner_lies_along_the_bottom_under_the_risen_dock_and_a_tap_on_it_opens_the_entries()
    {
        string[] seen = m_drive.run(Drive.at_level(4) + """
            until Sweepstakes.State 5 60
            until SweepstakesClientManager.HUDDisplayed True 10
            back_out
            expect SweepstakesClientManager.HUDDisplayed True
            buttons
            call SweepstakesClientManager.Instance.debug_toggle_hud
            get SweepstakesClientManager.HUDDisplayed
            wait 0.5
            buttons
            call SweepstakesClientManager.Instance.debug_toggle_hud
            wait 0.5
            press SweepstakesBanner
            until DialogClaimEntries.IsDisplayed True 5
            """, "--set", "ad_nofill=all");

        int gap = Array.IndexOf(seen, "false");
        string[] up = seen[..gap], away = seen[(gap + 1)..];
        double banner = height_of(up, "SweepstakesBanner");
        Assert.InRange(banner, 0, STRIP);
        Assert.InRange(height_of(up, "Shop") - height_of(away, "Shop"), STRIP * 0.9, STRIP * 1.1);
        Assert.DoesNotContain(away, line => line.StartsWith("SweepstakesBanner ", StringComparison.Ordinal));
    }

    /// <summary>The height of a button's point, from the bottom, in a listing of the buttons.</summary>
    static double height_of(string[] buttons, string name) =>
        double.Parse(Assert.Single(buttons, line => line.StartsWith(name + " ", StringComparison.Ordinal)).Split(' ')[^1],
            CultureInfo.InvariantCulture);
}
