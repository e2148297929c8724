namespace CoinShover.Content;

/// <summary>The white pictures that particles and glows are tinted from.</summary>
public static class Specks
{
    public static Texture Glow { get; } = speck("Glow", 64, point => MathF.Pow(fade(point.Length()), 2.4f));

    /// <summary>Four long rays and four short ones round a bright core.</summary>
    public static Texture Star { get; } = speck("Star", 96, point =>
    {
        static float rays(Vector2 p) => fade(MathF.Sqrt(Math.Abs(p.X)) + MathF.Sqrt(Math.Abs(p.Y)));
        var diagonal = new Vector2(point.X + point.Y, point.X - point.Y) * 1.5f;
        return 3.2f * rays(point) + 1.5f * rays(diagonal) + 0.55f * MathF.Pow(fade(point.Length()), 3);
    });

    public static Texture Paper { get; } = speck("Paper", 32, point =>
        10 * fade(Math.Max(Math.Abs(point.X), Math.Abs(point.Y) * 1.9f)));

    public static Texture Ring { get; } = speck("Ring", 128, point =>
        fade(Math.Max((point.Length() - 0.9f) * 14, (0.9f - point.Length()) * 4)));

    public static Texture Flake { get; } = speck("Flake", 64, point =>
    {
        // Folded into one twelfth of the circle, a flake is a spoke with one barb.
        float angle = Math.Abs(MathF.IEEERemainder(MathF.Atan2(point.Y, point.X), MathF.PI / 3));
        float along = point.Length() * MathF.Cos(angle), aside = point.Length() * MathF.Sin(angle);
        float off = Math.Min(aside, Math.Max(Math.Abs(along - 0.5f - aside * 0.8f), aside - 0.2f));
        return 2.5f * fade(off * 9) * Math.Min(1, fade(point.Length()) * 10);
    });

    public static Texture Puff { get; } = speck("Puff", 64, point =>
    {
        float angle = MathF.Atan2(point.Y, point.X);
        float edge = 0.86f + 0.08f * MathF.Sin(5 * angle) + 0.05f * MathF.Sin(3 * angle + 1);
        return MathF.Pow(fade(point.LengthSquared() / (edge * edge)), 1.5f);
    });

    static float fade(float distance) => Math.Max(1 - distance, 0);

    /// <param name="opacity">Given a point between (-1, -1) and (1, 1).</param>
    static Texture speck(string name, int size, Func<Vector2, float> opacity) =>
        Texture.shaded(name, size, size, uv => Color.White.with_alpha(opacity(uv * 2 - Vector2.One)));
}
