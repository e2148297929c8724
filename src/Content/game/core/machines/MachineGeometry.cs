namespace CoinShover.Content;

/// <summary>
/// The dimensions that both machines share, in world units. The floor's top is at y = 0, the centre line at x = 0,
/// and the player stands at -z. A coin is 0.37 across.
/// </summary>
static class MachineGeometry
{
    /// <summary>The front edge of the floor, over which items are won.</summary>
    public const float LEDGE_Z = -2.1f;

    /// <summary>The face of the back wall, which sweeps coins off the top of the retreating pusher.</summary>
    public const float BACK_Z = 1.55f;

    /// <summary>
    /// Behind this, the side walls close the field; from here to the ledge, both sides are open to a gutter. It is the
    /// main lever on the payout: each tenth that the gutters lose in length saves about four coins in a hundred. With coins as
    /// narrow as they are, the gutters reach back to here: 0.385 shorter, the board paid back 0.97 to 1.10 of what was
    /// dropped.
    /// </summary>
    public const float GUTTER_START_Z = -0.5f;

    /// <summary>
    /// Two rails split the field into a middle lane and two side lanes, from the back wall, under the pusher that runs
    /// over them, to here. They keep a coin in the lane it fell into: on a bare floor the pile flows sideways as one mass,
    /// so a coin dropped anywhere pushes out coins along the whole front. Between the rails a drop drives the middle of the
    /// pile to the ledge; beside them it drives its side lane to the front corner and the gutter. The starting bed's
    /// lanes begin a row in front of it, behind the bed's two front rows.
    /// </summary>
    public const float LANE_RAIL_FRONT_Z = -1.1f;

    /// <summary>The middle of each rail, either side of the centre line: the middle lane holds two coins abreast.</summary>
    public const float LANE_RAIL_X = 0.55f;

    public const float LANE_RAIL_HALF_THICKNESS = 0.02f;

    /// <summary>Above two coins lying flat, and under the pusher's top.</summary>
    public const float LANE_RAIL_HEIGHT = 0.15f;

    /// <summary>The glass in front of the chute.</summary>
    public const float FRONT_Z = -3.1f;

    /// <summary>Half the width of the floor between the gutters. The narrower it is, the more the house keeps.</summary>
    public const float FLOOR_HALF_WIDTH = 1.12f;

    /// <summary>Half the width between the side walls, and between the coin walls when they are up.</summary>
    public const float REAR_HALF_WIDTH = 1.24f;

    /// <summary>Half the width between the outer walls of the gutters.</summary>
    public const float CABINET_HALF_WIDTH = 1.6f;

    public const float FLOOR_THICKNESS = 0.3f;

    /// <summary>From a higher pusher, more of the coins that slide off it come to stand on edge.</summary>
    public const float PUSHER_HEIGHT = 0.22f;

    /// <summary>Enough to reach back under the wall from the end of a mega push.</summary>
    public const float PUSHER_LENGTH = 4f;

    /// <summary>The pusher's face starts fully retracted, so that no saved coin is inside it.</summary>
    public const float PUSHER_START_Z = 1.48f;

    /// <summary>Where its face turns back.</summary>
    public const float PUSHER_REACH_Z = 0.43f;

    /// <summary>How far a raised coin wall stands above the floor.</summary>
    public const float COIN_WALL_HEIGHT = 0.34f;

    /// <summary>The height of the plane that takes touches. Coins appear 0.5 above it.</summary>
    public const float DROP_ZONE_Y = 0.35f;
    public const float DROP_ZONE_HALF_WIDTH = 1.02f;

    // Wherever the touch is, the coin falls between these two. From the back one it lands clear in front of the pusher's face
    // while the face is in the back fifth of its travel, and lies flat to be shoved; one that lands on the face's edge leans
    // on it, and topples over the pile rather than shoving it.
    public const float DROP_FRONT_Z = 0.45f;
    public const float DROP_BACK_Z = 1.05f;

    /// <summary>An item that falls to this height beside the floor is lost.</summary>
    public const float GUTTER_Y = -0.2f;

    /// <summary>An item that falls to this height is won: well below the gutters, which have taken theirs by then.</summary>
    public const float COLLECTOR_Y = -0.8f;

    /// <summary>An item that falls this far in front of the ledge is won: its top is then below the floor's.</summary>
    public const float CHUTE_Y = -0.3f;

    public static readonly Vector3 CANNON_POSITION = new(1.34f, 0.68f, 0.1f);
    public static readonly Vector3 CANNON_MUZZLE = new(1f, 0.9f, -0.05f);

    // The camera puts the ledge at 24 % of the screen's height and the foot of the back wall at 73 %.
    public static readonly Vector3 CAMERA_POSITION = new(0f, 5.9f, -5.07f);
    public const float CAMERA_PITCH = 52f;
    public const float CAMERA_FIELD_OF_VIEW = 42f;

    /// <summary>The box between two values on each axis, given in either order.</summary>
    public static Bounds span((float, float) x, (float, float) y, (float, float) z)
    {
        Vector3 from = new(x.Item1, y.Item1, z.Item1);
        Vector3 to = new(x.Item2, y.Item2, z.Item2);
        return new Bounds((from + to) / 2f, Vector3.Abs(to - from));
    }
}
