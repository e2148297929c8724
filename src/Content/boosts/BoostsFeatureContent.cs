/*
 * Adds the dock tile that calls the menu's bonus-items callback, placed after "SeasonalEvent",
 * with a badge that shows only while the Boosts notification's named value holds.
 */
using static CoinShover.Content.Kit;

[assembly: CoinShover.Feature(typeof(CoinShover.Content.BoostsFeatureContent))]

namespace CoinShover.Content;

/// <summary>The premium boosts' button on the HUD.</summary>
sealed class BoostsFeatureContent : ContentFeature
{
    public override IEnumerable<(Place Place, SceneObject Tile)> dock_tiles() =>
    [
        (new Place("Boosts", After: "SeasonalEvent"), tile_button("Boosts", Icons.Rocket, "Menus.bonus_items_button_pressed", Palette.Orange, Hud.TILE)
            .with(badge().when(MenuNotifications.name_of(MenuNotifications.Badge.Boosts)))),
    ];
}
