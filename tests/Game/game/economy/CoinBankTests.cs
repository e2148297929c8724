/*
 * Runs the game with the "coin-bank" configuration, under which free coins and bought ones are
 * held apart. A test that needs a returning player first runs the game without it, since the runs
 * of one Drive share a saved game; a test that configures it before its first run gets a new
 * player. The expect and until lines check the amounts within the scripts.
 */
namespace CoinShover.Tests;

/// <summary>Regeneration with the coin bank switched on, in the whole game.</summary>
public sealed class CoinBankTests : IDisposable
{
    const string BANK = "PlayerResource.FreePrimaryCurrency.Amount", PAID = "PlayerResource.PrimaryCurrency.Amount";
    const string STARTED = "until Main.IsDoneInitializing True\n";

    /// <summary>
    /// Stops the pusher once the welcome-back has gone and the machine is shown again, so that only regeneration fills
    /// the bank and no coin pushed into the collector.
    /// </summary>
    const string STILL = "until DialogWelcomeBack.IsDisplayed False 5\nuntil Menus.CurrentScreen 1 5\ncall Machine.pause True False Test\n";

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Fact]
    public void a_returning_player_gets_a_bank_one_short_of_full_which_then_fills()
    {
        m_drive.run($"{STARTED}call TutorialManager.debug_skip_tutorials");
        m_drive.configure("coin-bank");

        // The 40 coins saved by the first run are split into 19 free and 21 bought. One
        // regenerated coin then brings the bank to its limit of 20, for which the script waits.
        m_drive.run($"{STARTED}expect {BANK} 19\nexpect {PAID} 21\nwait 1\ncall DialogWelcomeBack.debug_skip_dismiss_timer\n"
            + $"{STILL}until {BANK} 20 40\nuntil RegenManager.RegenLimitReached True 2");
    }

    [Fact]
    public void the_welcome_back_counts_the_bank_s_coins_with_the_bought_ones_as_the_hud_does()
    {
        m_drive.run($"{STARTED}call TutorialManager.debug_skip_tutorials");
        m_drive.configure("coin-bank");

        string[] shown = m_drive.run("until DialogWelcomeBack.IsDisplayed True\nuntil DialogWelcomeBack.DisableBackButton False 10\n"
            + $"expect {BANK} 19\nexpect {PAID} 21\ntexts");
        // The sum 19 + 21 = 40 must appear twice, in the dialog and in the HUD, and the bought 21
        // nowhere by itself.
        Assert.Equal(2, shown.Count(line => line == "40"));
        Assert.DoesNotContain("21", shown);
    }

    [Fact]
    public void a_new_player_starts_with_everything_in_the_bank_and_is_told_so()
    {
        m_drive.configure("coin-bank");

        m_drive.run($"{STARTED}expect {BANK} 40\nexpect {PAID} 0\nuntil TutorialManager.IsTutorialShowing True 5\n"
            + "expect TutorialManager.CurrentTutorial.MetricsFTUEStep NewUserCoinDrop\n"

            // Its dismissal shows where to tap, with the buttons out of the way.
            + "wait 1\npress \"Got it!\"\nwait 0.2\n"
            + "expect TapHereIndicator.Active True\nexpect CoinBankBalance.DropTutorialToastActive True");
    }

    [Fact]
    public void a_player_whose_bank_runs_dry_is_told_of_the_free_pack_and_the_prompt_opens_the_shop_on_it()
    {
        m_drive.configure("coin-bank");

        // Removing 39 of the 40 coins leaves one, which the tap drops. So the bank runs dry by
        // play, and the second prompt follows; dismissing that one opens the shop, and taking the
        // free pack closes it.
        m_drive.run($"{STARTED}until TutorialManager.IsTutorialShowing True 5\nwait 1\npress \"Got it!\"\n"
            + "call PlayerResourceManager.remove_amount FreePrimaryCurrency 39 CoinDrop\ntap 0.5 0.74\n"
            + $"until {BANK} 0 2\nuntil TutorialManager.IsTutorialShowing True 5\nwait 1\npress \"Got it!\"\nwait 1\n"
            + "expect DialogShop.IsVisible True\nexpect Shop.FreeCurrencyOfferActive True\npress FreeCoins\nwait 1\n"
            + $"expect DialogShop.IsVisible False\nexpect CoinManagerUI.CoinBankBalanceFreeOfferClaimed True");
    }
}
