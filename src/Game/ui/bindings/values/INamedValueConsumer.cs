namespace CoinShover;

/// <summary>A component that reads named values; it lists them so that layouts can be checked against the registry.</summary>
public interface INamedValueConsumer
{
    IEnumerable<string> NamedValues { get; }
}
