namespace CoinShover;

/// <summary>The fortune wheel's faces. The numbers are saved: keep them.</summary>
public enum SpinWheelMode
{
    Invalid = 0,
    Standard = 1,
    Premium = 2,
    Festival = 3,
}
