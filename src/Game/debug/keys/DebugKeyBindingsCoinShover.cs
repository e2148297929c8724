namespace CoinShover;

/// <summary>
/// Single keys that fire the board's effects, spawn prizes and start boosts in the editor, so that a developer at a desk
/// need not open the debug menu. Each fires once a press: no binding repeats while its key is held.
/// </summary>
public static class DebugKeyBindingsCoinShover
{
    /// <summary>The key of the first boost found; the others take the letters after it.</summary>
    public const Key FIRST_BOOST_KEY = Key.H;

    /// <summary>The callback of the shake meter's button, which the key presses.</summary>
    public const string SHAKE_BUTTON_CALLBACK = "OnShakeButtonClicked";

    /// <summary>Replaces the bindings with the board's and one for each boost that the registry holds.</summary>
    public static void initialize() => DebugKeybindings.initialize(bindings());

    public static List<DebugKeyBindingFunction> bindings()
    {
        List<DebugKeyBindingFunction> made =
        [
            bind("Spawn Giant Rizi", Key.A, () => CoinEffectDropGiant.Instance.apply_immediately()),
            bind("Spawn Random Prize", Key.B, spawn_random_prize),
            bind("Spawn Last Prize", Key.C, spawn_last_prize),
            bind("Rizi Shower", Key.D, () => CoinEffectShower.Instance.apply()),
            bind("Activate Shake Points", Key.E, () => DefaultCallbackRegistry.Instance.call(SHAKE_BUTTON_CALLBACK, 0, null)),
            bind("Activate Rizi Walls", Key.F, () => MachineProxy.CurrentMachine.live()?.raise_walls()),
        ];
        Key key = FIRST_BOOST_KEY;
        foreach (BoostType type in Enum.GetValues<BoostType>().Where(type => type != BoostType.Invalid).Order())
        {
            if (BoostManager.get_boost(type) is not { } boost)
                continue;
            made.Add(bind($"Activate {type}", key, () => boost.trigger(1f)));
            key = key.get_next();
        }
        return made;
    }

    static DebugKeyBindingFunction bind(string name, Key key, Action action) => new(name, new KeyCombination(key), action);

    /// <summary>A prize or treasure of any rarity, where prizes land.</summary>
    public static void spawn_random_prize() => CollectionsManager.Instance.live()?.spawn_random_prize(
        CollectionsManager.PrizeSpawnType.Debug, CollectionsManager.ALL_PRIZE_TYPES, 0, use_random_spawn_location: false);

    /// <summary>The prize last spawned from the Spawn page, again; nothing before one was.</summary>
    public static void spawn_last_prize()
    {
        if (string.IsNullOrEmpty(DebugMenuOptionsSpawn.LastSpawnedPrizeGroupID))
            return;
        CollectionsManager.Instance.live()?.spawn_specific_prize(
            DebugMenuOptionsSpawn.LastSpawnedPrizeGroupID, DebugMenuOptionsSpawn.LastSpawnedPrizeIndex,
            CollectionsManager.PrizeSpawnType.Debug, false);
    }
}
