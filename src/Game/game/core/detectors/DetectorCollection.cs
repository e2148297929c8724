namespace CoinShover;

/// <summary>The trigger below the front ledge: reports every item that falls into it as won.</summary>
public sealed class DetectorCollection : Component
{
    [EditorField] internal ParticleSystem? m_item_collection_fx;

    /// <summary>
    /// Only an item whose middle is in front of this is won here. A coin that falls into a side gutter at the front corner
    /// reaches over the ledge's line with its rim, and is lost, not won.
    /// </summary>
    [EditorField] internal float m_won_in_front_of_z = float.MaxValue;

    public static event Action<ItemCollectable>? on_collection_event;

    protected override void on_trigger_enter(Collider other)
    {
        if (!other.Enabled || other.SceneObject.get_component<ItemCollectable>() is not { } item
            || item.Transform.Position.Z >= m_won_in_front_of_z)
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
