/*
 * Checks that is_null_or_empty and contains accept a null collection, treating it like an empty
 * one, through one table of inputs and answers per collection type.
 */
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The null-safe questions, asked of arrays, lists and dictionaries.</summary>
public sealed class CollectionExtensions_UnitTest : TestCase
{
    readonly Dictionary<int, string> m_answers = new() { [42] = "Answer", [10] = "String" };

    [UnitTestMethod]
    public void test_is_null_or_empty()
    {
        maps<int[]?, bool>(array => array.is_null_or_empty(), (null, true), ([], true), ([42], false));
        maps<IList<int>?, bool>(list => list.is_null_or_empty(), (null, true), ([], true), ([42], false));
        maps<Dictionary<int, string>?, bool>(map => map.is_null_or_empty(), (null, true), ([], true), (m_answers, false));
    }

    [UnitTestMethod]
    public void test_contains()
    {
        maps<List<int>?, bool>(list => list.contains(-5), (null, false), ([], false), ([42, 10], false), ([42, 10, -5], true));
        // Key and value must match as a pair: "String" is in the map, but under 10 and not 42.
        maps(text => m_answers.contains(KeyValuePair.Create(42, text)), ("Answer", true), ("String", false));
    }
}
