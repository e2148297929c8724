/*
 * Buys in one run of the game and reads the feedback report in the next, so that the purchase
 * history has to come from the save. The first run cancels one purchase and completes another.
 */
namespace CoinShover.Tests;

/// <summary>What a player's feedback report says of their purchases.</summary>
[Collection("Purchase history")]
public sealed class PurchaseHistoryTests : DriveTest
{
    [Fact]
    public void the_report_lists_each_purchase_oldest_first_a_cancelled_one_as_failed_and_keeps_them_over_a_restart()
    {
        // The blank line at the end leaves a line break in the text, so what follows the
        // placeholder in the first script starts on a line of its own.
        const string REPORT = """
            call StatusReport.send_system_status_request
            get StatusReport.SystemStatus.Plinth.IAPManager

            """;
        // The run ends with kill and not with quit, so the history must already be saved when the
        // purchase completes.
        m_drive.run($"""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            until IAPManager.IsReadyForPurchases True 5
            wait 1
            {REPORT}press Shop
            wait 1
            press PremiumCurrencyOne
            wait 1
            press Cancel
            until StatusText "Purchase Cancelled" 2
            press PremiumCurrencyOne
            wait 1
            press Buy
            until IAPManager.LifetimeIAPsCompleted 1 2
            kill
            """);
        string report = string.Join("\n", m_drive.run($"""
            until Main.IsDoneInitializing True
            {REPORT}
            """));

        // The report is one value of several lines, so the output is joined and split again before
        // lines are counted.
        string[] lines = report.Split('\n');
        Assert.Equal("\tPurchase History:", lines[0]);
        Assert.Equal(2, lines.Count(line => line.StartsWith("\t\tPurchase ", StringComparison.Ordinal)));
        // The store's refusal names no offer of ours, only its own words.
        Assert.StartsWith("\t\tPurchase Failed - Unknown : Unspecified - ", lines[1], StringComparison.Ordinal);
        Assert.StartsWith("\t\tPurchase Succeeded - currency.premium.variant.one : ", lines[2], StringComparison.Ordinal);
    }
}
