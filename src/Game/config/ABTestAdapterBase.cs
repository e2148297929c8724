namespace CoinShover;

/// <summary>An outside A/B service that provides the values of variables.</summary>
public interface IABTestAdapter
{
    event Action? OnNewValuesAvailableEvent;

    string AdapterName { get; }
    bool HasNewVariableValues { get; }

    void init(Dictionary<string, object?> variables, string user_id);
    void set_user_id(string user_id);
    void set_variable_download_network_timeout(int start_timeout_seconds, int download_timeout_seconds);
    void request_new_values_from_server();
    Dictionary<string, object?> get_current_variable_values();
}

/// <summary>The base of an adapter that is configured as an asset. The game ships none: its tests come through layers.</summary>
public abstract class ABTestAdapterBase : Asset, IABTestAdapter
{
    public abstract event Action? OnNewValuesAvailableEvent;

    public virtual string AdapterName => "";
    public virtual bool HasNewVariableValues => false;

    public abstract void init(Dictionary<string, object?> variables, string user_id);
    public abstract void set_user_id(string user_id);
    public abstract void set_variable_download_network_timeout(int start_timeout_seconds, int download_timeout_seconds);
    public abstract void request_new_values_from_server();
    public abstract Dictionary<string, object?> get_current_variable_values();
}
