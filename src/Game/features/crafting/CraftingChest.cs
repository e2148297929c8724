namespace CoinShover;

/// <summary>A chest of the crafting screen, priced in keys, which opens a reward chest of the same type when bought.</summary>
public sealed class CraftingChest(CraftingChestManager.CraftingChestType chest_type, CraftingCost cost) : IHasCraftingCost
{
    bool m_can_purchase = cost.can_purchase();

    /// <summary>A chest has turned affordable.</summary>
    public static event Action<CraftingChestManager.CraftingChestType>? on_chest_ready_to_claim_event;

    public event Action? on_purchase_event;

    /// <summary>A chest's price never changes, so nothing is raised.</summary>
    public event Action? on_refresh_cost_event
    {
        add { }
        remove { }
    }

    public CraftingChestManager.CraftingChestType ChestType => chest_type;

    public CraftingCost Cost => cost;

    public bool can_purchase() => cost.can_purchase();

    public bool purchase()
    {
        if (!cost.pay())
            return false;

        on_purchase_event?.Invoke();
        return true;
    }

    /// <summary>After a key balance changed: a chest that has just turned affordable says so, and the metrics hear of it.</summary>
    public void update_key_cost()
    {
        bool was = m_can_purchase;
        m_can_purchase = cost.can_purchase();
        if (!m_can_purchase || was)
            return;

        on_chest_ready_to_claim_event?.Invoke(chest_type);
        var spent = Enumerable.Range(0, CraftingCost.NUM_COST_TYPES).Where(i => cost[i] > 0)
            .Select(i => DeltaDNAMetricsUtilities.construct_item(CraftingCost.KEYS[i].ToString(), "CraftingKeySpawn", cost[i])).ToList();
        MetricsManagerBase.track_local_transaction(MetricsManagerBase.TransactionType.Trade, $"{chest_type}Earned",
            DeltaDNAMetricsUtilities.convert_products_to_ddna_format(items: spent),
            DeltaDNAMetricsUtilities.convert_products_to_ddna_format(
                items: [DeltaDNAMetricsUtilities.construct_item(chest_type.ToString(), "ChestItem", 1)]),
            ui_source: "Crafting");
    }
}
