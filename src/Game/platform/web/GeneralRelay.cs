using System.Text.RegularExpressions;
using static CoinShover.Protocol.Wire;

namespace CoinShover;

/// <summary>One plain web call, outside the backend's protocol: no action, signing or encryption. It can be sent again.</summary>
public sealed partial class GeneralRelay
{
    Dispatch? m_dispatch;

    public enum ErrorCode
    {
        None,
        CallFailed,
    }

    /// <summary>Raised exactly once for each call.</summary>
    public event Action<GeneralRelay>? on_call_finished_event;

    /// <summary>For the caller to tell its calls apart.</summary>
    public string? SourceIdentifier { get; set; }

    public byte[]? ResponseData { get; private set; }
    public Dictionary<string, string> ResponseHeader { get; private set; } = [];

    /// <summary>An <see cref="ErrorCode"/>, the transport's code, or the HTTP status of a refusal.</summary>
    public int ResponseErrorCode { get; private set; }

    public string ResponseErrorMessage { get; private set; } = "";

    [GeneratedRegex("[a-zA-Z_]+://")]
    private static partial Regex SchemePrefix { get; }

    /// <summary>The first call's address, and all headers, stay for later calls.</summary>
    /// <param name="url_key_or_url">An address, or the name of a system in the URL table.</param>
    /// <param name="call_params">"method" (POST by default), "body" for a POST, and any query parameters.</param>
    public void send(
        string url_key_or_url, Dictionary<string, object?> call_params, Dictionary<string, string>? header_params = null)
    {
        (ResponseErrorCode, ResponseErrorMessage) = ((int)ErrorCode.None, "");
        m_dispatch ??= Dispatch.connect(
            SchemePrefix.IsMatch(url_key_or_url) ? url_key_or_url : NetworkEnvironmentManager.get_current_url(url_key_or_url));
        if (m_dispatch is null)
        {
            on_response(CallResult.failure((int)ErrorCode.CallFailed, "send: Failed to create Dispatch connection!"));
            return;
        }

        foreach (var (name, value) in header_params ?? [])
            m_dispatch.set_control(name, value);
        m_dispatch.send(call_params, on_response);
    }

    void on_response(Dictionary<string, object?> response)
    {
        ResponseData = response.GetValueOrDefault(KEY_DATA) as byte[];
        ResponseHeader = response.GetValueOrDefault(DispatchHttp.KEY_HEADER) as Dictionary<string, string> ?? [];
        if (CallResult.code_of(response) is { } code)
            (ResponseErrorCode, ResponseErrorMessage) = (code, CallResult.message_of(response));
        on_call_finished_event?.Invoke(this);
    }
}
