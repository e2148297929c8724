using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The game's platform follows the engine's.</summary>
public sealed class Platforms_UnitTest : TestCase
{
    [UnitTestMethod]
    public void test_platform() => isEqual(
        (Application.Platform == RuntimePlatform.Android, Application.Platform == RuntimePlatform.IPhone),
        (Platforms.IsGooglePlay, Platforms.IsiOS));

    [UnitTestMethod]
    public void test_IsPlatformAspectBased()
    {
        bool all_are = Platforms.platform == Platform.iPhone && AspectRatios.GetAspectRatio() == AspectRatioClass.a_9_x_16;
        isSequence(
            all_are ? Enum.GetNames<Platform>() : ["Standalone", "Android", "FlashPlayer", "NaCl"],
            Enum.GetNames<Platform>().Where(Platforms.IsPlatformAspectBased));
    }
}
