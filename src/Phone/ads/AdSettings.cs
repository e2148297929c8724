using System.Globalization;

namespace CoinShover.Phone;

/// <summary>
/// How the simulated ad networks behave, from the start-up settings: "ads=absent" leaves the phone without them,
/// "ad_nofill" makes the networks named (or "all") have nothing to show, "ad_delay" holds every load back that many
/// seconds, "ad_reward=refuse" refuses every video's reward, and "ad_video_seconds" is how long a video plays.
/// </summary>
public static class AdSettings
{
    public static bool IsAbsent => Application.setting("ads") == "absent";

    /// <summary>The networks that "ad_nofill" may name, besides "all".</summary>
    public static readonly string[] Networks = [IronSourcePlugin.NETWORK, TapjoyPlugin.NETWORK, FyberOfferwallPlugin.NETWORK];

    public static bool has_no_fill(string network) =>
        Application.setting("ad_nofill") is { Length: > 0 } names
        && names.Split(',', StringSplitOptions.TrimEntries).Any(name => name == "all" || name == network);

    public static TimeSpan Delay => TimeSpan.FromSeconds(seconds("ad_delay", 0));

    public static bool RefusesRewards => Application.setting("ad_reward") == "refuse";

    public static int VideoSeconds => (int)seconds("ad_video_seconds", 5);

    static float seconds(string name, float fallback) =>
        float.TryParse(Application.setting(name), NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            ? Math.Max(0, value) : fallback;
}
