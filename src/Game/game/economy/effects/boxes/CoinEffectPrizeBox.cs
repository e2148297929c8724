/*
 * Spawns a random prize or treasure through CollectionsManager, stills it and hangs a particle
 * effect on it. The base class receives the prize's scene object, or null when none was spawned.
 */
namespace CoinShover;

/// <summary>The box that throws random prizes.</summary>
public sealed class CoinEffectPrizeBox : CoinEffectBox
{
    private static readonly SingletonObject<CoinEffectPrizeBox> s_singleton_object = new();

    /// <summary>The effect that each prize trails.</summary>
    [EditorField] internal SceneObject m_particle_system_template = null!;

    /// <summary>Raised before every prize.</summary>
    public static event Action? on_prize_box_activated_event;

    public static CoinEffectPrizeBox Instance => s_singleton_object.Instance;

    protected override void on_create() => s_singleton_object.Instance = this;

    protected override SceneObject? spawn_item()
    {
        // Raised before the spawn is tried, so listeners hear it even when no prize comes of it.
        on_prize_box_activated_event?.Invoke();
        var prize = CollectionsManager.Instance.spawn_random_prize(
            CollectionsManager.PrizeSpawnType.BonusItemPrizeBox, PrizeLineType.Prize | PrizeLineType.Treasure, 0, false);
        if (prize is null)
            return null;

        prize.get_component<ActivatorDrag>()?.terminate();
        prize.get_component<RigidBody>()?.Velocity = Vector3.Zero;
        // Copied at the prize's own pose first, then parented, so that the effect travels with it.
        m_particle_system_template.copy(prize.Transform.Position, prize.Transform.Rotation).Transform.Parent = prize.Transform;
        return prize.Transform.SceneObject;
    }
}
