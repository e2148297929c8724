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

    readonly Dictionary<Badge, CooledBadge> m_watched = [];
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

    static readonly Badge[] s_badges = Enum.GetValues<Badge>();

    /// <summary>Each badge's name, made once: the sum is counted again at every change of the purse.</summary>
    static readonly string[] s_names = [.. s_badges.Select(badge => $"ScreenMenu.Is{badge}NotificationVisible")];

    /// <summary>The name of a badge's value.</summary>
    public static string name_of(Badge badge) => s_names[(int)badge];

    public static bool is_visible(Badge badge) => NamedValueRegistry.Root.get_bool(name_of(badge));

    public void init()
    {
        listen(() => Machine.on_machine_highlight_updated_event += set_machine_badges,
            () => Machine.on_machine_highlight_updated_event -= set_machine_badges);
        listen(() => MachineProxy.on_post_machine_set_event += on_post_machine_set_listener,
            () => MachineProxy.on_post_machine_set_event -= on_post_machine_set_listener);
        m_is_initialized = true;

        set_machine_badges(Machine.ShouldHighlightMachine);
        foreach (GameFeature feature in GameFeature.All)
            feature.watch_menu_badges(this);
    }

    /// <summary>
    /// Makes a feature's subscription on behalf of the badges, undone with the menu's own when the scene goes:
    /// <c>badges.listen_for(() => Menus.on_boosts_button_clicked_event += visited, () => Menus.on_boosts_button_clicked_event -= visited)</c>.
    /// </summary>
    public void listen_for(Action subscribe, Action unsubscribe) => listen(subscribe, unsubscribe);

    /// <summary>
    /// Shows the badge while <paramref name="holds"/> says so, except for <paramref name="cooldown_seconds"/> after the
    /// player has visited its feature. Shown as it holds now; <see cref="refresh"/> when that may have changed. Watched
    /// again, by another feature, it shows while either holds, with the first cooldown.
    /// </summary>
    public void watch(Badge badge, Func<bool> holds, float cooldown_seconds)
    {
        m_watched[badge] = m_watched.GetValueOrDefault(badge) is { } earlier
            ? new CooledBadge(() => earlier.Holds() || holds(), earlier.CooldownSeconds)
            : new CooledBadge(holds, cooldown_seconds);
        refresh(badge);
    }

    public void refresh(Badge badge)
    {
        if (m_watched.GetValueOrDefault(badge) is { } watched && (!watched.IsCooling || !watched.Holds()))
            set_badge(badge, watched.Holds());
    }

    /// <summary>Hides the badge for its cooldown.</summary>
    public void visited(Badge badge)
    {
        set_badge(badge, false);
        if (m_watched.GetValueOrDefault(badge) is not { } watched)
            return;
        watched.IsCooling = true;
        watched.Timer.init_one_shot_timer(watched.CooldownSeconds, () =>
        {
            watched.IsCooling = false;
            refresh(badge);
        });
    }

    public void register_named_values()
    {
        NamedValueRegistry values = NamedValueRegistry.Root;
        Array.ForEach(s_names, name => values.set_bool(name, false));
        Array.ForEach([TOTAL, SHOP_COUNTER, PRIZE_PUZZLE_COUNTER], counter => values.set_int(counter, 0));
        values.set_bool(NEW_BADGE, false);
    }

    /// <summary>Asks the features again whether the menu has something new.</summary>
    public void update_menu_new_badge() =>
        NamedValueRegistry.Root.set_bool(NEW_BADGE, GameFeature.All.Any(feature => feature.IsMenuNewBadgeActive));

    /// <summary>The shop's share of the HUD's count.</summary>
    public void set_shop_counter(int count)
    {
        NamedValueRegistry.Root.set_int(SHOP_COUNTER, count);
        refresh_menu_button_notification_counter();
    }

    public static void set_prize_puzzle_counter(int count) => NamedValueRegistry.Root.set_int(PRIZE_PUZZLE_COUNTER, count);

    void on_post_machine_set_listener(Machine? machine, string load_source) => refresh_menu_button_notification_counter();

    public void refresh_menu_button_notification_counter()
    {
        if (!m_is_initialized)
            return;
        int badges = 0;
        foreach (Badge badge in s_badges)
            badges += is_counted(badge) && is_visible(badge) ? 1 : 0;
        NamedValueRegistry.Root.set_int(TOTAL, badges + NamedValueRegistry.Root.get_int(SHOP_COUNTER));
    }

    protected override void on_frame()
    {
        foreach (CooledBadge watched in m_watched.Values)
            watched.Timer.update();
    }

    protected override void on_create()
    {
        Instance = this;
        register_named_values();
    }

    /// <summary>The two machine badges are always equal, and count once.</summary>
    static bool is_counted(Badge badge) => badge switch
    {
        Badge.SlotMachine or Badge.MachineOne => false,
        Badge.Boosts => Edition.Current.CountsBoostsBadge,
        _ => true,
    };

    public void set_badge(Badge badge, bool visible)
    {
        NamedValueRegistry.Root.set_bool(name_of(badge), visible);
        refresh_menu_button_notification_counter();
    }

    void set_machine_badges(bool visible)
    {
        set_badge(Badge.MachineOne, visible);
        set_badge(Badge.MachineTwo, visible);
    }

    sealed class CooledBadge(Func<bool> holds, float cooldown_seconds)
    {
        public readonly Timer Timer = new();
        public Func<bool> Holds => holds;
        public float CooldownSeconds => cooldown_seconds;
        public bool IsCooling;
    }
}
