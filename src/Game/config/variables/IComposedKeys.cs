namespace CoinShover;

/// <summary>
/// A component that looks variables up by keys that it builds from its own settings, such as a pack's name in
/// "StarterPackSystem.{0}.Visual". It lists every key that it builds, so that the content check can hold each to a
/// declared variable, and count those variables as read.
/// </summary>
public interface IComposedKeys
{
    IEnumerable<string> ComposedKeys { get; }
}
