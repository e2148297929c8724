using System.Reflection;

namespace CoinShover;

/// <summary>Lets the self-tests see who listens to an event.</summary>
public static class CheckEventSubscriber
{
    const BindingFlags ANY = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;

    /// <param name="instance">The event's owner; null for a static event.</param>
    public static bool is_subscribed<TOwner, THandler>(string event_name, THandler handler, TOwner? instance = null)
        where TOwner : class
        where THandler : Delegate =>
        typeof(TOwner).GetField(event_name, ANY)?.GetValue(instance) is Delegate subscribers
        && subscribers.GetInvocationList().Contains(handler);
}
