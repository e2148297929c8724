/*
 * Turns an HttpCallRequest into a message for the Http client, and the answer into one of the
 * request's two outcomes. The connect method builds and sends the message; on_answer stores the
 * answer, then calls native_succeeded or native_failed on the response. The response calls back
 * into complete or complete_with_error, which read m_answer and m_error, so those must be set
 * first. An instance holds one answer, so it serves one request at a time.
 */
using System.Net.Http;
using static CoinShover.HttpCallRequest;
using static CoinShover.HttpCallResponse;

namespace CoinShover;

/// <summary>The transfer through the engine's HTTP client. An error status counts as a failure, as does a time-out.</summary>
public sealed class WWWHttpCall : INativeHttpCall
{
    public const int DEFAULT_TIMEOUT = 10;

    HttpAnswer? m_answer;
    string m_error = "";

    public int default_timeout() => DEFAULT_TIMEOUT;
    public void remove_native_call() => m_answer = null;

    public void connect(HttpCallRequest? request, HttpCallResponse response)
    {
        if (request is null)
            fail(response, "Request object passed was null");
        else if (make_message(request) is not { } message)
            fail(response, "Failed to create the www object");
        else
            Http.send(message, on_answer, request.ConnectTimeout < 0 ? null : TimeSpan.FromSeconds(request.ConnectTimeout),
                request.Abandoned);

        void on_answer(HttpAnswer answer)
        {
            m_answer = answer;
            if (answer.Error is not null || answer.Status >= (int)HttpStatus.BadRequest)
            {
                fail(response, $"{answer.Error ?? $"HTTP status {answer.Status}"} for url: {request.UrlStr}");
                return;
            }
            response.set_headers(answer.Headers);
            response.native_succeeded();
        }
    }

    public void complete(HttpCallResponse response) => (response.Data, response.StatusCode) = (m_answer?.Body, HttpStatus.OK);

    public void complete_with_error(HttpCallResponse response)
    {
        // Failures before sending have no answer, and a number outside HttpStatus is not copied;
        // StatusCode then keeps the value it had.
        if (m_answer is not null && Enum.IsDefined((HttpStatus)m_answer.Status))
            response.StatusCode = (HttpStatus)m_answer.Status;
        (response.ErrorCode, response.ErrorStr) = (NetworkErrors.ExceptionThrown, m_error);
    }

    void fail(HttpCallResponse response, string error)
    {
        m_error = error;
        response.native_failed();
    }

    static HttpRequestMessage? make_message(HttpCallRequest request)
    {
        if (request.Url is null || request.HttpMethod is not (HttpMethods.GET or HttpMethods.HEAD or HttpMethods.POST))
            return null;
        HttpRequestMessage message = new(HttpMethod.Parse(request.HttpMethodStr), request.Url);
        if (request.HttpMethod != HttpMethods.POST)
            return message;

        // Made even without data, since the loop below needs it to hold content headers.
        message.Content = new ByteArrayContent(request.Data ?? []);
        foreach ((string name, List<string> values) in request.Headers.Where(header => header.Value.Count > 0))
        {
            string value = string.Join(',', values);
            // The message refuses headers that belong to the body, such as content-type, by
            // returning false; they go on the content instead.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }
}
