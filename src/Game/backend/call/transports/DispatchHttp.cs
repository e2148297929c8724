using static CoinShover.HttpCallRequest;

namespace CoinShover;

/// <summary>
/// Makes one plain web request for each send. The contents hold "method" (POST by default) and a POST's "body"; for GET and
/// HEAD the rest is the query. Text controls are headers. The result holds "code", "msg" and, on success, "data" and "header".
/// </summary>
public sealed class DispatchHttp : Dispatch
{
    public const string KEY_METHOD = "method", KEY_BODY = "body", KEY_HEADER = "header";

    public override IReadOnlyList<string> URISchemes { get; } = ["http", "https"];
    public string ServerUrl { get; private init; } = "";

    public override Dispatch? clone_and_connect(Uri uri, string network_name) => URISchemes.Contains(uri.Scheme)
        ? new DispatchHttp { ServerUrl = uri.AbsoluteUri, NetworkName = network_name.ToLowerInvariant() }
        : null;

    public override bool is_connected() => ServerUrl.Length > 0;

    /// <summary>Web requests have no channels.</summary>
    public override void send(Dictionary<string, object?> data, string? channel) { }

    public override void send(Dictionary<string, object?> data, Action<Dictionary<string, object?>> callback)
    {
        HttpCallRequest request = data.text_at(KEY_METHOD) switch
        {
            "" or "POST" => new(ServerUrl, data.text_at(KEY_BODY), HttpMethods.POST),
            "GET" => new(url_with_query(data), HttpMethods.GET),
            "HEAD" => new(url_with_query(data), HttpMethods.HEAD),
            _ => new(),
        };
        foreach ((string name, object? value) in m_controls)
            if (value is string text)
                request.set_header(name, text);

        request.on_call_succeeded_event += response =>
            callback(new(CallResult.success(response.Data)) { [KEY_HEADER] = response.Headers });
        request.on_call_failed_event += response => callback(response.StatusFailure is { } complaint
            ? CallResult.failure((int)response.StatusCode, complaint)
            : CallResult.failure((int)response.ErrorCode, response.ErrorStr));
        request.connect();
    }

    string url_with_query(Dictionary<string, object?> data) => $"{ServerUrl}?" + string.Concat(data.Keys
        .Where(name => name is not (KEY_METHOD or KEY_BODY))
        .Select(name => $"&{Uri.EscapeDataString(name)}={Uri.EscapeDataString(data.text_form_at(name) ?? "")}"));
}
