namespace CoinShover;

/// <summary>A crafting event's steps and chests for one edition of the game, per machine.</summary>
public sealed class CraftingEventContentRewards : Component
{
    /// <summary>Per machine, the object whose active descendants are its steps and its chests.</summary>
    [EditorField] internal DictionaryMachineRewards m_machine_reward_sets = new();

    SceneObject? set_of(Machine? machine) =>
        machine is not null && m_machine_reward_sets.TryGetValue(machine.MachineNameEnum, out var set) ? set.live() : null;

    /// <summary>The machine's steps in order, each read afresh from the save; null when the machine has no set.</summary>
    public List<CraftingEventRewardTier>? get_crafting_event_reward_tiers(Machine? machine, AssetBundleType theme)
    {
        if (set_of(machine) is not { } set)
            return null;

        var tiers = set.get_components_in_children<CraftingEventRewardTier>().ToList();
        foreach (var tier in tiers)
            tier.init(theme);
        return tiers;
    }

    /// <summary>The machine's chests, the steps' own among them; null when the machine has no set.</summary>
    public List<Chest>? get_crafting_event_rewarded_chests(Machine? machine)
    {
        if (set_of(machine) is not { } set)
            return null;

        var chests = set.get_components_in_children<Chest>().ToList();
        foreach (var chest in chests)
            chest.init();
        return chests;
    }
}
