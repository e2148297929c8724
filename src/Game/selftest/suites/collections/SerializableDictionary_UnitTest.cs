using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The authored tables behave as dictionaries.</summary>
public sealed class SerializableDictionary_UnitTest : TestCase
{
    readonly SerializableDictionary<int, string> m_table = new() { [80] = "days", [7] = "years ago" };

    [UnitTestMethod]
    public void test_constructors()
    {
        var comparer = EqualityComparer<int>.Create((a, b) => a == b, key => key);
        maps(capacity => new SerializableDictionary<int, string>(capacity).Capacity, (0, 3), (3, 3), (7, 7), (10, 11));
        SerializableDictionary<int, string>[] tables = [new(comparer), new(3, comparer), new(m_table, comparer)];
        is_true(tables.All(table => table.Comparer == comparer));
        is_sequence(m_table, new SerializableDictionary<int, string>(m_table));
    }

    [UnitTestMethod]
    public void test_add_remove()
    {
        m_table.Add(KeyValuePair.Create(3, "bears"));
        is_equal((3, "bears", false), (m_table.Count, m_table[3], m_table.IsReadOnly));
        expect_exception<ArgumentException>(() => m_table.Add(3, "mice"));

        maps(m_table.Remove, (3, true), (21, false));
        expect_exception<KeyNotFoundException>(() => _ = m_table[3]);
        maps(key => m_table.Remove(KeyValuePair.Create(key, "another value")), (7, true), (18, false));
        is_sequence([80], m_table.Keys);

        m_table.Clear();
        is_equal("gone", m_table[80, "gone"]);
    }

    [UnitTestMethod]
    public void test_copy_to()
    {
        var pairs = new KeyValuePair<int, string>[2];
        m_table.CopyTo(pairs, 0);
        is_sequence(m_table, pairs);
        expect_exception<ArgumentNullException>(() => m_table.CopyTo(null!, 0));
        expect_exception<ArgumentException>(() => m_table.CopyTo(pairs, 1));
        expect_exception<ArgumentOutOfRangeException>(() => m_table.CopyTo(pairs, 5));
    }

    [UnitTestMethod]
    public void test_access_view()
    {
        maps(value => m_table.Contains(KeyValuePair.Create(7, value)), ("years ago", true), ("days", false));
        maps<string, bool>(m_table.ContainsValue, ("days", true), ("", false), (null!, false));
        maps(key => (m_table.TryGetValue(key, out var value), value), (80, (true, "days")), (11, (false, null)));
        is_sequence(["days", "years ago"], m_table.Values);
        is_sequence(m_table, m_table.AsDictionary);
    }
}
