namespace CoinShover;

/// <summary>
/// An instant boost that lasts for some seconds of play on its machine. What is left of them is saved and resumed.
/// </summary>
public abstract class InstantBoostWithDuration : InstantBoostBase
{
    private static readonly WaitForSeconds UPDATE_TIMER_WAIT = new(0.5f);

    /// <summary>Seconds of game time that one use lasts, not counting those in which the machine is paused.</summary>
    [EditorField] internal float m_duration_in_seconds;

    private Dictionary<string, float> m_machine_id_to_time_remaining = [];

    private string TimeRemainingKey => key("MachineIDToTimeRemaining");

    public float get_time_remaining_for_machine_id(string machine_id) =>
        m_machine_id_to_time_remaining.GetValueOrDefault(machine_id);

    public override void load()
    {
        base.load();
        m_machine_id_to_time_remaining = load_dict<float>(TimeRemainingKey);
    }

    public override void save()
    {
        base.save();
        save_dict(TimeRemainingKey, m_machine_id_to_time_remaining);
    }

    protected override IEnumerator on_activate_routine(Machine machine)
    {
        var id = machine.Identifier;
        if (get_time_remaining_for_machine_id(id) <= 0)
            m_machine_id_to_time_remaining[id] = m_duration_in_seconds;

        while (m_machine_id_to_time_remaining[id] > 0)
        {
            var start = Time.Now;
            yield return UPDATE_TIMER_WAIT;
            if (machine.is_live() && !machine.IsPaused)
                m_machine_id_to_time_remaining[id] -= Time.Now - start;
        }

        m_machine_id_to_time_remaining[id] = 0;
    }

    protected override void resume_on(Machine machine)
    {
        if (get_time_remaining_for_machine_id(machine.Identifier) > 0)
            activate(machine);
        else
            base.resume_on(machine);
    }
}
