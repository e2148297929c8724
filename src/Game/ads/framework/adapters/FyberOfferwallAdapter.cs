/*
 * Connects the offer-wall plugin to the mediation core through IOfferwall. initialize stores the
 * consent and runs internal_setup at once when connected, or else when the connection comes;
 * internal_setup subscribes to the plugin's static events, starts the plugin and reports the
 * adapter ready. After that, show goes to the plugin, and the plugin's reports come back through
 * the on_ handlers to the adapter's own events. Whether the plugin is set up is shared by the
 * process, while the start request and the wait for a connection belong to the instance.
 */
namespace CoinShover;

/// <summary>
/// The premium wall's network as an offer-wall provider of the mediation core. It sets its plugin up once connected,
/// never reports cached content, and passes the plugin's callbacks on unchanged. Its rewards reach the game as backend
/// packets, not here.
/// </summary>
public sealed class FyberOfferwallAdapter : AdWrapperBase, IOfferwall
{
    public const string ADAPTER_IDENTIFIER = "FyberOfferwall";

    static bool s_offerwall_initialized;
    bool m_start_called, m_waiting_for_connection;

    public event Action<string>? OfferwallFailedToLoadEvent, OfferwallLoadedEvent, OfferwallDisplayedEvent, OfferwallClickedEvent,
        OfferwallDismissedEvent;

    /// <summary>
    /// True once start has been called and the plugin is set up, in whichever order; start and
    /// internal_setup each check for the other's half.
    /// </summary>
    public static bool HasStarted { get; private set; }
    public static string? FyberAppID => AppIDs.FyberAppID;

    /// <summary>A secret of the network's: a setting, never written to a log.</summary>
    public static string FyberSecurityKey => Deployment.FyberSecurityKey;

    public override string get_identity() => ADAPTER_IDENTIFIER;

    public override void initialize()
    {
        if (Application.IsEditor)
        {
            // In the editor the plugin is not touched: the adapter reports ready, but
            // s_offerwall_initialized is not set, so show answers with a load failure.
            finish_initialize();
            return;
        }
        // Comes before the set-up, because BMFyberOfferwall.init passes on the consent stored at
        // that moment.
        BMFyberOfferwall.set_gdpr_consent(TermsOfServiceManager.IsGDPRPermissionGranted);
        if (NetworkStateManager.IsConnected)
            internal_setup();
        else if (!m_waiting_for_connection)
        {
            // Keeps a second initialize while offline from subscribing twice, which would run the
            // set-up twice on connecting.
            m_waiting_for_connection = true;
            NetworkStateManager.OnConnectedEvent += on_connected_listener;
        }
    }

    void on_connected_listener(bool connected)
    {
        if (!connected)
            return;
        // Leaves before the set-up, so later reconnections do not run it again.
        NetworkStateManager.OnConnectedEvent -= on_connected_listener;
        m_waiting_for_connection = false;
        start_or_stay_pending(internal_setup);
    }

    void internal_setup()
    {
        string player_id = UserIDs.get_user_id(UserIDType.PlayerID);
        // Removing a handler that is not there does nothing, so each pair leaves one subscription
        // however often the set-up runs.
        UserIDs.on_user_id_changed_event -= on_user_id_changed;
        UserIDs.on_user_id_changed_event += on_user_id_changed;
        if (Application.IsDevelopmentBuild)
            BMFyberOfferwall.enable_logging();
        BMFyberOfferwallAndroidCallback.OfferwallFailedToLoadEvent -= on_failed_to_load;
        BMFyberOfferwallAndroidCallback.OfferwallFailedToLoadEvent += on_failed_to_load;
        // This event and OfferwallClickedEvent have empty accessors in the callback class, so
        // their pairs store nothing, and on_loaded and on_clicked are not reached from the plugin.
        BMFyberOfferwallAndroidCallback.OfferwallLoadedEvent -= on_loaded;
        BMFyberOfferwallAndroidCallback.OfferwallLoadedEvent += on_loaded;
        BMFyberOfferwallAndroidCallback.OfferwallDisplayedEvent -= on_displayed;
        BMFyberOfferwallAndroidCallback.OfferwallDisplayedEvent += on_displayed;
        BMFyberOfferwallAndroidCallback.OfferwallClickedEvent -= on_clicked;
        BMFyberOfferwallAndroidCallback.OfferwallClickedEvent += on_clicked;
        BMFyberOfferwallAndroidCallback.OfferwallDismissedEvent -= on_dismissed;
        BMFyberOfferwallAndroidCallback.OfferwallDismissedEvent += on_dismissed;
        BMFyberOfferwall.init(FyberAppID, player_id, FyberSecurityKey);
        s_offerwall_initialized = true;
        if (m_start_called)
            HasStarted = true;
        // Last, since a listener may call show at once and needs the flag already set.
        finish_initialize();
    }

    void on_user_id_changed(UserIDType type)
    {
        // The sign-in that changed the id goes on, whatever the plugin does; one that never set up hears nothing.
        if (type == UserIDType.PlayerID && s_offerwall_initialized)
            Log.guard(() => BMFyberOfferwall.set_user_id(UserIDs.get_user_id(UserIDType.PlayerID)));
    }

    public void set_user_id(string? user_id) => BMFyberOfferwall.set_user_id(user_id);

    void on_failed_to_load(string json) => OfferwallFailedToLoadEvent?.Invoke(json);
    void on_loaded(string json) => OfferwallLoadedEvent?.Invoke(json);
    void on_displayed(string json) => OfferwallDisplayedEvent?.Invoke(json);
    void on_clicked(string json) => OfferwallClickedEvent?.Invoke(json);
    void on_dismissed(string json) => OfferwallDismissedEvent?.Invoke(json);

    void IOfferwall.start()
    {
        m_start_called = true;
        if (s_offerwall_initialized)
            HasStarted = true;
    }

    void IOfferwall.show(string placement_alias, string? placement_id)
    {
        if (s_offerwall_initialized)
        {
            BMFyberOfferwall.show_offerwall(placement_alias, placement_id);
            return;
        }
        // Raised inside show itself, before it returns. With a null alias and id the JSON carries
        // "default" and an empty placement id beside the provider name and error code.
        OfferwallFailedToLoadEvent?.Invoke(Json.encode(new Dictionary<string, object?>
        {
            ["BM_PROVIDER_NAME"] = ADAPTER_IDENTIFIER,
            ["BM_PLACEMENT_ALIAS"] = placement_alias ?? "default",
            ["BM_PLACEMENT_ID"] = placement_id ?? "",
            ["ERROR_CODE_BM"] = "BM_ERROR_SYSTEM_NOT_INITIALIZED",
        }, compact: true));
    }

    /// <summary>The adapter is made once a run; this lets a test's go before the next.</summary>
    public override void shutdown()
    {
        UserIDs.on_user_id_changed_event -= on_user_id_changed;
        NetworkStateManager.OnConnectedEvent -= on_connected_listener;
        // Three events are enough here: the loaded and clicked ones never stored a handler.
        BMFyberOfferwallAndroidCallback.OfferwallFailedToLoadEvent -= on_failed_to_load;
        BMFyberOfferwallAndroidCallback.OfferwallDisplayedEvent -= on_displayed;
        BMFyberOfferwallAndroidCallback.OfferwallDismissedEvent -= on_dismissed;
    }

    void IOfferwall.cache(string placement_alias, string? placement_id) { }
    bool IOfferwall.has_cached(string? placement_id) => false;
    void IOfferwall.on_pause() { }
    void IOfferwall.on_unpause() { }
    void IOfferwall.on_quit() { }

    internal static void reset_for_tests() => (s_offerwall_initialized, HasStarted) = (false, false);
}
