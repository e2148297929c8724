/*
 * Connects the game's events to the methods that count them. After subscribe has run, the counters
 * and records change only as events arrive, and saving and level changes are driven by events too.
 * The features add their own counting at the end. Experience and shakes are counted here.
 */
namespace CoinShover;

public static partial class Statistics
{
    /// <summary>
    /// Must run once: a second call would add every handler again, and each event would count
    /// twice. ItemCollector.Instance has to exist by then.
    /// </summary>
    static void subscribe()
    {
        Main.on_before_save_event += on_before_save_listener;
        Progression.on_level_change_event += on_level_change_listener;
        PlayerResource.on_player_resource_changed_event += on_player_resource_changed_listener;
        CoinDropSystem.coin_drop_event += on_coin_dropped_listener;
        Rizi.on_basic_coin_spawned_event += on_basic_coin_spawned_listener;
        Progression.on_xp_changed_event += on_xp_changed_listener;
        CoinWall.coin_wall_activated_event += on_coin_wall_activated_listener;
        CoinWall.coin_wall_lowering_event += on_coin_wall_lowering_listener;
        ShakeSystem.on_shake_applied_event += on_shake_applied_listener;
        ItemCollector.Instance.on_item_collected_event += on_item_collected_listener;
        ItemCollector.Instance.on_item_guttered_event += on_item_guttered_listener;
        ItemCollectable.on_spawned_event += on_item_spawned_listener;
        DialogWelcomeBack.on_welcome_back_displayed_event += () => WelcomeBackDialogDisplaysLifetime++;
        // Rating the same version again replaces its row. Five stars, not to be asked again and
        // not shared is stored as [5, 1, 0].
        RateUsDialog.on_rate_us_action_complete_event += (stars, do_not_ask_again, shared, _) =>
            VersionRatingLifetimeData[RateUsSystem.VersionKey] = [stars, do_not_ask_again ? 1 : 0, shared ? 1 : 0];
        foreach (GameFeature feature in GameFeature.All)
            feature.count_statistics();
    }

    static void on_xp_changed_listener(double total_xp, double delta)
    {
        XpEarnedThisLevel += delta;
        XpEarnedThisSession += delta;
        XpEarnedLifetime += delta;
    }

    static void on_shake_applied_listener(ShakeSystem.ShakeLevel level)
    {
        // Any other level is ignored.
        if (level == ShakeSystem.ShakeLevel.Small)
            ShakePressesSmallLifetime++;
        else if (level == ShakeSystem.ShakeLevel.Medium)
            ShakePressesMediumLifetime++;
        else if (level == ShakeSystem.ShakeLevel.Large)
            ShakePressesLargeLifetime++;
    }
}
