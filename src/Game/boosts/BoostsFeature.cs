/*
 * Connects the boosts to the game's start-up, statistics, menu badges and menu buttons through the
 * overrides of GameFeature. The start-up step runs the manager's init, which prepares the items
 * for sale.
 */
[assembly: CoinShover.Feature(typeof(CoinShover.BoostsFeature))]

namespace CoinShover;

/// <summary>Where the premium boosts and their sale meet the game.</summary>
public sealed class BoostsFeature : GameFeature
{
    public override IEnumerable<StartUpStep> start_up_steps() =>
        [new("BonusItemsManager", () => BonusItemsManager.Instance.init())];

    public override void count_statistics() =>
        PremiumItem.on_after_premium_item_apply_effects_event += Statistics.on_after_premium_item_apply_effects_listener;

    public override void watch_menu_badges(MenuNotifications badges)
    {
        const MenuNotifications.Badge BOOSTS = MenuNotifications.Badge.Boosts;
        Action visited = () => badges.visited(BOOSTS);
        // Each handler is kept in a local so that the adding and the removing lambda name the same
        // delegate; a fresh lambda in each would never be unsubscribed.
        Action sale_changed = () => badges.refresh(BOOSTS);
        badges.listen_for(() => Menus.on_boosts_button_clicked_event += visited, () => Menus.on_boosts_button_clicked_event -= visited);
        badges.listen_for(() => BonusItemsSale.on_boost_sale_changed_event += sale_changed,
            () => BonusItemsSale.on_boost_sale_changed_event -= sale_changed);
        // When live() gives null the pattern fails, so the condition is simply false.
        badges.watch(BOOSTS, () => BonusItemsSale.Instance.live() is { IsBoostSaleActive: true },
            ABVariables.TOAST_NOTIFICATION_BADGE_SEASONAL_PRIZE_COOLDOWN.Value);
    }

    public override IEnumerable<(string Name, CallbackRegistryDelegate Callback)> menu_buttons() =>
        [("bonus_items_button_pressed", Menus.paced((_, _) => Menus.Instance.on_boosts_pressed()))];
}
