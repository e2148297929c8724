namespace CoinShover;

/// <summary>The severity of a message. As a threshold, <see cref="LogNone"/> lets nothing pass.</summary>
public enum LogLevel
{
    LogNone,
    LogVerbose,
    LogDebug,
    LogWarning,
    LogError,
}
