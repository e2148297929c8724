namespace CoinShover;

/// <summary>Met once the grand prize of the coin that carries it has been won for good.</summary>
public sealed class FeaturePrerequisiteCraftingEventCoinUnlocked : FeaturePrerequisite
{
    public override bool IsMet => get_component<Rizi>() is { } coin
        && (CraftingEventManager.Instance.live()?.is_crafting_event_grand_prize_unlocked(coin.GroupId) ?? false);
}

/// <summary>Met while the crafting event runs.</summary>
public sealed class FeaturePrerequisiteCraftingSpecialEventKey : FeaturePrerequisite
{
    public override bool IsMet => CraftingEventManager.Instance.live() is { IsPhaseActive: true };
}

/// <summary>Switches a board effect of the crafting event on, and has the event switch it off a moment later.</summary>
public abstract class ActivatorCraftingEventFX(string flag) : Activator
{
    [EditorField] internal float m_seconds_until_turning_off = 2f;

    public override void activate()
    {
        NamedValueRegistry.Root.set_bool(flag, true);
        switch_off_later(m_seconds_until_turning_off);
    }

    protected abstract void switch_off_later(float delay);
}

/// <summary>The cracks of a giant coin's impact.</summary>
public sealed class ActivatorCraftingEventGiantCoinCracksFX() : ActivatorCraftingEventFX(CraftingEventManager.GIANT_COIN_CRACKS_FX_ENABLED)
{
    protected override void switch_off_later(float delay) =>
        CraftingEventManager.Instance.live()?.deactivate_crafting_event_super_giant_coin_cracks_effect(delay);
}

/// <summary>The sparkle of a super coin collected.</summary>
public sealed class ActivatorCraftingEventSuperCoinCollectFX() : ActivatorCraftingEventFX(CraftingEventManager.COIN_COLLECT_FX_ENABLED)
{
    protected override void switch_off_later(float delay) =>
        CraftingEventManager.Instance.live()?.deactivate_crafting_event_coin_colleciton_effect(delay);
}
