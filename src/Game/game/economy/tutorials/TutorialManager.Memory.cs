namespace CoinShover;

// Which prompts and sequences the player has seen.
public sealed partial class TutorialManager
{
    private const string TUTORIALS_SKIPPED_SAVE_KEY = "TutorialManager.tutorials_skipped";

    /// <summary>The shown prompts that have no save key.</summary>
    private readonly HashSet<int> m_shown_tutorial_ids = [];
    private TutorialSequence[] m_tutorial_sequences = [];

    /// <summary>Counts every prompt as shown.</summary>
    public static bool DebugTutorialsSkipped
    {
        get => SaveSystemHelper.load_bool(TUTORIALS_SKIPPED_SAVE_KEY);
        set => SaveSystemHelper.save_bool(TUTORIALS_SKIPPED_SAVE_KEY, value);
    }

    public bool get_has_been_shown(TutorialPrompt? prompt) => DebugTutorialsSkipped || prompt switch
    {
        not { ResourceId.IsValid: true } => false,
        { SaveKey: "" } => m_shown_tutorial_ids.Contains(prompt.ResourceId.ID),
        _ => SaveSystemHelper.load_bool(prompt.SaveKey),
    };

    /// <summary>Marking a prompt shown also asks for it, so that the queue stops waiting for it and drops it.</summary>
    public void set_has_been_shown(TutorialPrompt? prompt, bool shown)
    {
        if (prompt is not { ResourceId.IsValid: true })
            return;

        prompt.ShowIfReady |= shown;
        if (prompt.SaveKey != "")
            SaveSystemHelper.save_bool(prompt.SaveKey, shown);
        else if (shown)
            m_shown_tutorial_ids.Add(prompt.ResourceId.ID);
        else
            m_shown_tutorial_ids.Remove(prompt.ResourceId.ID);
    }

    /// <summary>Puts away the prompt on screen, and from now on shows only those that repeat.</summary>
    public void debug_skip_tutorials()
    {
        DebugTutorialsSkipped = true;
        dismiss_current_tutorial(ignore_dismiss_delay: true);
    }

    public TutorialSequence? get_tutorial_sequence(TutorialTitle title) =>
        Array.Find(m_tutorial_sequences, sequence => sequence.Title == title);

    /// <summary>A sequence that does not exist counts as shown.</summary>
    public bool has_sequence_been_shown(TutorialTitle title) =>
        get_tutorial_sequence(title)?.TutorialPrompts.All(get_has_been_shown) ?? true;

    public void reset_tutorial_sequence(TutorialTitle title)
    {
        if (get_tutorial_sequence(title) is not { } sequence)
            return;

        sequence.TutorialsAdded = false;
        sequence.TutorialPrompts.ForEach(prompt => set_has_been_shown(prompt, false));
    }
}
