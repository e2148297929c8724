/*
 * Models animal prizes by merging simple painted shapes into one plastic mesh, with a second,
 * metal mesh where a part should shine. A method first keeps the main lumps as values, because
 * eyes, patches and snouts are placed on their surface, and then turns the same lumps into meshes.
 * Coordinates are in a scale of the model's own, since Toy.at_rest later centres the toy and fits
 * its longest side to Size. Animals built facing -z are turned about the upright axis only after
 * merging, as their mirrored parts rely on the middle lying at x = 0.
 */
using static CoinShover.Content.Meshes;

namespace CoinShover.Content;

// The animals that are known by their profile. Most are built looking at the player, and then turned aside.
static partial class Toys
{
    /// <summary>
    /// Size is set before the final turn, which copies the record and so keeps it.
    /// </summary>
    public static Toy ducky(Tone coat)
    {
        var face = lump(coat, at(0, 0.7f, -0.2f), 0.26f, 0.25f, 0.25f);
        // The wing is modelled once, at x = 0.31, and mirrored for the other side; the parts on
        // the middle line need no copy. The bill is two flat eggs tipped opposite ways.
        return new Toy(28, merge(
            egg(lump(coat, at(0, 0.27f, 0.02f), 0.35f, 0.28f, 0.44f)),
            limb(coat, 0.22f, 0.07f, at(0, 0.31f, 0.22f), at(0, 0.41f, 0.41f), at(0, 0.55f, 0.52f)),
            egg(coat.Light, 0.08f, 0.14f, 0.24f).turned(-20, 0, 0).moved(0.31f, 0.33f, 0.06f).mirrored(),
            egg(face), eyes(face, 0.55f, 0.25f, 0.05f),
            egg(s_orange, 0.15f, 0.05f, 0.15f).turned(12, 0, 0).moved(0, 0.67f, -0.46f),
            egg(s_orange, 0.12f, 0.04f, 0.12f).turned(-14, 0, 0).moved(0, 0.61f, -0.43f),
            limb(coat, 0.04f, 0.035f, at(0, 0.92f, -0.24f), at(0, 0.99f, -0.2f), at(0, 1, -0.12f))))
        { Size = 0.62f }.turned(0, 52, 0);
    }

    public static Toy elephant(Tone coat)
    {
        var face = lump(coat, at(0, 0.62f, -0.28f), 0.27f, 0.26f, 0.25f);
        // The cream lining is thinner than the ear but set forward: it reaches z = -0.065 where
        // the ear ends at -0.05, so it shows in front and stays buried behind. The pair is made
        // around the origin, so that it can be tilted before it is moved to the head.
        var ear = merge(egg(coat, 0.22f, 0.26f, 0.05f), egg(s_cream, 0.15f, 0.19f, 0.03f).moved(0.01f, 0, -0.035f));
        // The accent lump is a cover on the back: its top is at 0.725 and the body's at 0.7, so a
        // change to either height can sink it out of sight.
        return new Toy(28, merge(
            egg(lump(coat, at(0, 0.42f, 0.14f), 0.3f, 0.28f, 0.38f)),
            legs(coat, 0.17f, -0.06f, 0.34f, 0.115f),
            egg(lump(accent(coat), at(0, 0.52f, 0.2f), 0.3f, 0.205f, 0.22f)),
            egg(face), eyes(face, 0.46f, 0.24f, 0.043f),
            ear.turned(0, -14, -12).moved(0.37f, 0.68f, -0.19f).mirrored(),
            limb(coat, 0.11f, 0.06f, at(0, 0.56f, -0.45f), at(0, 0.43f, -0.62f), at(0, 0.47f, -0.8f), at(0, 0.67f, -0.86f)),
            limb(s_white, 0.04f, 0.015f, at(0.14f, 0.48f, -0.42f), at(0.2f, 0.41f, -0.57f)).mirrored(),
            limb(coat.Dark, 0.02f, 0.04f, at(0, 0.5f, 0.5f), at(0, 0.32f, 0.6f)))) { Size = 0.73f }.turned(0, 42, 0);
    }

    public static Toy dinosaur(Tone coat)
    {
        var face = lump(coat, at(0, 0.98f, -0.4f), 0.19f, 0.18f, 0.2f);
        // The belly and flank patches are placed by this lump, so they follow when it is moved or
        // resized.
        var body = lump(coat, at(0, 0.36f, 0.08f), 0.26f, 0.25f, 0.36f);
        (float Y, float Z, float Lean, float Size)[] plates =
        [
            (1.12f, -0.3f, 30, 0.6f), (0.9f, -0.22f, 75, 0.7f), (0.71f, -0.14f, 55, 0.85f), (0.59f, 0.06f, 5, 1.15f),
            (0.53f, 0.28f, 32, 1), (0.43f, 0.49f, 18, 0.75f),
        ];
        // The plates run from head to tail. Each is a spike 0.15 long that is flattened, scaled,
        // leaned and only then moved, since scaling after the move would shift its place as well;
        // the largest, at 1.15, comes to about 0.17.
        return new Toy(42, merge(
            egg(body), legs(coat, 0.15f, -0.1f, 0.25f, 0.1f),
            limb(coat, 0.19f, 0.115f, at(0, 0.42f, -0.1f), at(0, 0.64f, -0.27f), at(0, 0.92f, -0.35f)),
            limb(coat, 0.19f, 0.03f, at(0, 0.34f, 0.3f), at(0, 0.3f, 0.6f), at(0, 0.48f, 0.82f)),
            egg(face), egg(lump(coat, at(0, 0.93f, -0.56f), 0.16f, 0.125f, 0.17f)),
            wide_eye(0.075f).on(face, -0.82f, 0.36f), wide_eye(0.075f).on(face, 0.82f, 0.36f),
            line(coat.Edge, 0.011f, at(0.16f, 0.92f, -0.5f), at(0.14f, 0.885f, -0.61f), at(0.05f, 0.89f, -0.715f)).mirrored(),
            merge(
                patch(coat.Light, body, 0.97f, 0.24f, 0.2f, 0.26f), patch(coat.Light, body, 0.82f, 0.22f, 0.13f, 0.17f),
                patch(coat.Light, body, 0.95f, -0.2f, 0.1f, 0.13f)).mirrored(),
            merge(plates.Select(plate => limb(accent(coat), 0.1f, 0.025f, at(0, 0), at(0, 0.15f)).stretched(0.5f, 1, 1)
                .stretched(plate.Size).turned(plate.Lean, 0, 0).moved(0, plate.Y, plate.Z))))) { Size = 0.78f }.turned(0, 66, 0);
    }

    /// <summary>
    /// Built in profile with its head towards -x, so it needs no turn, and only the flank towards
    /// -z gets an eye and legs.
    /// </summary>
    public static Toy chameleon(Tone coat)
    {
        var body = lump(coat, at(0, 0.5f), 0.36f, 0.27f, 0.19f);
        var face = lump(coat, at(-0.42f, 0.58f), 0.23f, 0.2f, 0.17f);
        // The tail's spiral: 15 points, 0.6 radians apart, wind about one and a third turns while
        // the radius shrinks from 0.28 to 0.049. The first point, near (0.29, 0.53), lies inside
        // the body and hides the joint. From i = 17 on the radius would be negative.
        Vector3[] curl = [.. Enumerable.Range(0, 15).Select(i =>
            at(0.42f, 0.28f) + at(MathF.Sin(i * 0.6f - 0.5f), MathF.Cos(i * 0.6f - 0.5f)) * (0.28f - i * 0.0165f))];
        // The crest's balls drop with the square of their index, from 0.775 to 0.658, to follow
        // the back as it curves down to the tail.
        return new Toy(62, merge(
            egg(body), egg(face), limb(coat, 0.115f, 0.04f, curl),
            limb(coat, 0.14f, 0.07f, at(-0.48f, 0.54f), at(-0.65f, 0.5f)),
            limb(coat.Dark, 0.13f, 0.03f, at(-0.38f, 0.68f), at(-0.24f, 0.9f)).stretched(1, 1, 0.6f),
            merge(((float[])[-0.3f, 0.12f, 0.52f]).Select(x => patch(coat.Light, body, x, 0.12f, 0.1f, 0.95f))),
            merge(Enumerable.Range(0, 4).Select(i => ball(accent(coat), at(-0.1f + i * 0.11f, 0.775f - i * i * 0.013f), 0.05f))),
            merge(ball(coat.Dark, at(0, 0, 0.03f), 0.12f), wide_eye(0.085f).moved(0, 0, -0.06f)).on(face, -0.1f, 0.22f),
            line(coat.Edge, 0.011f, at(-0.7f, 0.48f, -0.05f), at(-0.56f, 0.45f, -0.1f), at(-0.42f, 0.47f, -0.145f)),
            merge(((float[])[-0.2f, 0.12f]).Select(x =>
                line(coat.Dark, 0.052f, at(x, 0.36f, -0.12f), at(x + 0.05f, 0.23f, -0.16f), at(x - 0.04f, 0.12f, -0.08f)))),
            line(Palette.Wood, 0.055f, at(-0.55f, 0.1f), at(0.2f, 0.06f)),
            egg(s_leaf, 0.13f, 0.065f, 0.025f).turned(0, 0, -35).moved(-0.62f, 0.19f, -0.03f))) { Size = 0.78f };
    }

    /// <summary>A fish leaping from a wave, which it stands on, showing its flank.</summary>
    public static Toy fish(Tone coat)
    {
        // Must stay centred on the origin: band() scales its stripes by these radii and adds no
        // centre.
        var body = lump(coat, at(0, 0), 0.42f, 0.33f, 0.2f);
        // Shifted along x before any turn, so that it swings about its root near the origin and
        // not about its middle.
        var fin = egg(coat.Dark, 0.22f, 0.12f, 0.05f).moved(0.18f, 0, 0);
        // The fish lies along x, so its two sides differ in z. The second eye is therefore flipped
        // by a stretch of -1 in z, where a copy across x would land at the tail.
        return new Toy(24, merge(
            egg(body),
            merge(fin.turned(0, 0, 42), fin.turned(0, 0, -42)).moved(0.36f, 0, 0),
            fin.turned(0, 0, 24).moved(-0.1f, 0.26f, 0), fin.stretched(0.7f).turned(0, 0, -42).moved(0.02f, -0.24f, 0),
            band(0.02f, 0.2f), band(0.56f, 0.69f),
            fin.stretched(0.55f).turned(0, 28, -20).moved(-0.08f, -0.08f, -0.19f),
            wide_eye(0.105f).on(body, -0.52f, 0.24f), wide_eye(0.105f).on(body, -0.52f, 0.24f).stretched(1, 1, -1),
            egg(coat.Light, 0.07f, 0.045f, 0.08f).moved(-0.42f, -0.02f, 0),
            egg(coat.Light, 0.06f, 0.04f, 0.07f).moved(-0.4f, -0.09f, 0),
            wave()))
            .turned(0, -12, 0);

        // A stripe is a slice of the unit sphere, stretched to the body's shape and made 2% larger
        // so that it lies just outside the skin. At 0.56 the ring's radius is about 0.83 before
        // stretching. Both ends must stay within -1 and 1, or the square root gives NaN.
        Mesh band(float from, float to) => surface(20, 2, Vector3.Zero, (around, along) =>
        {
            var (x, (sin, cos)) = (float.Lerp(from, to, along), MathF.SinCos(around * MathF.Tau));
            return at(x, sin * MathF.Sqrt(1 - x * x), cos * MathF.Sqrt(1 - x * x)) * body.Radii * 1.02f;
        }).painted(s_white);

        // A swell under the belly, wider than the fish and as deep as its fins are tall, with its crest curling up behind
        // the tail and foam along its top.
        static Mesh wave() => merge(
            egg(s_sea, 0.56f, 0.15f, 0.3f).moved(0, -0.42f, 0),
            limb(s_sea, 0.12f, 0.035f, at(0.36f, -0.42f), at(0.6f, -0.3f), at(0.62f, -0.12f), at(0.5f, -0.06f)),
            merge(((Vector3[])[at(-0.44f, -0.34f, -0.14f), at(-0.2f, -0.3f, -0.22f), at(0.2f, -0.31f, -0.2f),
                at(0.46f, -0.3f, -0.1f), at(-0.3f, -0.32f, 0.16f)]).Select(place => ball(s_white, place, 0.065f))));
    }

    public static Toy piggy_bank(Tone coat)
    {
        var body = lump(coat, at(0, 0.44f), 0.37f, 0.35f, 0.44f);
        // Made around the origin, nostrils in front, and then set on the body as one piece.
        var snout = merge(disc(coat.Light, 0.135f, 0.16f, 0.04f), egg(coat.Edge, 0.024f, 0.04f, 0.015f).moved(0.05f, 0, -0.08f)
            .mirrored());
        // The second mesh is the coin, which Toy.model draws in metal. It shares the slot's turn
        // of -30 degrees, so change both together. Its lower edge, at about 0.73, is below the
        // body's top at 0.79, which makes it look half dropped in.
        return new Toy(24,
            merge(
                egg(body), legs(coat, 0.18f, -0.19f, 0.21f, 0.105f).moved(0, 0.04f, 0),
                snout.on(body, 0, -0.1f), eyes(body, 0.42f, 0.34f, 0.045f),
                merge(limb(coat, 0.12f, 0.05f, at(0, 0), at(0, 0.13f)), ball(coat.Dark, at(0, 0.06f, -0.06f), 0.065f))
                    .stretched(1, 1, 0.45f).turned(-24, 0, -34).moved(0.21f, 0.71f, -0.2f).mirrored(),
                block(coat.Edge, Vector3.Zero, 0.3f, 0.05f, 0.08f, 0.02f).turned(0, -30, 0).moved(0, 0.765f, 0.06f),
                limb(coat.Dark,
                    0.035f, 0.022f, at(0, 0.5f, 0.42f), at(0, 0.53f, 0.55f), at(0, 0.63f, 0.55f), at(0, 0.6f, 0.48f))),
            merge(disc(s_gold, 0.14f, 0.04f, 0.012f), ring(s_gold, 0.13f, 0.055f)).turned(14, -30, 0).moved(0, 0.87f, 0.08f))
        { Size = 0.62f }.turned(0, 40, 0);
    }

    /// <summary>Four stumps under a body that looks along -z.</summary>
    static Mesh legs(Color color, float x, float front_z, float rear_z, float radius) =>
        merge(((float[])[front_z, rear_z]).Select(z => cylinder(radius, 0.32f, radius * 0.45f, 10).moved(x, 0.16f, z)))
            .mirrored().painted(color);
}
