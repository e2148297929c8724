namespace CoinShover.Driver;

// Points are fractions of the screen, from its bottom left.
sealed partial class Commands
{
    const int DRAG_FRAMES = 18;

    /// <summary>Seconds between the taps of a player who keeps dropping coins.</summary>
    const float TAPPING_SECONDS = 0.5f, RUSHING_SECONDS = 0.2f;

    public void tap(float x, float y) => tap_pixel(new Vector2(x, y) * Screen.Size);

    /// <summary>Taps there twice a second, as a player keeps dropping coins, until the value matches.</summary>
    public void tap_until(float x, float y, string path, string value, float seconds = 60) =>
        play_until(x, y, path, value, seconds, []);

    /// <summary>Taps there twice a second until the value matches, and presses any of the named buttons that comes up.</summary>
    public void play_until(float x, float y, string path, string value, float seconds, string[] buttons) =>
        keep_tapping(x, y, path, value, seconds, buttons, TAPPING_SECONDS);

    /// <summary>The same, five times a second, as a player in a hurry.</summary>
    public void rush_until(float x, float y, string path, string value, float seconds, string[] buttons) =>
        keep_tapping(x, y, path, value, seconds, buttons, RUSHING_SECONDS);

    void keep_tapping(float x, float y, string path, string value, float seconds, string[] buttons, float every)
    {
        for (float left = seconds; ; left -= every)
        {
            string actual = Values.format(Paths.read(path));
            if (Values.matches(actual, value))
                return;
            if (left <= 0 || !session.IsRunning || session.FirstException is not null)
                throw new CommandException($"it is {actual}");
            if (ScreenReader.buttons().FirstOrDefault(shown => buttons.Any(name => is_called(shown, name))) is { Name: not null } button)
                tap_pixel(button.Point);
            else
                tap(x, y);
            session.play(every - 3 * Session.FRAME_SECONDS);
        }
    }

    public void drag(float from_x, float from_y, float to_x, float to_y)
    {
        Vector2 from = new Vector2(from_x, from_y) * Screen.Size, to = new Vector2(to_x, to_y) * Screen.Size;
        for (int frame = 0; frame <= DRAG_FRAMES; frame++)
            hold_mouse(Maths.lerp(from, to, frame / (float)DRAG_FRAMES), down: true, frames: 1);
        hold_mouse(to, down: false, frames: 1);
    }

    public void key(Key name)
    {
        Input.feed_key(name, down: true);
        Input.feed_key(name, down: false);
        session.frames(2);
    }

    public void type(string text)
    {
        Input.feed_text(text);
        session.frames(1);
    }

    void tap_pixel(Vector2 point)
    {
        hold_mouse(point, down: true, frames: 2);
        hold_mouse(point, down: false, frames: 1);
    }

    void hold_mouse(Vector2 point, bool down, int frames)
    {
        Input.feed_mouse(point, down);
        session.frames(frames);
    }

    static bool is_called(Pressable button, string name) =>
        button.Name == name || button.Label.Equals(name, StringComparison.OrdinalIgnoreCase);
}
