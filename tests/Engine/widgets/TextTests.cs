/*
 * Checks that text is broken, shrunk, coloured, painted and translated as asked. A TextRequest
 * holds the text, style and room; TextLayout turns it into lines and glyph runs; TextPicture
 * paints the layout in an ink. Most tests stop at the stage they are about, reading sizes from the
 * layout or pixels from the bitmap. The allocation tests first do the work once, so that the
 * measured round finds buffers and fonts already in place. The last test covers the Localization
 * table, which is static and is put back at its end.
 */
using SkiaSharp;
using System.Text;

namespace CoinShover.Tests;

public sealed class TextTests : EngineTest
{
    /// <summary>
    /// The cases are a text without letters, one of line breaks only, short words, a word of 3,200
    /// letters, and colour codes mixed with several scripts, an emoji and half a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("\n", 9)]
    [InlineData("Several short words ", 3)]
    [InlineData("Unbroken", 400)]
    [InlineData("[FF0000]Größe[-] 日本語 😀\ud800 ", 20)]
    public void any_text_stays_inside_its_label(string piece, int times)
    {
        foreach (bool wraps in new[] { true, false })
        {
            string text = string.Concat(Enumerable.Repeat(piece, times));
            UILabel label = new() { Text = text, Width = 300, Height = 100, Wraps = wraps };
            Assert.InRange(label.Layout.Size.X, 0, 300.1f);
            // Even an empty text must have some height.
            Assert.InRange(label.Layout.Size.Y, 1, 108);
            // Painting has no assertion of its own: it must get through each text without
            // throwing.
            new TextPicture(label.Layout, Color.White).rasterize(150, 50).Dispose();
        }
    }

    [Fact]
    public void a_missing_font_is_reported_once_and_the_text_still_shows()
    {
        Font font = new(400, "No Such Face");
        TextLayout layout = new(new TextRequest("Hello", new TextStyle(font, 40), new Vector2(300, 100)));
        using var picture = new TextPicture(layout, Color.White).rasterize(100, 50);
        // A visible pixel shows that another font stood in for the missing one.
        Assert.Contains(picture.Pixels, pixel => pixel.Alpha > 0);
        Assert.Contains("No Such Face", Assert.Single(take_logged(LogType.Error)));
        Assert.False(font.IsInstalled);
    }

    [Fact]
    public void a_paragraph_keeps_its_letter_size_and_colour_codes_take_no_room()
    {
        // With no limit on the height, the paragraph wraps into more lines instead of shrinking.
        TextLayout set(string text) => new(new TextRequest(text, TextStyle.Plain, new Vector2(300, float.PositiveInfinity)));
        TextLayout plain = set("You gained 25 coins while away"), colored = set("You gained [7CFC00]25 coins[-] while away");
        Assert.Equal((plain.Size, TextStyle.Plain.Size), (colored.Size, colored.FontSize));
        Assert.True(plain.LineCount > 1);
        // "[1]" is no colour code and stays, while both closing marks go, even the one that closes
        // nothing.
        Assert.Equal("[1] b", Markup.strip("[1] [00FF00]b[-][-]"));
    }

    [Theory]
    [InlineData("Several short words in a narrow room", true, 120)]
    [InlineData("Unbrokenwordthatmustbesplitsomewhere", true, 120)]
    [InlineData("One line that shrinks", false, 250)]
    public void a_shrunk_text_keeps_every_letter_once_and_in_order(string text, bool wraps, float width)
    {
        TextLayout layout = new(new TextRequest(text, TextStyle.Plain, new Vector2(width, 60), wraps));
        Assert.True(layout.FontSize < TextStyle.Plain.Size);
        TextLayout.GlyphRuns glyphs = new();
        layout.runs(glyphs);
        // Runs hold no spaces, so the text is compared without them; a letter lost, doubled or
        // moved at a line break would show here.
        Assert.Equal(text.Replace(" ", ""), string.Concat(glyphs.Runs.Select(run => new string(glyphs.text_of(run)))));
        // Within a run, the left edges must already be in rising order.
        Assert.All(glyphs.Runs, run => Assert.True(glyphs.lefts_of(run).ToArray().SequenceEqual(glyphs.lefts_of(run).ToArray().Order())));
    }

    /// <summary>
    /// A counter shows a new number in most frames that it counts: once the first is painted, painting the next leaves
    /// behind no more than the handle of its lettering, and gathering a layout's runs nothing at all.
    /// </summary>
    [Fact]
    public void a_counters_next_number_is_painted_with_next_to_no_garbage()
    {
        using Easel easel = new(256, 64);
        var style = TextStyle.Plain with { Size = 40, Outline = 0.1f, Shadow = 0.1f };
        TextPicture number(int value) =>
            new(new TextLayout(new TextRequest($"{value:N0}", style, new Vector2(400, 100), Wraps: false)), Color.White);
        // Both numbers are laid out before the measuring starts, so the cost of layout is not
        // counted.
        var (first, second) = (number(12_345), number(12_346));
        // Another counter, of another size and colour, painted between them, takes neither the font nor the gradient away.
        easel.paint(first, 120, 40, margin: 1);
        easel.paint(new TextPicture(new TextLayout(new TextRequest("7", style with { Size = 20 }, new Vector2(50, 50))), Color.Red), 20, 20, margin: 1);
        TextLayout.GlyphRuns glyphs = new();
        // This fills the buffers of glyphs once; the next number, equally long, must then fit in
        // them without allocating.
        first.Layout.runs(glyphs);

        long before = GC.GetAllocatedBytesForCurrentThread();
        second.Layout.runs(glyphs);
        long gathering = GC.GetAllocatedBytesForCurrentThread() - before;
        easel.paint(second, 120, 40, margin: 1);
        // Painting is what remains of the total once the gathering is taken off.
        long painting = GC.GetAllocatedBytesForCurrentThread() - before - gathering;

        // Read only after both measurements, because building these strings allocates.
        Assert.Equal("12,346", string.Concat(glyphs.Runs.Select(run => new string(glyphs.text_of(run)))));
        Assert.Equal(0, gathering);
        Assert.InRange(painting, 0, 128);
    }

    /// <summary>
    /// A counter in a box too small for it, or a wrapped paragraph, is broken and tried at size after size: laying out its
    /// next text leaves behind no more than the layout's own letters and lines, whatever the tries.
    /// </summary>
    [Theory]
    [InlineData(100, 50, true)]
    [InlineData(100, 50, false)]
    [InlineData(300, float.PositiveInfinity, true)]
    public void laying_out_a_text_again_costs_only_its_letters(float width, float height, bool wraps)
    {
        var style = TextStyle.Plain with { Size = 40 };
        TextRequest request(int value) => new($"{value:N0} coins to go before the next level", style, new Vector2(width, height), wraps);
        var requests = Enumerable.Range(1_000, 11).Select(request).ToArray();
        // The first layout is left out of the measurement, so that anything kept for later layouts
        // already exists.
        _ = new TextLayout(requests[0]);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var next in requests[1..])
            Assert.InRange(new TextLayout(next).Size.X, 1, width);
        long each = (GC.GetAllocatedBytesForCurrentThread() - before) / 10;

        // Each text has 39 characters, such as "1,001 coins to go before the next level", which
        // allows 48 * 39 + 400 = 2272 bytes for a layout.
        Assert.InRange(each, 0, 48 * requests[1].Text.Length + 400);
    }

    [Fact]
    public void a_coloured_run_is_painted_in_its_colour_and_the_rest_in_the_ink()
    {
        TextLayout layout = new(new TextRequest("[FF0000]WW[-] WW", TextStyle.Plain, new Vector2(400, 100), Wraps: false));
        using var bitmap = new TextPicture(layout, new Color(0, 0, 1)).rasterize(200, (int)(200 * layout.Size.Y / layout.Size.X));
        // Takes its bounds in quarters of the width: from 2 to 4 is the right half, columns 100 to
        // 199 of 200.
        int count(int from, int to, Func<SKColor, bool> test) => Enumerable.Range(0, bitmap.Height)
            .Sum(y => Enumerable.Range(bitmap.Width * from / 4, bitmap.Width * (to - from) / 4).Count(x => test(bitmap.GetPixel(x, y))));
        // The thresholds leave out the blended pixels at the edges of letters.
        bool red(SKColor pixel) => pixel.Red > 150 && pixel.Blue < 60;
        bool blue(SKColor pixel) => pixel.Blue > 150 && pixel.Red < 60;
        // The space between the words lies at the middle, so each half must hold one colour and
        // not a single pixel of the other.
        Assert.Equal((true, 0, 0, true), (count(0, 2, red) > 50, count(0, 2, blue), count(2, 4, red), count(2, 4, blue) > 50));
    }

    [Fact]
    public void a_table_gives_texts_by_language_falls_back_on_english_and_can_be_overlaid()
    {
        // The quoted field keeps its comma, the empty German field for BYE falls back on English,
        // and the backslash and n in the table become a line break. A key that is not there comes
        // back as itself.
        Localization.LoadFunction = _ => Encoding.UTF8.GetBytes("KEY,German,English\nHI,\"Hallo, {0}\",Hi {0}\nBYE,,Bye\\nnow\n");
        Localization.Language = "German";
        Assert.Equal(["Hallo, Ann", "Bye\nnow", "NONE"],
            [Localization.format("HI", "Ann"), Localization.get("BYE"), Localization.get("NONE")]);
        // The overlay has no English column and replaces just the German text of BYE.
        Assert.True(Localization.merge(Encoding.UTF8.GetBytes("KEY,German\nBYE,Tschüss")));
        Assert.Equal("Tschüss", Localization.get("BYE"));
        (Localization.LoadFunction, Localization.Language) = (null, "English");
    }
}
