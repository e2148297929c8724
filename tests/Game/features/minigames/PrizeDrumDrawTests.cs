/*
 * Builds a drum with a single prize, without starting the whole game, and checks what it does at
 * its limits. Both tests get their drum from the same helper, whose weight decides whether the
 * prize can be drawn. One test rolls a drum that has nothing to draw; the other loads and saves a
 * queue whose stored count disagrees with its stored items.
 */
namespace CoinShover.Tests;

/// <summary>The prize drum's draw and its saved queue, on a drum of its own.</summary>
public sealed class PrizeDrumDrawTests : EngineTest
{
    const string FORCED_COUNT = "MiniGame.ChanceChip.ForcedRewardQueueCount", FORCED_ITEM = "MiniGame.ChanceChip.ForcedRewardQueueItem";

    static MiniGameGamblers drum(float weight)
    {
        RewardCoin reward = new() { m_identifier = "Prize" };
        SceneObject prize = Nodes.node("Prize", reward, new MiniGameReward { m_reward = reward, m_reward_weight = weight });
        return Nodes.node("ChanceChip", new MiniGameGamblers { m_game_name = "ChanceChip" }).with(prize).place()
            .get_component<MiniGameGamblers>()!;
    }

    /// <summary>
    /// The chip is awarded first, so a count of 1 after initiate_game shows that the failed draw
    /// did not spend it.
    /// </summary>
    [Fact]
    public void a_roll_that_draws_nothing_keeps_the_chip_and_the_drum_stays_shut()
    {
        MiniGameGamblers game = drum(0);
        game.award_consumable(1);
        game.display_game();
        Assert.False(game.IsGameShowing);

        game.initiate_game();
        Assert.Equal(1, game.ConsumableCount);
        Assert.False(game.HasPendingReward);
        Assert.False(game.IsGameShowing);
        take_logged(LogType.Error);
    }

    [Theory]
    [InlineData(2_000_000_000, 2)]
    [InlineData(int.MaxValue, 2)]
    [InlineData(1, 1)]
    [InlineData(-4, 0)]
    public void a_saved_count_far_beyond_the_saved_items_stops_at_the_last_one(int count, int loaded)
    {
        // Just items 00 and 01 are stored, so a count of 2,000,000,000 loads two, a count of 1
        // loads one and -4 loads none.
        SaveSystemHelper.set_int(FORCED_COUNT, count);
        SaveSystemHelper.set_string(FORCED_ITEM + "00", "Prize");
        SaveSystemHelper.set_string(FORCED_ITEM + "01", "Prize");
        MiniGameGamblers game = drum(1);

        var watch = System.Diagnostics.Stopwatch.StartNew();
        game.load_data();
        game.save_data();

        // A loop that ran to the stored count would break this limit, even if it ended with the
        // right number.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5));
        // save_data writes back the count that was really loaded. The default of -1 tells a
        // missing key from a saved 0.
        Assert.Equal(loaded, SaveSystemHelper.get_int(FORCED_COUNT, -1));
    }
}
