namespace CoinShover;

/// <summary>
/// Rains plain coins onto the field. Each is thrown from behind the marquee and comes down on its own place of a
/// <see cref="ShowerSpread"/>, so that however many fall they lie as a bed over the back of the field rather than a heap.
/// </summary>
public sealed class CoinEffectShower : Singleton<CoinEffectShower>
{
    /// <summary>The coins of an ordinary shower; what the shower bonus has beyond them trickles down afterwards.</summary>
    public const int BONUS_COIN_SHOWER_BASE_COUNT = 8;

    public const float COIN_SHOWER_INTERVAL = 0.1f;
    public const float COIN_SHOWER_BONUS_INTERVAL = 0.2f;

    /// <summary>From the machine's shower point, which stands at the ledge, to the field's centre line there.</summary>
    public static readonly Vector3 CENTRE_FROM_SHOWER_POINT = new(0.77f, 0f, 0f);

    /// <summary>
    /// Above and in from the ledge, where the coins are let go: behind the marquee as the camera sees it, spread across as
    /// far as a share of their landings, so that they fan out from under it.
    /// </summary>
    public const float RELEASE_HEIGHT = 1.5f, RELEASE_FROM_LEDGE = 3f, RELEASE_FAN = 0.7f;

    /// <summary>The height that a coin is aimed at: the top of a bed one coin deep, under its rim.</summary>
    public const float LANDING_HEIGHT = 0.12f;

    /// <summary>Seconds in the air, for a coin that lands under its release and for each unit that it is thrown.</summary>
    public const float FLIGHT_SECONDS = 0.7f, FLIGHT_SECONDS_PER_UNIT = 0.1f;

    /// <summary>Degrees off the flat at its release, at most: enough to turn it in the air, too little to land it on its rim.</summary>
    public const float MAX_TILT = 8f;

    /// <summary>Radians per second about its own axis, at most either way.</summary>
    public const float MAX_TWIST = 2f;

    private readonly MachineRoutines m_routines = new();

    public void init() => MachineProxy.on_machine_close_event += on_machine_close_listener;

    /// <param name="specific_num_coins">Null for an ordinary shower, the only kind that has bonus coins.</param>
    /// <param name="callback">Called once, when few enough coins are still to fall.</param>
    public void apply(
        int? specific_num_coins = null, Action? callback = null, int coins_remaining_or_less_at_which_to_call_it = 0)
    {
        if (MachineProxy.CurrentMachine is { } machine)
        {
            m_routines.start("coin_shower_coroutine",
                coin_shower_routine(machine, specific_num_coins, callback, coins_remaining_or_less_at_which_to_call_it));
        }
    }

    public void on_machine_close_listener() => m_routines.stop_all();

    /// <summary>
    /// The velocity that takes a body from <paramref name="from"/> to <paramref name="to"/> in <paramref name="seconds"/>,
    /// falling under <paramref name="gravity"/> and slowed by <paramref name="drag"/> per second, as the physics slows it.
    /// </summary>
    public static Vector3 throw_velocity(Vector3 from, Vector3 to, float seconds, Vector3 gravity, float drag)
    {
        if (drag < 1e-4f)
            return ((to - from) / seconds) - (gravity * seconds / 2);

        Vector3 drift = gravity / drag;
        float reached = (1 - MathF.Exp(-drag * seconds)) / drag;
        return drift + ((to - from - (drift * seconds)) / reached);
    }

    /// <summary>Where a coin aimed at a place of a <see cref="ShowerSpread"/> comes down on the machine's bed.</summary>
    public static Vector3 landing_point(Machine machine, Vector2 landing) =>
        machine.get_named_transform(SpawnPoints.INITIAL_ITEM).Position + CENTRE_FROM_SHOWER_POINT
        + new Vector3(landing.X, LANDING_HEIGHT, landing.Y);

    private static IEnumerator coin_shower_routine(Machine machine, int? specific_num_coins, Action? callback, int threshold)
    {
        var point = machine.get_named_transform(SpawnPoints.INITIAL_ITEM);
        var (centre, rotation) = (point.Position + CENTRE_FROM_SHOWER_POINT, point.Rotation);
        ShowerSpread spread = new();

        for (var left = specific_num_coins ?? BONUS_COIN_SHOWER_BASE_COUNT; left > 0;)
        {
            throw_coin(bonus_coin: false);
            if (--left <= threshold)
            {
                callback?.Invoke();
                callback = null;
            }

            yield return new WaitForSeconds(COIN_SHOWER_INTERVAL);
        }

        if (specific_num_coins.HasValue)
            yield break;

        for (var left = BonusSystem.Instance.CoinShower.Value - BONUS_COIN_SHOWER_BASE_COUNT; left > 0; left--)
        {
            yield return new WaitForSeconds(COIN_SHOWER_BONUS_INTERVAL);
            throw_coin(bonus_coin: true);
        }

        void throw_coin(bool bonus_coin)
        {
            Vector2 landing = spread.next();
            Vector3 to = landing_point(machine, landing);
            Vector3 from = centre + new Vector3(landing.X * RELEASE_FAN, RELEASE_HEIGHT, RELEASE_FROM_LEDGE);
            if (Rizi.spawn(machine.DefaultCoinTemplate, from, turned(rotation), CoinSpawnType.ShowerEffect) is not { } coin)
                return;

            // The shower's drag is on from here, so the throw reckons with it.
            coin.arrive_from_shower(bonus_coin);
            if (coin.get_component<RigidBody>() is not { } body)
                return;

            float seconds = FLIGHT_SECONDS + (FLIGHT_SECONDS_PER_UNIT * Vector2.Distance(new(from.X, from.Z), new(to.X, to.Z)));
            body.Velocity = throw_velocity(from, to, seconds, Physics.Gravity, body.Drag);
            body.AngularVelocity = Vector3.Transform(Vector3.UnitY, coin.Transform.Rotation) * Rng.range(-MAX_TWIST, MAX_TWIST);
        }
    }

    /// <summary>Turned any way about the vertical, and tipped a little off the flat.</summary>
    private static Quaternion turned(Quaternion rotation)
    {
        float lean_direction = Rng.range(0f, MathF.Tau);
        Vector3 lean_axis = new(MathF.Cos(lean_direction), 0f, MathF.Sin(lean_direction));
        return Quaternion.CreateFromAxisAngle(lean_axis, Rng.range(0f, MAX_TILT) * MathF.PI / 180f)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rng.range(0f, MathF.Tau)) * rotation;
    }
}
