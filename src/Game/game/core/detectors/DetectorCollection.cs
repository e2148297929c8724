namespace CoinShover;

/// <summary>The trigger below the front ledge: reports every item that falls into it as won.</summary>
public sealed class DetectorCollection : Component
{
    [EditorField] internal ParticleSystem? m_item_collection_fx;

    public static event Action<ItemCollectable>? on_collection_event;

    protected override void on_trigger_enter(Collider other)
    {
        if (!other.Enabled || other.SceneObject.get_component<ItemCollectable>() is not { } item)
        {
            return;
        }

        on_collection_event?.Invoke(item);
        if (m_item_collection_fx.live() is { } effect && !effect.is_alive())
        {
            effect.play();
        }
    }
}
