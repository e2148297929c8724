/*
 * Builds the poster and, apart from it, an array of seasonal greetings that is looked up by bundle
 * type. The poster is stacked in depth by z, where a smaller z is nearer: the sky at 1800, then
 * the heap, the logo, the tumblers and the sparkles at -380. Variety among coins, bulbs and
 * sparkles comes from their indexes and a sine, with no random numbers, so each build gives the
 * same picture.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The loading scene's poster: the game's name in lights over a heap of coins, and a greeting for each season.</summary>
static class LoadingArt
{
    /// <summary>
    /// Shared by the rays, the upper glow and the logo, so that the light stays centred behind the
    /// badge when it is moved.
    /// </summary>
    const float LOGO_Y = 300;

    /// <summary>Canvas pixels across one unit of a coin's model, for a coin 200 pixels wide.</summary>
    const float COIN_SCALE = 100 / CoinModels.RADIUS;

    /// <summary>By theme index, which is the value of the theme's bundle type.</summary>
    static readonly (AssetBundleType Theme, string Greeting, Tone Tone, string Icon)[] s_seasons =
    [
        (AssetBundleType.SeasonalNewYear, "Happy New Year!", Palette.Purple, Icons.Rocket),
        (AssetBundleType.SeasonalValentine, "Be My Valentine", Palette.Pink, Icons.Heart),
        (AssetBundleType.SeasonalStPatrick, "Lucky St. Patrick's", Palette.Green, Icons.Coins),
        (AssetBundleType.SeasonalEaster, "Happy Easter!", Palette.Teal, Icons.Gift),
        (AssetBundleType.SeasonalMothersDay, "Mother's Day", Palette.Pink, Icons.Gem),
        (AssetBundleType.SeasonalFathersDay, "Father's Day", Palette.Blue, Icons.Trophy),
        (AssetBundleType.SeasonalFourthOfJuly, "Fourth of July", Palette.Red, Icons.Star),
        (AssetBundleType.SeasonalSummerSale, "Summer Sale", Palette.Orange, Icons.Ticket),
        (AssetBundleType.SeasonalLaborDay, "Labor Day", Palette.Blue, Icons.Gear),
        (AssetBundleType.SeasonalHalloween, "Happy Halloween!", Palette.Orange, Icons.Lightning),
        (AssetBundleType.SeasonalThanksgiving, "Thanksgiving", Palette.Orange, Icons.Chest),
        (AssetBundleType.SeasonalChristmas, "Merry Christmas!", Palette.Green, Icons.Frost),
        (AssetBundleType.LifeCycleEvent, "Special Event", Palette.Purple, Icons.Crown),
        (AssetBundleType.SeasonalJamboree, "Jamboree!", Palette.Teal, Icons.Teddy),
    ];

    /// <summary>The coins that tumble around the name: kind, place, size, and lean in degrees.</summary>
    static readonly (string Kind, float X, float Y, float Size, float Lean)[] s_tumblers =
    [
        ("Basic", -410, 660, 0.8f, 24), ("Silver", 420, 640, 0.62f, -30), ("Basic", 430, 20, 0.95f, -20),
        ("Silver", -440, -10, 0.72f, 35), ("Basic", -400, -420, 0.5f, -12), ("Basic", 390, -440, 0.56f, 40),
    ];

    /// <summary>
    /// X and Y are the place; Z is the sparkle's width and height, not its depth. All of them take
    /// their depth from the node that holds them.
    /// </summary>
    static readonly Vector3[] s_sparkles =
        [new(-330, 520, 110), new(370, 440, 80), new(-440, 110, 70), new(300, -600, 100), new(-190, -560, 80)];

    /// <summary>
    /// The heap starts at z 1500 and comes forward 400 a row and 200 more on odd columns, so its
    /// nearest coin is at 1500 - 3 * 400 - 200 = 100: in front of the sky, yet behind the tumblers.
    /// A fifth row would reach -300 and pass them. Each tumbler's place is set on an outer node and
    /// its bobbing on an inner one, with a number that grows with the index so that the coins do
    /// not move alike.
    /// </summary>
    public static SceneObject poster() =>
        layer("Poster",
            node("Sky",
                node("Cloth", new UISprite { SpriteName = Art.Backdrop, Anchor = Anchor.fill(to_screen: true) }),
                rays(2700, Palette.Pink.Main.with_alpha(0.5f)).at(0, LOGO_Y),
                glow(1700, Palette.Orange.Main.with_alpha(0.75f)).at(0, LOGO_Y),
                glow(1900, Palette.Gold.Main.with_alpha(0.7f)).at(0, -900)).at(0, 0, 1800),
            sprite(Art.Awning, CANVAS_WIDTH, 220).pinned(Pivot.Top, 0, -110),
            logo().at(0, LOGO_Y),
            node("Tumblers", s_tumblers.Select((row, index) =>
                node("Tumbler",
                    node("Float", coin(row.Kind, row.Size, 25 + 7 * index, row.Lean)).bobbing(16, 1.1f + 0.13f * index))
                    .at(row.X, row.Y))).at(0, 0, -150),
            heap().at(0, -CANVAS_HEIGHT / 2f, 1500),
            node("Sparkles", s_sparkles.Select((at, index) =>
                sprite(Art.Sparkle, at.Z, at.Z).pulsing(0.5f, 0.5f + 0.11f * index).at(at.X, at.Y))).at(0, 0, -380));

    /// <summary>Null where an index is no season.</summary>
    public static SceneObject?[] seasons()
    {
        // Long enough for the highest theme value in the table. Values below it that have no row
        // stay null, so a caller must check both the range and the entry.
        var art = new SceneObject?[s_seasons.Max(season => (int)season.Theme) + 1];
        foreach (var (theme, greeting, tone, icon_name) in s_seasons)
        {
            // The two icons mirror each other at either end of the ribbon. The z of -390 is a
            // little nearer than the poster's sparkles at -380.
            art[(int)theme] = node($"{theme}",
                glow(1100, tone.Main.with_alpha(0.6f)),
                ribbon(greeting, tone, 800),
                icon(icon_name, 190).rotated(0, 0, 14).at(-420, 20),
                icon(icon_name, 190).rotated(0, 0, -14).at(420, 20)).at(0, -140, -390);
        }
        return art;
    }

    static SceneObject logo()
    {
        // An even count, so that the two pulse settings still alternate where the last bulb, 27,
        // meets bulb 0.
        const int BULBS = 28;
        // Puts the bulbs midway in the badge's gold rim, between its circles of 340 and 402. The
        // way round is about 2337, or 83 for each of 28 bulbs, which just clears their width of
        // 78; more bulbs or a smaller radius would make them overlap.
        const float RADIUS = 372;
        // The view box and the drawn size are both 840, so one SVG unit is one canvas pixel and
        // RADIUS can be matched to these circles. The dark disc, set 12 lower, reaches 418 of the
        // 420 available; a bigger one would be cut off.
        string badge = $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="-420 -420 840 840" width="840" height="840">
            <linearGradient id="rim" x2="0.3" y2="1"><stop stop-color="#FFF3A0"/><stop offset=".45" stop-color="#FFC82E"/>
            <stop offset="1" stop-color="#C76A08"/></linearGradient>
            <radialGradient id="face" cy=".38"><stop stop-color="#FF6A55"/><stop offset=".65" stop-color="#D61F3A"/>
            <stop offset="1" stop-color="#8E0C2C"/></radialGradient>
            <circle cy="12" r="406" fill="#1D0830" opacity=".55"/><circle r="402" fill="url(#rim)" stroke="#7A3A06" stroke-width="10"/>
            <circle r="340" fill="url(#face)" stroke="#7A3A06" stroke-width="10"/>
            <circle r="314" fill="none" stroke="#FFD86B" stroke-width="7" stroke-dasharray="1 23.6" stroke-linecap="round"/></svg>
            """;
        // Sine for x and cosine for y count the bulbs clockwise from the top: bulb 0 is at (0,
        // 372) and bulb 7 at (372, 0).
        SceneObject bulb(int index) =>
            sprite(Art.Bulb, 78, 78).pulsing(0.16f, index % 2 == 0 ? 0.35f : 0.5f)
                .at(RADIUS * MathF.Sin(MathF.Tau * index / BULBS), RADIUS * MathF.Cos(MathF.Tau * index / BULBS));

        return node("Logo",
            picture(Texture.from_svg("Logo", badge, 840, 840), 840, 840),
            node("Bulbs", Enumerable.Range(0, BULBS).Select(bulb)),
            icon(Icons.Star, 110).at(0, -232),
            node("Name",
                label("COIN", Lettering.Hero.sized(250), 760, 330).at(0, 140),
                label("SHOVER", Lettering.Hero.sized(222), 1040, 320).at(0, -66)).rotated(0, 0, 5));
    }

    /// <summary>Rows of coins that rise to a mound, each row nearer and lower than the last, and clear of it.</summary>
    static SceneObject heap() =>
        node("Heap",
            from row in Enumerable.Range(0, 4)
            from column in Enumerable.Range(0, 5 + row)
            let x = (column - (4 + row) / 2f) * 168
            let wobble = MathF.Sin(row * 7.3f + column * 12.9f)
            select coin((row * 3 + column) % 7 == 3 ? "Silver" : "Basic", 1.08f, 38 + 16 * wobble, 26 * wobble - x / 40)
                .at(x + 18 * wobble, 330 - row * 92 - x * x / 4200 + 20 * wobble, -row * 400 - column % 2 * 200));

    /// <param name="tilt">Degrees by which it leans back from facing the player.</param>
    static SceneObject coin(string kind, float size, float tilt, float lean)
    {
        // The model lies flat, so -90 degrees about x stands it up to face the player and the tilt
        // takes some of that back: a tilt of 38 turns it by -52. The lean belongs to the outer
        // node so that it turns the tilted coin within the picture's plane. A size of 1.08 makes
        // the coin 216 pixels wide.
        SceneObject model = node(kind, CoinModels.renderer(kind)).rotated(tilt - 90, 0, 0).scaled(COIN_SCALE * size);
        return node("Coin", model).rotated(0, 0, lean);
    }
}
