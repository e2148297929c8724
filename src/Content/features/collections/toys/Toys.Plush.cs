/*
 * Builds seated stuffed animals from simple coloured shapes, each returned as a Toy with one
 * shared recline. A builder starts from seated_body, adds a head and then lays the animal's own
 * features over them; the two bears share that start through teddy. The head is a Ball and not a
 * mesh, so the same value can be drawn by egg and used by patch, eyes and on to find its surface.
 * Faces look toward -z with y up. Ears, muzzles and bows stand at fixed heights instead, so a
 * change to the head or trunk means moving them too.
 */
using static CoinShover.Content.Meshes;

namespace CoinShover.Content;

// The cuddly toys, which sit with their legs stretched out.
static partial class Toys
{
    const float PLUSH_RECLINE = 58;

    public static Toy bear(Tone coat) =>
        new(PLUSH_RECLINE, merge(teddy(coat), bow(accent(coat), 0.15f).moved(0, 0.5f, -0.22f)));

    public static Toy fancy_bear(Tone coat)
    {
        // The lift of 0.29, the head's own height radius, comes before the tilt, so the tilt
        // swings the hat over the skull about a point near the head's centre. Hat and band both go
        // through here, which keeps them lined up.
        static Mesh worn(Mesh hat) => hat.moved(0, 0.29f, 0).turned(-6, 0, -14).moved(0, 0.76f, -0.05f);
        // The gold ring uses the same 0.42 and 0.14 as teddy's eyes, so it frames one of them; its
        // shift of -0.02 before on lifts it off the fur.
        return new(PLUSH_RECLINE,
            merge(
                teddy(coat),
                bow(s_ink, 0.15f).moved(0, 0.5f, -0.22f),
                worn(lathe([(0, -0.02f), (0.24f, -0.02f), (0.26f, 0.02f), (0.15f, 0.02f), (0.18f, 0.3f), (0, 0.31f)], 16))
                    .painted(s_rubber),
                line(s_rubber, 0.022f, at(-0.43f, 0.02f, -0.2f), at(-0.4f, 0.5f, -0.2f))),
            merge(
                worn(cylinder(0.166f, 0.07f, segments: 16).moved(0, 0.06f, 0)).painted(s_gold),
                ring(s_gold, 0.085f, 0.026f).moved(0, 0, -0.02f).on(head(coat), 0.42f, 0.14f),
                ball(s_gold, at(-0.4f, 0.53f, -0.2f), 0.055f))) { Size = 0.8f };
    }

    public static Toy panda(Tone coat)
    {
        // The face is white whatever the coat, which colours only the limbs, ears and eye patches,
        // and the belly in its light shade.
        var face = head(s_white);
        // Raised by 0.11 with a half-height of 0.12, the leaf has its base at the origin, so the
        // two turns below fan it from the stem.
        var leaf = egg(s_leaf, 0.04f, 0.12f, 0.02f).moved(0, 0.11f, 0);
        // The eyes are placed one by one, not mirrored, because each has a glint on its -x side
        // that a mirror would flip. The patches around them are mirrored, so that their tilts
        // oppose.
        return new(PLUSH_RECLINE, merge(
            seated_body(s_white, coat, coat.Light, s_cream),
            egg(face),
            egg(coat, 0.125f, 0.125f, 0.08f).moved(0.27f, 1, 0).mirrored(),
            patch(coat, face, 0.43f, 0.02f, 0.27f, 0.39f, tilt: 28).mirrored(),
            wide_eye(0.052f).on(face, -0.41f, 0.06f), wide_eye(0.052f).on(face, 0.41f, 0.06f),
            muzzle(s_white, s_ink, 0.85f),
            line(s_leaf, 0.03f, at(-0.33f, 0.16f, -0.24f), at(-0.47f, 0.64f, -0.2f)),
            merge(leaf.turned(0, 0, 55), leaf.turned(0, 0, 2)).moved(-0.47f, 0.63f, -0.2f)));
    }

    /// <summary>
    /// The larger muzzle reaches down to about 0.68 - 0.105 * 1.25 = 0.55, and the tongue is
    /// centred at 0.555, so about half of it hangs out below. The cream patch is not mirrored and
    /// rings one eye only.
    /// </summary>
    public static Toy puppy(Tone coat) => new(PLUSH_RECLINE,
        merge(
            seated_body(coat, coat, s_cream, s_cream),
            egg(head(coat)),
            limb(coat.Dark, 0.08f, 0.135f, at(0.23f, 0.99f), at(0.39f, 0.92f), at(0.45f, 0.66f)).stretched(1, 1, 0.7f)
                .moved(0, 0, -0.07f).mirrored(),
            patch(s_cream, head(coat), 0.42f, 0.18f, 0.3f, 0.36f),
            eyes(head(coat), 0.42f, 0.16f, 0.052f),
            muzzle(s_cream, s_ink, 1.25f),
            egg(Color.hex(0xFF6F8E), 0.05f, 0.075f, 0.025f).moved(0, 0.555f, -0.36f),
            torus(0.19f, 0.075f, 14).moved(0, 0.5f, -0.02f).painted(accent(coat)),
            limb(coat.Dark, 0.06f, 0.035f, at(0.2f, 0.15f, 0.12f), at(0.42f, 0.24f, 0.12f), at(0.5f, 0.42f, 0.12f))),
        disc(s_gold, 0.055f, 0.03f, 0.01f).moved(0, 0.42f, -0.26f));

    public static Toy fox(Tone coat)
    {
        var face = head(coat);
        // The ear grows from the origin, so the later turn of -22 leans it outward about its base.
        // The inner ear is shifted toward -z to show on the front.
        var ear = merge(
            limb(coat, 0.15f, 0.035f, at(0, 0), at(0, 0.28f)).stretched(1, 1, 0.6f),
            limb(coat.Edge, 0.07f, 0.012f, at(0, 0.05f), at(0, 0.24f)).stretched(1, 1, 0.5f).moved(0, 0, -0.04f));
        // A tapering snout takes the place of muzzle. The white tail tip starts at radius 0.165
        // inside the tail's end of 0.19, which hides the join.
        return new(PLUSH_RECLINE, merge(
            seated_body(coat, coat.Dark, s_white, coat.Edge),
            egg(face),
            ear.turned(0, 0, -22).moved(0.19f, 0.93f, -0.04f).mirrored(),
            limb(s_white, 0.15f, 0.05f, at(0.12f, 0.66f, -0.14f), at(0.34f, 0.68f, -0.09f)).mirrored(),
            limb(s_white, 0.115f, 0.045f, at(0, 0.68f, -0.24f), at(0, 0.67f, -0.42f)),
            ball(s_ink, at(0, 0.69f, -0.46f), 0.042f),
            eyes(face, 0.42f, 0.2f),
            limb(coat, 0.07f, 0.19f, at(0.15f, 0.1f, 0.14f), at(0.42f, 0.17f, 0.14f), at(0.56f, 0.42f, 0.14f)),
            limb(s_white, 0.165f, 0.02f, at(0.575f, 0.5f, 0.14f), at(0.62f, 0.82f, 0.14f)))) { Size = 0.76f };
    }

    public static Toy rabbit(Tone coat)
    {
        var face = head(coat);
        var ear = lump(coat, at(0, 0.26f), 0.105f, 0.3f, 0.07f);
        // The ear spans y from -0.04 to 0.56, so it turns near its root. Its two copies get
        // different turns and are therefore not mirrored.
        var whole_ear = merge(egg(ear), egg(s_cream, 0.058f, 0.21f, 0.035f).moved(0, 0.27f, -0.05f));
        return new(PLUSH_RECLINE, merge(
            seated_body(coat, coat, s_cream, s_cream),
            egg(face),
            whole_ear.turned(0, 0, 10).moved(-0.13f, 0.95f, 0), whole_ear.turned(0, 0, -26).moved(0.12f, 0.93f, 0),
            eyes(face, 0.44f, 0.12f, 0.052f), cheeks(face),
            egg(s_white, 0.075f, 0.06f, 0.055f).moved(0.058f, 0.68f, -0.3f).mirrored(),
            egg(Color.hex(0xF0507E), 0.04f, 0.03f, 0.03f).moved(0, 0.735f, -0.34f),
            block(s_white, at(0, 0.605f, -0.3f), 0.075f, 0.08f, 0.025f, 0.01f),
            limb(s_orange, 0.02f, 0.075f, at(0.14f, 0.17f, -0.33f), at(0.36f, 0.44f, -0.25f)),
            egg(s_leaf, 0.12f, 0.035f, 0.035f).repeated(3).moved(0.43f, 0.53f, -0.24f))) { Size = 0.84f };
    }

    public static Toy tiger(Tone coat)
    {
        var face = head(coat);
        var stripe = coat.Edge;
        // Five tail pieces run between joints 0 and 5, each starting where the last one ended.
        // Even pieces are striped, so the tail both begins and ends dark.
        return new(PLUSH_RECLINE, merge(
            seated_body(coat, coat, s_cream, s_cream),
            egg(face),
            round_ears(stripe, s_cream, 0.1f),
            patch(stripe, face, 0, 0.72f, 0.08f, 0.4f), patch(stripe, face, 0.3f, 0.76f, 0.065f, 0.3f, tilt: -22).mirrored(),
            merge(patch(stripe, face, 0.86f, 0.2f, 0.38f, 0.08f, tilt: 14), patch(stripe, face, 0.86f, -0.1f, 0.38f, 0.08f))
                .mirrored(),
            eyes(face, 0.38f, 0.14f, 0.052f),
            egg(s_cream, 0.095f, 0.08f, 0.07f).moved(0.072f, 0.66f, -0.29f).mirrored(),
            egg(stripe, 0.058f, 0.04f, 0.04f).moved(0, 0.73f, -0.34f),
            merge(Enumerable.Range(0, 5).Select(i =>
                line(i % 2 == 0 ? stripe : coat, i % 2 == 0 ? 0.056f : 0.06f, tail(i), tail(i + 1))))));

        // The sine carries the tail outward and slightly back while the height grows faster at
        // each joint: joint 0 is at (0.3, 0.1), joint 4 near (0.55, 0.45) and joint 5 near (0.52,
        // 0.64).
        static Vector3 tail(int joint) =>
            at(0.3f + 0.25f * MathF.Sin(joint * 0.42f), 0.1f + 0.02f * joint * (joint + 0.4f), 0.12f);
    }

    static Ball head(Color color) => lump(color, at(0, 0.77f, -0.03f), 0.34f, 0.29f, 0.29f);

    static Mesh teddy(Tone coat) => merge(
        seated_body(coat, coat, s_cream, s_cream), egg(head(coat)), round_ears(coat, s_cream, 0.125f),
        eyes(head(coat), 0.42f, 0.14f), muzzle(s_cream, s_ink));

    /// <summary>
    /// Limbs are written for the +x side only and mirrored. The trunk tops out at 0.59 and the head
    /// starts at 0.48, so the overlap serves as a neck. Belly and soles are patches sized in the
    /// radii of the ball they lie on.
    /// </summary>
    static Mesh seated_body(Color coat, Color limbs, Color belly, Color soles)
    {
        var trunk = lump(coat, at(0, 0.29f), 0.27f, 0.3f, 0.23f);
        var foot = lump(limbs, at(0.26f, 0.1f, -0.25f), 0.125f, 0.14f, 0.11f);
        return merge(
            egg(trunk), patch(belly, trunk, 0, -0.05f, 0.72f, 0.75f),
            merge(
                limb(limbs, 0.085f, 0.095f, at(0.2f, 0.45f, -0.03f), at(0.37f, 0.34f, -0.11f)),
                line(limbs, 0.105f, at(0.14f, 0.1f, -0.05f), at(0.24f, 0.09f, -0.2f)),
                egg(foot), patch(soles, foot, 0.15f, 0, 0.7f, 0.72f)).mirrored());
    }

    /// <summary>
    /// The inner ear reaches z = -0.09 and the outer only -0.075, so the lining shows in front. It
    /// scales with the size: 0.125 gives 0.0725.
    /// </summary>
    static Mesh round_ears(Color outer, Color inner, float size) =>
        merge(egg(outer, size, size, 0.075f), egg(inner, size * 0.58f, size * 0.58f, 0.04f).moved(0, 0, -0.05f))
            .moved(0.26f, 1, -0.03f).mirrored();

    /// <summary>
    /// Scaling comes before the move, so a larger muzzle grows about its own centre and stays at
    /// the same place on the face. Half of the mouth is drawn and mirrored.
    /// </summary>
    static Mesh muzzle(Color color, Color nose, float size = 1) => merge(
        egg(color, 0.135f, 0.105f, 0.1f),
        egg(nose, 0.052f, 0.038f, 0.035f).moved(0, 0.04f, -0.088f),
        line(nose, 0.009f, at(0, 0.01f, -0.1f), at(0.022f, -0.036f, -0.094f), at(0.062f, -0.026f, -0.087f)).mirrored())
            .stretched(size).moved(0, 0.68f, -0.27f);
}
