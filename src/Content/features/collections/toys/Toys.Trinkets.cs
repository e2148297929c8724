/*
 * Builds small objects as meshes in a given coat colour. A method shapes its parts about the
 * origin with the front toward -z, merges them, and puts gold or silver parts in a second mesh if
 * it has one. Most then turn the finished Toy, and those turns apply in the order written. Shapes
 * that the shared parts cannot give come from formulas: umbrella and heart hand a function to
 * surface, while gem writes its own flat facets. Copies about z come from repeated; umbrella and
 * crown make theirs about y.
 */
using static CoinShover.Content.Meshes;

namespace CoinShover.Content;

// Playthings and finery.
static partial class Toys
{
    /// <summary>
    /// Shared by the toys that lie flattest; the others pass their own smaller angle as Toy's first
    /// argument.
    /// </summary>
    const float LYING = 80;

    /// <summary>
    /// It lies across the screen, its flights turned half toward the player, so that the pile may turn it far either way
    /// before it points up the screen, where it seemed to stand on its tail in the coins.
    /// </summary>
    public static Toy dart(Tone coat)
    {
        // One outline serves both crossed flights: the second copy is narrowed, turned a quarter
        // about the shaft and repainted white over the coat colour.
        var flight = plate(coat, "M0,4 L6,0 Q7.5,0 7.5,2 L7.5,11 L0,20 L-7.5,11 L-7.5,2 Q-7.5,0 -6,0 Z", 0.6f, 0.06f);
        // The turn of -35 rolls the dart about its own length while it is still upright, and only
        // then does -90 lay it along x. In the other order, the -35 would swing the shaft toward
        // or away from the player.
        return new Toy(LYING,
            merge(
                merge(flight, flight.stretched(0.75f, 1, 1).turned(0, 90, 0).painted(s_white)).moved(0, 0.42f, 0),
                line(coat.Dark, 0.045f, at(0, -0.05f), at(0, 0.58f)),
                egg(lump(coat, at(0, -0.17f), 0.135f, 0.29f, 0.135f))),
            merge(
                limb(s_silver, 0.055f, 0.012f, at(0, -0.42f), at(0, -0.74f)),
                merge(((float[])[-0.27f, -0.17f, -0.07f]).Select(y => torus(0.125f, 0.045f, 14).moved(0, y, 0))).painted(s_gold)))
        { Size = 0.64f, FacingWithin = 12, IconRoll = 35 }.turned(0, -35, 0).turned(0, 0, -90);
    }

    public static Toy die(Tone coat)
    {
        (float X, float Y)[] two = [(-1, -1), (1, 1)], four = [.. two, (-1, 1), (1, -1)];
        // The pip is a shallow dome without a back. It is white except on a yellow die, which
        // takes its edge shade instead.
        var pip = lathe([(0.1f, 0), (0.07f, 0.016f), (0, 0.022f)], 12).turned(-90, 0, 0)
            .painted(coat.Name == "Yellow" ? coat.Edge : s_white);
        // The cube's front is at z = -0.5, so a pip placed at -0.498 sinks its open base by 0.002
        // and stands out by 0.02.
        Mesh face(params (float X, float Y)[] pips) =>
            merge(pips.Select(place => pip.moved(place.X * 0.235f, place.Y * 0.235f, -0.498f)));
        // Each pair of faces below is half a turn apart and adds up to seven: 5 and 2, 3 and 4, 6
        // and 1. Keep the pairs together when changing a turn.
        return new Toy(0, merge(
            block(coat, Vector3.Zero, 1, 1, 1, 0.17f),
            face([.. four, (0, 0)]).turned(90, 0, 0), face(two).turned(-90, 0, 0),
            face([.. two, (0, 0)]), face(four).turned(0, 180, 0),
            face([.. four, (-1, 0), (1, 0)]).turned(0, -90, 0), face((0, 0)).turned(0, 90, 0)))
        { Size = 0.49f, IconPitch = 28 }.turned(0, 32, 0);
    }

    public static Toy watch(Tone coat)
    {
        // The strap is tilted back before it is moved off centre, so that repeated(2) gives a
        // second half that slopes away from the case in the same manner.
        var strap = block(coat, at(0, 0.2f), 0.42f, 0.52f, 0.11f, 0.05f).turned(14, 0, 0).moved(0, 0.22f, 0.02f);
        // The face is layered toward -z: dial front at -0.11, hour marks to -0.12, hands at
        // -0.125. The two strap holes step back by 0.024 over 0.1 of height, following the strap's
        // 14 degree slope.
        return new Toy(LYING,
            merge(
                strap.repeated(2), disc(coat, 0.39f, 0.2f, 0.08f), disc(s_white, 0.29f, 0.02f).moved(0, 0, -0.1f),
                box(0.03f, 0.06f, 0.02f).moved(0, 0.22f, -0.11f).repeated(12).painted(coat.Dark),
                line(s_ink, 0.022f, at(0, 0, -0.125f), at(-0.11f, 0.08f, -0.125f)),
                line(s_ink, 0.018f, at(0, 0, -0.125f), at(0.13f, 0.14f, -0.125f)),
                egg(coat.Edge, 0.028f, 0.028f, 0.012f).moved(0, -0.48f, 0.028f),
                egg(coat.Edge, 0.028f, 0.028f, 0.012f).moved(0, -0.58f, 0.052f)),
            merge(
                ring(s_gold, 0.3f, 0.065f).moved(0, 0, -0.1f),
                disc(s_gold, 0.07f, 0.12f, 0.02f).turned(0, 90, 0).moved(0.42f, 0, 0),
                block(s_gold, at(0, 0.57f, 0.1f), 0.48f, 0.08f, 0.16f, 0.03f)))
        { Size = 0.73f }.turned(0, 14, 0).turned(0, 0, -20);
    }

    public static Toy umbrella(Tone coat)
    {
        // The count must stay even, or two panels of one colour would meet where the circle
        // closes.
        const int PANELS = 8;
        var panel = surface(4, 7, at(0, -0.2f), (across, down) =>
        {
            // This is 0 at both ribs and 1 midway between them, and it shortens the panel's arc
            // there. The hem therefore rises from about 0.03 at a rib to 0.10 in the middle, and
            // the small balls at (0, 0.03, 0.55) meet the rib ends.
            var scallop = 4 * across * (1 - across);
            var (girth, height) = MathF.SinCos(down * (1.5f - 0.16f * scallop));
            var (sin, cos) = MathF.SinCos(across * MathF.Tau / PANELS);
            return at(sin * girth * 0.55f, height * 0.44f, cos * girth * 0.55f);
        });
        // The inside is the same panel, slightly smaller and with its normals reversed, so that it
        // is lit as a surface seen from below.
        var lining = panel.stretched(0.98f).changed(vertex => vertex with { Normal = -vertex.Normal }).painted(coat.Dark);
        // Half a panel's turn is taken off, so panel 0 spans -22.5 to 22.5 degrees and is centred
        // on the z axis. The gold stick ends at -0.32, where the handle begins.
        return new Toy(50,
            merge(
                merge(Enumerable.Range(0, PANELS).Select(i =>
                    merge(panel.painted(i % 2 == 0 ? coat : s_white), lining, ball(coat.Dark, at(0, 0.03f, 0.55f), 0.028f))
                        .turned(0, (i - 0.5f) * 360 / PANELS, 0))),
                line(coat.Dark,
                    0.055f, at(0, -0.32f), at(0, -0.48f), at(-0.11f, -0.58f), at(-0.22f, -0.48f), at(-0.22f, -0.43f))),
            merge(line(s_gold, 0.03f, at(0, -0.32f), at(0, 0.52f)), ball(s_gold, at(0, 0.53f), 0.05f)))
        { Size = 0.69f }.turned(0, 0, -18);
    }

    public static Toy yo_yo(Tone coat)
    {
        // The profile starts at 0.03 and not at 0, so the two halves leave a gap of 0.06 for the
        // string.
        var half = merge(
            lathe([(0, 0.03f), (0.34f, 0.03f), (0.41f, 0.08f), (0.42f, 0.14f), (0.38f, 0.2f), (0.3f, 0.23f), (0, 0.24f)], 24)
                .turned(-90, 0, 0).painted(coat),
            ring(coat.Light, 0.29f, 0.04f).moved(0, 0, -0.225f), star(s_white, 0.34f).moved(0, 0.015f, -0.24f));
        // The cream disc, 0.08 deep, bridges that gap and is narrower than the halves, which
        // leaves a groove. The string starts just inside its rim and ends 0.085 from the loop's
        // centre, which is the loop's radius; move the two together.
        return new Toy(LYING, merge(
            half, half.turned(0, 180, 0), disc(s_cream, 0.27f, 0.08f),
            line(accent(coat), 0.028f, at(0.26f, 0.05f), at(0.3f, 0.4f), at(0.46f, 0.56f), at(0.6f, 0.5f)),
            ring(accent(coat), 0.085f, 0.045f).moved(0.66f, 0.44f, 0))) { Size = 0.62f }.turned(0, 32, 0);
    }

    public static Toy heart(Tone coat)
    {
        // Gives the heart's edge for a turn from 0 to 1. Turn 0 is the notch at y = 0.19, 0.25 the
        // widest point at x = 0.5, and 0.5 the tip at y = -0.51. It repeats after a full turn, so
        // the skin closes without a seam.
        static Vector3 outline(float turn)
        {
            var angle = turn * MathF.Tau;
            float wave(int times) => MathF.Cos(times * angle);
            return at(
                13.5f * MathF.Pow(MathF.Sin(angle), 3) + 2.5f * MathF.Sin(angle),
                13 * wave(1) - 4.4f * wave(2) - 1.8f * wave(3) - 0.6f * wave(4)) / 32;
        }

        // The feather's root is near the origin, so the three turns below spread it like a fan.
        var feather = egg(s_white, 0.17f, 0.06f, 0.05f).moved(0.15f, 0, 0);
        // Going through from 0 to 1, the edge swells from a point at z = -0.22 to the full outline
        // at 0.5, then shrinks to a point at 0.22. That makes a cushion and not a flat heart.
        return new Toy(LYING, merge(
            surface(36, 12, Vector3.Zero, (around, through) =>
                outline(around) * MathF.Sin(through * MathF.PI) - at(0, 0, 0.22f * MathF.Cos(through * MathF.PI))).painted(coat),
            merge(feather.turned(0, 0, 42), feather.stretched(0.9f).turned(0, 0, 10), feather.stretched(0.72f).turned(0, 0, -22))
                .moved(0.42f, 0.12f, 0.03f).mirrored())) { Size = 0.78f }.turned(0, 10, 8);
    }

    public static Toy gem(Tone coat)
    {
        const int SIDES = 8;
        // Steps count eighths of a turn. The upper ring uses whole steps and the widest ring half
        // steps, so the triangles between them interlock; neighbours must name the same corners,
        // or gaps open.
        static Vector3 corner(float radius, float y, float step) =>
            at(radius * MathF.Sin(step * MathF.Tau / SIDES), y, radius * MathF.Cos(step * MathF.Tau / SIDES));
        // All the corners get one normal, which keeps the facet flat and its edges sharp. The
        // three points must not lie on one line, as they would then give no normal.
        static Mesh facet(Color color, Vector3 a, Vector3 b, Vector3 c)
        {
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // The origin lies inside the gem, so a normal that points away from it points outward.
            // Callers may therefore give the corners in either order.
            normal *= Math.Sign(Vector3.Dot(normal, a));
            // A sheet of two by two has four vertices; both in the second row take c, which folds
            // the square into a triangle.
            return written(builder => builder.sheet(2, 2, (x, y) => new Vertex(y == 1 ? c : x == 0 ? a : b, normal)))
                .painted(color);
        }

        return new Toy(40, merge(Enumerable.Range(0, SIDES).SelectMany(i => (Mesh[])
        [
            facet(Color.lerp(coat.Light, s_white, i % 2 * 0.3f),
                corner(0.3f, 0.24f, i), corner(0.3f, 0.24f, i + 1), at(0, 0.25f)),
            facet(coat.Light, corner(0.3f, 0.24f, i), corner(0.3f, 0.24f, i + 1), corner(0.52f, 0, i + 0.5f)),
            facet(coat, corner(0.52f, 0, i - 0.5f), corner(0.52f, 0, i + 0.5f), corner(0.3f, 0.24f, i)),
            facet(i % 2 == 0 ? coat : coat.Light, corner(0.52f, 0, i - 0.5f), corner(0.52f, 0, i + 0.5f), at(0, -0.58f)),
        ]))) { Size = 0.56f, IconPitch = 16 }.turned(0, 8, 0);
    }

    public static Toy sunglasses(Tone coat)
    {
        const string LENS = "M0,1 Q0,0 1.5,0 L9,0 Q11,0 10.6,2.5 Q10,8.6 5.4,8.6 Q0.4,8.6 0,1 Z";
        var lens = lump(Color.hex(0x231A4A), at(0.3f, 0.005f, -0.045f), 0.195f, 0.16f, 0.045f);
        // The glint is moved to each lens and not mirrored, so that both slant the same way, as
        // from one light.
        var shine = line(s_window, 0.014f, at(-0.11f, 0, -0.085f), at(-0.02f, 0.09f, -0.085f));
        return new Toy(42,
            merge(
                merge(
                    plate(coat, LENS, 0.38f, 0.11f).moved(0.3f, 0, 0), egg(lens),
                    limb(coat, 0.055f, 0.04f, at(0.52f, 0.12f, 0.02f), at(0.5f, 0.13f, 0.45f), at(0.44f, 0, 0.66f))).mirrored(),
                line(coat, 0.05f, at(-0.1f, 0.09f), at(0, 0.12f), at(0.1f, 0.09f)),
                shine.moved(-0.3f, 0, 0), shine.moved(0.3f, 0, 0)),
            ball(s_gold, at(0.51f, 0.14f, -0.055f), 0.028f).mirrored()) { Size = 0.73f, IconPitch = 18 }.turned(0, 16, 0);
    }

    /// <summary>
    /// The openings are dark blocks that stand 0.005 proud, not holes: the slot reaches y = 0.305
    /// over a top at 0.3, and the mouth x = -0.725 past an end at -0.72.
    /// </summary>
    public static Toy whistle(Tone coat) => new Toy(LYING,
        merge(
            disc(coat, 0.3f, 0.38f, 0.07f), block(coat, at(-0.34f, 0.2f), 0.76f, 0.2f, 0.36f, 0.05f),
            block(s_ink, at(-0.16f, 0.27f), 0.14f, 0.07f, 0.26f, 0.015f),
            block(s_ink, at(-0.7f, 0.2f), 0.05f, 0.07f, 0.24f, 0.02f),
            disc(coat.Light, 0.2f, 0.4f, 0.015f), star(s_white, 0.24f).moved(0, 0.01f, -0.2f),
            ball(coat, at(0.31f, 0.08f), 0.075f)),
        ring(s_silver, 0.13f, 0.05f).moved(0.46f, 0.12f, 0)) { Size = 0.69f, IconPitch = 24 }.turned(0, -22, 0).turned(0, 0, -8);

    public static Toy crown(Tone coat)
    {
        const int POINTS = 6;
        // Turns copies about the upright axis, unlike repeated, which turns about z. The part must
        // already stand at the front, off the axis.
        static Mesh all_round(Mesh part) => merge(Enumerable.Range(0, POINTS).Select(i => part.turned(0, i * 360f / POINTS, 0)));
        var point = merge(limb(s_gold, 0.15f, 0.03f, at(0, 0), at(0, 0.36f))
            .stretched(1.15f, 1, 0.3f), ball(s_gold, at(0, 0.4f), 0.055f));
        // Each point leans outward by 16 degrees about its foot before it moves to the rim, and
        // its foot is hidden in the gold band. Jewels and points share the same six angles, so one
        // jewel sits below each point.
        return new Toy(30,
            merge(
                egg(lump(coat, at(0, 0.36f), 0.39f, 0.36f, 0.39f)),
                torus(0.38f, 0.15f, 20).moved(0, 0.06f, 0).painted(s_white),
                all_round(egg(accent(coat), 0.06f, 0.075f, 0.04f).moved(0, 0.24f, -0.435f))),
            merge(
                lathe([(0.39f, 0.08f), (0.42f, 0.26f), (0.36f, 0.26f)], 18).painted(s_gold),
                all_round(point.turned(-16, 0, 0).moved(0, 0.24f, -0.38f)), ball(s_gold, at(0, 0.77f), 0.08f)))
        { Size = 0.58f, IconPitch = 14 };
    }

    public static Toy horseshoe(Tone coat)
    {
        const string SHOE = "M-9,0 H-4.4 V2 C-7.4,8 -6.4,15.6 0,15.6 C6.4,15.6 7.4,8 4.4,2 V0 H9 V1 H7 "
            + "C12,9 9.6,19.4 0,19.4 C-9.6,19.4 -12,9 -7,1 H-9 Z";
        // One lobe widens away from the origin and its mirror image makes a heart-shaped leaf;
        // four of these about the origin make the clover.
        var leaf = limb(s_leaf, 0.015f, 0.048f, at(0, 0.01f), at(0.033f, 0.15f)).mirrored().stretched(1, 1, 0.6f);
        // Three nails are listed for one arm and mirrored to the other. Their z is replaced by
        // -0.09 to bring them to the front.
        return new Toy(LYING,
            merge(plate(coat, SHOE, 1, 0.15f), leaf.repeated(4).turned(0, 0, 30).moved(0, -0.38f, -0.1f)),
            merge(((Vector3[])[at(0.37f, 0.24f), at(0.4f, 0.02f), at(0.335f, -0.21f)])
                .Select(nail => egg(s_gold, 0.048f, 0.048f, 0.035f).moved(nail with { Z = -0.09f }))).mirrored())
        { Size = 0.62f }.turned(0, 16, -10);
    }
}
