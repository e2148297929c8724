/*
 * Receives its timer through the dialog's parameters and rewrites the label at each beat of a
 * heartbeat shared by these widgets. A widget advances the heartbeat only while it is visible, but
 * stays subscribed until it is destroyed.
 */
namespace CoinShover;

/// <summary>Shows what is left of a timer from the dialog's parameters on its label, as minutes and seconds.</summary>
public sealed class TimerWidget : DialogComponent
{
    public const float TEXT_UPDATE_INTERVAL = 1f;

    /// <summary>Shared, so that all timer widgets tick together.</summary>
    static readonly Timer s_heartbeat = new();

    [EditorField] internal DialogParamType m_parameter = DialogParamType.PuzzleBoardSpawnTimer;

    Timer? m_timer;
    bool m_visible;

    public void set_timer(Timer timer)
    {
        m_timer = timer;
        update_text();
        // Removed before it is added, so that a second call with another timer does not subscribe
        // this widget twice.
        s_heartbeat.unsubscribe_expiration_listener(update_text);
        s_heartbeat.subscribe_expiration_listener(update_text);
    }

    public override void on_dialog_create()
    {
        // The first dialog created starts the heartbeat; later ones leave its running interval
        // alone.
        if (s_heartbeat.TimerType != Timer.Type.Repeating)
            s_heartbeat.init_repeating_timer(TEXT_UPDATE_INTERVAL, null);
    }

    public override void on_parameters(Dictionary<DialogParamType, object?> param_list)
    {
        if (param_list.GetValueOrDefault(m_parameter) is Timer timer)
            set_timer(timer);
    }

    public override void on_showing() => m_visible = true;

    public override void on_uncovering() => m_visible = true;

    public override void on_covered() => m_visible = false;

    public override void on_hidden() => m_visible = false;

    protected override void on_frame()
    {
        if (m_visible)
            s_heartbeat.update();
    }

    protected override void on_destroy() => s_heartbeat.unsubscribe_expiration_listener(update_text);

    void update_text()
    {
        // Fractions are cut off and a negative rest counts as 0: 125.9 seconds show as 02:05, and
        // no timer as 00:00.
        int seconds = (int)Math.Max(0, m_timer?.get_remaining_time() ?? 0);
        get_component<UILabel>()?.Text = TimeSpan.FromSeconds(seconds).ToString(@"mm\:ss");
    }
}
