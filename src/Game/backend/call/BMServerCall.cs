using System.Globalization;
using System.Text;
using System.Threading;
using CoinShover.Protocol;
using static CoinShover.Protocol.Wire;

namespace CoinShover;

/// <summary>
/// One request to the backend: plain JSON with a salted hash in the query, or an encrypted envelope signed in a header.
/// It is used once, throws nothing and retries nothing. Sending changes the caller's two dictionaries in place.
/// </summary>
public sealed partial class BMServerCall(
    string? server_url,
    Dictionary<string, object?>? query_params,
    Dictionary<string, object?>? server_data,
    bool encrypt_data = false,
    int system_version = BMServerCall.SYSTEM_VERSION,
    string? secure_call_nonce = null)
{
    public const int SYSTEM_VERSION = 2;

    /// <summary>
    /// Real seconds that an encrypted call waits for a renewal of the token, and between its looks: a dialog that stops the
    /// game's clock must not hold calls back.
    /// </summary>
    const float MAX_SESSION_RENEWED_DELAY = 10, SESSION_RENEW_DELAY_CHECK_TIME = 1;

    readonly string m_base_server_url = string.IsNullOrEmpty(server_url) ? Deployment.DEFAULT_BACKEND_URL : server_url;
    readonly Dictionary<string, object?> m_query_params = query_params ?? [];
    readonly Dictionary<string, object?> m_server_data = server_data ?? [];

    /// <summary>Raised exactly once, with "success", "code", "msg" and, on success, "data" and perhaps "server_time".</summary>
    public event Action<BMServerCall, Dictionary<string, object?>>? on_call_finished_event;

    /// <summary>The token of every encrypted call; the account keeps it current.</summary>
    public static string SessionToken { get; set; } = "";

    public static bool SessionTokenRenewPending { get; set; }

    /// <summary>The sender ends the call itself after its own time-out, so the transfer is given no limit of its own.</summary>
    public bool SenderTimesOut { get; init; }

    /// <summary>Stands in for the session token in a secure call; otherwise empty.</summary>
    public string SecureCallNonce { get; } = secure_call_nonce ?? "";

    public string Action => m_server_data.GetValueOrDefault(KEY_ACTION) as string ?? "Unknown";

    /// <summary>The action's family: its first segment, or the first two of a debug action.</summary>
    public string Source => Action.Split('/') switch
    {
        [var first, var second, ..] when first.Equals("debug", StringComparison.OrdinalIgnoreCase) => $"{first}/{second}",
        var segments => segments[0],
    };

    /// <summary>Real seconds since the start of the game.</summary>
    public double SendTime { get; private set; }

    bool IsSecure => SecureCallNonce.Length > 0;

    /// <summary>Breaks off the transfer in flight.</summary>
    Action? m_break_off;

    bool m_is_abandoned;

    /// <summary>
    /// For a sender that has given up: the transfer is broken off, or never begins if the call still waits for a token.
    /// The call then ends as failed.
    /// </summary>
    public void abandon()
    {
        m_is_abandoned = true;
        m_break_off?.Invoke();
    }

    public void connect()
    {
        if (m_is_abandoned)
        {
            fail(ErrorCode.ClientTimedOut, "The sender no longer waits for this call.");
            return;
        }
        SendTime = Time.RealtimeSinceStartup;
        if (SessionTokenRenewPending && encrypt_data && !IsSecure)
        {
            RoutineManager.Instance.start_routine(session_token_pending_delay_routine());
            return;
        }

        add_standard_fields();
        log_send();
        if (encrypt_data && string.IsNullOrEmpty(SessionToken))
        {
            fail_without_token();
            return;
        }

        HttpCallRequest request = new() { HttpMethod = HttpCallRequest.HttpMethods.POST };
        if (SenderTimesOut)
            request.ConnectTimeout = -1;
        if (encrypt_data)
            write_encrypted_body(request);
        else
            write_plain_body(request);
        request.UrlStr = $"{m_base_server_url}?{build_query_params()}";
        request.set_header("Accept", JSON_CONTENT_TYPE);
        CancellationTokenSource abandon = new();
        request.Abandoned = abandon.Token;
        m_break_off = abandon.Cancel;
        void ended()
        {
            m_break_off = null;
            abandon.Dispose();
        }
        request.on_call_succeeded_event += response =>
        {
            ended();
            server_call_succeeded(response);
        };
        request.on_call_failed_event += response =>
        {
            ended();
            fail((ErrorCode)response.ErrorCode, response.ErrorStr);
        };
        request.connect();
    }

    /// <summary>Every parameter, the first too, follows an ampersand; nothing is escaped.</summary>
    internal string build_query_params() =>
        string.Concat(m_query_params.Keys.Select(name => $"&{name}={m_query_params.text_form_at(name)}"));

    IEnumerator session_token_pending_delay_routine()
    {
        WaitForRealSeconds pause = new(SESSION_RENEW_DELAY_CHECK_TIME);
        const float MAX_LOOKS = MAX_SESSION_RENEWED_DELAY / SESSION_RENEW_DELAY_CHECK_TIME;
        for (int looks = 0; SessionTokenRenewPending && looks < MAX_LOOKS; looks++)
            yield return pause;

        if (SessionTokenRenewPending || string.IsNullOrEmpty(SessionToken))
            fail_without_token();
        else
            connect();
    }

    void fail_without_token() => fail(ErrorCode.InvalidSessionToken, "Session token is empty.");

    void add_standard_fields()
    {
        m_query_params[system_version == SYSTEM_VERSION ? KEY_APP_ID : "appid"] = AppIDs.InternalCrossPromotionID;
        if (IsSecure && !string.IsNullOrEmpty(AppIDs.AppGroupID))
            m_query_params[KEY_APP_GROUP_ID] = AppIDs.AppGroupID;
        m_query_params[KEY_NONCE] =
            CryptoUtilities.bm_md5($"{UserIDs.VendorID}{DateTimeUtilities.get_epoch_utc_timestamp_double()}");
        m_query_params[KEY_REVISION] = AppInfo.Instance.ReleaseNumber;

        // The key of an earlier call with the same parameters must not be signed into this one.
        m_query_params.Remove(KEY_HASH);
        m_server_data.TryAdd(KEY_DEVICE_TIME, NetworkTime.ProjectedDate.ToString(DATE_FORMAT, CultureInfo.InvariantCulture));
    }

    void write_encrypted_body(HttpCallRequest request)
    {
        if (!IsSecure)
            m_server_data.Remove(KEY_SESSION_TOKEN);
        request.Data = DataEncryptor.encrypt_data_with_server_public_key(Encoding.UTF8.GetBytes(Json.encode(m_server_data)));
        byte[] signature = MessageAuth.sign(request.Data, MessageAuth.SigningKey, signature_only: true);
        CallAuthorization authorization = new(IsSecure ? SecureCallNonce : SessionToken, signature);
        request.set_header(CallAuthorization.HEADER, authorization.to_header());
        request.set_header("Content-Type", ENVELOPE_CONTENT_TYPE);
        request.set_header(CallAuthorization.INSTALL_ID_HEADER, UserIDs.InstallID);
    }

    void write_plain_body(HttpCallRequest request)
    {
        string body = Json.encode(m_server_data);
        request.DataStr = body;
        request.set_header("Content-Type", JSON_CONTENT_TYPE);
        m_query_params[KEY_HASH] = PlainSignature.of_request(
            CryptoUtilities.generate_crypt_salt(), m_server_data.Keys, body,
            m_query_params.Keys.Select(name => m_query_params.text_form_at(name) ?? ""));
    }
}
