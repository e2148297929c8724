/*
 * Resolves the time hosts by DNS and contacts them over UDP, either to read a date or just to test
 * the connection. begin_round marks an exchange as running, connect_async starts it against the
 * current address, and on_exchange_done publishes the outcome and calls stop, or moves on to
 * another address. s_connection_test_in_progress covers both kinds of exchange and allows one at a
 * time; a date query made meanwhile waits in s_date_query_pending. A round needs addresses that
 * the DNS routine has already found.
 */
using System.Net;
using System.Net.Sockets;
using System.Threading.Tasks;
using CoinShover.Protocol;

namespace CoinShover;

// Looking up the time servers and asking them. A round tries each address of the current host once.
public sealed partial class NetworkStateManager
{
    const int TIMEOUT = 3000;
    const int SOCKET_BUFFER_SIZE = 1024;

    static readonly WaitForSeconds DNS_QUERY_POLL_YIELD = new(600), DNS_QUERY_UNINITIALIZED_POLL_YIELD = new(10);
    static readonly Dictionary<string, IPAddress[]> s_hostname_to_address_mapping = [];

    static int s_current_ntp_hostname_index, s_current_ip_address_index, s_failures;
    static bool s_connection_test_in_progress, s_date_query_pending;
    static bool s_dns_query_in_progress, s_ever_queried_dns_successfully;

    /// <summary>Raised with each date read from a time server.</summary>
    public static event Action<DateTime>? on_date_set_event;

    static string[] NTP_SERVERS => Deployment.TimeHosts;
    static IPAddress[] CurrentAddresses =>
        s_hostname_to_address_mapping.GetValueOrDefault(NTP_SERVERS[s_current_ntp_hostname_index], []);

    /// <summary>Asks a time server for the date, now or as soon as the running exchange ends.</summary>
    public static void query_network_date()
    {
        log("query_network_date: Querying date from NTP server...");
        if (!IsConnected)
        {
            log("query_network_date: Cannot contact server without network access.");
            return;
        }
        // While an exchange runs, this only sets the flag, and stop calls the method again later.
        // By then nothing is running, so the same assignment clears the flag and the round starts.
        s_date_query_pending = s_connection_test_in_progress;
        if (s_date_query_pending)
            log("query_network_date: Request already in progress!");
        else
            begin_round(is_connect_test: false);
    }

    /// <summary>Ends the running exchange's bookkeeping.</summary>
    public static void stop()
    {
        // This must come before the query, which would otherwise only mark itself pending again.
        s_connection_test_in_progress = false;
        if (s_date_query_pending)
            query_network_date();
    }

    /// <summary>
    /// Looks up one host per pass in turn, so with three hosts each is refreshed about every 1800
    /// seconds. Until a lookup has succeeded, the next host is tried after 10 seconds.
    /// </summary>
    static IEnumerator continuous_dns_query_routine()
    {
        for (int index = 0; ;)
        {
            if (!s_dns_query_in_progress)
                query_dns_for_ip_addresses(NTP_SERVERS[index++ % NTP_SERVERS.Length]);
            yield return s_ever_queried_dns_successfully ? DNS_QUERY_POLL_YIELD : DNS_QUERY_UNINITIALIZED_POLL_YIELD;
        }
    }

    static void query_dns_for_ip_addresses(string hostname)
    {
        s_dns_query_in_progress = true;
        MainThread.when_done(Task.Run(() => Dns.GetHostAddressesAsync(hostname)), lookup =>
        {
            s_dns_query_in_progress = false;
            if (lookup is { IsCompletedSuccessfully: true, Result: [_, ..] addresses })
            {
                // False sorts before true, so IPv6 addresses come first, and the stable sort keeps
                // the resolver's order within each family. A failed or empty lookup leaves the
                // host's earlier addresses in use.
                s_hostname_to_address_mapping[hostname] =
                    [.. addresses.OrderBy(address => address.AddressFamily != AddressFamily.InterNetworkV6)];
                s_ever_queried_dns_successfully = true;
                return;
            }
            log(lookup.IsCompletedSuccessfully
                ? $"on_dns_query_complete: Hostname: {hostname}, 0 IP addresses returned"
                : $"on_dns_query_complete: Exception encountered: {lookup.Exception?.InnerException?.Message}");
            // A failed lookup counts as being offline only while no state is known; later it does
            // not override what was published.
            if (!HasStarted)
                publish(false);
        });
    }

    static void begin_round(bool is_connect_test)
    {
        s_failures = 0;
        s_connection_test_in_progress = true;
        connect_async(is_connect_test);
    }

    static void connect_async(bool is_connect_test)
    {
        // True while the host has no known addresses, or when a newer lookup gave fewer than the
        // index expects. A pending date query keeps its flag here.
        if (s_current_ip_address_index >= CurrentAddresses.Length)
        {
            cycle_to_next_ntp_hostname();
            s_connection_test_in_progress = false;
            return;
        }
        IPEndPoint server = new(CurrentAddresses[s_current_ip_address_index], Deployment.TimePort);
        MainThread.when_done(exchange(server, is_connect_test), done => on_exchange_done(done, is_connect_test));
    }

    /// <summary>Gives the reply, or null for a connection test.</summary>
    static async Task<byte[]?> exchange(IPEndPoint server, bool is_connect_test)
    {
        using Socket socket = new(server.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        socket.SendBufferSize = socket.ReceiveBufferSize = SOCKET_BUFFER_SIZE;
        // Connecting a UDP socket sends no packet, so a connection test shows that the system
        // accepts a route to the address, not that the server answers.
        await socket.ConnectAsync(server).ConfigureAwait(false);
        if (is_connect_test)
            return null;

        async Task<byte[]> ask()
        {
            await socket.SendAsync(Sntp.request()).ConfigureAwait(false);
            byte[] reply = new byte[Sntp.NTP_MESSAGE_SIZE];
            for (int received = 0; received < reply.Length;)
                received += await socket.ReceiveAsync(reply.AsMemory(received)).ConfigureAwait(false);
            return reply;
        }
        return await ask().WaitAsync(TimeSpan.FromMilliseconds(TIMEOUT), Clock.Provider).ConfigureAwait(false);
    }

    static void on_exchange_done(Task<byte[]?> done, bool is_connect_test)
    {
        switch (done.Exception?.InnerException)
        {
            case null when done.Result is { } reply:
                // Subscribers run inside a guard because stop must still be reached afterwards;
                // otherwise the running flag would stay set and block later rounds.
                Log.guard(() => on_date_set_event?.Invoke(Sntp.parse(reply)));
                break;
            case null:
                Log.guard(() => publish(true));
                break;
            case TimeoutException:
                break;
            case SocketException { SocketErrorCode: SocketError.NetworkUnreachable }:
                log("on_socket_exception: Network is unreachable");
                Log.guard(() => publish(false));
                break;
            case var failure:
                log($"on_socket_exception: Socket exception occurred: {failure.Message}");
                // With three addresses and index 1 current, failures lead to 2 and then 0, and the
                // third moves on to the next host. The early return skips stop because the round
                // is still running.
                if (++s_failures < CurrentAddresses.Length)
                {
                    s_current_ip_address_index = (s_current_ip_address_index + 1) % CurrentAddresses.Length;
                    connect_async(is_connect_test);
                    return;
                }
                cycle_to_next_ntp_hostname();
                break;
        }
        stop();
    }

    static void cycle_to_next_ntp_hostname()
    {
        s_current_ntp_hostname_index = (s_current_ntp_hostname_index + 1) % NTP_SERVERS.Length;
        s_current_ip_address_index = s_failures = 0;
    }
}
