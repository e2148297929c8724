using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>A canvas to put widgets on, and a finger. Points are in canvas units from the middle.</summary>
public abstract class WidgetTest : EngineTest
{
    protected WidgetTest()
    {
        Screen.resize(540, 960);
        Root = Kit.ui_root().copy().the<UIRoot>();
    }

    protected UIRoot Root { get; }

    protected SceneObject show(SceneObject template)
    {
        SceneObject shown = template.copy(Root.Transform);
        frames();
        return shown;
    }

    protected void touch(float x, float y, bool down)
    {
        Input.feed_mouse(Screen.Size / 2 + new Vector2(x, y) * Root.PixelsPerUnit, down);
        frames();
    }

    protected void tap(float x = 0, float y = 0)
    {
        touch(x, y, down: true);
        touch(x, y, down: false);
    }
}
