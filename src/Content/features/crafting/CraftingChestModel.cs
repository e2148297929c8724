/*
 * Builds a chest from simple meshes in two tones and turns it into a named icon sprite. Both icon
 * methods end in icon_sprite, which passes model on as a factory, while bands and keyhole give
 * model its two merged meshes. The chest's body stands on y = 0 and its front faces negative z, so
 * the front details take their offsets from -DEPTH / 2.
 */
namespace CoinShover.Content;

/// <summary>The workshop's chests: a lacquered chest bound in gold with a keyhole, in its own colour for each kind.</summary>
static class CraftingChestModel
{
    const float WIDTH = 0.9f, HEIGHT = 0.46f, DEPTH = 0.6f, LID = 0.26f, BAND = 0.07f;

    public static string icon_name(CraftingChestManager.CraftingChestType chest) => $"IconCraftingChest.{chest}";

    public static Sprite icon(CraftingChestManager.CraftingChestType chest, Tone tone, Tone gem) => icon_sprite(icon_name(chest), tone, gem);

    public static Sprite icon_sprite(string name, Tone tone, Tone gem) => ModelIcons.sprite(name, () => model(tone, gem));

    public static SceneObject model(Tone tone, Tone gem) => node("Chest",
        Models.part("Body", Meshes.rounded_box(WIDTH, HEIGHT, DEPTH, 0.05f).painted(tone.Dark).moved(0, HEIGHT / 2, 0), Materials.Plastic),
        Models.part("Lid", Meshes.rounded_box(WIDTH + 0.03f, LID, DEPTH + 0.03f, 0.11f).painted(tone.Main)
            .moved(0, HEIGHT + LID / 2 - 0.04f, 0), Materials.Plastic),
        Models.part("Bands", bands(), Materials.Gold),
        Models.part("Gem", Meshes.sphere(0.07f).stretched(1, 1, 0.5f).moved(0, HEIGHT + LID - 0.02f, -DEPTH / 2 - 0.02f),
            Materials.bulb(gem.Main)),
        Models.part("Keyhole", keyhole().moved(0, HEIGHT - 0.09f, -DEPTH / 2 - 0.05f), Materials.paint(Palette.Night.Edge)));

    /// <summary>Two bands over body and lid, a rim where they meet, and a lock plate at the front.</summary>
    static Mesh bands()
    {
        // A band is 0.66 deep against the lid's 0.63, so it stands out 0.015 at front and back
        // instead of sharing the lid's surface.
        Mesh band = Meshes.rounded_box(BAND, HEIGHT + LID, DEPTH + 0.06f, 0.025f).moved(0, (HEIGHT + LID) / 2 - 0.02f, 0);
        return Meshes.merge(band.moved(-WIDTH / 3, 0, 0), band.moved(WIDTH / 3, 0, 0),
            Meshes.rounded_box(WIDTH + 0.05f, 0.05f, DEPTH + 0.05f, 0.02f).moved(0, HEIGHT - 0.02f, 0),
            Meshes.rounded_box(0.22f, 0.24f, 0.05f, 0.04f).moved(0, HEIGHT - 0.08f, -DEPTH / 2 - 0.02f));
    }

    /// <summary>
    /// Built around its own origin; model then centres it at z = -0.35, so that it shows in front
    /// of the lock plate, whose face is at -0.345.
    /// </summary>
    static Mesh keyhole() => Meshes.merge(Meshes.cylinder(0.032f, 0.02f).turned(90, 0, 0).moved(0, 0.03f, 0),
        Meshes.box(0.025f, 0.07f, 0.02f).moved(0, -0.015f, 0));
}
