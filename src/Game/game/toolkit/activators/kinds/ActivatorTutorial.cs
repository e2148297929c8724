namespace CoinShover;

/// <summary>
/// Queues a first-time prompt and asks for it, so that an item explains itself the first time that the player meets it.
/// The prompt keeps its own record of having been shown: later activations find it done and show nothing.
/// </summary>
public sealed class ActivatorTutorial : Activator
{
    [EditorField] internal TutorialPrompt? m_prompt;

    /// <summary>Nothing where no prompts are shown, as in a scene without the interface.</summary>
    public override void activate() => TutorialManager.Instance.live()?.add_and_show_tutorial(m_prompt);
}
