/*
 * Builds a chest standing on y = 0 with its front toward negative z, in wood or gold by a single
 * flag. The public methods pass that flag to the shut or the opened assembly, which share body,
 * bands and lid. Opening changes no mesh: it turns the hinge node and adds a glow and a heap.
 * Nothing is kept between calls.
 */
namespace CoinShover.Content;

/// <summary>The reward chest: a wooden chest bound in gold, shut, or thrown open on a glowing heap of coins.</summary>
static class ChestModel
{
    public const string CLOSED_ICON = "IconRewardChest", OPEN_ICON = "IconRewardChestOpen";

    /// <summary>The gold members' vault: the same chest cast in gold, bound in red.</summary>
    public const string VAULT_CLOSED_ICON = "IconRewardVault", VAULT_OPEN_ICON = "IconRewardVaultOpen";

    /// <summary>
    /// HEIGHT is the body's alone. A shut chest reaches 0.71: 0.46 of body, 0.24 of lid, and 0.01
    /// by which the lid's bands stand above it.
    /// </summary>
    const float WIDTH = 0.9f, HEIGHT = 0.46f, DEPTH = 0.6f, LID = 0.24f, BAND = 0.07f;

    public static SceneObject closed() => shut(golden: false);

    public static SceneObject open() => opened(golden: false);

    public static SceneObject vault_closed() => shut(golden: true);

    public static SceneObject vault_open() => opened(golden: true);

    static SceneObject shut(bool golden) => node("Chest",
        Models.part("Body", body(golden), golden ? Materials.Gold : Materials.Plastic),
        Models.part("Bands", bands(HEIGHT, golden), binding(golden)),
        node("Hinge", lid(golden)).at(0, HEIGHT, DEPTH / 2));

    /// <summary>
    /// The hinge sits on the body's top back edge, so 110 degrees carries the lid 20 past upright,
    /// leaning back off the heap.
    /// </summary>
    static SceneObject opened(bool golden) => node("Chest",
        Models.part("Body", body(golden), golden ? Materials.Gold : Materials.Plastic),
        Models.part("Bands", bands(HEIGHT, golden), binding(golden)),
        Models.part("Glow", Meshes.box(WIDTH - 0.1f, 0.02f, DEPTH - 0.1f).moved(0, HEIGHT - 0.03f, 0), Materials.bulb(Palette.Gold.Light)),
        Models.part("Heap", heap(), Materials.Gold),
        node("Hinge", lid(golden)).at(0, HEIGHT, DEPTH / 2).rotated(110, 0, 0));

    /// <summary>
    /// Must agree with bound: the vault's bands are painted red, so they take the plastic, while
    /// the chest's go unpainted on gold.
    /// </summary>
    static Material binding(bool golden) => golden ? Materials.Plastic : Materials.Gold;

    /// <summary>
    /// Modelled from its back lower edge, reaching toward negative z, because the hinge turns it
    /// about that origin; centred, it would swing through the body.
    /// </summary>
    static SceneObject lid(bool golden) => node("Lid",
        Models.part("Top", Meshes.rounded_box(WIDTH + 0.02f, LID, DEPTH + 0.02f, 0.1f)
            .painted(golden ? Color.White : Palette.Wood.Main).moved(0, LID / 2, -DEPTH / 2), golden ? Materials.Gold : Materials.Plastic),
        Models.part("Bands", Meshes.merge(band(LID + 0.02f).moved(-WIDTH / 3, LID / 2, -DEPTH / 2),
            band(LID + 0.02f).moved(WIDTH / 3, LID / 2, -DEPTH / 2),
            Meshes.rounded_box(0.16f, 0.14f, 0.05f, 0.02f).moved(0, 0, -DEPTH - 0.01f)).bound(golden), binding(golden)));

    /// <summary>The vault's bands are red lacquer; the chest's take the gold of their material.</summary>
    static Mesh bound(this Mesh mesh, bool golden) => golden ? mesh.painted(Palette.Red.Main) : mesh;

    static Mesh body(bool golden) =>
        Meshes.rounded_box(WIDTH, HEIGHT, DEPTH, 0.04f).painted(golden ? Color.White : Palette.Wood.Dark).moved(0, HEIGHT / 2, 0);

    /// <summary>
    /// The extra 0.04 of depth leaves a band 0.02 proud of the body at front and back, but only
    /// 0.01 proud of the deeper lid.
    /// </summary>
    static Mesh band(float height) => Meshes.rounded_box(BAND, height, DEPTH + 0.04f, 0.02f);

    /// <summary>Two bands around the body, a rim at its top and a lock plate at its front.</summary>
    static Mesh bands(float height, bool golden) => Meshes.merge(
        band(height + 0.01f).moved(-WIDTH / 3, height / 2, 0), band(height + 0.01f).moved(WIDTH / 3, height / 2, 0),
        Meshes.rounded_box(WIDTH + 0.03f, 0.05f, DEPTH + 0.03f, 0.02f).moved(0, height - 0.02f, 0),
        Meshes.rounded_box(0.18f, 0.2f, 0.05f, 0.03f).moved(0, height - 0.1f, -DEPTH / 2 - 0.02f)).bound(golden);

    static Mesh heap()
    {
        Mesh coin = Meshes.cylinder(0.09f, 0.03f, 0.01f);
        (float X, float Y, float Z, float Tilt)[] coins =
        [
            (-0.2f, 0.02f, 0.05f, 20), (0.05f, 0.05f, -0.05f, -15), (0.24f, 0.02f, 0.08f, 30), (-0.05f, 0.09f, 0.1f, 10),
            (0.15f, 0.1f, -0.12f, -25), (-0.25f, 0.07f, -0.12f, 15),
        ];
        // Turned before it is moved, so each coin tilts about its own middle and not the chest's
        // origin. A tilt of 20 gives 20 degrees about x and 40 about y; heights count from the
        // body's top, so 0.1 lands at 0.56.
        return Meshes.merge(coins.Select(at => coin.turned(at.Tilt, at.Tilt * 2, 0).moved(at.X, HEIGHT + at.Y, at.Z)));
    }
}
