using System.Net.Http;
using System.Threading;
using System.Threading.Tasks;

namespace CoinShover.Engine;

/// <summary>How a request ended. Without an answer the status is 0 and <paramref name="Error"/> says why.</summary>
/// <param name="Headers">Found by name in any letter case.</param>
public sealed record HttpAnswer(int Status, Dictionary<string, string> Headers, byte[] Body, string? Error = null);

/// <summary>The device's HTTP client.</summary>
public static class Http
{
    const int MAX_BODY_BYTES = 64 << 20;

    /// <summary>The error of a request that had no answer within its time: a host that is silent, rather than one that refused.</summary>
    public const string TIMEOUT_ERROR = "Request timeout";

    static readonly HttpClient s_client = new(new SocketsHttpHandler { UseProxy = false, UseCookies = false })
    {
        MaxResponseContentBufferSize = MAX_BODY_BYTES,
    };

    /// <summary>Calls back once, on the main thread in a later frame, however the request ends.</summary>
    /// <param name="time_limit">On the game's clock; the transfer is then broken off.</param>
    /// <param name="abandon">Breaks the transfer off when the caller no longer waits for it.</param>
    public static void send(
        HttpRequestMessage request, Action<HttpAnswer> on_done, TimeSpan? time_limit = null, CancellationToken abandon = default)
    {
        CancellationTokenSource deadline = new(time_limit ?? Timeout.InfiniteTimeSpan, Clock.Provider);
        CancellationTokenSource ended = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token, abandon);
        MainThread.when_done(Task.Run(() => transfer(request, ended.Token, abandon)), work =>
        {
            ended.Dispose();
            deadline.Dispose();
            on_done(work.Result);
        });
    }

    static async Task<HttpAnswer> transfer(HttpRequestMessage request, CancellationToken ended, CancellationToken abandon)
    {
        try
        {
            using HttpResponseMessage response = await s_client.SendAsync(request, ended);
            Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
                headers[name] = string.Join(", ", values);
            return new HttpAnswer((int)response.StatusCode, headers, await response.Content.ReadAsByteArrayAsync(ended));
        }
        catch (Exception failure) when (failure
            is HttpRequestException or OperationCanceledException or InvalidOperationException or NotSupportedException)
        {
            string error = abandon.IsCancellationRequested ? "Request abandoned"
                : ended.IsCancellationRequested ? TIMEOUT_ERROR : failure.Message;
            return new HttpAnswer(0, [], [], error);
        }
    }
}
