using System.Net;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using CoinShover.Protocol;

namespace CoinShover;

/// <summary>
/// Asks the time servers for the date, one after another. The game's trusted time is <see cref="NetworkTime"/>.
/// </summary>
public static class NetworkHelper
{
    /// <summary>Seconds that must pass between two queries.</summary>
    const float QUERY_DELAY = 5;

    const float POLL_RATE = 0.5f;

    /// <summary>Milliseconds that one server gets to answer.</summary>
    const int TIMEOUT = 1000;

    static readonly object s_routine_object = new();

    static byte[]? s_ntp_data;
    static DateTime s_network_date;
    static float s_time_queried = float.MinValue;
    static bool s_in_progress;

    /// <summary>Raised with the UTC date and whether a server gave it. Not raised for a query that every server fails.</summary>
    public static event Action<DateTime, bool>? on_date_set_event;

    /// <summary>Offline, too soon after the last query or during one, this answers at once with the device's date.</summary>
    public static void query_network_date()
    {
        s_network_date = BMDateTime.UtcNow;
        if (!NetworkStateManager.IsConnected || Time.Now - s_time_queried < QUERY_DELAY || s_in_progress)
        {
            on_date_set_event?.Invoke(s_network_date, false);
            return;
        }

        (s_ntp_data, s_in_progress, s_time_queried) = (null, true, Time.Now);
        ask(Deployment.TimeHosts);
        RoutineManager.Instance.start_routine(s_routine_object, nameof(poll_routine), poll_routine());
    }

    /// <summary>Lets a new query start although the last has not ended.</summary>
    public static void stop_timer() => s_in_progress = false;

    static void ask(string[] servers)
    {
        if (servers is not [var server, .. var others])
        {
            stop_timer();
            return;
        }
        MainThread.when_done(exchange(server, Deployment.TimePort), done =>
        {
            if (done.IsCompletedSuccessfully)
            {
                s_ntp_data = done.Result;
                stop_timer();
                return;
            }
            Log.info($"NetworkHelper::on_socket_exception {done.Exception?.InnerException?.Message ?? "No answer in time"}");
            ask(others);
        });
    }

    static async Task<byte[]> exchange(string server, int port)
    {
        using CancellationTokenSource deadline = new(TimeSpan.FromMilliseconds(TIMEOUT), Clock.Provider);
        using Socket socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        await socket.ConnectAsync(new DnsEndPoint(server, port), deadline.Token).ConfigureAwait(false);
        await socket.SendAsync(Sntp.request(), deadline.Token).ConfigureAwait(false);
        byte[] reply = new byte[Sntp.NTP_MESSAGE_SIZE];
        for (int received = 0; received < reply.Length;)
            received += await socket.ReceiveAsync(reply.AsMemory(received), deadline.Token).ConfigureAwait(false);
        return reply;
    }

    static IEnumerator poll_routine()
    {
        while (s_ntp_data is null)
            yield return new WaitForSeconds(POLL_RATE);

        bool is_online = s_ntp_data.Any(part => part != 0);
        if (is_online)
            s_network_date = Sntp.parse(s_ntp_data);
        s_ntp_data = null;
        on_date_set_event?.Invoke(s_network_date, is_online);
    }
}
