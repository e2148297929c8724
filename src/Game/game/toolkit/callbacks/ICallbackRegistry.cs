namespace CoinShover;

/// <summary>A named callback: gets the caller's index and the scene object that sent the call.</summary>
public delegate void CallbackRegistryDelegate(int index, SceneObject? sender);

/// <summary>A set of callbacks that buttons, tweens and activators call by name.</summary>
public interface ICallbackRegistry
{
    /// <summary>Stores the callback, replacing any earlier one of that name.</summary>
    void register_callback(string name, CallbackRegistryDelegate? callback);

    /// <summary>Runs the callback of that name; false when the name is not registered.</summary>
    bool call(string name, int index, SceneObject? sender);

    IEnumerable<string> get_callbacks();
}
