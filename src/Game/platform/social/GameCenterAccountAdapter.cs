/*
 * Passes sign-in calls to BMGameCenterManager and turns its events into the reports of the base
 * class. initialize subscribes to those events and has to come before login or logout, or their
 * outcome would go unreported. Identity and token are read from the manager on each access, so
 * nothing is cached here.
 */
namespace CoinShover;

/// <summary>Signs in to Game Center. Anywhere but on iOS the attempt fails at once.</summary>
public sealed class GameCenterAccountAdapter : SocialAdapterBase
{
    public const string ADAPTER_ID = "GameCenter";
    public const string SERVER_KEY = "gamecenter";

    bool m_is_initialized;

    public override string AdapterID => ADAPTER_ID;
    public override string BMServerKey => SERVER_KEY;
    public override bool IsLoggedIn => BMGameCenterManager.IsLoggedIn;
    public override string UserID => BMGameCenterManager.UserID;
    public override string DisplayName => BMGameCenterManager.UserName;
    public override string SessionToken => BMGameCenterManager.SessionToken;

    public override void initialize()
    {
        // A second pass would subscribe the handlers again, and each login would then be reported
        // twice.
        if (m_is_initialized)
            return;
        (m_is_initialized, IsAttemptingLogin) = (true, false);
        BMGameCenterManager.on_login_complete_event += () => report_login();
        BMGameCenterManager.on_login_failed_event += on_login_failed;
        BMGameCenterManager.on_logout_complete_event += report_logout;
        // Signing in is left to login.
        BMGameCenterManager.initialize(automatic_signin: false);
    }

    public override void login()
    {
        IsAttemptingLogin = true;
        // With a player already signed in, success is reported at once without asking the manager
        // again.
        if (IsLoggedIn)
            report_login();
        else
            BMGameCenterManager.login();
    }

    public override void logout()
    {
        // Reports a logout even when nobody is signed in, so the caller gets its answer either
        // way.
        if (IsLoggedIn)
            BMGameCenterManager.logout();
        else
            report_logout();
    }

    /// <summary>Game Center's token needs no renewal.</summary>
    public override void renew_session_token() => report_renewal();

    void on_login_failed()
    {
        // The platform picks the error: a real failure on iOS, a login that is not allowed
        // elsewhere.
        if (Platforms.IsiOS)
            report_login(BMServerCall.ErrorCode.ClientSocialLoginFailed, "GameCenter login failed");
        else
            report_login(BMServerCall.ErrorCode.ClientNotAllowed, "GameCenter only supported on iOS");
    }
}
