/*
 * Times one ping to a host without holding up frames. The routine hands the request to a worker
 * task and checks it once a frame. The task only returns a bool, so the routine itself raises the
 * one event that tells the outcome.
 */
using System.Net.NetworkInformation;
using System.Threading.Tasks;

namespace CoinShover;

public sealed partial class Main
{
    private const float PING_TIMEOUT_SECONDS = 10f;

    /// <summary>The host whose round trip is measured once at start-up.</summary>
    [EditorField] internal string m_ping_host = "127.0.0.1";

    /// <summary>Raised with the seconds that the start-up ping took.</summary>
    public static event Action<float>? on_ping_finished_event;

    /// <summary>Raised with the seconds waited, when the start-up ping got no answer.</summary>
    public static event Action<float>? on_ping_timed_out_event;

    private IEnumerator ping_routine()
    {
        float start = Time.RealtimeSinceStartup;
        string host = m_ping_host;
        Task<bool> ping = Task.Run(() => is_reachable(host));
        // A false result or a faulted task keeps the loop waiting: a ping that fails after 0.2
        // seconds is still reported as timed out, at 10.
        while (ping is not { IsCompletedSuccessfully: true, Result: true })
        {
            if (Time.RealtimeSinceStartup - start >= PING_TIMEOUT_SECONDS)
            {
                Log.info($"Load Time: ping timed out after {PING_TIMEOUT_SECONDS} seconds");
                on_ping_timed_out_event?.Invoke(PING_TIMEOUT_SECONDS);
                yield break;
            }

            yield return m_wait_for_end_of_frame;
        }

        // Counts up to the frame that notices the answer, so it can exceed the round trip by about
        // a frame.
        float elapsed = Time.RealtimeSinceStartup - start;
        Log.info($"Load Time: ping finished in {elapsed} seconds");
        on_ping_finished_event?.Invoke(elapsed);
    }

    private static async Task<bool> is_reachable(string host)
    {
        try
        {
            using var ping = new Ping();
            PingReply reply = await ping.SendPingAsync(host, TimeSpan.FromSeconds(PING_TIMEOUT_SECONDS));
            return reply.Status == IPStatus.Success;
        }
        catch (Exception error) when (error is PingException or PlatformNotSupportedException)
        {
            // An unresolvable host name ends here too, as a PingException.
            return false;
        }
    }
}
