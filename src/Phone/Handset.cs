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

    /// <summary>Null when the setting "store" leaves the phone without one.</summary>
    public static StorePlugin? Store { get; private set; }

    /// <summary>The game's own name for its premium currency, as its store listing and offer walls spell it by default.</summary>
    public const string SHOVER_DOLLARS = "Shover Dollars";

    /// <summary>What this run of the game calls its premium currency: an edition of its own has its own store listing.</summary>
    public static string PremiumCurrency { get; private set; } = SHOVER_DOLLARS;

    /// <summary>A page of the store or the browser has opened; the game goes to the background at the end of its frame.</summary>
    static bool s_is_leaving;

    public static void install(bool online, string premium_currency = SHOVER_DOLLARS)
    {
        PremiumCurrency = premium_currency;
        Network = new NetworkStatePlugin(online);
        Analytics = new AnalyticsPlugin(online);
        Display = new Display();
        PlayGames = new PlayGamesPlugin(Display, Network);
        Notifications = new NotificationsPlugin(Display);
        Attribution = new AttributionPlugin();
        Application.LinkOpened += open_link;
        NativeLogger.register();
        QAToolkitPlugin.register();
        Plugins.register(AnalyticsPlugin.CLASS_NAME, Analytics);
        Plugins.register("com.brightmoor.BMNetworkState", Network);
        Plugins.register("com.brightmoor.DeviceUtilities", new DeviceUtilitiesPlugin(Network, Display));
        Plugins.register("com.brightmoor.BMDevicePermissions", new PermissionsPlugin(Display, page => leave_for(page, acts_before_return: true)));
        Plugins.register("com.brightmoor.MarketUtilities", new MarketPlugin());
        Plugins.register("com.brightmoor.BMUserIDs", new UserIDsPlugin());
        Plugins.register("com.brightmoor.BMAppsFlyer", Attribution);
        Plugins.register("com.brightmoor.GooglePlayServicesActivityListener", new PlayServicesPlugin());
        Plugins.register(PlayGamesPlugin.CLASS_NAME, PlayGames);
        Plugins.register(NotificationsPlugin.CLASS_NAME, Notifications);
        Plugins.register(MailPlugin.CLASS_NAME, new MailPlugin(Network));
        Store = Application.setting("store") == "absent" ? null : new StorePlugin(Display, leave_for);
        if (Store is not null)
            Plugins.register(StorePlugin.CLASS_NAME, Store);
        AdNetworks.install(Display);
    }

    /// <summary>The phone's own frame, which goes on while the game is paused.</summary>
    public static void run_frame()
    {
        // Between two of the game's frames, as a phone sends an app to the background.
        if (s_is_leaving)
        {
            s_is_leaving = false;
            FrameLoop.set_paused(true);
        }
        Notifications.update();
        AdNetworks.update();
        Display.update();
        if (Application.IsPaused && Display.Top is not null)
            FrameLoop.run_pointer_frame();
    }

    /// <summary>
    /// On a phone the store and the browser are other apps: the game waits in the background until the player comes back.
    /// Other links are the desktop's.
    /// </summary>
    static void open_link(Uri link)
    {
        static void back() => FrameLoop.set_paused(false);
        Sheet? page = StorePage.handles(link) ? StorePage.sheet_for(link, back)
            : WebSite.handles(link) ? WebSite.sheet_for(link, back)
            : null;
        if (page is not null)
            leave_for(page);
    }

    /// <summary>
    /// Shows a sheet of another app; any of its buttons brings the game back before it acts, or, for a change that the
    /// game should find on its return (a setting), after.
    /// </summary>
    static void leave_for(Sheet page) => leave_for(page, acts_before_return: false);

    static void leave_for(Sheet page, bool acts_before_return)
    {
        Action returning(Action? then) => () =>
        {
            if (acts_before_return)
                then?.Invoke();
            FrameLoop.set_paused(false);
            if (!acts_before_return)
                then?.Invoke();
        };
        Display.show(page with { Buttons = [.. page.Buttons.Select(button => button with { OnPress = returning(button.OnPress) })] });
        s_is_leaving = true;
    }
}
