using System.Globalization;

namespace CoinShover.Tests;

/// <summary>Balloon pop on the coin machine, switched on in place of scratch-off, in the whole game.</summary>
[Collection("Balloon pop")]
public sealed class BalloonPopTests : IDisposable
{
    const string BP = "BalloonPopManager.Instance";

    /// <summary>The switch is read when the machine starts its game, so the machine starts again once it is on.</summary>
    const string SWITCHED_ON = $"""
        until Main.IsDoneInitializing True
        call TutorialManager.debug_skip_tutorials
        call Progression.debug_enable_level_up_dialog False
        call ABVariables.BALLOON_POP_ENABLED.set_Value True
        call ABTestManager.resolve_remote_config
        call ABTestManager.save_override_layer
        call MachineProxy.Instance.load_machine RovIdide Debug
        until BalloonPopManager.Initialized True 10
        wait 1
        expect {BP}.BalloonPopEnabled True

        """;

    /// <summary>A token opens a game, which waits for its first dart.</summary>
    const string PLAYING = $"""
        call PlayerResourceManager.add_amount ScratchOffTokens 1 Reward
        until BalloonPopManager.IsGameShowing True 5
        until {BP}.IsCallToActionVisible True 15

        """;

    /// <summary>Darts at the first balloons still whole until the round is won, and its reward taken.</summary>
    const string WIN_ROUND = $"""
        press Balloon0
        wait 1.2
        press Balloon1
        wait 1.2
        press Balloon2
        until {BP}.IsRoundRewardDialogVisible True 10
        press BalloonPopCollectRound

        """;

    static readonly int[] REQUIREMENTS = [20, 40, 100, 200, 500];

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    static int[] tickets(string line) => [.. line.Split(", ").Select(value => int.Parse(value, CultureInfo.InvariantCulture))];

    /// <summary>
    /// In every round of the default tables: a pot in credit makes the third free dart reach the goal, exactly when it can;
    /// one in debt keeps the free darts short, and one deep in debt the first bought dart too unless only a value that
    /// reaches is left before it; a pot at 0 draws by weight with no value twice.
    /// </summary>
    [Fact]
    public void the_pot_steers_each_rounds_tickets()
    {
        const int DRAWS = 12;
        string draws(string operation) => string.Concat(Enumerable.Repeat($"call {BP}.{operation}\nget {BP}.CurrentRoundTicketValues\n", DRAWS));
        string script = SWITCHED_ON + string.Concat(Enumerable.Range(1, 5).Select(round =>
            $"call {BP}.set_CurrentRound {round}\n" + draws("debug_simulate_win_state") + draws("debug_simulate_loss_state True")
            + draws("debug_simulate_loss_state False") + draws("debug_simulate_random_state")));
        string[] seen = m_drive.run(script);

        Assert.Equal(5 * 4 * DRAWS, seen.Length);
        for (int round = 0; round < 5; round++)
        {
            int need = REQUIREMENTS[round];
            var values = round_values(round);
            var block = seen.Skip(round * 4 * DRAWS).Take(4 * DRAWS).Select(tickets).ToArray();
            foreach (int[] win in block.Take(DRAWS))
            {
                int two = win[0] + win[1];
                Assert.True(two < need, $"round {round + 1}: {string.Join(",", win)}");
                var left = values.Where(value => value != win[0] && value != win[1]).ToList();
                int expected = left.Contains(need - two) ? need - two : left.First(value => value >= need - two);
                Assert.Equal(expected, win[2]);
            }
            foreach (int[] loss in block.Skip(DRAWS).Take(DRAWS))
                Assert.True(loss[0] + loss[1] + loss[2] < need, $"round {round + 1}: {string.Join(",", loss)}");
            foreach (int[] deep in block.Skip(2 * DRAWS).Take(DRAWS))
            {
                int three = deep[0] + deep[1] + deep[2];
                var left = values.Where(value => !deep.Take(3).Contains(value)).ToList();
                Assert.True(three < need);
                Assert.True(three + deep[3] < need || deep[3] == left[0], $"round {round + 1}: {string.Join(",", deep)}");
            }
            foreach (int[] random in block.Skip(3 * DRAWS))
                Assert.Equal(values.Order(), random.Order());
        }
    }

    static int[] round_values(int round)
    {
        ABVariableArrayInt[] tables =
        [
            ABVariables.BALLOON_POP_ROUND_ONE_WEIGHT_TABLE, ABVariables.BALLOON_POP_ROUND_TWO_WEIGHT_TABLE,
            ABVariables.BALLOON_POP_ROUND_THREE_WEIGHT_TABLE, ABVariables.BALLOON_POP_ROUND_FOUR_WEIGHT_TABLE,
            ABVariables.BALLOON_POP_ROUND_FIVE_WEIGHT_TABLE,
        ];
        return [.. tables[round].Default.Where((_, i) => i % 2 == 0)];
    }

    [Theory]
    [InlineData(new[] { 2, 3, 4, 5, 6, 7, 8, 9, 10 }, 0, 20, 8)]
    [InlineData(new[] { 2, 3, 4, 5, 6, 7, 8, 9, 10 }, 5, 20, 3)]
    [InlineData(new[] { 4, 6 }, 0, 40, 2)]
    [InlineData(new int[0], 3, 20, 0)]
    public void the_least_ticket_that_can_still_reach_the_goal(int[] values, int total, int need, int expected) =>
        Assert.Equal(expected, BalloonPopManager.find_minimum_acceptable_ticket_value_index([.. values], total, need));

    [Theory]
    [InlineData(new[] { 2, 3, 4, 5, 6, 7, 8, 9, 10 }, 5, 20, 7, 7)]
    [InlineData(new[] { 2, 3, 4, 5, 6, 7, 8, 9, 10 }, 5, 20, 30, 0)]
    [InlineData(new[] { 2, 3, 4, 5, 6, 7, 8, 9, 10 }, 5, 20, 0, 2)]
    [InlineData(new[] { 4, 8, 12 }, 2, 20, 6, 8)]
    [InlineData(new[] { 4, 8, 12 }, 18, 20, 30, 0)]
    public void the_searches_for_the_largest_short_ticket_and_the_remainder(
        int[] values, int total, int need, int remainder, int viable)
    {
        int first = values[0];
        int expected = Math.Max(0, Array.FindIndex(values, value => total + first + value >= need) is var k and >= 0 ? k - 1 : values.Length - 1);
        Assert.Equal(expected, BalloonPopManager.find_maximum_acceptable_ticket_value_index([.. values], total, need));
        Assert.Equal(viable, BalloonPopManager.find_next_viable_ticket_value([.. values], remainder));
    }

    /// <summary>
    /// A token opens round 1 with the pot at 20, whose third dart wins; its reward is paid once however often it is
    /// pressed; round 2's free darts fall short, two bought darts cost 5 Shover Dollars and fill the pot; forced wins
    /// carry the game to the grand prize, paid once; and everything held back is given back.
    /// </summary>
    [Fact]
    public void a_game_from_the_token_to_the_grand_prize_pays_each_reward_once()
    {
        string[] seen = m_drive.run($"""
            {SWITCHED_ON}expect {BP}.BalloonPopRTPPotCoins 0
            call PlayerResourceManager.add_amount PrimaryCurrency 500 Reward
            get PlayerResource.PrimaryCurrency.Amount
            {PLAYING}expect PlayerResource.ScratchOffTokens.Amount 0
            expect {BP}.BalloonPopRTPPotCoins 20
            expect MachineProxy.CurrentMachine.IsPaused True
            expect Menus.IsScreenLocked True
            key Escape
            expect BalloonPopManager.IsGameShowing True
            press Balloon5
            get {BP}.CurrentRoundTicketValues
            get BalloonPop.CurrentTicketValue
            until BalloonPop.CurrentPoints >=1 3
            get BalloonPop.TicketValue.Field5
            press Balloon0
            press Balloon1
            press Balloon2
            expect {BP}.DartsThrownInCurrentRound 3
            until {BP}.IsRoundRewardDialogVisible True 10
            press BalloonPopCollectRound
            press BalloonPopCollectRound
            until {BP}.CurrentRound 2 15
            get PlayerResource.PrimaryCurrency.Amount
            expect {BP}.BalloonPopRTPPotCoins -30
            until {BP}.IsCallToActionVisible True 15
            press Balloon0
            wait 1.2
            press Balloon1
            wait 1.2
            press Balloon2
            wait 1.5
            expect {BP}.TotalDarts 0
            get {BP}.CurrentPoints
            press Balloon3
            expect {BP}.IsOutOfDartsDialogOpen True
            get PlayerResource.PremiumCurrency.Amount
            press BalloonPopBuy
            expect {BP}.TotalDarts 2
            expect {BP}.BalloonPopRTPPotCoins 0
            get PlayerResource.PremiumCurrency.Amount
            until {BP}.IsOutOfDartsDialogOpen False 5
            call {BP}.debug_force_round_win_ticket_values
            call {BP}.debug_simulate_random_state
            press Balloon4
            until {BP}.IsRoundRewardDialogVisible True 10
            press BalloonPopCollectRound
            until {BP}.CurrentRound 3 15
            until {BP}.IsCallToActionVisible True 15
            expect {BP}.PurchasedDarts 1
            {WIN_ROUND}until {BP}.CurrentRound 4 15
            until {BP}.IsCallToActionVisible True 15
            {WIN_ROUND}until {BP}.CurrentRound 5 15
            until {BP}.IsCallToActionVisible True 15
            press Balloon7
            until {BP}.IsGrandPrizeShowing True 10
            expect {BP}.IsRoundRewardDialogVisible False
            press BalloonPopCollectGrand
            press BalloonPopCollectGrand
            until BalloonPopManager.IsGameShowing False 10
            get PlayerResource.PrimaryCurrency.Amount
            expect {BP}.BalloonPopRTPPotCoins -210
            expect {BP}.CurrentRound 1
            expect {BP}.HasGameInProgress False
            expect MachineProxy.CurrentMachine.IsPaused False
            expect Menus.IsScreenLocked False
            """);

        int coins = int.Parse(seen[0], CultureInfo.InvariantCulture);
        int[] round_one = tickets(seen[1]);
        Assert.Equal(round_one[0].ToString(CultureInfo.InvariantCulture), seen[3]);
        Assert.True(round_one[0] + round_one[1] < 20 && round_one.Take(3).Sum() >= 20);
        Assert.Equal(coins + 50, int.Parse(seen[4], CultureInfo.InvariantCulture));
        Assert.True(int.Parse(seen[5], CultureInfo.InvariantCulture) < 40);
        Assert.Equal(int.Parse(seen[6], CultureInfo.InvariantCulture) - 5, int.Parse(seen[7], CultureInfo.InvariantCulture));
        Assert.Equal(coins + 50 + 60 + 70 + 80 + 500, int.Parse(seen[^1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A game given up ends with its token spent; the shop, visited with no game running, leaves no screen behind; and
    /// a machine started again does not hear a token twice.
    /// </summary>
    [Fact]
    public void giving_up_ends_the_game_and_a_restarted_machine_credits_the_pot_once()
    {
        m_drive.run($"""
            {SWITCHED_ON}call MachineProxy.Instance.load_machine RovIdide Debug
            until BalloonPopManager.Initialized True 10
            wait 1
            {PLAYING}expect {BP}.BalloonPopRTPPotCoins 20
            press BalloonPopClose
            expect {BP}.IsExitConfirmationOpen True
            press BalloonPopKeepPlaying
            expect {BP}.IsExitConfirmationOpen False
            press BalloonPopClose
            press BalloonPopLeave
            until BalloonPopManager.IsGameShowing False 5
            expect PlayerResource.ScratchOffTokens.Amount 0
            expect {BP}.BalloonPopRTPPotCoins 20
            expect BalloonPop.GameScreenDisplayed False
            expect MachineProxy.CurrentMachine.IsPaused False
            call DialogShop.open_shop MenuShopButton
            wait 1
            back_out
            wait 1
            expect BalloonPop.GameScreenDisplayed False
            expect Menus.IsScreenLocked False
            """);
    }

    /// <summary>
    /// A kill in round 2 comes back after the welcome back to the same round and tickets, with no token taken; one
    /// between a round's payment and the next round pays nothing again.
    /// </summary>
    [Fact]
    public void a_killed_game_resumes_its_round_and_pays_no_reward_twice()
    {
        string[] before = m_drive.run($"""
            {SWITCHED_ON}call PlayerResourceManager.add_amount PrimaryCurrency 500 Reward
            {PLAYING}{WIN_ROUND}until {BP}.BalloonPopRTPPotCoins -30 5
            expect {BP}.CurrentRound 1
            get PlayerResource.PrimaryCurrency.Amount
            call Main.Instance.save_game True
            kill
            """);

        string[] round_two = m_drive.run($"""
            {Drive.BACK_ON_MAIN}until BalloonPopManager.IsGameShowing True 10
            expect {BP}.CurrentRound 2
            expect {BP}.IsRoundRewardDialogVisible False
            get PlayerResource.PrimaryCurrency.Amount
            until {BP}.IsCallToActionVisible True 15
            call PlayerResourceManager.add_amount ScratchOffTokens 1 Reward
            press Balloon4
            until BalloonPop.CurrentPoints >=1 3
            get {BP}.CurrentRoundTicketValues
            get {BP}.CurrentPoints
            call Main.Instance.save_game True
            kill
            """);
        Assert.Equal(before[0], round_two[0]);

        string[] resumed = m_drive.run($"""
            {Drive.BACK_ON_MAIN}until BalloonPopManager.IsGameShowing True 10
            expect PlayerResource.ScratchOffTokens.Amount 1
            expect {BP}.CurrentRound 2
            get {BP}.CurrentRoundTicketValues
            get {BP}.CurrentPoints
            expect {BP}.DartsThrownInCurrentRound 1
            """);
        Assert.Equal(round_two[1..3], resumed);
    }

    /// <summary>A saved round that makes no sense is dropped for round 1, and charges nothing.</summary>
    [Fact]
    public void a_saved_round_that_makes_no_sense_starts_again_at_round_one()
    {
        (string Key, string Value)[] faults =
        [
            ("set_string BalloonPop.CurrentRoundTicketValues", "1,2,3"),
            ("set_string BalloonPop.CurrentRoundTicketValues", "1,2,3,4,x,6,7,8,9"),
            ("set_int BalloonPop.CurrentRound", "9"),
            ("set_int BalloonPop.CurrentRound", "0"),
            ("set_int BalloonPop.CurrentPoints", "-5"),
            ("set_int BalloonPop.PurchasedDartsRemaining", "-1"),
        ];
        m_drive.run(SWITCHED_ON + string.Concat(faults.Select(fault => $"""
            call SaveSystemHelper.set_int BalloonPop.CurrentRound 2
            call SaveSystemHelper.{fault.Key} {fault.Value}
            call MachineProxy.Instance.load_machine RovIdide Debug
            until BalloonPopManager.Initialized True 10
            expect {BP}.CurrentRound 1
            expect {BP}.HasGameInProgress False
            expect {BP}.CanPlay False
            expect PlayerResource.ScratchOffTokens.Amount 0

            """)));
    }

    /// <summary>
    /// Every so many dropped coins (here 6) a token coin falls while none lies on the board and the pot is not in debt;
    /// with one there the check comes again at each next coin; a pot in debt is paid back instead. Scratch-off, whose
    /// token coins these are now, counts nothing. The token coin is laid in the middle of the bed, which it cannot leave
    /// within the drops that follow: where it fell, the pile may shove it into a gutter first.
    /// </summary>
    [Fact]
    public void dropped_coins_bring_token_coins_or_pay_the_pot_back()
    {
        const string DROPPED = "Statistics.CoinsDroppedLifetime";
        const string DROP = "tap 0.5 0.74\nwait 0.4\n";
        string[] seen = m_drive.run($"""
            {SWITCHED_ON}call PlayerResourceManager.add_amount PrimaryCurrency 500 Reward
            call ABVariables.SCRATCH_OFF_COIN_DROP_COOLDOWN.set_Value 6
            call ABTestManager.resolve_remote_config
            call {BP}.debug_add_to_pot_coins -15
            get {DROPPED}
            tap_until 0.5 0.74 {BP}.BalloonPopRTPPotCoins -5 20
            expect {BP}.CoinsDropped 0
            get {DROPPED}
            tap_until 0.5 0.74 {BP}.BalloonPopRTPPotCoins 5 20
            expect ScratchOffManager.Instance.CoinsDropped 0
            expect ScratchOffManager.Instance.IsTokenCoinOnField False
            tap_until 0.5 0.74 ScratchOffManager.Instance.IsTokenCoinOnField True 20
            lay Rizi.ScratchOff. 0.3 0.3 -0.3
            expect {BP}.CoinsDropped 0
            get {DROPPED}
            {string.Concat(Enumerable.Repeat(DROP, 6))}expect {BP}.CoinsDropped 6
            {DROP}expect {BP}.CoinsDropped 7
            board
            """);
        int[] dropped = [.. seen.Take(3).Select(line => int.Parse(line, CultureInfo.InvariantCulture))];
        Assert.Equal(6, dropped[1] - dropped[0]);
        Assert.Equal(12, dropped[2] - dropped[1]);
        // The token coin rides the pile toward the ledge, and by now may have gone over it; but no second one falls while
        // it lies there.
        Assert.True(seen.Count(line => line.StartsWith("Rizi.ScratchOff.", StringComparison.Ordinal)) <= 1,
            string.Join('\n', seen));
    }
}
