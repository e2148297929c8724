/*
 * Draws a puzzle board's picture as one string of vector shapes, made by joining the strings that
 * the pen's calls return. The joining order is the painting order, so a scene begins with its
 * ground, such as day, felt or stage, and its figures follow and cover it. A caller asks of for a
 * board's painter and, on null, can use fairground instead. Ride boards go through rides, which
 * hands each ride its place and size. A picture depends only on its size and tone; the one field
 * is the table of scenes. Y grows downwards, so heights are subtracted from a base.
 */
using static CoinShover.Content.Palette;
using static CoinShover.Content.Pen;

namespace CoinShover.Content;

/// <summary>
/// What each board's picture shows, painted with the kit's pen on w by h units from the top left: a fairground scene for
/// the coin machine's boards, the casino's tables, a night in the jackpot machine's town, and on a ride board its rides
/// side by side, one a piece.
/// </summary>
static class PuzzleScenes
{
    /// <summary>
    /// The tone is the board's own, and a scene may ignore it: the casino tables, stages and night
    /// scenes name their colours themselves, while most daylight scenes and the ride boards tint
    /// their sky with it.
    /// </summary>
    delegate string Scene(float w, float h, Tone tone);

    /// <summary>
    /// Keys match exactly, capitals included, so "HotelRoom" is found and "hotelroom" is not.
    /// Places across are mostly shares of w, while sizes are shares of h, so a wider picture
    /// spreads its figures apart instead of stretching them. The order of the rides in a rides call
    /// is their order from left to right.
    /// </summary>
    static readonly Dictionary<string, Scene> s_scenes = new()
    {
        ["coinshover"] = (w, h, tone) => day(w, h, tone) + tent(w * 0.5f, h * 0.86f, h * 0.95f, h * 0.72f, Red)
            + tent(w * 0.16f, h * 0.88f, h * 0.5f, h * 0.4f, Blue) + tent(w * 0.84f, h * 0.88f, h * 0.5f, h * 0.4f, Green)
            + balloon(w * 0.3f, h * 0.3f, h * 0.09f, Pink) + balloon(w * 0.7f, h * 0.26f, h * 0.08f, Gold) + bunting(w, h, h * 0.07f),
        ["druvel"] = (w, h, tone) => day(w, h, tone) + wheel(w * 0.5f, h * 0.46f, h * 0.4f, Teal)
            + tent(w * 0.15f, h * 0.9f, h * 0.5f, h * 0.42f, Orange) + tent(w * 0.85f, h * 0.9f, h * 0.5f, h * 0.42f, Purple),
        ["tarnwick"] = (w, h, tone) => day(w, h, tone) + carousel(w * 0.5f, h * 0.9f, h * 0.9f, h * 0.8f, Green)
            + balloon(w * 0.14f, h * 0.3f, h * 0.1f, Red) + balloon(w * 0.86f, h * 0.34f, h * 0.1f, Blue)
            + tent(w * 0.12f, h * 0.92f, h * 0.4f, h * 0.3f, Gold) + tent(w * 0.88f, h * 0.92f, h * 0.4f, h * 0.3f, Pink),
        ["fennick"] = (w, h, tone) => stage(w, h, Red) + big_star(w * 0.5f, h * 0.5f, h * 0.3f),
        ["quillon"] = (w, h, tone) => day(w, h, tone)
            + string.Concat(new[] { (0.12f, 0.4f, Red), (0.26f, 0.26f, Gold), (0.4f, 0.42f, Blue), (0.54f, 0.22f, Green),
                (0.68f, 0.4f, Purple), (0.82f, 0.28f, Orange), (0.92f, 0.5f, Teal) }
                .Select(b => balloon(w * b.Item1, h * b.Item2, h * 0.11f, b.Item3))),
        ["glenvar"] = (w, h, tone) => night(w, h, Blue) + wheel(w * 0.3f, h * 0.48f, h * 0.4f, Gold)
            + carousel(w * 0.72f, h * 0.92f, h * 0.7f, h * 0.62f, Red),
        ["gr2"] = (w, h, tone) => day(w, h, Teal) + pyramid(w * 0.5f, h * 0.9f, h * 0.9f, h * 0.6f)
            + palm(w * 0.14f, h, h * 0.75f) + palm(w * 0.86f, h, h * 0.8f) + palm(w * 0.3f, h, h * 0.5f),
        ["marrowby"] = (w, h, tone) => stage(w, h, Purple) + notes(w, h),
        ["blackjack"] = (w, h, tone) => felt(w, h, Green) + cards(w * 0.5f, h * 0.62f, h * 0.42f, ["A", "K"]) + chips(w, h),
        ["slots"] = (w, h, tone) => felt(w, h, Red) + slot_machine(w * 0.5f, h * 0.5f, h * 0.8f) + chips(w, h),
        ["craps"] = (w, h, tone) => felt(w, h, Blue) + die(w * 0.38f, h * 0.52f, h * 0.36f, -14, 5) + die(w * 0.62f, h * 0.5f,
            h * 0.36f, 12, 2) + chips(w, h),
        ["roulette"] = (w, h, tone) => felt(w, h, Purple) + roulette(w * 0.5f, h * 0.5f, h * 0.4f) + chips(w, h),
        ["poker"] = (w, h, tone) => felt(w, h, Gold) + cards(w * 0.5f, h * 0.6f, h * 0.4f, ["A", "A", "A"]) + chips(w, h),
        ["HotelRoom"] = (w, h, tone) => night(w, h, Red) + skyline(w, h),
        ["PoolParty"] = (w, h, tone) => pool(w, h),
        ["VegasShow"] = (w, h, tone) => stage(w, h, Purple) + big_star(w * 0.5f, h * 0.48f, h * 0.28f)
            + big_star(w * 0.2f, h * 0.35f, h * 0.12f) + big_star(w * 0.8f, h * 0.35f, h * 0.12f),
        ["WeddingChapel"] = (w, h, tone) => day(w, h, Pink) + chapel(w * 0.5f, h * 0.92f, h * 0.8f)
            + heart(w * 0.18f, h * 0.4f, h * 0.16f) + heart(w * 0.82f, h * 0.36f, h * 0.18f) + heart(w * 0.3f, h * 0.18f, h * 0.09f),
        ["carnivala"] = rides(carousel_ride, wheel_ride, swings),
        ["carnivalb"] = rides(bounce_house, bumper_car, gravitron),
        ["carnivalc"] = rides(teacup, train),
        ["casinomapa"] = rides(coaster, magic_hat, piano),
        ["JackpotMap00"] = rides(castle, pyramid_ride, temple),
    };

    /// <summary>The painter of a board's picture; null for a board without one of its own.</summary>
    public static Func<float, float, Tone, string>? of(string board) =>
        s_scenes.TryGetValue(board, out var scene) ? (w, h, tone) => scene(w, h, tone) : null;

    /// <summary>A plain fairground under the board's sky, for a board that has no scene of its own.</summary>
    public static string fairground(float w, float h, Tone tone) => day(w, h, tone) + tent(w * 0.5f, h * 0.88f, h * 0.9f, h * 0.7f, tone);

    // The grounds.

    static string day(float w, float h, Tone tone) =>
        shade(box(0, 0, w, h, 0), Color.lerp(Blue.Main, tone.Main, 0.3f), Color.lerp(Blue.Light, tone.Light, 0.4f), Color.hex(0xFFF1C9))
        + burst(w / 2, h * 0.55f, w, Color.White, 0.25f)
        + fill($"M0 {h * 0.78f}Q{w * 0.25f} {h * 0.62f} {w * 0.5f} {h * 0.76f}T{w} {h * 0.72f}V{h}H0z", Green.Light)
        + fill($"M0 {h * 0.86f}Q{w * 0.3f} {h * 0.76f} {w * 0.6f} {h * 0.86f}T{w} {h * 0.84f}V{h}H0z", Green.Main);

    /// <summary>
    /// The stars, one for every 18 units of width, are scattered by remainders instead of random
    /// numbers, so the same size gives the same sky each time. With w 360 and h 200 there are 20
    /// stars, and star 8 stands at 376 % 360 = 16 across and 1984 % 110 = 4 down. The 0.55 keeps
    /// their centres in the upper part of the picture, clear of the ground.
    /// </summary>
    static string night(float w, float h, Tone tone) =>
        shade(box(0, 0, w, h, 0), Night.Dark, tone.Dark, tone.Main)
        + string.Concat(Enumerable.Range(0, (int)(w / 18)).Select(i =>
            fill(star(i * 47 % w, i * i * 31 % (h * 0.55f), 4, 0, 4, 1.5f), Gold.Light, 0.8f)))
        + fill($"M0 {h * 0.9f}H{w}V{h}H0z", Night.Edge);

    /// <summary>
    /// The two gold borders are inset by fixed amounts, 10 and 20 units, and do not shrink with the
    /// picture, so w and h must both exceed 40 for the inner one to have any size.
    /// </summary>
    static string felt(float w, float h, Tone tone) =>
        radial(box(0, 0, w, h, 0), tone.Main, tone.Dark, tone.Edge)
        + line(box(10, 10, w - 20, h - 20, 24), Gold.Main, 5, 0.8f)
        + line(box(20, 20, w - 40, h - 40, 18), Gold.Light, 2, 0.5f);

    /// <summary>
    /// Each light beam is 28 units wide at the top and h wide at the foot. The floor, drapes and
    /// top curtain come after the beams and hide their ends. The top curtain begins outside the
    /// picture, at -10 and -20, so that its rounded corners and outline show only along its lower
    /// edge, at 0.14 of h. The nine bulbs sit in the middle of equal shares: with w 900 they stand
    /// at 50, 150 and so on to 850.
    /// </summary>
    static string stage(float w, float h, Tone curtain) =>
        shade(box(0, 0, w, h, 0), Night.Dark, Night.Main)
        + string.Concat(new[] { 0.2f, 0.5f, 0.8f }.Select(x =>
            fill($"M{w * x - 14} 0L{w * x + 14} 0L{w * x + h * 0.5f} {h}L{w * x - h * 0.5f} {h}z", Gold.Light, 0.22f)))
        + fill($"M0 {h * 0.84f}H{w}V{h}H0z", Wood.Main) + fill($"M0 {h * 0.84f}H{w}V{h * 0.88f}H0z", Wood.Light)
        + drape(0, w * 0.16f, h, curtain, 1) + drape(w, w * 0.16f, h, curtain, -1)
        + solid(box(-10, -20, w + 20, h * 0.14f + 20, 10), curtain, 3)
        + string.Concat(Enumerable.Range(0, 9).Select(i => fill(circle(w * (i + 0.5f) / 9, h * 0.07f, 4), Gold.Light)));

    /// <summary>
    /// The side is 1 for a drape that hangs inwards from the left edge and -1 for one from the
    /// right; it multiplies every sideways offset, so one path serves both. The drape is full width
    /// at the top, 0.9 of it at the foot, and drawn in between: a width of 160 comes to 116 halfway
    /// down.
    /// </summary>
    static string drape(float x, float width, float h, Tone tone, int side) =>
        solid($"M{x} 0H{x + side * width}Q{x + side * width * 0.5f} {h * 0.5f} {x + side * width * 0.9f} {h}H{x}z", tone, 3)
        + line($"M{x + side * width * 0.45f} 0Q{x + side * width * 0.3f} {h * 0.5f} {x + side * width * 0.5f} {h}", tone.Dark, 4, 0.6f);

    /// <summary>
    /// The inner radius is only a fiftieth of the outer, which turns the star's 16 points into thin
    /// rays. The ground of day passes the picture's whole width as the radius from its middle, so
    /// the rays run off both sides.
    /// </summary>
    static string burst(float x, float y, float radius, Color color, float opacity) =>
        fill(star(x, y, 16, 0, radius, radius * 0.02f), color, opacity);

    /// <summary>A string of pennants across the top, sized to the picture's height.</summary>
    static string bunting(float w, float h, float y)
    {
        // Half the width of a pennant, which is also 1.8 times this deep.
        float size = h * 0.045f;
        // One pennant for every 4.4 sizes of width, rounded down. With h 200 and w 600 the size is
        // 9 and the count 600 / 39.6, so 15; a picture narrower than 4.4 sizes gets none.
        int count = (int)(w / (size * 4.4f));
        return line($"M0 {y}Q{w / 2} {y + size * 2} {w} {y}", Wood.Dark, 2)
            + string.Concat(Enumerable.Range(0, count).Select(i =>
            {
                // A pennant is centred in its own equal share of the width: 15 pennants on 600
                // units stand at 20, 60 and so on to 580.
                float x = w * (i + 0.5f) / count, sag = y + size * 2 * (1 - MathF.Pow(2 * x / w - 1, 2)) - 2;
                Tone[] tones = [Red, Gold, Blue, Green];
                return solid($"M{x - size} {sag}H{x + size}L{x} {sag + size * 1.8f}z", tones[i % tones.Length], 1.5f);
            }));
    }

    // The fairground.

    static string tent(float x, float base_y, float width, float height, Tone tone)
    {
        // The walls take the lower 45% of the height and the roof the rest: with a base at 200 and
        // a height of 100, the eaves are at 155 and the peak at 100. The flagpole adds another 16%
        // above the peak, so a caller must leave 1.16 heights of room.
        float half = width / 2, wall = base_y - height * 0.45f, top = base_y - height;
        // Only strips 1, 3 and 5 of the six are painted, in cream; the others let the tent's own
        // colour through.
        string stripes = string.Concat(Enumerable.Range(0, 6).Where(i => i % 2 == 1).Select(i =>
        {
            // The strip's two edges at the ground. They rise straight to the eaves and then run
            // together at the peak, so the stripe narrows with the roof.
            float a = x - half + width * i / 6, b = a + width / 6;
            return fill($"M{a} {base_y}L{a} {wall}L{x} {top}L{b} {wall}L{b} {base_y}z", Cream.Main, 0.95f);
        }));
        // The roof comes after the stripes and lies over their upper parts. It juts 4 units past
        // each wall, and its lower edge arches up by 4% of the height in the middle, half of what
        // its control point says. The doorway and the flag go on last.
        return solid($"M{x - half} {base_y}V{wall}L{x} {top}L{x + half} {wall}V{base_y}z", tone, 2.5f) + stripes
            + solid($"M{x - half - 4} {wall}L{x} {top}L{x + half + 4} {wall}Q{x} {wall - height * 0.08f} {x - half - 4} {wall}z", tone, 2)
            + fill($"M{x - width * 0.1f} {base_y}V{base_y - height * 0.25f}Q{x} {base_y - height * 0.34f} {x + width * 0.1f} {base_y - height * 0.25f}V{base_y}z", Night.Dark)
            + line($"M{x} {top}V{top - height * 0.16f}", Wood.Dark, 2.5f)
            + solid($"M{x} {top - height * 0.16f}l{height * 0.14f} {height * 0.05f}l{-height * 0.14f} {height * 0.05f}z", Gold, 1.5f);
    }

    /// <summary>
    /// The x and y are the hub, not the foot: the legs end 1.15 radii below it, so a caller that
    /// wants the wheel on the ground must place the hub that far above.
    /// </summary>
    static string wheel(float x, float y, float radius, Tone tone)
    {
        // One colour for each car; the loop below indexes this by car number, so the list must not
        // become shorter than the eight cars.
        Tone[] cars = [Red, Gold, Blue, Green, Pink, Orange, Purple, Teal];
        // The legs and spokes come first, so that the rims cover the spokes' outer ends and the
        // gold hub, painted last, covers the point where they all meet.
        return tube($"M{x - radius * 0.6f} {y + radius * 1.15f}L{x} {y}L{x + radius * 0.6f} {y + radius * 1.15f}", Gray, 5, 2)
            + around(x, y, 8, i => line($"M{x} {y}V{y - radius}", Cream.Main, 3))
            + tube(circle(x, y, radius), tone, 6, 2) + tube(circle(x, y, radius * 0.55f), tone, 3, 1.5f)
            + string.Concat(Enumerable.Range(0, 8).Select(i =>
            {
                // Angles start at the top and go clockwise, which is why the sine goes across and
                // the cosine is taken away from y. Car 0 is at the top; car 2 has sine 1 and
                // cosine 0, so it sits level with the hub on the right.
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / 8);
                float cx = x + sin * radius, cy = y - cos * radius;
                // The car's top edge is at the rim point and the box hangs straight down from it.
                // The cars are placed by sine and cosine because around would tilt them with the
                // spokes.
                return solid(box(cx - radius * 0.13f, cy, radius * 0.26f, radius * 0.22f, radius * 0.07f), cars[i], 1.5f);
            }))
            + solid(circle(x, y, radius * 0.1f), Gold, 2);
    }

    static string carousel(float x, float base_y, float width, float height, Tone tone)
    {
        // The roof's edge is 68% of the height above the base and its tip at the full height; the
        // platform takes the lowest 12%.
        float half = width / 2, roof = base_y - height * 0.68f, top = base_y - height;
        string poles = string.Concat(Enumerable.Range(0, 5).Select(i =>
        {
            // Dividing by 4 puts the five poles at both ends of the middle 80% of the width: with
            // a width of 100 and x at 50 they stand at 10, 30, 50, 70 and 90. The mounts alternate
            // between 30% and 38% of the height.
            float px = x - half * 0.8f + width * 0.8f * i / 4;
            return line($"M{px} {roof}V{base_y - height * 0.1f}", Gold.Main, 3)
                + solid(ellipse(px, base_y - height * (0.3f + 0.08f * (i % 2)), width * 0.06f, height * 0.06f), i % 2 == 0 ? Cream : Pink, 1.5f);
        }));
        // Each scallop runs an eighth of the width along the roof's edge and comes back by half an
        // ellipse. The arc's radius across is a sixteenth, exactly half of that run, so the two
        // must change together.
        string scallops = string.Concat(Enumerable.Range(0, 8).Select(i =>
            solid($"M{x - half + width * i / 8} {roof}h{width / 8}a{width / 16} {width / 20} 0 0 1 {-width / 8} 0z", i % 2 == 0 ? tone : Cream, 1.5f)));
        // The roof and scallops are painted after the poles, so that they cover the poles' upper
        // ends.
        return solid(box(x - half, base_y - height * 0.12f, width, height * 0.12f, 6), Wood, 2) + poles
            + solid($"M{x - half} {roof}L{x} {top}L{x + half} {roof}z", tone, 2.5f)
            + fill($"M{x - half * 0.5f} {roof}L{x} {top}L{x} {roof}z", Cream.Main, 0.8f) + scallops
            + solid(circle(x, top, height * 0.05f), Gold, 1.5f);
    }

    /// <summary>
    /// The x and y are the middle of the body. The string hangs two radii below it, so a balloon
    /// needs one radius of room above its middle and three below.
    /// </summary>
    static string balloon(float x, float y, float radius, Tone tone) =>
        line($"M{x} {y + radius}q{-radius * 0.4f} {radius} 0 {radius * 2}", Wood.Dark, 1.5f)
        + solid(ellipse(x, y, radius * 0.85f, radius), tone, 2)
        + fill(ellipse(x - radius * 0.3f, y - radius * 0.35f, radius * 0.18f, radius * 0.28f), Color.White, 0.7f);

    /// <summary>
    /// The rays behind the star reach 2.2 radii, well beyond the star's own points.
    /// </summary>
    static string big_star(float x, float y, float radius) =>
        burst(x, y, radius * 2.2f, Gold.Light, 0.25f) + solid(star(x, y, 5, radius * 0.12f, radius, radius * 0.48f), Gold, 3)
        + glint(x + radius * 0.6f, y - radius * 0.6f, radius * 0.25f);

    static string notes(float w, float h) => string.Concat(new[] { (0.3f, 0.5f, Gold), (0.5f, 0.38f, Pink), (0.7f, 0.52f, Teal) }
        .Select(n => note(w * n.Item1, h * n.Item2, h * 0.3f, n.Item3)));

    /// <summary>
    /// One stroke draws the left stem, the sloping beam and the right stem; the heads follow and
    /// cover the stems' feet. The x is the middle of the left head, not of the pair, which extends
    /// from 0.24 of the size to its left to 0.69 to its right.
    /// </summary>
    static string note(float x, float y, float size, Tone tone) =>
        tube($"M{x + size * 0.2f} {y + size * 0.5f}V{y - size * 0.4f}l{size * 0.45f} {size * 0.15f}V{y + size * 0.4f}", tone, size * 0.08f, 2)
        + solid(ellipse(x, y + size * 0.52f, size * 0.24f, size * 0.17f), tone, 2)
        + solid(ellipse(x + size * 0.45f, y + size * 0.42f, size * 0.24f, size * 0.17f), tone, 2);

    static string pyramid(float x, float base_y, float width, float height) =>
        solid($"M{x - width / 2} {base_y}L{x} {base_y - height}L{x + width / 2} {base_y}z", Gold, 2.5f)
        + fill($"M{x} {base_y - height}L{x + width / 2} {base_y}H{x + width * 0.1f}z", Orange.Dark, 0.35f)
        + string.Concat(Enumerable.Range(1, 4).Select(i =>
            line($"M{x - width / 2 * i / 5} {base_y - height * (1 - i / 5f)}H{x + width / 2 * i / 5}", Gold.Edge, 1.5f, 0.4f)));

    /// <summary>
    /// The trunk leans, ending 0.05 of the height to the right of its foot. One leaf is drawn from
    /// that point and turned about it six times, so the trunk's end, the centre of turning and the
    /// leaf's start must stay the same. Leaves are 0.4 of the height long and need that much room
    /// around the crown.
    /// </summary>
    static string palm(float x, float base_y, float height) =>
        tube($"M{x} {base_y}Q{x + height * 0.12f} {base_y - height * 0.5f} {x + height * 0.05f} {base_y - height}", Wood, height * 0.07f, 2)
        + around(x + height * 0.05f, base_y - height, 6, i =>
            solid($"M{x + height * 0.05f} {base_y - height}q{height * 0.2f} {-height * 0.12f} {height * 0.4f} {height * 0.08f}q{-height * 0.2f} {-height * 0.02f} {-height * 0.4f} {-height * 0.08f}z",
                Green, 1.5f));

    /// <summary>
    /// The outline is the same curve as in heart_path, here in red with an edge; a change of shape
    /// has to be made in both to keep them alike.
    /// </summary>
    static string heart(float x, float y, float size) =>
        solid($"M{x} {y + size * 0.6f}C{x - size * 1.1f} {y - size * 0.1f} {x - size * 0.5f} {y - size * 0.8f} {x} {y - size * 0.25f}"
            + $"C{x + size * 0.5f} {y - size * 0.8f} {x + size * 1.1f} {y - size * 0.1f} {x} {y + size * 0.6f}z", Red, 2);

    static string chapel(float x, float base_y, float height)
    {
        // The height is that of the tower's walls. The spire goes on to 1.12 heights, so the
        // wedding scene's chapel, 0.8 of h tall on a base at 0.92, ends just 0.024 of h below the
        // picture's top.
        float width = height * 0.9f;
        // The tower is painted after the roof because its foot, at 0.7 of the height, is lower
        // than the ridge at 0.85 and has to hide it.
        return solid(box(x - width / 2, base_y - height * 0.55f, width, height * 0.55f, 4), Cream, 2.5f)
            + solid($"M{x - width / 2 - 8} {base_y - height * 0.55f}L{x} {base_y - height * 0.85f}L{x + width / 2 + 8} {base_y - height * 0.55f}z", Pink, 2.5f)
            + solid(box(x - width * 0.12f, base_y - height, width * 0.24f, height * 0.3f, 3), Cream, 2)
            + solid($"M{x - width * 0.14f} {base_y - height}L{x} {base_y - height * 1.12f}L{x + width * 0.14f} {base_y - height}z", Pink, 2)
            + solid(circle(x, base_y - height * 0.86f, height * 0.05f), Gold, 1.5f)
            + fill($"M{x - width * 0.1f} {base_y}V{base_y - height * 0.24f}a{width * 0.1f} {width * 0.1f} 0 0 1 {width * 0.2f} 0V{base_y}z", Wood.Dark)
            + heart(x - width * 0.3f, base_y - height * 0.32f, height * 0.06f) + heart(x + width * 0.3f, base_y - height * 0.32f, height * 0.06f);
    }

    // The casino.

    static string cards(float x, float y, float height, string[] faces)
    {
        // The x and y are the middle of an upright card.
        float width = height * 0.7f;
        return string.Concat(faces.Select((face, i) =>
        {
            // The cards fan out 16 degrees apart and evenly about the upright: two turn by -8 and
            // 8, three by -16, 0 and 16. The 2f is needed, since a whole-number division would
            // make two cards turn by 0 and 16. They pivot on a point half a card's height below
            // their lower edge, which spreads their tops more than their feet.
            float turn = (i - (faces.Length - 1) / 2f) * 16;
            // The suit follows the card's place in the fan: odd places, counted from 0, are red
            // hearts and even ones are dark spades.
            bool red = i % 2 == 1;
            return transformed($"rotate({turn} {x} {y + height})",
                solid(box(x - width / 2, y - height / 2, width, height, width * 0.1f), Cream, 2.5f),
                line(box(x - width / 2 + 6, y - height / 2 + 6, width - 12, height - 12, width * 0.07f), red ? Red.Main : Night.Main, 1.5f, 0.6f),
                fill(red ? heart_path(x, y, height * 0.2f) : spade_path(x, y, height * 0.2f), red ? Red.Main : Night.Dark));
        }));
    }

    /// <summary>
    /// Gives only the path, without paint, so that cards can choose a heart or a spade first and
    /// fill either in the same way.
    /// </summary>
    static string heart_path(float x, float y, float size) =>
        $"M{x} {y + size * 0.6f}C{x - size * 1.1f} {y - size * 0.1f} {x - size * 0.5f} {y - size * 0.8f} {x} {y - size * 0.25f}"
        + $"C{x + size * 0.5f} {y - size * 0.8f} {x + size * 1.1f} {y - size * 0.1f} {x} {y + size * 0.6f}z";

    /// <summary>
    /// Runs from the tip down the right lobe, around the flared stem and back up the left lobe with
    /// mirrored offsets, so a change on one side needs its twin on the other. It reaches 0.7 of the
    /// size above y and 0.8 below.
    /// </summary>
    static string spade_path(float x, float y, float size) =>
        $"M{x} {y - size * 0.7f}C{x + size * 1.1f} {y} {x + size * 0.5f} {y + size * 0.7f} {x + size * 0.1f} {y + size * 0.25f}"
        + $"L{x + size * 0.3f} {y + size * 0.8f}H{x - size * 0.3f}L{x - size * 0.1f} {y + size * 0.25f}"
        + $"C{x - size * 0.5f} {y + size * 0.7f} {x - size * 1.1f} {y} {x} {y - size * 0.7f}z";

    /// <summary>
    /// The stacks keep to the sides and leave the middle to the table's own figure. On each side
    /// the inner stack stands lower and is painted later, so it passes for the nearer one where the
    /// two overlap.
    /// </summary>
    static string chips(float w, float h) =>
        chip_stack(w * 0.14f, h * 0.86f, h * 0.12f, 4, Red) + chip_stack(w * 0.24f, h * 0.9f, h * 0.12f, 2, Blue)
        + chip_stack(w * 0.84f, h * 0.86f, h * 0.12f, 5, Gold) + chip_stack(w * 0.74f, h * 0.9f, h * 0.12f, 3, Green);

    /// <summary>
    /// Chips are painted from the bottom up, each 0.3 of a radius higher, so that a chip covers all
    /// but the front of the one beneath. The top one of five lies 1.2 radii above the base; a count
    /// of 0 gives an empty string.
    /// </summary>
    static string chip_stack(float x, float base_y, float radius, int count, Tone tone) => string.Concat(Enumerable.Range(0, count).Select(i =>
        solid(ellipse(x, base_y - i * radius * 0.3f, radius, radius * 0.4f), tone, 1.5f)
        + line(ellipse(x, base_y - i * radius * 0.3f, radius * 0.65f, radius * 0.25f), Color.White, 2, 0.7f)));

    /// <summary>
    /// The spots are shares of the size, measured from the middle of the die. A 2 has its own arm,
    /// and any other number shows five pips.
    /// </summary>
    static string die(float x, float y, float size, float turn, int pips)
    {
        (float, float)[] spots = pips switch
        {
            2 => [(-0.25f, -0.25f), (0.25f, 0.25f)],
            _ => [(-0.25f, -0.25f), (0.25f, 0.25f), (0, 0), (0.25f, -0.25f), (-0.25f, 0.25f)],
        };
        // The body and pips share one rotation, in degrees about the die's middle, so the pips
        // keep their places on the tilted face.
        return transformed($"rotate({turn} {x} {y})",
            solid(box(x - size / 2, y - size / 2, size, size, size * 0.18f), Cream, 3),
            string.Concat(spots.Select(s => fill(circle(x + s.Item1 * size, y + s.Item2 * size, size * 0.08f), Red.Main))));
    }

    static string slot_machine(float x, float y, float height)
    {
        // The lever stands 6 units outside the right side and its knob is 9 in radius, so the
        // machine takes 15 units more on the right than this width says.
        float width = height * 0.8f;
        return solid(box(x - width / 2, y - height / 2, width, height, 14), Red, 3)
            + solid(box(x - width * 0.4f, y - height * 0.22f, width * 0.8f, height * 0.36f, 6), Cream, 2)
            + string.Concat(Enumerable.Range(0, 3).Select(i =>
                fill(star(x + (i - 1) * width * 0.26f, y - height * 0.04f, 5, 1, height * 0.1f, height * 0.045f), Gold.Dark)))
            + solid(box(x - width * 0.36f, y - height * 0.46f, width * 0.72f, height * 0.14f, 6), Gold, 2)
            + tube($"M{x + width / 2 + 6} {y}V{y - height * 0.3f}", Gray, 5, 1.5f) + solid(circle(x + width / 2 + 6, y - height * 0.34f, 9), Red, 2);
    }

    /// <summary>
    /// One wedge is drawn upwards and turned to 12 places. It spans nearly 29 of its 30 degrees,
    /// leaving a sliver of wood between neighbours. The number of wedges must stay even, or two of
    /// the same colour would meet where the circle closes.
    /// </summary>
    static string roulette(float x, float y, float radius) =>
        solid(circle(x, y, radius), Wood, 3)
        + around(x, y, 12, i => fill($"M{x} {y}L{x - radius * 0.22f} {y - radius * 0.86f}A{radius * 0.88f} {radius * 0.88f} 0 0 1 {x + radius * 0.22f} {y - radius * 0.86f}z",
            i % 2 == 0 ? Red.Main : Night.Dark))
        + solid(circle(x, y, radius * 0.45f), Gold, 2) + solid(circle(x, y, radius * 0.12f), Wood, 1.5f)
        + solid(circle(x + radius * 0.5f, y - radius * 0.5f, radius * 0.08f), Cream, 1);

    // The jackpot town.

    static string skyline(float w, float h)
    {
        (float X, float Width, float Height, Tone Tone)[] towers =
        [
            (0.05f, 0.1f, 0.5f, Purple), (0.17f, 0.12f, 0.7f, Blue), (0.31f, 0.1f, 0.45f, Pink), (0.43f, 0.14f, 0.85f, Gold),
            (0.6f, 0.1f, 0.55f, Teal), (0.72f, 0.12f, 0.75f, Red), (0.86f, 0.1f, 0.5f, Purple),
        ];
        // The ground is painted after the towers and the star after both, so the star stays in
        // front of the tallest roofs.
        return string.Concat(towers.Select(t =>
        {
            // The top is worked out from the ground line at 0.9 of h, so that towers of different
            // heights share one foot: the tallest, 0.85, starts at 0.05 of h.
            float x = w * t.X, width = w * t.Width, top = h * (0.9f - t.Height);
            // The copy of the tone uses its darker shades, so that the lit windows stand out, and
            // leaves the palette's tone as it was. The rows of windows are the height times 8,
            // rounded down: 6 for the tallest tower, 4 for a tower of 0.5. They are a fixed 12
            // units apart, so a much smaller picture would push them below the tower's foot.
            return solid(box(x, top, width, h * t.Height, 4), t.Tone with { Main = t.Tone.Dark, Light = t.Tone.Main }, 2)
                + string.Concat(Enumerable.Range(0, (int)(t.Height * 8)).SelectMany(row => Enumerable.Range(0, 2).Select(col =>
                    fill(box(x + width * (0.2f + 0.4f * col), top + 10 + row * 12, width * 0.2f, 6, 1), Gold.Light, (row + col) % 3 == 0 ? 0.3f : 0.9f))));
        })) + fill($"M0 {h * 0.9f}H{w}V{h}H0z", Night.Edge) + big_star(w * 0.5f, h * 0.12f, h * 0.06f);
    }

    /// <summary>
    /// The sun's rays reach down to 0.7 of h, and the deck, which starts at 0.55, is painted after
    /// them to cut them off at the horizon. The water comes next, and then what floats in it.
    /// </summary>
    static string pool(float w, float h) =>
        shade(box(0, 0, w, h, 0), Blue.Light, Color.hex(0xFFF1C9))
        + solid(circle(w * 0.82f, h * 0.2f, h * 0.12f), Gold, 2) + burst(w * 0.82f, h * 0.2f, h * 0.5f, Gold.Light, 0.3f)
        + fill($"M0 {h * 0.55f}H{w}V{h}H0z", Cream.Dark)
        + solid(box(w * 0.2f, h * 0.62f, w * 0.6f, h * 0.3f, 20), Blue, 3)
        + string.Concat(Enumerable.Range(0, 4).Select(i =>
            line($"M{w * (0.25f + 0.13f * i)} {h * 0.72f}q{w * 0.03f} {-h * 0.04f} {w * 0.06f} 0", Color.White, 2.5f, 0.8f)))
        + solid(ellipse(w * 0.42f, h * 0.8f, h * 0.1f, h * 0.05f), Pink, 2)
        + palm(w * 0.1f, h * 0.9f, h * 0.7f) + palm(w * 0.92f, h * 0.92f, h * 0.55f)
        + balloon(w * 0.6f, h * 0.74f, h * 0.06f, Red);

    // The rides, each in a cell of its own.

    static Scene rides(params Func<float, float, float, string>[] each) => (w, h, tone) =>
        day(w, h, tone) + string.Concat(each.Select((ride, i) => ride(PuzzlePictures.CELL * (i + 0.5f), h * 0.9f, h * 0.8f)))
        + bunting(w, h, h * 0.05f);

    /// <summary>
    /// A ride gets from rides the middle of its cell, a base at 0.9 of the picture's height and a
    /// size of 0.8 of it. It should measure itself by that size and stay near half of it on either
    /// side, as its neighbours stand in the next cells.
    /// </summary>
    static string carousel_ride(float x, float base_y, float size) => carousel(x, base_y, size * 0.95f, size * 0.85f, Red);

    /// <summary>
    /// The wheel wants its hub, so the base is raised by half the size; the legs reach 1.15 * 0.42
    /// = 0.483 of the size below that and end just above the ground.
    /// </summary>
    static string wheel_ride(float x, float base_y, float size) => wheel(x, base_y - size * 0.5f, size * 0.42f, Blue);

    /// <summary>
    /// Each chain starts 0.9 d from the pole and leans out by another 0.3 d, so the seats hang at
    /// 1.2 d and the outer ones swing wider. With a size of 100 and d at 0.4, a chain goes from 36
    /// to 48 and its seat is centred on 48.
    /// </summary>
    static string swings(float x, float base_y, float size) =>
        tube($"M{x} {base_y}V{base_y - size * 0.8f}", Gray, 6, 2)
        + solid($"M{x - size * 0.45f} {base_y - size * 0.62f}L{x} {base_y - size * 0.92f}L{x + size * 0.45f} {base_y - size * 0.62f}z", Gold, 2)
        + string.Concat(new[] { -0.4f, -0.2f, 0.2f, 0.4f }.Select(d =>
            line($"M{x + d * size * 0.9f} {base_y - size * 0.62f}l{d * size * 0.3f} {size * 0.3f}", Night.Main, 1.5f)
            + solid(box(x + d * size * 1.2f - 5, base_y - size * 0.32f, 10, 6, 2), Red, 1.2f)));

    /// <summary>
    /// The towers are centred on the body's two sides and painted after it, so that they cover its
    /// corners.
    /// </summary>
    static string bounce_house(float x, float base_y, float size) =>
        solid(box(x - size * 0.42f, base_y - size * 0.5f, size * 0.84f, size * 0.5f, 16), Red, 2.5f)
        + solid(box(x - size * 0.3f, base_y - size * 0.4f, size * 0.6f, size * 0.3f, 12), Gold, 2)
        + string.Concat(new[] { -0.42f, 0.42f }.Select(d =>
            solid(box(x + d * size - size * 0.08f, base_y - size * 0.78f, size * 0.16f, size * 0.78f, size * 0.08f), Blue, 2)
            + solid(circle(x + d * size, base_y - size * 0.82f, size * 0.1f), Green, 2)))
        + solid($"M{x - size * 0.34f} {base_y - size * 0.5f}Q{x} {base_y - size * 0.95f} {x + size * 0.34f} {base_y - size * 0.5f}z", Purple, 2);

    /// <summary>
    /// The pole rises the full size above the base, and the ball on its end goes 0.05 of the size
    /// higher.
    /// </summary>
    static string bumper_car(float x, float base_y, float size) =>
        solid(ellipse(x, base_y - size * 0.14f, size * 0.45f, size * 0.12f), Gray, 2)
        + solid(box(x - size * 0.36f, base_y - size * 0.42f, size * 0.72f, size * 0.26f, size * 0.1f), Teal, 2.5f)
        + solid(circle(x - size * 0.05f, base_y - size * 0.5f, size * 0.1f), Cream, 1.5f)
        + tube($"M{x + size * 0.1f} {base_y - size * 0.42f}V{base_y - size}", Gold, 3, 1.5f)
        + solid(circle(x + size * 0.1f, base_y - size, size * 0.05f), Red, 1.5f);

    /// <summary>
    /// The dome overlaps the disc and is painted after it, and the row of lights goes over both.
    /// The lights keep a radius of 3.5 units whatever the size.
    /// </summary>
    static string gravitron(float x, float base_y, float size) =>
        tube($"M{x - size * 0.2f} {base_y}L{x} {base_y - size * 0.4f}L{x + size * 0.2f} {base_y}", Gray, 5, 2)
        + solid(ellipse(x, base_y - size * 0.48f, size * 0.46f, size * 0.16f), Purple, 2.5f)
        + solid(ellipse(x, base_y - size * 0.58f, size * 0.22f, size * 0.18f), Ice, 2)
        + string.Concat(Enumerable.Range(0, 5).Select(i => fill(circle(x + (i - 2) * size * 0.17f, base_y - size * 0.46f, 3.5f), Gold.Light)));

    /// <summary>
    /// The handle's ends are 0.22 of the size apart, slightly less than the arc's diameter of 0.24,
    /// and the large-arc flag picks the longer way round, which bulges outwards to about 0.51 of
    /// the size. A radius below 0.11 could not span the ends.
    /// </summary>
    static string teacup(float x, float base_y, float size) =>
        solid(ellipse(x, base_y - size * 0.08f, size * 0.46f, size * 0.1f), Purple, 2)
        + solid($"M{x - size * 0.36f} {base_y - size * 0.6f}H{x + size * 0.36f}Q{x + size * 0.34f} {base_y - size * 0.12f} {x} {base_y - size * 0.14f}Q{x - size * 0.34f} {base_y - size * 0.12f} {x - size * 0.36f} {base_y - size * 0.6f}z", Pink, 2.5f)
        + tube($"M{x + size * 0.34f} {base_y - size * 0.5f}a{size * 0.12f} {size * 0.12f} 0 1 1 0 {size * 0.22f}", Pink, 5, 2)
        + solid(ellipse(x, base_y - size * 0.6f, size * 0.36f, size * 0.07f), Cream, 1.5f)
        + fill(star(x, base_y - size * 0.4f, 5, 1, size * 0.09f, size * 0.04f), Gold.Light);

    /// <summary>
    /// The wheels' middles are one wheel radius above the base, so they rest exactly on it; they
    /// are painted after the boiler and cab to lie in front of them.
    /// </summary>
    static string train(float x, float base_y, float size) =>
        solid(box(x - size * 0.45f, base_y - size * 0.42f, size * 0.6f, size * 0.28f, 6), Red, 2.5f)
        + solid(box(x + size * 0.05f, base_y - size * 0.62f, size * 0.32f, size * 0.48f, 6), Blue, 2.5f)
        + solid(box(x - size * 0.38f, base_y - size * 0.6f, size * 0.1f, size * 0.2f, 3), Night, 1.5f)
        + fill(box(x + size * 0.12f, base_y - size * 0.55f, size * 0.18f, size * 0.14f, 3), Ice.Main)
        + string.Concat(new[] { -0.32f, -0.08f, 0.2f }.Select(d => solid(circle(x + d * size, base_y - size * 0.1f, size * 0.1f), Gold, 2)))
        + fill(circle(x - size * 0.33f, base_y - size * 0.74f, size * 0.07f), Color.White, 0.8f);

    /// <summary>
    /// The T command mirrors the first curve's control point, so the track passes the middle
    /// without a corner and its hump on the left becomes a dip on the right. The car's floor, at
    /// 0.66 of the size, rests on the top of the hump.
    /// </summary>
    static string coaster(float x, float base_y, float size) =>
        string.Concat(Enumerable.Range(0, 5).Select(i => line($"M{x - size * 0.4f + i * size * 0.2f} {base_y}V{base_y - size * (0.3f + 0.1f * (i % 3))}", Wood.Dark, 2)))
        + tube($"M{x - size * 0.48f} {base_y - size * 0.3f}Q{x - size * 0.25f} {base_y - size * 0.95f} {x} {base_y - size * 0.45f}T{x + size * 0.48f} {base_y - size * 0.55f}", Red, 4, 2)
        + solid(box(x - size * 0.28f, base_y - size * 0.78f, size * 0.22f, size * 0.12f, 4), Gold, 1.5f);

    /// <summary>
    /// The crown is painted after the brim and starts at the brim's middle line, so that the brim
    /// shows in front of it and at its sides. The star goes on after the wand to cover its tip.
    /// </summary>
    static string magic_hat(float x, float base_y, float size) =>
        solid(ellipse(x, base_y - size * 0.15f, size * 0.42f, size * 0.1f), Night, 2)
        + solid(box(x - size * 0.26f, base_y - size * 0.7f, size * 0.52f, size * 0.55f, 6), Night, 2.5f)
        + fill(box(x - size * 0.26f, base_y - size * 0.32f, size * 0.52f, size * 0.08f, 0), Red.Main)
        + tube($"M{x + size * 0.2f} {base_y - size * 0.6f}L{x + size * 0.45f} {base_y - size * 0.9f}", Night, 4, 1.5f)
        + fill(star(x + size * 0.45f, base_y - size * 0.92f, 5, 1, size * 0.12f, size * 0.05f), Gold.Light);

    /// <summary>
    /// The black keys begin at -0.38 and step by 0.1 of the size, so the last ends at 0.36, inside
    /// the white strip's 0.42. A second M in the last path lifts the pen, which lets one call draw
    /// both legs.
    /// </summary>
    static string piano(float x, float base_y, float size) =>
        solid($"M{x - size * 0.45f} {base_y - size * 0.3f}V{base_y - size * 0.62f}Q{x} {base_y - size * 0.9f} {x + size * 0.45f} {base_y - size * 0.62f}V{base_y - size * 0.3f}z", Night, 2.5f)
        + fill(box(x - size * 0.42f, base_y - size * 0.36f, size * 0.84f, size * 0.08f, 2), Cream.Main)
        + string.Concat(Enumerable.Range(0, 8).Select(i => fill(box(x - size * 0.38f + i * size * 0.1f, base_y - size * 0.36f, size * 0.04f, size * 0.05f, 1), Night.Dark)))
        + line($"M{x - size * 0.38f} {base_y - size * 0.3f}V{base_y}M{x + size * 0.38f} {base_y - size * 0.3f}V{base_y}", Night.Dark, 4);

    /// <summary>
    /// The towers overlap the wall's ends by 0.02 of the size and are painted after it, so no gap
    /// shows between them. The door's arc has a radius of half the door's width, which makes its
    /// top a half circle.
    /// </summary>
    static string castle(float x, float base_y, float size) =>
        solid(box(x - size * 0.3f, base_y - size * 0.5f, size * 0.6f, size * 0.5f, 3), Gray, 2.5f)
        + string.Concat(new[] { -0.38f, 0.38f }.Select(d =>
            solid(box(x + d * size - size * 0.1f, base_y - size * 0.75f, size * 0.2f, size * 0.75f, 3), Gray, 2)
            + solid($"M{x + d * size - size * 0.13f} {base_y - size * 0.75f}L{x + d * size} {base_y - size * 0.98f}L{x + d * size + size * 0.13f} {base_y - size * 0.75f}z", Red, 2)))
        + fill($"M{x - size * 0.09f} {base_y}V{base_y - size * 0.2f}a{size * 0.09f} {size * 0.09f} 0 0 1 {size * 0.18f} 0V{base_y}z", Wood.Dark);

    /// <summary>
    /// The palm's lean and leaves carry it to about 0.63 of the size right of the middle, further
    /// than the pyramid itself.
    /// </summary>
    static string pyramid_ride(float x, float base_y, float size) =>
        pyramid(x, base_y, size * 0.95f, size * 0.7f) + palm(x + size * 0.4f, base_y, size * 0.5f);

    /// <summary>
    /// The parts stack without gaps: the columns stand on the step's top at 0.1 of the size and end
    /// at 0.55, where the gable begins. Changing one of these heights means changing its neighbour
    /// too.
    /// </summary>
    static string temple(float x, float base_y, float size) =>
        solid(box(x - size * 0.45f, base_y - size * 0.1f, size * 0.9f, size * 0.1f, 2), Cream, 2)
        + string.Concat(Enumerable.Range(0, 5).Select(i => solid(box(x - size * 0.38f + i * size * 0.18f, base_y - size * 0.55f, size * 0.07f, size * 0.45f, 2), Cream, 1.5f)))
        + solid($"M{x - size * 0.48f} {base_y - size * 0.55f}L{x} {base_y - size * 0.8f}L{x + size * 0.48f} {base_y - size * 0.55f}z", Cream, 2);
}
