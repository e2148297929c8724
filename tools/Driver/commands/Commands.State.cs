namespace CoinShover.Driver;

// These read the game's state, and call into it.
sealed partial class Commands
{
    public void get(string path) => Console.WriteLine(Values.format(Paths.read(path)));

    public void call(string method, string[] arguments)
    {
        if (Paths.call(method, arguments, out object? result))
            Console.WriteLine(Values.format(result));
    }

    public void expect(string path, string value) => until(path, value, seconds: 0);

    public void until(string path, string value, float seconds = 60) => retry(seconds, () =>
    {
        string actual = Values.format(Paths.read(path));
        if (!Values.matches(actual, value))
            throw new CommandException($"it is {actual}");
    });

    /// <summary>Plays frames until the attempt no longer fails, and passes its last failure on when the time is up.</summary>
    void retry(float seconds, Action attempt)
    {
        for (int frames_left = (int)(seconds / Session.FRAME_SECONDS); ; frames_left--)
        {
            try
            {
                attempt();
                return;
            }
            catch (CommandException) when (frames_left > 0 && session.IsRunning && session.FirstException is null)
            {
                session.frames(1);
            }
        }
    }
}
