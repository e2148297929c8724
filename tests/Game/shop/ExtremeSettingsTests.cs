/*
 * Plays the whole game through scripts given to one Drive, with settings or saved dates that would
 * overflow ordinary date arithmetic. Settings are laid before the first run, since the game reads
 * them as it starts. What one run saves is there for the next run of the same Drive, and the tests
 * use that to check a second start. A script waits with until, checks with expect, and returns
 * what get prints, of which the tests read the last line.
 */
namespace CoinShover.Tests;

/// <summary>
/// Settings and saved dates of the shop's timed offers out of all measure: the game starts, plays on, and starts again.
/// </summary>
[Collection("Shop settings")]
public sealed class ExtremeSettingsTests : IDisposable
{
    /// <summary>
    /// One for each test, so saves carry over between the runs of a test but not between tests.
    /// </summary>
    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    /// <summary>Lays the settings over the configuration from the first start on.</summary>
    void lay(string contents) => m_drive.configure_values(contents);

    [Fact]
    public void a_golden_offer_of_a_negative_period_starts_with_the_first_network_date()
    {
        lay("\"int:BoostDialogSystem.GoldenOffer.ResetTime\": -5");
        m_drive.run("""
            until Main.IsDoneInitializing True
            until NetworkTime.IsLoginDateSet True 10
            wait 2
            expect Boost.GoldenOffer.ConnectedToServer True
            """);
    }

    [Fact]
    public void a_starter_pack_of_endless_hours_after_a_negative_cooldown_runs_a_century_and_the_next_start_loads_it()
    {
        // The duration is int.MaxValue hours, some 245,000 years, which no DateTime can hold when
        // added to today.
        lay("""
            "float:StarterPackSystem.StarterPack01.DurationHours": 2147483647,
            "float:StarterPackSystem.OnBoardingCycleCooldownHours": -5
            """);

        // The order matters: tutorials and the level-up dialog are put out of the way first, the
        // level is raised once the store is ready, and the RateUs dialog must be backed out of
        // before the starter pack's dialog is awaited.
        string[] first = m_drive.run("""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            call Progression.debug_enable_level_up_dialog False
            until IAPManager.IsReadyForPurchases True 15
            wait 1
            call Progression.debug_increase_level 9
            wait 1
            call TutorialManager.dismiss_all_tutorials true
            until DialogManager.VisibleDialog RateUs 20
            back_out
            until DialogManager.VisibleDialog StarterPack01 12
            wait 1.5
            get OfferPackManager.TimeRemaining
            """);
        // Nothing is raised or opened here, so an active offer can come only from what the first
        // run saved.
        string[] again = m_drive.run("""
            until Main.IsDoneInitializing True
            until IAPManager.IsReadyForPurchases True 15
            expect OfferPackManager.IsOfferActive True
            wait 1.5
            get OfferPackManager.TimeRemaining
            """);

        // A century is 36,524 or 36,525 days, that is 876,576 or 876,600 hours. Moments after the
        // start the hours left are just under that, so either way the text begins with 8765.
        Assert.StartsWith("8765", first[^1], StringComparison.Ordinal);
        Assert.StartsWith("8765", again[^1], StringComparison.Ordinal);
    }

    /// <summary>The last date there is, as a saved date reads, where a flipped bit may put one.</summary>
    static readonly string LAST_DATE = DateTime.MaxValue.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void offers_saved_with_the_last_date_there_is_start_and_play_on()
    {
        string[] keys =
        [
            GoldenBoostPremiumItem.LAST_RESET_DATE_SAVE_KEY, "Membership.VIPGold.StartDate", "Membership.VIPGold.EndDate",
            "OfferPackManager::StarterPack01::StartDate", "OfferPackManager::StarterPack01::ExpireDate",
            "OfferPackManager::StarterPack02::StartDate", "OfferPackManager::WeekendPack01::StartDate",
            "ShopSaleManager.DiscountSaleEndDate",
        ];
        // The dates are written last, just before quit, so that the game's own start does not
        // replace them. Each generated call ends with its own line break, which is why quit stands
        // directly behind the placeholder and still gets its own line.
        m_drive.run($"""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            call Progression.debug_enable_level_up_dialog False
            call Progression.debug_increase_level_to 10
            until NetworkTime.IsLoginDateSet True 10
            wait 2
            back_out
            {string.Concat(keys.Select(key => $"call SaveSystemHelper.set_string {key} {LAST_DATE}\n"))}quit
            """);
        // No expect is needed: the test rests on the script getting through. It opens the shop and
        // the boosts dialog, where these offers are shown, then moves the clock while the game is
        // minimized, so that the dates are worked through on a return as well.
        m_drive.run("""
            until Main.IsDoneInitializing True
            until NetworkTime.IsLoginDateSet True 10
            wait 3
            back_out
            press Shop
            wait 1
            back_out
            call Menus.open_boosts_dialog Journey
            wait 1
            press GoldenOffer
            wait 1
            back_out
            minimize
            clock 90000
            restore
            wait 3
            """);
    }
}
