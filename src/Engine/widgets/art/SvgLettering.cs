using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace CoinShover.Engine;

/// <summary>Finds the words that an SVG image writes with a font, and how large their letters are.</summary>
static partial class SvgLettering
{
    /// <summary>What SVG gives a text that names no size.</summary>
    const float DEFAULT_SIZE = 16;

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex Step();

    [GeneratedRegex(@"font-size\s*:\s*([\d.]+)")]
    private static partial Regex StyledSize();

    /// <summary>
    /// Each text element's words, with its letter size in the image's own units: its font size, or the one it takes from
    /// an enclosing element, times the vertical scale of every transform around it.
    /// </summary>
    public static List<(string Text, float Size)> read(string svg)
    {
        XElement root;
        try
        {
            root = XElement.Parse(svg);
        }
        catch (System.Xml.XmlException)
        {
            // Such an image is not drawn either, and its drawing says so.
            return [];
        }
        return
        [
            .. from element in root.DescendantsAndSelf()
            where element.Name.LocalName == "text"
            let words = element.Value.Trim()
            where words.Length > 0
            let scale = element.AncestorsAndSelf().Aggregate(1f, (product, around) => product * vertical_scale(around))
            select (words, font_size(element) * scale),
        ];
    }

    static float font_size(XElement text)
    {
        foreach (XElement element in text.AncestorsAndSelf())
        {
            if (element.Attribute("font-size") is { } size && number(size.Value) is { } given)
                return given;
            if (element.Attribute("style") is { } style && StyledSize().Match(style.Value) is { Success: true } styled)
                return number(styled.Groups[1].Value) ?? DEFAULT_SIZE;
        }
        return DEFAULT_SIZE;
    }

    /// <summary>How much an element's transform stretches what it holds up and down; a turn or a move leaves that.</summary>
    static float vertical_scale(XElement element)
    {
        if (element.Attribute("transform") is not { } transform)
            return 1;
        float scale = 1;
        foreach (Match step in Step().Matches(transform.Value))
        {
            float[] values = [.. step.Groups[2].Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(value => number(value) ?? 0)];
            scale *= (step.Groups[1].Value, values) switch
            {
                ("scale", [var both]) => Math.Abs(both),
                ("scale", [_, var vertical, ..]) => Math.Abs(vertical),
                ("matrix", [_, _, var c, var d, ..]) => MathF.Sqrt(c * c + d * d),
                _ => 1,
            };
        }
        return scale;
    }

    static float? number(string text) =>
        float.TryParse(text.Replace("px", ""), NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : null;
}
