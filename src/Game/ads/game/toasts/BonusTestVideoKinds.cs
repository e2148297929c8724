namespace CoinShover;

// The toasts that offer a boost or currency for a rewarded video, and those that lead to the offer walls' free currency.

/// <summary>The checks that every video toast shares: no grace period, a connection, a cached video, and the toast placement free.</summary>
static class VideoToastConditions
{
    public static BonusTest.ShowConditionalInfo not_in_grace_period() => new("NonIAPRevenueDisabled is false",
        "OfferPackManager.IsNonIAPRevenueDisabled", () => OfferPackManager.IsNonIAPGracePeriodActive ? false : null);

    public static BonusTest.ShowConditionalInfo has_internet() =>
        new("Has Internet", "NetworkStateManager.isConnected", () => NetworkStateManager.IsConnected ? null : false);

    public static BonusTest.ShowConditionalInfo video_cached() => new("Video Cached",
        "IncentiveManager.Instance.IsCachedVideoAvailable", () => IncentiveManager.IsCachedVideoAvailable ? null : false);

    public static BonusTest.ShowConditionalInfo toast_placement_available() => new("Toast Placement Available",
        "IncentivizedInfo.Instance.placement_available(IncentVideoPlacement.Toast)",
        () => IncentivizedInfo.placement_available(IncentVideoPlacement.Toast) ? null : false);

    public static BonusTest.ShowConditionalInfo[] all() =>
        [not_in_grace_period(), has_internet(), video_cached(), toast_placement_available()];
}

/// <summary>A coin shower for a video, while something special lies before the pusher.</summary>
public sealed class BonusTestCoinShowerVideo : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(), .. VideoToastConditions.all(),
        unless("Special Item Near Plow", () => SpecialItems.near(MachineProxy.CurrentMachine?.RearFieldItemTracker)),
    ];

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_COIN_SHOWER_VIDEO_DURATION,
        ABVariables.TOAST_COIN_SHOWER_VIDEO_PRIORITY, ABVariables.TOAST_COIN_SHOWER_VIDEO_DISPLAY_COOLDOWN);
}

/// <summary>Coin walls for a video, while something special lies near a gutter.</summary>
public sealed class BonusTestCoinWallVideo : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(), .. VideoToastConditions.all(),
        unless("Special Item Near Gutter", () => MachineProxy.CurrentMachine is { } machine
            && (SpecialItems.near(machine.LeftFieldItemTracker) || SpecialItems.near(machine.RearFieldItemTracker))),
    ];

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_COIN_WALL_VIDEO_DURATION,
        ABVariables.TOAST_COIN_WALL_VIDEO_PRIORITY, ABVariables.TOAST_COIN_WALL_VIDEO_DISPLAY_COOLDOWN);
}

/// <summary>
/// A giant coin for a video while the board is full. A player new to videos is shown it once whatever the board and the
/// placement say.
/// </summary>
public sealed class BonusTestGiantCoinVideo : BonusTest
{
    public const string DISPLAYED_ONCE_SAVE_KEY = "BonusTestGiantCoinVideo.DisplayedOnce";

    bool m_has_displayed_once;

    bool IsOnboarding => IncentiveManager.Instance.live()?.IsVideoOnboardingEnabled == true && !m_has_displayed_once;

    public override bool is_force_show_active() => IsOnboarding;

    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(),
        VideoToastConditions.not_in_grace_period(), VideoToastConditions.has_internet(), VideoToastConditions.video_cached(),
        new("FTUE Display Enabled", "IncentiveManager.IsVideoOnboardingEnabled", () => IsOnboarding ? true : null),
        cooldown_expired(),
        VideoToastConditions.toast_placement_available(),
        unless("Min Items on Field", BonusTestGiantCoin.is_board_full),
    ];

    public override void bonus_shown()
    {
        m_has_displayed_once = true;
        SaveSystem.set_bool(DISPLAYED_ONCE_SAVE_KEY, true);
    }

    protected override void on_create()
    {
        set_up_remotely(ABVariables.TOAST_GIANT_COIN_VIDEO_DURATION, ABVariables.TOAST_GIANT_COIN_VIDEO_PRIORITY,
            ABVariables.TOAST_GIANT_COIN_VIDEO_DISPLAY_COOLDOWN);
        m_has_displayed_once = SaveSystem.get_bool(DISPLAYED_ONCE_SAVE_KEY);
    }
}

/// <summary>A prize box for a video, while few prizes lie on the board. The grace period does not stop it.</summary>
public sealed class BonusTestPrizeBoxVideo : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(),
        VideoToastConditions.has_internet(), VideoToastConditions.video_cached(), cooldown_expired(),
        VideoToastConditions.toast_placement_available(),
        unless("Min Items on Field", () => ItemStorage.Instance.count_items("Prize") < ABVariables.TOAST_PRIZE_BOX_MAX_PRIZES.Value),
    ];

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_PRIZE_BOX_VIDEO_DURATION,
        ABVariables.TOAST_PRIZE_BOX_VIDEO_PRIORITY, ABVariables.TOAST_PRIZE_BOX_VIDEO_DISPLAY_COOLDOWN);
}

/// <summary>Coins for a video, whatever the machine; the amount is published for the toast to show.</summary>
public sealed class BonusTestFreeCoinsVideo : BonusTest, INamedValueProvider
{
    public const string AMOUNT = "Toast.CoinVideoAmount";

    NamedValueInt? m_reward_amount;

    public void register_named_values() =>
        m_reward_amount = NamedValueRegistry.Root.set_int(AMOUNT, ABVariables.TOAST_FREE_COIN_VIDEO_REWARD_AMOUNT.Value);

    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        VideoToastConditions.has_internet(), VideoToastConditions.video_cached(), VideoToastConditions.toast_placement_available(),
        cooldown_expired(),
    ];

    protected override void on_create()
    {
        set_up_remotely(ABVariables.TOAST_FREE_COIN_VIDEO_DURATION, ABVariables.TOAST_FREE_COIN_VIDEO_PRIORITY,
            ABVariables.TOAST_FREE_COIN_VIDEO_DISPLAY_COOLDOWN);
        register_named_values();
    }
}

/// <summary>The coin wall's free coins, for a player down to a few, on any machine.</summary>
public sealed class BonusTestFreeCoins : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        unless("OfferWall.Enabled", () => OfferWallManagerCoinShover.Instance.live()?.IsOfferWallEnabled == true),
        cooldown_expired(),
        blocks_when("Max Primary Currency", () => PlayerResourceManager.Instance.get_amount(PlayerResourceType.PrimaryCurrency)
            > ABVariables.FREE_COINS_HIGHLIGHT_THRESHOLD.Value),
        unless("System Available", () => OfferWallManagerCoinShover.Instance.live()?.IsFreePrimaryAvailable == true),
    ];

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_FREE_COINS_DURATION,
        ABVariables.TOAST_FREE_COINS_PRIORITY, ABVariables.TOAST_FREE_COINS_DISPLAY_COOLDOWN);
}

/// <summary>The premium wall's free Shover Dollars, for a player down to a few.</summary>
public sealed class BonusTestFreePremiumCurrency : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(),
        unless("OfferWall.Enabled", () => OfferWallManagerCoinShover.Instance.live()?.IsOfferWallEnabled == true),
        cooldown_expired(),
        blocks_when("Max Premium Currency", () => PlayerResourceManager.Instance.get_amount(PlayerResourceType.PremiumCurrency)
            > ABVariables.FREE_PREMIUM_CURRENCY_HIGHLIGHT_THRESHOLD.Value),
        unless("System Available", () => OfferWallManagerCoinShover.Instance.live()?.IsFreePremiumAvailable == true),
    ];

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_FREE_PREMIUM_CURRENCY_DURATION,
        ABVariables.TOAST_FREE_PREMIUM_CURRENCY_PRIORITY, ABVariables.TOAST_FREE_PREMIUM_CURRENCY_DISPLAY_COOLDOWN);
}
