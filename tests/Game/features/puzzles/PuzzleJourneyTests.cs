using System.Globalization;
using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>The puzzles, in the whole game.</summary>
[Collection("Puzzles")]
public sealed class PuzzleJourneyTests : IDisposable
{
    readonly Drive m_drive = new();

    /// <summary>A player who has just reached the fifth level, with no lesson shown and the level's first piece on the field.</summary>
    const string REACHING_THE_FIFTH_LEVEL = """
        until Main.IsDoneInitializing True
        call TutorialManager.debug_skip_tutorials
        call Progression.debug_enable_level_up_dialog False
        call Progression.debug_increase_level 4
        wait 1
        call TutorialManager.dismiss_all_tutorials True
        until PopupManager.Instance.IsPopupShowing False 5

        """;

    /// <summary>The same player, with no piece on the field.</summary>
    const string AT_THE_FIFTH_LEVEL = REACHING_THE_FIFTH_LEVEL + "call PuzzleManager.debug_discard_pieces_on_field\n";

    /// <summary>One piece spawned and collected, and its board's dialog showing.</summary>
    const string COLLECTING_A_PIECE = """
        call PuzzleManager.debug_spawn_and_collect_pieces 1
        wait 2
        call PuzzleManager.debug_collect_pieces_on_field
        until DialogManager.VisibleDialog Puzzle.coinshover 5

        """;

    public void Dispose() => m_drive.Dispose();

    [Fact]
    public void the_puzzles_open_at_level_five_with_the_first_piece_which_once_collected_opens_its_board()
    {
        string[] seen = m_drive.run("""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            call Progression.debug_enable_level_up_dialog False
            call Progression.debug_increase_level 3
            wait 1
            expect PuzzleManager.IsPuzzleSystemLocked True
            call Progression.debug_increase_level 1
            expect PuzzleManager.IsPuzzleSystemLocked False
            expect PuzzleManager.ArePiecesOnField True
            board
            play_until 0.5 0.74 coinshover.PercentComplete 10 120 OpenBox Collect

            # The level's mystery box may have gone in with the piece: its dialog comes first, and the board after it.
            play_until 0.02 0.5 MysteryBoxManager.IsDialogOpen False 20 OpenBox Collect
            until Menus.CurrentScreen 2 3
            until DialogManager.VisibleDialog Puzzle.coinshover 3
            expect PuzzleManagerUI.HasEverOpenedPuzzleScreen True
            expect PuzzleManager.ArePiecesOnField False
            call Progression.debug_increase_level 1
            expect PuzzleManager.ArePiecesOnField False
            """);

        Assert.Contains(seen, line => line.StartsWith("Puzzle.coinshover.bear ", StringComparison.Ordinal));
    }

    /// <summary>A piece tapped on its board tells its name, though nothing of it is on the field.</summary>
    [Fact]
    public void a_piece_tapped_on_its_board_names_itself_in_its_dialog()
    {
        string[] seen = m_drive.run(AT_THE_FIFTH_LEVEL + COLLECTING_A_PIECE + """
            wait 1
            press dolphin
            until_text "You must collect the" 3
            texts
            """);

        Assert.Contains(seen, line => line.Contains("Dolphin Prize", StringComparison.Ordinal));
    }

    /// <summary>A board's dialog, kept from one showing to the next, shows the pieces found since it last showed.</summary>
    [Fact]
    public void a_board_shown_again_shows_what_was_found_since()
    {
        string[] seen = m_drive.run(AT_THE_FIFTH_LEVEL + COLLECTING_A_PIECE + """
            until_text "10% Complete" 3
            back_out

            """ + COLLECTING_A_PIECE + """
            until_text "20% Complete" 3
            """);

        Assert.Empty(seen);
    }

    /// <summary>
    /// A piece collected behind a dialog waits for it to go before its board opens, rather than opening over it; one
    /// collected while the shop is open leaves the player shopping.
    /// </summary>
    [Fact]
    public void a_piece_collected_behind_a_dialog_opens_its_board_only_once_the_dialog_has_gone()
    {
        string[] seen = m_drive.run(REACHING_THE_FIFTH_LEVEL + """
            expect PuzzleManager.ArePiecesOnField True
            call Menus.open_boosts_dialog Journey
            until DialogManager.VisibleDialog Boosts 3
            call PuzzleManager.debug_collect_pieces_on_field
            expect coinshover.PercentComplete 10
            wait 2
            expect DialogManager.VisibleDialog Boosts
            expect Menus.CurrentScreen 1
            expect PuzzleManagerUI.Instance.IsRedirectWaiting True
            key Escape
            until Menus.CurrentScreen 2 3
            until DialogManager.VisibleDialog Puzzle.coinshover 3
            expect PuzzleManagerUI.Instance.IsRedirectWaiting False
            back_out
            call PuzzleManager.Instance.spawn_next_puzzle_item Reward
            press Shop
            until DialogManager.VisibleDialog ShopDialog 3
            call PuzzleManager.debug_collect_pieces_on_field
            expect coinshover.PercentComplete 20
            expect PuzzleManagerUI.Instance.IsRedirectWaiting False
            key Escape
            wait 2
            expect Menus.CurrentScreen 1
            """);

        Assert.Empty(seen);
    }

    /// <summary>
    /// Tarnwick bought open: charged once, its first piece drops at once, its clock runs only once that piece has gone,
    /// gives a piece when it runs out, keeps its count through a kill, and sells the next piece at the rising price.
    /// </summary>
    [Fact]
    public void a_board_bought_open_drops_a_piece_then_gives_one_on_its_clock_which_a_kill_keeps_and_the_skip_sells()
    {
        string[] seen = m_drive.run(AT_THE_FIFTH_LEVEL + """
            call PlayerResourceManager.add_amount PremiumCurrency 100 Reward
            get PlayerResource.PremiumCurrency.Amount
            call Menus.try_to_open_puzzle_screen
            until Menus.CurrentScreen 2 3
            press tarnwick
            until DialogManager.VisibleDialog PuzzleUnlockNoReward 2
            press Unlock
            get PlayerResource.PremiumCurrency.Amount
            expect tarnwick.Locked False
            until DialogManager.VisibleDialog Puzzle.tarnwick 2
            board
            wait 30
            get PlayerResource.PremiumCurrency.Amount
            back_out
            call PuzzleManager.debug_discard_pieces_on_field
            expect PuzzleManager.ArePiecesOnField False
            wait 1
            call PuzzleBoardSpawnTimer.debug_force_spawn_time_remaining 2
            wait 3
            expect PuzzleManager.ArePiecesOnField True
            call PuzzleManager.debug_discard_pieces_on_field
            wait 1
            call PuzzleBoardSpawnTimer.debug_force_spawn_time_remaining 600
            call Main.Instance.save_game True
            kill
            """);
        string[] again = m_drive.run("""
            until Main.IsDoneInitializing True
            call SaveSystemHelper.get_float Puzzle.TK.Timer 0
            call Menus.try_to_open_puzzle_screen
            until Menus.CurrentScreen 2 3
            back_out
            call Menus.try_to_open_puzzle_screen
            until Menus.CurrentScreen 2 3
            press tarnwick
            until DialogManager.VisibleDialog PuzzleNextPiece 2
            until_text 09:5 3
            get Boost.PuzzlePiece.Cost
            get PlayerResource.PremiumCurrency.Amount
            press DropNow
            get PlayerResource.PremiumCurrency.Amount
            get Boost.PuzzlePiece.Cost
            """);

        int[] dollars = [.. seen.Where(line => int.TryParse(line, out _)).Select(int.Parse)];
        Assert.Equal([dollars[0], dollars[0] - 40, dollars[0] - 40], dollars);
        Assert.Contains(seen, line => line.StartsWith("Puzzle.tarnwick.", StringComparison.Ordinal));
        Assert.InRange(float.Parse(again[0], CultureInfo.InvariantCulture), 1199, 1201);
        Assert.Equal(["10", again[2], $"{int.Parse(again[2]) - 10}", "12"], again[1..5]);
    }

    [Fact]
    public void a_board_s_padlock_on_the_puzzle_screen_goes_as_the_board_opens()
    {
        // Each card's padlock shows as its board's lock says; which cards are in view depends on the list's scroll and on
        // the footer, so the lock of every board of the map is read, not the padlocks that happen to be in sight.
        string[] boards = [.. PuzzleBoards.ROVIDIDE_BOARDS.Select(board => board.Id)];
        string locks = string.Concat(boards.Select(board => $"get {board}.Locked\n"));
        string[] seen = m_drive.run(REACHING_THE_FIFTH_LEVEL + """
            call PlayerResourceManager.add_amount PremiumCurrency 100 Reward
            call Menus.try_to_open_puzzle_screen
            until Menus.CurrentScreen 2 3

            """ + locks + """
            press tarnwick
            until DialogManager.VisibleDialog PuzzleUnlockNoReward 2
            press Unlock
            until DialogManager.VisibleDialog Puzzle.tarnwick 2
            back_out
            call Menus.try_to_open_puzzle_screen
            until Menus.CurrentScreen 2 3
            get PuzzleManager.IsPuzzleSystemLocked

            """ + locks);

        // Between the two looks at the list one board, tarnwick, has opened, and no other has changed.
        int count = boards.Length;
        Dictionary<string, string> locked(string[] lines) => boards.Zip(lines).ToDictionary(pair => pair.First, pair => pair.Second);
        var before = locked(seen[^(2 * count + 1)..^(count + 1)]);
        var after = locked(seen[^count..]);
        Assert.Equal("false", seen[^(count + 1)]);
        Assert.True(before.Count(pair => pair.Value == "true") > 1, string.Join(", ", before));
        Assert.Equal("true", before["tarnwick"]);
        Assert.Equal(new Dictionary<string, string>(before) { ["tarnwick"] = "false" }, after);
    }

    /// <summary>
    /// With the puzzles open and no piece on the field, the puzzle screen offers the next piece in its footer; in a cycle
    /// of 2 seconds up and 3 down, leaving the screen while it is down ends the cycle, so that it never comes up elsewhere.
    /// </summary>
    [Fact]
    public void the_footer_sells_the_next_piece_on_the_puzzle_screen_and_leaving_it_in_a_cooldown_ends_the_cycle()
    {
        m_drive.run("""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            call Progression.debug_enable_level_up_dialog False
            call Progression.debug_increase_level 4
            call Main.Instance.save_game True
            """);
        m_drive.configure("puzzle-footer-cycle");
        string[] seen = m_drive.run("""
            until Main.IsDoneInitializing True
            call TutorialManager.dismiss_all_tutorials True
            wait 3
            back_out
            call PuzzleManager.debug_discard_pieces_on_field
            call Menus.try_to_open_puzzle_screen
            until Menus.CurrentScreen 2 3
            until PuzzleManagerUI.ShowPuzzleFooter True 1
            get PuzzleManagerUI.PuzzlePieceName
            get Boost.PuzzlePiece.Cost
            until PuzzleManagerUI.ShowPuzzleFooter False 3
            until PuzzleManagerUI.ShowPuzzleFooter True 4
            until PuzzleManagerUI.ShowPuzzleFooter False 3
            back_out
            expect PuzzleManagerUI.Instance.IsFooterCycling False
            wait 8
            expect PuzzleManagerUI.ShowPuzzleFooter False
            call PuzzleManagerUI.Instance.debug_show_premium_spent_footer
            get AdSystemCoinShover.BannerTempDisabledReason
            call PuzzleManagerUI.Instance.toggle_footer False False 0 0
            call PuzzleManagerUI.Instance.debug_show_iap_promo_footer
            get AdSystemCoinShover.BannerTempDisabledReason
            """);

        Assert.Equal(4, seen.Length);
        Assert.NotEqual("", seen[0]);
        Assert.Equal("10", seen[1]);

        // The testers' two footers hold the banner under their own reasons, the premium-spent one as it is spelt.
        Assert.Equal(["PuzlesFooter", "PuzzlesFooter"], seen[2..]);
    }

    /// <summary>
    /// The boosts dialog's puzzle prize drops the next piece for two Shover Dollars, or for a watched video at no cost.
    /// </summary>
    [Fact]
    public void the_puzzle_prize_drops_the_next_piece_for_two_dollars_or_for_a_video()
    {
        string[] seen = m_drive.run(AT_THE_FIFTH_LEVEL + """
            back_out
            until IncentiveManager.IsCachedVideoAvailable True 15
            call PlayerResourceManager.add_amount PremiumCurrency 10 Reward
            get PlayerResource.PremiumCurrency.Amount
            call Menus.open_boosts_dialog Journey
            wait 1
            press AnyPuzzlePrize
            wait 1
            press Buy
            until PuzzleManager.ArePiecesOnField True 3
            get PlayerResource.PremiumCurrency.Amount
            call PuzzleManager.debug_discard_pieces_on_field
            call Menus.open_boosts_dialog Journey
            wait 1
            press AnyPuzzlePrize
            wait 1
            expect Boost.AnyPuzzlePrize.VideoAvailable True
            press WatchVideo
            until_text "Rewarded video" 3
            wait 5
            press Close
            until PuzzleManager.ArePiecesOnField True 5
            get PlayerResource.PremiumCurrency.Amount
            """);

        int[] dollars = [.. seen.Where(line => int.TryParse(line, out _)).Select(int.Parse)];
        Assert.Equal([dollars[0], dollars[0] - 2, dollars[0] - 2], dollars);
    }

    /// <summary>
    /// The screen is kept between visits: one after the player has scrolled its list shows the list as the first visit did,
    /// from where it was built.
    /// </summary>
    [Fact]
    public void the_puzzle_screen_shown_again_starts_its_list_where_the_first_visit_did()
    {
        const string LOOK = """
            until Menus.CurrentScreen 2 3
            wait 1
            buttons
            get Menus.CurrentScreen
            """;
        string[] seen = m_drive.run(AT_THE_FIFTH_LEVEL + $"""
            back_out
            call Menus.try_to_open_puzzle_screen
            {LOOK}
            drag 0.5 0.3 0.5 0.8
            {LOOK}
            back_out
            call Menus.try_to_open_puzzle_screen
            {LOOK}
            """);

        // The buttons of each look, a name, its label in quotes and its place, up to the screen's number that ends it.
        List<string> looks = [""];
        foreach (string line in seen)
        {
            if (line == "2")
                looks.Add("");
            else if (line.Contains('"', StringComparison.Ordinal))
                looks[^1] += line + "\n";
        }
        Assert.Equal(4, looks.Count);
        Assert.NotEqual(looks[0], looks[1]);
        Assert.Equal(looks[0], looks[2]);
    }

    /// <summary>
    /// The jackpot machine has boards of its own, whose first is open with the puzzles. The piece is put into the chute, as
    /// how long taps take to push it off depends on how the board happens to lie, which differs between the builds.
    /// </summary>
    [Fact]
    public void the_jackpot_machine_drops_pieces_of_its_own_boards_whose_first_opens_its_screen()
    {
        string[] seen = m_drive.run("""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            call Progression.debug_enable_level_up_dialog False
            call Progression.debug_increase_level 6
            wait 2
            call TutorialManager.dismiss_all_tutorials True
            wait 1
            back_out
            call PuzzleManager.debug_discard_pieces_on_field
            call MachineProxy.Instance.load_machine Jackpot Debug
            until MachineProxy.CurrentMachineIdentifier Jackpot 10
            wait 2
            back_out
            expect PuzzleManager.BoardSetIdentifier Jackpot
            call PuzzleManager.Instance.spawn_next_puzzle_item Reward
            board
            collect Puzzle.HotelRoom.BoxingGloves
            until HotelRoom.PercentComplete 10 5
            until Menus.CurrentScreen 2 3
            until DialogManager.VisibleDialog Puzzle.HotelRoom 3
            """, "--flavor", "jackpot");

        Assert.Contains(seen, line => line.StartsWith("Puzzle.HotelRoom.BoxingGloves ", StringComparison.Ordinal));
    }
}
