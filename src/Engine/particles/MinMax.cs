namespace CoinShover.Engine;

/// <summary>A range that each particle draws its own value from, written as <c>(min, max)</c> or as one number.</summary>
public readonly record struct MinMax(float Min, float Max)
{
    public static implicit operator MinMax(float value) => new(value, value);

    public static implicit operator MinMax((float Min, float Max) range) => new(range.Min, range.Max);

    internal float draw(Random random) => float.Lerp(Min, Max, random.NextSingle());
}
