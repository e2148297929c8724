/*
 * Passes offer-wall calls on to the static Tapjoy class and turns its callbacks into events that
 * carry JSON strings. Control begins in initialize, which sets the privacy options, connects and
 * subscribes; a successful connection then sets the user id, sends queued milestones and completes
 * a start that came too early, while a failed one schedules another attempt. Showing and caching
 * take placements from one table and share one record of pending requests, and showing then polls
 * in a routine until content is ready or time runs out. The started and showing flags and the
 * milestone ids are static, so they outlive any one adapter, and shutdown leaves them as they are.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>
/// The coin wall's network as an offer-wall provider of the mediation core: connects its SDK (again every 10 seconds
/// until it first succeeds), keeps an SDK placement per placement id, and reports pay-per-action milestones, which wait
/// in the preferences while the SDK is not connected. The wall's rewards reach the game as backend packets, not here.
/// </summary>
public sealed class TapjoyAdapter : AdWrapperBase, IOfferwall
{
    public const string ADAPTER_IDENTIFIER = "Tapjoy", EMS_IDENTIFIER = "Tapjoy";
    public const string QUEUED_ACTIONS_KEY = "TapjoyAdapter::QueuedPPEEvents";
    public const float CONNECTION_TIMEOUT = 10, CONTENT_READY_COOLDOWN = 1, CONTENT_READY_TIMEOUT = 20;

    /// <summary>
    /// Each name, together with this adapter, is the key under which its routine is started;
    /// shutdown stops the connection routine by the same pair.
    /// </summary>
    const string CONNECT_ROUTINE = nameof(connect_to_tapjoy_routine), SHOW_ROUTINE = nameof(show_when_content_available_routine);
    static readonly WaitForSeconds CONTENT_READY_CHECK_COOLDOWN = new(CONTENT_READY_COOLDOWN);

    /// <summary>
    /// m_start_called remembers a start that came before the connection, so that on_connect_success
    /// can complete it. m_listening_to_connection mirrors whether the two connection handlers are
    /// subscribed, and only listen_to_connection changes it.
    /// </summary>
    bool m_connected_to_tapjoy_once, m_waiting_on_content_to_show, m_start_called, m_listening_to_connection;
    int m_connection_failures;
    /// <summary>
    /// Holds the unscaled time of each request still unanswered, by placement name. An entry also
    /// marks the request as pending, so it must go when the SDK answers, or request_content would
    /// refuse that placement from then on.
    /// </summary>
    readonly Dictionary<string, float> m_request_start_times = [];
    readonly Dictionary<string, Tapjoy.TJPlacement> m_offerwall_placements = [];
    /// <summary>
    /// Alias and id of the latest show call, which base_data uses for events that arrive without
    /// their own.
    /// </summary>
    string m_current_placement_alias = "", m_current_placement_id = "";

    /// <summary>
    /// Null until the first lookup builds it; an empty table counts as built.
    /// </summary>
    static Dictionary<string, string>? s_action_ids;

    /// <summary>
    /// The string is compact JSON with the provider, alias and placement id; failures add an error
    /// code.
    /// </summary>
    public event Action<string>? OfferwallFailedToLoadEvent, OfferwallLoadedEvent, OfferwallDisplayedEvent, OfferwallDismissedEvent;

    /// <summary>The SDK does not tell of clicks on its wall.</summary>
    public event Action<string>? OfferwallClickedEvent { add { } remove { } }

    public static bool HasStarted { get; private set; }
    public static bool IsViewShowing { get; private set; }
    public static bool IsConnected => Tapjoy.IsConnected;
    public static string SupportURL => Tapjoy.SupportURL;
    public static string? TapjoySDKKey => AppIDs.TapjoySdkKey;

    public int ConnectionFailures => m_connection_failures;

    public override string get_identity() => ADAPTER_IDENTIFIER;

    public override void initialize()
    {
        // Throws when the phone lacks the plugin, which ends initialize before anything is
        // subscribed.
        Tapjoy.install_android_binding();
        // Both privacy settings go in ahead of the connect call below, so they are already in
        // place when it runs.
        Tapjoy.subject_to_gdpr(ABVariables.GDPR_PROMPT_ENABLED.Value);
        Tapjoy.set_user_consent(TermsOfServiceManager.IsGDPRPermissionGranted ? "1" : "0");
        // With the SDK already connected no connect call is made, so the success handler is run
        // directly to do its work.
        if (Tapjoy.IsConnected)
            on_connect_success();
        else
        {
            listen_to_connection(true);
            Tapjoy.connect(TapjoySDKKey);
        }
        if (Application.IsDevelopmentBuild)
            Tapjoy.set_debug_enabled(true);
        Tapjoy.on_content_show += on_content_show;
        Tapjoy.on_content_dismiss += on_content_dismiss;
        Tapjoy.on_content_ready += on_content_ready;
        Tapjoy.on_request_failure += on_request_failure;
        Tapjoy.on_purchase_request += on_purchase_request;
        // In the editor, initialization finishes without waiting for a connection result.
        if (Application.IsEditor)
            finish_initialize();
    }

    /// <summary>
    /// Tapjoy's events are static and would go on holding and calling this adapter if it stayed
    /// subscribed. Removing a handler that was not added does nothing, so this also works when no
    /// connection was ever made.
    /// </summary>
    public override void shutdown()
    {
        Tapjoy.on_content_show -= on_content_show;
        Tapjoy.on_content_dismiss -= on_content_dismiss;
        Tapjoy.on_content_ready -= on_content_ready;
        Tapjoy.on_request_failure -= on_request_failure;
        Tapjoy.on_purchase_request -= on_purchase_request;
        UserIDs.on_user_id_changed_event -= on_user_id_changed;
        listen_to_connection(false);
        RoutineManager.Instance.stop_routine(this, CONNECT_ROUTINE);
    }

    void listen_to_connection(bool listen)
    {
        // Repeated calls with the same value change nothing, which keeps each handler subscribed
        // at most once.
        if (listen == m_listening_to_connection)
            return;
        m_listening_to_connection = listen;
        if (listen)
        {
            Tapjoy.on_connect_success += on_connect_success;
            Tapjoy.on_connect_failure += on_connect_failure;
        }
        else
        {
            Tapjoy.on_connect_success -= on_connect_success;
            Tapjoy.on_connect_failure -= on_connect_failure;
        }
    }

    void on_connect_success()
    {
        m_connected_to_tapjoy_once = true;
        listen_to_connection(false);
        Tapjoy.set_user_id(UserIDs.get_user_id(UserIDType.PlayerID));
        // Removing before adding leaves a single subscription however often this handler runs.
        UserIDs.on_user_id_changed_event -= on_user_id_changed;
        UserIDs.on_user_id_changed_event += on_user_id_changed;
        send_completed_actions();
        if (m_start_called && !HasStarted)
            start_offerwall();
        finish_initialize();
    }

    /// <summary>
    /// Reads the id afresh, since the event tells only which type changed; other types are ignored.
    /// </summary>
    void on_user_id_changed(UserIDType type)
    {
        if (type == UserIDType.PlayerID && Tapjoy.IsConnected)
            Log.guard(() => Tapjoy.set_user_id(UserIDs.get_user_id(UserIDType.PlayerID)));
    }

    void on_connect_failure()
    {
        m_connection_failures++;
        if (!m_connected_to_tapjoy_once)
            RoutineManager.Instance.start_routine(this, CONNECT_ROUTINE, connect_to_tapjoy_routine());
    }

    /// <summary>
    /// Makes one delayed attempt. If that fails too, on_connect_failure starts the routine anew, so
    /// the retries form a chain that ends at the first success.
    /// </summary>
    IEnumerator connect_to_tapjoy_routine()
    {
        yield return new WaitForSeconds(CONNECTION_TIMEOUT);
        Tapjoy.connect(TapjoySDKKey);
    }

    void IOfferwall.start()
    {
        m_start_called = true;
        if (Tapjoy.IsConnected && !HasStarted)
            start_offerwall();
    }

    /// <summary>The SDK's reward requests mean nothing here: rewards come as packets.</summary>
    static void start_offerwall() => HasStarted = true;

    void IOfferwall.show(string placement_alias, string? placement_id)
    {
        (m_current_placement_alias, m_current_placement_id) = (placement_alias ?? "", placement_id ?? "");
        if (!Tapjoy.IsConnected)
        {
            send_debug("NotConnected", new() { ["uiLocation"] = m_current_placement_id });
            OfferwallFailedToLoadEvent?.Invoke(failure(null, null, "ERROR_BM_NOT_CONNECTED"));
            return;
        }
        Tapjoy.TJPlacement placement = placement_of(m_current_placement_id);
        request_content(placement);
        // One waiting routine at a time: a further show during the wait does not start another.
        if (m_waiting_on_content_to_show)
            return;
        m_waiting_on_content_to_show = true;
        RoutineManager.Instance.start_routine(this, SHOW_ROUTINE, show_when_content_available_routine(placement));
    }

    IEnumerator show_when_content_available_routine(Tapjoy.TJPlacement? placement)
    {
        float elapsed = 0;
        bool shown = false;
        // Checks run with elapsed at 0, 1, and so on to 19, one wait after each. The twentieth
        // wait brings it to 20 and the loop ends without a further check, so content has about 20
        // seconds to arrive.
        while (elapsed < CONTENT_READY_TIMEOUT)
        {
            if (Tapjoy.IsConnected && placement is not null && placement.IsContentReady)
            {
                placement.show_content();
                m_waiting_on_content_to_show = false;
                shown = true;
                break;
            }
            if (placement is null)
                break;
            yield return CONTENT_READY_CHECK_COOLDOWN;
            // The step of 1 matches CONTENT_READY_COOLDOWN; changing that constant alone would
            // make the timeout count wrong.
            elapsed += 1;
        }
        if (!shown)
        {
            send_debug("ContentNotReady", new() { ["uiLocation"] = placement?.Name ?? "unknown" });
            OfferwallFailedToLoadEvent?.Invoke(failure(null, null, "ERROR_BM_TIMEOUT"));
        }
        // Reached on timeout as well as on success, so that the next show can start a new wait.
        m_waiting_on_content_to_show = false;
    }

    /// <summary>
    /// Raises the loaded event only if content is ready at the moment of the call; a request
    /// follows in either case, unless one is pending.
    /// </summary>
    void IOfferwall.cache(string placement_alias, string? placement_id)
    {
        if (!Tapjoy.IsConnected)
        {
            OfferwallFailedToLoadEvent?.Invoke(failure(placement_alias, placement_id, "ERROR_BM_NOT_CONNECTED"));
            return;
        }
        Tapjoy.TJPlacement placement = placement_of(placement_id ?? "");
        if (placement.IsContentReady)
            OfferwallLoadedEvent?.Invoke(details(placement_alias, placement_id));
        request_content(placement);
    }

    /// <summary>
    /// Only looks, without creating a placement: an id that was neither shown nor cached before
    /// gives false.
    /// </summary>
    bool IOfferwall.has_cached(string? placement_id) =>
        Tapjoy.IsConnected && m_offerwall_placements.Count > 0 && placement_id is not null
        && m_offerwall_placements.TryGetValue(placement_id, out Tapjoy.TJPlacement? placement) && placement.IsContentReady;

    void IOfferwall.on_pause() { }
    void IOfferwall.on_unpause() { }
    void IOfferwall.on_quit() { }

    Tapjoy.TJPlacement placement_of(string id) =>
        m_offerwall_placements.TryGetValue(id, out Tapjoy.TJPlacement? placement)
            ? placement : m_offerwall_placements[id] = Tapjoy.get_placement(id);

    /// <summary>
    /// TryAdd fails while a request for that name is pending, so the SDK is not asked twice and the
    /// first start time stands.
    /// </summary>
    void request_content(Tapjoy.TJPlacement? placement)
    {
        if (placement is null || !m_request_start_times.TryAdd(placement.Name, Time.UnscaledNow))
            return;
        placement.request_content();
    }

    void on_content_ready(Tapjoy.TJPlacement placement)
    {
        // A request at 100 answered at 103.5 reports "3.5", with a point in any locale; content
        // that arrives with no recorded request reports "-1".
        float elapsed = m_request_start_times.Remove(placement.Name, out float started) ? Time.UnscaledNow - started : -1;
        send_debug("ContentReady", new()
        {
            ["uiLocation"] = placement.Name,
            ["adRequestTime"] = elapsed.ToString(CultureInfo.InvariantCulture),
        });
    }

    void on_request_failure(Tapjoy.TJPlacement placement, string error)
    {
        // Clears the pending mark so that the placement can be requested again.
        m_request_start_times.Remove(placement.Name);
        send_debug("FailedToLoadPlacement", new() { ["uiLocation"] = placement.Name, ["errorMessage"] = error });
        var details = base_data(null, null);
        (details["ERROR_CODE_BM"], details["SDK_ERROR_MESSAGE"]) = ("ERROR_BM_SDK_REPORTED_ERROR", error);
        OfferwallFailedToLoadEvent?.Invoke(Json.encode(details, compact: true));
    }

    void on_content_show(Tapjoy.TJPlacement placement)
    {
        IsViewShowing = true;
        OfferwallDisplayedEvent?.Invoke(details(null, null));
    }

    void on_content_dismiss(Tapjoy.TJPlacement placement)
    {
        IsViewShowing = false;
        OfferwallDismissedEvent?.Invoke(details(null, null));
        // Asks for the next content as soon as the wall closes.
        request_content(placement);
    }

    static void on_purchase_request(Tapjoy.TJPlacement placement) { }

    Dictionary<string, object?> base_data(string? alias, string? id) => new()
    {
        ["BM_PROVIDER_NAME"] = ADAPTER_IDENTIFIER,
        ["BM_PLACEMENT_ALIAS"] = alias ?? m_current_placement_alias,
        ["BM_PLACEMENT_ID"] = id ?? m_current_placement_id,
    };

    string details(string? alias, string? id) => Json.encode(base_data(alias, id), compact: true);

    string failure(string? alias, string? id, string code)
    {
        var data = base_data(alias, id);
        data["ERROR_CODE_BM"] = code;
        return Json.encode(data, compact: true);
    }

    static void send_debug(string action, Dictionary<string, object?> additional) =>
        Log.guard(() => Metrics.track_event(new MetricEventData("debug", new Dictionary<string, object?>
        {
            ["systemName"] = ADAPTER_IDENTIFIER,
            ["debugAction"] = action,
            ["additionalData"] = Json.encode(additional, compact: true),
        })));

    /// <summary>Reports a milestone, such as "level_7_complete"; it waits for the next connection when offline.</summary>
    public static void action_complete(string action_id_key)
    {
        setup_ppe_action_ids();
        if (!s_action_ids!.TryGetValue(action_id_key, out string? id) || id.Length == 0)
            return;
        // Offline ids are appended with a bar in front: from an empty queue, "a" and then "b" give
        // "|a|b". An unknown key or an empty id has already returned above.
        if (Tapjoy.IsConnected)
            Tapjoy.action_complete(id);
        else
            Preferences.set_string(QUEUED_ACTIONS_KEY, Preferences.get_string(QUEUED_ACTIONS_KEY) + "|" + id);
    }

    public static bool is_action_valid(string action_id_key)
    {
        setup_ppe_action_ids();
        return s_action_ids!.TryGetValue(action_id_key, out string? id) && id.Length > 0;
    }

    public static void send_completed_actions()
    {
        if (!Tapjoy.IsConnected)
            return;
        // Dropping empty entries removes the one before the leading bar, so "|a|b" yields "a" and
        // "b".
        string[] queued = Preferences.get_string(QUEUED_ACTIONS_KEY).Split('|', StringSplitOptions.RemoveEmptyEntries);
        if (queued.Length == 0)
            return;
        foreach (string id in queued)
            Tapjoy.action_complete(id);
        // Cleared only after the loop, so a call that throws leaves the queue stored for a later
        // try.
        Preferences.set_string(QUEUED_ACTIONS_KEY, "");
    }

    /// <summary>
    /// Unlike a milestone, a level reached while offline is not queued.
    /// </summary>
    public static void on_level_change(int level)
    {
        if (Tapjoy.IsConnected)
            Tapjoy.set_user_level(level);
    }

    static void setup_ppe_action_ids()
    {
        if (s_action_ids is not null)
            return;
        s_action_ids = [];
        foreach (string? entry in AppIDs.TapjoyPayPerActionIDs ?? [])
        {
            // Takes only entries with exactly one colon: "level_7_complete:x" maps the key to "x",
            // while a null entry, "a" or "a:b:c" is skipped. "a:" is stored with an empty id,
            // which the lookups reject, and a repeated key keeps its last id.
            if (entry?.Split(':') is [var key, var id])
                s_action_ids[key] = id;
        }
    }

    /// <summary>Forgets the ids and the wall's state, as a new run would. For tests.</summary>
    internal static void reset_for_tests() => (s_action_ids, HasStarted, IsViewShowing) = (null, false, false);
}
