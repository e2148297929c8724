namespace CoinShover;

/// <summary>Rains plain coins onto the field, in blocks of eight.</summary>
public sealed class CoinEffectShower : Singleton<CoinEffectShower>
{
    public const int COIN_ROWS_PER_SHOWER = 3;
    public const int COINS_PER_SHOWER_ROW = 3;

    /// <summary>The coins of an ordinary shower; what the shower bonus has beyond them trickles down afterwards.</summary>
    public const int BONUS_COIN_SHOWER_BASE_COUNT = 8;

    /// <summary>How far the two coins of the middle row are moved inward.</summary>
    public const float COIN_SHOWER_SPAWN_STAGGER_X = 0.25f;
    public const float COIN_SHOWER_INTERVAL = 0.1f;
    public const float COIN_SHOWER_BONUS_INTERVAL = 0.2f;

    /// <summary>From the machine's initial spawn point to the block's first cell.</summary>
    public static readonly Vector3 COIN_SHOWER_SPAWN_OFFSET = new(0.31f, 1.4f, 2.6f);
    public static readonly Vector3 COIN_SHOWER_SPAWN_STRIDE = new(0.46f, 0f, 0.25f);
    public static readonly Vector3 COIN_SHOWER_VELOCITY_MODIFIER = new(0f, 0f, 0.1f);
    public static readonly Vector3 COIN_SHOWER_BONUS_OFFSET_MODIFIER_MAX = new(0.92f, 0f, 0.5f);

    private static readonly Vector3[] BLOCK =
    [
        .. from row in Enumerable.Range(0, COIN_ROWS_PER_SHOWER)
           from column in Enumerable.Range(0, COINS_PER_SHOWER_ROW)
           where (row, column) != (1, 1)
           let stagger = row == 1 ? (1 - column) * COIN_SHOWER_SPAWN_STAGGER_X : 0f
           select (COIN_SHOWER_SPAWN_STRIDE * new Vector3(column, 0, row)) + (Vector3.UnitX * stagger),
    ];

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

    private static IEnumerator coin_shower_routine(Machine machine, int? specific_num_coins, Action? callback, int threshold)
    {
        var point = machine.get_named_transform(SpawnPoints.INITIAL_ITEM);
        var (origin, rotation) = (point.Position + COIN_SHOWER_SPAWN_OFFSET, point.Rotation);

        for (var left = specific_num_coins ?? BONUS_COIN_SHOWER_BASE_COUNT; left > 0;)
        {
            foreach (var cell in BLOCK.Take(left))
            {
                var coin = spawn(cell);
                coin?.get_component<RigidBody>()?.Velocity += COIN_SHOWER_VELOCITY_MODIFIER;
                coin?.arrive_from_shower(bonus_coin: false);
                if (--left <= threshold)
                {
                    callback?.Invoke();
                    callback = null;
                }

                yield return new WaitForSeconds(COIN_SHOWER_INTERVAL);
            }

            yield return new WaitForSeconds(COIN_SHOWER_INTERVAL);
        }

        if (specific_num_coins.HasValue)
            yield break;

        for (var left = BonusSystem.Instance.CoinShower.Value - BONUS_COIN_SHOWER_BASE_COUNT; left > 0; left--)
        {
            yield return new WaitForSeconds(COIN_SHOWER_BONUS_INTERVAL);
            var scatter = new Vector3(Rng.range(0f, 1f), 0f, Rng.range(0f, 1f));
            spawn(scatter * COIN_SHOWER_BONUS_OFFSET_MODIFIER_MAX)?.arrive_from_shower(bonus_coin: true);
        }

        Rizi? spawn(Vector3 offset) =>
            Rizi.spawn(machine.DefaultCoinTemplate, origin + offset, rotation, CoinSpawnType.ShowerEffect);
    }
}
