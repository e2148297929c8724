namespace CoinShover;

/// <summary>
/// Lays down a giant coin that has come to rest tilted on the coins under it. Its righting stops short of flat, where a
/// disc lies on what is under it, but a giant spans coins of two layers at once: one side came down on a coin a layer
/// higher than those under the other, and there it lay, 5 to 10 degrees from flat across the pile, on metal too slippery to
/// hold it steeper and not so slippery that it slid off by itself, until a stroke shoved that coin from under it; on the
/// heap's top, where strokes do not reach, it lay so for as long as the heap stood. Once it rests so, with nothing on it, it
/// slides toward its lower side, as it would tip, while it turns toward lying flat: its higher side comes off the coin that
/// held it up and down onto those beside it. This is its own settling, as its righting is, and goes on while the pusher
/// stands.
/// </summary>
public sealed class GiantSettle : Component
{
    /// <summary>Seconds after a slide before the same giant may slide again: enough for it to come down where it slid.</summary>
    const double AGAIN_AFTER = 0.6;

    /// <summary>
    /// The slides that a giant is given before it is left as it lies, and the seconds after its last one within which it is
    /// not tried again: among coins lying every which way, one may lie no flatter however it slides.
    /// </summary>
    const int MOST_SLIDES = 3;

    const double TRIED_FOR = 6;

    /// <summary>
    /// Leaning further than this from flat, in degrees, a giant stands on its rim against what holds it up, a wall, a rail or
    /// a crate, which its righting and the rules of each see to.
    /// </summary>
    const float STANDING_DEGREES = 60;

    static readonly float s_standing_cosine = MathF.Cos(STANDING_DEGREES * MathF.PI / 180);

    /// <summary>The radius and half the thickness of a coin at a scale of one.</summary>
    [EditorField] internal float m_coin_radius = 0.2f, m_coin_half_thickness = 0.04f;

    /// <summary>
    /// Degrees from lying flat beyond which a giant at rest lies tilted across the coins under it: one that lies on a single
    /// layer leans less.
    /// </summary>
    [EditorField] internal float m_tilted_degrees = 4;

    /// <summary>Units a second toward its lower side that a tilted giant is given.</summary>
    [EditorField] internal float m_slide_speed = 0.5f;

    /// <summary>Degrees a second toward lying flat at which a tilted giant turns as it slides, at the least.</summary>
    [EditorField] internal float m_turn = 40;

    /// <summary>The giants slid lately: when last, and how many times since they were last left alone for a while.</summary>
    readonly Dictionary<Rizi, (double When, int Slides)> m_slid = [];

    readonly List<Rizi> m_forgotten = [];
    RigidBody m_pusher = null!;
    float m_tilted_cosine;

    protected override void on_create()
    {
        m_pusher = get_component<RigidBody>()!;
        m_tilted_cosine = MathF.Cos(m_tilted_degrees * MathF.PI / 180);
    }

    protected override void on_physics_step()
    {
        if (ItemStorage.Instance.live() is not { } storage)
            return;
        double now = Time.Elapsed;
        forget(now);
        List<ItemCollectable> items = storage.CollectablesOnField;
        foreach (ItemCollectable item in items)
        {
            if (item is not Rizi coin || !BedRest.is_giant(coin) || !coin.SceneObject.ActiveSelf
                || coin.get_component<RigidBody>() is not { IsKinematic: false } body
                || (m_slid.TryGetValue(coin, out var slid) && (now - slid.When < AGAIN_AFTER || slid.Slides >= MOST_SLIDES)))
                continue;
            Vector3 up = coin.Transform.Up;
            if (up.Y < 0)
                up = -up;
            if (up.Y < s_standing_cosine || up.Y > m_tilted_cosine || !BedRest.rests(body, m_pusher.Velocity)
                || !lies_on_coins(coin, items)
                || is_under_another(coin, items))
                continue;
            slide(body, up, m_slide_speed, m_turn * MathF.PI / 180);
            m_slid[coin] = (now, slid.Slides + 1);
        }
    }

    /// <summary>
    /// Sends a body whose up axis, its upper face's, is <paramref name="up"/> toward its lower side at
    /// <paramref name="speed"/> and turns it toward lying flat at <paramref name="turn"/> radians a second, each at the least.
    /// Its lower side lies the way that the up axis leans.
    /// </summary>
    static void slide(RigidBody body, Vector3 up, float speed, float turn)
    {
        Vector3 level = up with { Y = 0 };
        if (level.LengthSquared() < 1e-8f)
            return;
        Vector3 lower = Vector3.Normalize(level);
        Vector3 velocity = body.Velocity;
        body.Velocity = velocity + (lower * Math.Max(0, speed - Vector3.Dot(velocity, lower)));
        Vector3 axis = Vector3.Normalize(Vector3.Cross(up, Vector3.UnitY));
        Vector3 spin = body.AngularVelocity;
        body.AngularVelocity = spin + (axis * Math.Max(0, turn - Vector3.Dot(spin, axis)));
    }

    /// <summary>Whether a coin lies under the giant, lower than its middle and within its outline seen from above.</summary>
    bool lies_on_coins(Rizi giant, List<ItemCollectable> items)
    {
        Vector3 middle = giant.Transform.Position;
        float radius = m_coin_radius * giant.Transform.WorldScale.X;
        foreach (ItemCollectable other in items)
        {
            Vector3 at = other.Transform.Position;
            if (other != giant && other is Rizi && at.Y < middle.Y
                && new Vector2(at.X - middle.X, at.Z - middle.Z).LengthSquared() < radius * radius)
                return true;
        }
        return false;
    }

    /// <summary>Whether anything lies on the giant: sliding, it would carry that along, and what bears on it holds it down.</summary>
    bool is_under_another(Rizi giant, List<ItemCollectable> items)
    {
        Vector3 middle = giant.Transform.Position;
        float scale = giant.Transform.WorldScale.X;
        foreach (ItemCollectable other in items)
        {
            if (other != giant && RailNudge.lies_on(middle, scale, other.Transform.Position,
                    other is Rizi ? other.Transform.WorldScale.X : 1, m_coin_radius, m_coin_half_thickness))
                return true;
        }
        return false;
    }

    void forget(double now)
    {
        m_forgotten.Clear();
        foreach (var (coin, (when, _)) in m_slid)
        {
            if (!coin.is_live() || !coin.SceneObject.ActiveSelf || now - when > TRIED_FOR)
                m_forgotten.Add(coin);
        }
        foreach (Rizi coin in m_forgotten)
            m_slid.Remove(coin);
    }
}
