using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The view follows its source and refuses writes.</summary>
public sealed class ReadOnlyDictionary_UnitTest : TestCase
{
    [UnitTestMethod]
    public void test_ReadOnlyDictionary()
    {
        Dictionary<string, int> source = new() { ["answer"] = 42 };
        ReadOnlyDictionary<string, int> view = new(source);
        source["another"] = 7;

        isSequence(source, view);
        isEqual(42, view["answer"]);
        maps(key => (view.TryGetValue(key, out int value), value), ("another", (true, 7)), ("blank", (false, 0)));
        ExpectException<NotSupportedException>(() => view["broken"] = 0);
        ExpectException<NotSupportedException>(((IDictionary<string, int>)view).Clear);
        isEqual(2, source.Count);
    }
}
