namespace CoinShover;

/// <summary>The drop zone: turns each new touch on its collider into a point to drop a coin at.</summary>
public sealed class CoinDropButton : Component
{
    readonly Subscriptions m_subscriptions = new();

    public const float DROP_POINT_Z_ADJUST = 0f;

    /// <summary>Marks the least z that a coin drops at.</summary>
    [EditorField] internal SceneObject m_drop_zone_front = null!;

    /// <summary>Marks the greatest z that a coin drops at.</summary>
    [EditorField] internal SceneObject m_drop_zone_back = null!;

    /// <summary>The radius of the coins dropped, at a scale of one.</summary>
    [EditorField] internal float m_coin_radius = 0.2f;

    private float m_drop_zone_front_z;
    private float m_drop_zone_back_z;
    private DropSpacing m_spacing = null!;

    public event Action<Vector3>? on_button_down_event;

    public void init()
    {
        m_subscriptions.add(() => InputManager.OnTouchResultEvent += on_touch_result_listener,
            () => InputManager.OnTouchResultEvent -= on_touch_result_listener);
        m_subscriptions.add(() => CoinDropSystem.coin_drop_event += on_coin_drop_listener,
            () => CoinDropSystem.coin_drop_event -= on_coin_drop_listener);
    }

    public void shutdown() => m_subscriptions.undo_all();

    /// <summary>Drops a coin for a touch at <paramref name="point"/>, within the zone and clear of the last drops.</summary>
    public void button_down(Vector3 point) => on_button_down_event?.Invoke(m_spacing.place(
        point with { Z = Math.Clamp(point.Z + DROP_POINT_Z_ADJUST, m_drop_zone_front_z, m_drop_zone_back_z) }));

    public void validity_checks()
    {
        if (!m_drop_zone_front.is_live())
        {
            Log.error("m_drop_zone_front is not hooked up!");
        }

        if (!m_drop_zone_back.is_live())
        {
            Log.error("m_drop_zone_back is not hooked up!");
        }
    }

    protected override void on_create()
    {
        m_drop_zone_front_z = m_drop_zone_front.Transform.Position.Z;
        m_drop_zone_back_z = m_drop_zone_back.Transform.Position.Z;
        m_spacing = new DropSpacing(m_coin_radius, m_drop_zone_front_z, m_drop_zone_back_z);
    }

    private void on_coin_drop_listener(Rizi coin) => m_spacing.dropped(coin.Transform.Position);

    private void on_touch_result_listener(List<TouchResult> touches)
    {
        foreach (TouchResult touch in touches)
        {
            if (touch.TouchedObject == SceneObject && touch.Phase == TouchPhase.Began)
            {
                button_down(touch.RaycastIntersectionPosition);
            }
        }
    }
}
