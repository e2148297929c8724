namespace CoinShover.Bench;

/// <summary>
/// One dropped coin on its way to rest. It is at rest once it has stayed settled for <see cref="STILL_FOR"/>, and its time is
/// when that began: a coin knocked loose before then, by a later drop say, was still rocking or hopping, and is followed on
/// until it rests. Its first still moment once it has begun to fall is kept beside that, held or not: the top of a hop, or
/// of a rock from one rim to the other, is such a moment; the moment it is let go, when it hangs still before it falls, is not.
/// </summary>
sealed class DropRest(double dropped)
{
    /// <summary>Seconds that a coin stays settled to be at rest: about four physics steps.</summary>
    public const double STILL_FOR = 0.1;

    double? m_still_since;
    bool m_has_sunk;

    public double Dropped { get; } = dropped;

    /// <summary>Seconds from the drop to its first still moment since it began to fall, once it has had one.</summary>
    public double? FirstStill { get; private set; }

    /// <summary>A later drop came within a coin's width of it before it rested.</summary>
    public bool IsStruck { get; set; }

    /// <summary>Takes how the coin moves now.</summary>
    /// <param name="is_settled">Neither turning nor rising or sinking, nor sliding faster than the pusher moves.</param>
    /// <param name="is_sinking">Falling, or sinking faster than a settled coin may.</param>
    /// <returns>Seconds from the drop to its rest, once it is at rest.</returns>
    public double? follow(double now, bool is_settled, bool is_sinking)
    {
        m_has_sunk |= is_sinking;
        if (!is_settled)
        {
            m_still_since = null;
            return null;
        }
        if (m_has_sunk)
            FirstStill ??= now - Dropped;
        m_still_since ??= now;
        return now - m_still_since >= STILL_FOR ? m_still_since - Dropped : null;
    }
}
