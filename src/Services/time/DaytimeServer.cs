using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading.Tasks;

namespace CoinShover.Services;

/// <summary>Tells every caller the date in one line (the Daytime Protocol, RFC 867), on a free loopback port.</summary>
public sealed class DaytimeServer : IDisposable
{
    static readonly DateTime s_julian_epoch = new(1858, 11, 17, 0, 0, 0, DateTimeKind.Utc);

    readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    volatile bool m_is_stopped;

    public DaytimeServer(TimeProvider clock)
    {
        m_listener.Start();
        _ = Task.Run(() => serve(clock));
    }

    public int Port => ((IPEndPoint)m_listener.LocalEndpoint).Port;

    public void Dispose()
    {
        m_is_stopped = true;
        m_listener.Dispose();
    }

    /// <summary>The day number, date, time, summer-time code, leap-second code and health digit (0 is well).</summary>
    static string line(DateTime utc) =>
        string.Create(CultureInfo.InvariantCulture, $"\n{(utc - s_julian_epoch).Days} {utc:yy-MM-dd HH:mm:ss} 00 0 0 0.0 UTC *\n");

    async Task serve(TimeProvider clock)
    {
        while (!m_is_stopped)
        {
            try
            {
                using Socket caller = await m_listener.AcceptSocketAsync();
                await caller.SendAsync(Encoding.ASCII.GetBytes(line(clock.GetUtcNow().UtcDateTime)));
            }
            catch (Exception failure) when (failure is SocketException or InvalidOperationException)
            {
                // A caller that has gone away, or the server's own end.
            }
        }
    }
}
