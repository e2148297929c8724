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

    /// <summary>The letters of the text being laid out, which its lines copy; kept for the next, unless a long text made it large.</summary>
    [ThreadStatic] static List<Letter>? s_letters;

    readonly List<List<Letter>> m_lines;

    public TextLayout(TextRequest request)
    {
        Request = request;
        FontSize = request.Style.Size;
        var letters = read(request.Text, s_letters ??= []);
        var may_shrink = !request.Wraps || float.IsFinite(request.Room.Y);

        // Smaller letters are better than a broken word, so words are broken only as a last resort.
        m_lines = break_lines(letters, split_words: !may_shrink);
        while (!fits() && FontSize > request.Style.Size * SMALLEST_SHRINK)
        {
            FontSize *= SHRINK_STEP;
            // Lines that do not wrap are the same at every size.
            if (request.Wraps)
                m_lines = break_lines(letters, split_words: FontSize < request.Style.Size * 0.6f, spare: m_lines);
        }
        if (!fits())
            cut_off();
        var widest = 0f;
        foreach (var line in m_lines)
            widest = Math.Max(widest, width_of(line));
        Size = new Vector2(widest, m_lines.Count * LINE_HEIGHT) * FontSize;
        letters.Clear();
        if (letters.Capacity > 1024)
            s_letters = null;
    }

    public TextRequest Request { get; }

    /// <summary>The letter size after shrinking.</summary>
    public float FontSize { get; }

    public Vector2 Size { get; }
    public int LineCount => m_lines.Count;

    /// <summary>The middle of the place after the last letter, from the top left, y down.</summary>
    public Vector2 End => new(indent_of(m_lines[^1]) + width_of(m_lines[^1]) * FontSize, Size.Y - LINE_HEIGHT * FontSize / 2);

    /// <summary>Where the letters of a line lie, from the top left, y down: from the capitals' tops to the baseline.</summary>
    public Box letters_of(int row)
    {
        var (line, top) = (m_lines[row], row * LINE_HEIGHT * FontSize);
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
        foreach (var line in m_lines)
            letters += line.Count;
        into.clear(letters);
        Span<char> text = into.Text;
        Span<float> lefts = into.Lefts;
        int length = 0, count = 0;
        for (int row = 0; row < m_lines.Count; row++)
        {
            var line = m_lines[row];
            var position = new Vector2(Request.Style.Tracking / 2, row * LINE_HEIGHT + BASELINE) * FontSize;
            position.X += indent_of(line);
            var (start, first_left) = (length, count);
            for (int i = 0; i < line.Count; i++)
            {
                var letter = line[i];
                if (!Rune.IsWhiteSpace(letter.Character))
                {
                    length += letter.Character.EncodeToUtf16(text[length..]);
                    lefts[count++] = position.X;
                }
                position.X += letter.Advance * FontSize;
                if (count > first_left && (i == line.Count - 1 || line[i + 1].Face != letter.Face || line[i + 1].Color != letter.Color))
                {
                    into.Runs.Add(new GlyphRun(start, length - start, first_left, count - first_left, position.Y, letter.Face, letter.Color));
                    (start, first_left) = (length, count);
                }
            }
        }
    }

    static float width_of(List<Letter> line)
    {
        var width = 0f;
        foreach (var letter in line)
            width += letter.Advance;
        return width;
    }

    /// <summary>A line may end after a blank, or after any character of a script that is written without blanks.</summary>
    static bool may_end_line(Letter letter) => letter.Character.Value is ' ' or (>= 0x2E80 and <= 0x9FFF);

    float indent_of(List<Letter> line) => (Size.X - width_of(line) * FontSize) * Request.Alignment;

    bool fits()
    {
        if (m_lines.Count > MostLines)
            return false;
        foreach (var line in m_lines)
        {
            if (width_of(line) > Limit)
                return false;
        }
        return true;
    }

    List<Letter> read(string text, List<Letter>? into = null)
    {
        var letters = into ?? new List<Letter>(text.Length);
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
                var (face, advance) = Request.Style.Font.glyph(character.Value == '\n' ? ' ' : character.Value);
                letters.Add(new Letter(character, face, advance > 0 ? advance + Request.Style.Tracking : 0, color));
            }
        }
    }

    /// <param name="spare">The lines of an earlier try, whose lists are filled anew.</param>
    List<List<Letter>> break_lines(List<Letter> letters, bool split_words, List<List<Letter>>? spare = null)
    {
        int reused = 0;
        List<Letter> new_line(int capacity)
        {
            if (spare is null || reused == spare.Count)
                return new List<Letter>(capacity);
            var line = spare[reused++];
            line.Clear();
            return line;
        }

        List<List<Letter>> lines = [new_line(letters.Count)];
        var width = 0f;
        foreach (var letter in letters)
        {
            var line = lines[^1];
            if (letter.Character.Value == '\n')
            {
                lines.Add(new_line(0));
                width = 0;
                continue;
            }
            if (Request.Wraps && width + letter.Advance > Limit && letter.Character.Value != ' ')
            {
                var cut = line.FindLastIndex(may_end_line) + 1;
                cut = cut == 0 && split_words ? line.Count : cut;
                if (cut > 0)
                {
                    var rest = new_line(line.Count - cut);
                    rest.AddRange(CollectionsMarshal.AsSpan(line)[cut..]);
                    lines.Add(rest);
                    var kept = line.FindLastIndex(cut - 1, other => other.Character.Value != ' ') + 1;
                    line.RemoveRange(kept, line.Count - kept);
                    width = width_of(lines[^1]);
                }
            }
            lines[^1].Add(letter);
            width += letter.Advance;
        }
        return lines;
    }

    void cut_off()
    {
        var ellipsis = read("…")[0];
        var kept = Math.Clamp(MostLines, 1, m_lines.Count);
        var has_lost_lines = kept < m_lines.Count;
        m_lines.RemoveRange(kept, m_lines.Count - kept);
        foreach (var line in m_lines.Where(line => width_of(line) > Limit || (has_lost_lines && line == m_lines[^1])))
        {
            var width = ellipsis.Advance;
            var fitting = line.TakeWhile(letter => (width += letter.Advance) <= Limit).Count();
            line.RemoveRange(fitting, line.Count - fitting);
            line.Add(ellipsis);
        }
    }
}
