using System.Text;
using System.Threading;

namespace CoinShover;

/// <summary>One HTTP request. It is started once, and ends in exactly one of its two events, on the main thread.</summary>
public sealed class HttpCallRequest()
{
    public const string DEFAULT_THREAD_NAME = "HttpCallRequest";

    public enum HttpMethods { GET, POST, HEAD, OPTIONS, PUT, DELETE, TRACE, CONNECT, PATCH }

    public enum HttpVersions { HttpV09, HttpV10, HttpV11 }

    public HttpCallRequest(string uri, HttpMethods method, string? thread_name = null) : this()
    {
        (UrlStr, HttpMethod) = (uri, method);
        if (!string.IsNullOrEmpty(thread_name))
            ThreadName = thread_name;
    }

    public HttpCallRequest(string uri, byte[]? data, HttpMethods method, string? thread_name = null)
        : this(uri, method, thread_name) => Data = data;

    public HttpCallRequest(string uri, string? data, HttpMethods method, string? thread_name = null)
        : this(uri, method, thread_name) => DataStr = data ?? "";

    public event Action<HttpCallResponse>? on_call_succeeded_event;
    public event Action<HttpCallResponse>? on_call_failed_event;

    public HttpMethods HttpMethod { get; set; }
    public string HttpMethodStr => $"{HttpMethod}";
    public HttpVersions HttpVersion { get; set; } = HttpVersions.HttpV11;

    public string HttpVersionStr =>
        HttpVersion switch { HttpVersions.HttpV09 => "HTTP/0.9", HttpVersions.HttpV10 => "HTTP/1.0", _ => "HTTP/1.1" };

    /// <summary>A label only.</summary>
    public string ThreadName { get; } = DEFAULT_THREAD_NAME;

    /// <summary>Anything but an absolute http or https address is ignored.</summary>
    public Uri? Url { get; set => field = value is { IsAbsoluteUri: true, Scheme: "http" or "https" } ? value : field; }

    /// <inheritdoc cref="Url"/>
    public string UrlStr
    {
        get => Url?.AbsoluteUri ?? "";
        set => Url = Uri.TryCreate(value, UriKind.Absolute, out Uri? url) ? url : null;
    }

    public byte[]? Data { get; set; }

    public string DataStr
    {
        get => Encoding.UTF8.GetString(Data ?? []);
        set => Data = string.IsNullOrEmpty(value) ? null : Encoding.UTF8.GetBytes(value);
    }

    /// <summary>Seconds. Starting sets it to the transfer's default, unless it was made negative, which means no limit.</summary>
    public int ConnectTimeout { get; set => field = field < 0 ? field : value; }

    /// <summary>By trimmed lower-case name. Only a POST sends them.</summary>
    public Dictionary<string, List<string>> Headers { get; } = [];

    public void add_header(string name, string value) => get_headers(name).Add(value.Trim());
    public void set_header(string name, string value) => Headers[header_key(name)] = [value.Trim()];
    public string get_header(string name) => get_headers(name).FirstOrDefault("");
    public string get_header_as_string(string name) => string.Join(", ", get_headers(name));

    public List<string> get_headers(string name)
    {
        Headers.TryAdd(header_key(name), []);
        return Headers[header_key(name)];
    }

    public Dictionary<string, string> consolidate_headers_for_json() =>
        Headers.ToDictionary(header => header.Key, header => string.Join(", ", header.Value));

    public string consolidate_headers_as_string() =>
        string.Concat(consolidate_headers_for_json().Select(header => $"{header.Key}:{header.Value}\n"));

    public bool connect()
    {
        WWWHttpCall transfer = new();
        ConnectTimeout = transfer.default_timeout();
        transfer.connect(this, new HttpCallResponse(this, transfer));
        return true;
    }

    /// <summary>Breaks the transfer off once set, for a caller that no longer waits for it; the request then ends as failed.</summary>
    public CancellationToken Abandoned { get; set; }

    public void invoke_on_call_succeeded(HttpCallResponse response) => on_call_succeeded_event?.Invoke(response);
    public void invoke_on_call_failed(HttpCallResponse response) => on_call_failed_event?.Invoke(response);

    static string header_key(string name) => name.Trim().ToLowerInvariant();
}
