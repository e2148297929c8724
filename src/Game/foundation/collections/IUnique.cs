namespace CoinShover;

/// <summary>A thing that is told apart by an id, not by its identity.</summary>
public interface IUnique
{
    string UniqueID { get; }

    string EditorDisplayName { get; }
}
