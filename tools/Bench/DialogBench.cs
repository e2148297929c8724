namespace CoinShover.Bench;

/// <summary>How long the picture stands still when something opens for the first time and its art has to be painted.</summary>
static class DialogBench
{
    static readonly string[] s_buttons = ["Menu", "Prizes", "Boosts"];

    public static void run()
    {
        using Player player = new(windowed: true) { IsTapping = false };
        slowest_frame(player, seconds: 3);
        foreach (string name in s_buttons)
        {
            press(name);
            Figure.aside($"the slowest frame on first pressing {name}", slowest_frame(player, seconds: 1), "ms");
            player.Commands.key(Key.Escape);
            player.play(1);
        }

        // By then the graphics card has let go of the prizes' pictures, and they are painted again.
        player.play(SECONDS_AWAY);
        // Meanwhile an advert for the idle, or whatever else came up, may stand over the HUD.
        player.Commands.back_out();
        press("Prizes");
        Figure.aside($"the slowest frame on pressing Prizes again {SECONDS_AWAY} s later", slowest_frame(player, seconds: 1), "ms");
        player.Commands.key(Key.Escape);
        first_puzzle_screen(player);
    }

    /// <summary>
    /// The puzzle screen's first showing, as a piece that goes over the ledge takes the player to its board: the slowest
    /// frame, and the most that one frame allocates, the screen's and its board dialog's first frame.
    /// </summary>
    static void first_puzzle_screen(Player player)
    {
        player.Commands.call("Progression.debug_increase_level", ["4"]);
        player.play(3);
        player.Commands.back_out();
        player.Commands.call("PuzzleManager.debug_discard_pieces_on_field", []);
        player.Commands.call("PuzzleManager.debug_spawn_and_collect_pieces", ["1"]);
        player.play(2);
        player.Commands.call("PuzzleManager.debug_collect_pieces_on_field", []);
        (double slowest, long most) = (0, 0);
        for (int i = 0; i < 3 * Player.FRAMES_PER_SECOND; i++)
        {
            double milliseconds = player.frame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            milliseconds += player.draw();
            (slowest, most) = (Math.Max(slowest, milliseconds),
                Math.Max(most, player.LastFrameAllocation + GC.GetAllocatedBytesForCurrentThread() - before));
        }
        if (Menus.CurrentScreen != ScreenType.Puzzle || !DialogManager.IsAnyDialogOpen)
            throw new InvalidOperationException($"The found piece left the player on the {Menus.CurrentScreen} screen.");
        Figure.aside("the slowest frame as a found piece first shows the puzzle screen", slowest, "ms");
        Figure.aside("the most that one of its frames allocates", most / 1024.0, "KB");
    }

    const int SECONDS_AWAY = 130;

    static void press(string name)
    {
        Vector2 point = ScreenReader.buttons().First(button => button.Name == name).Point;
        Input.feed_mouse(point, down: true);
        Input.feed_mouse(point, down: false);
    }

    static double slowest_frame(Player player, int seconds) =>
        Enumerable.Range(0, seconds * Player.FRAMES_PER_SECOND).Max(_ => player.frame() + player.draw());
}
