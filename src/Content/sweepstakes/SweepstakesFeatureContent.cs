[assembly: CoinShover.Feature(typeof(CoinShover.Content.SweepstakesFeatureContent))]

namespace CoinShover.Content;

/// <summary>The sweepstakes in the game's shared screens: the HUD's drum button, the level-up row and the notifications.</summary>
sealed class SweepstakesFeatureContent : ContentFeature
{
    public override Dictionary<Sound.SoundFX, Recipe> sounds() => SweepstakesSounds.recipes();

    /// <summary>
    /// The drum floats above the dock, between the prizes and the shake meter, while the feature is unlocked; it opens the
    /// entries or the results. It stands just before the shake meter, halfway between the free coins' button over the
    /// prizes and the festival wheel's over the meter's middle, so that neither covers it.
    /// </summary>
    public override IEnumerable<(Place Place, SceneObject Tile)> dock_tiles() =>
    [
        (new Place("Sweepstakes", After: "FreeCoins"), Kit.area(0, Hud.TILE,
            Kit.icon_button(SweepstakesArt.Drum, null, Palette.Gold, 150).named("Sweepstakes")
                .calls("Sweepstakes.OnOpenEntriesDialog", (int)ClickCallbackSource.HUD)
                .with(Kit.label("Draw", Lettering.Small.sized(38), 150).at(0, -64))
                .with(Kit.badge().at(54, 54).when("Sweepstakes.ResultsPendingOrEntriesAvailable"))
                .at(60, 190).when("Sweepstakes.Unlocked"))),
    ];

    /// <summary>
    /// The menu's way to the drawings, marked while entries, results or prizes wait, and to the winnings, marked while a
    /// prize waits to be claimed.
    /// </summary>
    public override IEnumerable<SceneObject> menu_tiles() =>
    [
        MenuDialog.tile("Sweepstakes", SweepstakesArt.Drum, Palette.Gold)
            .calls("Sweepstakes.OnOpenEntriesDialog", (int)ClickCallbackSource.MenuScreen).calls("CloseDialog")
            .with(MenuDialog.mark(MenuNotifications.Badge.Sweepstakes, MENU_TILE, MENU_TILE))
            .when("Sweepstakes.Unlocked"),
        // Once the drawings are open to the player; and while they are switched off, for as long as there is a history.
        winnings_tile().when("Sweepstakes.Unlocked"),
        winnings_tile().when("Sweepstakes.EnabledOrHasHistory").unless("Sweepstakes.Enabled"),
    ];

    static SceneObject winnings_tile() =>
        MenuDialog.tile("Winnings", Icons.Trophy, Palette.Orange)
            .calls("Sweepstakes.OnOpenLifetimeWinningsDialog", (int)ClickCallbackSource.MenuScreen).calls("CloseDialog")
            .with(Kit.area(MENU_TILE, MENU_TILE, Kit.badge().pulsing(0.15f)).when("Sweepstakes.HasUnclaimedPrizes"));

    const float MENU_TILE = 244;

    public override IEnumerable<ProgressionUnlockUIData> level_up_rows() =>
    [
        new() { m_unlock_type = ProgressionUnlockType.Sweepstakes, m_sprite_name = SweepstakesArt.Drum, m_text = "Sweepstakes" },
    ];

    /// <summary>Free entries, a drawing about to end and a prize left unclaimed; a tap opens the entries or the results.</summary>
    public override IEnumerable<string> notification_rows() =>
    [
        NotificationTable.row("SweepstakesDailyEntryAvailable", 0, "Free entries are ready!",
            "Claim your free entries into today's sweepstakes drawing.", opens: "ClaimEntries"),
        NotificationTable.row("SweepstakesDailyEntryForgotten", 14400, "Your entries are waiting",
            "Today's drawing is free to enter. Don't miss it!", opens: "ClaimEntries"),
        NotificationTable.row("SweepstakesDrawingActive", 600, "The drawing is done!", "See who won the sweepstakes. Was it you?",
            opens: "ClaimSweepstakesReward"),
        NotificationTable.row("SweepstakesDrawingExpiration", -604800, "Your results expire tomorrow",
            "Come and see the sweepstakes results before they are gone.", opens: "ClaimSweepstakesReward"),
        NotificationTable.row("SweepstakesPrizeForgotten", 86400, "You have a prize to claim!",
            "Your {0} {1} are waiting. Claim them before they expire.", opens: "ClaimSweepstakesReward",
            values: ["Sweepstakes.ClaimablePrizeAmount", "Sweepstakes.RewardType"]),
    ];
}
