namespace CoinShover;

/// <summary>A component that publishes named values for the interface to bind to.</summary>
public interface INamedValueProvider
{
    void register_named_values();
}
