/*
 * Orders items by one chosen key through a single comparison, compare, which both sort overloads
 * end up using. The list overload passes its storage on as a span, and the span overload sorts
 * that in place. Ties on weight or name are settled by compare calling itself with the next key.
 */
namespace CoinShover;

public enum SortType { None, DisplayName, UniqueID, Weight }

/// <summary>Sorts in place. Equal weights are ordered by display name, and equal names by unique id.</summary>
public static class SortingHelper
{
    /// <summary>
    /// The span covers the list's own array, so the list must not grow or shrink during the sort.
    /// </summary>
    public static void sort<T>(List<T> source, SortType sort_type, bool ascending = true) where T : ISortable =>
        sort(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(source), sort_type, ascending);

    public static void sort<T>(Span<T> source, SortType sort_type, bool ascending = true) where T : ISortable
    {
        // Descending swaps the arguments, which reverses the tie-breaks too.
        if (sort_type != SortType.None)
            source.Sort((a, b) => ascending ? compare(a, b, sort_type) : compare(b, a, sort_type));
    }

    public static int compare(ISortable a, ISortable b, SortType sort_type)
    {
        // A null name or id on either side gives 0, with no further tie-break.
        return sort_type switch
        {
            _ when a.Equals(b) => 0,
            SortType.Weight => or_by(SortType.DisplayName, a.SortWeight.CompareTo(b.SortWeight)),
            SortType.DisplayName when a.DisplayName != null && b.DisplayName != null =>
                or_by(SortType.UniqueID, a.DisplayName.CompareTo(b.DisplayName)),
            SortType.UniqueID when a.UniqueID != null && b.UniqueID != null => a.UniqueID.CompareTo(b.UniqueID),
            _ => 0,
        };

        int or_by(SortType tie_break, int order) => order != 0 ? order : compare(a, b, tie_break);
    }
}
