namespace CoinShover;

/// <summary>
/// The rule of the toasts that give way to the crafting event's own: during the event only a toast's flipped variant may
/// show, at any other time only the other.
/// </summary>
static class BonusTestCraftingEventRule
{
    public const string DETAIL = "CraftingEventManager.Instance.CurrentPhase == EventContentManager.EventContentPhase.Active";

    public static bool IsCraftingEventActive => CraftingEventManager.Instance.live()?.CurrentPhase == EventContentPhase.Active;

    public static BonusTest.ShowConditionalInfo crafting_event_active(BonusTest toast) =>
        new("Crafting Event Active", DETAIL, () => IsCraftingEventActive != toast.m_flip_sides ? false : null);
}
