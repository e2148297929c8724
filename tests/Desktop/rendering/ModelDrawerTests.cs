using CoinShover.Desktop;
using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

public sealed class ModelDrawerTests : EngineTest
{
    /// <summary>
    /// Two cameras' collections by turns: one of many small batches and then a large one, which the other's large batch
    /// came before, so that each small batch takes a roomy list first. Once both have been collected, neither allocates.
    /// </summary>
    [Fact]
    public void collections_whose_keys_differ_by_turns_take_the_lists_that_have_room_and_allocate_nothing()
    {
        _ = Mesh.Quad.Bounds;
        var small = Enumerable.Range(0, 10).Select(i => models($"Small {i}", 1)).ToArray();
        var (large, other) = (models("Large", 40), models("Other", 40));
        // Only collected: sending to the graphics card needs a window.
        ModelDrawer drawer = new(new SurfaceShaders());

        void collect(MeshRenderer[][] batches)
        {
            drawer.begin(Matrix4x4.Identity);
            foreach (var batch in batches)
            {
                foreach (var model in batch)
                    drawer.add(model, model.Transform.DrawMatrix);
            }
        }

        MeshRenderer[][] first = [.. small, large], second = [other];
        for (int round = 0; round < 6; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            collect(first);
            collect(second);
            if (round >= 2)
                Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    /// <summary>Models that share a mesh and a material of their own, and so are drawn as one batch.</summary>
    static MeshRenderer[] models(string name, int count)
    {
        var material = new Material(Shader.Lit) { Name = name };
        return [.. Enumerable.Range(0, count).Select(i =>
            node($"{name} {i}", new MeshRenderer(Mesh.Quad, material)).at(i * 0.1f, 0, 2).place().the<MeshRenderer>())];
    }
}
