namespace CoinShover;

/// <summary>
/// A stand for the phone's menu and back buttons in a scene built for testing: it answers to their callbacks with nothing,
/// and takes its own object away as soon as the scene makes it.
/// </summary>
public sealed class DebugHardwareButtons : Component, ICallbackRegistry, ICallbackProvider
{
    public const string HARDWARE_MENU = "HardwareMenu", HARDWARE_BACK = "HardwareBack";

    readonly CallbackRegistry m_callbacks = new();

    public void register_callback(string name, CallbackRegistryDelegate? callback) => m_callbacks.register_callback(name, callback);

    public bool call(string name, int index, SceneObject? sender) => m_callbacks.call(name, index, sender);

    public IEnumerable<string> get_callbacks() => m_callbacks.get_callbacks();

    public void register_callbacks(bool for_validation)
    {
        register_callback(HARDWARE_MENU, hardware_menu_listener);
        register_callback(HARDWARE_BACK, hardware_back_listener);
    }

    public void hardware_menu_listener(int index, SceneObject? sender) { }

    public void hardware_back_listener(int index, SceneObject? sender) { }

    protected override void on_create() => SceneObject.destroy();

    protected override void on_start() => register_callbacks(false);
}
