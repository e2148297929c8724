using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace CoinShover.Engine;

/// <summary>A text and the room for it.</summary>
/// <param name="Room">Infinite on an axis that has no limit.</param>
/// <param name="Alignment">0 left, 0.5 centred, 1 right.</param>
/// <param name="ReadsTags">Takes the immediate-mode GUI's colour tags in place of the widgets' colour codes.</param>
public readonly record struct TextRequest(
    string Text, TextStyle Style, Vector2 Room, bool Wraps = true, float Alignment = 0, bool ReadsMarkup = true,
    bool ReadsTags = false);

/// <summary>
/// A text broken into lines, at the largest size that fits its room. What does not fit at any size ends in "…".
/// </summary>
public sealed class TextLayout
{
    /// <summary>From one baseline to the next, in letter sizes.</summary>
    public const float LINE_HEIGHT = 1.2f;

    /// <summary>From a line's top to its baseline: capitals sit in the middle of the line.</summary>
    const float BASELINE = 0.955f;

    const float SMALLEST_SHRINK = 0.35f;
    const float SHRINK_STEP = 0.95f;

    /// <summary>
    /// Letters of one line, face and colour, blanks left out, as a stretch of <see cref="GlyphRuns"/>' letters and of where
    /// each starts on the baseline, from the top left.
    /// </summary>
    internal readonly record struct GlyphRun(int Start, int Length, int FirstLeft, int Count, float Baseline, SKTypeface Face, Color? Color);

    /// <summary>The runs of a layout, with their letters and where each starts, in buffers that the next layout fills again.</summary>
    internal sealed class GlyphRuns
    {
        char[] m_text = new char[64];
        float[] m_lefts = new float[32];

        public List<GlyphRun> Runs { get; } = [];

        public ReadOnlySpan<char> text_of(in GlyphRun run) => m_text.AsSpan(run.Start, run.Length);

        public ReadOnlySpan<float> lefts_of(in GlyphRun run) => m_lefts.AsSpan(run.FirstLeft, run.Count);

        /// <summary>Empties it, with room for this many letters.</summary>
        public void clear(int letters)
        {
            Runs.Clear();
            if (m_lefts.Length < letters)
                (m_text, m_lefts) = (new char[2 * letters], new float[letters]);
        }

        public Span<char> Text => m_text;
        public Span<float> Lefts => m_lefts;
    }

    readonly record struct Letter(Rune Character, SKTypeface Face, float Advance, Color? Color);

    /// <summary>
    /// A line: a stretch of the layout's letters, blanks at its break left out, and an ellipsis after them where it was cut
    /// off. Lines are stretches of the one array, so that breaking and trying smaller sizes copies no letter.
    /// </summary>
    readonly record struct Line(int Start, int Count, bool IsCutOff = false)
    {
        public int Length => Count + (IsCutOff ? 1 : 0);
    }

    /// <summary>The letters of the text being laid out; kept for the next, unless a long text made it large.</summary>
    [ThreadStatic] static List<Letter>? s_letters;

    /// <summary>The lines of each try at a size; kept for the next, as the letters are.</summary>
    [ThreadStatic] static List<Line>? s_lines;

    /// <summary>The letters that the lines stretch over, and the lines, at the front of arrays that may hold more.</summary>
    Letter[] m_letters = [];
    Line[] m_lines = [];
    int m_line_count;

    public TextLayout(TextRequest request) => lay_out(request);

    /// <summary>
    /// Lays out another text in place of this one, in the arrays that it has room in. Only for a layout that its owner
    /// has let go of: a label's oldest picture, which it shows no more, takes the label's next text so.
    /// </summary>
    internal void lay_out_again(TextRequest request) => lay_out(request);

    void lay_out(TextRequest request)
    {
        Request = request;
        FontSize = request.Style.Size;
        var letters = read(request.Text, s_letters ??= []);
        var lines = s_lines ??= [];
        var may_shrink = !request.Wraps || float.IsFinite(request.Room.Y);

        // Smaller letters are better than a broken word, so words are broken only as a last resort.
        break_lines(letters, lines, split_words: !may_shrink);
        while (!fits(letters, lines) && FontSize > request.Style.Size * SMALLEST_SHRINK)
        {
            FontSize *= SHRINK_STEP;
            // Lines that do not wrap are the same at every size.
            if (request.Wraps)
                break_lines(letters, lines, split_words: FontSize < request.Style.Size * 0.6f);
        }
        if (!fits(letters, lines))
            cut_off(letters, lines);
        // Letters past the last line, cut off, are not kept.
        keep(ref m_letters, CollectionsMarshal.AsSpan(letters)[..(lines[^1].Start + lines[^1].Count)]);
        keep(ref m_lines, CollectionsMarshal.AsSpan(lines));
        m_line_count = lines.Count;
        var widest = 0f;
        foreach (var line in Lines)
            widest = Math.Max(widest, width_of(line));
        Size = new Vector2(widest, m_line_count * LINE_HEIGHT) * FontSize;
        letters.Clear();
        lines.Clear();
        if (letters.Capacity > 1024)
            (s_letters, s_lines) = (null, null);
    }

    /// <summary>Copies the items to the front of the array, made anew only when it has no room for them.</summary>
    static void keep<T>(ref T[] array, ReadOnlySpan<T> items)
    {
        if (array.Length < items.Length)
            array = new T[items.Length];
        items.CopyTo(array);
    }

    ReadOnlySpan<Line> Lines => m_lines.AsSpan(0, m_line_count);

    public TextRequest Request { get; private set; }

    /// <summary>The letter size after shrinking.</summary>
    public float FontSize { get; private set; }

    public Vector2 Size { get; private set; }
    public int LineCount => m_line_count;

    /// <summary>The middle of the place after the last letter, from the top left, y down.</summary>
    public Vector2 End => new(indent_of(Lines[^1]) + width_of(Lines[^1]) * FontSize, Size.Y - LINE_HEIGHT * FontSize / 2);

    /// <summary>Where the letters of a line lie, from the top left, y down: from the capitals' tops to the baseline.</summary>
    public Box letters_of(int row)
    {
        var (line, top) = (Lines[row], row * LINE_HEIGHT * FontSize);
        var left = indent_of(line);
        return new(new(left, top + (BASELINE - 0.7f) * FontSize), new(left + width_of(line) * FontSize, top + BASELINE * FontSize));
    }

    /// <summary>The width of the room in letter sizes, with a little slack for rounding.</summary>
    float Limit => Request.Room.X / FontSize + 0.001f;

    int MostLines => (int)Math.Clamp(Request.Room.Y / (FontSize * LINE_HEIGHT) + 0.15f, 0, 10_000);

    /// <summary>Fills the runs: a counter lays out a new text at each number it shows, so they are gathered without garbage.</summary>
    internal void runs(GlyphRuns into)
    {
        int letters = 0;
        foreach (var line in Lines)
            letters += line.Length;
        into.clear(letters);
        Span<char> text = into.Text;
        Span<float> lefts = into.Lefts;
        int length = 0, count = 0;
        for (int row = 0; row < m_line_count; row++)
        {
            var line = m_lines[row];
            var position = new Vector2(Request.Style.Tracking / 2, row * LINE_HEIGHT + BASELINE) * FontSize;
            position.X += indent_of(line);
            var (start, first_left) = (length, count);
            for (int i = 0; i < line.Length; i++)
            {
                var letter = letter_of(line, i);
                if (!Rune.IsWhiteSpace(letter.Character))
                {
                    length += letter.Character.EncodeToUtf16(text[length..]);
                    lefts[count++] = position.X;
                }
                position.X += letter.Advance * FontSize;
                if (count > first_left && (i == line.Length - 1 || letter_of(line, i + 1) is var next && (next.Face != letter.Face || next.Color != letter.Color)))
                {
                    into.Runs.Add(new GlyphRun(start, length - start, first_left, count - first_left, position.Y, letter.Face, letter.Color));
                    (start, first_left) = (length, count);
                }
            }
        }
    }

    Letter letter_of(in Line line, int i) => i < line.Count ? m_letters[line.Start + i] : ellipsis();

    float width_of(in Line line) => width_of(m_letters, line);

    float width_of(ReadOnlySpan<Letter> letters, in Line line)
    {
        var width = 0f;
        for (int i = line.Start; i < line.Start + line.Count; i++)
            width += letters[i].Advance;
        return line.IsCutOff ? width + ellipsis().Advance : width;
    }

    /// <summary>A line may end after a blank, or after any character of a script that is written without blanks.</summary>
    static bool may_end_line(Letter letter) => letter.Character.Value is ' ' or (>= 0x2E80 and <= 0x9FFF);

    float indent_of(in Line line) => (Size.X - width_of(line) * FontSize) * Request.Alignment;

    bool fits(List<Letter> letters, List<Line> lines)
    {
        if (lines.Count > MostLines)
            return false;
        foreach (var line in lines)
        {
            if (width_of(CollectionsMarshal.AsSpan(letters), line) > Limit)
                return false;
        }
        return true;
    }

    List<Letter> read(string text, List<Letter> letters)
    {
        letters.Clear();
        letters.EnsureCapacity(text.Length);
        var is_plain = !(Request.ReadsTags || Request.ReadsMarkup) || text.AsSpan().IndexOfAny('[', '<') < 0;
        // Plain text, as most is, goes straight in, without a list of its one piece.
        if (is_plain)
            add(text, null);
        else
        {
            foreach (var (piece, color) in Request.ReadsTags ? Markup.parse_tags(text) : Markup.parse(text))
                add(piece, color);
        }
        return letters;

        void add(string piece, Color? color)
        {
            foreach (var character in piece.Replace('\t', ' ').EnumerateRunes())
            {
                if (Rune.IsControl(character) && character.Value != '\n')
                    continue;
                letters.Add(letter(character, color));
            }
        }
    }

    Letter letter(Rune character, Color? color)
    {
        var (face, advance) = Request.Style.Font.glyph(character.Value == '\n' ? ' ' : character.Value);
        return new Letter(character, face, advance > 0 ? advance + Request.Style.Tracking : 0, color);
    }

    /// <summary>What ends a line that was cut off.</summary>
    Letter ellipsis() => letter(new Rune('…'), null);

    /// <summary>Fills the lines anew from the letters: a line breaks at its last blank before the letter that leaves the room.</summary>
    void break_lines(List<Letter> letters, List<Line> lines, bool split_words)
    {
        lines.Clear();
        lines.Add(new Line(0, 0));
        var width = 0f;
        for (int index = 0; index < letters.Count; index++)
        {
            var letter = letters[index];
            if (letter.Character.Value == '\n')
            {
                lines.Add(new Line(index + 1, 0));
                width = 0;
                continue;
            }
            var line = lines[^1];
            if (Request.Wraps && width + letter.Advance > Limit && letter.Character.Value != ' ')
            {
                var cut = last_index(letters, line, line.Count - 1, may_end_line) + 1;
                cut = cut == 0 && split_words ? line.Count : cut;
                if (cut > 0)
                {
                    var rest = new Line(line.Start + cut, line.Count - cut);
                    var kept = last_index(letters, line, cut - 1, other => other.Character.Value != ' ') + 1;
                    lines[^1] = line with { Count = kept };
                    lines.Add(rest);
                    width = width_of(CollectionsMarshal.AsSpan(letters), rest);
                }
            }
            lines[^1] = lines[^1] with { Count = lines[^1].Count + 1 };
            width += letter.Advance;
        }
    }

    /// <summary>The place in the line of its last letter at or before <paramref name="from"/> that passes; -1 if none.</summary>
    static int last_index(List<Letter> letters, in Line line, int from, Func<Letter, bool> passes)
    {
        for (int i = from; i >= 0; i--)
        {
            if (passes(letters[line.Start + i]))
                return i;
        }
        return -1;
    }

    void cut_off(List<Letter> letters, List<Line> lines)
    {
        var kept = Math.Clamp(MostLines, 1, lines.Count);
        var has_lost_lines = kept < lines.Count;
        lines.RemoveRange(kept, lines.Count - kept);
        var room = ellipsis().Advance;
        for (int row = 0; row < lines.Count; row++)
        {
            var line = lines[row];
            if (!(width_of(CollectionsMarshal.AsSpan(letters), line) > Limit || (has_lost_lines && row == lines.Count - 1)))
                continue;
            var (width, fitting) = (room, 0);
            while (fitting < line.Count && (width += letters[line.Start + fitting].Advance) <= Limit)
                fitting++;
            lines[row] = new Line(line.Start, fitting, IsCutOff: true);
        }
    }
}
