namespace CoinShover.Engine;

/// <summary>Something that needs a share of each frame for a while.</summary>
interface IRunning
{
    /// <returns>Whether it goes on.</returns>
    bool advance(float seconds);
}

/// <summary>The players that are under way, so that those at rest cost a frame nothing.</summary>
sealed class Running
{
    readonly List<IRunning> m_order = [];
    readonly HashSet<IRunning> m_members = [];

    public static Running Animations { get; } = new();

    public static Running ParticleSystems { get; } = new();

    public void add(IRunning player)
    {
        if (m_members.Add(player))
            m_order.Add(player);
    }

    public void clear()
    {
        m_order.Clear();
        m_members.Clear();
    }

    /// <summary>Advances each player once. Those that start meanwhile wait for the next frame.</summary>
    public void advance(float seconds)
    {
        int due = m_order.Count;
        int kept = 0;
        for (int i = 0; i < due; i++)
        {
            var player = m_order[i];
            if (try_advance(player, seconds))
                m_order[kept++] = player;
            else
                m_members.Remove(player);
        }
        m_order.RemoveRange(kept, due - kept);
    }

    static bool try_advance(IRunning player, float seconds)
    {
        try
        {
            return player.advance(seconds);
        }
        catch (Exception exception)
        {
            Log.exception(exception);
            return false;
        }
    }
}
