namespace CoinShover;

/// <summary>
/// The items on the board by square of the floor, looked at from above, so that what lies near a coin is found without
/// looking at every item for every coin. Those near a point come in the board's own order, so that whatever is reckoned over
/// them comes out as it would over the whole board. The coins of one square share those near them: a full board has a score
/// of coins in each, and the list is gathered once for all of them, with where each item lay at the fill, read once for
/// all the coins that look through it.
/// </summary>
sealed class BoardSquares
{
    readonly Dictionary<(int X, int Z), List<int>> m_squares = [];
    readonly List<int> m_unplaced = [], m_found = [];
    readonly Dictionary<(int X, int Z), (List<ItemCollectable> Items, List<Vector3> Places)> m_near = [];
    readonly Stack<(List<ItemCollectable> Items, List<Vector3> Places)> m_spare = [];
    readonly List<Vector3> m_places = [];
    List<ItemCollectable> m_items = [];
    float m_side = 1;

    /// <summary>Sorts the items into squares of this side: each item within that distance of a point is then near it.</summary>
    public void fill(List<ItemCollectable> items, float side)
    {
        (m_items, m_side) = (items, side);
        foreach (List<int> square in m_squares.Values)
            square.Clear();
        foreach (var near in m_near.Values)
        {
            near.Items.Clear();
            near.Places.Clear();
            m_spare.Push(near);
        }
        m_near.Clear();
        m_unplaced.Clear();
        m_places.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            Vector3 at = items[i].Transform.Position;
            m_places.Add(at);
            if (float.IsFinite(at.X) && float.IsFinite(at.Z))
                square_at(at).Add(i);
            else
                m_unplaced.Add(i);
        }
    }

    /// <summary>
    /// The items in the square of this point and those around it, in the board's order; one whose place is no number is near
    /// everything. The list serves until the next <see cref="fill"/>, and is not to be changed.
    /// </summary>
    public List<ItemCollectable> near(Vector3 point) => near(point, out _);

    /// <summary>
    /// As <see cref="near(Vector3)"/>, with where each of them lay at the fill, side by side: nothing is to be moved until the
    /// next fill for the places to hold.
    /// </summary>
    public List<ItemCollectable> near(Vector3 point, out List<Vector3> places)
    {
        var key = key_of(point);
        if (m_near.TryGetValue(key, out var found))
        {
            places = found.Places;
            return found.Items;
        }
        m_found.Clear();
        m_found.AddRange(m_unplaced);
        var (x, z) = key;
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dz = -1; dz <= 1; dz++)
            {
                if (m_squares.TryGetValue((x + dx, z + dz), out List<int>? square))
                    m_found.AddRange(square);
            }
        }
        m_found.Sort();
        var near = m_spare.TryPop(out var spare) ? spare : ([], []);
        foreach (int i in m_found)
        {
            near.Items.Add(m_items[i]);
            near.Places.Add(m_places[i]);
        }
        m_near[key] = near;
        places = near.Places;
        return near.Items;
    }

    List<int> square_at(Vector3 at)
    {
        var key = key_of(at);
        if (!m_squares.TryGetValue(key, out List<int>? square))
            m_squares[key] = square = [];
        return square;
    }

    (int X, int Z) key_of(Vector3 at) => ((int)MathF.Floor(at.X / m_side), (int)MathF.Floor(at.Z / m_side));
}
