namespace CoinShover;

/// <summary>
/// The event chest on the crafting screen: when a step is bought, its keys fly from the step's price into the chest,
/// which shakes with the impact.
/// </summary>
public sealed class WidgetFlyoffsCraftingEvent : Component
{
    public const int COST_ITEM_TYPES_MAX = 3;

    [EditorField] internal WidgetCraftingCost.FlyoffData[] m_flyoffs = [];
    [EditorField] internal Transform m_flyoff_destination = null!;
    [EditorField] internal int m_max_flyoffs_per_resource = 5;
    [EditorField] internal float m_delay_between_flyoffs = 0.2f;
    [EditorField] internal UITweener? m_tween_impact;
    [EditorField] internal ParticleSystem? m_fx_impact;
    [EditorField] internal float m_impact_delay_offset, m_base_impact_duration = 0.2f;

    readonly Subscriptions m_subscriptions = new();
    readonly Dictionary<FlyoffBase, bool> m_active_flyoffs = [];
    readonly KeyImpact m_impact = new();

    protected override void on_start()
    {
        m_impact.time_flights(m_flyoffs, m_impact_delay_offset);
        m_subscriptions.add(() => CraftingChestManager.on_chest_purchased_event += on_chest_purchased_listener,
            () => CraftingChestManager.on_chest_purchased_event -= on_chest_purchased_listener);
        m_subscriptions.add(() => FlyoffBase.s_on_dismiss_event += on_flyoff_dismissed_listener,
            () => FlyoffBase.s_on_dismiss_event -= on_flyoff_dismissed_listener);
    }

    protected override void on_disable()
    {
        m_impact.stop(m_tween_impact, m_fx_impact);
    }

    protected override void on_destroy()
    {
        m_subscriptions.undo_all();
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
        var slots = Math.Min(m_flyoffs.Length, COST_ITEM_TYPES_MAX);
        List<int> counts = [];
        for (var slot = 0; slot < slots && tier.get_key_cost(slot) >= 1; slot++)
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
                var flyoff = flyoffs.show_flyoff(m_flyoffs[slot].m_flyoff, new()
                {
                    ShowDelay = k * m_delay_between_flyoffs,
                    SpriteName = sprite,
                    BezierOptions = new() { Start = m_flyoffs[slot].m_origin, End = m_flyoff_destination, IsEndMoving = true },
                });
                if (flyoff is not null)
                    m_active_flyoffs[flyoff] = true;
            }
        }

        if (counts.Length > 0 && CraftingManager.Instance.live() is { CraftingScreenShowing: true })
            start_routine(m_impact.landing(m_tween_impact, m_fx_impact, impact_duration(counts.Max())));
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
