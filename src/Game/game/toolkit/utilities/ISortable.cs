namespace CoinShover;

/// <summary>Something that <see cref="SortingHelper"/> can order.</summary>
public interface ISortable
{
    string? DisplayName { get; }
    string? UniqueID { get; }
    int SortWeight { get; }
}
