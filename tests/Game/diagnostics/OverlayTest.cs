namespace CoinShover.Tests;

/// <summary>A development build with nothing on the screen but the testers' overlays.</summary>
public abstract class OverlayTest : EngineTest
{
    protected OverlayTest() => Application.IsDevelopmentBuild = true;

    public override void Dispose()
    {
        FrameLoop.shut_down();
        base.Dispose();
    }

    protected void press(string name)
    {
        frames();
        Vector2 point = ScreenReader.buttons().First(button => button.Name == name).Point;
        Input.feed_mouse(point, down: true);
        Input.feed_mouse(point, down: false);
        frames(3);
    }
}
