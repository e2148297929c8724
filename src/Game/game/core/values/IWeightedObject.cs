namespace CoinShover;

/// <summary>An entry of a random draw; its chance is in proportion to its weight.</summary>
public interface IWeightedObject
{
    float Weight { get; }
}
