namespace CoinShover.Desktop;

/// <summary>The game cannot start here. The message is the one line that the player is shown.</summary>
public sealed class StartupException(string message) : Exception(message);
