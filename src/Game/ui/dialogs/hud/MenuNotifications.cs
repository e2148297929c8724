namespace CoinShover;

/// <summary>
/// Keeps the badges of the menu's entries, and their sum for the HUD's menu button, as named values. A badge goes when the
/// player visits its feature, and stays away for a cooldown.
/// </summary>
public sealed class MenuNotifications : ComponentSingleton<MenuNotifications>, INamedValueProvider
{
    const string TOTAL = "HUD.MenuNotifications";
    const string SHOP_COUNTER = "ScreenMenu.ShopNotificationCounter";
    const string PRIZE_PUZZLE_COUNTER = "ScreenMenu.PrizePuzzleNotificationCounter";
    const string NEW_BADGE = "ScreenMenu.IsMenuNewBadgeActive";

    readonly Timer m_boosts_timer = new();
    bool m_boosts_cooldown_expired = true;
    float m_boosts_notification_cooldown_in_seconds;
    bool m_is_initialized;

    public enum Badge
    {
        Treasure,
        SpinWheel,
        SlotMachine,
        MachineOne,
        MachineTwo,
        FreeCoins,
        FreePremiumCurrency,
        Boosts,
        PuzzleSystemUnlocked,
        DailyQuests,
        Sweepstakes,
    }

    // TODO(events): || SeasonalContentManager.CanAcquireViaBoosts; update_boosts_badge on its on_availability_updated_event
    static bool AreBoostsOnOffer => BonusItemsSale.Instance.live() is { IsBoostSaleActive: true };

    /// <summary>The name of a badge's value.</summary>
    public static string name_of(Badge badge) => $"ScreenMenu.Is{badge}NotificationVisible";

    public static bool is_visible(Badge badge) => NamedValueRegistry.Root.get_bool(name_of(badge));

    public void init()
    {
        m_boosts_notification_cooldown_in_seconds = ABVariables.TOAST_NOTIFICATION_BADGE_SEASONAL_PRIZE_COOLDOWN.Value;
        Machine.on_machine_highlight_updated_event += set_machine_badges;
        Menus.on_boosts_button_clicked_event += on_boosts_visited_listener;
        BonusItemsSale.on_boost_sale_changed_event += update_boosts_badge;
        MachineProxy.on_post_machine_set_event += (_, _) => refresh_menu_button_notification_counter();
        CollectionsManagerDialog.on_prizeline_screen_closed += update_menu_new_badge;
        Collection.on_collection_unlocked += _ => update_menu_new_badge();
        // TODO(features/rewards): the SpinWheel badge
        // TODO(shop): the shop counter
        // TODO(ads): the FreeCoins and FreePremiumCurrency badges
        // TODO(crafting): the Treasure badge, and its share of the prize and puzzle counter
        // TODO(puzzles): the PuzzleSystemUnlocked badge and the prize and puzzle counter
        // TODO(events): the DailyQuests badge
        // TODO(sweepstakes): the Sweepstakes badge
        // TODO(jackpot): the SlotMachine badge
        m_is_initialized = true;

        set_machine_badges(Machine.ShouldHighlightMachine);
        update_boosts_badge();
    }

    public void register_named_values()
    {
        NamedValueRegistry values = NamedValueRegistry.Root;
        Array.ForEach(Enum.GetValues<Badge>(), badge => values.set_bool(name_of(badge), false));
        Array.ForEach([TOTAL, SHOP_COUNTER, PRIZE_PUZZLE_COUNTER], counter => values.set_int(counter, 0));
        values.set_bool(NEW_BADGE, false);
    }

    // TODO(crafting): || CraftingManager.IsNewBadgeActive
    public void update_menu_new_badge() =>
        NamedValueRegistry.Root.set_bool(NEW_BADGE, CollectionsManagerUI.Instance.IsMenuScreenNewBadgeActive);

    /// <summary>During the cooldown the badge can only be hidden.</summary>
    public void set_is_boosts_notification_visible(bool visible)
    {
        if (m_boosts_cooldown_expired || !visible)
            set(Badge.Boosts, visible);
    }

    public void refresh_menu_button_notification_counter()
    {
        if (!m_is_initialized)
            return;
        int badges = Enum.GetValues<Badge>().Where(is_counted).Count(is_visible);
        NamedValueRegistry.Root.set_int(TOTAL, badges + NamedValueRegistry.Root.get_int(SHOP_COUNTER));
    }

    protected override void on_create()
    {
        Instance = this;
        register_named_values();
    }

    protected override void on_frame() => m_boosts_timer.update();

    /// <summary>The two machine badges are always equal, and count once.</summary>
    static bool is_counted(Badge badge) => badge switch
    {
        Badge.SlotMachine or Badge.MachineOne => false,
        Badge.Boosts => !PXFlavor.IsVanilla,
        _ => true,
    };

    void set(Badge badge, bool visible)
    {
        NamedValueRegistry.Root.set_bool(name_of(badge), visible);
        refresh_menu_button_notification_counter();
    }

    void set_machine_badges(bool visible)
    {
        set(Badge.MachineOne, visible);
        set(Badge.MachineTwo, visible);
    }

    void update_boosts_badge() => set_is_boosts_notification_visible(AreBoostsOnOffer);

    void on_boosts_visited_listener()
    {
        set(Badge.Boosts, false);
        m_boosts_cooldown_expired = false;
        m_boosts_timer.init_one_shot_timer(m_boosts_notification_cooldown_in_seconds, () =>
        {
            m_boosts_cooldown_expired = true;
            update_boosts_badge();
        });
    }
}
