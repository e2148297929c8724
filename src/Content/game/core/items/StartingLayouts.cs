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
    const int ROWS = 7;

    /// <summary>
    /// From row to row: each coin all but touches the two it nests between, so that the bed has no slack and a shove at its
    /// back reaches the ledge whole.
    /// </summary>
    static readonly float s_row_pitch = MathF.Sqrt(MathF.Pow(2 * CoinModels.RADIUS + 0.001f, 2) - MathF.Pow(PITCH / 2, 2));

    /// <summary>
    /// Where the second layer lies, leaving room for the special items that the remote layout adds. None rests on the
    /// front row: a coin lying on it would hold it back past the ledge.
    /// </summary>
    static readonly (float X, float Z)[] s_riders =
    [
        (-0.65f, -1.68f), (-0.9f, -1.2f), (0.65f, -1.68f), (0.68f, -1.1f), (-0.02f, -0.95f), (-0.62f, -0.72f),
        (-0.2f, -0.42f), (0.7f, -0.3f), (-0.62f, -0.1f), (0.24f, 0.02f),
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
            variant("Rizi.ChipStack.4,-0.15,-1.7,Rizi.Gift,-0.4,-1.2,Rizi.Wall,0.3,-0.56"),
            variant("Rizi.Dollar.ShoverDollar,-0.15,-1.7,Rizi.Red,0.25,-1.4,Rizi.XP.15,0.3,-0.56"),
        ]
        :
        [
            variant("Rizi.Silver,-0.15,-1.7,Rizi.Red,-0.45,-1.25,Rizi.Blue,0.3,-0.56"),
            variant("Rizi.Wall,-0.15,-1.7,Rizi.Gift,0.25,-1.4,Rizi.XP.15,0.3,-0.56"),
        ];

    /// <summary>Rows of five and four in turn, each nesting in the gaps of the one before.</summary>
    static IEnumerable<(float X, float Z)> floor_positions() =>
        from row in Enumerable.Range(0, ROWS)
        let count = 5 - row % 2
        from column in Enumerable.Range(0, count)
        select ((column - (count - 1) / 2f) * PITCH, FRONT_ROW_Z + row * s_row_pitch);

    static ItemCollectableSaveData plain_coin((float X, float Z) spot, int layer, int index)
    {
        // Each is turned by the golden angle from the last, so that no two neighbours' faces line up.
        Vector3 position = new(spot.X, (layer + 0.5f) * (CoinModels.THICKNESS + 0.004f), spot.Z);
        return new(CoinManager.ITEM_SYSTEM_IDENTIFIER, "Basic", "", position, Rotations.euler(0, index * 137.5f, 0));
    }

    static ItemCollectableSaveDataCollection variant(string script) =>
        new() { m_collectable_save_data = ItemCollectableSaveData.parse_starting_layout_string(script)! };
}
