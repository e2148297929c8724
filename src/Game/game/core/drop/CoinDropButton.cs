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

    private float m_drop_zone_front_z;
    private float m_drop_zone_back_z;

    public event Action<Vector3>? on_button_down_event;

    public void init() => m_subscriptions.add(() => InputManager.OnTouchResultEvent += on_touch_result_listener,
        () => InputManager.OnTouchResultEvent -= on_touch_result_listener);

    public void shutdown() => m_subscriptions.undo_all();

    public void button_down(Vector3 point) => on_button_down_event?.Invoke(
        point with { Z = Math.Clamp(point.Z + DROP_POINT_Z_ADJUST, m_drop_zone_front_z, m_drop_zone_back_z) });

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
    }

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
