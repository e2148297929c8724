/*
 * Plays the whole game through scripts, one command to a line, that each test hands to its Drive.
 * The lines that a script prints, from get, board or a call that returns something, come back from
 * run and are parsed here; expect and until check the state inside the script, and are the whole
 * check where a test asserts nothing. Scripts begin with STARTED, or with RESUMED when an earlier
 * run of the same Drive has left a saved game, and AWAY and BACK switch machines in between.
 */
using System.Text.RegularExpressions;

namespace CoinShover.Tests;

/// <summary>The effects and boosts, in the whole game.</summary>
public sealed class BoardEffectTests : IDisposable
{
    const string STARTED = "until Main.IsDoneInitializing True\ncall TutorialManager.debug_skip_tutorials\nwait 2\n";
    const string RESUMED = "until Main.IsDoneInitializing True\nwait 1\ncall DialogWelcomeBack.debug_skip_dismiss_timer\n"
        + "until DialogWelcomeBack.IsDisplayed False\n";
    const string AWAY = "call MachineProxy.close_machine\ncall MachineProxy.load_machine ChipShover Load\n";
    const string BACK = "call MachineProxy.close_machine\ncall MachineProxy.load_machine RovIdide Load\n";

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Fact]
    public void levels_two_to_four_pay_walls_a_giant_coin_and_six_silver_coins()
    {
        const string LEVEL_UP = "call Progression.debug_increase_level 1\n";
        const string SPAWNED = "get Statistics.ItemsSpawnedLifetimeData\n";
        // The script prints five lines: two counts of giant coins, which bracket the arrival
        // between 1.2 and 1.5 seconds after the second level-up, then three spawn records, taken
        // before the third level-up and 0.5 and 1.3 seconds after it.
        var lines = m_drive.run($"{STARTED}call Progression.debug_enable_level_up_dialog False\n"
            + $"{LEVEL_UP}wait 2\nexpect MachineProxy.CurrentMachine.FirstWall.RemainingTime >0\n"
            + $"{LEVEL_UP}wait 1.2\n{count("Giant")}wait 0.3\n{count("Giant")}wait 8\n"
            + $"{SPAWNED}{LEVEL_UP}wait 0.5\n{SPAWNED}wait 0.8\n{SPAWNED}");

        Assert.Equal([0, 1], lines[..2].Select(int.Parse));
        // Silver coins already on the field may fall off meanwhile, so the burst is counted where it is recorded.
        Assert.Equal([0, 3, 6], lines[2..].Select(burst_silver_coins));
    }

    static int shower_coins(string record) =>
        Regex.Match(record, @"\[Rizi\.Basic\.:ShowerEffect, (\d+)\]") is { Success: true } match ? int.Parse(match.Groups[1].Value) : 0;

    /// <summary>
    /// The record keeps a separate number for each prize, so they are summed; with no match the sum
    /// is 0.
    /// </summary>
    static int box_prizes(string record) =>
        Regex.Matches(record, @"\[Prize\.[^:\]]+:BonusItemPrizeBox, (\d+)\]").Sum(match => int.Parse(match.Groups[1].Value));

    static int burst_silver_coins(string record) =>
        Regex.Match(record, @"\[Rizi\.Silver\.:BurstEffect, (\d+)\]") is { Success: true } match ? int.Parse(match.Groups[1].Value) : 0;

    [Fact]
    public void a_shower_comes_down_over_every_lane_of_the_field_and_lies_in_one_layer_over_the_bed()
    {
        const string PARKED = $"{STARTED}call Plow.disable\n";
        // A first game, run alike but without the shower, tells how many lines the board has
        // before it. Skipping that many in the second game leaves the shower's coins, which relies
        // on both games starting with the same bed and on new coins being listed last.
        var before = m_drive.run($"{PARKED}board").Length;
        using Drive again = new();
        var shower = again.run($"{PARKED}call CoinEffectShower.apply {ShowerSpread.CellsPerLayer}\nwait 3\nboard")[before..]
            .Select(line => line.Split(' ')[1..].Select(float.Parse).ToArray()).ToArray();

        // Every coin reached the bed, down both side lanes as well as the middle one, none on another of the shower.
        Assert.Equal(ShowerSpread.CellsPerLayer, shower.Length);
        // Gives each coin a lane number: -2 or 2 beyond a rail, -1 or 1 in the left or right half
        // of the middle lane. Four distinct numbers mean that both side lanes and both halves got
        // coins.
        Assert.Equal(4, shower.Select(at => Math.Sign(at[0]) * (Math.Abs(at[0]) > Content.MachineGeometry.LANE_RAIL_X ? 2 : 1)).Distinct().Count());
        for (int index = 0; index < shower.Length; index++)
        {
            // Compares each pair once, by the distance across and along only: a coin lying on
            // another would have its middle close above the other's, whatever the heights.
            Assert.All(shower[(index + 1)..], other =>
                Assert.True(MathF.Sqrt(MathF.Pow(shower[index][0] - other[0], 2) + MathF.Pow(shower[index][2] - other[2], 2))
                    > Content.CoinModels.RADIUS / 2, $"{string.Join(' ', shower[index])} on {string.Join(' ', other)}"));
        }
    }

    [Fact]
    public void a_long_shower_does_not_follow_the_player_to_the_next_machine_after_a_short_one_has_ended()
    {
        // Counted as spawned, not as on the board, from which the new machine's starting bed may lose a coin on its own.
        const string SPAWNED = "get Statistics.ItemsSpawnedLifetimeData\n";
        var counts = m_drive.run($"{STARTED}call CoinEffectShower.apply 200\ncall CoinEffectShower.apply 1\nwait 1\n{AWAY}"
            + $"{SPAWNED}wait 1\n{SPAWNED}").Select(shower_coins).ToArray();

        // Without a coin before the switch, the equal counts below would prove nothing.
        Assert.True(counts[0] > 0);
        Assert.Equal(counts[0], counts[1]);
    }

    [Fact]
    public void speed_boosts_queue_stay_with_their_machine_and_survive_a_restart()
    {
        const string USE = "call BoostManager.debug_trigger InstantBoostSpeedShover\n";
        const string FAST = "expect Plow.SpeedFactor 2.55\n";

        // Used twice, the boost gives 2.55 at once and still 2.55 after the restart and 32 seconds
        // more, so the second use prolongs the first instead of adding to its factor. The other
        // machine keeps 1.05 meanwhile.
        m_drive.run($"{STARTED}{USE}{USE}{FAST}wait 10\n{AWAY}wait 30\nexpect Plow.SpeedFactor 1.05\n{BACK}");
        m_drive.run($"{RESUMED}{FAST}wait 32\n{FAST}until Plow.SpeedFactor 1.05 5");
    }

    [Fact]
    public void the_prize_box_lands_its_prizes_on_the_field_and_finishes_an_opening_that_was_cut_short()
    {
        // Counted as spawned, not as on the board, from which the prize that the bed starts with may be pushed off meanwhile.
        const string SPAWNED = "get Statistics.ItemsSpawnedLifetimeData\n";
        // Leaves after the first prize has landed. The opening ends with the machine, and the
        // return delivers only what was outstanding: the total becomes 3, not 1 + 3.
        var counts = m_drive.run($"{STARTED}call CoinEffectPrizeBox.apply_effects\nwait 1.3\n{SPAWNED}"
            + $"{AWAY}expect CoinEffectPrizeBox.IsInProgress False\n{BACK}until CoinEffectPrizeBox.IsInProgress False 4\n"
            + $"wait 2\n{SPAWNED}").Select(box_prizes);

        Assert.Equal([1, 3], counts);
    }

    [Fact]
    public void the_prize_box_closes_again_when_no_line_is_unlocked() => m_drive.run(
        $"{STARTED}{AWAY}call CoinEffectPrizeBox.apply_effects\nuntil CoinEffectPrizeBox.IsInProgress False 4");

    [Fact]
    public void a_remote_spawn_table_brings_the_boost_coins_into_play()
    {
        m_drive.configure("boost-coins");
        // Draws 300 templates, enough that a group with a fair weight is hardly missed, as the
        // test needs all ten boost groups to turn up at least once.
        var groups = m_drive.run(STARTED + string.Concat(
            Enumerable.Repeat("call MachineProxy.CurrentMachine.get_random_special_coin_template\n", 300)));

        Assert.Equal(10, groups.Distinct().Count(group => group.Contains("Boost")));
    }

    /// <summary>
    /// The order of the waits matters: the pusher must first reach far forward and the field drop
    /// below 25 coins, or the count above 40 could be met by the old bed rather than by the wave.
    /// </summary>
    [Fact]
    public void a_mega_push_sweeps_the_field_and_a_wave_fills_it_again() => m_drive.run(
        $"{STARTED}call Progression.debug_enable_level_up_dialog False\n"
        + "call BoostManager.debug_trigger InstantBoostMegaPushWithCoinWave\n"
        + "until MachineProxy.CurrentMachine.Plow.CurrentZ <-1.9 12\nuntil ItemStorage.NumCoinsOnBoard <25 2\n"
        + "until ItemStorage.NumCoinsOnBoard >40 4\nwait 6\nexpect MachineProxy.CurrentMachine.Plow.CurrentZ >0.35");

    [Fact]
    public void every_boost_runs_on_both_machines()
    {
        // Takes the names from the enum, so a boost added to it is tried here too; the final count
        // of 6 must change if it is still active at the end.
        var all = string.Concat(Enum.GetNames<BoostType>().Select(type => $"call BoostManager.debug_trigger {type}\n"));
        m_drive.run($"{STARTED}call Progression.debug_enable_level_up_dialog False\n{all}wait 4\n"
            + $"expect CraftingEvent.FrostEffect.Active True\n{AWAY}wait 0.1\nexpect CraftingEvent.FrostEffect.Active False\n"
            + $"{all}wait 8\nexpect ActiveBoosts.Count 6");
    }

    [Theory]
    [InlineData("Red", "Giant", 1)]
    [InlineData("Gift", "Silver", 2)]
    [InlineData("InstantBoostGiantCoinShower", "Giant", 2)]
    [InlineData("InstantBoostSuperGiantCoinRewarder", "SuperGiantCoin", 1)]
    [InlineData("InstantBoostSuperCoinShower", "Basic", 20)]
    [InlineData("InstantBoostSuperSilverBurst", "Silver", 10)]
    public void a_special_coin_sets_off_its_effect(string coin, string arriving_group, int at_least)
    {
        var counts = m_drive.run($"{STARTED}{count(arriving_group)}call Machine.debug_win_coin {coin}\n"
            + $"wait 2.5\n{count(arriving_group)}");

        // Only a lower bound is checked, since the counts are of coins on the field, where others
        // of the group may arrive meanwhile.
        Assert.InRange(int.Parse(counts[1]) - int.Parse(counts[0]), at_least, int.MaxValue);
    }

    static string count(string group) => $"call ItemStorage.count_items Rizi {group}\n";
}
