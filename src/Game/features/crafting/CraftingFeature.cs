[assembly: CoinShover.Feature(typeof(CoinShover.CraftingFeature))]

namespace CoinShover;

// TODO(crafting): in this folder, CraftingEventPromo : InternalInterstitialPromo ("CraftingEventPromo"), its record, dialog, conditions and activate action

/// <summary>Where crafting meets the game: its managers' start, the menu's badges, and its screen over the prizes.</summary>
public sealed class CraftingFeature : GameFeature
{
    public override IEnumerable<StartUpStep> start_up_steps() =>
    [
        new("CraftingManager", () => CraftingManager.Instance.init()),
        new("CraftingChestManager", () => CraftingChestManager.Instance.init()),
        new("CraftingManager.BoostOfTheDay", () => CraftingManager.BoostOfTheDay?.load()),
    ];

    /// <summary>The treasure badge: while crafting is open and a chest can be had, held off for a while after each visit.</summary>
    public override void watch_menu_badges(MenuNotifications badges)
    {
        const MenuNotifications.Badge TREASURE = MenuNotifications.Badge.Treasure;
        Action<CraftingChestManager.CraftingChestType> ready = _ => badges.refresh(TREASURE);
        Action closed = () =>
        {
            badges.visited(TREASURE);
            badges.update_menu_new_badge();
        };
        PlayerResourceChangedHandler keys = (type, _, _, _, _, _) =>
        {
            if (type == PlayerResourceType.CraftingItemSpecialEvent || CraftingCost.KEYS.Contains(type))
                badges.refresh(TREASURE);
        };
        badges.listen_for(() => CraftingChestManager.on_chest_ready_to_claim_event += ready,
            () => CraftingChestManager.on_chest_ready_to_claim_event -= ready);
        badges.listen_for(() => ScreenCrafting.on_crafting_screen_closed_event += closed,
            () => ScreenCrafting.on_crafting_screen_closed_event -= closed);
        badges.listen_for(() => PlayerResource.on_player_resource_changed_event += keys,
            () => PlayerResource.on_player_resource_changed_event -= keys);
        badges.watch(TREASURE, () => CraftingManager.Instance.live() is { IsUnlocked: true }
            && CraftingChestManager.Instance.live() is { IsPurchaseAvailable: true }, ABVariables.TOAST_NOTIFICATION_BADGE_SHOP_COOLDOWN.Value);
    }

    public override bool IsMenuNewBadgeActive => CraftingManager.Instance.live() is { IsNewBadgeActive: true };

    public override IEnumerable<(string Name, CallbackRegistryDelegate Callback)> menu_buttons() =>
    [
        ("crafting_button_pressed", Menus.paced((_, sender) =>
            CraftingManager.Instance.on_show_crafting_screen_receiver((int)CraftingManager.CraftingDisplaySource.MenuCraftingButton, sender))),
    ];

    public override IEnumerable<(string Parameter, Action Open)> notification_dialogs() =>
        [("Crafting", () => CraftingManager.Instance.show_crafting_screen(CraftingManager.CraftingDisplaySource.Toast))];

    // TODO(crafting): welcome_back_items: CraftingEvent

    /// <summary>The player is not taken to the prizes while the crafting screen shows.</summary>
    public override bool holds_back(Hold moment) =>
        moment == Hold.PrizeRedirect && CraftingManager.Instance.live() is { CraftingScreenShowing: true };

    // TODO(crafting): boost_picture(TimedBoostCraftingEventKeyDoubler): while the event's content is available, its key-doubler
    //   sprite name and "CraftingEvent.Atlas"
    // TODO(crafting): running_festival: the crafting event's currency, identifier and level while it runs (order 1)

    public override bool closes_over_prizes()
    {
        if (CraftingManager.Instance.live() is not { CraftingScreenShowing: true } crafting)
            return false;

        crafting.close_crafting_screen();
        return true;
    }
}
