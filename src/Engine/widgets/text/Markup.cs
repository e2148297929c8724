using System.Text.RegularExpressions;

namespace CoinShover.Engine;

/// <summary>
/// The colour codes in a label's text: "[RRGGBB]" or "[RRGGBBAA]" starts a run, "[-]" ends the latest. The rich-text
/// tags for a yellow run do the same.
/// </summary>
public static partial class Markup
{
    [GeneratedRegex(@"\[(-|[0-9A-Fa-f]{6}|[0-9A-Fa-f]{8})\]|<(color=""yellow""|/color)>")]
    private static partial Regex Code { get; }

    [GeneratedRegex(@"<(/color|color=#?\w+)>")]
    private static partial Regex Tag { get; }

    public static string strip(string text) => Code.Replace(text, "");

    /// <summary>The text between the codes, each piece with its colour; null outside any run.</summary>
    public static IEnumerable<(string Text, Color? Color)> parse(string text) => runs(Code.Split(text));

    /// <summary>The same for "&lt;color=#RRGGBB&gt;" or "&lt;color=red&gt;", and "&lt;/color&gt;".</summary>
    public static IEnumerable<(string Text, Color? Color)> parse_tags(string text) => runs(Tag.Split(text));

    /// <param name="pieces">Texts and codes in turn.</param>
    static IEnumerable<(string Text, Color? Color)> runs(string[] pieces)
    {
        var open = new Stack<Color>();
        for (var i = 0; i < pieces.Length; i++)
        {
            if (i % 2 == 0)
                yield return (pieces[i], open.Count > 0 ? open.Peek() : null);
            else if (pieces[i] is "-" or "/color")
                open.TryPop(out _);
            else
                open.Push(color_of(pieces[i].Split('=')[^1].Trim('"')));
        }
    }

    static Color color_of(string code) => Color.try_parse(code, out var color)
        ? color
        : code == "yellow" ? Color.Yellow : Color.hex((uint)System.Drawing.Color.FromName(code).ToArgb());
}
