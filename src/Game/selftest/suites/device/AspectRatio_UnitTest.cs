using static CoinShover.AspectRatioClass;
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The class of each common screen.</summary>
public sealed class AspectRatio_UnitTest : TestCase
{
    [UnitTestMethod]
    public void test_resolutions() => maps<(int Width, int Height), AspectRatioClass>(
        screen => AspectRatios.classify(screen.Width, screen.Height),
        ((1536, 2048), a_3_x_4), ((800, 1000), a_4_x_5), ((1080, 1920), a_9_x_16), ((1200, 1920), a_10_x_16),
        ((640, 960), a_2_x_3), ((480, 800), a_3_x_5), ((1080, 2160), a_1_x_2),
        ((600, 1024), a_600_x_1024), ((720, 1184), a_600_x_1024), ((240, 320), a_240_x_320), ((800, 1232), a_800_x_1232),
        ((1080, 2340), a_1_x_2), ((605, 1000), a_10_x_16), ((1920, 1080), a_4_x_5));
}
