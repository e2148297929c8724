namespace CoinShover;

/// <summary>What kind of device the game runs on.</summary>
public static class Platforms
{
    static bool? s_is_tablet;

    /// <summary>The shape counts as first read, so a later change of the screen does not turn a phone into a tablet.</summary>
    public static Platform Platform => Application.Platform switch
    {
        RuntimePlatform.IPhone when (s_is_tablet ??= AspectRatios.get_aspect_ratio() == AspectRatioClass.a_3_x_4) => Platform.iPad,
        RuntimePlatform.IPhone => Platform.iPhone,
        RuntimePlatform.Android => Platform.Android,
        _ => Platform.Standalone,
    };

    public static bool IsiOS => Platform is Platform.iPhone or Platform.iPad or Platform.iPhoneRetina or Platform.iPadRetina;

    public static bool IsGooglePlay => Platform == Platform.Android;

    /// <summary>Whether layouts for the named platform go by the screen's shape. On a 9:16 iPhone all do.</summary>
    public static bool is_platform_aspect_based(string plat) =>
        (Platform == Platform.iPhone && AspectRatios.get_aspect_ratio() == AspectRatioClass.a_9_x_16)
        || plat is nameof(Platform.Standalone) or nameof(Platform.Android)
            or nameof(Platform.FlashPlayer) or nameof(Platform.NaCl);
}
