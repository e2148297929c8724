namespace CoinShover.Content;

/// <summary>
/// Where a feature's content meets the game's shared screens. A feature's Content folder holds one subclass, named by
/// <c>[assembly: Feature(typeof(...))]</c> in the same file; the hubs ask every one.
/// </summary>
abstract class ContentFeature
{
    /// <summary>The features' content, once each, in the order of their names.</summary>
    public static IReadOnlyList<ContentFeature> All => field ??= Features.all<ContentFeature>(typeof(ContentFeature).Assembly);

    /// <summary>
    /// The features that fill a point of one caller's own: an interface that the caller declares beside it and that a
    /// feature's class implements.
    /// </summary>
    public static IEnumerable<T> filling<T>() where T : class => All.OfType<T>();

    /// <summary>Tiles of the HUD's dock, from the left, each right after the tile that its place names.</summary>
    public virtual IEnumerable<(Place Place, SceneObject Tile)> dock_tiles() => [];

    /// <summary>Offers of the store that the feature sells: the offer's name, its product after the app's prefix, its price in US dollars.</summary>
    public virtual IEnumerable<(string Name, string Product, string UsdPrice)> store_offers() => [];

    /// <summary>Rows of the level-up prompt, which lists them in the order of their kinds.</summary>
    public virtual IEnumerable<ProgressionUnlockUIData> level_up_rows() => [];

    /// <summary>How the welcome-back dialog shows the feature's items, one template for each kind (<see cref="WelcomeBackDialog.item"/>).</summary>
    public virtual IEnumerable<(DialogWelcomeBack.ActiveItem Kind, Func<SceneObject> Looks)> welcome_back_items() => [];

    /// <summary>Rows of the local-notification table, each a JSON object (<see cref="NotificationTable.row"/> writes one).</summary>
    public virtual IEnumerable<string> notification_rows() => [];

    /// <summary>Screens that cover the machine, each with its template's path.</summary>
    public virtual IEnumerable<(ScreenType Screen, string Path)> screens() => [];

    /// <summary>Screens that one machine has of its own, each shown in place of the screen of its type on that machine.</summary>
    public virtual IEnumerable<(ScreenType Screen, MachineNames Machine, string Path)> machine_screens() => [];

    /// <summary>
    /// Of the feature's screens, those that are built once and shown again whenever they open, rather than built anew: a
    /// screen that play brings up again and again would otherwise cost all its objects each time.
    /// </summary>
    public virtual IEnumerable<ScreenType> kept_screens() => [];

    /// <summary>Downloadable bundles, after the game's own.</summary>
    public virtual IEnumerable<BundleContent.Bundle> bundles() => [];

    /// <summary>Tutorial sequences, after the coin bank's first ones.</summary>
    public virtual IEnumerable<SceneObject> tutorial_sequences() => [];

    /// <summary>Boosts for sale, after the game's own in the boosts dialog.</summary>
    public virtual IEnumerable<BoostOffer> boost_offers() => [];

    /// <summary>The reward chests that the feature hands out on that machine, after the game's own.</summary>
    public virtual IEnumerable<SceneObject> rewarded_chests(MachineNames machine) => [];

    /// <summary>Tiles of the menu, after the game's own.</summary>
    public virtual IEnumerable<SceneObject> menu_tiles() => [];

    /// <summary>Premium items that the feature's own screens sell, kept with the boosts but not listed among them.</summary>
    public virtual IEnumerable<SceneObject> premium_items() => [];

    /// <summary>What a feature adds to one of the shared screens, over the screen's own parts.</summary>
    public virtual IEnumerable<SceneObject> screen_parts(ScreenType screen) => [];

    /// <summary>Parts of the HUD's top, placed from its top edge, that slide away with it: the corners below the marquee.</summary>
    public virtual IEnumerable<SceneObject> hud_top_parts() => [];

    /// <summary>Recipes of the feature's sounds, which any machine may play.</summary>
    public virtual Dictionary<Sound.SoundFX, Recipe> sounds() => [];

    /// <summary>What else is kept beneath the premium-item manager: the toasts' timers, with their toasts.</summary>
    public virtual IEnumerable<SceneObject> premium_item_helpers() => [];
}
