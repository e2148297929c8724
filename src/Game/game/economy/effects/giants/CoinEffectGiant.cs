namespace CoinShover;

/// <summary>What prize collections add to a giant coin: a chance of a prize, and coins that fall after its earthquake.</summary>
public sealed class CoinEffectGiant : ComponentSingleton<CoinEffectGiant>
{
    public const float GIANT_COIN_SPAWN_OBJECT_INTERVAL_IN_SEC = 0.25f;

    /// <summary>The left end of the line along which coins are scattered; the right end mirrors it.</summary>
    private static readonly Vector3 SCATTER_LEFT = new(-1f, 1.5f, 1.4f);

    /// <summary>The effect that a bonus prize arrives with.</summary>
    [EditorField] internal SceneObject? m_fx_for_giant_coin_bonus_coins;

    private readonly MachineRoutines m_routines = new();

    public void init() => listen(() => MachineProxy.on_machine_close_event += on_machine_close_listener,
        () => MachineProxy.on_machine_close_event -= on_machine_close_listener);

    /// <summary>Draws for the bonus prize.</summary>
    public void apply()
    {
        if (!BonusSystem.Instance.GiantCoinRewardChanceToSpawnPrize.get_random_chance())
            return;

        var prize = CollectionsManager.Instance.spawn_random_prize(
            CollectionsManager.PrizeSpawnType.GiantCoinPrizeLineBonus, PrizeLineType.Prize | PrizeLineType.Treasure, 0, false);
        if (prize is not null)
            Utility.instantiate_child_to_parent(m_fx_for_giant_coin_bonus_coins, prize.Transform.SceneObject);
    }

    public void spawn_coins_after_earthquake()
    {
        if (MachineProxy.HasCurrentMachine)
        {
            m_routines.start("spawn_extra_bonus_coins_coroutine",
                spawn_extra_bonus_coins_routine(BonusSystem.Instance.ExtraCoinsAfterGiantBonus.Value));
        }
    }

    public void spawn_coin_at_location(Vector3 location)
    {
        if (MachineProxy.CurrentMachine is not { } machine)
            return;

        var rotation = machine.get_named_transform(SpawnPoints.ITEM).Rotation;
        Rizi.spawn(machine.DefaultCoinTemplate, location, rotation, CoinSpawnType.GiantCoinBonus)?.arrive_from_shower(false);
    }

    public void on_machine_close_listener() => m_routines.stop_all();

    protected override void on_create() => Instance = this;

    private IEnumerator spawn_extra_bonus_coins_routine(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return new WaitForSeconds(GIANT_COIN_SPAWN_OBJECT_INTERVAL_IN_SEC);
            spawn_coin_at_location(SCATTER_LEFT with { X = Rng.range(SCATTER_LEFT.X, -SCATTER_LEFT.X) });
        }
    }
}
