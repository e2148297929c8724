[assembly: CoinShover.Feature(typeof(CoinShover.Content.SweepstakesFeatureContent))]

namespace CoinShover.Content;

/// <summary>The sweepstakes in the game's shared screens: the HUD's drum button, the level-up row and the notifications.</summary>
sealed class SweepstakesFeatureContent : ContentFeature
{
    /// <summary>The drum floats above the dock, between the prizes and the shake meter, while the feature is unlocked; it opens the entries or the results.</summary>
    public override IEnumerable<(int Order, SceneObject Tile)> dock_tiles() =>
    [
        (Hud.DockOrder.PRIZES + 1, Kit.area(0, Hud.TILE,
            Kit.icon_button(SweepstakesArt.Drum, null, Palette.Gold, 150).named("Sweepstakes")
                .calls("Sweepstakes.OnOpenEntriesDialog", (int)ClickCallbackSource.HUD)
                .with(Kit.label("Draw", Lettering.Small.sized(34), 140).at(0, -62))
                .with(Kit.badge().at(54, 54).when("Sweepstakes.ResultsPendingOrEntriesAvailable"))
                .at(0, 190).when("Sweepstakes.Unlocked"))),
    ];

    public override IEnumerable<ProgressionUnlockUIData> level_up_rows() =>
    [
        new() { m_unlock_type = ProgressionUnlockType.Sweepstakes, m_sprite_name = SweepstakesArt.Drum, m_text = "Sweepstakes" },
    ];

    /// <summary>Free entries, a drawing about to end and a prize left unclaimed; a tap opens the entries or the results.</summary>
    public override IEnumerable<string> notification_rows() =>
    [
        """
        { "Identifier": "SweepstakesDailyEntryAvailable", "GroupID": "A", "Enabled": true, "CalculatedTimeOffset": 0, "TextVariables": [],
          "Title": "Free entries are ready!", "Text": "Claim your free entries into today's sweepstakes drawing.",
          "Action": "OpenDialog", "ActionParameter": "ClaimEntries" }
        """,
        """
        { "Identifier": "SweepstakesDailyEntryForgotten", "GroupID": "A", "Enabled": true, "CalculatedTimeOffset": 14400, "TextVariables": [],
          "Title": "Your entries are waiting", "Text": "Today's drawing is free to enter. Don't miss it!",
          "Action": "OpenDialog", "ActionParameter": "ClaimEntries" }
        """,
        """
        { "Identifier": "SweepstakesDrawingActive", "GroupID": "A", "Enabled": true, "CalculatedTimeOffset": 600, "TextVariables": [],
          "Title": "The drawing is done!", "Text": "See who won the sweepstakes. Was it you?",
          "Action": "OpenDialog", "ActionParameter": "ClaimSweepstakesReward" }
        """,
        """
        { "Identifier": "SweepstakesDrawingExpiration", "GroupID": "A", "Enabled": true, "CalculatedTimeOffset": -604800, "TextVariables": [],
          "Title": "Your results expire tomorrow", "Text": "Come and see the sweepstakes results before they are gone.",
          "Action": "OpenDialog", "ActionParameter": "ClaimSweepstakesReward" }
        """,
        """
        { "Identifier": "SweepstakesPrizeForgotten", "GroupID": "A", "Enabled": true, "CalculatedTimeOffset": 86400,
          "TextVariables": ["Sweepstakes.ClaimablePrizeAmount", "Sweepstakes.RewardType"],
          "Title": "You have a prize to claim!", "Text": "Your {0} {1} are waiting. Claim them before they expire.",
          "Action": "OpenDialog", "ActionParameter": "ClaimSweepstakesReward" }
        """,
    ];
}
