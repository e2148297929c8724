namespace CoinShover;

/// <summary>The global registry, which the managers fill during start-up.</summary>
public sealed class DefaultCallbackRegistry : CallbackRegistry
{
    public static DefaultCallbackRegistry Instance { get; } = new();
}
