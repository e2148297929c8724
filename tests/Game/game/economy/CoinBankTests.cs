namespace CoinShover.Tests;

/// <summary>Regeneration with the coin bank switched on, in the whole game.</summary>
public sealed class CoinBankTests : IDisposable
{
    const string BANK = "PlayerResource.FreePrimaryCurrency.Amount", PAID = "PlayerResource.PrimaryCurrency.Amount";
    const string STARTED = "until Main.IsDoneInitializing True\n";

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Fact]
    public void a_returning_player_gets_a_bank_one_short_of_full_which_then_fills()
    {
        m_drive.run($"{STARTED}call TutorialManager.debug_skip_tutorials");
        switch_the_bank_on();

        m_drive.run($"{STARTED}expect {BANK} 19\nexpect {PAID} 21\nwait 1\ncall DialogWelcomeBack.debug_skip_dismiss_timer\n"
            + $"until {BANK} 20 40\nuntil RegenManager.RegenLimitReached True 2");
    }

    [Fact]
    public void a_new_player_starts_with_everything_in_the_bank_and_is_told_so()
    {
        switch_the_bank_on();

        m_drive.run($"{STARTED}expect {BANK} 40\nexpect {PAID} 0\nuntil TutorialManager.IsTutorialShowing True 5\n"
            + "expect TutorialManager.CurrentTutorial.MetricsFTUEStep NewUserCoinDrop");
    }

    void switch_the_bank_on()
    {
        const string FILE = "coin-bank.rcfg";
        var folder = Directory.CreateDirectory(Path.Combine(m_drive.DataFolder, "rconfigs")).FullName;
        File.Copy(Path.Combine(Drive.Root, "tests", "configurations", FILE), Path.Combine(folder, FILE));
    }
}
