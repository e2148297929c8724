using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The game's platform follows the engine's.</summary>
public sealed class Platforms_UnitTest : TestCase
{
    [UnitTestMethod]
    public void test_platform() => is_equal(
        (Application.Platform == RuntimePlatform.Android, Application.Platform == RuntimePlatform.IPhone),
        (Platforms.IsGooglePlay, Platforms.IsiOS));

    [UnitTestMethod]
    public void test_is_platform_aspect_based()
    {
        bool all_are = Platforms.Platform == Platform.iPhone && AspectRatios.get_aspect_ratio() == AspectRatioClass.a_9_x_16;
        is_sequence(
            all_are ? Enum.GetNames<Platform>() : ["Standalone", "Android", "FlashPlayer", "NaCl"],
            Enum.GetNames<Platform>().Where(Platforms.is_platform_aspect_based));
    }
}
