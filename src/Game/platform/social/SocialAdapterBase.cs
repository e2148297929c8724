namespace CoinShover;

/// <summary>One service that the player can sign in to, as the account system sees it.</summary>
public abstract class SocialAdapterBase : Asset
{
    public event Action<SocialAdapterBase, BMServerCall.ErrorCode, string>? OnLoginCompleteEvent;
    public event Action<SocialAdapterBase, BMServerCall.ErrorCode, string>? OnLogoutCompleteEvent;
    public event Action<SocialAdapterBase>? OnRenewSessionTokenEvent;

    public virtual string AdapterID => "";

    /// <summary>What the backend calls this service.</summary>
    public virtual string BMServerKey => "";

    public virtual bool IsLoggedIn => false;
    public virtual string Username => "";
    public virtual string UserID => "";
    public virtual string DisplayName => "";
    public virtual string SessionToken => "";
    public bool IsAttemptingLogin { get; protected set; }
    public bool IsRenewingSession { get; protected set; }

    public abstract void initialize();
    public abstract void login();
    public abstract void logout();
    public abstract void renew_session_token();

    /// <summary>What proves this identity to the backend; empty while there is nothing to prove.</summary>
    public Dictionary<string, object?> form_social_account_info_dict() =>
        UserID == "" || SessionToken == ""
            ? []
            : new() { [$"{BMServerKey}_id"] = UserID, [$"{BMServerKey}_session_token"] = SessionToken };

    /// <summary>Ends the attempt, on the main thread.</summary>
    protected void report_login(BMServerCall.ErrorCode code = BMServerCall.ErrorCode.None, string message = "") =>
        MainThreadDispatcher.call_on_main(() =>
        {
            IsAttemptingLogin = false;
            OnLoginCompleteEvent?.Invoke(this, code, message);
        });

    protected void report_logout() => OnLogoutCompleteEvent?.Invoke(this, BMServerCall.ErrorCode.None, "");

    protected void report_renewal()
    {
        IsRenewingSession = false;
        OnRenewSessionTokenEvent?.Invoke(this);
    }
}
