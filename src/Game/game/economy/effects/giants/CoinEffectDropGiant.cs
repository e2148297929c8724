namespace CoinShover;

/// <summary>Drops the machine's giant coin, announced by the whistle of its fall. Drops overlap freely.</summary>
public sealed class CoinEffectDropGiant : Singleton<CoinEffectDropGiant>
{
    public const float GIANT_COIN_SPAWN_INITIAL_TZ_VELOCITY = 1.1f;
    public const float GIANT_COIN_SPAWN_INITIAL_VELOCITY_DURATION = 0.1f;
    public const float GIANT_COIN_SPAWN_SPEED_BOOST = 0.2f;
    public const float GIANT_COIN_SPAWN_ANGULAR_VELOCITY = 30f;

    /// <summary>Seconds from the sound to the coin.</summary>
    public const float GIANT_COIN_SPAWN_SFX_DELAY = 1f;
    public const float GIANT_COIN_SPAWN_SFX_DELAY_IPHONE = 1.6f;

    /// <summary>Seconds from <see cref="apply"/> to the sound.</summary>
    public const float GIANT_COIN_SPAWN_DELAY = 0.25f;

    /// <summary>Seconds from <see cref="apply"/> to the coin.</summary>
    public static float SecondsToThrow => GIANT_COIN_SPAWN_DELAY + SfxDelay;

    static float SfxDelay => Platforms.Platform == Platform.iPhone ? GIANT_COIN_SPAWN_SFX_DELAY_IPHONE : GIANT_COIN_SPAWN_SFX_DELAY;

    private readonly MachineRoutines m_routines = new();

    public void init() => MachineProxy.on_machine_close_event += on_machine_close_listener;

    public void apply() =>
        m_routines.start("drop_giant_coin_coroutine",
            RoutineHelper.wait_routine(apply_immediately, GIANT_COIN_SPAWN_DELAY, false));

    public void apply_immediately() => apply_immediately(Vector3.Zero);

    /// <param name="offset">From the machine's giant drop point, where this one is let go.</param>
    public void apply_immediately(Vector3 offset)
    {
        if (MachineProxy.CurrentMachine?.get_coin(ItemMetaDataTypeID.GiantCoin) is not { } giant)
            return;

        Sound.Instance.play_sfx(Sound.SoundFX.GiantCoinFalling);
        m_routines.start("spawn_giant_coin_coroutine", fall_routine(giant.SceneObject, offset: offset));
    }

    public void on_machine_close_listener() => m_routines.stop_all();

    /// <summary>Waits out the sound, then throws a coin of the template in with a spin.</summary>
    /// <param name="on_thrown">Not called when no coin came of it.</param>
    internal static IEnumerator fall_routine(SceneObject template, Action? on_thrown = null, Vector3 offset = default)
    {
        yield return new WaitForSeconds(SfxDelay);
        if (MachineProxy.CurrentMachine?.get_named_transform(SpawnPoints.GIANT_ITEM) is not { } point)
            yield break;

        var coin = Rizi.spawn(template, point.Position + offset, point.Rotation, CoinSpawnType.Normal);
        if (coin?.get_component<RigidBody>() is not { } body)
            yield break;

        body.Velocity = body.Velocity with { Z = GIANT_COIN_SPAWN_INITIAL_TZ_VELOCITY };
        yield return new WaitForSeconds(GIANT_COIN_SPAWN_INITIAL_VELOCITY_DURATION);
        if (body.is_live())
        {
            var spin = Rng.range(0, 2) == 1 ? -GIANT_COIN_SPAWN_ANGULAR_VELOCITY : GIANT_COIN_SPAWN_ANGULAR_VELOCITY;
            body.Velocity += Vector3.UnitZ * GIANT_COIN_SPAWN_SPEED_BOOST;
            body.AngularVelocity = body.AngularVelocity with { Z = spin };
            if (coin.get_component<Collider>() is { } outline)
                PrizeLanding.steer_giant(body, outline);
        }

        on_thrown?.Invoke();
    }
}
