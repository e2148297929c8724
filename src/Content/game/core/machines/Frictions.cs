namespace CoinShover.Content;

/// <summary>
/// The board's physics materials. Coins and floor have one for each friction level: the fuller the board, the more
/// slippery they get, so that the pile slides off the ledge and does not climb.
/// </summary>
static class Frictions
{
    /// <summary>
    /// Metal slides on metal. Two touching surfaces take the mean of their frictions, so these hold as they are only between
    /// two coins, and a coin on the floor grips by the mean of its own and the floor's. A coin that lands on a stack, or rides
    /// on the pile that the pusher shoves, slides off the coin under it; grippier, the top of the pile moves with it as one
    /// block and heaps up where drops fall. Only a thin board keeps a little more grip, so that it fills again.
    /// <para>
    /// These set how deep the bed stands: with the coins' frictions halved and each floor's raised to keep the mean on the
    /// floor, a third fewer of the settled coins lay deeper than two layers, but the board held fewer coins, the full pile
    /// slid over the ledge in avalanches more often, and a new board's bed slid coins over the ledge before it was played;
    /// halved above the thin level alone, a fifth fewer, at much the same cost to the full board.
    /// </para>
    /// </summary>
    public static readonly PhysicsMaterial[] COINS = levels("Coin", COIN_BOUNCE, 0.1f, 0.08f, 0.08f, 0.08f, 0.06f);
    public static readonly PhysicsMaterial[] FLOORS = levels("Floor", FLOOR_BOUNCE, 0.28f, 0.2f, 0.13f, 0.1f, 0.06f);
    /// <summary>
    /// The pusher's top is a steel plate: a coin dropped on it rings off it, hops and rocks onto its other rim before it
    /// lies still. With no bounce of its own, the mean of the two halved the coin's, and a coin dropped on it lay flat at once.
    /// </summary>
    public static readonly PhysicsMaterial PUSHER = new("Pusher") { DynamicFriction = 0.3f, Bounciness = PUSHER_BOUNCE };

    /// <summary>Plush and plastic: a thrown prize comes to rest where it lands, and does not skate off the bed.</summary>
    public static readonly PhysicsMaterial PRIZE = new("Prize") { DynamicFriction = 0.35f };
    public static readonly PhysicsMaterial WALL =
        new("Wall") { DynamicFriction = 0.05f, FrictionCombine = FrictionCombine.Minimum };

    /// <summary>Metal rebounds a little from metal, and the sheet of the floor gives a little.</summary>
    const float COIN_BOUNCE = 0.3f, FLOOR_BOUNCE = 0.2f, PUSHER_BOUNCE = 0.6f;

    static PhysicsMaterial[] levels(string name, float bounce, params float[] frictions) =>
        [.. frictions.Select((friction, level) =>
            new PhysicsMaterial($"{name}{level}") { DynamicFriction = friction, Bounciness = bounce })];
}
