namespace CoinShover;

/// <summary>
/// A lane rail's bare top, and what lies over it: upright lines rise through points along the top's two long edges, and each
/// meets first the lowest coin that it passes through. A coin that a line meets first lies on the top, leans on it, or is
/// held up over it by the coins in the lanes either side, with nothing between it and the rail. One that lies higher, on a
/// pile that covers the rail, is held up by the coins under it, and goes where they go.
/// </summary>
/// <typeparam name="T">What the coins are known by.</typeparam>
public sealed class RailTop<T> where T : class
{
    /// <summary>
    /// How far a coin must reach over the rail's top, across it or past its front end, to be over it: a coin's rim that
    /// barely overhangs the top's edge slides off by itself.
    /// </summary>
    const float LITTLE = 0.005f;

    /// <summary>Between two points looked at along the rail's top: well under a coin's thickness, so that none on edge across
    /// it slips between them.</summary>
    const float STEP = 0.02f;

    /// <summary>An up axis whose square of its level part, or of its rise, is below this is upright, or level.</summary>
    const float FLAT = 1e-6f;

    Vector3 m_front, m_along, m_side, m_inset;
    float m_half_width, m_face_z;

    /// <summary>
    /// The lowest height at which each line meets a coin, and that coin; the lines along one edge, then along the other.
    /// </summary>
    float[] m_lowest = [];
    T?[] m_met_first = [];

    /// <summary>
    /// Forgets what lay over the top. The top runs from <paramref name="front"/> to <paramref name="back"/> along its middle,
    /// as wide as twice <paramref name="across"/>, and it is bare in front of the pusher's face at <paramref name="face_z"/>
    /// only.
    /// </summary>
    public void clear(Vector3 front, Vector3 back, Vector3 across, float face_z)
    {
        m_front = front;
        float length = Vector3.Distance(front, back);
        m_along = (back - front) / length;
        m_half_width = across.Length();
        m_side = across / m_half_width;
        m_inset = m_side * (m_half_width - LITTLE);
        m_face_z = face_z;
        int lines = 2 * ((int)((length - LITTLE) / STEP) + 1);
        if (m_met_first.Length != lines)
            (m_lowest, m_met_first) = (new float[lines], new T?[lines]);
        Array.Fill(m_lowest, float.PositiveInfinity);
        Array.Clear(m_met_first);
    }

    /// <summary>
    /// Lays a coin over the top: a cylinder of this radius and half height about its middle and its up axis, which the lines
    /// that pass through it below all that they met before meet first.
    /// </summary>
    public void add(T coin, Vector3 middle, Vector3 up, float radius, float half_height)
    {
        float reach = radius + half_height;
        if (MathF.Abs(Vector3.Dot(middle - m_front, m_side)) > reach + m_half_width)
            return;
        float nearest = Vector3.Dot(middle - m_front, m_along);
        int half = m_met_first.Length / 2;
        int first = Math.Max(0, (int)MathF.Ceiling((nearest - reach - LITTLE) / STEP));
        int last = Math.Min(half - 1, (int)MathF.Floor((nearest + reach - LITTLE) / STEP));
        for (int i = first; i <= last; i++)
        {
            Vector3 point = m_front + (m_along * (LITTLE + (i * STEP)));
            if (point.Z > m_face_z)
                break;
            meet(i, point + m_inset, coin, middle, up, radius, half_height);
            meet(half + i, point - m_inset, coin, middle, up, radius, half_height);
        }
    }

    /// <summary>Adds to <paramref name="found"/> each coin that a line meets first.</summary>
    public void find_first(ISet<T> found)
    {
        foreach (T? coin in m_met_first)
        {
            if (coin is not null)
                found.Add(coin);
        }
    }

    void meet(int line, Vector3 point, T coin, Vector3 middle, Vector3 up, float radius, float half_height)
    {
        float height = lowest_through(point, middle, up, radius, half_height);
        if (height < m_lowest[line])
            (m_lowest[line], m_met_first[line]) = (height, coin);
    }

    /// <summary>
    /// The lowest height at which the upright line through <paramref name="point"/> passes through the cylinder, or infinity
    /// where it misses it.
    /// </summary>
    static float lowest_through(Vector3 point, Vector3 middle, Vector3 up, float radius, float half_height)
    {
        float x = point.X - middle.X, z = point.Z - middle.Z;
        float out_squared = (x * x) + (z * z);
        float along_up = (x * up.X) + (z * up.Z);
        float tipped = 1 - (up.Y * up.Y);
        // The point of the line that lies `rise` above the middle's level lies along_up + rise * up.Y up the coin's axis, and
        // its squared distance from the axis is out_squared + rise² - (along_up + rise * up.Y)²: the rises that keep it between
        // the faces and within the rim are each a span, and the line passes through the coin where they overlap.
        float low = float.NegativeInfinity, high = float.PositiveInfinity;
        if (MathF.Abs(up.Y) < FLAT)
        {
            if (MathF.Abs(along_up) > half_height)
                return float.PositiveInfinity;
        }
        else
        {
            float below = (-half_height - along_up) / up.Y, above = (half_height - along_up) / up.Y;
            (low, high) = (Math.Min(below, above), Math.Max(below, above));
        }
        if (tipped < FLAT)
        {
            if (out_squared > radius * radius)
                return float.PositiveInfinity;
        }
        else
        {
            float half_b = along_up * up.Y, c = out_squared - (along_up * along_up) - (radius * radius);
            float discriminant = (half_b * half_b) - (tipped * c);
            if (discriminant < 0)
                return float.PositiveInfinity;
            float root = MathF.Sqrt(discriminant);
            (low, high) = (Math.Max(low, (half_b - root) / tipped), Math.Min(high, (half_b + root) / tipped));
        }
        return low <= high ? middle.Y + low : float.PositiveInfinity;
    }
}
