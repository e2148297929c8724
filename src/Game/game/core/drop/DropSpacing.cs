namespace CoinShover;

/// <summary>
/// Keeps taps in one place from building a column. While the pusher's face is back, a coin let go where one of the last few
/// fell lands squarely on it, and ten taps at one spot stood nine coins high in front of the face until it came. A drop that
/// would fall within a coin's radius of one of them is let go a little nearer or further along its lane instead: at the
/// nearest place clear of them, or, where none is near enough, where it overlaps them least, so that it lands on their rims
/// and shingles. A drop clear of them falls right under the finger, and none leaves the lane that the finger chose.
/// </summary>
public sealed class DropSpacing(float coin_radius, float front_z, float back_z)
{
    /// <summary>
    /// The drops remembered: as many as fit at half a coin's radius apart beside one at the end of the drop zone, where a
    /// drop can only go one way, so that the next goes back to the first place, which has been shoved on, or lands on a rim.
    /// </summary>
    public const int REMEMBERED = 3;

    /// <summary>The furthest, in coins' radii, that a drop is let go from under the finger.</summary>
    public const float FURTHEST_RADII = 1.5f;

    /// <summary>Places tried on either side, a quarter of a radius apart up to the furthest.</summary>
    const int STEPS = 6;

    /// <summary>A drop this far across from each remembered one lands clear of them: a hair under a radius, so that one a radius off is.</summary>
    readonly float m_clear = 0.999f * coin_radius;

    readonly Vector3[] m_recent = new Vector3[REMEMBERED];
    int m_count, m_next;

    /// <summary>Remembers where a coin was let go, forgetting the oldest.</summary>
    public void dropped(Vector3 at)
    {
        m_recent[m_next] = at;
        m_next = (m_next + 1) % REMEMBERED;
        m_count = Math.Min(m_count + 1, REMEMBERED);
    }

    /// <summary>Where a coin tapped for at <paramref name="point"/> is let go: the same across and as high, nearer or further.</summary>
    public Vector3 place(Vector3 point)
    {
        float best_z = point.Z;
        float best = clearance(point.X, point.Z);
        for (int step = 1; step <= STEPS && best < m_clear; step++)
        {
            float shift = step * FURTHEST_RADII * coin_radius / STEPS;
            for (int side = 1; side >= -1; side -= 2)
            {
                float clamped = Math.Clamp(point.Z + (side * shift), front_z, back_z);
                float clear = Math.Min(clearance(point.X, clamped), m_clear);
                if (clear > best)
                {
                    (best, best_z) = (clear, clamped);
                }
            }
        }

        return point with { Z = best_z };
    }

    /// <summary>How far across the nearest remembered drop lies from a point; infinitely far when none is remembered.</summary>
    float clearance(float x, float z)
    {
        float nearest = float.PositiveInfinity;
        for (int index = 0; index < m_count; index++)
        {
            nearest = Math.Min(nearest, Vector2.Distance(new Vector2(x, z), new Vector2(m_recent[index].X, m_recent[index].Z)));
        }

        return nearest;
    }
}
