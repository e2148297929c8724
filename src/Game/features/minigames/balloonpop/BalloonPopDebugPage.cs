namespace CoinShover;

/// <summary>
/// The testers' page of balloon pop: the game started and switched, its pot and token count, the tickets that each way of
/// drawing gives, and its effects played on their own. On a machine without the game its lines read and do nothing.
/// </summary>
public static class BalloonPopDebugPage
{
    static readonly int[] s_pot_steps = [1, 10, 100, -1, -10, -100];

    /// <summary>Ticket flyoffs, one from each balloon's place, and the round reward's presents.</summary>
    const int TICKET_FLYOFFS = BalloonPopManager.TICKET_COUNT, PRESENT_FLYOFFS = 4;

    static BalloonPopManager? Game => BalloonPopManager.Instance.live();

    public static void balloon_pop_menu() => DebugPage.open(balloon_pop_menu, page =>
    {
        BalloonPopManager? game = Game;
        page.insert_action("Start Balloon Pop", () => Game?.debug_show_balloon_pop_dialog());
        page.insert_separator();
        page.insert_action($"Balloon Pop Enabled: {(game?.BalloonPopEnabled == true ? "True" : "False")}",
            () => Game?.debug_toggle_balloon_pop_enabled());
        page.insert_info($"Unlock Level: {BalloonPopManager.BalloonPopUnlockLevel}");
        page.insert_info($"Pot Coins: {game?.BalloonPopRTPPotCoins}");
        page.insert_info($"Round State: {game?.DebugCurrentRoundState ?? Debug_RoundState.Invalid}");
        page.insert_info($"{game?.CoinsDropped}/{BalloonPopManager.CoinDropMaxThreshold} Coins Dropped For Token Spawn");
        page.insert_action($"Round Variant: {game?.TotalRounds ?? BalloonPopManager.MAX_ROUNDS}-Round",
            () => Game?.debug_toggle_round_variants());
        page.insert_separator();
        page.insert_menu("Simulate Ticket Values", balloon_pop_simulate_values_menu);
        page.insert_menu("Adjust Pot Coins", balloon_pop_adjust_rtp_pot_coins);
        page.insert_menu("Test FX/Flyoffs", balloon_pop_test_flyoffs_menu);
        page.insert_separator();
        page.insert_action("Spawn Balloon Pop Token", () => Game?.debug_spawn_balloon_pop_token());
    });

    /// <summary>Each simulation draws a round's tickets as that pot would, and leaves the pot as it was.</summary>
    public static void balloon_pop_simulate_values_menu() => DebugPage.open(balloon_pop_simulate_values_menu, page =>
    {
        BalloonPopManager? game = Game;
        page.insert_action("Simulate Win", () => Game?.debug_simulate_win_state());
        page.insert_action("Simulate Loss", () => Game?.debug_simulate_loss_state(true));
        page.insert_action("Simulate Loss (+1)", () => Game?.debug_simulate_loss_state(false));
        page.insert_action("Simulate Random", () => Game?.debug_simulate_random_state());
        page.insert_info($"Pot Coins: {game?.BalloonPopRTPPotCoins}");
        page.insert_action($"Current Round: {game?.CurrentRound}", () => Game?.debug_increment_current_round());
        page.insert_separator();
        page.insert_info("Round Ticket Values:");
        page.insert_info(ticket_line(game?.DebugCurrentRoundTicketValues ?? []));
    });

    /// <summary>The drawn tickets as the page shows them: "{ 5,10,20 }", and "{  }" before any draw.</summary>
    public static string ticket_line(IEnumerable<int> values) => "{ " + string.Join(",", values) + " }";

    public static void balloon_pop_adjust_rtp_pot_coins() => DebugPage.open(balloon_pop_adjust_rtp_pot_coins, page =>
    {
        page.insert_info($"RTP Pot Coins: {Game?.BalloonPopRTPPotCoins}");
        page.insert_separator();
        foreach (int step in s_pot_steps)
            page.insert_action($"Add {step}", () => Game?.debug_add_to_pot_coins(step));
    });

    public static void balloon_pop_test_flyoffs_menu() => DebugPage.open(balloon_pop_test_flyoffs_menu, page =>
    {
        page.insert_menu("Test Ticket Flyoffs", balloon_pop_trigger_ticket_flyoffs_menu);
        page.insert_menu("Test Present Flyoffs", balloon_pop_trigger_present_flyoffs_menu);
        page.insert_action("Test Grand Prize Sequence", () =>
        {
            // The screen shows over the machine, not under the menu.
            DebugMenuDisplay.close_open_menu();
            Game?.debug_play_grand_prize_sequence();
        });
    });

    public static void balloon_pop_trigger_ticket_flyoffs_menu() => DebugPage.open(balloon_pop_trigger_ticket_flyoffs_menu, page =>
    {
        for (int index = 0; index < TICKET_FLYOFFS; index++)
        {
            int balloon = index;
            page.insert_action($"Trigger Flyoff {balloon}", () => Game?.debug_play_ticket_flyoff_by_index(balloon));
        }
    });

    public static void balloon_pop_trigger_present_flyoffs_menu() => DebugPage.open(balloon_pop_trigger_present_flyoffs_menu, page =>
    {
        for (int index = 0; index < PRESENT_FLYOFFS; index++)
        {
            int present = index;
            page.insert_action($"Trigger Present {present}", () => Game?.debug_play_present_flyoff_by_index(present));
        }
    });
}
