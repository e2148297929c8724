namespace CoinShover;

/// <summary>The shape of a screen. Each number spells a ratio or a size in pixels.</summary>
public enum AspectRatioClass
{
    AspectOthers = 0,
    a_1_x_2 = 12,
    a_2_x_3 = 23,
    a_3_x_4 = 34,
    a_4_x_5 = 45,
    a_9_x_16 = 916,
    a_10_x_16 = 1016,
    a_240_x_320 = 240320,
    a_3_x_5 = 480800,
    a_600_x_1004 = 6001004,
    a_600_x_1024 = 6001024,
    a_720_x_1184 = 7201184,
    a_800_x_1232 = 8001232,
}
