namespace CoinShover;

/// <summary>Calls its callback when the back key is released, for as long as it is enabled.</summary>
public sealed class OnHardwareBackButtonUseCallbackRegistry : CallbackConsumer
{
    protected override void on_enable() =>
        HardwareButtonInputManager.Instance?.on_hardware_back_button_up_event += on_hardware_back_button_up_listener;

    protected override void on_disable() =>
        HardwareButtonInputManager.Instance?.on_hardware_back_button_up_event -= on_hardware_back_button_up_listener;

    void on_hardware_back_button_up_listener()
    {
        if (Enabled)
            call();
    }
}
