namespace CoinShover;

// The sweepstakes' bonus toasts: an invitation before they unlock, free entries or results waiting, and a prize left
// unclaimed. While the crafting event runs its own toasts take the usual corner, so only the flipped variants show then,
// and only the others at any other time.

/// <summary>A winner's prize waits to be claimed.</summary>
public sealed class BonusTestSweepstakesClaimPrize : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(),
        new("Has Unclaimed Prizes", "SweepstakesClientManager.HasUnclaimedPrizes",
            () => SweepstakesClientManager.Instance.live()?.HasUnclaimedPrizes == true ? null : false),
        BonusTestCraftingEventRule.crafting_event_active(this),
    ];

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_SWEEPSTAKES_CLAIM_PRIZE_DURATION,
        ABVariables.TOAST_SWEEPSTAKES_CLAIM_PRIZE_PRIORITY, ABVariables.TOAST_SWEEPSTAKES_CLAIM_PRIZE_DISPLAY_COOLDOWN);
}

/// <summary>Entries to claim or results to see, while the sweepstakes' own banner is not up to say so.</summary>
public sealed class BonusTestSweepstakesEntriesOrResults : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(),
        new("Sweepstakes Enabled", "SweepstakesClientManager.Instance.Enabled",
            () => SweepstakesClientManager.Instance.live()?.Enabled == true ? null : false),
        new("Sweepstakes Entries or Results Available", "SweepstakesClientManager.Instance.HasUnclaimedEntries",
            () => SweepstakesClientManager.Instance.live() is { } client && (client.HasUnclaimedEntries || client.HasPendingResults) ? null : false),
        new("Is Sweepstakes HUD Hidden", "SweepstakesClientManager.HUDDisplayed",
            () => SweepstakesClientManager.Instance.live()?.HUDDisplayed == true ? false : null),
        BonusTestCraftingEventRule.crafting_event_active(this),
    ];

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_SWEEPSTAKES_ENTRIES_OR_RESULTS_DURATION,
        ABVariables.TOAST_SWEEPSTAKES_ENTRIES_OR_RESULTS_PRIORITY, ABVariables.TOAST_SWEEPSTAKES_ENTRIES_OR_RESULTS_DISPLAY_COOLDOWN);
}

/// <summary>Drawings run that this player cannot enter yet.</summary>
public sealed class BonusTestSweepstakesLocked : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(),
        new("Is Unlocked", "SweepstakesClientManager.IsUnlocked",
            () => SweepstakesClientManager.Instance.live()?.IsUnlocked == true ? false : null),
        new("Has Active Sweepstakes", "ActiveSweepstakes && ActiveSweepstakes.Count",
            () => SweepstakesClientManager.Instance.live()?.HasActiveSweepstakes == true ? null : false),
        new("Crafting Event Active", BonusTestCraftingEventRule.DETAIL,
            () => BonusTestCraftingEventRule.IsCraftingEventActive ? false : null),
    ];

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_SWEEPSTAKES_LOCKED_DURATION,
        ABVariables.TOAST_SWEEPSTAKES_LOCKED_PRIORITY, ABVariables.TOAST_SWEEPSTAKES_LOCKED_DISPLAY_COOLDOWN);
}
