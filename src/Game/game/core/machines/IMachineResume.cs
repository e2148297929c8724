namespace CoinShover;

/// <summary>A feature that may show something of its own as the player comes back to the machine.</summary>
public interface IMachineResume
{
    /// <summary>
    /// The player is back at the machine, with no welcome back to show: true when the feature shows something of its own
    /// there, which the machine then leaves to it.
    /// </summary>
    bool resumes_at_machine(Machine machine);

    /// <summary>Does a feature take the player's return to the machine? The first that does takes it.</summary>
    static bool any_resumes_at(Machine machine)
    {
        foreach (IMachineResume feature in GameFeature.filling<IMachineResume>())
        {
            if (feature.resumes_at_machine(machine))
                return true;
        }
        return false;
    }
}
