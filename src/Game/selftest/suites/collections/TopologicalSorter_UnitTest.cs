using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>Dependencies come first, and cycles are found.</summary>
public sealed class TopologicalSorter_UnitTest : TestCase
{
    readonly List<int> m_nodes = [8, 6, 7, 5, 3, 0, 9];

    [UnitTestMethod]
    public void test_order()
    {
        is_sequence([0, 3, 5, 6, 7, 8, 9], sort((node, other) => other < node));
        is_sequence([9, 8, 7, 6, 5, 3, 0], sort((node, other) => other > node));
        is_sequence([], TopologicalSorter<int>.sort([], node => [node]));
        is_null(TopologicalSorter<int>.sort(null, node => [node]));
        is_equal(m_nodes, TopologicalSorter<int>.sort(m_nodes, null));
    }

    [UnitTestMethod]
    public void test_cycles()
    {
        expect_exception<InvalidOperationException>(() => sort((node, other) => other == node));
        expect_exception<InvalidOperationException>(() => sort((node, other) => other != node));
        is_sequence([8, 6], TopologicalSorter<int>.LastCyclicOrder);
    }

    IEnumerable<int> sort(Func<int, int, bool> depends_on) =>
        TopologicalSorter<int>.sort(m_nodes, node => m_nodes.Where(other => depends_on(node, other)));
}
