namespace CoinShover.Engine;

/// <summary>A player as the phone's game service describes them.</summary>
public sealed record UserProfile(string Id, string UserName, Texture? Image = null);
