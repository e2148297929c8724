namespace CoinShover;

/// <summary>Where one coin of a wave appears, in the world.</summary>
public readonly record struct CoinWaveObjectData(Vector3 Position, Quaternion Rotation);

/// <summary>Lays a plain coin at every position of a layout, and lets them fall straight down before they may slide.</summary>
public sealed class CoinEffectWave : ComponentSingleton<CoinEffectWave>
{
    /// <summary>
    /// Spin is held as well. Two waves stack their coins exactly on one axis, and were spin all that friction could act on
    /// there, the solver would divide by next to nothing.
    /// </summary>
    private const RigidBodyConstraints FALL_STRAIGHT = RigidBodyConstraints.FreezeAll & ~RigidBodyConstraints.FreezePositionY;

    /// <summary>Seconds from the last coin until all are let go.</summary>
    [EditorField] internal float m_coin_wave_constraint_duration = 1.35f;
    [EditorField] internal List<CoinWaveObjectData> m_coin_wave_object_data = [];

    /// <param name="delay">Seconds between two coins.</param>
    public void activate(float delay, bool use_crafting_event_sound, bool do_not_use_constraints) =>
        start_routine(activate_routine(delay, use_crafting_event_sound, do_not_use_constraints));

    /// <summary>The wave itself, for callers that wait for its end.</summary>
    public IEnumerator activate_routine(float delay, bool use_crafting_event_sound, bool do_not_use_constraints)
    {
        if (MachineProxy.CurrentMachine is not { } machine)
            yield break;

        foreach (var place in m_coin_wave_object_data)
        {
            if (machine.live()?.create_item(Rizi.BASIC_GROUP_ID, null, display_only: false) is not { } coin)
                continue;

            coin.Transform.Position = place.Position;
            if (!do_not_use_constraints)
            {
                coin.Transform.Rotation = place.Rotation;
                coin.get_component<RigidBody>()?.Constraints = FALL_STRAIGHT;
            }

            if (use_crafting_event_sound)
                sparkle(coin);
            ItemStorage.Instance.add_item_collectable(coin);
            if (delay > 0)
                yield return new WaitForSeconds(delay);
        }

        yield return new WaitForSeconds(m_coin_wave_constraint_duration);
        foreach (var item in ItemStorage.Instance.CollectablesOnField)
            item.live()?.get_component<RigidBody>()?.Constraints = RigidBodyConstraints.None;
    }

    /// <summary>Replaces the layout for the rest of the run, unless there are no positions.</summary>
    public void set_coin_wave_selection(Vector3[]? positions)
    {
        if (positions is { Length: > 0 })
            m_coin_wave_object_data = [.. positions.Select(position => new CoinWaveObjectData(position, Quaternion.Identity))];
    }

    /// <summary>Replaces the layout with the poses of those objects that are coins, unless there are no objects.</summary>
    public void set_coin_wave_selection(SceneObject?[]? coins)
    {
        if (coins is not { Length: > 0 })
            return;

        m_coin_wave_object_data =
        [
            .. coins.Select(coin => coin.live()?.get_component<Rizi>()).OfType<Rizi>()
                .Select(coin => new CoinWaveObjectData(coin.Transform.Position, coin.Transform.Rotation)),
        ];
    }

    protected override void on_create() => Instance = this;

    private static void sparkle(ItemCollectable coin)
    {
        foreach (var effect in coin.get_components<ActivatorVisualEffect>())
        {
            if (effect.Identifier == Activator.EventIdentifier.SuperCoinShowerEffect)
                effect.request();
        }

        Sound.Instance.play_sfx(Sound.SoundFX.CraftingEventSuperCoinShowerSparklySound, volume: 3f);
    }
}
