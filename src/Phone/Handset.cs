namespace CoinShover.Phone;

/// <summary>The simulated phone: installs a stand-in for each plugin, and lets a tester reach those that have switches.</summary>
public static class Handset
{
    public static NetworkStatePlugin Network { get; private set; } = null!;
    public static AnalyticsPlugin Analytics { get; private set; } = null!;

    public static void install(bool online)
    {
        Network = new NetworkStatePlugin(online);
        Analytics = new AnalyticsPlugin(online);
        NativeLogger.register();
        Plugins.register(AnalyticsPlugin.CLASS_NAME, Analytics);
        Plugins.register("com.brightmoor.BMNetworkState", Network);
        Plugins.register("com.brightmoor.DeviceUtilities", new DeviceUtilitiesPlugin(Network));
        Plugins.register("com.brightmoor.BMDevicePermissions", new PermissionsPlugin());
        Plugins.register("com.brightmoor.MarketUtilities", new MarketPlugin());
        Plugins.register("com.brightmoor.BMUserIDs", new UserIDsPlugin());
    }
}
