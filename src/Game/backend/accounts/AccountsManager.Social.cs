namespace CoinShover;

// The backend takes a social token as proof only while it is fresh, so they are all renewed before they are sent again.
public sealed partial class AccountsManager
{
    /// <summary>What follows once every social adapter has renewed its token.</summary>
    public enum SessionRenewAction { None, Login, ValidateSocial }

    static SessionRenewAction s_on_session_renew_action;
    static BMAccount? s_on_session_renew_account;

    /// <summary>Acts on a finished renewal in the thread that reports it, rather than in the next frame.</summary>
    public bool IsSyncMode { get; set; }

    /// <summary>Ignored while another social renewal is pending.</summary>
    public static void renew_social_tokens_then_login(BMAccount account) =>
        renew_social_tokens(SessionRenewAction.Login, account);

    /// <summary>Ignored while another social renewal is pending.</summary>
    public static void renew_session_tokens_then_validate_social(BMAccount account) =>
        renew_social_tokens(SessionRenewAction.ValidateSocial, account);

    static void renew_social_tokens(SessionRenewAction then, BMAccount account)
    {
        if (s_on_session_renew_action != SessionRenewAction.None)
            return;
        (s_on_session_renew_action, s_on_session_renew_account) = (then, account);
        SocialManager.Instance.renew_all_session_tokens();
    }

    void start_social_manager()
    {
        SocialManager.on_all_logins_resolved_event += login_if_no_session_token;
        SocialManager.on_all_sessions_renewed_event += on_all_social_sessions_renewed_listener;
        SocialManager.on_session_renewed_event += on_social_session_renewed_listener;
        SocialManager.Instance.initialize();
    }

    static void on_social_session_renewed_listener(string adapter_id)
    {
        if (SocialManager.Instance.get_adapter(adapter_id) is { } adapter)
            MainThreadDispatcher.call_on_main(
                () => s_on_session_renew_account?.update_social_token(adapter_id, adapter.SessionToken));
    }

    void on_all_social_sessions_renewed_listener()
    {
        if (IsSyncMode)
            on_social_sessions_renewed_action();
        else
            MainThreadDispatcher.call_on_main(on_social_sessions_renewed_action);
    }

    static void on_social_sessions_renewed_action()
    {
        (SessionRenewAction action, s_on_session_renew_action) = (s_on_session_renew_action, SessionRenewAction.None);
        if (s_on_session_renew_account is not { } account)
            return;
        if (action == SessionRenewAction.Login)
            BMAccountLogin.Instance.login_bm_account(account);
        else if (action == SessionRenewAction.ValidateSocial)
            BMAccountSocialLink.Instance.validate_all_social_accounts(account);
    }
}
