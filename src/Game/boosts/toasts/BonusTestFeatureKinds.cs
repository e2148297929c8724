namespace CoinShover;

// The toasts that point at a feature which has just become ready.

/// <summary>The second machine, unlocked and never entered. It does not time out while that machine's looks download.</summary>
public sealed class BonusTestChipShoverUnlock : BonusTest
{
    public const string TOAST_ID = "ChipShoverUnlock";

    public override bool HideAfterDuration => !AssetBundleManager.is_download_in_progress(AssetBundleType.MachineThemeChipShover);

    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(),
        unless("New Machine Unlocked", () => Progression.Instance.CurrentLevel >= ABVariables.CHIP_SHOVER_UNLOCK_LEVEL.Value),
        blocks_when("Has Never Entered New Machine", () => Machine.has_machine_been_entered("ChipShover")),
    ];

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_CHIP_SHOVER_UNLOCK_DURATION,
        ABVariables.TOAST_CHIP_SHOVER_UNLOCK_PRIORITY, ABVariables.TOAST_CHIP_SHOVER_UNLOCK_DISPLAY_COOLDOWN);
}

/// <summary>A download that waits for the player's word; the download manager withdraws it once none waits.</summary>
public sealed class BonusTestGenericDLCToast : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(),
        unless("Generic Manual download is needed", () => CoinShoverDLCManager.Instance is { IsGenericManualDLCNeeded: true }),
        BonusTestCraftingEventRule.crafting_event_active(this),
    ];

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_GENERIC_DLC_DURATION,
        ABVariables.TOAST_GENERIC_DLC_PRIORITY, ABVariables.TOAST_GENERIC_DLC_DISPLAY_COOLDOWN);
}

/// <summary>A prize line newly unlocked, of this machine or of the shared ones.</summary>
public sealed class BonusTestPrizelineUnlocked : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
        [.. base.generate_show_conditionals(), unless("New Prizeline Unlocked", is_new_line_here)];

    protected override void on_create() => set_up_own();

    static bool is_new_line_here() =>
        CollectionsManagerUI.Instance is { IsMenuScreenNewBadgeActive: true } screen
        && CollectionsManager.Instance.find_collection_by_identifier(screen.UnlockedPrizeName) is { } line
        && (line.MachineName == "Shared" || line.MachineName == MachineProxy.CurrentMachineIdentifier);
}

/// <summary>The shop's sale, named on the toast.</summary>
public sealed class BonusTestSpecialOffer : BonusTest, INamedValueProvider
{
    public const string NAME = "Toast.SpecialOffer.Name";

    NamedValueString? m_special_offer_name;

    public void register_named_values() => m_special_offer_name = NamedValueRegistry.Root.set_string(NAME, "Welcome Pack");

    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(),
        unless("Shop Event Active", () => OfferPackManager.Instance.live()?.IsOfferActive == true || ShopManager.Instance.IsSaleEnabled),
        BonusTestCraftingEventRule.crafting_event_active(this),
    ];

    /// <summary>Names what is on offer.</summary>
    public override void bonus_shown() =>
        m_special_offer_name.set_value(OfferPackManager.Instance.live()?.CurrentPack is { } pack ? pack.Title : "Sale!");

    protected override void on_create()
    {
        register_named_values();
        set_up_remotely(ABVariables.TOAST_SPECIAL_OFFER_DURATION, ABVariables.TOAST_SPECIAL_OFFER_PRIORITY,
            ABVariables.TOAST_SPECIAL_OFFER_DISPLAY_COOLDOWN);
    }
}

/// <summary>The fortune wheel, while spins are held or a video for spins may be watched.</summary>
public sealed class BonusTestSpinWheel : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(),
        unless("Fortune Wheel Unlocked", () => SpinWheelManager.Instance.IsUnlocked),
        unless("Can Spin Fortune Wheel", () => PlayerResourceManager.Instance.has_amount(PlayerResourceType.SpinWheelSpins, 1)
            || SpinWheelManager.Instance.CanWatchVideoForSpins),
    ];

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_SPIN_WHEEL_DURATION,
        ABVariables.TOAST_SPIN_WHEEL_PRIORITY, ABVariables.TOAST_SPIN_WHEEL_DISPLAY_COOLDOWN);
}

/// <summary>The fortune wheel's premium spins, while some are held and no video for spins may be watched.</summary>
public sealed class BonusTestPremiumSpinWheel : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(),
        unless("Fortune Wheel Unlocked", () => SpinWheelManager.Instance.IsUnlocked),
        blocks_when("Cannot Watch Fortune Wheel Video", () => SpinWheelManager.Instance.CanWatchVideoForSpins),
        unless("Has Premium Tokens", () => PlayerResourceManager.Instance.get_amount(PlayerResourceType.PremiumSpinWheelSpins) > 0),
    ];

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_PREMIUM_SPIN_WHEEL_DURATION,
        ABVariables.TOAST_PREMIUM_SPIN_WHEEL_PRIORITY, ABVariables.TOAST_PREMIUM_SPIN_WHEEL_DISPLAY_COOLDOWN);
}

/// <summary>The workshop's boost of the day, once the keys held pay for it.</summary>
public sealed class BonusTestCraftingBoostReady : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(),
        unless("Crafting System Unlocked", () => CraftingManager.Instance.IsUnlocked),
        unless("Can Afford Boost of Day", can_afford_boost_of_the_day),
    ];

    internal static bool can_afford_boost_of_the_day() => CraftingManager.BoostOfTheDay?.Cost.can_purchase() ?? false;

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_CRAFTING_BOOST_READY_DURATION,
        ABVariables.TOAST_CRAFTING_BOOST_READY_PRIORITY, ABVariables.TOAST_CRAFTING_BOOST_READY_DISPLAY_COOLDOWN);
}

/// <summary>A chest of the workshop, or its boost of the day, that the keys held can buy.</summary>
public sealed class BonusTestCraftingTreasureReady : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(),
        unless("Crafting System Unlocked", () => CraftingManager.Instance.IsUnlocked),
        unless("Crafting Purchase Available", () =>
            BonusTestCraftingBoostReady.can_afford_boost_of_the_day() || CraftingChestManager.Instance.IsPurchaseAvailable),
    ];

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_CRAFTING_TREASURE_READY_DURATION,
        ABVariables.TOAST_CRAFTING_TREASURE_READY_PRIORITY, ABVariables.TOAST_CRAFTING_TREASURE_READY_DISPLAY_COOLDOWN);
}
