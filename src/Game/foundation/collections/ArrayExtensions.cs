namespace CoinShover;

/// <summary>Bounds checks for arrays of several dimensions.</summary>
public static class ArrayExtensions
{
    /// <summary>Whether there is one index for each dimension and each lies inside it.</summary>
    public static bool is_index_valid_multi_dimensional(this Array? arr, params int[]? indexes) =>
        arr != null && indexes?.Length == arr.Rank
        && indexes.Index().All(axis => MathHelper.within(axis.Item, 0, arr.GetLength(axis.Index)));
}
