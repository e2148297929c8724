namespace CoinShover;

/// <summary>A general callback for a plugin. It runs on the plugin's thread, so game state is for the dispatcher to touch.</summary>
public abstract class AndroidPluginCallback() : PluginProxy("com.brightmoor.nativeutilities.IAndroidPluginCallback");

public sealed class AndroidActionCallback(Action? callback) : AndroidPluginCallback
{
    public void invoke() => callback?.Invoke();
}

public sealed class AndroidActionStringCallback(Action<string?>? callback) : AndroidPluginCallback
{
    public void invoke(string? text) => callback?.Invoke(text);
}
