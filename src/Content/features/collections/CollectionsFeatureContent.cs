using static CoinShover.Content.Kit;

[assembly: CoinShover.Feature(typeof(CoinShover.Content.CollectionsFeatureContent))]

namespace CoinShover.Content;

/// <summary>The prize collections on the HUD, in the level-up prompt and in their screen.</summary>
sealed class CollectionsFeatureContent : ContentFeature
{
    public override IEnumerable<(Place Place, SceneObject Tile)> dock_tiles() =>
    [
        (new Place("Prizes", After: "Shop"), tile_button("Prizes", Icons.Teddy, tone: Palette.Pink, size: Hud.TILE)
            .calls("Menus.prizes_button_pressed", (int)ClickCallbackSource.HUD)
            .with(
                ParticlePresets.sparkle().scaled(300).at(0, 0, -1).when("CollectionsManagerUI.PrizeButtonParticlesActive"),
                sticker("NEW", 112).at(66, 74).when("ScreenMenu.IsMenuNewBadgeActive"))),
    ];

    public override IEnumerable<ProgressionUnlockUIData> level_up_rows() =>
        [new() { m_unlock_type = ProgressionUnlockType.PrizeLine }];

    public override IEnumerable<(ScreenType Screen, string Path)> screens() => [(ScreenType.NewPrizeScreen, PrizesScreen.PATH)];

    /// <summary>The welcome back's new prize line: its featured prize with a "NEW" sticker, its name and its bonus.</summary>
    public override IEnumerable<(DialogWelcomeBack.ActiveItem Kind, Func<SceneObject> Looks)> welcome_back_items() =>
    [
        (DialogWelcomeBack.ActiveItem.NewPrizelineContent, () => WelcomeBackDialog.item(
            node("Prize", Bind.display("WelcomeBack.PrizeLineObject", 1, DisplayTransformType.PrizelineScreen),
                sticker("NEW", 112).at(40, 88)),
            heading("").showing("WelcomeBack.PrizeLineName"), text("").showing("WelcomeBack.PrizeLineDescription"))),
    ];
}
