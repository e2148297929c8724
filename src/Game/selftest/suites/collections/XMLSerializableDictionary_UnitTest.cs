using System.Xml;
using System.Xml.Serialization;
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>A dictionary survives the XML serializer.</summary>
public sealed class XMLSerializableDictionary_UnitTest : TestCase
{
    readonly XMLSerializableDictionary<int, string> m_table = new() { [101] = "dalmatians", [7] = "dwarves" };

    [UnitTestMethod]
    public void test_serializable_dictionary_serialization()
    {
        XmlSerializer serializer = new(m_table.GetType());
        foreach (var table in new[] { m_table, [] })
        {
            using MemoryStream stream = new();
            serializer.Serialize(stream, table);
            stream.Position = 0;
            is_sequence(table, serializer.Deserialize(XmlReader.Create(stream)) as XMLSerializableDictionary<int, string>);
        }
    }

    [UnitTestMethod]
    public void test_serializable_dictionary_constructors()
    {
        var comparer = EqualityComparer<int>.Create((a, b) => a == b, key => key);
        XMLSerializableDictionary<int, string>[] tables = [new(comparer), new(1, comparer), new(m_table, comparer)];
        is_true(tables.All(table => table.Comparer == comparer));
        is_sequence(m_table, tables[^1]);
    }
}
