namespace CoinShover;

/// <summary>A balloon-pop score to be drawn by weight.</summary>
public sealed class WeightedValue_BP : IWeightedObject
{
    public int m_score_value;

    public float Weight { get; set; }
}
