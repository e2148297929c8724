/*
 * Registers the icons of prizes and rewards in the common atlas and holds the drawing helpers that
 * they share. Initialising a field runs icon, which adds a sprite and returns its name; the
 * drawing itself waits in a delegate until the sprite calls it. Helpers return strings, which are
 * joined in order, so a later element covers an earlier one. The coin and chip versions of a
 * picture come from one helper that takes a Piece, so a change to giant, walls or shower alters
 * both.
 */
using System.Runtime.CompilerServices;
using static CoinShover.Content.Palette;
using static CoinShover.Content.Pen;

namespace CoinShover.Content;

/// <summary>
/// The names of the icons. To add one, declare a field in a file of this class with <see cref="icon"/> and draw on
/// 128 by 128 units with <see cref="Pen"/>; the field <c>Coin</c> makes the sprite "IconCoin". These are the things to win.
/// </summary>
static partial class Icons
{
    /// <summary>
    /// Radius 54 is the size at which coin is drawn unscaled. Its edge width is 216 / radius, here
    /// 4, which cancels the scaling and stays 4 units on the icon; below radius 24 the cap of 9
    /// applies, so a coin of radius 16 gets 9 * 16 / 54, about 2.7.
    /// </summary>
    public static readonly string Coin = icon(() => [coin(64, 62, 54), glint(98, 26, 16)]);

    /// <summary>
    /// The front coin follows the stacks so that it overlaps both.
    /// </summary>
    public static readonly string Coins = icon(() =>
        [stack(40, 100, 5), stack(88, 92, 6), coin(68, 88, 30), glint(108, 22, 14)]);

    public static readonly string GiantCoin = icon(() => giant(coin));

    /// <summary>
    /// The same note twice: the second is turned less, set 8 units lower and laid over the first.
    /// </summary>
    public static readonly string ShoverDollar = icon(() =>
        [transformed("rotate(-26 64 66)", bill()), transformed("translate(0 8) rotate(-8 64 66)", bill()), glint(110, 34, 13)]);

    public static readonly string Xp = icon(() =>
    [
        solid(star(64, 67, 5, 11, 66, 35), Blue),
        tube("M43 56L59 80M59 56L43 80M71 80V56h7a7.5 7.5 0 0 1 0 15h-7", Ice with { Main = Color.White }, 6.5f, 3),
    ]);

    public static readonly string Star = icon(() =>
        [solid(star(64, 67, 5, 10, 65, 32), Gold), fill(star(64, 67, 5, 5, 36, 18), Gold.Light, 0.6f)]);

    /// <summary>
    /// The knot comes last, over the point (64, 40) where the two loops and the ribbon meet.
    /// </summary>
    public static readonly string Gift = icon(() =>
    [
        solid(box(22, 58, 84, 58, 8), Red), solid(box(13, 42, 102, 26, 7), Red),
        solid("M64 40C50 4 18 12 30 32C35 41 52 41 64 40z", Gold, 3.5f),
        solid("M64 40C78 4 110 12 98 32C93 41 76 41 64 40z", Gold, 3.5f),
        solid(box(54, 42, 20, 74, 2), Gold, 2), solid(circle(64, 37, 9), Gold, 3),
    ]);

    /// <summary>
    /// The handles end at x = 42 and 86, inside the cup, which is drawn after them and hides the
    /// ends.
    /// </summary>
    public static readonly string Trophy = icon(() =>
    [
        tube("M36 28H15C13 54 28 62 42 62M92 28H113C115 54 100 62 86 62", Gold, 8),
        solid(box(56, 70, 16, 30, 3), Gold), solid(box(35, 97, 58, 19, 6), Wood),
        solid("M32 14H96V44C96 68 80 80 64 80C48 80 32 68 32 44z", Gold), fill(star(64, 45, 5, 3, 21, 10), Color.White),
    ]);

    /// <summary>
    /// The jewels sit on the three upper points of the outline. The blue star has two rays of radii
    /// 13 and 10, four corners in all, which makes a diamond.
    /// </summary>
    public static readonly string Crown = icon(() =>
    [
        solid(polygon(4, (14, 38), (42, 62), (64, 22), (86, 62), (114, 38), (102, 96), (26, 96)), Gold),
        solid(box(23, 92, 82, 18, 7), Gold),
        solid(circle(15, 36, 8), Red, 3),
        solid(circle(64, 20, 9), Red, 3),
        solid(circle(113, 36, 8), Red, 3),
        solid(star(64, 72, 2, 2, 13, 10), Blue, 2.5f),
    ]);

    /// <summary>
    /// The lid reaches down to 64 and the body starts at 60, so they overlap without a gap; the
    /// gold bands then run over both.
    /// </summary>
    public static readonly string Chest = icon(() =>
    [
        solid(box(14, 60, 100, 52, 7), Wood), solid("M12 64V46C12 28 24 20 38 20H90C104 20 116 28 116 46V64z", Wood),
        solid(box(26, 19, 13, 93, 3), Gold, 2.5f),
        solid(box(89, 19, 13, 93, 3), Gold, 2.5f),
        solid(box(52, 52, 24, 30, 7), Gold, 3),
        keyhole(64, 63, 0.55f),
    ]);

    public static readonly string Walls = icon(() => walls(coin));

    public static readonly string Shower = icon(() => shower(coin));

    /// <summary>The casino machine's own: its chips in place of the coins.</summary>
    public static readonly string GiantChip = icon(() => giant(chip));

    public static readonly string ChipWalls = icon(() => walls(chip));

    public static readonly string ChipShower = icon(() => shower(chip));

    /// <summary>
    /// Placed and lit exactly as Coin is, so that one can stand in for the other without a shift.
    /// </summary>
    public static readonly string Chip = icon(() => [chip(64, 62, 54), glint(98, 26, 16)]);

    /// <summary>
    /// The six arms are joined into one path before tube draws them, instead of being laid over one
    /// another. The star has a single radius, which makes the hub a hexagon.
    /// </summary>
    public static readonly string Frost = icon(() =>
        [tube(string.Concat(Enumerable.Range(0, 6).Select(snowflake_arm)), Ice, 9), solid(star(64, 62, 6, 2, 15), Ice, 3)]);

    public static readonly string Lightning = icon(() =>
        [solid(polygon(4, (56, 8), (96, 8), (76, 48), (106, 48), (42, 122), (54, 72), (24, 72)), Gold)]);

    /// <summary>
    /// The machine turns as one group; the gold motion lines stay outside it and keep their own
    /// place.
    /// </summary>
    public static readonly string Shake = icon(() =>
    [
        transformed("rotate(14 64 64)", solid(box(36, 18, 56, 88, 12), Red),
            hollow(box(44, 28, 40, 64, 6), Night.Dark, Night.Light, Night.Edge, 2), coin(64, 60, 15)),
        tube("M24 30Q10 46 14 68M104 96Q118 80 114 58", Gold, 7, 3.5f),
    ]);

    /// <summary>
    /// The tick is drawn once, at twelve o'clock, and around repeats it at each quarter turn.
    /// </summary>
    public static readonly string Clock = icon(() =>
    [
        solid(box(52, 7, 24, 16, 5), Gold),
        solid(circle(64, 69, 48), Red),
        hollow(circle(64, 69, 36), Color.White, Cream.Main, Red.Edge, 3),
        around(64, 69, 4, _ => line("M64 39v4", Wood.Main, 4)), line("M64 49V69L79 78", Cream.Edge, 7),
    ]);

    public static readonly string Puzzle = icon(() =>
        [solid("M18 36H42C30 4 80 4 68 36H94V60C126 48 126 98 94 86V112H68C78 84 32 84 42 112H18V86C46 96 46 50 18 60z", Teal)]);

    /// <summary>
    /// The arcs of radius 11 span 22 units, from 52 to 74, and curve inwards, which cuts the notch
    /// in either side.
    /// </summary>
    public static readonly string Ticket = icon(() =>
    [
        transformed("rotate(-18 64 64)",
            solid("M12 34H116V52a11 11 0 0 0 0 22V92H12V74a11 11 0 0 0 0-22z", Pink),
            line(box(32, 44, 64, 38, 5), Color.White, 3, 0.8f), fill(star(64, 64, 5, 2, 15, 7), Color.White)),
    ]);

    /// <summary>
    /// The shank starts about 24 units from the ring's centre. The ring, of radius 22 and width 15,
    /// covers 14.5 to 29.5 and so hides that end.
    /// </summary>
    public static readonly string Key = icon(() =>
        [tube("M56 58L106 108M100 102l11-11M85 87l10-10", Gold, 13), tube(circle(40, 40, 22), Gold, 15)]);

    public static readonly string Gem = icon(() =>
    [
        solid(polygon(4, (34, 20), (94, 20), (118, 50), (64, 114), (10, 50)), Purple),
        fill("M42 50H86L64 110z", Purple.Light, 0.55f),
        line("M14 50H114M36 23L42 50L64 23L86 50L92 23", Color.White, 2.5f, 0.6f), glint(34, 34, 14),
    ]);

    public static readonly string Heart = icon(() =>
        [solid("M64 112C-22 58 26-10 64 36C102-10 150 58 64 112z", Red), line("M27 48Q28 34 40 33", Color.White, 6, 0.8f)]);

    public static readonly string Teddy = icon(() =>
    [
        solid(circle(28, 32, 18), Wood),
        solid(circle(100, 32, 18), Wood),
        fill(circle(28, 32, 9) + circle(100, 32, 9), Pink.Light),
        solid(ellipse(64, 70, 49, 44), Wood), bevel(ellipse(64, 86, 22, 18), Cream, 2),
        fill(circle(44, 62, 6) + circle(84, 62, 6) + ellipse(64, 79, 8, 6), Wood.Edge),
        line("M64 82v8m-9 2q9 6 18 0", Wood.Edge, 3),
        fill(circle(42, 60, 2) + circle(82, 60, 2), Color.White),
    ]);

    /// <summary>
    /// One wedge is an eighth of a circle of radius 43: 43 * sin 45 is 30.4, so its arc ends at (64
    /// + 30.4, 66 - 30.4). Four colours go evenly into eight wedges, so the last, cream, meets the
    /// first, red, and no two neighbours match.
    /// </summary>
    public static readonly string Wheel = icon(() =>
    [
        solid(circle(64, 66, 52), Gold), line(circle(64, 66, 43), Gold.Edge, 4),
        around(64, 66, 8, i => fill("M64 66V23A43 43 0 0 1 94.4 35.600z", new[] { Red, Cream, Blue, Cream }[i % 4])),
        solid(circle(64, 65, 9), Gold, 3), solid(polygon(3, (52, 6), (76, 6), (64, 32)), Green, 3),
    ]);

    /// <summary>
    /// Drawn upright, the nose at y = -2 lies outside the square. The turn of 42 degrees about (64,
    /// 64) brings it to about (108, 15), so a smaller angle may cut it off.
    /// </summary>
    public static readonly string Rocket = icon(() =>
    [
        transformed("rotate(42 64 64)",
            solid("M52 92H76Q78 112 64 128Q50 112 52 92z", Gold, 3),
            solid(polygon(5, (64, 44), (100, 84), (98, 104), (64, 84), (30, 104), (28, 84)), Red),
            solid("M64-2C92 22 88 66 80 92H48C40 66 36 22 64-2z", Cream), solid(circle(64, 44, 11), Blue, 3)),
    ]);

    /// <summary>
    /// Adds an icon to the common atlas, by default under "Icon" and the name of the field that it initialises.
    /// </summary>
    public static string icon(Func<string[]> elements, [CallerMemberName] string name = "") =>
        Art.plain(128, 128, elements, "Icon" + name);

    /// <summary>A gold coin seen from the front, for use in other drawings.</summary>
    public static string coin(float x, float y, float radius) => transformed($"translate({x} {y}) scale({radius / 54})",
        solid(circle(0, 0, 54), Gold, Math.Min(216 / radius, 9)),
        hollow(circle(0, 0, 40), Color.hex(0xF59E14), Gold.Main, Gold.Edge, 3), rim(circle(0, 0, 42), -2.5f, Gold.Light, 1),
        moved(0, 3.5f, fill(star(0, 2, 5, 5, 34, 17), Gold.Edge, 0.45f)),
        shade(star(0, 2, 5, 5, 34, 17), Color.White, Gold.Light, Gold.Main));

    /// <summary>A casino chip seen from the front: red, with white inlays round its edge and a spade in the middle.</summary>
    public static string chip(float x, float y, float radius) => transformed($"translate({x} {y}) scale({radius / 54})",
        solid(circle(0, 0, 54), Red, Math.Min(216 / radius, 9)),
        string.Concat(Enumerable.Range(0, 6).Select(i => transformed($"rotate({i * 60})", fill(box(-8, -52, 16, 17, 3), Color.White)))),
        line(circle(0, 0, 31), Color.White, 4),
        fill("M0-20C9-9 21-2 14 8C9 14 3 12 0 7C-3 12-9 14-14 8C-21-2-9-9 0-20zM0 4L7 19H-7z", Color.White));

    /// <summary>A coin or a chip, of that radius about that centre.</summary>
    delegate string Piece(float x, float y, float radius);

    /// <summary>
    /// The star's inner radius of 47 exceeds the piece's 43, so orange shows all the way round.
    /// </summary>
    static string[] giant(Piece piece) =>
        [solid(star(64, 62, 12, 3, 61, 47), Orange, 3), piece(64, 62, 43), glint(96, 30, 18), glint(28, 94, 11)];

    /// <summary>
    /// The right wall mirrors the left about x = 64 (10 becomes 118, 42 becomes 86). Between them
    /// lie 44 units, just the width of a piece of radius 22.
    /// </summary>
    static string[] walls(Piece piece) =>
    [
        solid(polygon(5, (38, 50), (90, 50), (104, 112), (24, 112)), Night),
        solid(polygon(5, (10, 44), (32, 14), (42, 14), (42, 62), (28, 114), (10, 114)), Blue),
        solid(polygon(5, (118, 44), (96, 14), (86, 14), (86, 62), (100, 114), (118, 114)), Blue),
        line("M13 68L39 32M13 92L39 52M115 68L89 32M115 92L89 52", Blue.Light, 3, 0.8f), piece(64, 88, 22),
    ];

    /// <summary>
    /// Scaling comes before the shift, so the cloud's base at 98 lands at 98 * 0.85 - 14, about 69,
    /// and the pieces, whose tops start at 74, hang below it.
    /// </summary>
    static string[] shower(Piece piece) =>
        [transformed("translate(10 -14) scale(.85)", cloud(Ice)), piece(27, 90, 16), piece(101, 88, 16), piece(64, 100, 20)];

    /// <summary>
    /// Builds from the bottom up, so each coin covers the one beneath. Each step rises 12 units and
    /// odd coins shift 3 to the right, for an uneven pile: with bottom 100 and count 5, the top
    /// face is centred at 100 - 9 - 48 = 43. A count of zero gives an empty string.
    /// </summary>
    static string stack(float x, float bottom, int count) =>
        string.Concat(Enumerable.Range(0, count).Select(i => moved(i % 2 * 3, -12 * i,
        solid($"M{x - 28} {bottom - 8}v8a28 12 0 0 0 56 0v-8z", Gold with { Main = Gold.Dark, Light = Gold.Dark }, 3),
        line(ellipse(x, bottom - 9, 28, 12), Gold.Edge, 4), bevel(ellipse(x, bottom - 9, 28, 12), Gold, 2),
        line(ellipse(x, bottom - 9, 18, 6.5f), Gold.Dark, 2.5f))));

    static string bill() =>
        solid(box(12, 34, 104, 58, 8), Green) + line(box(21, 43, 86, 40, 5), Green.Light, 3)
            + fill(circle(64, 63, 23), Green.Dark)
        + line("M73 54C68 47 54 49 55 57C56 64 73 61 73 69C73 77 59 78 54 71M64 45V81", Color.White, 5.5f)
        + fill(circle(31, 63, 4) + circle(97, 63, 4), Green.Light);

    static string cloud(Tone tone) => solid("M34 98C4 98 2 60 30 56C28 22 76 14 86 48C126 40 134 98 96 98z", tone);

    /// <summary>
    /// The given point is the centre of the round hole, not of the whole: the slot runs 19 units
    /// below it at scale 1, so place it above the middle of a lock.
    /// </summary>
    static string keyhole(float x, float y, float scale) =>
        transformed($"translate({x} {y}) scale({scale})", fill(circle(0, 0, 9), Gold.Edge), line("M0 4V19", Gold.Edge, 8));

    /// <summary>
    /// Gives one arm as a path without a colour: a spoke 51 units long and a pair of barbs that
    /// meet on it 31 units out. Index counts turns of 60 degrees.
    /// </summary>
    static string snowflake_arm(int index)
    {
        // Takes a point of the upright arm, relative to the flake's centre, and gives it as path
        // coordinates.
        string at(float x, float y)
        {
            // The turn has to come before the shift, since the matrix turns about the origin. For
            // index 1, the tip (0, -51) becomes (44.2, -25.5) and then (108.2, 36.5).
            Vector2 point = Vector2.Transform(new(x, y), Matrix3x2.CreateRotation(index * MathF.Tau / 6)) + new Vector2(64, 62);
            return $"{point.X:F1} {point.Y:F1}";
        }
        return $"M{at(0, 0)}L{at(0, -51)}M{at(-13, -44)}L{at(0, -31)}L{at(13, -44)}";
    }
}
