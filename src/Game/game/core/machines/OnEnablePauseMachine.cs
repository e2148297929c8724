namespace CoinShover;

/// <summary>Holds the machine paused for as long as it is enabled.</summary>
public sealed class OnEnablePauseMachine : Component
{
    /// <summary>Names the requester; the object's name stands in when it is empty.</summary>
    [EditorField] internal string m_identifier = "";

    protected override void on_enable() => request_pause(true);

    protected override void on_disable() => request_pause(false);

    private void request_pause(bool pause) =>
        MachineProxy.CurrentMachine?.pause(pause, false, string.IsNullOrEmpty(m_identifier) ? Name : m_identifier);
}
