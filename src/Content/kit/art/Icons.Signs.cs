/*
 * Registers the icons for controls in the common atlas, each through a static field whose value is
 * the sprite's name. An initialiser gives icon a delegate that returns pieces of drawing, and icon
 * passes it to Art.plain under "Icon" and the field's name, so renaming a field renames its
 * sprite. Plain strokes go through sign; the other icons list their own elements, from back to
 * front. No field here reads another, so their order is free.
 */
using System.Runtime.CompilerServices;
using static CoinShover.Content.Palette;
using static CoinShover.Content.Pen;

namespace CoinShover.Content;

// The icons that say what a control does. The cream ones are made to sit on a button of any tone.
static partial class Icons
{
    /// <summary>
    /// The signs sit about (64, 62), slightly above the middle of the 128-unit square: these bars
    /// lie at 32, 62 and 92.
    /// </summary>
    public static readonly string Menu = sign("M28 32H100M28 62H100M28 92H100");
    public static readonly string Close = sign("M34 32L94 92M94 32L34 92", 22);
    public static readonly string Plus = sign("M64 26V98M28 62H100", 24);
    public static readonly string Minus = sign("M28 62H100", 24);
    /// <summary>
    /// Left and Right mirror each other about x = 64 (80 becomes 48, 42 becomes 86), and Up and
    /// Down about y = 62 (80 becomes 44, 42 becomes 82), so change them in pairs.
    /// </summary>
    public static readonly string Left = sign("M80 24L42 62L80 100", 22);
    public static readonly string Right = sign("M48 24L86 62L48 100", 22);
    public static readonly string Up = sign("M26 80L64 42L102 80", 22);
    public static readonly string Down = sign("M26 44L64 82L102 44", 22);
    public static readonly string Back = sign("M58 26L22 62L58 98M26 62H104", 20);
    /// <summary>
    /// The closing v.1 is a stroke a tenth of a unit long: its width alone makes the dot.
    /// </summary>
    public static readonly string Info = sign("M52 56H65V100M50 101H80M64 24v.1", 19);
    public static readonly string Help = sign("M40 40C42 12 90 14 88 42C87 58 64 56 64 74M64 103v.1", 19);
    public static readonly string Power = sign("M64 18V58M38 36A40 40 0 1 0 90 36", 16);
    public static readonly string Refresh = sign("M100 78A38 38 0 1 1 98 44M102 20V48H74", 16);

    public static readonly string Check = icon(() => [tube("M22 66L50 94L106 30", Green, 22, 5)]);
    public static readonly string Play = icon(() => [solid(polygon(14, (32, 12), (114, 62), (32, 112)), Cream, 5)]);

    /// <summary>Points down; turn it for other directions.</summary>
    public static readonly string Arrow = icon(() =>
        [solid(polygon(7, (44, 10), (84, 10), (84, 58), (116, 58), (64, 120), (12, 58), (44, 58)), Gold)]);

    /// <summary>
    /// Eight rays of four radii make 32 corners, 11.25 degrees apart. The turn of 5.6 degrees is
    /// half a step, which sets a tooth's flat top, two corners of radius 54, upright.
    /// </summary>
    public static readonly string Gear = icon(() =>
        [transformed("rotate(-5.6 64 62)", solid(star(64, 62, 8, 3, 54, 54, 40, 40) + circle(64, 62, 17), Cream, 5))]);

    public static readonly string Home = icon(() =>
    [
        solid(polygon(5, (64, 12), (120, 64), (102, 64), (102, 110), (77, 110), (77, 76), (51, 76), (51, 110), (26, 110),
            (26, 64), (8, 64)), Cream, 5),
    ]);

    /// <summary>
    /// The shackle comes first because its ends run down to 58, and the body, which starts at 54,
    /// has to cover them.
    /// </summary>
    public static readonly string Lock = icon(() =>
        [tube("M41 58V40a23 23 0 0 1 46 0V58", Gray, 13), solid(box(22, 54, 84, 61, 14), Gold), keyhole(64, 78, 1)]);

    public static readonly string Cloud = icon(() => [cloud(Ice), line("M64 86V58M51 70L64 56L77 70", Blue.Dark, 8)]);

    public static readonly string Mail = icon(() =>
    [
        solid(box(11, 26, 106, 74, 11), Cream),
        line("M17 33L64 70L111 33M18 93L48 60M110 93L80 60", Wood.Light, 4),
        solid(circle(64, 68, 11), Red, 2),
    ]);

    public static readonly string Sound = icon(() => [speaker(), tube("M82 46Q93 62 82 78M97 30Q122 62 97 94", Cream, 9)]);
    public static readonly string Mute = icon(() => [speaker(), tube("M85 47L113 77M113 47L85 77", Red, 10)]);

    /// <summary>
    /// The stems end at y = 92, inside the note heads, which are drawn later and hide the ends.
    /// </summary>
    public static readonly string Music = icon(() =>
    [
        tube("M49 92V28L103 17V82M49 42L103 31", Cream, 10),
        solid(ellipse(36, 96, 18, 15), Cream),
        solid(ellipse(90, 86, 18, 15), Cream),
    ]);

    public static readonly string Vibration = icon(() =>
    [
        solid(box(39, 14, 50, 96, 11), Cream), hollow(box(46, 25, 36, 68, 4), Blue.Dark, Blue.Light, Blue.Edge, 2),
        tube("M23 34L12 48L23 62L12 76L23 90M105 34L116 48L105 62L116 76L105 90", Gold, 6, 3.5f),
    ]);

    /// <summary>
    /// The clapper reaches from 90 to 116 but is drawn before the bell, whose rim at 98 leaves just
    /// the lower part showing.
    /// </summary>
    public static readonly string Bell = icon(() =>
    [
        solid(circle(64, 103, 13), Orange), solid(circle(64, 17, 8), Gold),
        solid("M64 18C92 18 96 44 96 60C96 80 110 82 110 92Q110 98 102 98H26Q18 98 18 92C18 82 32 80 32 60C32 44 36 18 64 18z",
            Gold),
        line("M44 56Q44 36 56 31", Color.White, 6, 0.8f),
    ]);

    public static readonly string Warning = icon(() =>
        [solid(polygon(16, (64, 4), (126, 112), (2, 112)), Gold), line("M64 44V74M64 94v.1", Gold.Edge, 13)]);

    /// <summary>
    /// Each awning stripe widens from 16 units at the top to 21.3 at the scalloped edge, so the
    /// five span 24 to 104 above and about 11 to 117 below. They come last, to cover the top of the
    /// wall at 50.
    /// </summary>
    public static readonly string Shop = icon(() =>
    [
        solid(box(21, 50, 86, 62, 6), Wood),
        hollow(box(32, 64, 64, 30, 4), Night.Dark, Night.Light, Night.Edge, 2),
        coin(64, 86, 17),
        .. Enumerable.Range(0, 5)
            .Select(i => solid($"M{24 + 16 * i} 16h16L{32 + 21.3f * i} 50a10.6 11 0 0 1-21.3 0z", i % 2 == 0 ? Red : Cream, 3)),
    ]);

    public static readonly string Video = icon(() =>
    [
        solid(box(11, 24, 106, 78, 18), Purple),
        solid(polygon(6, (50, 41), (88, 62), (50, 83)), Cream with { Edge = Purple.Edge }, 3),
    ]);

    /// <summary>
    /// The red header has square corners; inside clips it to the page's rounded outline.
    /// </summary>
    public static readonly string Calendar = icon(() =>
    [
        solid(box(16, 22, 96, 92, 13), Cream), inside(box(16, 22, 96, 92, 13), bevel(box(16, 22, 96, 28, 0), Red)),
        tube("M42 13V30M86 13V30", Gold, 8, 3), solid(star(64, 82, 5, 3, 25, 12), Gold, 2.5f),
    ]);

    public static readonly string Tasks = icon(() =>
    [
        solid(box(22, 16, 84, 100, 11), Wood), bevel(box(31, 27, 66, 80, 5), Cream, 2), solid(box(46, 9, 36, 20, 7), Gold, 3),
        line("M39 51l6 6l10-12M39 80l6 6l10-12", Green.Dark, 6), line("M65 52H88M65 81H88", Wood.Light, 6),
    ]);

    /// <summary>
    /// The meridian and the parallels form one path, so the 0.85 opacity is not laid on twice where
    /// they cross.
    /// </summary>
    public static readonly string Globe = icon(() =>
        [solid(circle(64, 62, 51), Blue), line(ellipse(64, 62, 22, 48) + "M19 45H109M19 79H109", Color.White, 5, 0.85f)]);

    public static readonly string Player = icon(() =>
        [solid("M18 112C16 62 112 62 110 112z", Cream, 5), solid(circle(64, 40, 26), Cream, 5)]);

    /// <summary>A gloved hand; the tip of its finger is at (52, 8).</summary>
    public static readonly string Hand = icon(() =>
    [
        solid("M42 68V18a10.5 10.5 0 0 1 21 0V47C66 38 80 40 80 51C85 44 96 47 96 57C102 52 111 56 111 66C111 88 106 96 99 106H52"
            + "C40 96 30 84 19 72C11 61 25 51 35 61z", Cream with { Main = Color.White }),
        line("M63 48V62M80 52V65M96 58V69", Cream.Edge, 3.5f), solid(box(47, 102, 57, 16, 7), Red, 3.5f),
    ]);

    /// <summary>
    /// Takes the field's name itself and hands it on; left to its own default, icon would see
    /// "sign" as the caller and give each sign the same name.
    /// </summary>
    static string sign(string path, float width = 17, [CallerMemberName] string name = "") =>
        icon(() => [tube(path, Cream with { Edge = Night.Edge }, width, 5)], name);

    /// <summary>
    /// Ends at x = 68, which leaves the right side free for the waves of Sound, from 82, and the
    /// cross of Mute, from 85.
    /// </summary>
    static string speaker() => solid(polygon(5, (12, 44), (34, 44), (68, 14), (68, 110), (34, 80), (12, 80)), Cream);
}
