/*
 * Connects crafting to the hooks that the game calls on its features, from start-up steps and menu
 * badges to welcome-back entries, boost art and the order of screens. State stays in the crafting
 * managers; the hooks that answer a question mostly read it through live() and give false or null
 * while a manager is missing. Opening and closing the screen is passed on to CraftingManager.
 * Badge upkeep is driven by events: a chest made ready, a change of keys or the closing of the
 * screen leads back to MenuNotifications.
 */
using System.Globalization;

[assembly: CoinShover.Feature(typeof(CoinShover.CraftingFeature))]

namespace CoinShover;

/// <summary>Where crafting meets the game: its managers' start, the menu's badges, and its screen over the prizes.</summary>
public sealed class CraftingFeature : GameFeature, IBoostPicture, IRunningFestival, IScreenOverPrizes
{
    /// <summary>
    /// The steps are delegates, so nothing starts until the caller runs them. The boost of the day
    /// is reached through CraftingManager, so its step stands after that manager's init; a null
    /// there skips the load. Opening the crafting screen loads the boosts again if they still have
    /// no data.
    /// </summary>
    public override IEnumerable<StartUpStep> start_up_steps() =>
    [
        new("CraftingManager", () => CraftingManager.Instance.init()),
        new("CraftingChestManager", () => CraftingChestManager.Instance.init()),
        new("CraftingManager.BoostOfTheDay", () => CraftingManager.BoostOfTheDay?.load()),
    ];

    /// <summary>The treasure badge: while crafting is open and a chest can be had, held off for a while after each visit.</summary>
    public override void watch_menu_badges(MenuNotifications badges)
    {
        // The handlers are kept in locals because unsubscribing needs the very delegate that was
        // subscribed; writing the lambda out a second time would remove nothing.
        const MenuNotifications.Badge TREASURE = MenuNotifications.Badge.Treasure;
        Action<CraftingChestManager.CraftingChestType> ready = _ => badges.refresh(TREASURE);
        Action closed = () =>
        {
            badges.visited(TREASURE);
            badges.update_menu_new_badge();
        };
        // Event keys are tested apart because CraftingCost.KEYS holds only the four rarities that
        // make up a price.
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
        // The two conditions are read anew whenever the delegate runs, while the cooldown is read
        // once, at this call.
        badges.watch(TREASURE, () => CraftingManager.Instance.live() is { IsUnlocked: true }
            && CraftingChestManager.Instance.live() is { IsPurchaseAvailable: true }, ABVariables.TOAST_NOTIFICATION_BADGE_SHOP_COOLDOWN.Value);
    }

    /// <summary>
    /// Opening the crafting screen turns an active badge off and saves that, so this goes back to
    /// false after a visit.
    /// </summary>
    public override bool IsMenuNewBadgeActive => CraftingManager.Instance.live() is { IsNewBadgeActive: true };

    /// <summary>
    /// The receiver takes its source as a number, hence the cast, and opens the screen 0.05 seconds
    /// later.
    /// </summary>
    public override IEnumerable<(string Name, CallbackRegistryDelegate Callback)> menu_buttons() =>
    [
        ("crafting_button_pressed", Menus.paced((_, sender) =>
            CraftingManager.Instance.on_show_crafting_screen_receiver((int)CraftingManager.CraftingDisplaySource.MenuCraftingButton, sender))),
    ];

    /// <summary>
    /// Goes through show_crafting_screen, which brings back a screen that is open but hidden before
    /// it thinks of opening one.
    /// </summary>
    public override IEnumerable<(string Parameter, Action Open)> notification_dialogs() =>
        [("Crafting", () => CraftingManager.Instance.show_crafting_screen(CraftingManager.CraftingDisplaySource.Toast))];

    /// <summary>The running event's news, until its first lesson has been seen and while its grand prize is still to win.</summary>
    public override IEnumerable<DialogWelcomeBack.ShowConditionalInfo> welcome_back_items() =>
    [
        DialogWelcomeBack.entry(new("CraftingEvent"), DialogWelcomeBack.ActiveItem.CraftingEvent, ABVariables.WELCOME_BACK_PRIORITY_CRAFTING_EVENT,
            ("Incent Placement Available", () => IncentivizedInfo.placement_available(IncentVideoPlacement.WelcomeBackCraftingEvent)),
            ("Video Cached", () => IncentiveManager.IsCachedVideoAvailable),
            ("CraftingEventManager: Content Ready", () => CraftingEventManager.Instance.live() is { IsContentReadyForActiveDateRange: true }),
            ("CraftingEventManager: Event Tutorial Shown", () => CraftingEventManager.Instance.live() is { HasShownEventTutorial: true }),
            ("CraftingEventManager: Grand Prize Not Won",
                () => CraftingEventManager.Instance.live() is { } events && !events.is_crafting_event_grand_prize_unlocked(events.CurrentThemeType))),
    ];

    /// <summary>The player is not taken to the prizes while the crafting screen shows.</summary>
    public override bool holds_back(Hold moment) =>
        moment == Hold.PrizeRedirect && CraftingManager.Instance.live() is { CraftingScreenShowing: true };

    /// <summary>
    /// Answers for one boost only, and only while the event has content loaded; null otherwise.
    /// </summary>
    public (string SpriteName, SceneObject? Atlas)? boost_picture(BoostType boost) =>
        boost == BoostType.TimedBoostCraftingEventKeyDoubler
            && CraftingEventManager.Instance.live()?.CurrentCraftingEventContent is { } content
            ? (content.CraftingEventKeyDoublerSpriteName, content.Atlas)
            : null;

    /// <summary>While the event runs: its keys held, its theme, and the chests bought in it.</summary>
    public (int Order, string Currency, string Id, int Level)? running_festival() =>
        CraftingEventManager.Instance.live() is { } events && events.ActiveAssetBundle != AssetBundleType.Invalid
            ? (1, PlayerResourceManager.Instance.get_amount(PlayerResourceType.CraftingItemSpecialEvent).ToString(CultureInfo.InvariantCulture),
                ((int)events.ActiveAssetBundle).ToString(CultureInfo.InvariantCulture), events.NumCurrentEventChestsOpened)
            : null;

    public bool closes_over_prizes()
    {
        // CraftingScreenShowing covers a screen hidden behind a chest too, so that one is also
        // asked to close.
        if (CraftingManager.Instance.live() is not { CraftingScreenShowing: true } crafting)
            return false;

        crafting.close_crafting_screen();
        return true;
    }

    /// <summary>
    /// Matches the exact level, not every level from there on: with an unlock level of 5, level 5
    /// gives true and level 6 gives false.
    /// </summary>
    public override bool unlocks_at_level(ProgressionUnlockType kind, int level) =>
        kind == ProgressionUnlockType.Crafting && level == ABVariables.CRAFTING_SYSTEM_UNLOCK_LEVEL.Value;
}
