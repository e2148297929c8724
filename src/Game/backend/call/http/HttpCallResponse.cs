using System.Text;

namespace CoinShover;

/// <summary>What came back for an <see cref="HttpCallRequest"/>, or why nothing did.</summary>
public sealed partial class HttpCallResponse(HttpCallRequest? request = null, INativeHttpCall? transfer = null)
{
    public enum NetworkErrors { NoError, ParameterError, ExceptionThrown, UnknownError, NativeError, AndroidPlugin }

    public HttpCallRequest? Request => request;
    public byte[]? Data { get; set; }
    public string DataStr => Encoding.UTF8.GetString(Data ?? []);

    /// <summary>Every success is reported as 200.</summary>
    public HttpStatus StatusCode { get; set; }

    public NetworkErrors ErrorCode { get; set; }
    public string ErrorStr { get; set; } = "";
    public Dictionary<string, string> Headers { get; private set; } = [];

    /// <summary>The complaint about a status of 404 or more, else null.</summary>
    internal string? StatusFailure =>
        StatusCode >= HttpStatus.NotFound ? $"Server returned a failed status code of: {StatusCode}" : null;

    public string get_header_value(string name) => Headers.GetValueOrDefault(name, "");
    public void set_headers(Dictionary<string, string>? headers) => Headers = headers ?? [];

    public void native_succeeded()
    {
        transfer?.complete(this);
        request?.invoke_on_call_succeeded(this);
    }

    public void native_failed()
    {
        transfer?.complete_with_error(this);
        request?.invoke_on_call_failed(this);
    }
}
