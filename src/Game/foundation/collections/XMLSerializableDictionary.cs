/*
 * Stores a dictionary as XML by handing each key and value to an XmlSerializer of its declared
 * type. WriteXml and ReadXml must mirror each other: same element names, key before value. The
 * comparer is not written, so a table read back uses the one from its own constructor.
 */
using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace CoinShover;

/// <summary>A dictionary that the XML serializer can write and read: one Item element with a Key and a Value per pair.</summary>
public class XMLSerializableDictionary<TKey, TVal> : Dictionary<TKey, TVal>, IXmlSerializable where TKey : notnull
{
    const string ITEM_NODE_NAME = "Item";
    const string KEY_NODE_NAME = "Key";
    const string VALUE_NODE_NAME = "Value";

    public XMLSerializableDictionary() { }

    public XMLSerializableDictionary(IEqualityComparer<TKey>? comparer) : base(comparer) { }

    public XMLSerializableDictionary(int capacity, IEqualityComparer<TKey>? comparer = null) : base(capacity, comparer) { }

    public XMLSerializableDictionary(IDictionary<TKey, TVal> dictionary, IEqualityComparer<TKey>? comparer = null)
        : base(dictionary, comparer) { }

    /// <summary>
    /// Built on first use and then kept for this instance.
    /// </summary>
    protected XmlSerializer ValueSerializer => field ??= new XmlSerializer(typeof(TVal));

    XmlSerializer KeySerializer => field ??= new XmlSerializer(typeof(TKey));

    public XmlSchema? GetSchema() => null;

    public void WriteXml(XmlWriter writer)
    {
        foreach (var (key, value) in this)
        {
            writer.WriteStartElement(ITEM_NODE_NAME);
            write_element(writer, KEY_NODE_NAME, KeySerializer, key);
            write_element(writer, VALUE_NODE_NAME, ValueSerializer, value);
            writer.WriteEndElement();
        }
    }

    /// <summary>Adds the document's pairs to those already held.</summary>
    public void ReadXml(XmlReader reader)
    {
        // An element without content has no end tag, so it is stepped over here; the
        // ReadEndElement at the bottom would have nothing to match.
        if (reader.IsEmptyElement)
        {
            reader.Read();
            return;
        }
        if (!reader.Read())
            throw new XmlException("Error in Deserialization of Dictionary");
        // MoveToContent skips white space and comments, so an indented document reads the same as
        // a compact one.
        while (reader.MoveToContent() != XmlNodeType.EndElement)
        {
            reader.ReadStartElement(ITEM_NODE_NAME);
            var key = read_element<TKey>(reader, KEY_NODE_NAME, KeySerializer);
            var value = read_element<TVal>(reader, VALUE_NODE_NAME, ValueSerializer);
            reader.ReadEndElement();
            // A key that is already held, from the document or from before, throws
            // ArgumentException; pairs read earlier stay in.
            Add(key, value);
        }
        // Consumes the wrapping element's end tag, as the serializer expects of ReadXml.
        reader.ReadEndElement();
    }

    /// <summary>
    /// The serializer adds an element of its own inside the named one: the int key 5 becomes Key,
    /// holding int, holding 5. That is why read_element opens and closes the outer element itself.
    /// </summary>
    static void write_element(XmlWriter writer, string name, XmlSerializer serializer, object? content)
    {
        writer.WriteStartElement(name);
        serializer.Serialize(writer, content);
        writer.WriteEndElement();
    }

    static T read_element<T>(XmlReader reader, string name, XmlSerializer serializer)
    {
        reader.ReadStartElement(name);
        var content = (T)serializer.Deserialize(reader)!;
        reader.ReadEndElement();
        return content;
    }
}
