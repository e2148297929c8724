namespace CoinShover;

/// <summary>Calls the callback that an animation event names in its text.</summary>
public sealed class CallbackRegistryAnimationEventReceiver : CallbackConsumer
{
    public override IEnumerable<string> CallbackNames =>
        from state in SceneObject.get_component<Animation>()?.States ?? []
        from animation_event in state.Clip.Events
        where animation_event.FunctionName == nameof(on_animation_event_receiver)
        select animation_event.StringParameter ?? "";

    public void on_animation_event_receiver(string? name) => call(name, m_callback_object);
}
