/*
 * Works out on first read whether vertex-lit shaders are supported, then keeps the answer.
 */
namespace CoinShover;

/// <summary>What the device's graphics can do.</summary>
public static class DeviceCapabilities
{
    private static readonly string[] MODELS_WITHOUT_VERTEX_LIGHTING = ["Desire", "X10i"];

    private static bool? s_can_support_vertex_lit_shaders;

    /// <summary>
    /// Matching is by case-sensitive substring, so a longer Android model name containing an entry
    /// also gives false.
    /// </summary>
    public static bool CanSupportVertexLitShaders => s_can_support_vertex_lit_shaders ??=
        Platforms.Platform != Platform.Android || !MODELS_WITHOUT_VERTEX_LIGHTING.Any(Device.Model.Contains);
}
