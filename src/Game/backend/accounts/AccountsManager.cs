using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>
/// The device's account, as the rest of the game sees it. Once the social sign-ins have resolved it creates the account or
/// logs it in, exchanges keys and starts the session; a stored token skips all three.
/// </summary>
public sealed partial class AccountsManager : Singleton<AccountsManager>
{
    public const string SYSTEM_LOG_ID = "AccountsManager";
    public const string URL_ID = "AccountsManager";
    public const string EMS_IDENTIFIER = "AcctMgr";

    /// <summary>Raised after every session start, even a failed one, and so again after each token recovery.</summary>
    public static event Action<BMAccount>? on_login_complete_event;

    /// <summary>A create, a login or a key exchange failed.</summary>
    public static event Action<ErrorCode, string>? on_login_failed_event;

    /// <summary>An account check failed; the list may be empty.</summary>
    public static event Action<List<BMAccount>>? on_credential_choice_needed;

    public static event Action? on_logout_event;

    /// <summary>Carries whether the name is free, and a suggestion when it is taken.</summary>
    public static event Action<bool, string>? on_username_is_available_event;

    /// <summary>Carries the display name as it is afterwards: the old one after a failure.</summary>
    public static event Action<ErrorCode, string>? on_display_name_changed_event;

    public bool IsInitialized { get; set; }

    /// <summary>A blank account until <see cref="initialize"/>.</summary>
    public BMAccount AccountMain { get; private set; } = new();

    bool m_has_registered_again;

    public BMAccount Account => AccountMain;
    public bool IsLoggedIn => AccountMain.IsLoggedIn;
    public string BMID => AccountMain.BMID;
    public string BMSessionToken => AccountMain.SessionToken;
    public string BMDisplayName => AccountMain.BMDisplayName;
    public string BMUsername => AccountMain.BMUsername;
    public string BMPasswordHash => AccountMain.BMPasswordHash;

    public void initialize()
    {
        if (IsInitialized)
            return;
        subscribe_to_services();
        AccountMain = BMAccount.Instance;
        AccountMain.SaveToPrefs = true;
        AccountMain.load();
        start_social_manager();
        StatusReport.subscribe(on_request_status_listener);
        IsInitialized = true;
    }

    public void login_if_no_session_token()
    {
        if (BMSessionToken == "")
            login_with_credentials(AccountMain);
        else
            on_login_complete_event?.Invoke(AccountMain);
    }

    /// <summary>Logs the account in, or creates it when the backend has not given it an id yet.</summary>
    public void login_with_credentials(BMAccount account)
    {
        if (account.BMID != "")
        {
            BMAccountLogin.Instance.login_bm_account(account);
            return;
        }
        if (account.BMUsername == "")
            account.BMUsername = UserIDs.get_user_id(UserIDType.PlayerID);
        if (account.BMPasswordHash == "")
            account.BMPasswordHash = BMAccount.generate_password_hash(account.BMUsername);
        account.link_adapters(SocialAdapterConfig.Instance.Adapters);
        BMAccountLogin.Instance.create_bm_account(account);
    }

    public void logout() => BMAccountLogout.Instance.logout_bm_account(AccountMain);
    public void renew_token() => BMAccountSessions.Instance.renew_token(AccountMain);
    public void set_display_name(string? display_name) => BMAccountSettings.Instance.set_display_name(AccountMain, display_name);
    public void check_if_username_is_available(string? username) =>
        BMAccountSettings.Instance.check_username(AccountMain, username);

    void subscribe_to_services()
    {
        BMAccountLogin.on_bm_account_login_event += on_account_login_listener;
        BMAccountLogin.on_bm_account_create_event += on_account_create_listener;
        BMAccountLogin.on_create_user_exists_fail_event += renew_social_tokens_then_login;
        BMAccountLogout.on_bm_account_logout_event += (_, _, _) => on_logout_event?.Invoke();

        // In this order, so that the account is stored before its session starts.
        BMAccountSessions.on_cypher_keys_sent_event += on_cypher_keys_sent_listener;
        BMAccountSessions.on_cypher_keys_sent_event += BMAccountSessions.Instance.start_session_chain_listener;
        BMAccountSessions.on_session_started_event += on_session_started_listener;

        BMAccountSettings.on_account_exists_event +=
            (code, _, suggested) => on_username_is_available_event?.Invoke(code == ErrorCode.None, suggested);
        BMAccountSettings.on_display_name_change_event += (code, name) => on_display_name_changed_event?.Invoke(code, name);
        BMAccountSettings.on_accounts_check_event += on_perform_account_check_listener;
        BMAccountSocialLink.on_account_link_event += BMAccountSocialLink.Instance.validate_all_social_accounts_listener;
        NetworkEnvironmentManager.on_network_environment_change_pending_event += on_network_environment_change_listener;
    }

    /// <summary>
    /// A backend that no longer knows the account (its data lost, say) gets it registered again under the game's own
    /// identity, once in a run: the same name, password and player id, so that nothing of the player's changes.
    /// </summary>
    void on_account_login_listener(ErrorCode code, string message, BMAccount account)
    {
        if (code == ErrorCode.ServerUserDoesntExist && !m_has_registered_again && account is { BMUsername.Length: > 0, BMPasswordHash.Length: > 0 })
        {
            m_has_registered_again = true;
            Log.warning($"AccountsManager: the backend does not know account {account.BMID}; it is registered again.");
            account.BMID = "";
            login_with_credentials(account);
            return;
        }
        report_any_failure(code, message);
    }

    static void report_any_failure(ErrorCode code, string message)
    {
        if (code != ErrorCode.None)
            on_login_failed_event?.Invoke(code, message);
    }

    static void on_account_create_listener(ErrorCode code, string message, BMAccount account)
    {
        if (code == ErrorCode.None)
            account.save_if_kept();
        else
            on_login_failed_event?.Invoke(code, message);
    }

    void on_cypher_keys_sent_listener(ErrorCode code, string message, BMAccount account)
    {
        report_any_failure(code, message);
        AccountMain.set(account);
        AccountMain.save_if_kept();
    }

    static void on_session_started_listener(ErrorCode code, string message, BMAccount account)
    {
        if (code != ErrorCode.None)
            renew_session_tokens_then_validate_social(account);
        on_login_complete_event?.Invoke(account);
    }

    void on_perform_account_check_listener(ErrorCode code, string message, List<BMAccount> accounts)
    {
        if (code == ErrorCode.None)
            login_with_credentials(AccountMain);
        else
            on_credential_choice_needed?.Invoke(accounts);
    }

    void on_network_environment_change_listener(NetworkEnvironmentManager.EnvironmentType target_environment)
    {
        logout();
        AccountMain.clear_login_credentials();
    }

    // The report leaves the device with feedback, so it says only whether there is a token.
    void on_request_status_listener(out string system, out string subsystem, out string status, out List<FileInfo>? files)
    {
        (system, subsystem, files) = (StatusReport.REPORTING_SYSTEM_NAME_PLINTH, SYSTEM_LOG_ID, null);
        status = $"\tIsLoggedIn {IsLoggedIn}\n\tBMSessionToken {BMSessionToken != ""}\n\tBMDisplayName {BMDisplayName}\n";
    }
}
