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

/// <summary>A download that waits for the player's word. The download manager withdraws it once none is needed.</summary>
public sealed class BonusTestGenericDLCToast : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(),
        unless("Generic Manual download is needed", () => CoinShoverDLCManager.Instance.IsGenericManualDLCNeeded),
        // TODO(crafting): "Crafting Event Active": blocks while the crafting event's phase is Active (with m_flip_sides, unless it is)
    ];

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_GENERIC_DLC_DURATION,
        ABVariables.TOAST_GENERIC_DLC_PRIORITY, ABVariables.TOAST_GENERIC_DLC_DISPLAY_COOLDOWN);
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
        // TODO(shop): "Shop Event Active" lets the toast show while an offer pack is active too (OfferPackManager.IsOfferActive)
        unless("Shop Event Active", () => ShopManager.Instance.IsSaleEnabled),
        // TODO(crafting): "Crafting Event Active": blocks while the crafting event's phase is Active (with m_flip_sides, unless it is)
    ];

    /// <summary>Names what is on offer.</summary>
    public override void bonus_shown() =>
        // TODO(shop): the current offer pack's Title when there is one (OfferPackManager.CurrentPack)
        m_special_offer_name.set_value("Sale!");

    protected override void on_create()
    {
        register_named_values();
        set_up_remotely(ABVariables.TOAST_SPECIAL_OFFER_DURATION, ABVariables.TOAST_SPECIAL_OFFER_PRIORITY,
            ABVariables.TOAST_SPECIAL_OFFER_DISPLAY_COOLDOWN);
    }
}
