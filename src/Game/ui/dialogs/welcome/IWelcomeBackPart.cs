namespace CoinShover;

/// <summary>A feature that takes part in the welcome-back dialog's wait or in its closing; each member left alone does nothing.</summary>
public interface IWelcomeBackPart
{
    /// <summary>
    /// What the welcome-back dialog waits for before it chooses its item, each made to call <paramref name="arrived"/>;
    /// once all have come, it chooses before its wait is over.
    /// </summary>
    IEnumerable<Subscription> welcome_back_waits_for(Action arrived) => [];

    /// <summary>The welcome-back dialog closes, before the machine plays on: what the feature gives for the return.</summary>
    void welcome_back_closing() { }
}
