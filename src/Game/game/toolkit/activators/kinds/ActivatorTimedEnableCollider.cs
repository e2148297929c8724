namespace CoinShover;

/// <summary>Switches its object's collider on or off some time after activation.</summary>
public sealed class ActivatorTimedEnableCollider : ActivatorTimedAction
{
    [EditorField] internal bool m_enable_collider = true;

    protected override void on_create()
    {
        var collider = SceneObject.get_component<Collider>();
        m_action_to_execute = () =>
        {
            collider.live()?.Enabled = m_enable_collider;
            m_timer = null;
        };
        base.on_create();
    }
}
