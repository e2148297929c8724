namespace CoinShover;

/// <summary>
/// An item's key price on the crafting screen: up to three slots, each a key, its price and how many are held. Bought,
/// the keys fly from the slots into the item and it shakes with the impact.
/// </summary>
public abstract class WidgetCraftingCost : KeyFlightWidget, INamedValueProvider
{
    /// <summary>One slot's flight: what flies and where from.</summary>
    public sealed class FlyoffData
    {
        [EditorField] internal ResourceID m_flyoff = null!;
        [EditorField] internal Transform m_origin = null!;
    }

    readonly NamedValueBool[] m_array_meets_requirement = new NamedValueBool[COST_ITEM_TYPES_MAX],
        m_array_is_unlocked = new NamedValueBool[COST_ITEM_TYPES_MAX];
    readonly NamedValueInt[] m_array_amount = new NamedValueInt[COST_ITEM_TYPES_MAX], m_array_cost = new NamedValueInt[COST_ITEM_TYPES_MAX];
    readonly NamedValueString[] m_array_sprite_name = new NamedValueString[COST_ITEM_TYPES_MAX];
    NamedValueBool m_can_purchase = null!;
    IHasCraftingCost? m_subscribed;

    /// <summary>The item's name in the named values: "CraftingSystem.{Identifier}.…".</summary>
    public abstract string Identifier { get; }

    public abstract IHasCraftingCost? Data { get; }

    public static string slot_name(string identifier, int slot, string value) => $"CraftingSystem.{identifier}.Cost{slot:00}.{value}";

    public static string can_purchase_name(string identifier) => $"CraftingSystem.{identifier}.CanPurchase";

    protected virtual void on_purchased() { }

    protected override void on_create()
    {
        register_named_values();
        time_flights();
        m_subscriptions.add(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener);
        m_subscriptions.add(() => CraftingManager.on_super_rare_lock_state_changed_event += refresh,
            () => CraftingManager.on_super_rare_lock_state_changed_event -= refresh);
        if (Data is { } data)
        {
            m_subscribed = data;
            m_subscriptions.add(() => data.on_refresh_cost_event += refresh, () => data.on_refresh_cost_event -= refresh);
            m_subscriptions.add(() => data.on_purchase_event += on_purchase_listener, () => data.on_purchase_event -= on_purchase_listener);
        }

        refresh();
    }

    public void register_named_values()
    {
        var root = NamedValueRegistry.Root;
        m_can_purchase = root.set_bool(can_purchase_name(Identifier), false);
        for (var slot = 0; slot < COST_ITEM_TYPES_MAX; slot++)
        {
            m_array_meets_requirement[slot] = root.set_bool(slot_name(Identifier, slot, "MeetsRequirement"), false);
            m_array_is_unlocked[slot] = root.set_bool(slot_name(Identifier, slot, "IsUnlocked"), false);
            m_array_amount[slot] = root.set_int(slot_name(Identifier, slot, "Amount"), 0);
            m_array_cost[slot] = root.set_int(slot_name(Identifier, slot, "Cost"), 0);
            m_array_sprite_name[slot] = root.set_string(slot_name(Identifier, slot, "SpriteName"), "");
        }
    }

    void on_player_resource_changed_listener(
        PlayerResourceType type, int new_amount, int delta, PlayerResourceChangeType reason, string? source, string? id) => refresh();

    /// <summary>
    /// Fills the slots with the priced rarities in order, the cheapest rarity first; a fourth priced rarity finds no slot.
    /// The slots after the last filled show no price.
    /// </summary>
    public void refresh()
    {
        if (Data?.Cost is not { } cost)
            return;

        var wallet = PlayerResourceManager.Instance;
        var slot = 0;
        for (var i = 0; i < CraftingCost.NUM_COST_TYPES && slot < COST_ITEM_TYPES_MAX; i++)
        {
            if (cost[i] < 1)
                continue;

            var key = CraftingCost.KEYS[i];
            var held = wallet.get_amount(key);
            m_array_meets_requirement[slot].set_value(held >= cost[i]);
            m_array_is_unlocked[slot].set_value(key != PlayerResourceType.CraftingItemSuperRare
                || CraftingManager.Instance.live() is { SuperRareUnlocked: true });
            m_array_amount[slot].set_value(held);
            m_array_cost[slot].set_value(cost[i]);
            m_array_sprite_name[slot].set_value(CraftingManager.sprite_name_of(key));
            slot++;
        }

        m_can_purchase.set_value(cost.can_purchase());
        for (; slot < COST_ITEM_TYPES_MAX; slot++)
            m_array_cost[slot].set_value(0);
    }

    /// <summary>Flies up to so many keys from each priced slot to the item, one after another, then the impact.</summary>
    void on_purchase_listener()
    {
        var slots = FlightSlots;
        if (slots < 1 || m_array_cost[0].get_value() < 1 || FlyoffManager.Instance.live() is not { } flyoffs)
            return;

        var most = 0;
        for (var slot = 0; slot < slots && m_array_cost[slot].get_value() >= 1; slot++)
        {
            var count = Math.Min(m_array_cost[slot].get_value(), m_max_flyoffs_per_resource);
            for (var k = 0; k < count; k++)
                fly_key(flyoffs, slot, k, m_array_sprite_name[slot].get_value());
            most = Math.Max(most, count);
        }

        land(impact_duration(most));
        on_purchased();
    }

    /// <summary>The impact of that many keys: one key's, and a flight's spacing more for each further key.</summary>
    public float impact_duration(int flyoff_count) =>
        flyoff_count < 1 ? 0f : m_base_impact_duration + (Math.Min(flyoff_count, m_max_flyoffs_per_resource) - 1) * m_delay_between_flyoffs;
}

/// <summary>The price of one of the crafting chests.</summary>
public sealed class WidgetCraftingCostChest : WidgetCraftingCost
{
    [EditorField] internal CraftingChestManager.CraftingChestType m_chest_type;

    public override string Identifier => m_chest_type switch
    {
        CraftingChestManager.CraftingChestType.NormalKeyChest => "KeyChest",
        CraftingChestManager.CraftingChestType.NormalBoostChest => "BoostChest",
        CraftingChestManager.CraftingChestType.RareBoostChest => "RareBoostChest",
        CraftingChestManager.CraftingChestType.NormalPrizeChest => "PrizeChest",
        CraftingChestManager.CraftingChestType.RarePrizeChest => "RarePrizeChest",
        _ => "SpecialEventChest",
    };

    public override IHasCraftingCost? Data => CraftingChestManager.Instance.live()?.get(m_chest_type);
}

/// <summary>The price of the boost of the day, which says what it gave when it is bought.</summary>
public sealed class WidgetCraftingCostBoostOfTheDay : WidgetCraftingCost
{
    public const string IDENTIFIER = "BoostOfTheDay";

    public override string Identifier => IDENTIFIER;

    public override IHasCraftingCost? Data => CraftingManager.BoostOfTheDay;

    protected override void on_purchased() =>
        StatusMessage.show_message($"+{CraftingManager.BoostOfTheDay?.CurrentBoost?.DisplayName} Rizi", 3f, activate_reward_glow: true);
}
