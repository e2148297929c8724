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
            Vector2 point = ScreenReader.buttons().First(button => button.Name == name).Point;
            Input.feed_mouse(point, down: true);
            Input.feed_mouse(point, down: false);
            Figure.aside($"the slowest frame on first pressing {name}", slowest_frame(player, seconds: 1), "ms");
            player.Commands.key(Key.Escape);
            player.play(1);
        }
    }

    static double slowest_frame(Player player, int seconds) =>
        Enumerable.Range(0, seconds * Player.FRAMES_PER_SECOND).Max(_ => player.frame() + player.draw());
}
