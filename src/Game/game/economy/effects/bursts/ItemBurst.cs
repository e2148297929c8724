namespace CoinShover;

/// <summary>Runs the bursts, which turn items on the field into others, and stops them when the machine closes.</summary>
public sealed class ItemBurst : Singleton<ItemBurst>
{
    private readonly MachineRoutines m_routines = new();

    public void init() => MachineProxy.on_machine_close_event += on_machine_close_listener;

    public void apply(IItemBurstEffect? effect)
    {
        if (effect is not null && MachineProxy.HasCurrentMachine)
            m_routines.start(effect.GetType().Name, effect.burst_spawn_routine());
    }

    public void on_machine_close_listener() => m_routines.stop_all();

    /// <summary>Turns as many random plain coins as the silver-burst bonus says into one kind; the first few are heard.</summary>
    internal static IEnumerator convert_random_coins_routine(ItemMetaDataTypeID kind, int num_with_sound, float interval)
    {
        var count = BonusSystem.Instance.SilverBurst.Value;
        for (var i = 0; i < count; i++)
        {
            var template = MachineProxy.CurrentMachine?.get_coin(kind)?.SceneObject;
            CoinConverter.convert_random_coin_to_specific_special(template, i < num_with_sound, CoinSpawnType.BurstEffect);
            yield return new WaitForSeconds(interval);
        }
    }
}
