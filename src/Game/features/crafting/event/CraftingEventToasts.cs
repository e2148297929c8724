namespace CoinShover;

// The toasts of the crafting event: its key doubler, for Shover Dollars or a video, and its coming theme.

/// <summary>The running crafting event's rules that the doubler's toasts share.</summary>
static class CraftingEventToastConditions
{
    public static BonusTest.ShowConditionalInfo[] running() =>
    [
        new("Crafting Event Is Active", "CraftingEventManager.Instance.CurrentPhase == Active",
            () => CraftingEventManager.Instance.live() is { CurrentPhase: EventContentPhase.Active } ? null : false),
        new("Crafting Event Is Not In Preview Phase", "CraftingEventManager.Instance.CurrentPhase != Preview",
            () => CraftingEventManager.Instance.live() is { CurrentPhase: EventContentPhase.Preview } ? false : null),
        new("Crafting Event Content is Not Null", "CraftingEventManager.IsCurrentEventContentAvailable",
            () => CraftingEventManager.Instance.live() is { IsCurrentEventContentAvailable: true } ? null : false),
    ];
}

/// <summary>The event-key doubler for Shover Dollars, while the event runs.</summary>
public sealed class BonusTestCraftingEventKeySpawnDoubler : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
        [.. base.generate_show_conditionals(), .. CraftingEventToastConditions.running()];
}

/// <summary>The event-key doubler for a video, while the event runs.</summary>
public sealed class BonusTestCraftingEventKeySpawnDoublerVideo : BonusTest
{
    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(), VideoToastConditions.not_in_grace_period(), VideoToastConditions.has_internet(),
        VideoToastConditions.video_cached(), cooldown_expired(), VideoToastConditions.toast_placement_available(),
        .. CraftingEventToastConditions.running(),
    ];

    protected override void on_create() => set_up_remotely(ABVariables.TOAST_CRAFTING_EVENT_KEY_SPAWN_DOUBLER_VIDEO_DURATION,
        ABVariables.TOAST_CRAFTING_EVENT_KEY_SPAWN_DOUBLER_VIDEO_PRIORITY,
        ABVariables.TOAST_CRAFTING_EVENT_KEY_SPAWN_DOUBLER_VIDEO_DISPLAY_COOLDOWN);
}

/// <summary>The coming crafting event, once its theme is on disk.</summary>
public sealed class BonusTestCraftingEventPreview : BonusTest
{
    [EditorField] internal float m_crafting_event_preview_duration = 60;
    [EditorField] internal int m_crafting_event_preview_display_cooldown = 4, m_crafting_event_preview_priority = 4;

    public override List<ShowConditionalInfo> generate_show_conditionals() =>
    [
        .. base.generate_show_conditionals(),
        unless("Crafting System Unlocked", () => CraftingManager.Instance.live() is { IsUnlocked: true }),
        unless("Crafting Event Preview", () => CraftingEventManager.Instance.live() is { CurrentPhase: EventContentPhase.Preview }),
        unless("Crafting Event DLC", () => CraftingEventManager.Instance.live() is { IsCurrentAssetBundleDownloaded: true }),
    ];

    protected override void on_create()
    {
        Duration = m_crafting_event_preview_duration;
        DisplayCooldown = m_crafting_event_preview_display_cooldown;
        Priority = m_crafting_event_preview_priority;
        set_up_own();
    }
}
