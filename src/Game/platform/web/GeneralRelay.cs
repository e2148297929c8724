using System.Net.Http;

namespace CoinShover;

/// <summary>One plain web call, outside the backend's protocol: no action, signing or encryption. It can be sent again.</summary>
// TODO(backend): send through Dispatch.connect (headers as controls), and look a text without a scheme up with NetworkEnvironmentManager.get_current_url.
public sealed class GeneralRelay
{
    /// <summary>Statuses up to this one count as an answer.</summary>
    const int LAST_ACCEPTED_STATUS = 403;

    readonly Dictionary<string, string> m_headers = [];
    Uri? m_address;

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

    /// <summary>An <see cref="ErrorCode"/>, or the HTTP status of a refusal.</summary>
    public int ResponseErrorCode { get; private set; }

    public string ResponseErrorMessage { get; private set; } = "";

    /// <summary>The first call's address, and all headers, stay for later calls.</summary>
    /// <param name="call_params">"method" (POST by default), "body" for a POST, and any query parameters.</param>
    public void send(
        string url_key_or_url, Dictionary<string, object?> call_params, Dictionary<string, string>? header_params = null)
    {
        if (m_address is null && Uri.TryCreate(url_key_or_url, UriKind.Absolute, out var url) && url.Scheme is "http" or "https")
            m_address = url;
        if (m_address is null)
        {
            finish((int)ErrorCode.CallFailed, "send: Failed to create Dispatch connection!");
            return;
        }

        foreach (var (name, value) in header_params ?? [])
            m_headers[name] = value;
        Http.send(make_request(m_address, call_params), on_answer);
    }

    HttpRequestMessage make_request(Uri address, Dictionary<string, object?> call_params)
    {
        var method = call_params.GetValueOrDefault("method") is string { Length: > 0 } word ? new(word) : HttpMethod.Post;
        var query = call_params.Where(entry => entry.Key is not ("method" or "body"))
            .Select(entry => $"&{Uri.EscapeDataString(entry.Key)}={Uri.EscapeDataString($"{entry.Value}")}");
        var request = method == HttpMethod.Post
            ? new HttpRequestMessage(method, address) { Content = new StringContent($"{call_params.GetValueOrDefault("body")}") }
            : new HttpRequestMessage(method, $"{address}?{string.Concat(query)}");

        foreach (var (name, value) in m_headers)
            request.Headers.TryAddWithoutValidation(name, value);
        return request;
    }

    void on_answer(HttpAnswer answer)
    {
        if (answer.Error is not null)
            finish((int)ErrorCode.CallFailed, answer.Error);
        else if (answer.Status > LAST_ACCEPTED_STATUS)
            finish(answer.Status, $"Server returned a failed status code of: {answer.Status}");
        else
            finish((int)ErrorCode.None, "", answer);
    }

    void finish(int code, string message, HttpAnswer? answer = null)
    {
        (ResponseErrorCode, ResponseErrorMessage) = (code, message);
        (ResponseData, ResponseHeader) = (answer?.Body, answer?.Headers ?? []);
        on_call_finished_event?.Invoke(this);
    }
}
