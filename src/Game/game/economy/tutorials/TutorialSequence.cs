/*
 * Queues a list of prompts with the TutorialManager and records in the save data that it has done
 * so. Once that flag is set, add_tutorials_to_queue returns at once, in later sessions too.
 */
namespace CoinShover;

/// <summary>The sequences. A member's name is part of a save key.</summary>
public enum TutorialTitle
{
    Invalid,
    CoinBankBalance_NewUserCoinDrop,
    CoinBankBalance_NewUserRegenStart,
    CoinBankBalance_NewUserShopFreeOffer,
    CoinBankBalance_AllUserRegenLimitReached,
    CoinBankBalance_AllUserRegenReactivated,
    CoinBankBalance_UpdatingUserIntro,
}

/// <summary>Prompts that are queued together, once. Sequences lie beneath the <see cref="TutorialManager"/>.</summary>
public sealed class TutorialSequence : Component
{
    [EditorField] internal TutorialTitle m_tutorial_title;
    [EditorField] internal List<TutorialPrompt> m_tutorial_prompts = [];

    public TutorialTitle Title { get => m_tutorial_title; set => m_tutorial_title = value; }
    public List<TutorialPrompt> TutorialPrompts { get => m_tutorial_prompts; set => m_tutorial_prompts = value; }

    public bool TutorialsAdded
    {
        get => SaveSystemHelper.load_bool(AddedKey);
        set => SaveSystemHelper.save_bool(AddedKey, value);
    }

    private string AddedKey => $"{m_tutorial_title}.Added";

    public void add_tutorials_to_queue()
    {
        // An empty list leaves the flag unset, so a later call can still queue prompts added by
        // then.
        if (TutorialsAdded || m_tutorial_prompts.Count == 0)
            return;

        foreach (var prompt in m_tutorial_prompts)
        {
            // Set before queuing, because a queued prompt that is not ready holds back those
            // behind it.
            prompt.ShowIfReady = true;
            TutorialManager.Instance.add_tutorial(prompt);
        }

        TutorialManager.Instance.show_tutorial(m_tutorial_prompts[0]);
        // Records that the prompts were queued, not that the player saw them.
        TutorialsAdded = true;
    }
}
