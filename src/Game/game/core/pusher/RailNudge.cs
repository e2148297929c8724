namespace CoinShover;

/// <summary>
/// The thump of each full stroke shakes off a coin that lies on its lane rail: one that lies across it, or stands leaning on
/// it, is out of the pusher's reach and held clear of the pile, and would stay there for minutes. A coin still there at two
/// strokes running gets a little hop off the rail, toward the side that its middle lies on, and falls into a lane.
/// </summary>
public sealed class RailNudge : Component
{
    readonly Subscriptions m_subscriptions = new();

    /// <summary>The pusher whose strokes it counts.</summary>
    [EditorField] internal Plow m_plow = null!;

    /// <summary>The rail's collider, whose box is the rail.</summary>
    [EditorField] internal BoxCollider m_rail = null!;

    /// <summary>The radius of a coin at a scale of one; a coin's middle this close to the rail's line, beside it, lies over it.</summary>
    [EditorField] internal float m_coin_radius = 0.2f;

    /// <summary>Units per second, across the rail and up, that a coin shaken off it is given.</summary>
    [EditorField] internal float m_hop_across = 1.2f, m_hop_up = 0.8f;

    /// <summary>The coins found on the rail at the last full stroke.</summary>
    readonly HashSet<Rizi> m_on_rail = [];

    /// <summary>Those found at this stroke, in a list kept from one stroke to the next.</summary>
    readonly List<Rizi> m_lying = [];

    protected override void on_create() =>
        m_subscriptions.add(() => Plow.on_plow_fully_extended_event += on_plow_fully_extended_listener,
            () => Plow.on_plow_fully_extended_event -= on_plow_fully_extended_listener);

    protected override void on_destroy() => m_subscriptions.undo_all();

    void on_plow_fully_extended_listener(Plow plow)
    {
        if (plow != m_plow || ItemStorage.Instance.live() is not { } storage)
            return;
        // Plain loops over kept lists: a stroke ends every few seconds, also while the game idles.
        m_lying.Clear();
        foreach (ItemCollectable item in storage.CollectablesOnField)
        {
            if (item is Rizi coin && is_on_rail(coin))
                m_lying.Add(coin);
        }
        foreach (Rizi coin in m_lying)
        {
            if (m_on_rail.Contains(coin))
                hop_off(coin);
        }
        m_on_rail.Clear();
        foreach (Rizi coin in m_lying)
            m_on_rail.Add(coin);
    }

    /// <summary>
    /// In front of the pusher's face, with its middle over the rail or closer beside it than a coin lying flat beside it could
    /// be, somewhere along the rail. It may be carried along the rail by the pile: that does not take it off.
    /// </summary>
    public bool is_on_rail(Rizi coin)
    {
        if (!coin.SceneObject.ActiveSelf || coin.get_component<RigidBody>() is not { IsKinematic: false }
            || coin.Transform.Position.Z > m_plow.CurrentZ)
            return false;
        Vector3 at = m_rail.Transform.inverse_transform_point(coin.Transform.Position) - m_rail.Center;
        Vector3 half = m_rail.Size / 2;
        return Math.Abs(at.X) < half.X + m_coin_radius * coin.Transform.WorldScale.X && Math.Abs(at.Z) < half.Z;
    }

    void hop_off(Rizi coin)
    {
        RigidBody body = coin.get_component<RigidBody>()!;
        Vector3 across = m_rail.Transform.Right;
        float side = Vector3.Dot(coin.Transform.Position - m_rail.Transform.transform_point(m_rail.Center), across) >= 0 ? 1 : -1;
        body.add_force((across * (side * m_hop_across) + Vector3.UnitY * m_hop_up) * body.Mass, ForceMode.Impulse);
    }
}
