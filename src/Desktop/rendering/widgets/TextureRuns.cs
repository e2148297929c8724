namespace CoinShover.Desktop;

/// <summary>
/// Sorts strokes into runs of one texture, to be drawn run by run, with the pixels blended as in the strokes' own order:
/// the software renderer pays for each change of texture with a copy of its whole state. A stroke goes at the end of the
/// last run of its texture when no stroke of a run after that one reaches near it, and starts a run of its own after all
/// the others otherwise, so that it still comes after every stroke before it that it may overlap.
/// </summary>
/// <param name="room">Room made at the start for so many strokes.</param>
sealed class TextureRuns(int room = 0)
{
    /// <summary>Each stroke's box of the screen, and the next stroke of its run; none after the last.</summary>
    readonly List<(Box Reach, int Next)> m_strokes = new(room);

    readonly List<(uint Texture, int First, int Last)> m_runs = new(room);

    /// <summary>The runs in the order that they are drawn: their texture, and their first and last strokes by the order added.</summary>
    public IReadOnlyList<(uint Texture, int First, int Last)> Runs => m_runs;

    /// <summary>The stroke drawn after this one in its run; -1 after the last.</summary>
    public int next_of(int stroke) => m_strokes[stroke].Next;

    /// <summary>Adds the next stroke, of that texture, over that box of the screen.</summary>
    public void add(uint texture, Box reach)
    {
        int added = m_strokes.Count;
        m_strokes.Add((reach, -1));
        for (int run = m_runs.Count - 1; run >= 0; run--)
        {
            var (its_texture, first, last) = m_runs[run];
            if (its_texture == texture)
            {
                m_strokes[last] = m_strokes[last] with { Next = added };
                m_runs[run] = (texture, first, added);
                return;
            }
            for (int other = first; other >= 0; other = m_strokes[other].Next)
            {
                if (near(m_strokes[other].Reach, reach))
                {
                    m_runs.Add((texture, added, added));
                    return;
                }
            }
        }
        m_runs.Add((texture, added, added));
    }

    public void clear()
    {
        m_strokes.Clear();
        m_runs.Clear();
    }

    /// <summary>The box around the quads' corners; one that reaches nothing for none.</summary>
    public static Box reach_of(ReadOnlySpan<PaintVertex> vertices)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in vertices)
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        return new Box(min, max);
    }

    /// <summary>Whether two boxes come within a pixel of each other, where a pixel's middle might lie in both.</summary>
    public static bool near(Box one, Box other) =>
        one.Min.X < other.Max.X + 1 && other.Min.X < one.Max.X + 1 && one.Min.Y < other.Max.Y + 1 && other.Min.Y < one.Max.Y + 1;
}
