namespace CoinShover;

/// <summary>
/// What covers the screen while the machine is changed for another behind it, over as many frames as that takes: it goes
/// up in the frame before the change and comes down in the first frame after it.
/// </summary>
public sealed class MachineSwitchVeil : Component
{
    /// <summary>The picture that covers the screen; hidden but for a change.</summary>
    [EditorField] internal SceneObject m_cover = null!;

    public static MachineSwitchVeil? Instance { get; private set; }

    public bool IsUp => m_cover.live()?.ActiveSelf ?? false;

    public void raise() => m_cover.live()?.set_active(true);

    public void lower() => m_cover.live()?.set_active(false);

    protected override void on_create() => Instance = this;

    protected override void on_destroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
