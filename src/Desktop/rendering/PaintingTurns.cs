namespace CoinShover.Desktop;

/// <summary>
/// Spreads paintings that must happen as a picture is first drawn, and are slow, over the frames: the first of a frame
/// always has its turn, and more while the frame has spent less than its share on them. The others wait, unseen.
/// </summary>
sealed class PaintingTurns(double milliseconds_a_frame)
{
    int m_frame = int.MinValue;
    double m_spent;

    /// <summary>Every painting has its turn at once, as a screenshot wants.</summary>
    public bool IsPatient { get; set; }

    public bool may_paint(int frame)
    {
        if (frame != m_frame)
            (m_frame, m_spent) = (frame, 0);
        return IsPatient || m_spent < milliseconds_a_frame;
    }

    public void spent(double milliseconds) => m_spent += milliseconds;
}
