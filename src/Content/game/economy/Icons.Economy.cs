/*
 * Draws the icon of scattered silver coins as layered vector shapes: three coins of different
 * radii, each a shaded disc under a ring and a star, with two glints.
 */
using static CoinShover.Content.Palette;
using static CoinShover.Content.Pen;

namespace CoinShover.Content;

static partial class Icons
{
    public static readonly string SilverCoins = icon(() =>
    [
        silver_coin(40, 44, 30), silver_coin(92, 52, 27), silver_coin(60, 82, 37), glint(108, 20, 15), glint(18, 92, 11),
    ]);

    /// <summary>
    /// Ring and star scale with the radius: at 30, the ring's radius is 22.2.
    /// </summary>
    static string silver_coin(float x, float y, float radius) =>
        solid(circle(x, y, radius), Gray with { Light = Color.White, Main = Color.hex(0xD5DDEC), Dark = Color.hex(0x8F9BB8) })
        + line(circle(x, y, radius * 0.74f), Color.hex(0x8F9BB8), radius * 0.08f)
        + fill(star(x, y + 1, 5, 2, radius * 0.58f, radius * 0.28f), Color.hex(0x7482A6));
}
