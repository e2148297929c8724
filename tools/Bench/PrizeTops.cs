using CoinShover.Content;

namespace CoinShover.Bench;

/// <summary>
/// What lies on a prize: a coin, a giant coin, a chip stack or another prize whose weight a prize bears, as the world
/// stood after its last physics step. A look that reads the world mid-step would move it; this one leaves it as it was.
/// </summary>
static class PrizeTops
{
    /// <summary>Units below an item's bottom within which what a ray meets bears it.</summary>
    const float BEARS_WITHIN = 0.05f;

    /// <summary>What may bear an item: not the widgets, which share the machine's coordinates but are drawn apart.</summary>
    const int MACHINE_LAYERS = ~(1 << Physics.OVERLAY_LAYER);

    /// <summary>Shares of a coin's radius, in its own plane, from which rays look down; its middle first.</summary>
    static readonly Vector2[] s_coin_looks = [new(0, 0), new(0.7f, 0), new(-0.7f, 0), new(0, 0.7f), new(0, -0.7f)];

    /// <summary>Shares of a prize's half-widths seen from above from which rays look down; its middle first.</summary>
    static readonly Vector2[] s_prize_looks = [new(0, 0), new(0.5f, 0), new(-0.5f, 0), new(0, 0.5f), new(0, -0.5f)];

    /// <summary>Whether any prize lies on the bed now.</summary>
    public static bool any_prize() => ItemStorage.Instance.CollectablesOnField.Any(is_on_bed_prize);

    /// <summary>The items that lie on a prize now, each with what it is: "a coin", "a giant" or "a prize".</summary>
    public static List<(ItemCollectable Item, string What)> on_prizes(Func<RigidBody, bool> at_rest)
    {
        List<(ItemCollectable, string)> found = [];
        if (!any_prize())
            return found;
        foreach (ItemCollectable item in ItemStorage.Instance.CollectablesOnField)
        {
            if (item.get_component<RigidBody>() is not { IsKinematic: false } body || !at_rest(body) || !is_on_bed(item))
                continue;
            if (lies_on_a_prize(item))
                found.Add((item, what(item)));
        }
        return found;
    }

    /// <summary>"a giant" for a giant coin or a chip stack, "a prize", or "a coin".</summary>
    public static string what(ItemCollectable item) =>
        item is ItemTypePrize ? "a prize" : is_big(item) ? "a giant" : "a coin";

    /// <summary>A giant coin of either size, or a stack of chips: a coin that stands tall enough on its rim to be seen so.</summary>
    public static bool is_big(ItemCollectable item) => item is Rizi
        && (item.Transform.WorldScale.X > 1.5f || (item.get_component<MeshCollider>()?.Center.Y ?? 0) > 0);

    /// <summary>Whether a prize bears the item: the first thing that one of its rays down meets, just under its bottom.</summary>
    public static bool lies_on_a_prize(ItemCollectable item)
    {
        Collider? own = Array.Find(item.get_components<Collider>(), shape => shape.Enabled && !shape.IsTrigger);
        if (own is null)
            return false;
        var (min, max) = own.Bounds;
        Vector3 middle = (min + max) / 2, half = (max - min) / 2;
        bool coin = item is Rizi;
        Vector3 right = item.Transform.Right, forward = item.Transform.Forward;
        float radius = CoinModels.RADIUS * item.Transform.WorldScale.X;
        foreach (Vector2 look in coin ? s_coin_looks : s_prize_looks)
        {
            Vector3 from = coin
                ? middle + (((look.X * right) + (look.Y * forward)) * radius)
                : middle + new Vector3(look.X * half.X, 0, look.Y * half.Z);
            float reach = from.Y - min.Y + BEARS_WITHIN;
            if (Physics.raycast_as_stepped(new Ray(from, -Vector3.UnitY), out RaycastHit hit, reach, MACHINE_LAYERS, solid_only: true)
                && hit.Collider.get_component_in_parent<ItemTypePrize>() is { } under && under != item)
                return true;
        }
        return false;
    }

    static bool is_on_bed_prize(ItemCollectable item) => item is ItemTypePrize && is_on_bed(item);

    static bool is_on_bed(ItemCollectable item)
    {
        Vector3 at = item.Transform.Position;
        return item.SceneObject.ActiveSelf && at.Y >= 0 && at.Z >= MachineGeometry.LEDGE_Z
            && Math.Abs(at.X) <= MachineGeometry.FLOOR_HALF_WIDTH + 0.15f;
    }
}

/// <summary>The looks of a bench with a prize on the bed, and what they found resting on a prize.</summary>
sealed class PrizeTopsSeen
{
    int m_looks, m_found;
    readonly Dictionary<string, int> m_what = [];

    public void look()
    {
        if (!PrizeTops.any_prize())
            return;
        m_looks++;
        var on = PrizeTops.on_prizes(Player.is_resting);
        m_found += on.Count > 0 ? 1 : 0;
        foreach (var (_, what) in on)
            m_what[what] = m_what.GetValueOrDefault(what) + 1;
    }

    public void print() => BalanceFigures.print_on_prizes(m_looks, m_found, m_what);
}
