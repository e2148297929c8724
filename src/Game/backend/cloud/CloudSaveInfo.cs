namespace CoinShover;

/// <summary>What the backend says of one save that it keeps.</summary>
/// <param name="SaveType">The label under which it was posted.</param>
/// <param name="Timestamp">Seconds since 1970, UTC.</param>
public sealed record CloudSaveInfo(string SaveType, long Timestamp, string SaveId, string AppVersion);
