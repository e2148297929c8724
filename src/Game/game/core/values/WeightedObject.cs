namespace CoinShover;

/// <summary>A name to be drawn by weight.</summary>
public sealed class WeightedObject(string identifier, float weight) : IWeightedObject
{
    public string Identifier { get; set; } = identifier;

    public float Weight { get; set; } = weight;

    public override string ToString() => $"{Identifier}: {Weight}";
}
