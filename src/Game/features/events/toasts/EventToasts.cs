/*
 * Decides when the live events' toasts may be shown and gives each its settings. Each toast class
 * appends its own conditions to those of its base, and on creation sets itself up, four of them
 * from remote variables. The shared conditions hold lambdas that read the current machine or event
 * manager when they are evaluated, not when the list is built. Such a lambda answers false when
 * its rule is broken and null when it has no objection, never true.
 */
namespace CoinShover;

// The toasts of the live events: the holiday's burst and prize for a video, its rewards to claim, and the festival
// wheel's prizes and spins.

/// <summary>The live events' rules that the seasonal toasts share.</summary>
static class EventToastConditions
{
    /// <summary>
    /// The identifier is compared with the text "ChipShover" that nameof yields, so renaming that
    /// member of MachineNames changes what is matched.
    /// </summary>
    public static BonusTest.ShowConditionalInfo not_on_chip_shover() => new("ChipShover Machine is Not Active",
        "MachineProxy.CurrentMachineIdentifier != ChipShover",
        () => MachineProxy.CurrentMachineIdentifier == nameof(MachineNames.ChipShover) ? false : null);

    /// <summary>
    /// A null live() fails the property pattern just as an Invalid bundle does, so both answer
    /// false; only a live event with another bundle answers null.
    /// </summary>
    public static BonusTest.ShowConditionalInfo seasonal_event_active() => new("Seasonal Event Active",
        "SeasonalContentManager.Instance.ActiveAssetBundle != Invalid",
        () => SeasonalContentManager.Instance.live() is { ActiveAssetBundle: not AssetBundleType.Invalid } ? null : false);

    /// <summary>The video toasts keep away while the event's own objectives have the player's eye.</summary>
    public static BonusTest.ShowConditionalInfo seasonal_event_not_in_active_phase() => new("Seasonal Event In Active Phase",
        "SeasonalContentManager.Instance.CurrentPhase != Active",
        () => SeasonalContentManager.Instance.live() is { CurrentPhase: EventContentPhase.Active } ? false : null);

    /// <summary>
    /// Same rule as the seasonal one, read from the wheel's manager: no live event or an Invalid
    /// bundle gives false.
    /// </summary>
    public static BonusTest.ShowConditionalInfo spin_wheel_event_active() => new("SpinWheel Event Active",
        "SpinWheelEventManager.Instance.ActiveAssetBundle != Invalid",
        () => SpinWheelEventManager.Instance.live() is { ActiveAssetBundle: not AssetBundleType.Invalid } ? null : false);

    /// <summary>
    /// The last two conditions work as a pair. The phase check alone answers null when live() is
    /// null, so the bundle check must stay beside it to rule out a missing event. With a valid
    /// bundle and the phase Active, the bundle check gives null and the phase check false.
    /// </summary>
    public static BonusTest.ShowConditionalInfo[] seasonal_video() =>
        [.. VideoToastConditions.all(), not_on_chip_shover(), seasonal_event_active(), seasonal_event_not_in_active_phase()];
}

/// <summary>A burst of seasonal coins for a video.</summary>
public sealed class BonusTestSeasonalBurstVideo : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
        [.. base.generate_show_conditionals(), .. EventToastConditions.seasonal_video()];

    /// <summary>
    /// The arguments go in the order duration, priority, display cooldown, as in the other remote
    /// set-ups here.
    /// </summary>
    protected override void on_create() => set_up_remotely(ABVariables.TOAST_SEASONAL_BURST_VIDEO_DURATION,
        ABVariables.TOAST_SEASONAL_BURST_VIDEO_PRIORITY, ABVariables.TOAST_SEASONAL_BURST_VIDEO_DISPLAY_COOLDOWN);
}

/// <summary>The holiday's prize for a video.</summary>
public sealed class BonusTestSeasonalPrizeVideo : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
        [.. base.generate_show_conditionals(), .. EventToastConditions.seasonal_video()];

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_SEASONAL_PRIZE_VIDEO_DURATION,
        ABVariables.TOAST_SEASONAL_PRIZE_VIDEO_PRIORITY, ABVariables.TOAST_SEASONAL_PRIZE_VIDEO_DISPLAY_COOLDOWN);
}

/// <summary>A reward of the seasonal event waiting for its claim.</summary>
public sealed class BonusTestSeasonalRewardAvailable : BonusTest
{
    /// <summary>
    /// No phase condition is added, so unlike the video toasts this one is not held back during the
    /// Active phase. Missing content, or content without a claimable reward, makes the test false.
    /// </summary>
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(), EventToastConditions.not_on_chip_shover(), EventToastConditions.seasonal_event_active(),
        unless("Pending Seasonal Reward", () => SeasonalContentManager.Instance.live() is { IsCurrentEventContentAvailable: true } seasonal
            && seasonal.CurrentSeasonalContent is { HasClaimableReward: true }),
    ];

    /// <summary>
    /// Takes no remote variables, unlike the other toasts here.
    /// </summary>
    protected override void on_create() => set_up_own();
}

/// <summary>The festival wheel's prizes to claim, or its spins left.</summary>
public sealed class BonusTestSpinWheelEventClaimPrize : BonusTest
{
    /// <summary>
    /// Either a claimable reward or a spin left is enough, but only while the event content is
    /// available. With no reward and 3 spins the test is true; with 0 spins it is false, and with
    /// the content unavailable it is false whatever the spins. The parentheses keep availability
    /// binding on both halves.
    /// </summary>
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(), EventToastConditions.spin_wheel_event_active(),
        unless("Pending SpinWheelEvent Reward", () => SpinWheelEventManager.Instance.live() is { IsCurrentEventContentAvailable: true } festival
            && (festival.CurrentSpinWheelEventContent is { HasClaimableReward: true } || festival.SpinsRemaining > 0)),
    ];

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_SPIN_WHEEL_EVENT_CLAIM_PRIZE_DURATION,
        ABVariables.TOAST_SPIN_WHEEL_EVENT_CLAIM_PRIZE_PRIORITY, ABVariables.TOAST_SPIN_WHEEL_EVENT_CLAIM_PRIZE_DISPLAY_COOLDOWN);
}

/// <summary>Festival spins for a video.</summary>
public sealed class BonusTestSpinWheelEventVideoOffer : BonusTest
{
    /// <summary>
    /// Neither the machine nor the spins left are among the conditions added here.
    /// </summary>
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
        [.. base.generate_show_conditionals(), EventToastConditions.spin_wheel_event_active(), .. VideoToastConditions.all()];

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_SPIN_WHEEL_EVENT_VIDEO_OFFER_DURATION,
        ABVariables.TOAST_SPIN_WHEEL_EVENT_VIDEO_OFFER_PRIORITY, ABVariables.TOAST_SPIN_WHEEL_EVENT_VIDEO_OFFER_DISPLAY_COOLDOWN);
}
