namespace CoinShover;

/// <summary>
/// Where the coins of a shower land, one after another, so that they lie as a bed rather than a heap. The places are cells
/// over the back two thirds of the field, two abreast down the middle lane and one in each side lane at the back,
/// clear of the lane rails. Each layer takes every cell once, in an order drawn from the game's generator,
/// as far from the last few as it can; the next layer's cells lie half a row further forward, so that
/// its coins come down across the rims of the last rather than on them, and shingle.
/// </summary>
public sealed class ShowerSpread
{
    /// <summary>Across from the centre line: the middle lane's two cells, and the side lanes' one.</summary>
    public const float MIDDLE_X = 0.26f, SIDE_X = 0.85f;

    /// <summary>From the ledge, the back row's cells: on the pusher's top while its face is forward, in front of it while back.</summary>
    public const float BACK_ROW_Z = 3.25f;

    public const float ROW_PITCH = 0.45f;

    /// <summary>
    /// The middle lane's rows reach to the rails' front ends. The side lanes' keep to the pusher's reach and just in front of
    /// it, so that a coin landing there is shoved down its lane as a drop is, rather than tipping the lane's front corner,
    /// which is open to the gutter, over its edge.
    /// </summary>
    public const int MIDDLE_ROWS = 6, SIDE_ROWS = 3;

    /// <summary>How far a coin may land from its cell's middle, either way along each axis.</summary>
    public const float JITTER = 0.05f;

    /// <summary>The landings remembered: those of the coins that may still be rocking where they came down.</summary>
    public const int REMEMBERED = 3;

    /// <summary>
    /// The next cell is drawn from those of the layer at least this far from every remembered landing; when none is, the
    /// furthest is taken.
    /// </summary>
    public const float APART = 0.65f;

    private static readonly Vector2[] CELLS =
    [
        .. from row in Enumerable.Range(0, MIDDLE_ROWS)
           from x in new[] { -SIDE_X, -MIDDLE_X, MIDDLE_X, SIDE_X }
           where Math.Abs(x) < SIDE_X || row < SIDE_ROWS
           select new Vector2(x, BACK_ROW_Z - (row * ROW_PITCH)),
    ];

    private readonly List<int> m_left = [];
    private readonly Vector2[] m_recent = new Vector2[REMEMBERED];
    private int m_layer = -1, m_landings;

    public static int CellsPerLayer => CELLS.Length;

    /// <summary>The next coin's landing place: across from the centre line, and in from the ledge.</summary>
    public Vector2 next()
    {
        if (m_left.Count == 0)
        {
            m_layer++;
            m_left.AddRange(Enumerable.Range(0, CELLS.Length));
        }

        int pick = pick_apart();
        Vector2 cell = CELLS[m_left[pick]];
        m_left.RemoveAt(pick);

        // Odd layers lie half a row further forward, which keeps them off the back wall and the side lanes short of the gutters.
        float shift = m_layer % 2 == 0 ? 0f : -ROW_PITCH / 2;
        Vector2 landing = cell + new Vector2(Rng.range(-JITTER, JITTER), shift + Rng.range(-JITTER, JITTER));
        m_recent[m_landings++ % REMEMBERED] = landing;
        return landing;
    }

    /// <summary>A cell of the layer drawn from those clear of the last landings, or when none is, the one furthest from them.</summary>
    private int pick_apart()
    {
        int clear = 0, furthest = 0;
        float furthest_distance = -1;
        for (int index = 0; index < m_left.Count; index++)
        {
            float distance = distance_to_recent(CELLS[m_left[index]]);
            clear += distance >= APART ? 1 : 0;
            if (distance > furthest_distance)
                (furthest, furthest_distance) = (index, distance);
        }

        if (clear == 0)
            return furthest;

        int chosen = Rng.range(0, clear);
        for (int index = 0; index < m_left.Count; index++)
        {
            if (distance_to_recent(CELLS[m_left[index]]) >= APART && chosen-- == 0)
                return index;
        }

        return furthest;
    }

    private float distance_to_recent(Vector2 cell)
    {
        float nearest = float.PositiveInfinity;
        for (int index = 0; index < Math.Min(m_landings, REMEMBERED); index++)
            nearest = Math.Min(nearest, Vector2.Distance(cell, m_recent[index]));
        return nearest;
    }
}
