using System.Text.Json;
using System.Threading.Tasks;

namespace CoinShover.Phone;

/// <summary>
/// The premium wall's plugin, simulated: it shows the offer wall of premium currency and calls back, from a worker thread,
/// when the wall is shown, left or cannot be shown. Each callback carries the details JSON with the provider's name and
/// the placement. Offline, or with "ad_nofill" naming it, a show fails.
/// </summary>
public sealed class FyberOfferwallPlugin(Display display, NetworkStatePlugin network)
{
    public const string CLASS_NAME = "com.brightmoor.BMFyberOfferwallAndroid";
    public const string NETWORK = "FyberOfferwall";
    const string LABEL = "Fyber";
    const int SOURCE = 10;

    PluginProxy? m_callback;
    Task m_chain = Task.CompletedTask;
    string? m_user_id;

    public bool IsInitialized { get; private set; }
    public bool IsShowing { get; private set; }
    public string UserId => m_user_id ?? "";

#pragma warning disable IDE1006 // the names that the game's bridge calls
    public object instance() => this;
#pragma warning restore IDE1006

    public void set_gdpr_consent(bool does_consent) { }
    public void enable_logging() { }
    public void set_user_id(string? user_id) => m_user_id = user_id;

    public void initialize(string? app_key, string? user_id, string? security_token, PluginProxy callback)
    {
        (m_user_id, m_callback) = (user_id, callback);
        IsInitialized = !string.IsNullOrEmpty(app_key) && !string.IsNullOrEmpty(security_token);
    }

    public void show_offerwall(string? placement_alias, string? placement_id)
    {
        Dictionary<string, string> details = new()
        {
            ["BM_PROVIDER_NAME"] = NETWORK,
            ["BM_PLACEMENT_ALIAS"] = placement_alias ?? "",
            ["BM_PLACEMENT_ID"] = placement_id ?? "",
        };
        string? error = !IsInitialized ? "The offer wall was not initialised."
            : !network.IsConnected ? "The network could not be reached."
            : AdSettings.has_no_fill(NETWORK) ? "No offers are available." : null;
        if (error is not null)
        {
            details["ERROR_CODE_BM"] = "ERROR_BM_SDK_REPORTED_ERROR";
            details["ERROR_CODE_SDK"] = "1";
            details["SDK_ERROR_MESSAGE"] = error;
            call_back("offerwall_failed_to_load_callback", details);
            return;
        }
        IsShowing = true;
        OfferWallSheet.show(display, LABEL, SOURCE, Handset.PremiumCurrency, [3, 8, 20], () => m_user_id, () =>
        {
            IsShowing = false;
            call_back("offerwall_dismissed_callback", details);
        });
        call_back("offerwall_displayed_callback", details);
    }

    /// <summary>From a worker thread, in the order asked, as the plugin's own thread would.</summary>
    void call_back(string method, Dictionary<string, string> details)
    {
        if (m_callback is not { } callback)
            return;
        string json = JsonSerializer.Serialize(details);
        m_chain = m_chain.ContinueWith(_ => callback.call(method, json), TaskScheduler.Default);
        MainThread.when_done(m_chain, _ => { });
    }
}
