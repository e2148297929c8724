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

    public static string strip(string text) => Code.Replace(text, "");

    /// <summary>The text between the codes, each piece with its colour; null outside any run.</summary>
    public static IEnumerable<(string Text, Color? Color)> parse(string text)
    {
        var open = new Stack<Color>();
        var pieces = Code.Split(text);
        for (var i = 0; i < pieces.Length; i++)
        {
            if (i % 2 == 0)
                yield return (pieces[i], open.Count > 0 ? open.Peek() : null);
            else if (pieces[i] is "-" or "/color")
                open.TryPop(out _);
            else if (pieces[i].StartsWith("color", StringComparison.Ordinal))
                open.Push(Color.hex(0xFFEB04));
            else if (Color.try_parse(pieces[i], out var color))
                open.Push(color);
        }
    }
}
