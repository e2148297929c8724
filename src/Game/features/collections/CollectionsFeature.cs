/*
 * Connects the prize collections to start-up, statistics, the menu, the welcome-back dialog and
 * level unlocks by overriding the hooks of GameFeature. It keeps no state of its own: the
 * overrides return or subscribe delegates that lead to CollectionsManager, its UI and the dialogs.
 * Work placed in a start-up step happens when that step is run, not when the list is made.
 */
[assembly: CoinShover.Feature(typeof(CoinShover.CollectionsFeature))]

namespace CoinShover;

/// <summary>Where the prize collections meet the game.</summary>
public sealed class CollectionsFeature : GameFeature
{
    /// <summary>
    /// The singletons are reached inside the lambdas, so building this list does not touch them.
    /// </summary>
    public override IEnumerable<StartUpStep> start_up_steps() =>
    [
        new("CollectionsManager", () => CollectionsManager.Instance.init()),
        new("CollectionsManager.PrizeTemplates", () =>
        {
            // When the saved text names no machine, the step does nothing and the prizes are left
            // to the later load for the current machine.
            if (Enum.TryParse(MachineInfo.LastMachinePlayed, out MachineNames machine))
                CollectionsManager.Instance.prepare_machine_prizes(machine);
        }, After: "MachineTemplate"),
        new("CollectionsManager.MachinePrizes",
            () => CollectionsManager.Instance.load_machine_prizes(MachineProxy.CurrentMachine!.MachineNameEnum)),
        new("ItemInterface.Prize", () =>
        {
            // Collecting, guttering, discarding and creating a prize are bound to this manager,
            // but removal goes to ItemStorage, which keeps the list of items on the field.
            CollectionsManager prizes = CollectionsManager.Instance;
            Main.add_item_interface(ItemInterface.SystemType.Prize, prizes.collect_item, prizes.gutter_item,
                prizes.discard_item, prizes.create_item, ItemStorage.Instance.remove_item_collectable);
        }),
        new("CollectionsManagerUI", () => CollectionsManagerUI.Instance.init()),
    ];

    public override void count_statistics()
    {
        // Nothing here unsubscribes, so this must run only once; a second call would count each
        // prize and bonus level twice.
        CollectionsManager.on_prize_collected_event += Statistics.on_prize_collected_listener;
        Collection.on_prize_bonus_level_changed_event += CollectionsCounters.on_prize_bonus_level_changed_listener;
    }

    public override void watch_menu_badges(MenuNotifications badges)
    {
        // Both delegates are kept in locals so that adding and removing use the same one. A lambda
        // written out again for the removal would not be equal to the first, and the badge would
        // go on listening.
        Action closed = badges.update_menu_new_badge;
        Action<string> unlocked = _ => badges.update_menu_new_badge();
        // listen_for takes a pair of actions, one that subscribes and one that undoes it, so a new
        // event needs both.
        badges.listen_for(() => CollectionsManagerDialog.on_prizeline_screen_closed += closed,
            () => CollectionsManagerDialog.on_prizeline_screen_closed -= closed);
        badges.listen_for(() => Collection.on_collection_unlocked += unlocked, () => Collection.on_collection_unlocked -= unlocked);
    }

    public override bool IsMenuNewBadgeActive => CollectionsManagerUI.Instance.IsMenuScreenNewBadgeActive;

    /// <summary>
    /// The first button is paced and reports a fixed name as its source. The second reports the
    /// sender's own name, or "Unknown" when the sender is no longer live.
    /// </summary>
    public override IEnumerable<(string Name, CallbackRegistryDelegate Callback)> menu_buttons() =>
    [
        ("prizes_button_pressed",
            Menus.paced((index, _) => Menus.Instance.open_prizes_screen("MenuPrizesBtn", Menus.source_name(index)))),
        ("open_prizes_screen", (index, sender) =>
            Menus.Instance.open_prizes_screen(sender.live()?.Name ?? "Unknown", Menus.source_name(index))),
    ];

    /// <summary>
    /// The pattern in the last condition also fails when NewPrizeLine is null, so having no new
    /// line simply counts as not available.
    /// </summary>
    public override IEnumerable<DialogWelcomeBack.ShowConditionalInfo> welcome_back_items() =>
    [
        DialogWelcomeBack.entry(new("NewPrizelineContent", After: "SeasonalContent"), DialogWelcomeBack.ActiveItem.NewPrizelineContent,
            ABVariables.WELCOME_BACK_PRIORITY_NEW_PRIZE_CONTENT,
            ("CollectionsManagerUI: New Prizeline Available", () => CollectionsManagerUI.Instance.IsNewPrizeLineAvailable),
            ("Collection: New Prizeline Available", () => DialogWelcomeBack.NewPrizeLine is { IsAvailable: true })),
    ];

    /// <summary>The prize lines' row stands for every line that opens at the level, each listed on its own.</summary>
    public override bool unlocks_at_level(ProgressionUnlockType kind, int level) =>
        kind == ProgressionUnlockType.PrizeLine && CollectionsManager.Instance.any_collection_unlocked_at_level(level);
}
