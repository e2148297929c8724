/*
 * Checks the ladder of qualities that Quality.levels_of derives from a given one, indexed by level
 * with the lowest first, and that Quality.Current follows both the chosen quality and the engine's
 * level.
 */
using CoinShover.Desktop;

namespace CoinShover.Tests;

public sealed class QualityTests
{
    [Theory]
    // level, shadow side, fine filtering, smooth edges: the window's own choice at the top, nothing spent at the bottom
    [InlineData(5, 1024, true, true)]
    [InlineData(4, 512, true, true)]
    [InlineData(3, 256, false, true)]
    [InlineData(1, 64, false, false)]
    [InlineData(0, 0, false, false)]
    public void each_level_keeps_less_of_the_chosen_quality(int level, int shadow, bool fine, bool smooth)
    {
        Quality kept = Quality.levels_of(Quality.Full)[level];
        Assert.Equal((shadow, fine, smooth, true), (kept.ShadowSize, kept.FineFiltering, kept.SmoothEdges, kept.Multisampled));
    }

    [Fact]
    public void a_level_never_spends_more_than_the_renderer_was_given_and_the_present_level_is_the_engines()
    {
        Assert.All(Quality.levels_of(Quality.Software), kept => Assert.False(kept.FineFiltering));
        // The top rung must equal the quality passed in, unreduced.
        Assert.Equal(Quality.Software, Quality.levels_of(Quality.Software)[^1]);

        // Both settings are static and would leak into other tests, so the finally block puts the
        // chosen quality back and sets the level to the highest, even when an assertion fails.
        Quality chosen = Quality.Chosen;
        try
        {
            Quality.Chosen = Quality.Full;
            QualitySettings.Level = 0;
            Assert.Equal(0, Quality.Current.ShadowSize);
            QualitySettings.Level = QualitySettings.HIGHEST;
            Assert.Equal(Quality.Full, Quality.Current);
        }
        finally
        {
            (Quality.Chosen, QualitySettings.Level) = (chosen, QualitySettings.HIGHEST);
        }
    }
}
