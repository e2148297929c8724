namespace CoinShover;

/// <summary>
/// The event chest on the crafting screen: when a step is bought, its keys fly from the step's price into the chest,
/// which shakes with the impact.
/// </summary>
public sealed class WidgetFlyoffsCraftingEvent : KeyFlightWidget
{
    readonly Dictionary<FlyoffBase, bool> m_active_flyoffs = [];

    protected override void on_start()
    {
        time_flights();
        m_subscriptions.add(() => CraftingChestManager.on_chest_purchased_event += on_chest_purchased_listener,
            () => CraftingChestManager.on_chest_purchased_event -= on_chest_purchased_listener);
        m_subscriptions.add(() => FlyoffBase.s_on_dismiss_event += on_flyoff_dismissed_listener,
            () => FlyoffBase.s_on_dismiss_event -= on_flyoff_dismissed_listener);
    }

    protected override void on_destroy()
    {
        base.on_destroy();
        foreach (var flyoff in m_active_flyoffs.Keys)
            flyoff.live()?.SceneObject.set_active(false);
        m_active_flyoffs.Clear();
    }

    void on_flyoff_dismissed_listener(FlyoffBase flyoff) => m_active_flyoffs.Remove(flyoff);

    /// <summary>The impact of that many keys of one kind: one key's, and a flight's spacing more for each further key.</summary>
    public float impact_duration(int flyoff_count) =>
        m_base_impact_duration + m_delay_between_flyoffs * (Math.Clamp(flyoff_count, 1, Math.Max(1, m_max_flyoffs_per_resource)) - 1);

    /// <summary>How many keys fly from each slot of a price: as many as it asks, up to the most, until a slot asks none.</summary>
    public int[] flights_of(CraftingEventRewardTier tier)
    {
        List<int> counts = [];
        for (var slot = 0; slot < FlightSlots && tier.get_key_cost(slot) >= 1; slot++)
            counts.Add(Math.Min(tier.get_key_cost(slot), m_max_flyoffs_per_resource));
        return [.. counts];
    }

    void on_chest_purchased_listener(CraftingChestManager.CraftingChestType type)
    {
        if (type != CraftingChestManager.CraftingChestType.SpecialEventChest
            || CraftingEventManager.Instance.live() is not { CurrentCraftingEventContent: { } content } events
            || tier_bought(events, content) is not { } tier || FlyoffManager.Instance.live() is not { } flyoffs)
        {
            return;
        }

        var counts = flights_of(tier);
        for (var slot = 0; slot < counts.Length; slot++)
        {
            var sprite = NamedValueRegistry.Root.get_named_value_data_as_string(CraftingEventManager.key_slot_name(slot, "SpriteName"));
            for (var k = 0; k < counts[slot]; k++)
            {
                if (fly_key(flyoffs, slot, k, sprite) is { } flyoff)
                    m_active_flyoffs[flyoff] = true;
            }
        }

        if (counts.Length > 0)
            land(impact_duration(counts.Max()));
    }

    /// <summary>The step just bought; once the grand prize is won for good, the step that stays current.</summary>
    static CraftingEventRewardTier? tier_bought(CraftingEventManager events, CraftingEventContentBase content)
    {
        if (events.HasEarnedGrandPrize)
            return content.CurrentTier;

        var tiers = content.get_reward_tiers(MachineProxy.CurrentMachine);
        if (tiers is not { Count: > 0 })
            return null;
        return tiers[Math.Clamp(content.CurrentTierIndex - 1, 0, tiers.Count - 1)];
    }
}
