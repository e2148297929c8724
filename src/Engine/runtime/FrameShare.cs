using System.Diagnostics;

namespace CoinShover.Engine;

/// <summary>
/// One frame's share of long work that is spread over frames: pieces follow one another until they have run for the
/// share's time, so that no one frame holds all of it. Where the run is to play alike on any machine, however busy
/// (<see cref="EngineOptions.PiecesAFrame"/>), the share is a count of pieces instead.
/// </summary>
internal struct FrameShare(double milliseconds)
{
    readonly long m_start = Stopwatch.GetTimestamp();
    int m_pieces;

    /// <summary>Counts a piece as done, and tells whether the frame's share is spent.</summary>
    public bool spend()
    {
        m_pieces++;
        if (double.IsPositiveInfinity(milliseconds))
            return false;
        return Application.PiecesAFrame > 0
            ? m_pieces >= Application.PiecesAFrame
            : Stopwatch.GetElapsedTime(m_start).TotalMilliseconds >= milliseconds;
    }
}
