/*
 * Plays cloud saving and loading through driver scripts. Each test hands Drive.run a text of
 * commands whose until and expect lines do much of the checking, and some tests also check the
 * lines or files that a run leaves. A later run on the same Drive starts the game again over the
 * same data folder, so it loads what the run before it wrote. Only the first test plays on the
 * second Drive.
 */
namespace CoinShover.Tests;

/// <summary>A game goes through the local backend from one phone to another.</summary>
[Collection("Cloud journeys")]
public sealed class CloudSaveJourneyTests : IDisposable
{
    /// <summary>
    /// Neither this nor OPEN_SETTINGS ends in a line break, so each needs a line of its own in a
    /// script.
    /// </summary>
    const string START = """
        until Main.IsDoneInitializing True
        call TutorialManager.debug_skip_tutorials
        """;

    const string OPEN_SETTINGS = "wait 1\nkey Menu\nwait 0.6\npress Settings\nwait 0.6";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees the data of another.
    /// </summary>
    readonly Drive m_first = new(), m_second = new();

    public void Dispose()
    {
        m_first.Dispose();
        m_second.Dispose();
    }

    [Fact]
    public void a_save_with_more_experience_is_offered_on_a_second_phone_and_replaces_its_game()
    {
        // Single holds the script to one printed line, the experience that get reads, which the
        // second phone must then see in the cloud.
        string xp = m_first.run($"""
            {START}
            until CloudSaveHandler.IsAutoPostSafe True
            call Progression.debug_increase_level 4
            wait 1
            call TutorialManager.dismiss_all_tutorials true
            {OPEN_SETTINGS}
            press "Cloud Save"
            wait 0.6
            press Save
            wait 0.6
            press Yes
            until DialogManager.VisibleDialog CloudResult
            expect SocialGamesManager.cloud_action_succeeded True
            get CloudSaveHandler.CloudDataPlayerXP
            wait 0.6
            press OK
            wait 1
            expect Main.EnableSaving True
            """).Single();
        // Carries the posted save over. This comes before the second phone's first run, because
        // Directory.Move throws if the target exists.
        Directory.Move(Path.Combine(m_first.DataFolder, "Services"), Path.Combine(m_second.DataFolder, "Services"));

        // Level 1 shows that the second phone has a game of its own until the load. After OK the
        // game exits, which the last line waits for.
        m_second.run($"""
            {START}
            until DialogManager.VisibleDialog CloudSaveLoad
            expect Progression.CurrentLevel 1
            expect CloudSaveHandler.CloudDataPlayerXP {xp}
            wait 0.6
            press Load
            wait 0.6
            press Yes
            wait 0.6
            press OK
            until Application.ExitCode 0 2
            """, "--seed", "2");
        // Only a new start shows what the load left: level 5, the first phone's 1 plus 4, and a
        // cloud that is no longer ahead.
        m_second.run($"""
            {START}
            expect Progression.CurrentLevel 5
            until CloudSaveHandler.HasCloudData True
            expect SocialGamesManager.CloudIsHigherLevel False
            """, "--seed", "3");
    }

    /// <summary>
    /// The countdown is followed to its last second, where nothing is posted yet. The post must
    /// then hold over 299 seconds of play, and a countdown back above 290 shows that it began
    /// again.
    /// </summary>
    [Fact]
    public void the_first_automatic_post_comes_with_the_first_save_after_five_minutes() => m_first.run($"""
        {START}
        until CloudSaveHandler.IsAutoPostSafe True
        until CloudSaveHandler.HeartbeatTimeRemaining 1 400
        expect CloudSaveHandler.CloudDataSecondsInGame 0
        until CloudSaveHandler.CloudDataSecondsInGame >299 40
        until CloudSaveHandler.PendingPost False
        expect CloudSaveHandler.HeartbeatTimeRemaining >290
        """);

    /// <summary>
    /// Each failure is set before the press that starts its request. IsFetchingHeader is expected
    /// True first, since waiting for False alone would also pass if no download had begun.
    /// </summary>
    [Fact]
    public void a_failed_post_can_be_retried_and_a_failed_download_stops_automatic_posts() => m_first.run($"""
        {START}
        until CloudSaveHandler.IsAutoPostSafe True
        {OPEN_SETTINGS}
        press "Cloud Save"
        wait 0.6
        press Save
        wait 0.6
        backend_fail post_data 5
        press Yes
        until DialogManager.VisibleDialog CloudResult
        expect SocialGamesManager.cloud_action_succeeded False
        backend_mend
        wait 0.6
        press Retry
        until SocialGamesManager.cloud_action_succeeded True
        wait 1
        press OK
        wait 1
        backend_fail get_data 5
        press "Cloud Load"
        expect SocialGamesManager.IsFetchingHeader True
        until SocialGamesManager.IsFetchingHeader False
        expect CloudSaveHandler.IsAutoPostSafe False
        """);

    /// <summary>
    /// Calls the receiver of the Yes button directly, without going through the dialogs that lead
    /// to it.
    /// </summary>
    [Fact]
    public void a_refused_load_says_so_and_leaves_saving_on() => m_first.run($"""
        {START}
        call DefaultCallbackRegistry.call SocialGamesManager.confirmation_yes_button_pressed_receiver 0 null
        until DialogManager.VisibleDialog CloudResult
        expect SocialGamesManager.cloud_action_succeeded False
        expect Main.EnableSaving True
        """);

    [Fact]
    public void a_load_that_cannot_be_written_fails_and_leaves_the_local_save_whole()
    {
        string path = Path.Combine(m_first.DataFolder, "CoinShoverSave.sav");
        m_first.run($"""
            {START}
            until CloudSaveHandler.IsAutoPostSafe True
            call SocialGamesManager.save_to_cloud
            until SocialGamesManager.cloud_action_succeeded True
            """);
        byte[] local = File.ReadAllBytes(path);
        // A folder that bears the name of the save's temporary file keeps that file from being
        // written. It is made only now, because the first run had to save.
        Directory.CreateDirectory(Path.Combine(m_first.DataFolder, "CoinShoverSave_temp.sav"));

        m_first.run("""
            until CloudSaveHandler.HasCloudData True
            call SocialGamesManager.load_from_cloud
            expect SocialGamesManager.cloud_action_succeeded False
            expect Main.EnableSaving True
            """);

        Assert.Equal(local, File.ReadAllBytes(path));
    }

    /// <summary>
    /// The first load comes while the post is still pending and is refused; the second comes after
    /// it and succeeds. The kill follows at once, so the restart shows what the load itself wrote:
    /// 40 coins, not the balance saved after 30 were taken.
    /// </summary>
    [Fact]
    public void what_was_last_posted_can_be_loaded_even_after_a_refusal_and_is_there_after_a_restart()
    {
        string[] loads = m_first.run($"""
            {START}
            until CloudSaveHandler.IsAutoPostSafe True
            call SocialGamesManager.save_to_cloud
            call CloudSaveHandler.load
            until CloudSaveHandler.PendingPost False
            call PlayerResourceManager.remove_amount PrimaryCurrency 30 CoinDrop
            call Main.save_game True
            call CloudSaveHandler.load
            kill
            """);

        Assert.Equal(("false", "true"), (loads[0], loads[^1]));
        m_first.run("until Main.IsDoneInitializing True\nexpect CoinDropSystem.Primary 40");
    }

    [Fact]
    public void offline_the_cloud_buttons_ask_for_a_connection()
    {
        const string MESSAGE = "Internet Connection Required";
        string[] texts = m_first.run(
            $"{START}\n{OPEN_SETTINGS}\npress \"Cloud Load\"\nwait 2.5\ntexts\nwait 1.5\ntexts", "--offline");
        // The texts are listed twice, 1.5 seconds apart, and the message must be in just one of
        // the lists, so it may not stay up.
        Assert.Single(texts, MESSAGE);
    }
}
