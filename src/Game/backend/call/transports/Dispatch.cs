namespace CoinShover;

/// <summary>A transport, chosen by the scheme of a URL. Relays hand it a body and get a result dictionary back.</summary>
public abstract class Dispatch
{
    public enum ErrorCode { None = 0, CallFailed = 80002, EmptyResponse = 80003 }

    public delegate void ChannelCallback(string network_name, Dictionary<string, object?> response);

    const string DEFAULT_CHANNEL = "default";

    static readonly List<Dispatch> s_dispatch_handlers = [new DispatchBMServer(), new DispatchHttp()];
    static readonly Dictionary<string, ChannelCallback> s_callbacks = [], s_error_callbacks = [];

    /// <summary>Settings that shape the next sends.</summary>
    protected readonly Dictionary<string, object?> m_controls = [];

    public string NetworkName { get; protected init; } = "";
    public abstract IReadOnlyList<string> URISchemes { get; }

    /// <summary>Null when the text is no address, or no transport serves its scheme.</summary>
    public static Dispatch? connect(string? uri, string network_name = "") =>
        handler_for(uri) is var (handler, address) ? handler.clone_and_connect(address, network_name) : null;

    /// <inheritdoc cref="connect"/>
    public static Dispatch? listen(string? uri) =>
        handler_for(uri) is var (handler, address) ? handler.clone_and_listen(address) : null;

    public static void register_handler(Dispatch prototype) => s_dispatch_handlers.Add(prototype);
    public static void set_receive_callback(ChannelCallback callback, string? channel = null) =>
        s_callbacks[named(channel)] = callback;
    public static void set_error_callback(ChannelCallback callback, string? channel = null) =>
        s_error_callbacks[named(channel)] = callback;

    public abstract Dispatch? clone_and_connect(Uri uri, string network_name);
    public virtual Dispatch? clone_and_listen(Uri uri) => null;
    public abstract bool is_connected();
    public virtual void disconnect(string? uri) { }
    public virtual void send(Dictionary<string, object?> data, string? channel) => send(data, result => call(result, channel));
    public abstract void send(Dictionary<string, object?> data, Action<Dictionary<string, object?>> callback);
    public virtual void update() { }

    /// <summary>Breaks off the sends in flight, for a sender that no longer waits; their callbacks still come, as failures.</summary>
    public virtual void abandon() { }

    /// <summary>No value removes the control.</summary>
    public virtual void set_control(string key, object? value)
    {
        if (value is null)
            m_controls.Remove(key);
        else
            m_controls[key] = value;
    }

    public virtual void clear_controls() => m_controls.Clear();

    /// <summary>Hands a response to the channel's receive callback, if it has one.</summary>
    public void call(Dictionary<string, object?> response, string? channel) =>
        s_callbacks.GetValueOrDefault(named(channel))?.Invoke(NetworkName, response);

    static string named(string? channel) => string.IsNullOrEmpty(channel) ? DEFAULT_CHANNEL : channel;

    static (Dispatch Handler, Uri Address)? handler_for(string? uri) =>
        Uri.TryCreate(uri, UriKind.Absolute, out Uri? address)
        && s_dispatch_handlers.Find(handler => handler.URISchemes.Contains(address.Scheme)) is { } found
            ? (found, address)
            : null;
}
