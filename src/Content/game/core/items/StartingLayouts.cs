namespace CoinShover.Content;

/// <summary>The boards that a player finds on first entering a machine.</summary>
static class StartingLayouts
{
    /// <summary>From centre to centre of two coins that all but touch.</summary>
    const float PITCH = 2 * CoinModels.RADIUS + 0.004f;

    /// <summary>
    /// The front row hangs nearly half over the ledge, so that the first shove that reaches the bed tips a coin off.
    /// </summary>
    const float FRONT_ROW_Z = -2.09f;

    /// <summary>Rows of five and four across the whole floor, in front of the lane rails.</summary>
    const int FRONT_ROWS = 3;

    /// <summary>The back coin of a lane lies clear of the pusher's face at its reach, so that the pusher alone moves nothing.</summary>
    const float BACK_ROW_Z = MachineGeometry.PUSHER_REACH_Z - CoinModels.RADIUS - 0.01f;

    /// <summary>
    /// From row to row: each coin all but touches the two it nests between, so that the bed has no slack and a shove at its
    /// back reaches the ledge whole.
    /// </summary>
    static readonly float s_row_pitch = MathF.Sqrt(MathF.Pow(2 * CoinModels.RADIUS + 0.001f, 2) - MathF.Pow(PITCH / 2, 2));

    /// <summary>Between the rails, two columns abreast; beside them, one down the middle of each side lane.</summary>
    static readonly float[] s_lane_columns =
    [
        .. new[] { (MachineGeometry.LANE_RAIL_X - MachineGeometry.LANE_RAIL_HALF_THICKNESS) / 2,
            (MachineGeometry.LANE_RAIL_X + MachineGeometry.LANE_RAIL_HALF_THICKNESS + MachineGeometry.FLOOR_HALF_WIDTH) / 2 }
            .SelectMany(x => new[] { -x, x }),
    ];

    /// <summary>
    /// Where the second layer lies, on the lanes and between the coins of their columns, leaving room for the special items
    /// that the remote layout adds. None rests on the front rows: a coin lying on them would hold them back past the ledge.
    /// </summary>
    static readonly (float X, float Z)[] s_riders =
    [
        (-0.845f, -1.11f), (0.845f, -1.11f), (-0.845f, -0.676f), (0.845f, -0.676f), (-0.845f, -0.242f), (0.845f, -0.242f),
        (-0.265f, -0.635f), (-0.265f, -0.201f), (0.265f, -0.201f),
    ];

    /// <summary>A packed floor of plain coins from the ledge to the pusher, with some more riding on top.</summary>
    public static ItemCollectableSaveData[] bed(MachineNames machine) =>
    [
        .. floor_positions().Select((spot, index) => plain_coin(spot, layer: 0, index)),
        .. s_riders.Select((spot, index) => plain_coin(spot, layer: 1, index)),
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
    /// Rows of five and four in turn at the front, each nesting in the gaps of the one before; behind them, columns down the
    /// lanes, each coin all but touching the one ahead, to the back of the bed.
    /// </summary>
    static IEnumerable<(float X, float Z)> floor_positions()
    {
        List<(float X, float Z)> front =
        [
            .. from row in Enumerable.Range(0, FRONT_ROWS)
            let count = 5 - row % 2
            from column in Enumerable.Range(0, count)
            select ((column - (count - 1) / 2f) * PITCH, FRONT_ROW_Z + row * s_row_pitch),
        ];
        return front.Concat(
            from x in s_lane_columns
            let first = front.Max(coin => coin.Z + behind(x - coin.X))
            from row in Enumerable.Range(0, (int)((BACK_ROW_Z - first) / PITCH) + 1)
            select (x, first + row * PITCH));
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
