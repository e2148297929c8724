namespace CoinShover.Content;

/// <summary>The boards that a player finds on first entering a machine.</summary>
static class StartingLayouts
{
    /// <summary>From centre to centre of two coins that all but touch.</summary>
    const float PITCH = 2 * CoinModels.RADIUS + 0.004f;

    /// <summary>
    /// The front row hangs nearly half over the ledge, so that the first shove that reaches the bed tips a coin off.
    /// </summary>
    const float FRONT_ROW_Z = -2.075f;

    /// <summary>
    /// Rows of six and five across the whole floor at the front. Behind them the lanes begin, a row short of the lane rails:
    /// a lane's coins lie in line with those of the five ahead of them, each shoving one straight on.
    /// </summary>
    const int FRONT_ROWS = 2;

    /// <summary>The back coins of a lane lie clear of the pusher's face at its reach, so that the pusher alone moves nothing.</summary>
    const float BACK_ROW_Z = MachineGeometry.PUSHER_REACH_Z - CoinModels.RADIUS - 0.01f;

    /// <summary>
    /// From row to row: each coin all but touches the two it nests between, so that the bed has no slack and a shove at its
    /// back reaches the ledge whole.
    /// </summary>
    static readonly float s_row_pitch = MathF.Sqrt(MathF.Pow(2 * CoinModels.RADIUS + 0.001f, 2) - MathF.Pow(PITCH / 2, 2));

    /// <summary>
    /// Across each lane, the rows that its coins lie in from the front: its first ones, then the rest in turn over again,
    /// each coin nesting behind those laid before it, for as many whole turns as lie short of the pusher's stroke. Between the
    /// rails, one on the centre line and then a pair against the rails, so that the pair cannot spread apart around the one
    /// ahead of it; the lane ends on a pair, so that nothing of the bed lies on the centre line in front of the face, where a
    /// coin that slides off a heap there comes down on the floor. Beside them, a column along the rail to behind the gutter's
    /// start, since a coin by the wall in front of it would be shoved out over the gutter; behind that, a zigzag from the
    /// wall to the rail. Each coin lying against a rail or a wall, a lane packed back toward the pusher's reach leaves little
    /// slack for the first coins shoved at it to close, and the first stroke of a new player's drops tips a coin off.
    /// </summary>
    static readonly (float[][] First, float[][] Then)[] s_lanes =
    [
        ([], [[0f], [-MIDDLE, MIDDLE]]),
        ([[BY_RAIL], [BY_RAIL], [BY_RAIL], [BY_RAIL]], [[BY_WALL], [BY_RAIL]]),
        ([[-BY_RAIL], [-BY_RAIL], [-BY_RAIL], [-BY_RAIL]], [[-BY_WALL], [-BY_RAIL]]),
    ];

    /// <summary>Across, the middle lane's pair, and a side lane's coins by its rail and by its wall.</summary>
    const float MIDDLE = MachineGeometry.LANE_RAIL_X - MachineGeometry.LANE_RAIL_HALF_THICKNESS - CoinModels.RADIUS - 0.005f;
    const float BY_RAIL = MachineGeometry.LANE_RAIL_X + MachineGeometry.LANE_RAIL_HALF_THICKNESS + CoinModels.RADIUS + 0.005f;
    const float BY_WALL = MachineGeometry.REAR_HALF_WIDTH - CoinModels.RADIUS - 0.009f;

    /// <summary>
    /// A packed floor of plain coins from the ledge to the pusher, and a second layer on each lane's back row: a coin that
    /// lands on the pusher's edge leans on its face, and shoved against a single coin it topples over onto it, while against
    /// a stack two high it shoves the lane. No more lie on top: one beside a rail would hold up a coin that lands across the
    /// rail, and one on the front rows would hold them back past the ledge.
    /// </summary>
    public static ItemCollectableSaveData[] bed(MachineNames machine)
    {
        var (floor, backs) = floor_positions();
        return
        [
            .. floor.Select((spot, index) => plain_coin(spot, layer: 0, index)),
            .. backs.Select((spot, index) => plain_coin(spot, layer: 1, index)),
        ];
    }

    /// <summary>Special items to lay on the bed when remote configuration offers no usable layout.</summary>
    public static List<ItemCollectableSaveDataCollection> variants(MachineNames machine) => machine == MachineNames.ChipShover
        ?
        [
            variant("Rizi.ChipStack.4,-0.15,-1.7,Rizi.Gift,-0.3,-1.2,Rizi.Wall,0.3,-0.56"),
            variant("Rizi.Dollar.ShoverDollar,-0.15,-1.7,Rizi.Red,0.25,-1.4,Rizi.XP.15,0.3,-0.56"),
        ]
        :
        [
            variant("Rizi.Silver,-0.15,-1.7,Rizi.Red,-0.3,-1.25,Rizi.Blue,0.3,-0.56"),
            variant("Rizi.Wall,-0.15,-1.7,Rizi.Gift,0.25,-1.4,Rizi.XP.15,0.3,-0.56"),
        ];

    /// <summary>
    /// Rows of six and five in turn at the front, each nesting in the gaps of the one before; behind them, the lanes, each
    /// coin all but touching those it nests behind. Also the coins of each lane's back row.
    /// </summary>
    static (List<(float X, float Z)> Floor, List<(float X, float Z)> Backs) floor_positions()
    {
        List<(float X, float Z)> floor =
        [
            .. from row in Enumerable.Range(0, FRONT_ROWS)
            let count = 6 - row % 2
            from column in Enumerable.Range(0, count)
            select ((column - (count - 1) / 2f) * PITCH, FRONT_ROW_Z + row * s_row_pitch),
        ];
        List<(float X, float Z)> backs = [];
        foreach (var (first, then) in s_lanes)
        {
            List<List<(float X, float Z)>> rows = [];
            for (int row = 0; ; row++)
            {
                List<(float X, float Z)> next = [];
                foreach (float x in row < first.Length ? first[row] : then[(row - first.Length) % then.Length])
                    next.Add((x, floor.Concat(rows.SelectMany(laid => laid)).Concat(next).Max(coin => coin.Z + behind(x - coin.X))));
                if (next.Any(coin => coin.Z > BACK_ROW_Z))
                    break;
                rows.Add(next);
            }
            // Back to the end of a whole turn.
            rows.RemoveRange(rows.Count - (rows.Count - first.Length) % then.Length, (rows.Count - first.Length) % then.Length);
            floor.AddRange(rows.SelectMany(laid => laid));
            backs.AddRange(rows[^1]);
        }
        return (floor, backs);
    }

    /// <summary>How far behind a coin another one lies that all but touches it, this far across from it.</summary>
    static float behind(float across) =>
        MathF.Abs(across) < PITCH ? MathF.Sqrt(PITCH * PITCH - across * across) : float.NegativeInfinity;

    static ItemCollectableSaveData plain_coin((float X, float Z) spot, int layer, int index)
    {
        // Each is turned by the golden angle from the last, so that no two neighbours' faces line up.
        Vector3 position = new(spot.X, (layer + 0.5f) * (CoinModels.THICKNESS + 0.004f), spot.Z);
        return new(CoinManager.ITEM_SYSTEM_IDENTIFIER, "Basic", "", position, Rotations.euler(0, index * 137.5f, 0));
    }

    static ItemCollectableSaveDataCollection variant(string script) =>
        new() { m_collectable_save_data = ItemCollectableSaveData.parse_starting_layout_string(script)! };
}
