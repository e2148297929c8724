namespace CoinShover;

/// <summary>How a value is held against a target.</summary>
public enum CompareType
{
    Equal,
    GreaterThan,
    GreaterThanOrEqual,
    LessThan,
    LessThanOrEqual,
}
