/*
 * Resizes the screen and checks that the UI root's height and both fitters' scales follow its
 * shape.
 */
using static CoinShover.UIRootAdjustor;

namespace CoinShover.Tests;

public sealed class ScreenFittingTests : ComponentTest
{
    /// <summary>
    /// Read before each case, because xUnit builds a new instance per case, so Dispose can put back
    /// the static screen size.
    /// </summary>
    readonly (int Width, int Height) m_screen = (Screen.Width, Screen.Height);

    public override void Dispose()
    {
        Screen.resize(m_screen.Width, m_screen.Height);
        base.Dispose();
    }

    [Theory]
    [InlineData(1080, 1920, 16, 1.08f, 1), InlineData(1125, 2436, 19, 1.32f, 0.82f), InlineData(1080, 2340, 1, 1.32f, 0.82f)]
    public void the_fitters_follow_the_shape_of_the_screen(int width, int height, int spec, float taller, float wider)
    {
        Screen.resize(width, height);
        var root = Content.Kit.ui_root().the<UIRoot>();
        // Overrides pair up by index: 1080 x 1920 takes 1600, 1125 x 2436 takes 1900, and 1080 x
        // 2340 takes the default's 100.
        root.SceneObject.with(new UIRootAdjustor
        {
            m_override_aspects = [AspectRatio.Default, AspectRatio.a_9_x_16, AspectRatio.a_9_x_19_5],
            m_override_specs = [new(1000, 100), new(1000, 1600), new(1000, 1900)],
        }).Transform.Root.SceneObject.place();

        Assert.Equal(spec * 100, root.ManualHeight);
        Assert.Equal(taller, placed(new FixedHeightScaler()).Transform.LocalScale.X, 0.01f);
        Assert.Equal(wider, placed(new HorizontalAspectRatioFixer()).Transform.LocalScale.X, 0.01f);
    }
}
