/*
 * Builds debug pages by handing DebugPage.open a method and a builder that fills the page with
 * lines of information and actions. The actions call straight into the live event and chest
 * managers, or change the player's event keys through DebugPage. Labels are worked out when the
 * builder runs, so they show the state of that moment.
 */
namespace CoinShover;

/// <summary>The testers' pages of the crafting event and of the reward chests of the machine being played.</summary>
public static class CraftingEventDebugPage
{
    static CraftingEventManager? Events => CraftingEventManager.Instance.live();

    public static void crafting_menu() => DebugPage.open(crafting_menu, page =>
    {
        page.insert_menu("Keys", CraftingKeysDebugPage.crafting_keys_menu);
        page.insert_menu("Crafting Event", crafting_event_menu);
    });

    public static void crafting_event_menu() => DebugPage.open(crafting_event_menu, page =>
    {
        if (Events is not { } events)
        {
            page.insert_info("No crafting event");
            return;
        }

        page.insert_info($"Phase: {events.CurrentPhase}, theme: {events.AssetBundle}, unlocked: {events.IsUnlocked}");
        page.insert_info($"Preview {events.PreviewStartDate:g}, start {events.StartDate:g}, end {events.EndDate:g}, claims until {events.ClaimEndDate:g}");
        page.insert_info($"Current step: {events.CurrentTierChestType}, chests opened: {events.NumCurrentEventChestsOpened}");
        page.insert_action($"Opened a Workshop Chest: {events.HasOpenedChest}", () =>
        {
            events.debug_skip_new_session_requirement();
        });
        page.insert_action($"+10 Event Keys ({DebugPage.amount_of(PlayerResourceType.CraftingItemSpecialEvent)})",
            () => DebugPage.add(PlayerResourceType.CraftingItemSpecialEvent, 10));
        page.insert_action("Force 0 Event Keys", () => DebugPage.zero(PlayerResourceType.CraftingItemSpecialEvent));
        // With reset_chests this does more than redraw: a set of steps bought whole starts over if
        // its grand prize does not stay.
        page.insert_action("Refresh the Key Slots", () => events.update_key_requirements_visuals(reset_chests: true));
        // Each pass has its own minutes variable, so the three actions keep 1, 5 and 60 apart.
        foreach (var minutes in (float[])[1, 5, 60])
            page.insert_action($"End the Phase in {minutes} Minutes", () => events.debug_set_current_phase_timer_to_remaining_minutes(minutes));
        page.insert_separator();
        foreach (var (group, theme) in events.GroupIDToAssetBundleType)
        {
            // The toggle flips the state the manager holds in memory and writes neither the save
            // nor an unlock date. If no date was saved, it reads as DateTime.MinValue, so a theme
            // switched on here counts as won before the preview and is skipped.
            page.insert_action($"{theme} Grand Prize Unlocked: {events.is_crafting_event_grand_prize_unlocked(group)}",
                () => events.debug_toggle_crafting_event_grand_prize_unlock(group));
        }
    });

    public static void rewarded_chests_menu() => DebugPage.open(rewarded_chests_menu, page =>
    {
        if (RewardedChestManager.Instance.live() is not { } chests)
            return;

        page.insert_info($"Chests: {chests.RewardedChests.Count}, pending rewards: {chests.TotalPendingRewards}");
        // Several chests can share a source, so Distinct leaves one action per source.
        foreach (var source in chests.RewardedChests.Select(chest => chest.Source).Distinct())
            page.insert_action($"Skip the First-Time Rewards of {source}", () => chests.debug_skip_ftue_chest_reward(source));
        page.insert_separator();
        foreach (var chest in chests.RewardedChests)
            page.insert_info($"{chest.Source} {chest.ChestType}: collected {chest.TimesCollected}");
    });
}
