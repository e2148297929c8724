namespace CoinShover;

/// <summary>Drops coins out of the slot cabinet onto the field, one after another along a short line.</summary>
public sealed class CoinEffectSlots : Singleton<CoinEffectSlots>
{
    public const string SPAWN_POINT = "SlotMachineItemSpawnTransform";

    /// <summary>Seconds between two coins.</summary>
    public const float SPAWN_INTERVAL = 0.15f;

    /// <summary>Half the width of the line along which they drop.</summary>
    public const float SPAWN_X_RANGE = 0.45f;

    public IEnumerator apply(int num_to_spawn, IReadOnlyList<SceneObject> valid_coins)
    {
        if (MachineProxy.CurrentMachine is null || valid_coins.Count == 0)
            yield break;
        for (int i = 0; i < num_to_spawn; i++)
        {
            if (MachineProxy.CurrentMachine is not { } machine)
                yield break;
            Transform point = machine.get_named_transform(SPAWN_POINT);
            Vector3 at = point.Position;
            float x = Rng.range(at.X - SPAWN_X_RANGE, at.X + SPAWN_X_RANGE);
            Rizi.spawn(valid_coins[Rng.range(0, valid_coins.Count)], at with { X = x }, point.Rotation, CoinSpawnType.Reward);
            yield return new WaitForSeconds(SPAWN_INTERVAL);
        }
    }
}
