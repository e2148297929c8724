/*
 * Runs the whole game twice on one data folder, with a configuration file whose hours are extreme.
 * The first run levels up until the starter pack opens and reads its remaining time. The second
 * run does nothing to start a pack, so the offer it finds active comes from what the first one
 * saved.
 */
namespace CoinShover.Tests;

/// <summary>Packs whose configured hours are out of all measure: the game plays on, and starts again, with a pack running.</summary>
[Collection("Pack configuration")]
public sealed class PackConfigurationTests : IDisposable
{
    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Fact]
    public void a_starter_pack_of_endless_hours_after_a_negative_cooldown_runs_a_century_and_the_next_start_loads_it()
    {
        // The file must be in place before the first run. Its 2147483647 hours are more than a
        // TimeSpan can hold, whose limit is about 256 million hours.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(m_drive.DataFolder, "rconfigs")).FullName, "extreme.rcfg"),
            """
            {"order": 20, "contents": {
              "float:StarterPackSystem.StarterPack01.DurationHours": 2147483647,
              "float:StarterPackSystem.OnBoardingCycleCooldownHours": -5 }}
            """);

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
        string[] again = m_drive.run("""
            until Main.IsDoneInitializing True
            until IAPManager.IsReadyForPurchases True 15
            expect OfferPackManager.IsOfferActive True
            wait 1.5
            get OfferPackManager.TimeRemaining
            """);

        // A century is about 876,600 hours, so a reading taken shortly after the start begins with
        // 8765. The second run must show the same prefix, not a new or broken duration.
        Assert.StartsWith("8765", first[^1], StringComparison.Ordinal);
        Assert.StartsWith("8765", again[^1], StringComparison.Ordinal);
    }
}
