namespace CoinShover;

/// <summary>Reacts to text commands, each of which it may delay.</summary>
public abstract class CommandActivator : Component
{
    /// <summary>A command and the seconds of game time by which it is delayed.</summary>
    public sealed class CommandDelayPair(string command = "", float delay = 0f) : Utility.Pair<string, float>(command, delay);

    /// <summary>A command that is listed twice is performed twice; one that is not listed is performed at once.</summary>
    [EditorField] internal List<CommandDelayPair> m_command_delays = [];

    public void on_command(string command)
    {
        if (!Enabled)
            return;
        var delays = m_command_delays.Where(pair => pair.First == command).Select(pair => pair.Second);
        foreach (float delay in delays.DefaultIfEmpty())
        {
            if (delay > 0f)
                start_routine(delayed_activate(command, delay));
            else
                activate(command);
        }
    }

    public virtual void validity_checks() => Utility.serialized_field_null_check(this);

    /// <summary>Performs every entry of the kind's table that has this command.</summary>
    public abstract void activate(string command);

    IEnumerator delayed_activate(string command, float delay)
    {
        yield return new WaitForSeconds(delay);
        activate(command);
    }
}
