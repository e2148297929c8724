namespace CoinShover;

/// <summary>Sets the render queue of its object's own material.</summary>
public sealed class RenderQueueSetter : Component
{
    [EditorField] internal int m_my_renderqueue = Material.GEOMETRY_QUEUE;

    protected override void on_start()
    {
        if (SceneObject.get_component<Renderer>() is { SharedMaterial: not null } renderer)
            renderer.Material.RenderQueue = m_my_renderqueue;
    }
}
