using System.Net;
using System.Net.Sockets;
using System.Threading.Tasks;
using CoinShover.Protocol;

namespace CoinShover.Services;

/// <summary>Answers time queries on a free loopback port.</summary>
public sealed class TimeServer : IDisposable
{
    readonly UdpClient m_socket = new(new IPEndPoint(IPAddress.Loopback, 0));

    public TimeServer(TimeProvider clock) => _ = Task.Run(() => serve(clock));

    public int Port => ((IPEndPoint)m_socket.Client.LocalEndPoint!).Port;

    public void Dispose() => m_socket.Dispose();

    async Task serve(TimeProvider clock)
    {
        for (DateTime last = default; ;)
        {
            try
            {
                UdpReceiveResult query = await m_socket.ReceiveAsync();
                if (!Sntp.is_request(query.Buffer))
                    continue;

                // The game refuses a date that it has seen before, so no two answers fall in the same millisecond.
                DateTime now = clock.GetUtcNow().UtcDateTime;
                bool is_too_soon = now < last.AddMilliseconds(1) && last - now < TimeSpan.FromSeconds(1);
                last = is_too_soon ? last.AddMilliseconds(1) : now;
                await m_socket.SendAsync(Sntp.reply(last), query.RemoteEndPoint);
            }
            catch (SocketException)
            {
                // A client that has gone away.
            }
            catch (ObjectDisposedException)
            {
                return;
            }
        }
    }
}
