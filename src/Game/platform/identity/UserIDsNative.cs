namespace CoinShover;

/// <summary>The ids that only the phone knows.</summary>
public static class UserIDsNative
{
    static readonly PluginObject s_plugin = new("com.brightmoor.BMUserIDs");

    /// <summary>Null until the phone has found it out.</summary>
    public static string? get_advertiser_id() => s_plugin.call<string>("get_advertiser_id");

    public static string? get_vendor_id() => s_plugin.call<string>("get_vendor_id");
    public static string? get_system_info_device_unique_identifier() =>
        s_plugin.call<string>("system_info_device_unique_identifier");
}
