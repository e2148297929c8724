/*
 * Publishes the selected prize or line to the screen as named values, and handles the two ways to
 * take the line's offer: premium currency or a rewarded video. Creation registers the callbacks
 * and values, and show then fills the values and remembers the line in PrizelineID. Both click
 * paths pass that identifier to the spawn item through static properties, set before the item is
 * applied. They end in clear_offer, at once for a purchase and on the completion event for a
 * video.
 */
using static CoinShover.MetricsKeysCore;

namespace CoinShover;

/// <summary>The prizes screen's box about the selection: what a prize sells for, or a line's bonus and its offer.</summary>
public sealed class CollectionInfoWidget : Component, ICallbackProvider, INamedValueProvider
{
    private const string PREFIX = "CollectionInfoWidgetUI.";

    /// <summary>
    /// These handles are null until register_named_values assigns them during creation; the
    /// properties below read and write through them.
    /// </summary>
    private NamedValueString? m_sell_text, m_tier_reward_text;
    private NamedValueBool? m_can_sell, m_selling_will_lock, m_can_afford_spawn, m_has_next_tier;
    private NamedValueInt? m_spawn_cost, m_spawn_decoy_cost, m_spawn_video_decoy_cost;
    private NamedValueObject? m_prize_trinket, m_spawn_offer1, m_spawn_offer2;

    /// <summary>The line whose offer the box shows.</summary>
    public string PrizelineID { get; set; } = "";

    public string? SellText { get => m_sell_text.get_value(); set => m_sell_text.set_value(value); }

    public string? TierRewardText { get => m_tier_reward_text.get_value(); set => m_tier_reward_text.set_value(value); }

    public bool CanSell { get => m_can_sell.get_value(); set => m_can_sell.set_value(value); }

    public bool SellingWillLock { get => m_selling_will_lock.get_value(); set => m_selling_will_lock.set_value(value); }

    public bool CanAffordPrizelineSpawn { get => m_can_afford_spawn.get_value(); set => m_can_afford_spawn.set_value(value); }

    public int PrizelineSpawnPremiumCost { get => m_spawn_cost.get_value(); set => m_spawn_cost.set_value(value); }

    public int PrizelineSpawnDecoyCost { get => m_spawn_decoy_cost.get_value(); set => m_spawn_decoy_cost.set_value(value); }

    public int PrizelineSpawnVideoDecoyCost
    {
        get => m_spawn_video_decoy_cost.get_value();
        set => m_spawn_video_decoy_cost.set_value(value);
    }

    /// <summary>Describes one prize of a line or, without an index, the line itself.</summary>
    public void show(Collection? line, int? prize_index)
    {
        // Runs before the null check so that a null line clears the picture. Without an index the
        // last prize, 4 - 1 = 3, stands for the line.
        set_selected_prize_object(line, line?.get_prize_display_template(prize_index ?? Collection.COLLECTION_SIZE - 1));
        (CanSell, SellingWillLock) = (false, false);
        // The texts, costs and PrizelineID keep the values of the line shown before.
        if (line is null)
            return;

        var texts = line.CollectionDisplayInfo;
        TierRewardText = line.Tier == 0 ? texts.base_bonus_text : $"{texts.base_bonus_text} {texts.higher_tier_bonus_text}";
        // Tier counts the requirement rows met in sequence, so a Tier equal to the table's length
        // leaves no row to reach.
        m_has_next_tier.set_value(line.Tier < CollectionsManager.Instance.TierRequirementsData.Length);
        PrizelineID = line.PrizeLineIdentifier;
        PrizelineSpawnPremiumCost = line.PrizelineSpawnPremiumCost;
        PrizelineSpawnDecoyCost = line.PrizelineSpawnDecoyCost;
        PrizelineSpawnVideoDecoyCost = line.PrizelineSpawnVideoDecoyCost;
        // A snapshot of the balance at this call; a later change shows only after the value is set
        // again.
        CanAffordPrizelineSpawn =
            PlayerResourceManager.Instance.has_amount(PlayerResourceType.PremiumCurrency, line.PrizelineSpawnPremiumCost);
        // For a line alone the sell flags stay false, as reset above, and SellText keeps its last
        // value.
        if (prize_index is not { } index)
            return;

        // The index must lie within ItemTemplates, as this indexer throws outside it, whereas
        // get_prize_count returns 0.
        var prize = line.ItemTemplates[index];
        CanSell = line.get_prize_count(index) > 0;
        // With counts 2, 1, 3, 1 this is true for the second and fourth prizes, which tie for the
        // lowest count above zero.
        SellingWillLock = line.will_selling_lock_bonus(index);
        SellText = $"Sell 1 {(prize.Rarity == Rarity.Rare ? "Rare " : "")}{prize.DisplayName} for {prize.SellValue} Coins.";
    }

    /// <summary>
    /// A null collection changes only the main picture and leaves both offer pictures as they were.
    /// </summary>
    public void set_selected_prize_object(Collection? collection, SceneObject? template)
    {
        m_prize_trinket.set_value(template);
        if (collection is null)
            return;

        // The offer shows the prizes at indexes 1 and 3, or 1 and 2 while the video offer is
        // active.
        m_spawn_offer1.set_value(collection.get_prize_display_template(1));
        m_spawn_offer2.set_value(
            collection.get_prize_display_template(CollectionsManagerUI.Instance.IsPrizeBoxVideoOfferActive ? 2 : 3));
    }

    /// <summary>
    /// Registers the same two callbacks whatever the argument; on_destroy must remove them under
    /// the same names.
    /// </summary>
    public void register_callbacks(bool for_validation)
    {
        DefaultCallbackRegistry.Instance.register_callback($"{PREFIX}PrizelineSpawnPurchase", on_purchase_clicked);
        DefaultCallbackRegistry.Instance.register_callback($"{PREFIX}PrizelineSpawnWatchVideo", on_watch_video_clicked);
    }

    /// <summary>
    /// Setting each value to an empty default also wipes what an earlier screen left under the same
    /// name.
    /// </summary>
    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_sell_text = values.set_string($"{PREFIX}SellText", "");
        m_can_sell = values.set_bool($"{PREFIX}CanSell", false);
        m_selling_will_lock = values.set_bool($"{PREFIX}SellingWillLock", false);
        m_tier_reward_text = values.set_string($"{PREFIX}TierRewardText", "");
        m_has_next_tier = values.set_bool($"{PREFIX}HasNextTier", false);
        m_spawn_cost = values.set_int($"{PREFIX}PrizelineSpawnPremiumCost", 0);
        m_spawn_decoy_cost = values.set_int($"{PREFIX}PrizelineSpawnDecoyCost", 0);
        m_spawn_video_decoy_cost = values.set_int($"{PREFIX}PrizelineSpawnVideoDecoyCost", 0);
        m_can_afford_spawn = values.set_bool($"{PREFIX}CanAffordPrizelineSpawn", false);
        m_prize_trinket = values.set_object($"{PREFIX}PrizeTrinket", null);
        m_spawn_offer1 = values.set_object($"{PREFIX}PrizeSpawnOffer1", null);
        m_spawn_offer2 = values.set_object($"{PREFIX}PrizeSpawnOffer2", null);
    }

    protected override void on_create()
    {
        register_callbacks(false);
        register_named_values();
    }

    // The screen is made anew at each opening, and a closed one must not live on in the global registry.
    protected override void on_destroy()
    {
        DefaultCallbackRegistry.Instance.unregister_callback($"{PREFIX}PrizelineSpawnPurchase", on_purchase_clicked);
        DefaultCallbackRegistry.Instance.unregister_callback($"{PREFIX}PrizelineSpawnWatchVideo", on_watch_video_clicked);
        // The completion event is static and would otherwise keep a reference to this destroyed
        // widget.
        m_subscriptions.undo_all();
    }

    /// <summary>
    /// Holds at most one subscription, the one for the video last requested.
    /// </summary>
    readonly Subscriptions m_subscriptions = new();

    private void on_purchase_clicked(int index, SceneObject? sender) => purchase_offer();

    /// <summary>The line's prizes, without its rares, for a rewarded video; the offer goes once the video pays.</summary>
    private void on_watch_video_clicked(int index, SceneObject? sender)
    {
        if (!StatusMessage.require_connection()
            || BonusItemsManager.Instance.get_item(PrizelineSpawnPremiumItem.IDENTIFIER) is not { } item)
            return;
        // Static state outlives the click, so each path sets both properties itself;
        // purchase_offer sets this one back to false.
        PrizelineSpawnPremiumItem.ExcludeRares = true;
        PrizelineSpawnPremiumItem.CurrentPrizelineIdentifier = PrizelineID;
        // Drops the subscription of an earlier click, so that one completed video runs clear_offer
        // once. The new one is added before the video starts, so its completion cannot be missed.
        m_subscriptions.undo_all();
        m_subscriptions.add(() => IncentiveRewardPrizelineSpawn.on_video_complete_event += clear_offer,
            () => IncentiveRewardPrizelineSpawn.on_video_complete_event -= clear_offer);
        item.apply_effects_with_video_watching(IncentVideoPlacement.PrizelineSpawn);
        MetricsManagerBase.track_ui_interaction("Prizes", "VideoRequested", "Screen", "PrizeBoxVideoBtn" + PrizelineID,
            Menus.LastPrizesOpenSource);
    }

    private void purchase_offer()
    {
        PrizelineSpawnPremiumItem.ExcludeRares = false;
        PrizelineSpawnPremiumItem.CurrentPrizelineIdentifier = PrizelineID;
        var source = $"{PrizelineSpawnPremiumItem.IDENTIFIER}.{PrizelineID}";
        // The identifier is already set at this point, so can_activate is asked with this line as
        // the current one.
        if (BonusItemsManager.Instance.get_item(PrizelineSpawnPremiumItem.IDENTIFIER) is not { } item || !item.can_activate())
        {
            // Uses the displayed cost, because the item itself may be null here.
            PremiumPurchase.refuse(PrizelineSpawnPremiumCost, source);
            return;
        }

        // Read once, so that the tracked price and the amount removed are the same even if
        // applying the effects alters the item.
        var price = item.PremiumCurrencyCost;
        PremiumPurchase.track(
            VALUE_PRIZE_BOX_PURCHASE, price, (item.Identifier, VALUE_EFFECT, 1), Name, Menus.LastPrizesOpenSource);
        item.apply_effects();
        PlayerResourceManager.Instance.remove_amount(
            PlayerResourceType.PremiumCurrency, price, item.ChangeType, source, item.Identifier);
        item.purchase_completed();
        clear_offer();
    }

    /// <summary>
    /// Serves both paths, so a completed video also sets the purchased flag. The line's setter
    /// saves the cleared offer and raises the offer event; an identifier that matches no line skips
    /// that step, but the screen's flags still change.
    /// </summary>
    private void clear_offer()
    {
        CollectionsManager.Instance.find_collection_by_identifier(PrizelineID)?.IsPrizeSpawnOfferActive = false;
        CollectionsManagerUI.Instance.IsPrizeBoxOfferActive = false;
        CollectionsManagerUI.Instance.IsPrizeBoxOfferPurchased = true;
    }
}
