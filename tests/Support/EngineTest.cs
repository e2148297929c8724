using CoinShover.Content;

// The engine and the managers are one per process, so tests run one at a time. Those that start processes of their own
// name another collection, and run alongside.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]

namespace CoinShover.Tests;

/// <summary>
/// Gives each test an empty scene, the game's catalog, a virtual clock and a data folder of its own. A test fails if an
/// exception was logged that it did not take with <see cref="take_logged"/>.
/// </summary>
public abstract class EngineTest : IDisposable
{
    protected const float FRAME = 1 / 60f;

    readonly List<(LogType Type, string Message, string Trace)> m_log = [];

    protected EngineTest()
    {
        restart_engine();
        Log.MessageReceived += on_log;
    }

    readonly Sandbox m_sandbox = new("coin-shover-test-");

    protected string DataFolder => m_sandbox.DataFolder;
    protected VirtualClock TestClock { get; } = new(new DateTimeOffset(2026, 6, 10, 12, 0, 0, TimeSpan.Zero));

    public virtual void Dispose()
    {
        restart_engine();
        Log.MessageReceived -= on_log;
        m_sandbox.delete();
        if (m_log.Find(line => line.Type == LogType.Exception) is { Message: not null } thrown)
            Assert.Fail($"{thrown.Message}\n{thrown.Trace}");
    }

    /// <summary>Empties the engine, keeping the data folder.</summary>
    protected void restart_engine()
    {
        EngineOptions options = new() { DataFolder = DataFolder, Clock = TestClock, Seed = 1 };
        // The window of a test before is gone first: the game's catalog, made in one, would ask for work ahead.
        FrameLoop.start(options, new Catalog());
        FrameLoop.start(options, GameContent.catalog());
    }

    protected void frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            MainThread.settle(TimeSpan.FromSeconds(5));
            TestClock.advance(TimeSpan.FromSeconds(FRAME));
            FrameLoop.run_frame(FRAME);
        }
    }

    protected void play(float seconds) => frames((int)MathF.Round(seconds / FRAME));

    /// <summary>The messages of that type since the last call.</summary>
    protected string[] take_logged(LogType type)
    {
        string[] messages = [.. m_log.Where(line => line.Type == type).Select(line => line.Message)];
        m_log.RemoveAll(line => line.Type == type);
        return messages;
    }

    void on_log(string message, string trace, LogType type) => m_log.Add((type, message, trace));
}
