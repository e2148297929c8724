namespace CoinShover.Phone;

/// <summary>The simulated phone: installs a stand-in for each plugin, and lets a tester reach those that have switches.</summary>
public static class Handset
{
    public static NetworkStatePlugin Network { get; private set; } = null!;
    public static AnalyticsPlugin Analytics { get; private set; } = null!;
    public static Display Display { get; private set; } = null!;
    public static PlayGamesPlugin PlayGames { get; private set; } = null!;
    public static NotificationsPlugin Notifications { get; private set; } = null!;
    public static AttributionPlugin Attribution { get; private set; } = null!;

    /// <summary>A store page has opened; the game goes to the background at the end of its frame.</summary>
    static bool s_is_leaving_for_store;

    public static void install(bool online)
    {
        Network = new NetworkStatePlugin(online);
        Analytics = new AnalyticsPlugin(online);
        Display = new Display();
        PlayGames = new PlayGamesPlugin(Display, Network);
        Notifications = new NotificationsPlugin(Display);
        Attribution = new AttributionPlugin();
        Application.LinkOpened += open_store_page;
        NativeLogger.register();
        QAToolkitPlugin.register();
        Plugins.register(AnalyticsPlugin.CLASS_NAME, Analytics);
        Plugins.register("com.brightmoor.BMNetworkState", Network);
        Plugins.register("com.brightmoor.DeviceUtilities", new DeviceUtilitiesPlugin(Network, Display));
        Plugins.register("com.brightmoor.BMDevicePermissions", new PermissionsPlugin());
        Plugins.register("com.brightmoor.MarketUtilities", new MarketPlugin());
        Plugins.register("com.brightmoor.BMUserIDs", new UserIDsPlugin());
        Plugins.register("com.brightmoor.BMAppsFlyer", Attribution);
        Plugins.register("com.brightmoor.GooglePlayServicesActivityListener", new PlayServicesPlugin());
        Plugins.register(PlayGamesPlugin.CLASS_NAME, PlayGames);
        Plugins.register(NotificationsPlugin.CLASS_NAME, Notifications);
        Plugins.register(MailPlugin.CLASS_NAME, new MailPlugin(Network));
    }

    /// <summary>The phone's own frame, which goes on while the game is paused.</summary>
    public static void run_frame()
    {
        // Between two of the game's frames, as a phone sends an app to the background.
        if (s_is_leaving_for_store)
        {
            s_is_leaving_for_store = false;
            FrameLoop.set_paused(true);
        }
        Notifications.update();
        Display.update();
        if (Application.IsPaused && Display.Top is not null)
            FrameLoop.run_pointer_frame();
    }

    /// <summary>On a phone the store is another app: the game waits in the background until the player comes back.</summary>
    static void open_store_page(Uri link)
    {
        if (!StorePage.handles(link))
            return;
        Display.show(StorePage.sheet_for(link, back: () => FrameLoop.set_paused(false)));
        s_is_leaving_for_store = true;
    }
}
