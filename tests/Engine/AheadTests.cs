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

    /// <summary>
    /// A mesh that may be shown late is built once, on a worker, for the drawing that first needs it, which leaves it out
    /// until then however many frames ask; one whose worker is slow is drawn (and built by the drawing) after half a second.
    /// Without a window, or unmarked, nothing waits.
    /// </summary>
    [Fact]
    public void a_mesh_shown_when_built_waits_for_one_building_on_a_worker()
    {
        int builds = 0;
        using ManualResetEventSlim gate = new(), slow_gate = new();
        Mesh sphere(ManualResetEventSlim? held = null) => new(() =>
        {
            held?.Wait();
            Interlocked.Increment(ref builds);
            return Meshes.sphere(1);
        });
        Assert.False(sphere().shown_when_built().waits_for_building());

        FrameLoop.start(new EngineOptions { DataFolder = DataFolder, Clock = TestClock, Seed = 1, HasWindow = true },
            GameContent.catalog());
        Assert.False(sphere().waits_for_building());
        try
        {
            // Its measuring, asked for ahead, may already be under way: either way the geometry is built once.
            var mesh = sphere(gate).shown_when_built();
            for (int i = 0; i < 3; i++)
                Assert.True(mesh.waits_for_building());
            gate.Set();
            Assert.True(SpinWait.SpinUntil(() => !mesh.waits_for_building() && mesh.HoldsGeometry, TimeSpan.FromSeconds(10)));
            Assert.Equal(1, Volatile.Read(ref builds));

            var slow = sphere(slow_gate).shown_when_built();
            Assert.True(slow.waits_for_building());
            frames(29);
            Assert.True(slow.waits_for_building());
            frames(1);
            Assert.False(slow.waits_for_building());
        }
        finally
        {
            gate.Set();
            slow_gate.Set();
        }
    }
}
