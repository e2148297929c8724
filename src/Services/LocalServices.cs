namespace CoinShover.Services;

/// <summary>All of the game's servers, running in this process on free loopback ports.</summary>
public sealed class LocalServices : IDisposable
{
    readonly TimeServer m_time;

    public LocalServices(TimeProvider clock)
    {
        m_time = new TimeServer(clock);
        Settings = new Dictionary<string, string>
        {
            ["time_hosts"] = "127.0.0.1",
            ["time_port"] = $"{m_time.Port}",
        };
    }

    /// <summary>The start-up settings that point the game at these servers.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; }

    public void Dispose() => m_time.Dispose();
}
