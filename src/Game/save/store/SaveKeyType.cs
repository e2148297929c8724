namespace CoinShover;

/// <summary>
/// The shape of what is stored under a key. All but Other are spread over several keys that share it as a base.
/// </summary>
public enum SaveKeyType
{
    Other,
    BitArray,
    Vector3,
    Transform,
    Position,
    Rotation,
    Scale,
}
