namespace CoinShover;

/// <summary>A logistic curve. With a positive slope it falls from y_min + y_range to y_min, half way at x_offset.</summary>
public sealed class Sigmoid(float y_min, float y_range, float slope, float x_offset)
{
    public const string Y_MIN_KEY = "YMin";
    public const string Y_RANGE_KEY = "YRange";
    public const string SLOPE_KEY = "Slope";
    public const string X_OFFSET_KEY = "XOffset";

    /// <summary>All four keys are required.</summary>
    public Sigmoid(IReadOnlyDictionary<string, float> values)
        : this(values[Y_MIN_KEY], values[Y_RANGE_KEY], values[SLOPE_KEY], values[X_OFFSET_KEY]) { }

    public float value(float x) => y_min + y_range / (1f + MathF.Exp(slope * (x - x_offset)));
}
