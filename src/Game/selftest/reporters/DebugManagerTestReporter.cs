/*
 * Muting swaps the global log level for LogNone, and unmuting puts the saved level back. Errors
 * and everything have a saved level each, so one kind of mute can nest inside the other without
 * losing the level to return to.
 */
namespace Plinth.UnitTest;

/// <summary>The usual reporter: mutes the logging facility on request, and prints the results and anything amiss.</summary>
public sealed class DebugManagerTestReporter : TestReporter
{
    LogLevel m_cached_level_errors = DebugManager.LogLevel;
    LogLevel m_cached_level_all = DebugManager.LogLevel;

    public override void mute_errors(bool status_in) => mute(status_in, ref m_cached_level_errors);

    public override void mute_all(bool status_in) => mute(status_in, ref m_cached_level_all);

    public override void log_status(string message)
    {
        // Progress lines are dropped here, and other status lines go on to the base.
        if (!message.StartsWith(PROGRESS_MARK, StringComparison.Ordinal))
            base.log_status(message);
    }

    static void mute(bool is_muted, ref LogLevel cached_level)
    {
        // The level is saved before it is overwritten, so calls must come in pairs: a second mute
        // of the same kind would save LogNone.
        if (is_muted)
            cached_level = DebugManager.LogLevel;
        DebugManager.LogLevel = is_muted ? LogLevel.LogNone : cached_level;
    }
}
