namespace CoinShover.Driver;

/// <summary>The commands of a script. These pass time and end the run.</summary>
sealed partial class Commands(Session session)
{
    public void wait(float seconds) => session.play(seconds);
    public void minimize() => FrameLoop.set_paused(true);
    public void restore() => FrameLoop.set_paused(false);
    public void clock(double seconds) => session.Clock.shift_date(TimeSpan.FromSeconds(seconds));
    public void quit() => session.quit();
    public void kill() => session.kill();

    /// <summary>Without a window there is nothing to take, and the script goes on.</summary>
    public void shot(string file) => session.Window?.save_screenshot(file);
}
