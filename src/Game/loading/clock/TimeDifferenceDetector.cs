using System.Globalization;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;

namespace CoinShover;

/// <summary>Tells whether the device's clock is far from a daytime server's (RFC 867).</summary>
public static class TimeDifferenceDetector
{
    /// <summary>Further attempts after an answer that holds no usable time.</summary>
    const int NUM_SERVER_QUERY_ATTEMPTS = 5;

    static readonly TimeSpan s_time_limit = TimeSpan.FromSeconds(10);

    static int s_max_time_deviation = 600;
    static Action<bool>? s_server_time_exceeds_deviation;

    public static void set_max_time_deviation(int minutes) => s_max_time_deviation = minutes;

    /// <summary>Listeners are called on the main thread.</summary>
    public static void register_server_time_exceeds_deviation_delegate(Action<bool> listener) =>
        s_server_time_exceeds_deviation += listener;

    public static void unregister_server_time_exceeds_deviation_delegate(Action<bool> listener) =>
        s_server_time_exceeds_deviation -= listener;

    /// <summary>A server that cannot be reached, or whose date cannot be read, ends the check with no word to anyone.</summary>
    public static void check_server_time(bool connected)
    {
        if (connected)
            ask(NUM_SERVER_QUERY_ATTEMPTS);
        else
            s_server_time_exceeds_deviation?.Invoke(false);
    }

    /// <param name="server_time">Local time; the smallest date for none, which never deviates.</param>
    public static bool does_time_difference_exceed_deviation(DateTime server_time) =>
        server_time != DateTime.MinValue && (BMDateTime.Now - server_time).Duration().TotalMinutes > s_max_time_deviation;

    /// <summary>The smallest date unless the sixth field says that the server is healthy.</summary>
    internal static DateTime parse(string answer) => answer.Split(' ') is [_, var date, var time, _, _, "0", ..]
        ? TimeZoneInfo.ConvertTimeFromUtc(
            DateTime.ParseExact($"20{date} {time}", "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
                Clock.Provider.LocalTimeZone)
        : DateTime.MinValue;

    static void ask(int attempts_remaining)
    {
        string[] hosts = Deployment.DaytimeHosts;
        string host = hosts[new Random(BMDateTime.Now.Millisecond).Next(hosts.Length)];
        MainThread.when_done(read(host, Deployment.DaytimePort), done =>
        {
            if (!done.IsCompletedSuccessfully)
                return;
            if (done.Result == DateTime.MinValue && attempts_remaining > 0)
                ask(attempts_remaining - 1);
            else
                s_server_time_exceeds_deviation?.Invoke(does_time_difference_exceed_deviation(done.Result));
        });
    }

    static async Task<DateTime> read(string host, int port)
    {
        using CancellationTokenSource deadline = new(s_time_limit, Clock.Provider);
        using TcpClient client = new();
        await client.ConnectAsync(host, port, deadline.Token).ConfigureAwait(false);
        using StreamReader reader = new(client.GetStream());
        return parse(await reader.ReadToEndAsync(deadline.Token).ConfigureAwait(false));
    }
}
