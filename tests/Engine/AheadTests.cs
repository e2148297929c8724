using System.Threading;
using CoinShover.Content;

namespace CoinShover.Tests;

public sealed class AheadTests : EngineTest
{
    [Fact]
    public void it_is_idle_only_once_everything_asked_for_is_done()
    {
        FrameLoop.start(new EngineOptions { DataFolder = DataFolder, Clock = TestClock, Seed = 1, HasWindow = true },
            GameContent.catalog());
        Assert.True(Ahead.IsIdle);

        // More than the workers take at once, so that one piece is still queued while the others run.
        using ManualResetEventSlim gate = new();
        int done = 0;
        for (int i = 0; i < 3; i++)
            Ahead.soon(() =>
            {
                gate.Wait();
                Interlocked.Increment(ref done);
            });
        Assert.False(Ahead.IsIdle);

        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => Ahead.IsIdle, TimeSpan.FromSeconds(10)));
        Assert.Equal(3, Volatile.Read(ref done));
    }

    [Fact]
    public void work_asked_first_goes_before_all_that_is_queued()
    {
        // As a driver's run before this one ended: its stop must not drop the work of the game after it.
        Ahead.stop(TimeSpan.FromSeconds(5));
        FrameLoop.start(new EngineOptions { DataFolder = DataFolder, Clock = TestClock, Seed = 1, HasWindow = true },
            GameContent.catalog());

        // Every worker is held, and seen to be, so that what follows waits in the queue: work the catalog asked for may
        // still hold a worker for a moment. Then one worker alone is let go: two let go at once would each take a piece in
        // the right order, but either might finish its piece first.
        using ManualResetEventSlim one = new(), rest = new();
        int held = 0;
        for (int i = 0; i < Ahead.Workers; i++)
            Ahead.soon(() => (Interlocked.Increment(ref held) == 1 ? one : rest).Wait());
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref held) == Ahead.Workers, TimeSpan.FromSeconds(10)));
        List<string> order = [];
        foreach (string name in new[] { "queued", "also queued" })
            Ahead.soon(() => { lock (order) order.Add(name); });
        Ahead.first(() => { lock (order) order.Add("first"); });

        one.Set();
        bool all_done = SpinWait.SpinUntil(() => { lock (order) return order.Count == 3; }, TimeSpan.FromSeconds(10));
        rest.Set();
        Assert.True(all_done, string.Join(", ", order));
        Assert.Equal(["first", "queued", "also queued"], order);
        Assert.True(SpinWait.SpinUntil(() => Ahead.IsIdle, TimeSpan.FromSeconds(10)));
    }
}
