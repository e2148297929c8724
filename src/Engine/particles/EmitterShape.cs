namespace CoinShover.Engine;

/// <summary>Where particles are born and which way they set off, in the local space of their system.</summary>
[Shared]
public sealed class EmitterShape
{
    readonly Func<Random, (Vector3 Position, Vector3 Direction)> m_draw;

    EmitterShape(Func<Random, (Vector3 Position, Vector3 Direction)> draw) => m_draw = draw;

    /// <summary>From the origin, in all directions.</summary>
    public static EmitterShape Point { get; } = sphere(0);

    /// <summary>From inside a ball, outwards.</summary>
    public static EmitterShape sphere(float radius) => new(random =>
    {
        var direction = around_up(random, 180);
        return (direction * radius * MathF.Cbrt(random.NextSingle()), direction);
    });

    /// <summary>From a level disc, upwards within an angle of the y axis.</summary>
    public static EmitterShape cone(float degrees, float radius = 0) => new(random =>
    {
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return (new Vector3(cos, 0, sin) * radius * MathF.Sqrt(random.NextSingle()), around_up(random, degrees));
    });

    /// <summary>From inside a box, upwards within an angle of the y axis.</summary>
    public static EmitterShape box(Vector3 size, float degrees = 0) => new(random =>
    {
        var share = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle());
        return ((share - new Vector3(0.5f)) * size, around_up(random, degrees));
    });

    internal (Vector3 Position, Vector3 Direction) draw(Random random) => m_draw(random);

    static Vector3 around_up(Random random, float degrees)
    {
        float y = float.Lerp(1, MathF.Cos(float.DegreesToRadians(degrees)), random.NextSingle());
        float spread = MathF.Sqrt(Math.Max(0, 1 - y * y));
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return new(cos * spread, y, sin * spread);
    }
}
