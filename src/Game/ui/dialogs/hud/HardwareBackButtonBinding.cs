namespace CoinShover;

/// <summary>While it is enabled, the back key clicks its button and does nothing else.</summary>
public sealed class HardwareBackButtonBinding : Component, IMessageSender
{
    public IEnumerable<SentMessage> SentMessages => [new(SceneObject, "on_click")];

    protected override void on_enable() =>
        HardwareButtonInputManager.Instance?.on_hardware_back_button_up_event += on_hardware_back_button_up_listener;

    protected override void on_disable() =>
        HardwareButtonInputManager.Instance?.on_hardware_back_button_up_event -= on_hardware_back_button_up_listener;

    void on_hardware_back_button_up_listener() => SceneObject.send_message("on_click");
}
