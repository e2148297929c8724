/*
 * Gives the shared screens their ways into the offer walls: a dock tile, two menu tiles and two
 * welcome-back items. Dock and menu buttons call one named action and pass a placement as its
 * number, which tells the entrances apart. They show only while a named availability value holds.
 * The welcome-back items carry a click component with the placement instead, and set no such
 * condition here.
 */
[assembly: CoinShover.Feature(typeof(CoinShover.Content.OfferWallsFeatureContent))]

namespace CoinShover.Content;

/// <summary>The offer walls' buttons in the game's shared screens: above the HUD's dock and in the menu.</summary>
sealed class OfferWallsFeatureContent : ContentFeature
{
    /// <summary>
    /// Joined from the feature's own constant, so the dock and menu buttons follow if that part of
    /// the name changes.
    /// </summary>
    public const string BUTTON = "Menus." + OfferWallsFeature.OFFER_WALL_BUTTON;
    /// <summary>
    /// These are names of values looked up while the game runs, so a misspelling compiles.
    /// FREE_COINS governs both the dock button and its menu tile, and FREE_DOLLARS the premium
    /// tile.
    /// </summary>
    const string FREE_COINS = "OfferwallManager.IsFreePrimaryAvailable", FREE_DOLLARS = "OfferwallManager.IsFreePremiumAvailable";
    /// <summary>
    /// Drives the rays and the badge together; the button itself depends on FREE_COINS alone.
    /// </summary>
    const string HIGHLIGHT = "IsFreeCoinHighlightVisible";

    /// <summary>The free-coins button floats above the prizes' tile, and shines while the coins run low.</summary>
    public override IEnumerable<(Place Place, SceneObject Tile)> dock_tiles() =>
    [
        (new Place("FreeCoins", After: "Prizes"), Kit.area(0, Hud.TILE,
            node("FreeCoinsButton",
                Kit.rays(260, Palette.Gold.Light).when(HIGHLIGHT),
                Kit.icon_button(Icons.Coins, null, Palette.Gold, 150).named("FreeCoins")
                    .calls(BUTTON, (int)OfferWallPlacement.HudFreeCoins)
                    .with(Kit.label("Free", Lettering.Small.sized(38), 150).at(0, -64))
                    .with(Kit.badge().at(54, 54).when(HIGHLIGHT)))
                .at(-(Hud.TILE / 2 + 6), 190).when(FREE_COINS))),
    ];

    /// <summary>
    /// Each tile makes two calls, opening the wall and closing the menu. The premium label takes
    /// the short currency name, except that "Dollars" is shown as "Free $".
    /// </summary>
    public override IEnumerable<SceneObject> menu_tiles() =>
    [
        MenuDialog.tile("Free Coins", Icons.Coins, Palette.Gold).calls(BUTTON, (int)OfferWallPlacement.MenuFreeCoins)
            .calls("CloseDialog").when(FREE_COINS),
        MenuDialog.tile(Premium.Short == "Dollars" ? "Free $" : $"Free {Premium.Short}", Premium.Icon, Palette.Green)
            .calls(BUTTON, (int)OfferWallPlacement.MenuFreePremiumCurrency).calls("CloseDialog").when(FREE_DOLLARS),
    ];

    /// <summary>The welcome back's free coins and free premium currency, each of which opens its wall and leaves the dialog.</summary>
    public override IEnumerable<(DialogWelcomeBack.ActiveItem Kind, Func<SceneObject> Looks)> welcome_back_items() =>
    [
        (DialogWelcomeBack.ActiveItem.PrimaryCurrencyOfferwall, () => welcome_back_wall(OfferWallPlacement.WelcomeBackFreeCoins,
            Icons.Coins, "Free coins!", "Complete an offer and earn coins. Tap here!")),
        (DialogWelcomeBack.ActiveItem.PremiumCurrencyOfferwall, () => welcome_back_wall(
            OfferWallPlacement.WelcomeBackFreePremiumCurrency, Premium.Icon, $"Free {Premium.Plural}!",
            $"Complete an offer and earn {Premium.Plural}. Tap here!")),
    ];

    /// <summary>
    /// The placement serves twice, as the node's name through ToString and as the value the click
    /// component opens with, so two items with one placement would also share a name.
    /// </summary>
    static SceneObject welcome_back_wall(OfferWallPlacement placement, string icon_name, string title, string description) =>
        Kit.pressable(placement.ToString(),
                WelcomeBackDialog.item(Kit.icon(icon_name, 180), Kit.heading(title), Kit.text(description)))
            .with(new OnClickOpenOfferwall { m_placement = placement }).calls(WelcomeBackDialog.CLOSE);
}
