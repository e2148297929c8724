namespace CoinShover.Driver;

/// <summary>A line of the script could not be carried out, or what it expected is not so.</summary>
sealed class CommandException(string message) : Exception(message);
