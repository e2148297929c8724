using System.Runtime.CompilerServices;
using static CoinShover.Content.Palette;
using static CoinShover.Content.Pen;

namespace CoinShover.Content;

/// <summary>The names of the surfaces that screens are built from. Declaring one puts it in the common atlas.</summary>
static class Art
{
    /// <summary>Plain white, to be tinted.</summary>
    public static readonly string Solid = sliced(32, 32, 8, 8, () => [fill(box(0, 0, 32, 32, 0), Color.White)]);

    /// <summary>A dialog: cream, in a red and gold frame whose band carries the bulbs.</summary>
    public static readonly string Frame = sliced(360, 360, 130, 130, () =>
    [
        shadow(box(16, 14, 328, 322, 84), 16, 8),
        solid(box(16, 14, 328, 322, 84), Gold, 6),
        hollow(box(27, 25, 306, 300, 73), Red.Main, Red.Dark, Red.Edge, 4),
        line(box(61, 59, 238, 232, 44), Red.Edge, 6, 0.6f), bevel(box(61, 59, 238, 232, 44), Gold, 3),
        hollow(box(69, 67, 222, 216, 36), Color.hex(0xFFFAEC), Color.hex(0xFFE9C2), Wood.Main, 7),
    ]);

    /// <summary>A pop-up or a toast: night purple with a gold rim.</summary>
    public static readonly string Plaque = sliced(200, 200, 76, 76, () =>
    [
        shadow(box(12, 10, 176, 172, 52), 10, 6),
        solid(box(12, 10, 176, 172, 52), Gold, 5),
        line(box(24, 22, 152, 148, 40), Gold.Edge, 5), shade(box(24, 22, 152, 148, 40), Night.Light, Night.Main, Night.Dark),
        rim(box(24, 22, 152, 148, 40), 5, Color.White, 0.22f),
    ]);

    /// <summary>A raised tile on a cream panel.</summary>
    public static readonly string Card = sliced(140, 140, 50, 50, () =>
    [
        fill(box(2, 8, 136, 131, 36), Color.hex(0xD9A66B)), fill(box(2, 1, 136, 130, 36), Color.hex(0xE9C48F)),
        shade(box(6, 5, 128, 122, 32), Color.White, Color.hex(0xFFF6E2)),
    ]);

    /// <summary>A sunken area on a cream panel.</summary>
    public static readonly string Well = sliced(140, 140, 50, 50, () =>
    [
        fill(box(0, 4, 140, 136, 36), Color.White, 0.9f),
        hollow(box(0, 0, 140, 136, 36), Color.hex(0xF3D6A6), Color.hex(0xF7DFB6), Wood.Dark, 4),
    ]);

    /// <summary>A sunken area on a dark panel, or a backing for text over the machine.</summary>
    public static readonly string DarkWell = sliced(140, 140, 50, 50, () =>
        [fill(box(2, 2, 136, 136, 36), Night.Edge, 0.62f), line(box(2, 2, 136, 136, 36), Purple.Light, 3, 0.3f)]);

    public static readonly string Field = sliced(120, 120, 40, 40, () =>
    [
        fill(box(0, 0, 120, 120, 28), Color.hex(0xD9A66B)),
        hollow(box(4, 4, 112, 112, 24), Color.White, Color.White, Wood.Light, 5),
    ]);

    public static readonly string Bubble = sliced(160, 160, 60, 60, () => [solid(box(6, 6, 148, 144, 46), Cream, 5)]);

    public static readonly string BubbleTail = plain(72, 56, () =>
        [tube("M10 14L36 46L62 14", Cream, 0, 5), fill("M2 0H70L36 45z", Color.lerp(Cream.Main, Cream.Dark, 0.55f))]);

    /// <summary>Behind a counter's number.</summary>
    public static readonly string Pill = sliced(140, 88, 48, 0, () =>
    [
        solid(box(4, 4, 132, 77, 38.5f), Gold, 3.5f),
        line(box(11, 11, 118, 63, 31.5f), Gold.Edge, 3),
        hollow(box(11, 11, 118, 63, 31.5f), Night.Dark, Night.Main, Color.Black, 4),
    ]);

    /// <summary>The groove of a bar, a slider or a switch.</summary>
    public static readonly string Track = sliced(100, 60, 32, 0, () =>
    [
        fill(box(0, 2, 100, 58, 29), Color.White, 0.45f),
        fill(box(0, 0, 100, 57, 28.5f), Night.Edge),
        hollow(box(3, 3, 94, 51, 25.5f), Night.Dark, Night.Main, Color.Black, 4),
    ]);

    public static readonly string Knob = plain(100, 100, () =>
    [
        solid(circle(50, 48, 43), Gold),
        hollow(circle(50, 48, 27), Gold.Dark, Gold.Light, Gold.Edge, 2),
        fill(star(50, 49, 5, 3, 21, 10), Color.White),
    ]);

    public static readonly string Badge = sliced(80, 64, 32, 0, () =>
    [
        line(box(7, 7, 66, 50, 25), Red.Edge, 14),
        line(box(7, 7, 66, 50, 25), Color.White, 8),
        bevel(box(7, 7, 66, 50, 25), Red, 3),
    ]);

    /// <summary>A starburst sticker, for "NEW" and "x2".</summary>
    public static readonly string Sticker = plain(200, 200, () =>
        [solid(star(100, 98, 14, 6, 95, 76), Red, 5), line(circle(100, 98, 64), Gold.Light, 3, 0.8f)]);

    public static readonly string Divider = sliced(60, 8, 8, 0, () => [fill(box(0, 1, 60, 6, 3), Wood.Light, 0.5f)]);

    public static readonly string Bulb = plain(64, 64, () =>
    [
        radial(circle(32, 32, 32), Gold.Light, Gold.Main.with_alpha(0.6f), Orange.Main.with_alpha(0)),
        radial(circle(32, 32, 12), Color.White, Gold.Light, Color.hex(0xFFE23C)),
    ]);

    /// <summary>White, to be tinted, as are <see cref="Rays"/> and <see cref="Sparkle"/>.</summary>
    public static readonly string Glow = plain(128, 128, () =>
    [
        radial(circle(64, 64, 64), Color.White, Color.White.with_alpha(0.55f), Color.White.with_alpha(0.15f),
            Color.White.with_alpha(0)),
    ]);

    /// <summary>Fourteen rays, each a third of its share of the turn, fading from the middle, with a glow about it.</summary>
    public static readonly string Rays = burst(400, new Burst(14, [1, 0.7f, 0], 130 / 200f, [1, 0]));

    public static readonly string Sparkle = plain(64, 64, () =>
        [radial(circle(32, 32, 20), Color.White, Color.White.with_alpha(0)), glint(32, 32, 32)]);

    public static readonly string Spinner = plain(128, 128, () =>
    [
        around(64, 64, 8, i => transformed($"rotate({-45 * i} 64 18)",
            solid(circle(64, 18, 4.5f + 1.2f * i), i < 4 ? Orange : Gold, 2.5f))),
    ]);

    /// <summary>The inside of the big top, behind a whole screen.</summary>
    public static readonly string Backdrop = plain(540, 960, () =>
    [
        shade(box(0, 0, 540, 960, 0), Color.hex(0x8E2A86), Night.Main, Night.Dark),
        fill(star(270, -80, 26, 0, 2000, 2000, 0.01f), Pink.Main, 0.09f),
        radial(ellipse(270, 380, 420, 480), Orange.Main.with_alpha(0.3f), Pink.Main.with_alpha(0.1f), Pink.Main.with_alpha(0)),
        .. Enumerable.Range(1, 34)
            .Select(i => fill(star(i * 197 % 540, i * i * 53 % 960, 4, 0, 3 + i % 4 * 1.5f, 1.3f), Gold.Light, 0.35f)),
    ]);

    /// <summary>A striped, scalloped canopy for the top of a screen.</summary>
    public static readonly string Awning = plain(1080, 220, () =>
    [
        .. Enumerable.Range(0, 9).Select(i => moved(0, 16, fill(scallop(i), Night.Edge, 0.35f))),
        .. Enumerable.Range(0, 9).Select(i => solid(scallop(i), i % 2 == 0 ? Red : Cream, 3)),
        shade(box(0, 0, 1080, 120, 0), Red.Edge.with_alpha(0.55f), Red.Edge.with_alpha(0.05f)),
        tube("M-20 122H1100", Gold, 10, 2.5f),
    ]);

    static Art()
    {
        foreach (Tone tone in Brights)
        {
            sliced(150, 140, 56, 0, () =>
                key(inset => box(inset, inset, 150 - 2 * inset, 124 - 2 * inset, 50 - inset), tone), button(tone));
            plain(140, 140, () => key(inset => ellipse(70, 64, 66 - inset, 64 - inset), tone, 11), round_button(tone));
            sliced(420, 170, 150, 0, () => banner(tone), ribbon(tone));
            sliced(80, 48, 24, 0, () =>
                [bevel(box(0, 0, 80, 48, 24), tone), fill(box(12, 7, 56, 11, 5.5f), Color.White, 0.45f)], bar(tone));
        }
    }

    public static string button(Tone tone) => $"Button{tone.Name}";

    public static string round_button(Tone tone) => $"RoundButton{tone.Name}";

    public static string ribbon(Tone tone) => $"Ribbon{tone.Name}";

    public static string bar(Tone tone) => $"Bar{tone.Name}";

    /// <summary>Adds a sprite to the common atlas, by default under the name of the field that it initialises.</summary>
    public static string plain(float width, float height, Func<string[]> elements, [CallerMemberName] string name = "") =>
        sliced(width, height, 0, 0, elements, name);

    /// <summary>
    /// Rays and their glow in white, over a square of that side, drawn as triangles wherever they show whole; the picture
    /// draws them alike for the rest.
    /// </summary>
    static string burst(float side, Burst burst, [CallerMemberName] string name = "")
    {
        float middle = side / 2;
        Color[] stops(float[] opacities) => [.. opacities.Select(opacity => Color.White.with_alpha(opacity))];
        UIAtlas.Common.add(new Sprite(name, side, side, () => string.Concat(
            inside(star(middle, middle, burst.Rays, 0, side, side, 0.01f),
                radial(circle(middle, middle, middle), stops(burst.RayOpacity))),
            radial(circle(middle, middle, middle * burst.GlowRadius), stops(burst.GlowOpacity)))) { Burst = burst });
        return name;
    }

    /// <summary>Likewise, with the ends that <see cref="Sprite.Border"/> describes.</summary>
    public static string sliced(
        float width, float height, float side, float top, Func<string[]> elements, [CallerMemberName] string name = "")
    {
        UIAtlas.Common.add(new Sprite(name, width, height, () => string.Concat(elements())) { Border = new Vector2(side, top) });
        return name;
    }

    static string scallop(int index) => $"M{index * 120} -20h120V138a60 58 0 0 1-120 0z";

    /// <summary>A glossy key that stands on its own darker side.</summary>
    /// <param name="outline">The shape, shrunk by a margin.</param>
    static string[] key(Func<float, string> outline, Tone tone, float height = 12) =>
    [
        moved(0, height + 4, fill(outline(1), Night.Edge, 0.25f)),
        moved(0, height, fill(outline(0), tone.Edge)), fill(outline(0), tone.Edge),
        moved(0, height, fill(outline(5), Color.lerp(tone.Dark, tone.Edge, 0.25f))),
        shade(outline(5), Color.lerp(tone.Light, tone.Main, 0.3f), tone.Main, Color.lerp(tone.Main, tone.Dark, 0.45f)),
        rim(outline(5), -4, tone.Light, 0.45f), rim(outline(5), 4, Color.White, 0.55f),
        inside(outline(13), shade(box(0, 10, 150, 52, 0), Color.White.with_alpha(0.42f), Color.White.with_alpha(0.1f))),
        transformed("rotate(-38 32 30)", fill(ellipse(32, 30, 11, 5.5f), Color.White, 0.85f)),
    ];

    static string[] banner(Tone tone)
    {
        Tone shaded = tone with { Light = tone.Main, Main = tone.Dark, Dark = Color.lerp(tone.Dark, tone.Edge, 0.5f) };
        string tail = solid(polygon(5, (6, 46), (124, 46), (124, 160), (6, 160), (40, 103)), shaded, 5)
            + fill("M76 130H126V163z", tone.Edge);
        return
        [
            tail, transformed("translate(420 0) scale(-1 1)", tail),
            solid(box(72, 6, 276, 126, 16), Gold with { Edge = tone.Edge }, 5),
            shade(box(72, 18, 276, 101, 0), Color.lerp(tone.Light, tone.Main, 0.5f), tone.Main, tone.Dark),
            fill(box(72, 18, 276, 42, 0), Color.White, 0.12f), line("M72 18H348M72 119H348", tone.Edge, 2.5f, 0.6f),
        ];
    }
}
