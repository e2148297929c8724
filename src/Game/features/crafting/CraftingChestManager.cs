namespace CoinShover;

/// <summary>
/// The five chests of the crafting screen, bought with keys; each opens the reward chest of its type from source
/// <see cref="RewardedChestSource.Crafting"/>. Too many chest rewards waiting to drop bring the field-full dialog first.
/// </summary>
public sealed class CraftingChestManager : ComponentSingleton<CraftingChestManager>, ICallbackProvider
{
    /// <summary>The chests; a name is also the type under which the reward chests know it. There is no 5.</summary>
    public enum CraftingChestType
    {
        NormalKeyChest = 0,
        NormalBoostChest = 1,
        RareBoostChest = 2,
        NormalPrizeChest = 3,
        RarePrizeChest = 4,
        SpecialEventChest = 6,
    }

    public const string PURCHASE_CHEST_CALLBACK = "CraftingManager.Chests.purchase_chest_receiver",
        PURCHASE_COIN_WALL_CALLBACK = "ShoverFull.OnPurchaseCoinWall";

    const string COIN_WALL_SOURCE = "CoinWallCrafting";

    [EditorField] internal ResourceID m_screen_shover_is_full_resource_id = null!;

    /// <summary>Most chest rewards that may wait to drop before the field is full.</summary>
    [EditorField] internal int m_max_pending_chest_rewards = 20;

    /// <summary>The pause between paying for a chest and its showing.</summary>
    [EditorField] internal float m_crafting_item_trade_delay_in_seconds = 2f;

    readonly List<CraftingChest> m_chests = [];
    SceneObject? m_shover_full_dialog;
    bool m_initialized;

    public static event Action<CraftingChestType>? on_chest_ready_to_claim_event, on_chest_claimed_event, on_chest_purchased_event,
        on_chest_shown_event, on_chest_tap_with_insufficient_resources_event;

    public IReadOnlyList<CraftingChest> Chests => m_chests;

    public bool IsPurchaseAvailable => m_chests.Any(chest => chest.can_purchase());

    public bool IsShoverFullDialogOpen => m_shover_full_dialog.is_live();

    /// <summary>How many crafting chests have ever been opened, on the machine being played.</summary>
    public int TotalCollected => m_chests.Sum(chest =>
        RewardedChestManager.Instance.live()?.get_chest(RewardedChestSource.Crafting, chest.ChestType.ToString())?.TimesCollected ?? 0);

    /// <summary>The chest of that type; none for the event's chest, which the crafting event prices.</summary>
    public CraftingChest? get(CraftingChestType chest_type) => m_chests.Find(chest => chest.ChestType == chest_type);

    public void init()
    {
        if (m_initialized)
            return;

        m_initialized = true;
        (CraftingChestType Type, ABVariableArrayInt Cost)[] costs =
        [
            (CraftingChestType.NormalKeyChest, ABVariables.CRAFTING_CHEST_COST_KEY),
            (CraftingChestType.NormalBoostChest, ABVariables.CRAFTING_CHEST_COST_BOOST),
            (CraftingChestType.RareBoostChest, ABVariables.CRAFTING_CHEST_COST_RARE_BOOST),
            (CraftingChestType.NormalPrizeChest, ABVariables.CRAFTING_CHEST_COST_PRIZE),
            (CraftingChestType.RarePrizeChest, ABVariables.CRAFTING_CHEST_COST_RARE_PRIZE),
        ];
        m_chests.AddRange(costs.Select(entry => new CraftingChest(entry.Type, new CraftingCost(entry.Cost))));
        register_callbacks(false);
        listen(() => ScreenCrafting.on_crafting_screen_closed_event += on_crafting_screen_closed_listener,
            () => ScreenCrafting.on_crafting_screen_closed_event -= on_crafting_screen_closed_listener);
        listen(() => CraftingChest.on_chest_ready_to_claim_event += on_chest_ready_to_claim_listener,
            () => CraftingChest.on_chest_ready_to_claim_event -= on_chest_ready_to_claim_listener);
        listen(() => PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener,
            () => PlayerResource.on_player_resource_changed_event -= on_player_resource_changed_listener);
        listen(() => RewardedChestManager.on_claim_rewards_clicked_event += on_claim_rewards_clicked_listener,
            () => RewardedChestManager.on_claim_rewards_clicked_event -= on_claim_rewards_clicked_listener);
        listen(() => CraftingEventManager.on_chest_purchase_no_longer_busy += on_crafting_event_chest_purchase_no_longer_busy_listener,
            () => CraftingEventManager.on_chest_purchase_no_longer_busy -= on_crafting_event_chest_purchase_no_longer_busy_listener);
    }

    public void register_callbacks(bool for_validation)
    {
        DefaultCallbackRegistry.Instance.register_callback(PURCHASE_CHEST_CALLBACK, on_purchase_chest_receiver);
        if (for_validation)
            DefaultCallbackRegistry.Instance.register_callback(PURCHASE_COIN_WALL_CALLBACK, on_purchase_coin_wall_clicked_reciever);
    }

    static void on_chest_ready_to_claim_listener(CraftingChestType chest_type) => on_chest_ready_to_claim_event?.Invoke(chest_type);

    /// <summary>Whether the resource is one of the crafting keys, the crafting event's among them.</summary>
    internal static bool is_key(PlayerResourceType type) => type is PlayerResourceType.CraftingItemCommon or PlayerResourceType.CraftingItemUncommon
        or PlayerResourceType.CraftingItemRare or PlayerResourceType.CraftingItemSuperRare or PlayerResourceType.CraftingItemSpecialEvent;

    void on_player_resource_changed_listener(
        PlayerResourceType type, int new_amount, int delta, PlayerResourceChangeType reason, string? source, string? id)
    {
        if (!is_key(type))
            return;

        foreach (var chest in m_chests)
            chest.update_key_cost();
    }

    /// <summary>A chest button; its index is the chest's type. Too few keys: the screen is told, and nothing is taken.</summary>
    public void on_purchase_chest_receiver(int index, SceneObject? sender)
    {
        SaveSystemHelper.save_bool(CraftingManager.CRAFTING_SCREEN_FTUE_COLLECT_SHOWN_SAVE_KEY, true);
        if (index == (int)CraftingChestType.SpecialEventChest)
        {
            if (CraftingEventManager.Instance.live() is { ChestPurchaseBusy: true })
                return;

            if (could_purchase_crafting_event_chest() is not { } tier_text)
            {
                on_chest_tap_with_insufficient_resources_event?.Invoke(CraftingChestType.SpecialEventChest);
                return;
            }

            Sound.Instance.play_sfx(Sound.SoundFX.GenericClick);
            on_chest_purchased_event?.Invoke(CraftingChestType.SpecialEventChest);
            start_routine(show_rewarded_chest(CraftingChestType.SpecialEventChest, tier_text));
            return;
        }

        if (!Enum.IsDefined((CraftingChestType)index) || get((CraftingChestType)index) is not { } chest)
            return;

        if (!chest.purchase())
        {
            on_chest_tap_with_insufficient_resources_event?.Invoke(chest.ChestType);
            return;
        }

        Sound.Instance.play_sfx(Sound.SoundFX.GenericClick);
        on_chest_purchased_event?.Invoke(chest.ChestType);
        start_routine(show_rewarded_chest(chest.ChestType, chest.ChestType.ToString()));
    }

    /// <summary>The event's next step buys its chest: the chest's type, or null when there is no step or too few keys.</summary>
    static string? could_purchase_crafting_event_chest()
    {
        if (CraftingEventManager.Instance.live() is not { CurrentCraftingEventContent: { } content } events
            || content.CurrentTier?.try_purchase_reward_chest() is not { } chest)
        {
            return null;
        }

        Sound.Instance.play_sfx(content.ChestOpenSoundFX);
        if (content.HasPurchasedAllTiers)
            events.set_crafting_event_grand_prize_unlock(content.GrandPrizeIdentifier, true);
        return chest.ChestType;
    }

    void on_crafting_event_chest_purchase_no_longer_busy_listener()
    {
        if (RewardedChestManager.Instance.TotalPendingRewards > m_max_pending_chest_rewards)
            show_shover_full_dialog();
    }

    /// <summary>
    /// After the pause, the screen steps aside for the chest. A chest already paid for is shown whatever happens to the
    /// screen meanwhile, so that keys are never taken for nothing.
    /// </summary>
    IEnumerator show_rewarded_chest(CraftingChestType chest_type, string tier_text)
    {
        yield return new WaitForSeconds(m_crafting_item_trade_delay_in_seconds);
        CraftingManager.Instance.hide_crafting_screen();
        RewardedChestManager.Instance.show_rewarded_chest(
            chest_type == CraftingChestType.SpecialEventChest ? RewardedChestSource.CraftingEvent : RewardedChestSource.Crafting, tier_text);
        on_chest_shown_event?.Invoke(chest_type);
    }

    /// <summary>A crafting chest claimed: back to the screen, but for the very first chest, or the field-full dialog first.</summary>
    void on_claim_rewards_clicked_listener(RewardedChestSource source, string chest_type)
    {
        if (source != RewardedChestSource.Crafting)
            return;

        if (Enum.TryParse<CraftingChestType>(chest_type, out var type) && Enum.IsDefined(type))
            on_chest_claimed_event?.Invoke(type);

        var crafting = CraftingManager.Instance;
        if (RewardedChestManager.Instance.TotalPendingRewards > m_max_pending_chest_rewards)
        {
            show_shover_full_dialog();
        }
        else if (TotalCollected == 1)
        {
            crafting.close_crafting_screen();
        }
        else
        {
            CraftingManager.Source = CraftingManager.CraftingDisplaySource.Auto;
            crafting.show_crafting_screen(CraftingManager.CraftingDisplaySource.Auto);
        }
    }

    /// <summary>The field is too full for what waits to drop: the screen closes, and a coin wall is offered.</summary>
    public void show_shover_full_dialog()
    {
        if (m_shover_full_dialog.is_live())
            return;

        CraftingManager.Instance.close_crafting_screen();
        DefaultCallbackRegistry.Instance.register_callback(PURCHASE_COIN_WALL_CALLBACK, on_purchase_coin_wall_clicked_reciever);
        m_shover_full_dialog = DialogManager.Instance.open_from_id(m_screen_shover_is_full_resource_id);
        if (m_shover_full_dialog?.get_component<DialogBase>() is { } dialog)
            dialog.on_hidden_event += on_shover_full_closed_reciever;
        else
            on_shover_full_closed();
    }

    void on_shover_full_closed_reciever(DialogBase dialog)
    {
        dialog.on_hidden_event -= on_shover_full_closed_reciever;
        on_shover_full_closed();
    }

    void on_shover_full_closed()
    {
        m_shover_full_dialog = null;
        DefaultCallbackRegistry.Instance.unregister_callback(PURCHASE_COIN_WALL_CALLBACK);
        RewardedChestManager.Instance.award_pending_claims(RewardedChestSource.Crafting);
    }

    /// <summary>Raises the machine's walls for premium currency, then lets the waiting rewards drop.</summary>
    void on_purchase_coin_wall_clicked_reciever(int index, SceneObject? sender)
    {
        if (PremiumPurchase.buy_coin_walls(this, COIN_WALL_SOURCE))
            DialogManager.Instance.close(m_shover_full_dialog);
    }

    /// <summary>The screen closed: what its chests left waiting drops now, unless the field is too full for it.</summary>
    void on_crafting_screen_closed_listener()
    {
        var chests = RewardedChestManager.Instance;
        if (!chests.HasPendingRewards || chests.TotalPendingRewards > m_max_pending_chest_rewards)
            return;

        chests.award_pending_claims(RewardedChestSource.Crafting);
        chests.award_pending_claims(RewardedChestSource.CraftingEvent);
    }

    protected override void on_create() => Instance = this;
}
