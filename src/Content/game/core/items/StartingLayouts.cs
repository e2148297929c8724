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

    /// <summary>Rows of six and five across the whole floor, in front of the lane rails.</summary>
    const int FRONT_ROWS = 3;

    /// <summary>The back coins of a lane lie clear of the pusher's face at its reach, so that the pusher alone moves nothing.</summary>
    const float BACK_ROW_Z = MachineGeometry.PUSHER_REACH_Z - CoinModels.RADIUS - 0.01f;

    /// <summary>
    /// From row to row: each coin all but touches the two it nests between, so that the bed has no slack and a shove at its
    /// back reaches the ledge whole.
    /// </summary>
    static readonly float s_row_pitch = MathF.Sqrt(MathF.Pow(2 * CoinModels.RADIUS + 0.001f, 2) - MathF.Pow(PITCH / 2, 2));

    /// <summary>
    /// Across each lane, where its coins lie in turn from the front, each nesting behind those laid before it. Between the
    /// rails, two columns abreast, bridged near the back by one on the centre line so that the back pair lies just clear of
    /// the pusher's reach; beside them, a zigzag from the rail to the side wall behind the gutter's start, whose back coin lies
    /// there too. Packed to the pusher's reach, a lane leaves no slack for the first coin shoved at it to close.
    /// </summary>
    static readonly float[][] s_lanes =
    [
        [-MIDDLE, MIDDLE, -MIDDLE, MIDDLE, 0f, -MIDDLE, MIDDLE],
        [BY_RAIL, BY_WALL, BY_RAIL, BY_WALL],
        [-BY_RAIL, -BY_WALL, -BY_RAIL, -BY_WALL],
    ];

    /// <summary>Across, the middle lane's two columns, and a side lane's coins by its rail and by its wall.</summary>
    const float MIDDLE = CoinModels.RADIUS + 0.02f;
    const float BY_RAIL = MachineGeometry.LANE_RAIL_X + MachineGeometry.LANE_RAIL_HALF_THICKNESS + CoinModels.RADIUS + 0.005f;
    const float BY_WALL = MachineGeometry.REAR_HALF_WIDTH - CoinModels.RADIUS - 0.009f;

    /// <summary>
    /// Where the second layer lies, on the lanes between the coins it rests on, leaving room for the special items that the
    /// remote layout adds. None rests on the front rows: a coin lying on them would hold them back past the ledge.
    /// </summary>
    static readonly (float X, float Z)[] s_riders =
    [
        (-0.9f, -0.731f), (0.9f, -0.731f), (-0.9f, -0.357f), (0.9f, -0.357f), (-0.9f, 0.017f), (0.9f, 0.017f),
        (-0.235f, -0.743f), (-0.1175f, -0.3435f),
    ];

    /// <summary>
    /// A packed floor of plain coins from the ledge to the pusher, with some more riding on top. Each back coin of a lane
    /// carries one: a coin that lands on the pusher's edge leans on its face, and shoved against a single coin it topples
    /// over onto it, while against a stack two high it shoves the lane.
    /// </summary>
    public static ItemCollectableSaveData[] bed(MachineNames machine) =>
    [
        .. floor_positions().Select((spot, index) => plain_coin(spot, layer: 0, index)),
        .. s_riders.Concat(floor_positions().Where(spot => spot.Z > BACK_ROW_Z - CoinModels.THICKNESS))
            .Select((spot, index) => plain_coin(spot, layer: 1, index)),
    ];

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
    /// coin all but touching those it nests behind, to the back of the bed.
    /// </summary>
    static List<(float X, float Z)> floor_positions()
    {
        List<(float X, float Z)> floor =
        [
            .. from row in Enumerable.Range(0, FRONT_ROWS)
            let count = 6 - row % 2
            from column in Enumerable.Range(0, count)
            select ((column - (count - 1) / 2f) * PITCH, FRONT_ROW_Z + row * s_row_pitch),
        ];
        foreach (float x in s_lanes.SelectMany(lane => lane))
            floor.Add((x, floor.Max(coin => coin.Z + behind(x - coin.X))));
        return floor;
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
