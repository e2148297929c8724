namespace CoinShover.Desktop;

/// <summary>The graphics card's copies of assets, made on first use and let go after a while without one.</summary>
sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> upload, Action<TCopy> release) where TAsset : class
{
    /// <summary>A minute of play, whether or not every frame is drawn.</summary>
    const int FRAMES_PER_SWEEP = 3600;

    readonly Dictionary<TAsset, (TCopy copy, bool used)> m_copies = new(ReferenceEqualityComparer.Instance);
    readonly List<TAsset> m_swept = [];
    int m_last_sweep;

    public TCopy get(TAsset asset)
    {
        if (!m_copies.TryGetValue(asset, out var entry))
            entry.copy = upload(asset);
        if (!entry.used)
            m_copies[asset] = (entry.copy, true);
        return entry.copy;
    }

    /// <summary>Takes a copy made elsewhere, in use from now on.</summary>
    public TCopy add(TAsset asset, TCopy copy)
    {
        drop(asset);
        m_copies[asset] = (copy, true);
        return copy;
    }

    public bool holds(TAsset asset) => m_copies.ContainsKey(asset);

    /// <summary>The copies on the card now.</summary>
    public IEnumerable<TCopy> Copies => m_copies.Values.Select(entry => entry.copy);

    public void drop(TAsset asset)
    {
        if (m_copies.Remove(asset, out var entry))
            release(entry.copy);
    }

    public void end_frame()
    {
        if (Math.Abs(Time.FrameCount - m_last_sweep) < FRAMES_PER_SWEEP)
            return;
        m_last_sweep = Time.FrameCount;
        // Into a list kept for the next sweep: a copy of the whole map, made each minute, was a few kilobytes of garbage.
        m_swept.AddRange(m_copies.Keys);
        foreach (var asset in m_swept)
        {
            var entry = m_copies[asset];
            if (entry.used)
                m_copies[asset] = (entry.copy, false);
            else
                drop(asset);
        }
        m_swept.Clear();
    }

    public void clear()
    {
        foreach (var asset in m_copies.Keys.ToArray())
            drop(asset);
    }
}
