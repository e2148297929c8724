namespace CoinShover.Engine;

/// <summary>
/// Rays that fan out from the middle of a picture to the circle within it, over a round glow about the middle, all of one
/// colour: a sprite that shows one is drawn as its triangles, tinted, and not as a picture, most of which would be clear.
/// Each ray takes the first third of its share of the turn, clockwise from straight up. Each opacity runs evenly through
/// its stops from the middle outwards, as an SVG radial gradient's do: the rays' to the circle, the glow's to its rim.
/// </summary>
/// <param name="GlowRadius">The glow's rim, in parts of the circle's radius.</param>
public sealed record Burst(int Rays, float[] RayOpacity, float GlowRadius, float[] GlowOpacity);
