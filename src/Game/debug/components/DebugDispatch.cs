namespace CoinShover;

/// <summary>Hands messages to whoever listens for them, marked by their weight; with nobody listening they go nowhere.</summary>
public static class DebugDispatch
{
    public const string WARNING_PREFIX = "(!)Warning: ", ERROR_PREFIX = "(!)Error: ";

    static event Action<string>? s_register_message_event;

    public static event Action<string>? OnRegisterMessage
    {
        add => s_register_message_event += value;
        remove => s_register_message_event -= value;
    }

    public static void log(string message) => s_register_message_event?.Invoke(message);

    public static void log_warning(string message) => log(WARNING_PREFIX + message);

    public static void log_error(string message) => log(ERROR_PREFIX + message);
}
