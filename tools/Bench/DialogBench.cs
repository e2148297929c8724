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
