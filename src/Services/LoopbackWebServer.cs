using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace CoinShover.Services;

/// <summary>
/// An HTTP server on a loopback port, which the web services share. The port listens at once, while the server behind it
/// starts in the background, so the game's start does not wait for it and no early request is lost.
/// </summary>
public sealed class LoopbackWebServer : IDisposable
{
    readonly Socket m_listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    readonly IPEndPoint m_address;
    readonly Task<WebApplication> m_application;

    /// <param name="map_endpoints">Runs on another thread.</param>
    /// <param name="port">0 takes a free one.</param>
    /// <exception cref="SocketException">The port is taken.</exception>
    public LoopbackWebServer(Action<IEndpointRouteBuilder> map_endpoints, int port = 0)
    {
        m_listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
        m_listener.Listen();
        m_address = (IPEndPoint)m_listener.LocalEndPoint!;
        m_application = Task.Run(() => start(map_endpoints));
    }

    /// <summary>The base address, without a closing slash.</summary>
    public string Url => $"http://{m_address}";

    /// <summary>Host and port.</summary>
    public string Authority => $"{m_address}";

    public void Dispose()
    {
        ((IDisposable)m_application.Result).Dispose();
        m_listener.Dispose();
    }

    async Task<WebApplication> start(Action<IEndpointRouteBuilder> map_endpoints)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore()
            .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => m_listener)
            .ConfigureKestrel(kestrel => kestrel.Listen(m_address));
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, GuestLifetime>();
        WebApplication application = builder.Build();
        map_endpoints(application);
        await application.StartAsync();
        await answer_once();
        return application;
    }

    /// <summary>
    /// Serves one request for nothing, which readies the server's request handling as a server that has been running has
    /// it, so that the game's first call does not wait for that.
    /// </summary>
    async Task answer_once()
    {
        using HttpClient client = new(new SocketsHttpHandler { UseProxy = false });
        try
        {
            using HttpResponseMessage _ = await client.GetAsync(Url + "/");
        }
        catch (HttpRequestException)
        {
        }
    }

    /// <summary>Leaves the process's signals to the game, which saves on them.</summary>
    sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;
        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}
