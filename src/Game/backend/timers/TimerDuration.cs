using CoinShover;

namespace Plinth;

/// <summary>A timer that counts seconds down, with no tie to a date.</summary>
public abstract class TimerDuration(string id, TimerType type) : Timer(id, type)
{
    /// <summary>Seconds. From a float that holds a week of them, subtracting a frame's length would change nothing.</summary>
    protected double m_original_duration, m_remaining_duration;

    public bool IsPausable { get; set; } = true;
    public bool IsRecurring { get; set; } = true;
    public override TimeSpan TimeRemaining => TimeSpan.FromSeconds(m_remaining_duration);
    public override TimeSpan OriginalDuration => TimeSpan.FromSeconds(m_original_duration);
    public override DateTime TargetDate => BMDateTime.UtcNow + TimeRemaining;

    public void pause_timer(bool paused)
    {
        if (IsPausable)
            Paused = paused;
    }

    public override string ToString() =>
        $"{base.ToString()}, Pausable={IsPausable}, Recurring{IsRecurring}, OriginalDuration={m_original_duration}s, "
        + $"RemainingDuration={m_remaining_duration}s{(IsPausable ? $", Paused={Paused}" : "")}";
}
