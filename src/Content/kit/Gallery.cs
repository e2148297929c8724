/*
 * Builds sample pages out of the kit's widgets, filled with fixed texts and values. A call to show
 * removes the page on display, has build make the requested one and places it under the main UI
 * camera. The dialog and settings pages are stacked over the controls page with a dimmer between,
 * so they are seen as they would cover a busy screen.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>
/// Everything in the kit, on a few pages: to judge it by, and to copy from. In a script:
/// <c>call Gallery.show Controls</c>, then <c>shot controls.png</c>.
/// </summary>
static class Gallery
{
    /// <summary>
    /// A value added here also needs its own case in build, since whatever is not listed there
    /// falls through to the models page.
    /// </summary>
    public enum Page { Dialog, Settings, Controls, Icons, Popups, Models }

    /// <summary>
    /// Used as the page's depth when show places it.
    /// </summary>
    const float IN_FRONT_OF_EVERYTHING = -1500;

    /// <summary>Lays a page over the game, in place of the one before.</summary>
    public static void show(Page page)
    {
        // Finds the old page by the name that the next statement gives to the new one, so the two
        // must stay the same for pages not to pile up. On the first call there is nothing to find
        // and this does nothing.
        SceneObject.find(nameof(Gallery))?.destroy_now();
        // Needs a main UI camera to exist already, as the page is placed under its root.
        build(page).named(nameof(Gallery)).at(0, 0, IN_FRONT_OF_EVERYTHING).place(UICamera.Main!.Root.Transform);
    }

    /// <summary>
    /// Layers are listed from back to front: controls, then dimmer, then dialog.
    /// </summary>
    public static SceneObject build(Page page) => page switch
    {
        Page.Dialog => layer("Page", controls(), dimmer(), gift_dialog()),
        Page.Settings => layer("Page", controls(), dimmer(), settings_dialog()),
        Page.Controls => controls(),
        Page.Icons => icons(),
        Page.Popups => popups(),
        _ => models(),
    };

    /// <summary>
    /// Both buttons carry only the CloseDialog message, so collecting here grants no coins. In the
    /// text, the bracketed hex code starts a colour and [-] ends it.
    /// </summary>
    static SceneObject gift_dialog() =>
        dialog("Daily Gift",
            showcase(Icons.Gift),
            heading("Welcome back!"),
            text("While you were away the machine saved up [D95A0B]25 coins[-] for you."),
            row(
                button("Later", "CloseDialog", Palette.Decline),
                button("Collect", "CloseDialog")));

    /// <summary>
    /// The caption mixes Latin, Cyrillic and Greek letters, so a font that lacks one of these
    /// scripts shows it here.
    /// </summary>
    static SceneObject settings_dialog() =>
        dialog("Settings",
            column(14,
                list_row(Icons.Sound, "Volume", slider("Volume", 0.7f)),
                list_row(Icons.Vibration, "Vibration", toggle("Vibration", true)),
                toggle_row("Notifications", Icons.Bell),
                list_row(Icons.Cloud, "Save to the cloud", checkbox("Cloud", true))),
            input("Subject", "Subject"),
            input("Message", "Type feedback here...", lines: 3),
            label("Größe · Размер · Μέγεθος", Lettering.Caption),
            button("Done", "CloseDialog"));

    /// <summary>
    /// Includes the awkward cases on purpose: a label wider than its button, an unavailable button,
    /// bars nearly empty and quite full, and six rows in a list 330 high. The grid makes one button
    /// per bright tone, so it grows with the palette. The caption "62 / 100" is typed by hand and
    /// must be kept in step with the 0.62 beside it.
    /// </summary>
    static SceneObject controls() => screen("Controls", "CloseDialog",
        column(34,
            row(counter(Icons.Coin, "1,240", 400, "Buy"), counter(Icons.ShoverDollar, "35", 320, "Buy"),
                counter(Icons.Xp, "12", 240)),
            grid(3, 18, Palette.Brights.Select(tone => button(tone.Name, tone: tone, width: 320, height: 120))),
            row(
                button("250", icon: Icons.ShoverDollar, tone: Palette.Blue, width: 300),
                button("A label that is much too long", width: 400),
                button("Off", width: 240).change<UIButton>(button => button.IsAvailable = false)),
            row(
                tile_button("Prizes", Icons.Teddy).with(badge("3")), tile_button("Shop", Icons.Shop, tone: Palette.Teal),
                icon_button(Icons.Menu), icon_button(Icons.Gear, tone: Palette.Purple).with(badge()),
                close_button(), spinner(110)),
            row(bar(0.62f, Palette.Blue, 560, caption: "62 / 100"), bar(0.05f, width: 200), bar(1, Palette.Gold, 200, 40)),
            surface(Art.Plaque, 40, scroll_list(900, 330,
                Enumerable.Range(1, 6)
                    .Select(n => list_row(Icons.Lightning, $"Boost number {n}", amount(Icons.Coin, $"{n * 50}"), 900)))))
            .at(0, -110));

    /// <summary>
    /// Reads the shared atlas when the page is built, so an icon added there under a name starting
    /// with "Icon" appears without a change here. The caption drops those four letters: IconCoin is
    /// labelled Coin.
    /// </summary>
    static SceneObject icons() => screen("Icons", null,
        grid(7, 6,
            from sprite in UIAtlas.Common.Sprites
            where sprite.Name.StartsWith("Icon")
            select column(0, icon(sprite.Name, 124), label(sprite.Name[4..], Lettering.Small.sized(24), 140))).at(0, -110));

    /// <summary>
    /// The hand is set inside an area of 200 by 200, which gives the row a fixed box to lay out
    /// while the hand itself stands off-centre.
    /// </summary>
    static SceneObject popups() => screen("Pop-ups", null,
        column(36,
            popup("Rizi Shower!", Icons.Shower, text("Coins rain on the machine", Lettering.LightBody, 700)),
            row(toast(Icons.Trophy, "Collection complete! Claim your reward."), sticker("NEW"), sticker("x2")),
            row(60, bubble("Tap here to drop a coin!"), area(200, 200, pointing_hand().at(-30, 90))),
            row(new[] { Icons.Walls, Icons.GiantCoin, Icons.Frost }.Select(name =>
                card(well(icon(name, 150)), button("5", icon: Icons.ShoverDollar, width: 240, height: 104))))).at(0, -120));

    /// <summary>Models and particles are drawn in their place among the widgets: over the rays, under the sticker.</summary>
    static SceneObject models()
    {
        // Makes a new object at each call, so the showcase and the portraits never share one.
        SceneObject coin(string kind) => node(kind, CoinModels.renderer(kind));
        // Shows the coin as a flat picture from a texture, whereas the showcase below holds the
        // model itself: tilted by -80 first, then turned by 25 through the node around it.
        SceneObject portrait(string kind) => picture(ModelIcons.texture(kind, () => coin(kind), ModelIcons.CoinOnEdge), 160, 160);
        return screen("Models", null,
            dialog("Giant Coin",
                showcase(node("Turn", coin("Basic").rotated(-80, 0, 0).scaled(640)).rotated(0, 25, 0), 340)
                    .with(ParticlePresets.confetti().scaled(300), sticker("x2", 140).at(120, -100)),
                row(card(portrait("Silver")), card(portrait("Gift")), card(portrait("Dollar"))),
                button("Collect", "CloseDialog")));
    }
}
