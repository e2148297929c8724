using static CoinShover.Content.Kit;

[assembly: CoinShover.Feature(typeof(CoinShover.Content.CraftingFeatureContent))]

namespace CoinShover.Content;

/// <summary>Crafting in the game's shared screens: the menu's workshop tile, the level-up row, the notifications, the chests.</summary>
sealed class CraftingFeatureContent : ContentFeature, IBoostsOnSale
{
    public override Dictionary<Sound.SoundFX, Recipe> sounds() => CraftingSounds.recipes();

    public override IEnumerable<ProgressionUnlockUIData> level_up_rows() =>
        [new() { m_unlock_type = ProgressionUnlockType.Crafting, m_sprite_name = KeyModel.KINDS[0].Icon, m_text = "Crafting" }];

    /// <summary>The workshop, with the treasure badge while a chest can be had and "NEW" after its lesson.</summary>
    public override IEnumerable<SceneObject> menu_tiles() =>
    [
        MenuDialog.tile("Workshop", CraftingChestModel.icon_name(CraftingChestManager.CraftingChestType.NormalKeyChest), Palette.Blue)
            .calls("Menus.crafting_button_pressed").calls("CloseDialog")
            .with(MenuDialog.mark(MenuNotifications.Badge.Treasure, 244, 244),
                sticker("NEW", 110).at(90, 96).when(CraftingManager.NEW_BADGE_ACTIVE))
            .when(CraftingManager.IS_UNLOCKED),
    ];

    /// <summary>The crafting event's chest and keys, which take no room in the dock: they stand down the machine's left side.</summary>
    public override IEnumerable<(Place Place, SceneObject Tile)> dock_tiles() =>
        [(new Place("CraftingEvent", After: "Wheel"), Kit.area(0, Hud.TILE, CraftingEventContent.hud().at(80, 1000)))];

    public override IEnumerable<SceneObject> rewarded_chests(MachineNames machine) => CraftingContent.chests(machine);

    /// <summary>
    /// A chest that can be had is told of a few hours after the player leaves, and so are the crafting event's start, its
    /// days, its end and its chests left to claim; a tap opens the workshop.
    /// </summary>
    public override IEnumerable<string> notification_rows() =>
    [
        NotificationTable.row("CraftingChestReady", 14400, "A chest is waiting!",
            "Your keys will open a chest. Come and claim it!", opens: "Crafting"),
        .. EVENT_NOTIFICATIONS.Select(row => NotificationTable.row(row.Id, row.Offset, row.Title, row.Text, opens: "Crafting")),
    ];

    static readonly (string Id, int Offset, string Title, string Text)[] EVENT_NOTIFICATIONS =
    [
        ("CraftingEventStarted", 0, "The crafting event has begun!", "Event keys are falling. Open the event's chests for its grand prize!"),
        ("CraftingEventActive", 86400, "Event keys are waiting!", "Collect event keys and open the next chest in the workshop."),
        ("CraftingEventEnding", 0, "The crafting event ends now!", "Claim the event chests you have opened."),
        ("CraftingEventClaimsPending", 3600, "Event chests to claim!", "Your crafting event rewards wait for you in the workshop."),
    ];

    public override IEnumerable<BundleContent.Bundle> bundles() => CraftingEventContent.bundles();

    public override IEnumerable<SceneObject> premium_items() => [CraftingEventContent.key_doubler_item()];

    /// <summary>The workshop's special offer of rare keys, and the crafting event's pack of event keys.</summary>
    public override IEnumerable<(string Name, string Product, string UsdPrice)> store_offers() =>
        [("offer.rarekey.pack.10", "rarekey.10", "4.99"), ("offer.eventkey.pack.5", "eventkey.5", "4.99")];

    /// <summary>The boosts that act on the keys that fall, the event keys' doubler among them.</summary>
    public bool puts_on_sale(BoostType boost) =>
        boost is BoostType.TimedBoostMultiplierCraftingItemSpawnRate or BoostType.TimedBoostMultiplierCraftingItemRareSpawnWeight
            or BoostType.TimedBoostCraftingEventKeyDoubler;
}
