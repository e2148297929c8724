/*
 * Builds vehicles from rounded blocks, discs and tubes, with the front toward -z and the ground at
 * y = 0. Each method merges its body with wheels, which places pairs of them by axle, and turns
 * the finished Toy aside last, so positions inside a method are those of the vehicle facing
 * forward. Car and train keep their silver or gold trim in a second mesh.
 */
using static CoinShover.Content.Meshes;

namespace CoinShover.Content;

// Things on wheels, built driving at the player and then turned aside.
static partial class Toys
{
    /// <summary>
    /// Windows are blocks a little larger than the cabin, so one block shows on two opposite sides:
    /// 0.6 deep against the cabin's 0.58, and 0.512 wide against 0.5.
    /// </summary>
    public static Toy car(Tone coat) => new Toy(14,
        merge(
            block(coat, at(0, 0.27f), 0.58f, 0.3f, 1, 0.14f),
            block(coat, at(0, 0.48f, 0.08f), 0.5f, 0.44f, 0.58f, 0.19f),
            block(s_window, at(0, 0.52f, 0.08f), 0.36f, 0.17f, 0.6f, 0.07f),
            merge(((float[])[-0.02f, 0.18f]).Select(z => block(s_window, at(0, 0.52f, z), 0.512f, 0.17f, 0.18f, 0.05f))),
            egg(s_white, 0.075f, 0.075f, 0.05f).moved(0.16f, 0.32f, -0.48f).mirrored(),
            wheels(s_white, 0.27f, 0.15f, -0.28f, 0.29f)),
        merge(((float[])[-0.5f, 0.5f]).Select(z => line(s_silver, 0.045f, at(-0.2f, 0.17f, z), at(0.2f, 0.17f, z)))))
    { Size = 0.67f, IconPitch = 18 }.turned(0, 55, 0);

    public static Toy sports_car(Tone coat)
    {
        // The stripes are merged before the body is bent, so they follow its slope. They stand
        // 0.006 above the top to stay visible.
        var body = merge(
            block(coat, at(0, 0.21f), 0.56f, 0.22f, 1.24f, 0.1f),
            block(s_white, at(0.06f, 0.215f), 0.07f, 0.222f, 1.246f, 0.035f).mirrored());
        return new Toy(14,
            merge(
                body.changed(vertex => vertex with { Position = wedge(vertex.Position) }),
                egg(lump(Color.hex(0x24366A), at(0, 0.32f, 0.06f), 0.22f, 0.17f, 0.33f)),
                egg(lump(coat, at(0, 0.36f, 0.16f), 0.19f, 0.145f, 0.26f)),
                block(coat.Dark, at(0, 0.52f, 0.57f), 0.68f, 0.05f, 0.18f, 0.025f),
                line(s_rubber, 0.025f, at(0.17f, 0.32f, 0.5f), at(0.17f, 0.5f, 0.57f)).mirrored(),
                egg(s_window, 0.065f, 0.035f, 0.07f).moved(0.18f, 0.22f, -0.55f).mirrored(),
                wheels(s_gold, 0.27f, 0.15f, -0.35f, 0.37f)))
        { Size = 0.78f, IconPitch = 22 }.turned(0, 55, 0);

        // Scales height above y = 0.1, the body's underside, which therefore stays level. The top
        // at 0.32 falls to about 0.26 at the nose, z = -0.62, and rises to 0.38 at the tail.
        static Vector3 wedge(Vector3 point) => point with { Y = 0.1f + (point.Y - 0.1f) * (1 + point.Z * 0.45f) };
    }

    /// <summary>
    /// The driving wheels need a call of their own, as a call has one radius. The chimney's profile
    /// already holds its final heights, so it is moved only along z.
    /// </summary>
    public static Toy train(Tone coat) => new Toy(18,
        merge(
            block(s_rubber, at(0, 0.2f), 0.44f, 0.12f, 1, 0.04f),
            disc(coat, 0.21f, 0.6f, 0.07f).moved(0, 0.44f, -0.19f),
            block(coat, at(0, 0.52f, 0.28f), 0.48f, 0.58f, 0.42f, 0.05f),
            block(s_window, at(0, 0.63f, 0.28f), 0.495f, 0.19f, 0.24f, 0.04f),
            block(accent(coat), at(0, 0.83f, 0.28f), 0.58f, 0.1f, 0.54f, 0.05f),
            lathe([(0.07f, 0.6f), (0.075f, 0.74f), (0.145f, 0.87f), (0.12f, 0.93f), (0, 0.93f)], 14).moved(0, 0, -0.31f)
                .painted(s_rubber),
            limb(accent(coat), 0.1f, 0.06f, at(0, 0.16f, -0.44f), at(0, 0.12f, -0.58f)).stretched(2.3f, 1, 1),
            egg(s_white, 0.085f, 0.085f, 0.05f).moved(0, 0.45f, -0.5f),
            wheels(accent(coat), 0.24f, 0.115f, -0.34f, -0.08f), wheels(accent(coat), 0.26f, 0.2f, 0.28f)),
        merge(
            ring(s_gold, 0.205f, 0.045f).moved(0, 0.44f, -0.4f), ring(s_gold, 0.205f, 0.045f).moved(0, 0.44f, -0.16f),
            ring(s_gold, 0.09f, 0.035f).moved(0, 0.45f, -0.5f), ball(s_gold, at(0, 0.68f, -0.07f), 0.075f)))
    { Size = 0.69f, IconPitch = 14 }.turned(0, 58, 0);

    /// <summary>A pair that stands on the ground for each axle.</summary>
    static Mesh wheels(Color hub, float x, float radius, params float[] axles)
    {
        // Tyre and cap are drawn for a radius of 1 about the y axis, so width grows with the
        // radius: 0.15 gives a tyre 0.12 wide.
        var tyre = lathe([(0, -0.4f), (0.8f, -0.4f), (1, -0.2f), (1, 0.2f), (0.8f, 0.4f), (0, 0.4f)], 14).painted(s_rubber);
        var cap = lathe([(0.56f, 0.38f), (0.45f, 0.5f), (0, 0.56f)], 12).painted(hub);
        // The turn sends the lathe's +y, where the cap is, to +x, so hubs face outward, and
        // mirroring keeps that on the other side.
        var wheel = merge(tyre, cap).stretched(radius).turned(0, 0, -90);
        // Raising the centre by the radius rests wheels of any size on y = 0.
        return merge(axles.Select(z => wheel.moved(x, radius, z))).mirrored();
    }
}
