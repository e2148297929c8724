namespace CoinShover.Phone;

/// <summary>
/// The coin wall's network, simulated: it connects with an SDK key, keeps a placement per name whose content loads when
/// requested, shows the offer wall, and keeps the completed actions that the game reports, for testers. Its notifications
/// reach the game on the main thread. It cannot connect while the phone is offline; "ad_nofill" with its name leaves its
/// placements without content, and "ad_delay" holds each answer back.
/// </summary>
public sealed class TapjoyPlugin(Display display, NetworkStatePlugin network)
{
    public const string CLASS_NAME = "com.brightmoor.BMTapjoyAndroid";
    public const string NETWORK = "Tapjoy";
    const int SOURCE = 6;

    static readonly TimeSpan CONNECT_TIME = TimeSpan.FromSeconds(0.5), CONTENT_TIME = TimeSpan.FromSeconds(0.5);

    readonly HashSet<string> m_ready = [];
    readonly List<(DateTime Due, Action Answer)> m_due = [];
    readonly List<string> m_completed_actions = [];
    PluginProxy? m_listener;
    string? m_user_id;

    public bool IsConnected { get; private set; }
    public bool IsShowing { get; private set; }
    public int UserLevel { get; private set; }

    /// <summary>The pay-per-action ids reported so far, in order.</summary>
    public IReadOnlyList<string> CompletedActions => m_completed_actions;
    public string CompletedActionsText => string.Join(",", m_completed_actions);

#pragma warning disable IDE1006 // the names that the game's bridge calls
    public object instance() => this;
#pragma warning restore IDE1006

    public void set_subject_to_gdpr(bool subject) { }
    public void set_user_consent(string consent) { }
    public void set_debug_enabled(bool enabled) { }
    public string get_support_url() => "https://support.example.com/offers";
    public bool is_connected() => IsConnected;
    public void set_user_id(string? user_id) => m_user_id = user_id;
    public void set_user_level(int level) => UserLevel = level;

    public void connect(string? sdk_key, PluginProxy listener)
    {
        m_listener = listener;
        later(CONNECT_TIME, () =>
        {
            IsConnected = network.IsConnected && !string.IsNullOrEmpty(sdk_key);
            m_listener?.call(IsConnected ? "on_connect_success" : "on_connect_failure");
        });
    }

    public void action_complete(string action_id)
    {
        if (IsConnected)
            m_completed_actions.Add(action_id);
    }

    public void request_content(string placement) => later(CONTENT_TIME, () =>
    {
        if (!network.IsConnected)
            m_listener?.call("on_request_failure", placement, "The network could not be reached.");
        else if (AdSettings.has_no_fill(NETWORK))
            m_listener?.call("on_request_failure", placement, "No content is available for this placement.");
        else
        {
            m_ready.Add(placement);
            m_listener?.call("on_content_ready", placement);
        }
    });

    public bool is_content_ready(string placement) => IsConnected && m_ready.Contains(placement);

    public void show_content(string placement)
    {
        if (!m_ready.Remove(placement))
            return;
        IsShowing = true;
        OfferWallSheet.show(display, NETWORK, SOURCE, "Coins", [25, 60, 150], () => m_user_id, () =>
        {
            IsShowing = false;
            m_listener?.call("on_content_dismiss", placement);
        });
        later(TimeSpan.Zero, () => m_listener?.call("on_content_show", placement));
    }

    void later(TimeSpan wait, Action answer) => m_due.Add((Clock.UtcNow + wait + AdSettings.Delay, answer));

    /// <summary>The phone's frame: answers come due, in the order asked.</summary>
    public void update()
    {
        DateTime now = Clock.UtcNow;
        for (int i = 0; i < m_due.Count;)
        {
            if (m_due[i].Due > now)
            {
                i++;
                continue;
            }
            Action answer = m_due[i].Answer;
            m_due.RemoveAt(i);
            answer();
        }
    }
}
