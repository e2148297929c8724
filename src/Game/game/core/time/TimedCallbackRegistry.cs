namespace CoinShover;

/// <summary>Calls a named callback some seconds after each time it is enabled.</summary>
public sealed class TimedCallbackRegistry : CallbackConsumer
{
    /// <summary>Seconds of game time.</summary>
    [EditorField] internal float m_seconds_until_call = 4f;

    public void do_callback() => call();

    protected override void on_enable() => this.wait_to_call(do_callback, m_seconds_until_call);
}
