namespace CoinShover;

/// <summary>Drops coins of one kind onto the field.</summary>
public sealed class RewardCoinSpawn : RewardBase
{
    /// <summary>The kind of coin, when no catalogue item names it.</summary>
    [EditorField] internal string m_coin_group_id = "", m_coin_item_id = "";
    [EditorField] internal bool m_use_random_spawn_location;

    private readonly Queue<SceneObject> m_forced_positions = [];

    public override bool AreFeaturePrerequisitesMet =>
        Template is { } template && FeaturePrerequisite.are_feature_prerequisites_met(template);

    private SceneObject? Template => ItemMetaData.ItemCollectableID is { } id && HasItem
        ? MachineProxy.CurrentMachine?.get_coin_template_from_type(id.GroupID, id.ItemID)
        : MachineProxy.CurrentMachine?.get_coin_template_from_type(m_coin_group_id, m_coin_item_id);

    /// <summary>Has a coin appear where that object is; coins take such places in the order in which they were added.</summary>
    public void add_force_spawn_transform(SceneObject? position)
    {
        if (position.is_live())
            m_forced_positions.Enqueue(position);
    }

    protected override void give_reward_internal(int level)
    {
        if (MachineProxy.CurrentMachine is not { } machine || Template is not { } template)
            return;

        var position = machine.get_named_transform(SpawnPoints.GIANT_ITEM).Position;
        var rotation = machine.get_named_transform(SpawnPoints.ITEM).Rotation;
        for (var left = get_reward_amount(level); left > 0; left--)
        {
            var place = m_forced_positions.TryDequeue(out var forced) ? forced.live()?.Transform
                : m_use_random_spawn_location ? machine.get_random_transform()
                : null;
            position = place?.Position ?? position;
            Rizi.spawn(template, position, rotation, CoinSpawnType.Reward);
        }
    }
}
