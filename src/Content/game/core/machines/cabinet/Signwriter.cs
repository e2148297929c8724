namespace CoinShover.Content;

/// <summary>The motifs of which the cabinets' pictures are made, as SVG.</summary>
static class Signwriter
{
    /// <summary>Outlines about 20 units across, around the origin.</summary>
    public const string STAR = "M0-10 2.9-4 9.5-3.1 4.8 1.5 5.9 8.1 0 5-5.9 8.1-4.8 1.5-9.5-3.1-2.9-4Z",
        DIAMOND = "M0-10Q3-4 7.5 0 3 4 0 10-3 4-7.5 0-3-4 0-10Z",
        HEART = "M0 9C-14-1-9-9-4.6-9Q-1-9 0-5 1-9 4.6-9C9-9 14-1 0 9Z",
        SPADE = "M0-10C-14 0-8 8-1 4L-3 10H3L1 4C8 8 14 0 0-10Z",
        CLUB = "M-3-1A5 5 0 1 1 3-1 4.6 4.6 0 1 1 1 4L3 10H-3L-1 4A4.6 4.6 0 1 1-3-1Z",
        CHEVRON = "M-10-6 0 0 10-6V0L0 6-10 0Z";

    public static string repeat(int count, Func<int, string> item) => string.Concat(Enumerable.Range(0, count).Select(item));

    public static string fill(string paint) => $"<rect x='-5' y='-5' width='500' height='500' fill='{paint}'/>";

    public static string mark(string outline, float x, float y, float size, string paint, float opacity = 1, float degrees = 0) =>
        $"<path d='{outline}' transform='translate({x} {y}) rotate({degrees}) scale({size / 20})' "
        + $"fill='{paint}' opacity='{opacity}'/>";

    public static string line(string path, string paint, float width, float opacity = 1) =>
        $"<path d='{path}' fill='none' stroke='{paint}' stroke-width='{width}' stroke-linecap='round' opacity='{opacity}'/>";

    public static string disc(float x, float y, float radius, string paint, string rim = "none", float rim_width = 0) =>
        $"<circle cx='{x}' cy='{y}' r='{radius}' fill='{paint}' stroke='{rim}' stroke-width='{rim_width}'/>";

    /// <summary>Wedges that fan out from a point, with gaps as wide as they are.</summary>
    public static string rays(float x, float y, int count, string paint, float opacity = 1) => repeat(count, i =>
        $"<path d='M0 0L{-600 * MathF.Tan(MathF.PI / count / 2)} -600H{600 * MathF.Tan(MathF.PI / count / 2)}Z' "
        + $"transform='translate({x} {y}) rotate({i * 360f / count})' fill='{paint}' opacity='{opacity}'/>");

    /// <summary>A wash of one colour over the whole picture, from one opacity at a point to another at a distance.</summary>
    public static string glow(string id, float x, float y, float radius, string color, float inner, float outer) =>
        $"<radialGradient id='{id}' gradientUnits='userSpaceOnUse' cx='{x}' cy='{y}' r='{radius}'>{stops(color, inner, outer)}"
        + $"</radialGradient>{fill($"url(#{id})")}";

    /// <summary>A wash of one colour over the whole picture, from one opacity at a point to another at a second.</summary>
    public static string wash(string id, (float X, float Y) from, (float X, float Y) to, string color, float start, float end) =>
        $"<linearGradient id='{id}' gradientUnits='userSpaceOnUse' x1='{from.X}' y1='{from.Y}' x2='{to.X}' y2='{to.Y}'>"
        + $"{stops(color, start, end)}</linearGradient>{fill($"url(#{id})")}";

    /// <summary>The bottom of any cabinet: dark under the gutters, and lit where the winnings fall.</summary>
    public static string chute(string dark, string lit, string bright) =>
        fill(lit) + rays(180, 150, 22, bright, 0.28f) + glow("chute-lamp", 180, 205, 120, bright, 0.95f, 0)
        + repeat(10, i => mark(CHEVRON, 180 + (i % 5 - 2) * 52, 208 + i / 5 * 19, 30, "#FFFBE6", i < 5 ? 0.95f : 0.6f))
        + wash("chute-front", (0, 235), (0, 300), dark, 0, 0.9f) + glow("chute-sides", 180, 215, 215, dark, 0, 0.55f)
        + wash("chute-gutters", (0, 160), (0, 196), dark, 1, 0);

    static string stops(string color, float start, float end) =>
        $"<stop offset='0' stop-color='{color}' stop-opacity='{start}'/>"
        + $"<stop offset='1' stop-color='{color}' stop-opacity='{end}'/>";
}
