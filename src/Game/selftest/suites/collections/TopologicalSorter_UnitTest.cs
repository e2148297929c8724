using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>Dependencies come first, and cycles are found.</summary>
public sealed class TopologicalSorter_UnitTest : TestCase
{
    readonly List<int> m_nodes = [8, 6, 7, 5, 3, 0, 9];

    [UnitTestMethod]
    public void test_order()
    {
        isSequence([0, 3, 5, 6, 7, 8, 9], sort((node, other) => other < node));
        isSequence([9, 8, 7, 6, 5, 3, 0], sort((node, other) => other > node));
        isSequence([], TopologicalSorter<int>.TSort([], node => [node]));
        isNull(TopologicalSorter<int>.TSort(null, node => [node]));
        isEqual(m_nodes, TopologicalSorter<int>.TSort(m_nodes, null));
    }

    [UnitTestMethod]
    public void test_cycles()
    {
        ExpectException<InvalidOperationException>(() => sort((node, other) => other == node));
        ExpectException<InvalidOperationException>(() => sort((node, other) => other != node));
        isSequence([8, 6], TopologicalSorter<int>.LastCyclicOrder);
    }

    IEnumerable<int> sort(Func<int, int, bool> depends_on) =>
        TopologicalSorter<int>.TSort(m_nodes, node => m_nodes.Where(other => depends_on(node, other)));
}
