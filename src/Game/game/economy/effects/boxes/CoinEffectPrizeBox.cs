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
        on_prize_box_activated_event?.Invoke();
        // TODO(collections): spawn a random prize (BonusItemPrizeBox), end its drag, stop it, attach the particles and return it
        return null;
    }
}
