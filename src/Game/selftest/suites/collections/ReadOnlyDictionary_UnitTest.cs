using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The view follows its source and refuses writes.</summary>
public sealed class ReadOnlyDictionary_UnitTest : TestCase
{
    [UnitTestMethod]
    public void test_read_only_dictionary()
    {
        Dictionary<string, int> source = new() { ["answer"] = 42 };
        ReadOnlyDictionary<string, int> view = new(source);
        source["another"] = 7;

        is_sequence(source, view);
        is_equal(42, view["answer"]);
        maps(key => (view.TryGetValue(key, out int value), value), ("another", (true, 7)), ("blank", (false, 0)));
        expect_exception<NotSupportedException>(() => view["broken"] = 0);
        expect_exception<NotSupportedException>(((IDictionary<string, int>)view).Clear);
        is_equal(2, source.Count);
    }
}
