namespace CoinShover;

/// <summary>The current cross-promotion campaign, unless it promotes the app of the machine that the player is at.</summary>
public sealed class BonusTestCrossPromo : BonusTest
{
    /// <summary>The package of the regular coin pusher, which is not promoted on its own machine.</summary>
    [EditorField] internal string m_regular_app_package_id = "";

    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(),
        blocks_when("Current Machine is NOT Rovidide and Promo is NOT for Rovidide", () =>
            MachineProxy.CurrentMachineNameEnum == MachineNames.RovIdide
            && CrossPromoManager.Instance.get_current_toaster_package_name() == m_regular_app_package_id),
        blocks_when("Current Machine is NOT Casino and Promo is NOT for Casino", () =>
            MachineProxy.CurrentMachineNameEnum == MachineNames.Jackpot
            && CrossPromoManager.Instance.get_current_toaster_package_name() is { } package && package.Contains("Jackpot", StringComparison.Ordinal)),
        unless("Promo Available", () => CrossPromoManager.Instance.is_promo_available()),
        BonusTestCraftingEventRule.crafting_event_active(this),
    ];

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_CROSS_PROMO_DURATION,
        ABVariables.TOAST_CROSS_PROMO_PRIORITY, ABVariables.TOAST_CROSS_PROMO_DISPLAY_COOLDOWN);
}
