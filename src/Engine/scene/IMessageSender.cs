namespace CoinShover.Engine;

/// <summary>
/// A component that sends messages by name, which arrive only where a component has a method of that name and
/// signature. It tells what it sends, so that a name that nothing answers to is found before play.
/// </summary>
public interface IMessageSender
{
    IEnumerable<SentMessage> SentMessages { get; }
}

/// <summary>
/// One message: to every component of an object, or to one component; null when it has nowhere to go. The argument is
/// the type of what it carries, null when it carries nothing.
/// </summary>
public readonly record struct SentMessage(EngineObject? Receiver, string Name, Type? Argument = null);
