using System.Net;
using System.Threading;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace CoinShover.Services;

/// <summary>An HTTP server on a free loopback port, which the web services share.</summary>
public sealed class LoopbackWebServer : IDisposable
{
    readonly WebApplication m_application;

    public LoopbackWebServer(Action<IEndpointRouteBuilder> map_endpoints)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, GuestLifetime>();
        m_application = builder.Build();
        map_endpoints(m_application);
        m_application.Start();
    }

    /// <summary>The base address, without a closing slash.</summary>
    public string Url => m_application.Urls.Single();

    public void Dispose() => ((IDisposable)m_application).Dispose();

    /// <summary>Leaves the process's signals to the game, which saves on them.</summary>
    sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;
        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}
