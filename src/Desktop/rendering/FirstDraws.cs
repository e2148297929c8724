namespace CoinShover.Desktop;

/// <summary>
/// Spreads over the frames of an unseen drawing the draws that it makes for the first time: the graphics driver may build
/// its code for a program, in the state that a draw finds it in, at the first such draw, which takes a software driver up
/// to a hundred milliseconds or more. Each first draw, and what it needs done before, such as sending its model to the
/// card, waits for its turn among the paintings of the frame; while some wait, the draws made already are left out, as
/// nothing of the picture is seen, so that a frame holds little but its turns; once none has waited in the frame before,
/// a frame draws all.
/// </summary>
/// <typeparam name="T">What tells two draws apart, for as long as the drawing is unseen.</typeparam>
sealed class FirstDraws<T>(PaintingTurns turns) where T : notnull
{
    readonly HashSet<T> m_made = [];

    /// <summary>The last frame in which a first draw, or what it needs done before, waited for its turn.</summary>
    int m_waited = int.MinValue;

    /// <summary>Whether what a first draw needs done before it has its turn in this frame; tell its time with <see cref="spent"/>.</summary>
    public bool may_prepare(int frame)
    {
        if (turns.may_paint(frame))
            return true;
        m_waited = frame;
        return false;
    }

    /// <summary>Whether the draw is made in this frame; one left out is to be drawn in a later frame.</summary>
    /// <param name="first">Whether it is a first one, whose time is to be told with <see cref="made"/>.</param>
    public bool may_draw(T draw, int frame, out bool first)
    {
        first = !m_made.Contains(draw);
        return first ? may_prepare(frame) : m_waited < frame - 1;
    }

    /// <summary>A first draw has been made, in so many milliseconds of its turn.</summary>
    public void made(T draw, double milliseconds)
    {
        m_made.Add(draw);
        spent(milliseconds);
    }

    /// <summary>What a first draw needs done before it took so many milliseconds of its turn.</summary>
    public void spent(double milliseconds) => turns.spent(milliseconds);

    /// <summary>The drawing is seen: the next unseen one begins afresh.</summary>
    public void forget()
    {
        m_made.Clear();
        m_waited = int.MinValue;
    }
}
