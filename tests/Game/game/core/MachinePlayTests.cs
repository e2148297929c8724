using System.Globalization;
using System.Text.RegularExpressions;

namespace CoinShover.Tests;

/// <summary>The machine's rules, in the whole game.</summary>
[Collection("Machine play")]
public sealed class MachinePlayTests : IDisposable
{
    const string LOADED = "until Main.IsDoneInitializing True\n";
    const string STARTED = LOADED + "call TutorialManager.debug_skip_tutorials\n";

    const string WELCOMED_BACK =
        LOADED + "wait 1\ncall DialogWelcomeBack.debug_skip_dismiss_timer\nuntil Menus.CurrentScreen 1\n";

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Fact]
    public void a_new_board_has_its_scripted_items_and_a_tap_drops_a_coin_above_the_zone()
    {
        var board = items(STARTED + "wait 1\ntap 0.5 0.72\nexpect CoinDropSystem.Primary 39\nboard");

        Assert.Equal(["Prize.Bear.Pink", "Rizi.Blue.", "Rizi.Red.", "Rizi.Silver."], special(board).Order());
        Assert.Equal(Content.MachineGeometry.DROP_ZONE_Y + CoinDropSystem.COIN_DROP_OFFSET.Y, board[^1].Position.Y, 0.03f);
    }

    [Fact]
    public void the_invitation_to_drop_a_coin_stands_aside_while_an_announcement_holds_the_middle_and_comes_back_after()
    {
        const string INVITATION = "Tap to drop a coin!", MARK = "get TapHereIndicator.Active\n";
        var lines = m_drive.run(STARTED + "until TapHereIndicator.Active True 10\nwait 0.2\ntexts\n" + MARK
            + "call PopupManager.request_popup False Center LevelUp Generic\nwait 0.4\ntexts\n" + MARK
            + "until PopupManager.Instance.IsPopupShowing False 10\nwait 0.2\ntexts\n" + MARK);

        // Each look ends with the invitation still standing: it only steps aside for the announcement.
        int[] marks = [.. lines.Index().Where(line => line.Item is "True" or "true").Select(line => line.Index)];
        Assert.Equal(3, marks.Length);
        Assert.Contains(INVITATION, lines[..marks[0]]);
        Assert.DoesNotContain(INVITATION, lines[marks[0]..marks[1]]);
        Assert.Contains("Level Up!", lines[marks[0]..marks[1]]);
        Assert.Contains(INVITATION, lines[marks[1]..marks[2]]);
    }

    [Fact]
    public void the_pusher_keeps_its_pace_and_stands_still_under_a_dialog()
    {
        const string STROKE = "until Plow.CurrentState Backward\nuntil Plow.CurrentState Forward\nget Time.Now\n";
        const string WHERE = "wait 1\nget Plow.CurrentZ\n";

        // Enabled again under the menu, by a feature that had stopped it, it still waits for the machine.
        const string ENABLED = "call Plow.enable\n";
        float[] seen = [.. m_drive.run($"{STARTED}wait 1\n{STROKE}{STROKE}key Menu\n{WHERE}{ENABLED}{WHERE}key Escape\n{WHERE}")
            .Select(float.Parse)];

        // It turns only after a whole step past each limit.
        Assert.InRange(seen[1] - seen[0], 3.62f, 3.64f + 3 * GameSpeed.FIXED_DELTA_TIME);
        Assert.Equal(seen[2], seen[3]);
        Assert.NotEqual(seen[3], seen[4]);
    }

    [Fact]
    public void combos_are_cheered_and_earn_a_special_coin_at_50_points_and_the_red_watch_at_600()
    {
        const string WIN = "call Machine.debug_win_coin Gold\nwait 0.4\n", PAUSE = "wait 1\n";
        string[] output = m_drive.run($"""
            {STARTED}wait 1
            {WIN}{WIN}texts
            {PAUSE}{WIN}{WIN}{PAUSE}expect CoinBonusSystem.SpecialCoinSpawnCounter 46
            expect FTUESpawnManager.CurrentCoinIndex 0
            {WIN}{PAUSE}expect FTUESpawnManager.CurrentCoinIndex 1
            call CoinBonusSystem.set_PrizeSpawnCounter 588
            {WIN}{PAUSE}expect FTUESpawnManager.CurrentPrizeIndex 0
            {WIN}{PAUSE}board
            """);

        Assert.Contains("Double!", output);
        Assert.Single(output, line => line.StartsWith("Prize.Watch.Red "));
    }

    [Fact]
    public void a_killed_game_comes_back_with_the_board_of_its_periodic_save()
    {
        var before = items(STARTED + "wait 1\ntap 0.35 0.72\nwait 1.3\ntap 0.65 0.72\nwait 33\nboard\nkill");
        var after = items("until MachineProxy.IsMachineLoaded True\nexpect Statistics.CoinsDroppedLifetime 2\nboard");

        Assert.Equal(before.Select(item => item.Identity), after.Select(item => item.Identity));
        Assert.All(
            before.Zip(after), pair => Assert.InRange(Vector3.Distance(pair.First.Position, pair.Second.Position), 0, 0.05f));
    }

    [Fact]
    public void a_bought_prize_line_and_a_new_line_s_free_prize_are_owed_until_they_have_dropped()
    {
        // The new line is presented and put away while the bought one drops: its free prize waits its turn behind it.
        var interrupted = items($"""
            {STARTED}call PrizelineSpawnEffect.add_prizeline_to_spawn_list Watch False
            call PrizelineSpawnEffect.start_spawn
            call CollectionsManagerUI.debug_show_new_prizeline_dialog
            wait 0.2
            press Great!
            until DialogManager.NumDialogs 0 2
            expect PrizelineSpawnEffect.PendingCount 2
            board
            """);
        // Counted as spawned, not as on the board, from which the bed may push one off before the last has dropped.
        var finished = m_drive.run(
            WELCOMED_BACK + "until PrizelineSpawnEffect.PendingCount 0 45\nget Statistics.ItemsSpawnedLifetimeData").Single();

        Assert.InRange(of_line(interrupted, "Watch").Count(), 1, 3);
        Assert.Empty(of_line(interrupted, "Dinosaur"));
        Assert.Equal(4, Regex.Count(finished, @"\[Prize\.Watch\.\w+:PrizelineSpawn, \d+\]"));
        Assert.Single(Regex.Matches(finished, @"\[Prize\.Dinosaur\.\w+:FeaturedNewPrizeLine, 1\]"));

        static IEnumerable<string> of_line(Item[] board, string line) => special(board).Where(name => name.StartsWith($"Prize.{line}."));
    }

    [Fact]
    public void a_coin_left_lying_across_a_lane_rail_is_shaken_off_it_within_two_strokes()
    {
        const string ON_RAIL = "coin Wall 0.55 0.6 -0.5\nwait 0.5\nboard\n";
        var board = items($"{STARTED}wait 1\n{ON_RAIL}wait 8\nboard");
        float[] across = [.. board.Where(item => item.Identity == "Rizi.Wall.").Select(item => item.Position.X)];

        // Shaken off, it may since have gone over the ledge or down a gutter.
        Assert.InRange(across.Length, 1, 2);
        Assert.InRange(across[0], Content.MachineGeometry.LANE_RAIL_X - 0.1f, Content.MachineGeometry.LANE_RAIL_X + 0.1f);
        Assert.DoesNotContain(across.Skip(1), x => Math.Abs(x - Content.MachineGeometry.LANE_RAIL_X) < Content.CoinModels.RADIUS);
    }

    [Fact]
    public void a_column_of_coins_on_the_pusher_s_top_topples_to_two_coins_within_a_second()
    {
        // Four coins one on another on the top as it starts back, well short of the back wall.
        const string COLUMN = "coin Seasonal 0 0.27 0.75\ncoin Seasonal 0 0.36 0.75\ncoin Seasonal 0 0.45 0.75\ncoin Seasonal 0 0.54 0.75\n";
        var board = items($"{STARTED}wait 1\nuntil Plow.CurrentState Backward\n{COLUMN}wait 0.9\nboard");
        Vector3[] coins = [.. board.Where(item => item.Identity == "Rizi.Seasonal.").Select(item => item.Position)];
        // What slid off may have fallen onto the floor in front of the face.
        Vector3 lowest = coins.Where(coin => coin.Y > Content.MachineGeometry.PUSHER_HEIGHT).MinBy(coin => coin.Y);

        Assert.Equal(4, coins.Length);
        Assert.Equal(2, coins.Count(coin =>
            Vector2.Distance(new(coin.X, coin.Z), new(lowest.X, lowest.Z)) < Content.CoinModels.RADIUS / 2));
    }

    [Fact]
    public void a_column_in_front_of_the_face_whose_coins_each_lie_a_little_aside_loses_its_top_coin()
    {
        // Three coins on the floor as the face starts out from the back, each a third of a radius toward the ledge from the one
        // under it: the top one lies squarely on the middle one only, and that one on the bottom one. The face is still short
        // of them a second later.
        const string STAIRS = "coin Seasonal 0 0.045 0.6\ncoin Seasonal 0 0.135 0.53\ncoin Seasonal 0 0.225 0.46\n";
        Vector3[] coins = [.. laid_as_the_face_starts_out(STAIRS, 1).OrderBy(coin => coin.Y)];

        Assert.Equal(3, coins.Length);
        Assert.True(Vector2.Distance(new(coins[2].X, coins[2].Z), new(coins[1].X, coins[1].Z)) > Content.CoinModels.RADIUS,
            $"the top coin is still on the column, at {coins[2]}");
    }

    [Fact]
    public void a_heap_four_coins_deep_in_front_of_the_face_loses_its_top_coin()
    {
        // Four coins on the floor as the face starts out from the back, every other one a little over half a radius toward
        // the ledge: none of them stands on a column, as each has at most one coin squarely under it, and that one none.
        const string HEAP = "coin Seasonal 0 0.045 0.6\ncoin Seasonal 0 0.135 0.48\ncoin Seasonal 0 0.225 0.6\ncoin Seasonal 0 0.315 0.48\n";
        Vector3[] coins = laid_as_the_face_starts_out(HEAP, 1);

        Assert.Equal(4, coins.Length);
        // In the fourth layer, a coin's middle lies three and a half thicknesses up.
        Assert.All(coins, coin => Assert.True(coin.Y < 3 * Content.CoinModels.THICKNESS, $"still on the heap at {coin}"));
    }

    [Fact]
    public void a_column_against_a_side_wall_whose_coins_each_lie_nearer_the_wall_loses_its_top_coin()
    {
        // Four coins in the right side lane as the face starts out from the back, each a little nearer the side wall than the
        // one under it, the top one against the wall: it overhangs the column toward the wall. The face is still short of
        // them a second later.
        const string TOWARD_THE_WALL =
            "coin Seasonal 0.8 0.045 0.6\ncoin Seasonal 0.88 0.135 0.6\ncoin Seasonal 0.96 0.225 0.6\ncoin Seasonal 1.02 0.315 0.6\n";
        Vector3[] coins = [.. laid_as_the_face_starts_out(TOWARD_THE_WALL, 1).OrderBy(coin => coin.Y)];

        Assert.Equal(4, coins.Length);
        Assert.True(Vector2.Distance(new(coins[3].X, coins[3].Z), new(coins[2].X, coins[2].Z)) > Content.CoinModels.RADIUS,
            $"the top coin is still on the column, at {coins[3]}");
    }

    [Fact]
    public void coins_standing_on_edge_against_the_face_are_laid_flat_as_it_shoves_them()
    {
        // Two coins on their rims, face to face, just in front of the face as it starts out from the back.
        const string ON_EDGE = "coin Seasonal 0 0.21 1.2 0 88\ncoin Seasonal 0 0.21 1.3 0 88\n";
        Vector3[] coins = laid_as_the_face_starts_out(ON_EDGE, 1.5f);

        Assert.Equal(2, coins.Length);
        // Standing, a coin's middle is a radius up; lying on another, two half thicknesses and a little.
        Assert.All(coins, coin => Assert.True(coin.Y < 3 * Content.CoinModels.THICKNESS / 2 + 0.01f, $"still standing at {coin}"));
    }

    /// <summary>
    /// Where the seasonal coins of <paramref name="coins"/> lie <paramref name="seconds"/> after they are laid as the
    /// pusher's face starts out from the back.
    /// </summary>
    Vector3[] laid_as_the_face_starts_out(string coins, float seconds)
    {
        var board = items(string.Create(CultureInfo.InvariantCulture,
            $"{STARTED}wait 1\nuntil Plow.CurrentState Backward\nuntil Plow.CurrentState Forward\n{coins}wait {seconds}\nboard"));
        return [.. board.Where(item => item.Identity == "Rizi.Seasonal.").Select(item => item.Position)];
    }

    [Fact]
    public void a_coin_at_a_front_corner_is_won_or_lost_once_by_where_its_middle_fell()
    {
        // One falls into the right gutter with its rim over the ledge's line, one over the ledge with its rim over the left
        // gutter; each lies in both triggers at once.
        string[] counted = m_drive.run($"""
            {STARTED}wait 1
            coin Gold 1.37 -0.35 -1.95
            coin Gold -1.0 -0.35 -2.2
            wait 2
            get Statistics.ReturnToPlayerItemsCollectedLifetime
            get Statistics.TotalBasicCoinsGutteredLifetime
            """);

        Assert.Equal(["1", "1"], counted);
    }

    [Fact]
    public void configuration_scripts_the_first_special_coin_and_calls_for_an_update()
    {
        var folder = Directory.CreateDirectory(Path.Combine(m_drive.DataFolder, "rconfigs")).FullName;
        File.WriteAllText(Path.Combine(folder, "scripted.rcfg"), """
            { "name": "scripted", "order": 40,
              "contents": { "FTUESpawnSystem.SpecialCoinScriptEnabled": true,
                "FTUESpawnSystem.SpecialCoinScript": "Teal,0.00,-1.9,Red,-0.25,-1.00", "Data.GameUpdateVersion": 99.5 } }
            """);

        var board = items(STARTED + "call CoinBonusSystem.increment_special_coin_bonus_counter 6\nboard");
        Assert.InRange(Assert.Single(board, item => item.Identity == "Rizi.Wall.").Position.Z, -2.1f, -1.7f);

        m_drive.run(WELCOMED_BACK + """
            expect FTUESpawnManager.CurrentCoinIndex 1
            until DialogManager.VisibleDialog GameUpdate 2
            wait 0.5
            press Later
            until GameUpdateManager.WasUpdateDeclined True 2
            until DialogManager.NumDialogs 0 2
            """);
    }

    static IEnumerable<string> special(Item[] board) =>
        board.Select(item => item.Identity).Where(identity => !identity.StartsWith("Rizi.Basic."));

    /// <summary>
    /// The puppies' bonus turns plain coins silver as they land, and the rabbits' turns plain chips into stacks on the chip
    /// machine: at a line's top tier several of the hundred and twenty coins let go over the bed come down so, where at
    /// none only what the board's own play brings shows.
    /// </summary>
    [Theory]
    [InlineData("ChanceToChangeBasicToSilverOnLanding", "", "Rizi.Silver.")]
    [InlineData("ChanceToChangeBasicToChipStackOnLanding", """
        call Progression.debug_enable_level_up_dialog False
        call Progression.debug_increase_level_to 60
        until ChipShoverTheme.IsDownloaded True 60
        call MachineProxy.Instance.load_machine ChipShover Debug
        until MachineProxy.CurrentMachineIdentifier ChipShover 30
        wait 1
        back_out

        """, "Rizi.ChipStack.")]
    public void a_lines_bonus_turns_plain_coins_silver_as_they_land(string bonus, string to_machine, string silver)
    {
        string drops = string.Concat(Enumerable.Range(0, 120).Select(i =>
            string.Create(CultureInfo.InvariantCulture, $"coin Gold {-0.6f + i % 7 * 0.2f} 1.5 -1\nwait 0.2\n")));
        int silvers(int level)
        {
            using Drive drive = new();
            return drive.run($"""
                {STARTED}{to_machine}call BonusSystem.Instance.set_bonus_level {bonus} {level}
                wait 1
                clear_special_coins
                {drops}wait 3
                board
                """).Count(line => line.StartsWith(silver, StringComparison.Ordinal));
        }

        var (none, top) = (silvers(0), silvers(BonusSystem.NUM_BONUS_VALUES - 1));
        Assert.True(top >= none + 3, $"{silver} at the top tier {top}, at none {none}");
    }

    Item[] items(string script) =>
    [
        .. m_drive.run(script).Select(line => line.Split(' '))
            .Select(words => new Item(words[0], new Vector3([.. words.Skip(1).Select(float.Parse)]))),
    ];

    sealed record Item(string Identity, Vector3 Position);
}
