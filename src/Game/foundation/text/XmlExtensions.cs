using System.Xml;
using System.Xml.Linq;

namespace CoinShover;

/// <summary>Conversions of XML nodes to text and to the tree form.</summary>
public static class XmlExtensions
{
    /// <summary>The node's children, one element a line, each level indented by that many blanks.</summary>
    public static string to_string(this XmlNode node, int indentation)
    {
        var text = new StringWriter();
        using (var writer = new XmlTextWriter(text) { Formatting = Formatting.Indented, Indentation = indentation })
            node.WriteContentTo(writer);
        return text.ToString();
    }

    public static XDocument to_xdocument(this XmlDocument document, LoadOptions options = LoadOptions.None)
    {
        using var reader = new XmlNodeReader(document);
        return XDocument.Load(reader, options);
    }
}
