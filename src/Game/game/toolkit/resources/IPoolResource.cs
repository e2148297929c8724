namespace CoinShover;

/// <summary>A component that can wait in the resource manager's pool.</summary>
public interface IPoolResource
{
    /// <summary>The id of the asset that it was made from.</summary>
    int ResourceID { get; set; }
}
