namespace CoinShover;

/// <summary>Makes more of the keys that fall during the crafting event be that event's keys.</summary>
public sealed class TimedBoostCraftingEventKeyDoubler : TimedBoostMultiplier
{
    /// <summary>The running event's atlas, where its doubler's picture lies.</summary>
    public override SceneObject? AtlasObject => CraftingEventManager.Instance.live()?.CurrentCraftingEventContent?.Atlas;

    /// <summary>A running event without its theme's content has no event keys to favour: the boost stays as it was.</summary>
    public override void on_activate()
    {
        if (CraftingEventManager.Instance.live() is { IsPhaseActive: true, IsCurrentEventContentAvailable: false })
            return;

        base.on_activate();
    }
}

/// <summary>Starts the event-key doubler at twice its factor.</summary>
public sealed class RewardTimedBoostCraftingEventKeyDoubler : RewardBase
{
    protected override void give_reward_internal(int level) =>
        BoostManager.get_timed_boost(BoostType.TimedBoostCraftingEventKeyDoubler)?.trigger(2f);
}
