namespace CoinShover;

/// <summary>
/// Lets the heap that drops in one place raise in front of the pusher's face come down while the face shoves it. Of ten
/// taps at one place, nine in ten of the coins that took longest to come to rest had landed on that heap and were then
/// shoved with it, riding its front slope down a layer at a time for as long as the stroke lasted. A coin lying flat on two
/// coins or more in front of the face, with nothing lying on it, that neither tumbles nor falls, slides off toward the ledge
/// onto the coins in front of it at once, as it would from a heap that the face had stopped shoving, and lies down there.
/// </summary>
public sealed class HeapSlide : Component
{
    /// <summary>Faster than this, in radians a second, or in units a second up or down, a coin tumbles or falls of itself.</summary>
    const float TUMBLING_SPIN = 2, FALLING_RISE = 0.3f;

    /// <summary>Seconds after a slide before the same coin may slide again: enough for it to come down.</summary>
    const double AGAIN_AFTER = 0.5;

    /// <summary>A coin this many times a plain one's size or more is a giant, which its own righting lays down.</summary>
    const float GIANT_SCALE = 1.5f;

    /// <summary>Leaning less than this from flat, in degrees, a coin lies on the heap rather than tumbling down it.</summary>
    const float FLAT_DEGREES = 20;

    static readonly float s_flat_cosine = MathF.Cos(FLAT_DEGREES * MathF.PI / 180);

    /// <summary>The pusher's box, whose front face shoves the heap.</summary>
    [EditorField] internal BoxCollider m_top = null!;

    /// <summary>The height of the floor's top, which bears the heap.</summary>
    [EditorField] internal float m_floor_y;

    /// <summary>The radius and half the thickness of a coin at a scale of one.</summary>
    [EditorField] internal float m_coin_radius = 0.2f, m_coin_half_thickness = 0.04f;

    /// <summary>Coins' thicknesses between the floor and the lowest point of a coin that lies on two others or more.</summary>
    [EditorField] internal float m_high_thicknesses = 1.6f;

    /// <summary>Units a second toward the ledge that a coin high on the heap is given, as the pusher's tidying gives one.</summary>
    [EditorField] internal float m_slide_speed = 1.1f;

    readonly Dictionary<Rizi, double> m_slid = [];
    readonly List<Rizi> m_forgotten = [];

    protected override void on_physics_step()
    {
        if (ItemStorage.Instance.live() is not { } storage)
            return;
        double now = Time.Elapsed;
        m_forgotten.Clear();
        foreach (var (coin, when) in m_slid)
        {
            if (!coin.is_live() || now - when > AGAIN_AFTER)
                m_forgotten.Add(coin);
        }
        foreach (Rizi coin in m_forgotten)
            m_slid.Remove(coin);
        float face_z = m_top.Transform.transform_point(m_top.Center - new Vector3(0, 0, m_top.Size.Z / 2)).Z;
        float high = m_floor_y + (m_high_thicknesses * 2 * m_coin_half_thickness);
        List<ItemCollectable> items = storage.CollectablesOnField;
        foreach (ItemCollectable item in items)
        {
            if (item is not Rizi coin || m_slid.ContainsKey(coin) || coin.Transform.WorldScale.X >= GIANT_SCALE)
                continue;
            Vector3 middle = coin.Transform.Position;
            if (!coin.SceneObject.ActiveSelf || coin.get_component<RigidBody>() is not { IsKinematic: false } body
                || !lies_high(middle, coin.Transform.Up, body.Velocity, body.AngularVelocity, face_z, high, m_coin_radius,
                    m_coin_half_thickness)
                || is_under_another(coin, middle, items))
                continue;
            body.add_force(-Vector3.UnitZ * m_slide_speed * body.Mass, ForceMode.Impulse);
            m_slid[coin] = now;
        }
    }

    /// <summary>
    /// Whether a plain coin, lying about its middle with its up axis so and moving so, lies flat in front of a face that
    /// stands at <paramref name="face_z"/>, its lowest point at <paramref name="high"/> or higher, neither tumbling nor falling.
    /// </summary>
    public static bool lies_high(Vector3 middle, Vector3 up, Vector3 velocity, Vector3 spin, float face_z, float high,
        float radius, float half_thickness) =>
        middle.Z < face_z && MathF.Abs(up.Y) >= s_flat_cosine && spin.Length() <= TUMBLING_SPIN
        && Math.Abs(velocity.Y) <= FALLING_RISE && BedTidy.lowest_point(middle.Y, up, radius, half_thickness) >= high;

    bool is_under_another(Rizi coin, Vector3 middle, List<ItemCollectable> items)
    {
        foreach (ItemCollectable other in items)
        {
            if (other != coin && other is Rizi && RailNudge.lies_on(middle, 1, other.Transform.Position,
                    other.Transform.WorldScale.X, m_coin_radius, m_coin_half_thickness))
                return true;
        }
        return false;
    }
}
