namespace CoinShover;

/// <summary>
/// Lays down a giant coin that has come to rest tilted on the coins under it. Its righting stops short of flat, where a
/// disc lies on what is under it, but a giant spans coins of two layers at once: one side came down on a coin a layer
/// higher than those under the other, and there it lay, 5 to 10 degrees from flat across the pile, on metal too slippery to
/// hold it steeper and not so slippery that it slid off by itself, until a stroke shoved that coin from under it; on the
/// heap's top, where strokes do not reach, it lay so for as long as the heap stood. Once it rests so, with nothing on it, it
/// slides toward its lower side, as it would tip, while it turns toward lying flat: its higher side comes off the coin that
/// held it up and down onto those beside it. This is its own settling, as its righting is, and goes on while the pusher
/// stands. So does one that lies on the floor or a single layer with its rim up on a coin beside it.
/// <para>
/// Given a single shove, most still leant: the coins heaped against the lower rim, leaning on it, stopped it within a
/// step or two, and the coin that held its higher side up came along under it. So it is eased on toward its lower side for
/// a while, as far as it goes without climbing, and the coins of the higher layer under its higher side are eased out from
/// under it meanwhile, each the way it lies from the giant's middle, so that side comes down where they were. And a coin or
/// two that came to lie on a tilted giant held it down, so that it was never slid at all: plain coins lying on it are eased
/// off toward its lower side first, as they would slide off, and once they are off it settles as any other. A prize or
/// another giant lying on it would be carried along by a slide, and lay on it tilted for as long as it stayed: the giant is
/// not slid, but the coins under its higher side are eased out from under it, so that it comes down flat under what lies
/// on it.
/// </para>
/// <para>
/// Now and then a giant lay tilted after all its slides, 6 to 12 degrees, its higher side up on a coin that they had not
/// brought it off, held at its lower rim or the coin carried along under it, until it was tried again seconds later. Once its
/// slides are spent it is pressed flat where it lies, as a heavy disc settles: it is turned toward lying flat without a slide,
/// and the coins under its higher side, of whatever layer, are eased out from under it meanwhile.
/// </para>
/// <para>
/// A giant may come down with its side on another giant's rim, and is laid down off it as off a coin: the giant under it is
/// eased out from under its higher side as a coin is.
/// </para>
/// <para>
/// A stack of chips stood on its rim now and then, leaning its top on a side wall, its foot held by a stack lying beside
/// it: its righting turned it toward lying flat the near way, into the wall, and a slide off its foot met the stack there, so
/// that it stood so until the pile carried it into the gutter. One that rests on its rim is tipped over the far way: its top
/// swings away from what it leans on, up through standing, and it falls flat on its other face.
/// </para>
/// <para>
/// A key is as small and flat as a coin, and as loose: one lying on a giant is eased off it as a coin is, and one under its
/// higher side eased out as a coin is. Left alone, a key there held the giant up after all its slides, and one on it kept it
/// from sliding at all, each for as long as the key lay there.
/// </para>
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

    /// <summary>The presses that a giant is given once its slides are spent and it still lies tilted.</summary>
    const int MOST_PRESSES = 3;

    const double TRIED_FOR = 6;

    /// <summary>
    /// Leaning further than this from flat, in degrees, a giant stands on its rim against what holds it up, a wall, a rail or
    /// a crate, which its righting and the rules of each see to.
    /// </summary>
    const float STANDING_DEGREES = 60;

    static readonly float s_standing_cosine = MathF.Cos(STANDING_DEGREES * MathF.PI / 180);

    /// <summary>Leaning further than this from flat, in degrees, a stack of chips stands on its rim.</summary>
    const float STACK_ON_RIM_DEGREES = 45;

    static readonly float s_stack_on_rim_cosine = MathF.Cos(STACK_ON_RIM_DEGREES * MathF.PI / 180);

    /// <summary>Radians a second at which a stack on its rim is tipped over, at the least: over in under half a second.</summary>
    const float TIP_SPIN = 6;

    /// <summary>
    /// What lies on a giant: nothing, only plain coins and keys, which are eased off it, or something that is left there.
    /// </summary>
    enum Cover { None, Coins, Other }

    /// <summary>The radius and half the thickness of a coin at a scale of one.</summary>
    [EditorField] internal float m_coin_radius = 0.2f, m_coin_half_thickness = 0.04f;

    /// <summary>
    /// Degrees from lying flat beyond which a giant at rest lies tilted across the coins under it: one that lies on a single
    /// layer leans less.
    /// </summary>
    [EditorField] internal float m_tilted_degrees = 4;

    /// <summary>
    /// How far from the middle line the side lanes begin: the outer faces of the lane rails. A giant whose lower rim reaches
    /// over a side lane is given its shove alone, not eased on: eased on, now and then one went down the lane into the gutter.
    /// </summary>
    [EditorField] internal float m_side_lane_x = 0.57f;

    /// <summary>Units a second toward its lower side that a tilted giant is given.</summary>
    [EditorField] internal float m_slide_speed = 0.5f;

    /// <summary>Degrees a second toward lying flat at which a tilted giant turns as it slides, at the least.</summary>
    [EditorField] internal float m_turn = 40;

    /// <summary>
    /// Units a second at which a coin is eased out from under a giant or off it, at the least: against the weight of the giant
    /// on it and the grip of the coins around it, a push once given stopped within its own width.
    /// </summary>
    [EditorField] internal float m_ease_speed = 0.8f;

    /// <summary>
    /// Seconds for which a giant is eased on toward its lower side, and a coin out from under it or off it: enough to carry a
    /// coin its own width, out from under the giant's rim or off it. Whatever rises a coin's half thickness meanwhile is
    /// climbing onto what stands in its way, and is left there.
    /// </summary>
    [EditorField] internal float m_ease_for = 0.5f;

    /// <summary>The giants slid lately: when last, and how many times since they were last left alone for a while.</summary>
    readonly Dictionary<Rizi, (double When, int Slides)> m_slid = [];

    /// <summary>
    /// The giants being eased on, and the coins and keys being eased from under a giant or off one: which way, how fast, until
    /// when, and from what height.
    /// </summary>
    readonly Dictionary<ItemCollectable, (RigidBody Body, Vector3 Way, float Speed, double Until, float From)> m_eased = [];

    /// <summary>The stacks of chips being tipped over off their rims: about which axis, the way each leant, and until when.</summary>
    readonly Dictionary<Rizi, (RigidBody Body, Vector3 Axis, Vector3 Lean, double Until)> m_tipping = [];

    readonly List<ItemCollectable> m_forgotten = [];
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
            if (item is Rizi stack && is_chip_stack(stack))
            {
                tip_over_off_its_rim(stack, now);
                continue;
            }
            if (item is not Rizi coin || !BedRest.is_giant(coin) || !coin.SceneObject.ActiveSelf
                || coin.get_component<RigidBody>() is not { IsKinematic: false } body
                || (m_slid.TryGetValue(coin, out var slid)
                    && (now - slid.When < AGAIN_AFTER || slid.Slides >= MOST_SLIDES + MOST_PRESSES)))
                continue;
            Vector3 up = coin.Transform.Up;
            if (up.Y < 0)
                up = -up;
            if (up.Y < s_standing_cosine || up.Y > m_tilted_cosine || !BedRest.rests(body, m_pusher.Velocity)
                || !lies_on_coins(coin, items, out bool on_giant))
                continue;
            Cover cover = ease_off(coin, up, items, now);
            if (cover == Cover.Coins)
            {
                // Once the coins on it are off, it may slide.
                m_slid[coin] = (now, slid.Slides);
                continue;
            }
            if (cover == Cover.Other)
            {
                // Slid, it would carry what lies on it along; its higher side comes down under it instead.
                ease_from_under(coin, up, items, now);
                m_slid[coin] = (now, slid.Slides + 1);
                continue;
            }
            Vector3 lower = Vector3.Normalize(up with { Y = 0 });
            bool toward_lane = MathF.Abs(coin.Transform.Position.X + (lower.X * m_coin_radius * coin.Transform.WorldScale.X))
                >= m_side_lane_x;
            if (slid.Slides >= MOST_SLIDES || (on_giant && toward_lane))
            {
                // One that leans off another giant toward a side lane is pressed flat rather than slid: slid, it may go on down
                // the lane into the gutter, as one eased on may.
                slide(body, up, 0, m_turn * MathF.PI / 180);
                ease_from_under(coin, up, items, now, any_layer: true);
                m_slid[coin] = (now, slid.Slides + 1);
                continue;
            }
            int slides = slid.Slides + (shoved(coin, body) ? 0 : 1);
            slide(body, up, m_slide_speed, m_turn * MathF.PI / 180);
            if (!toward_lane)
                m_eased[coin] = (body, lower, m_slide_speed, now + m_ease_for, coin.Transform.Position.Y);
            ease_from_under(coin, up, items, now);
            m_slid[coin] = (now, slides);
        }
        ease(now);
        tip(now);
    }

    static bool is_chip_stack(Rizi coin) =>
        coin.ItemMetaDataType is >= ItemMetaDataTypeID.ChipStack2 and <= ItemMetaDataTypeID.ChipStack14;

    /// <summary>
    /// Tips a stack of chips that rests on its rim over the far way: spins it so that its top, the highest point of its rim,
    /// swings away from the side it leans to. The near way, its lean is held by what its top leans on. It is tipped as it
    /// comes to rest, not once it rests: one that fell onto the pile and stopped there steeply stood still on its rim for the
    /// step before its tipping began.
    /// </summary>
    void tip_over_off_its_rim(Rizi stack, double now)
    {
        if (!stack.SceneObject.ActiveSelf || stack.get_component<RigidBody>() is not { IsKinematic: false } body
            || MathF.Abs(stack.Transform.Up.Y) >= s_stack_on_rim_cosine || !BedRest.comes_to_rest(body, m_pusher.Velocity)
            || (m_slid.TryGetValue(stack, out var tipped) && (now - tipped.When < AGAIN_AFTER || tipped.Slides >= MOST_SLIDES)))
            return;
        Vector3 up = stack.Transform.Up;
        Vector3 top = Vector3.UnitY - (up * up.Y);
        top.Y = 0;
        // Standing straight up, it leans nowhere: it falls toward the middle line, away from the nearer side.
        Vector3 lean = top.LengthSquared() > 1e-6f ? Vector3.Normalize(top)
            : new Vector3(stack.Transform.Position.X < 0 ? -1 : 1, 0, 0);
        m_tipping[stack] = (body, Vector3.Normalize(Vector3.Cross(Vector3.UnitY, -lean)), lean, now + AGAIN_AFTER);
        m_slid[stack] = (now, tipped.Slides + 1);
    }

    /// <summary>
    /// Swings the stacks being tipped over about their feet, each up through standing at its tipping's spin at the least, until
    /// it has come down off its rim on the far side, or its time is up: let go as its top passed over its foot, one now and
    /// then stood there balanced on its rim.
    /// </summary>
    void tip(double now)
    {
        m_forgotten.Clear();
        foreach (var (stack, (body, axis, lean, until)) in m_tipping)
        {
            Vector3 up = stack.Transform.Up, top = Vector3.UnitY - (up * up.Y);
            if (!stack.is_live() || !stack.SceneObject.ActiveSelf || now > until || top.LengthSquared() < 1e-6f
                || (Vector3.Dot(top, lean) < 0 && MathF.Abs(up.Y) >= s_stack_on_rim_cosine))
            {
                m_forgotten.Add(stack);
                continue;
            }
            // Turned about its foot, the lowest point of its rim, under the top, its middle rises and swings over the foot.
            Vector3 spin = body.AngularVelocity;
            spin += axis * Math.Max(0, TIP_SPIN - Vector3.Dot(spin, axis));
            body.AngularVelocity = spin;
            body.Velocity = Vector3.Cross(spin, Vector3.Normalize(top) * m_coin_radius * stack.Transform.WorldScale.X);
        }
        foreach (ItemCollectable item in m_forgotten)
            m_tipping.Remove((Rizi)item);
    }

    /// <summary>
    /// Whether a giant is being shoved along in front of the pusher's face, at the face's pace with the coins that it shoves:
    /// its slide then counts for none of its slides. Those spent so carried it nowhere, and once the face turned back it lay
    /// tilted on the coins, 6 to 9 degrees, until it was tried again seconds later.
    /// </summary>
    bool shoved(Rizi giant, RigidBody body) =>
        giant.Transform.Position.Z < m_pusher.Transform.Position.Z && !BedRest.rests(body);

    /// <summary>
    /// Eases the plain coins that lie on a giant, whose up axis is <paramref name="up"/>, off toward its lower side, and says
    /// what lay on it.
    /// </summary>
    Cover ease_off(Rizi giant, Vector3 up, List<ItemCollectable> items, double now)
    {
        Vector3 middle = giant.Transform.Position;
        float scale = giant.Transform.WorldScale.X;
        Vector3 lower = Vector3.Normalize(up with { Y = 0 });
        var cover = Cover.None;
        foreach (ItemCollectable other in items)
        {
            if (other == giant || !RailNudge.lies_on(middle, scale, other.Transform.Position,
                    other is Rizi ? other.Transform.WorldScale.X : 1, m_coin_radius, m_coin_half_thickness))
                continue;
            if (is_loose(other) && other.get_component<RigidBody>() is { IsKinematic: false } body)
            {
                m_eased[other] = (body, lower, m_ease_speed, now + m_ease_for, other.Transform.Position.Y);
                cover = cover == Cover.None ? Cover.Coins : cover;
            }
            else
                cover = Cover.Other;
        }
        return cover;
    }

    /// <summary>
    /// Eases out from under a giant, whose up axis is <paramref name="up"/>, the coins, keys and giants under its higher side that
    /// lie a layer or more above the lowest coin under it: those that hold that side up, most of them with their middles just
    /// outside its rim; or, <paramref name="any_layer"/>, all of those under its higher side. A giant under it is eased as a coin
    /// is: left there, it held the higher side up after all the slides and presses, since a press turns the giant on it but
    /// moves nothing under it.
    /// </summary>
    void ease_from_under(Rizi giant, Vector3 up, List<ItemCollectable> items, double now, bool any_layer = false)
    {
        Vector3 middle = giant.Transform.Position;
        float radius = m_coin_radius * giant.Transform.WorldScale.X, lowest = float.PositiveInfinity;
        foreach (ItemCollectable other in items)
        {
            if (under(giant, middle, radius, other) is not null)
                lowest = Math.Min(lowest, other.Transform.Position.Y);
        }
        var lower = new Vector2(up.X, up.Z);
        foreach (ItemCollectable other in items)
        {
            if (!(is_loose(other) || BedRest.is_giant(other))
                || (!any_layer && other.Transform.Position.Y < lowest + m_coin_half_thickness)
                || under(giant, middle, radius + (m_coin_radius * (other is Rizi ? other.Transform.WorldScale.X : 1)), other,
                    loose: true) is not { } across
                || Vector2.Dot(across, lower) >= 0 || other.get_component<RigidBody>() is not { IsKinematic: false } body)
                continue;
            across = Vector2.Normalize(across);
            var way = new Vector3(across.X, 0, across.Y);
            m_eased[other] = (body, way, m_ease_speed, now + m_ease_for, other.Transform.Position.Y);
        }
    }

    /// <summary>
    /// How far across from the giant's middle a coin lies, or, <paramref name="loose"/>, a coin or a key, when it lies under the
    /// giant: lower than its middle and, seen from above, nearer its middle than <paramref name="radius"/>.
    /// </summary>
    static Vector2? under(Rizi giant, Vector3 middle, float radius, ItemCollectable other, bool loose = false)
    {
        Vector3 at = other.Transform.Position;
        var across = new Vector2(at.X - middle.X, at.Z - middle.Z);
        return other != giant && (other is Rizi || (loose && other is ItemTypeCraftingKey)) && at.Y < middle.Y
            && across.LengthSquared() < radius * radius ? across : null;
    }

    /// <summary>Whether the item is a plain coin or a key: small, flat and loose, as easily shoved aside.</summary>
    static bool is_loose(ItemCollectable item) => item is ItemTypeCraftingKey || (item is Rizi && !BedRest.is_giant(item));

    /// <summary>
    /// Keeps what is being eased going its way at its speed at the least, until its time is up or it has begun to climb.
    /// </summary>
    void ease(double now)
    {
        m_forgotten.Clear();
        foreach (var (item, (body, way, speed, until, from)) in m_eased)
        {
            if (!item.is_live() || !item.SceneObject.ActiveSelf || now > until
                || item.Transform.Position.Y > from + m_coin_half_thickness)
            {
                m_forgotten.Add(item);
                continue;
            }
            Vector3 velocity = body.Velocity;
            body.Velocity = velocity + (way * Math.Max(0, speed - Vector3.Dot(velocity, way)));
        }
        foreach (ItemCollectable item in m_forgotten)
            m_eased.Remove(item);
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

    /// <summary>
    /// Whether a coin lies under the giant, lower than its middle and, seen from above, within its outline or under its rim: a
    /// giant on the floor whose rim came down on a coin beside it leant on that coin alone, its middle outside the giant's
    /// outline, and lay so until something shoved it. The rim reaches as far as the coin is wide, so a giant whose side came
    /// down on another giant's rim lies on it too: reached only a plain coin's width, it leant there, 12 to 13 degrees from
    /// flat, counted as lying on nothing. <paramref name="on_giant"/> says whether one of those is a giant.
    /// </summary>
    bool lies_on_coins(Rizi giant, List<ItemCollectable> items, out bool on_giant)
    {
        Vector3 middle = giant.Transform.Position;
        float radius = m_coin_radius * giant.Transform.WorldScale.X;
        bool on_coins = on_giant = false;
        foreach (ItemCollectable other in items)
        {
            if (under(giant, middle, radius + (m_coin_radius * other.Transform.WorldScale.X), other) is not null)
                (on_coins, on_giant) = (true, on_giant || BedRest.is_giant(other));
        }
        return on_coins;
    }

    void forget(double now)
    {
        m_forgotten.Clear();
        foreach (var (coin, (when, _)) in m_slid)
        {
            if (!coin.is_live() || !coin.SceneObject.ActiveSelf || now - when > TRIED_FOR)
                m_forgotten.Add(coin);
        }
        foreach (ItemCollectable item in m_forgotten)
            m_slid.Remove((Rizi)item);
    }
}
