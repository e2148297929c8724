namespace CoinShover;

/// <summary>Runs an action some time after its latest activation.</summary>
public class ActivatorTimedAction : Activator
{
    [EditorField] internal float m_seconds_before_action = 1f;

    /// <summary>Given by code, not by the scene.</summary>
    internal Action? m_action_to_execute;

    protected Timer? m_timer;

    public override void activate()
    {
        m_timer = new Timer();
        m_timer.init_one_shot_timer(m_seconds_before_action, () => m_action_to_execute?.Invoke());
    }

    public override void validity_checks()
    {
        if (m_seconds_before_action <= 0f)
            Log.error("seconds before action should be > 0!");
    }

    protected override void on_frame() => m_timer?.update();
}
