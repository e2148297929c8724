namespace CoinShover.Tests;

/// <summary>Regeneration with the coin bank switched on, in the whole game.</summary>
public sealed class CoinBankTests : IDisposable
{
    const string BANK = "PlayerResource.FreePrimaryCurrency.Amount", PAID = "PlayerResource.PrimaryCurrency.Amount";
    const string STARTED = "until Main.IsDoneInitializing True\n";

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Fact]
    public void a_returning_player_gets_a_bank_one_short_of_full_which_finishes_its_coin_and_says_so()
    {
        m_drive.run(STARTED);
        var folder = Directory.CreateDirectory(Path.Combine(m_drive.DataFolder, "rconfigs")).FullName;
        File.Copy(Path.Combine(Drive.Root, "tests", "configurations", "coin-bank.rcfg"), Path.Combine(folder, "coin-bank.rcfg"));

        m_drive.run($"""
            {STARTED}
            expect {BANK} 19
            expect {PAID} 21
            wait 1
            call DialogWelcomeBack.debug_skip_dismiss_timer
            until TutorialManager.IsTutorialShowing True 5
            expect TutorialManager.CurrentTutorial.MetricsFTUEStep NewUserCoinDrop
            wait 1
            press "Got it!"
            call TutorialManager.debug_skip_tutorials
            until {BANK} 20 36
            until RegenManager.RegenLimitReached True 2
            """);
    }
}
