[assembly: CoinShover.Feature(typeof(CoinShover.Content.SweepstakesFeatureContent))]

namespace CoinShover.Content;

/// <summary>The sweepstakes in the game's shared screens: the HUD's drum button and the level-up row.</summary>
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

    // TODO(sweepstakes): notification_rows: entries and rewards
}
