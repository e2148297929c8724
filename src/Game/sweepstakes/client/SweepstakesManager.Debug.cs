using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

// What the testers' backend calls change here: a sweepstake that was drawn or switched off early is forgotten, and a
// cleared history clears what the device holds and asks the backend afresh.
public sealed partial class SweepstakesManager
{
    /// <summary>The testers' page had a sweepstake drawn now: its entries and its record are forgotten.</summary>
    public void on_debug_sweepstake_ended(string? sweepstake_guid, DateTime initial_expire_time, ErrorCode code)
    {
        if (code == ErrorCode.None && !string.IsNullOrEmpty(sweepstake_guid))
            forget_sweepstake(sweepstake_guid);
    }

    /// <summary>The testers' page switched sweepstakes off: those are forgotten.</summary>
    public void on_debug_sweepstakes_disabled(string[]? sweepstake_guids, ErrorCode code)
    {
        if (code != ErrorCode.None)
            return;
        foreach (string guid in sweepstake_guids ?? [])
        {
            if (guid != "")
                forget_sweepstake(guid);
        }
    }

    /// <summary>The testers' page cleared the player's drawings on the backend: the device's copy goes too, and is asked for anew.</summary>
    public void on_debug_user_history_cleared(ErrorCode code)
    {
        if (code != ErrorCode.None)
            return;
        clear_local_data();
        get_active_sweepstakes();
    }

    void forget_sweepstake(string guid)
    {
        m_current_available_entries.Remove(guid);
        m_current_active_sweepstakes.RemoveAll(held => held.SweepstakeGUID == guid);
    }
}
