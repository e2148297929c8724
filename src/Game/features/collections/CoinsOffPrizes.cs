namespace CoinShover;

/// <summary>
/// Lets no coin lie on a prize. A dart or a watch lies low on the bed, so the coins that the pusher shoves along it ride up
/// over it and stay there: a dart lay under two layers of coins, lost to the player until the pile pushed it off. While the
/// pusher runs, a coin lying on a prize, one whose middle stands on the prize rather than on a coin, slides off it onto the
/// bed, away from the prize's middle; the coins on that coin come down after it, onto the prize, and follow. One falling
/// onto a prize lands first. The mystery box sheds its coins itself, and while the machine holds the pusher, behind a dialog
/// or parked, the bed is left as the player sees it.
/// </summary>
public sealed class CoinsOffPrizes : Component
{
    /// <summary>Units a second downward beyond which a coin is still falling onto whatever it touches.</summary>
    const float FALLING_SPEED = 1;

    /// <summary>
    /// How far below a coin's middle, in its own thicknesses, what it lies on may be: as far as a coin leaning half way to
    /// standing reaches down under its middle, short of the coin below a coin lying on another.
    /// </summary>
    const float UNDER_THICKNESSES = 1.2f;

    /// <summary>Half the thickness of a coin at a scale of one.</summary>
    [EditorField] internal float m_coin_half_thickness = 0.04f;

    /// <summary>Units a second away from the prize's middle at which a coin on it slides off, at least.</summary>
    [EditorField] internal float m_slide_speed = 0.6f;

    /// <summary>The outlines of the prizes on the bed, found afresh at each step.</summary>
    readonly List<Collider> m_prizes = [];
    Plow m_plow = null!;

    protected override void on_create() => m_plow = get_component<Plow>()!;

    protected override void on_physics_step()
    {
        if (m_plow.Paused || m_plow.IsParked || ItemStorage.Instance.live() is not { } storage)
            return;
        List<ItemCollectable> items = storage.CollectablesOnField;
        m_prizes.Clear();
        foreach (ItemCollectable item in items)
        {
            if (PrizeLanding.is_in_sight(item) && item.SceneObject.ActiveSelf && item.get_component<ShedsCoins>() is null
                && item.get_component<Collider>() is { } outline)
                m_prizes.Add(outline);
        }
        if (m_prizes.Count == 0)
            return;
        foreach (ItemCollectable item in items)
        {
            if (item is not Rizi coin || !coin.SceneObject.ActiveSelf
                || coin.get_component<RigidBody>() is not { IsKinematic: false } body)
                continue;
            float half_thickness = m_coin_half_thickness * coin.Transform.WorldScale.X;
            foreach (Collider prize in m_prizes)
            {
                if (shed(body, prize, half_thickness, m_slide_speed))
                    break;
            }
        }
    }

    /// <summary>
    /// Sends a coin of this half thickness off <paramref name="prize"/>, if it lies on it and is not falling onto it: away
    /// from the prize's middle, seen from above, at <paramref name="slide_speed"/> at the least. Tells whether it did.
    /// </summary>
    public static bool shed(RigidBody coin, Collider prize, float half_thickness, float slide_speed)
    {
        Vector3 middle = coin.Transform.Position, velocity = coin.Velocity;
        (Vector3 min, Vector3 max) = prize.Bounds;
        float reach = UNDER_THICKNESSES * 2 * half_thickness;
        // Most coins lie nowhere near a prize: only one over its outline, and raised off the floor it lies on, is looked under.
        if (velocity.Y < -FALLING_SPEED || middle.X < min.X || middle.X > max.X || middle.Z < min.Z || middle.Z > max.Z
            || middle.Y < min.Y + (1.5f * half_thickness) || middle.Y > max.Y + reach)
            return false;
        if (!Physics.raycast(new Ray(middle, -Vector3.UnitY), out RaycastHit hit, reach, solid_only: true)
            || hit.Collider != prize)
            return false;
        Vector3 away = (middle - ((min + max) / 2)) with { Y = 0 };
        away = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.UnitX;
        coin.Velocity = velocity + (away * Math.Max(0, slide_speed - Vector3.Dot(velocity, away)));
        return true;
    }
}
