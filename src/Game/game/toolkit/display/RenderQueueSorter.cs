namespace CoinShover;

/// <summary>Sets the render queues of groups of materials once, and removes itself.</summary>
public sealed class RenderQueueSorter : Component
{
    public sealed class QueueGroup
    {
        public int queue;
        public Material?[] materials = [];
    }

    [EditorField] public QueueGroup[] queueGroups = [];

    protected override void on_create()
    {
        foreach (var group in queueGroups)
        {
            foreach (var material in group.materials)
                material?.RenderQueue = group.queue;
        }
        destroy();
    }
}
