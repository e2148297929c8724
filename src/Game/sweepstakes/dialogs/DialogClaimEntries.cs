namespace CoinShover;

/// <summary>The entries dialog: the claimed tickets fly across it, daily ones to both counters, weekly ones to theirs.</summary>
public sealed class DialogClaimEntries : DialogHoldingPopups
{
    [EditorField] internal ResourceID m_fly_off_daily_ticket = null!, m_fly_off_weekly_ticket = null!;
    [EditorField] internal Transform m_fly_off_daily_start_position = null!, m_fly_off_daily_end_position1 = null!,
        m_fly_off_daily_end_position2 = null!, m_fly_off_weekly_start_position = null!, m_fly_off_weekly_end_position = null!;

    public static bool IsDisplayed { get; private set; }

    protected override bool Displayed { set => IsDisplayed = value; }

    public float play_daily_fly_offs(int daily_count)
    {
        play_fly_off(m_fly_off_daily_ticket, m_fly_off_daily_start_position, m_fly_off_daily_end_position1, daily_count);
        return play_fly_off(m_fly_off_daily_ticket, m_fly_off_daily_start_position, m_fly_off_daily_end_position2, daily_count);
    }

    public float play_weekly_fly_offs(int weekly_count) =>
        play_fly_off(m_fly_off_weekly_ticket, m_fly_off_weekly_start_position, m_fly_off_weekly_end_position, weekly_count);

    /// <summary>Plays that many tickets, as many as the flyoffs allow, and returns the seconds that they take.</summary>
    public static float play_fly_off(ResourceID flyoff_resource_id, Transform start, Transform end, int count)
    {
        FlyoffManager flyoffs = FlyoffManager.Instance;
        Choreography.Options options = new() { BezierOptions = new() { Start = start.Position, End = end.Position } };
        Sound.Instance.live()?.play_sfx(Sound.SoundFX.SweepstakesTicketFlyoff, allow_overlap: true);
        return flyoffs.show_flyoffs(flyoff_resource_id, options, Math.Min(count, flyoffs.GlobalMax));
    }
}
