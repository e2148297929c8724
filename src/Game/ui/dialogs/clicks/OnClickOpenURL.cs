namespace CoinShover;

/// <summary>Opens a page in the browser. Coming back from it counts as a new session.</summary>
public sealed class OnClickOpenURL : OnClickBase
{
    public enum URLType { Other, PrivacyPolicy, TermsOfService }

    [EditorField] internal URLType m_url_type = URLType.PrivacyPolicy;
    [EditorField] internal string m_other_url = "";

    public void on_click()
    {
        if (!StatusMessage.require_connection())
            return;
        SessionManager.set_start_new_session_on_resume(true);
        string url = m_url_type switch
        {
            URLType.PrivacyPolicy => URLData.PrivacyPolicyURL,
            URLType.TermsOfService => URLData.TermsOfServiceURL,
            _ => m_other_url,
        };
        if (url.Length > 0)
            Application.open_url(url);
    }
}
