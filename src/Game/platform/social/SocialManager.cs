/*
 * Forwards sign-in, sign-out and session renewal to the adapters of SocialAdapterConfig and turns
 * their answers into static events that carry the adapter's id. The handlers are attached in
 * initialize, so it has to run before a login or renewal whose result matters. No tally is kept
 * here: whether work is still under way is read from the adapters' IsAttemptingLogin and
 * IsRenewingSession flags. A single login or logout that is refused is answered through the same
 * events, with an error code.
 */
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>Signs the player in to the configured social services and out again. Results come through the events.</summary>
public sealed class SocialManager : Singleton<SocialManager>
{
    public const string SYSTEM_LOG_ID = "SocialManager";

    /// <summary>
    /// True while renew_all_session_tokens is still asking adapters. An adapter that answers within
    /// that loop would otherwise let the "all renewed" event out before the later adapters have
    /// begun.
    /// </summary>
    bool m_is_starting_renew_sessions;

    /// <summary>Raised each time that a login ends and no other is under way.</summary>
    public static event Action? on_all_logins_resolved_event;

    /// <summary>With the adapter's id: its login ended, or a request was refused.</summary>
    public static event Action<string, ErrorCode, string>? on_login_event;

    public static event Action<string, ErrorCode, string>? on_logout_event;
    public static event Action<string>? on_session_renewed_event;
    public static event Action? on_all_sessions_renewed_event;

    public bool IsEnabled { get; set; } = true;
    public bool IsInitialized { get; private set; }

    /// <summary>Every first attempt to log in has ended, one way or the other.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>
    /// Empty while disabled, which turns the loops below into no-ops without a check in each.
    /// </summary>
    IReadOnlyList<SocialAdapterBase> ActiveAdapters => IsEnabled ? SocialAdapterConfig.Instance.Adapters : [];

    public void initialize()
    {
        if (IsInitialized)
            return;
        foreach (SocialAdapterBase adapter in ActiveAdapters)
        {
            // The handlers go on before the adapter's own initialize, so that an answer given
            // during that call is not lost.
            adapter.OnLogoutCompleteEvent += (_, code, message) => on_logout_event?.Invoke(adapter.AdapterID, code, message);
            adapter.OnLoginCompleteEvent += on_login_complete;
            adapter.OnRenewSessionTokenEvent += on_session_renewed;
            adapter.initialize();
        }
        IsInitialized = true;
    }

    public SocialAdapterBase? get_adapter(string adapter_id) => SocialAdapterConfig.Instance.get_social_adapter(adapter_id);
    public bool is_logged_in(string adapter_id) => IsEnabled && get_adapter(adapter_id) is { IsLoggedIn: true };

    public void login(string adapter_id)
    {
        // A null refusal fails the pattern and also proves that the adapter exists, hence the "!"
        // below. Being disabled is tested first, so an unknown id then yields
        // ClientSystemDisabled, not ClientInvalidData.
        if (refusal(adapter_id, logging_in: true) is var (code, message))
            on_login_event?.Invoke(adapter_id, code, message);
        else
            get_adapter(adapter_id)!.login();
    }

    public void logout(string adapter_id)
    {
        if (refusal(adapter_id, logging_in: false) is var (code, message))
            on_logout_event?.Invoke(adapter_id, code, message);
        else
            get_adapter(adapter_id)!.logout();
    }

    public void login_all()
    {
        foreach (SocialAdapterBase adapter in ActiveAdapters)
            adapter.login();
        // With no adapters no login will ever complete, so the waiting listeners are released
        // here.
        if (ActiveAdapters.Count == 0)
            check_logins_resolved();
    }

    public void logout_all()
    {
        foreach (SocialAdapterBase adapter in ActiveAdapters.Where(adapter => adapter.IsLoggedIn))
            adapter.logout();
    }

    public void renew_all_session_tokens()
    {
        m_is_starting_renew_sessions = true;
        foreach (SocialAdapterBase adapter in ActiveAdapters)
            adapter.renew_session_token();
        m_is_starting_renew_sessions = false;
        // Covers the adapters that finished inside the loop, and the case of no adapters.
        check_sessions_renewed();
    }

    (ErrorCode Code, string Message)? refusal(string adapter_id, bool logging_in) => get_adapter(adapter_id) switch
    {
        _ when !IsEnabled => (ErrorCode.ClientSystemDisabled, "SocialManager is disabled."),
        null => (ErrorCode.ClientInvalidData, "Social adapter missing."),
        { IsLoggedIn: true } when logging_in => (ErrorCode.ClientInvalidCall, "Social already logged in."),
        { IsLoggedIn: false } when !logging_in => (ErrorCode.ClientInvalidCall, "Social already logged out."),
        _ => null,
    };

    void on_login_complete(SocialAdapterBase adapter, ErrorCode code, string message)
    {
        on_login_event?.Invoke(adapter.AdapterID, code, message);
        check_logins_resolved();
    }

    void on_session_renewed(SocialAdapterBase adapter)
    {
        if (m_is_starting_renew_sessions)
            return;
        on_session_renewed_event?.Invoke(adapter.AdapterID);
        check_sessions_renewed();
    }

    void check_logins_resolved()
    {
        // The adapter base clears its flag before it reports. With two logins under way, the first
        // to end stops here and the second gets past.
        if (ActiveAdapters.Any(adapter => adapter.IsAttemptingLogin))
            return;
        IsStarted = true;
        on_all_logins_resolved_event?.Invoke();
    }

    void check_sessions_renewed()
    {
        if (!ActiveAdapters.Any(adapter => adapter.IsRenewingSession))
            on_all_sessions_renewed_event?.Invoke();
    }
}
