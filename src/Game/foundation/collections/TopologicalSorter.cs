using System.Diagnostics.CodeAnalysis;

namespace CoinShover;

/// <summary>Orders items so that each comes after those it depends on; otherwise they keep their order.</summary>
public static class TopologicalSorter<T>
{
    /// <summary>After a sort that failed on a cycle, the path that led into it.</summary>
    public static readonly List<T> LastCyclicOrder = [];

    /// <summary>The items and their direct dependencies, each once. Any deeper dependency must be among these.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static IEnumerable<T>? sort(IEnumerable<T>? source, Func<T, IEnumerable<T>>? dependencies)
    {
        if (source == null || dependencies == null)
            return source;

        LastCyclicOrder.Clear();
        var items = source.SelectMany(item => dependencies(item).Prepend(item)).Distinct().ToList();
        var sorted = new List<T>();
        items.ForEach(visit);
        return sorted;

        void visit(T item)
        {
            if (!items.Contains(item))
                throw new KeyNotFoundException($"The dependency {item} is not among the items to sort.");
            if (LastCyclicOrder.Contains(item))
                throw new InvalidOperationException("Cyclical Dependency Found when sorting");
            if (sorted.Contains(item))
                return;
            LastCyclicOrder.Add(item);
            foreach (var dependency in dependencies(item))
                visit(dependency);
            LastCyclicOrder.pop();
            sorted.Add(item);
        }
    }
}
