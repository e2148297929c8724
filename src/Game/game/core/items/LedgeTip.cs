namespace CoinShover;

/// <summary>
/// Drops what tips off the ledge into the slot in front of it, straight down and out of sight under the chute's lid, rather
/// than letting it tumble out toward the player. Once its middle has passed the ledge with nothing under it, a coin
/// turns to stand on its rim across the slot, faces to the player, and falls; a mystery box, a die or a flat piece turns
/// onto a face and a prize onto its base, slides on until it is clear of the ledge's edge and falls. Left to tumble off the
/// edge, a giant coin turned past upright and swung its upper half out toward the player, over the controls below the
/// ledge, as large as a hand, before it fell; a box or a toy rolled over the edge onto its front and hung there leaning out
/// at the player, or swung up over the HUD as it went; a key stood up on its edge there. A coin whose middle is past the
/// ledge but that lies on coins still on it is left to them: turned upright there, it stood on its rim. A giant one is
/// tipped in on them, as its weight would flip them over. Anything else so held up slides on over them until nothing is
/// under its middle. One too wide for a gutter, bridging it further back, slides along it to the corner.
/// </summary>
public sealed class LedgeTip : Component
{
    /// <summary>How it stands as it drops through the slot.</summary>
    public enum Pose
    {
        /// <summary>On its rim, its faces to the front and the back: a coin, whose faces are wider than the slot.</summary>
        AcrossTheSlot,

        /// <summary>On its base, its own up axis up: a toy.</summary>
        OnItsBase,

        /// <summary>On whichever of its faces is nearest to lying under it: a box, which shows a face on every side.</summary>
        OnAFace,
    }

    /// <summary>The ledge's line, the floor's front edge, along the world's x axis.</summary>
    [EditorField] internal float m_ledge_z;

    [EditorField] internal Pose m_pose;

    /// <summary>Units below its middle within which whatever lies there holds it up: more than half its height.</summary>
    [EditorField] internal float m_held_within = 0.2f;

    /// <summary>Seconds in which it turns most of the way to its pose: about two thirds in this long.</summary>
    [EditorField] internal float m_turn_time = 0.08f;

    /// <summary>Units a second at which it drops into the slot, at the least.</summary>
    [EditorField] internal float m_drop_speed = 2.5f;

    /// <summary>
    /// Units that it reaches out from its middle toward the back, standing in its pose: until its middle is this far past
    /// the ledge, its back still lies on the ledge's edge, and it slides on over it. Half its thickness for a coin across the
    /// slot.
    /// </summary>
    [EditorField] internal float m_reach;

    /// <summary>Units a second at which it slides on over the ledge's edge, at the least.</summary>
    [EditorField] internal float m_slide_speed = 2f;

    /// <summary>
    /// Beyond this on either side a gutter runs along the floor to the ledge, too narrow for it to fall into: one that
    /// bridges it at the ledge's corner, its front over the slot, goes on over the ledge as if its middle were past it.
    /// Left at its default for what a gutter takes.
    /// </summary>
    [EditorField] internal float m_gutters_beyond_x = float.MaxValue;

    /// <summary>
    /// Units that it reaches out from its middle toward the player lying on the floor, where that is further than it
    /// reaches back standing in its pose: a coin lying flat reaches out its radius, and its front is over the slot at a
    /// gutter's corner while its middle is that far short of the ledge.
    /// </summary>
    [EditorField] internal float m_lying_reach;

    /// <summary>
    /// The floor's side edges, beyond which a gutter that takes it runs along the floor to the ledge: once its middle has
    /// passed an edge with nothing under it, short of the front corner, it drops in, a coin turning onto its rim along the
    /// gutter as it goes. Left to tip off the edge, a toy's righting turned it about the edge and held it level there,
    /// hanging over the gutter, for good. Left at its default for what a gutter cannot take.
    /// </summary>
    [EditorField] internal float m_gutter_edge_x = float.MaxValue;

    /// <summary>
    /// Units a second at which it drops into a gutter, at the least; at <see cref="m_drop_speed"/> when unset. A giant coin
    /// that a shove took off the floor's side near the front, dropping as fast as into the slot, still lay half turned
    /// across the gutter's mouth, partly beyond the window's side, a tenth of a second after it went: the screen shows
    /// little more than the floor's width there.
    /// </summary>
    [EditorField] internal float m_gutter_drop_speed;

    /// <summary>
    /// Units a second at which it slides along a gutter toward the ledge while it bridges the gutter behind the front corner,
    /// its middle over it: too wide to fall in, it lay there on the floor's edge and the gutter's outer wall, beyond the
    /// pile's reach and hanging out over the cabinet's side, for good. Carried on so to the corner, it goes on over the
    /// ledge. Left at zero for what a gutter takes, or nothing bridges.
    /// </summary>
    [EditorField] internal float m_bridge_slide_speed;

    /// <summary>
    /// Units a second under which it is left alone while its middle, past the ledge, is still above the floor's level: a coin
    /// that lies so, at rest, is held on the ledge by the coins on its back, or tips off by itself in its own time; one that
    /// moves faster is sliding or thrown off, and is tipped in. Left at zero for what is tipped in however it lies.
    /// </summary>
    [EditorField] internal float m_left_slower_than;

    /// <summary>
    /// Whether it turns and drops only as fast as it may move without the solver looking ahead along its path: a coin in an
    /// avalanche over the ledge, turned and dropped at full speed, looked ahead in every step until it was won, and a score of
    /// them falling together took more of a full board's step than all the coins at rest. In the slot there is nothing thin
    /// that it could pass through. Left off for a giant coin, a box or a prize, which go over one at a time and must be out
    /// of sight quickly.
    /// </summary>
    [EditorField] internal bool m_unhurried;

    /// <summary>
    /// Whether, face down, it tips its front rim down into the slot as it does face up. A giant coin face down, turned as
    /// one face up is turned, pressed its back rim into the floor behind the ledge and lay there across the slot, as large
    /// as the controls below it. Left off for plain coins and chips, of which the board keeps more while those face down
    /// linger on the ledge's edge.
    /// </summary>
    [EditorField] internal bool m_either_face_up;

    /// <summary>
    /// Whether a coin across the slot is tipped in even while what lies under its middle past the ledge holds it up. A giant
    /// coin that the pusher shoved over the ledge on the rims of the coins along it, which overhang it, was left to them, and
    /// lay there tipped toward the player for a quarter of a second and more, its face turned up to them over the controls
    /// below the ledge, where a coin that heavy would have flipped them over. Left off for a light coin, which the coins along
    /// the ledge may hold.
    /// </summary>
    [EditorField] internal bool m_heavy;

    /// <summary>
    /// Whether it turns onto its rim in a single step, drawn where each step leaves it rather than between the last two, and
    /// drops into a gutter only once it stands on its rim there. A giant coin turned in two steps, as fast as its spin might
    /// go, still showed its face standing up to the camera over the controls below the ledge in the frame drawn between
    /// them; dropping into a gutter as it turned, it lay half turned across the gutter's mouth, partly beyond the window's
    /// side, and then was gone. Left off for what may be drawn on its way.
    /// </summary>
    [EditorField] internal bool m_turned_at_once;

    /// <summary>How it was drawn before it began to turn at once, for as long as it turns so.</summary>
    RigidBodyInterpolation? m_drawn_before;

    /// <summary>
    /// How far below the floor's level something under it still holds it up: the shoulders that close the field beside the
    /// floor behind the gutters lie a little lower than the floor.
    /// </summary>
    const float BELOW_THE_FLOOR = 0.05f;

    /// <summary>The cosine of 30 degrees: a coin whose up axis lies within that of the level stands nearly upright.</summary>
    static readonly float s_standing_cosine = MathF.Cos(MathF.PI / 6);

    /// <summary>The sine of 30 degrees: a coin whose up axis lies within that of the level stands on its rim.</summary>
    static readonly float s_on_its_rim_sine = MathF.Sin(MathF.PI / 6);

    protected override void on_physics_step()
    {
        bool turning = tip();
        if (m_turned_at_once && get_component<RigidBody>() is { } body)
            draw_stepwise(body, turning);
    }

    protected override void on_disable()
    {
        if (get_component<RigidBody>() is { } body)
            draw_stepwise(body, false);
    }

    /// <summary>Draws it where each step leaves it while it turns at once, and as it was drawn before once it no longer does.</summary>
    void draw_stepwise(RigidBody body, bool turning)
    {
        if (turning && m_drawn_before is null)
            (m_drawn_before, body.Interpolation) = (body.Interpolation, RigidBodyInterpolation.None);
        else if (!turning && m_drawn_before is { } before)
            (body.Interpolation, m_drawn_before) = (before, null);
    }

    /// <summary>Turns and drops it as it lies, and tells whether it turned it.</summary>
    bool tip()
    {
        Vector3 middle = Transform.Position;
        float past = m_ledge_z - middle.Z;
        bool over_a_gutter = Math.Abs(middle.X) > m_gutters_beyond_x;
        bool at_the_corner = over_a_gutter && past > -Math.Max(m_reach, m_lying_reach);
        if (Math.Abs(middle.X) > m_gutter_edge_x && middle.Z > m_ledge_z && middle.Y > 0 && !at_the_corner
            && get_component<RigidBody>() is { IsKinematic: false } falling
            && !Physics.raycast(new Ray(middle, -Vector3.UnitY), out _, Math.Min(m_held_within, middle.Y + BELOW_THE_FLOOR),
                solid_only: true))
        {
            if (m_pose == Pose.AcrossTheSlot)
            {
                falling.AngularVelocity = into_the_gutter(Transform.Rotation, middle.X, m_turn_time);
                // Standing on its rim beside the floor it is seen edge on, in sight; dropped as it turned, it went under the
                // gutter's mouth still half turned, its outer half beyond the window's side.
                if (m_turned_at_once && Math.Abs(Transform.Up.Y) > s_on_its_rim_sine)
                    return true;
            }
            // Falling this fast, it is past its righting's reach.
            float dropping = m_gutter_drop_speed > 0 ? m_gutter_drop_speed : m_drop_speed;
            falling.Velocity = falling.Velocity with { Y = Math.Min(falling.Velocity.Y, -dropping) };
            return m_pose == Pose.AcrossTheSlot;
        }
        if (past <= 0 && !at_the_corner)
        {
            if (over_a_gutter && m_bridge_slide_speed > 0)
                slide_along_the_gutter(middle);
            return false;
        }
        if (get_component<RigidBody>() is not { IsKinematic: false } body)
            return false;
        Vector3 velocity = body.Velocity;
        if (middle.Y > 0 && velocity.LengthSquared() < m_left_slower_than * m_left_slower_than)
            return false;
        if (held_up(middle))
        {
            // A heavy coin is tipped in by its turn alone, its weight left to bring the coins under it down as they go: pressed
            // on at the speed of its drop as well, it took the coins along the ledge over with it, and the board held too
            // few.
            if (m_heavy && m_pose == Pose.AcrossTheSlot)
                body.AngularVelocity = turn(m_pose, Transform.Rotation, m_turn_time, m_either_face_up);
            if (m_pose == Pose.AcrossTheSlot)
                return m_heavy;
            // A box or a toy held up on the rims of coins that overhang the ledge is slid on off them, lying as it lies: its
            // weight is past the ledge, but the light coins under it held it there for as long as nothing shoved them, over
            // the controls below the ledge.
            body.AngularVelocity = Vector3.Zero;
            body.Velocity = velocity with { Z = Math.Min(velocity.Z, -m_slide_speed) };
            return false;
        }
        if (over_a_gutter && past < m_reach)
        {
            // Over a gutter it is held up and slid briskly clear of the ledge, lying as it lies, before it turns and drops:
            // dropped sooner, its back fell into the gutter, which loses it; turned sooner, it stood up over the floor, as
            // large as a hand.
            body.AngularVelocity = Vector3.Zero;
            float brisk = Math.Max(m_slide_speed, (m_reach - past) / m_turn_time);
            body.Velocity = new(velocity.X, 0, -brisk);
            return false;
        }
        Vector3 spin = turn(m_pose, Transform.Rotation, m_turn_time, m_either_face_up);
        // Not a step further toward the player once it is clear of the ledge: the slot is only as wide as a giant coin is
        // thick.
        float forward = past < m_reach ? Math.Min(velocity.Z, -m_slide_speed) : Math.Max(velocity.Z, 0);
        Vector3 drop = new(velocity.X, Math.Min(velocity.Y, -m_drop_speed), forward);
        float share = m_unhurried ? body.unhurried_share(drop, spin) : 1;
        body.AngularVelocity = spin * share;
        body.Velocity = drop * share;
        return true;
    }

    /// <summary>
    /// Slides it on toward the ledge while nothing under its middle holds it up, lying as it lies, so that it neither tips
    /// into the gutter's mouth nor rolls back onto the floor.
    /// </summary>
    void slide_along_the_gutter(Vector3 middle)
    {
        if (get_component<RigidBody>() is not { IsKinematic: false } body
            || held_up(middle))
            return;
        Vector3 velocity = body.Velocity;
        body.AngularVelocity = Vector3.Zero;
        body.Velocity = velocity with { Z = Math.Min(velocity.Z, -m_bridge_slide_speed) };
    }

    /// <summary>
    /// Whether something solid lies under its middle within reach. The machine's triggers over the floor are not: taken for
    /// coins under it, the top of the one that hears coins land held up a box bridging a gutter, which then lay there, over
    /// the cabinet's side, for good.
    /// </summary>
    bool held_up(Vector3 middle) =>
        Physics.raycast(new Ray(middle, -Vector3.UnitY), out _, m_held_within, solid_only: true);

    /// <summary>
    /// The spin, in radians a second about the world's axes, that turns a body of that <paramref name="rotation"/> to stand
    /// in <paramref name="pose"/> by the nearer way, at a rate that would take it there in <paramref name="seconds"/>; none
    /// when it stands so. A coin tips its front rim down, face up or, <paramref name="either_face_up"/>, face down too.
    /// </summary>
    public static Vector3 turn(Pose pose, Quaternion rotation, float seconds, bool either_face_up = false)
    {
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        switch (pose)
        {
            case Pose.AcrossTheSlot:
                // A coin lying flat, or tipped back, tips forward, as its front edge drops past the ledge. Tipped back on
                // toward standing, its lower rim swung back under it onto the floor behind the ledge: a giant coin thrown
                // over the ledge came down so and stood there on its rim, its face leaning out over the controls below.
                // Only one that already stands nearly upright is stood up the nearer way.
                Vector3 across = Math.Abs(up.Z) > s_standing_cosine ? MathF.Sign(up.Z) * Vector3.UnitZ
                    : up.Y < 0 && either_face_up ? Vector3.UnitZ : -Vector3.UnitZ;
                return turn_toward(up, across, seconds);
            case Pose.OnItsBase:
                return turn_toward(up, Vector3.UnitY, seconds);
            default:
                // Asked of every toy past the ledge in every step: the three axes are looked at without a list.
                Vector3 nearest = Vector3.Transform(Vector3.UnitX, rotation);
                foreach (Vector3 axis in (ReadOnlySpan<Vector3>)[Vector3.UnitY, Vector3.UnitZ])
                {
                    Vector3 turned = Vector3.Transform(axis, rotation);
                    if (Math.Abs(turned.Y) > Math.Abs(nearest.Y))
                        nearest = turned;
                }
                return turn_toward(nearest.Y > 0 ? nearest : -nearest, Vector3.UnitY, seconds);
        }
    }

    /// <summary>
    /// The spin, in radians a second about the world's axes, that stands a coin of that <paramref name="rotation"/> on its rim
    /// along the gutter on the side of <paramref name="x"/>, faces to the cabinet's sides, by tipping its outer rim down,
    /// whichever face is up, at a rate that would take it there in <paramref name="seconds"/>. Only so does a coin wider than
    /// the gutter fit into it, going down beside the floor, seen nearly edge on.
    /// </summary>
    public static Vector3 into_the_gutter(Quaternion rotation, float x, float seconds)
    {
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        return turn_toward(up, (up.Y < 0 ? -1 : 1) * MathF.Sign(x) * Vector3.UnitX, seconds);
    }

    /// <summary>
    /// The spin that turns the direction <paramref name="from"/> onto <paramref name="to"/> by the shortest way; none when it
    /// points so, or straight away from it, as a toy upside down does, which its own righting turns over.
    /// </summary>
    static Vector3 turn_toward(Vector3 from, Vector3 to, float seconds)
    {
        Vector3 axis = Vector3.Cross(from, to);
        float sin = axis.Length(), cos = Vector3.Dot(from, to);
        return sin < 1e-6f ? Vector3.Zero : axis / sin * (MathF.Atan2(sin, cos) / seconds);
    }
}
