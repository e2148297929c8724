/*
 * Checks when dropped coins put a scratch-off token coin on the coin machine and when they don't.
 * The scripts spend coins with the reason CoinDrop, which the manager counts, and then read its
 * counter and its flag for a token coin on the field. Between them the tests cover the threshold
 * of 80, the limit of three collections in a day, the unlock level, and starting and stopping the
 * manager.
 */
namespace CoinShover.Tests;

/// <summary>The scratch-off game's token coins on the coin machine, in the whole game.</summary>
[Collection("Scratch-off")]
public sealed class ScratchOffTokenTests : IDisposable
{
    const string MANAGER = "ScratchOffManager";

    /// <summary>
    /// The 500 added coins cover the drops of the tests, which are made as removals from the
    /// balance.
    /// </summary>
    const string NEW_PLAYER = """
        until Main.IsDoneInitializing True
        call TutorialManager.debug_skip_tutorials
        wait 1
        call PlayerResourceManager.add_amount PrimaryCurrency 500 Reward

        """;

    /// <summary>
    /// The line break at the end lets the command be repeated back to back in a script.
    /// </summary>
    const string TOKEN = "call PlayerResourceManager.add_amount ScratchOffTokens 1 Reward\n";

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    /// <summary>
    /// Both currencies count towards the same total: 70 and 9 make 79, and one more reaches 80. The
    /// 20 free coins added in between are a reward, so they don't count.
    /// </summary>
    [Fact]
    public void eighty_dropped_coins_drop_a_token_coin_which_stops_the_count_until_it_is_pushed_off_and_opens_the_card()
    {
        string[] seen = m_drive.run($"""
            {NEW_PLAYER}expect {MANAGER}.Initialized True
            call PlayerResourceManager.remove_amount PrimaryCurrency 70 CoinDrop
            call PlayerResourceManager.add_amount FreePrimaryCurrency 20 Reward
            call PlayerResourceManager.remove_amount FreePrimaryCurrency 9 CoinDrop
            expect {MANAGER}.CoinsDropped 79
            expect {MANAGER}.IsTokenCoinOnField False
            call PlayerResourceManager.remove_amount PrimaryCurrency 1 CoinDrop
            expect {MANAGER}.CoinsDropped 0
            expect {MANAGER}.IsTokenCoinOnField True
            call PlayerResourceManager.remove_amount PrimaryCurrency 30 CoinDrop
            expect {MANAGER}.CoinsDropped 0
            board
            coin ScratchOff 0 0.1 -2.6
            until PlayerResource.ScratchOffTokens.Amount 1 10
            expect {MANAGER}.MiniGameCoinsCollectedToday 1
            until {MANAGER}.IsStartDialogOpen True 10
            expect {MANAGER}.IsGameShowing True
            """);

        // The board is listed before the script adds a coin of its own, so the one match is the
        // coin that the 80 drops brought. The 30 drops after it added no second one.
        Assert.Single(seen, line => line.StartsWith("Rizi.ScratchOff.", StringComparison.Ordinal));
    }

    /// <summary>
    /// The clock moves 72,000 seconds and then 14,401, together 86,401, one second past a day. Had
    /// the reload after 20 hours restarted the period, the second step would not be enough to end
    /// it.
    /// </summary>
    [Fact]
    public void three_collections_close_the_period_for_a_day_from_the_third_and_a_reload_inside_it_keeps_its_start()
    {
        // While the period is closed the count still runs, to 80 and beyond, but drops no token
        // coin. That is why a single drop after the day is over brings one at once and sets both
        // counters back to 0.
        string[] seen = m_drive.run($"""
            {NEW_PLAYER}{TOKEN}{TOKEN}{TOKEN}expect {MANAGER}.MiniGameCoinsCollectedToday 3
            get {MANAGER}.CoinLastCollectedDate
            call PlayerResourceManager.remove_amount PrimaryCurrency 80 CoinDrop
            expect {MANAGER}.CoinsDropped 80
            expect {MANAGER}.IsTokenCoinOnField False
            clock 72000
            call {MANAGER}.load_data
            expect {MANAGER}.MiniGameCoinsCollectedToday 3
            get {MANAGER}.CoinLastCollectedDate
            call PlayerResourceManager.remove_amount PrimaryCurrency 1 CoinDrop
            expect {MANAGER}.IsTokenCoinOnField False
            clock 14401
            call PlayerResourceManager.remove_amount PrimaryCurrency 1 CoinDrop
            expect {MANAGER}.IsTokenCoinOnField True
            expect {MANAGER}.MiniGameCoinsCollectedToday 0
            expect {MANAGER}.CoinsDropped 0
            """);

        var dates = seen.Where(line => DateTime.TryParse(line, out _)).ToArray();
        Assert.Equal(2, dates.Length);
        Assert.Equal(dates[0], dates[1]);
    }

    /// <summary>
    /// The 80 drops made below the level leave the count at 0, so the token coin that appears with
    /// the level-up can't come from them.
    /// </summary>
    [Fact]
    public void below_its_level_nothing_counts_and_the_level_that_unlocks_it_drops_a_token_coin_at_once()
    {
        // The unlock level is stored in the override layer in a run of its own, so that the next
        // start of the game already has it.
        m_drive.run("""
            until Main.IsDoneInitializing True
            call ABVariables.SCRATCH_OFF_UNLOCK_LEVEL.set_Value 2
            call ABTestManager.save_override_layer
            quit
            """);

        m_drive.run($"""
            {NEW_PLAYER}expect {MANAGER}.SystemEnabled False
            call PlayerResourceManager.remove_amount PrimaryCurrency 80 CoinDrop
            expect {MANAGER}.CoinsDropped 0
            expect {MANAGER}.IsTokenCoinOnField False
            back_out
            call Progression.debug_increase_level 1
            until_text Scratch-Off 5
            back_out
            until {MANAGER}.SystemEnabled True 5
            expect {MANAGER}.IsTokenCoinOnField True
            """);
    }

    [Fact]
    public void a_second_start_of_the_manager_counts_each_drop_once_and_its_shutdown_stops_the_count()
    {
        // The game has started the manager already, so the first init here is the second. Counting
        // twice would give 6 instead of 3. The count outlives shutdown and init, hence 3 + 2 = 5
        // at the end.
        m_drive.run($"""
            {NEW_PLAYER}call {MANAGER}.Instance.init
            call PlayerResourceManager.remove_amount PrimaryCurrency 3 CoinDrop
            expect {MANAGER}.CoinsDropped 3
            call {MANAGER}.Instance.shutdown
            call PlayerResourceManager.remove_amount PrimaryCurrency 3 CoinDrop
            expect {MANAGER}.CoinsDropped 3
            call {MANAGER}.Instance.init
            call PlayerResourceManager.remove_amount PrimaryCurrency 2 CoinDrop
            expect {MANAGER}.CoinsDropped 5
            """);
    }
}
