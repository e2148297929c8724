/*
 * Leads the player from the free-currency toast to the wall. When a toast appears, its currency's
 * prompts are registered and the start prompt shows; dismissing it opens the wall, or shows the
 * video prompt when video lessons are on. Dismissing the video prompt asks for a video, whose
 * payment on_video_complete_listener makes from m_reward_type. The coin and premium paths run in
 * parallel with their own prompts and flags.
 */
namespace CoinShover;

// The offer walls' lessons: when the free-currency toast first slides in, a prompt explains the wall and opens it, or
// first offers a video of free currency to show what an offer pays.
public sealed partial class OfferWallManagerCoinShover
{
    [EditorField] internal TutorialPrompt? m_primary_offerwall_start_tutorial;
    [EditorField] internal TutorialPrompt? m_primary_offerwall_video_tutorial;
    [EditorField] internal TutorialPrompt? m_premium_offerwall_start_tutorial;
    [EditorField] internal TutorialPrompt? m_premium_offerwall_video_tutorial;

    /// <summary>
    /// Each currency's prompts are registered once per manager, however often its toast slides in,
    /// so a dismissal handler is not added twice.
    /// </summary>
    bool m_primary_currency_tutorials_added, m_premium_currency_tutorials_added;

    /// <summary>The free-coins lesson's video prompt was dismissed; its video is asked for next.</summary>
    public static event Action? on_primary_video_tutorial_event;

    void on_bonus_button_shown_listener(string button_id)
    {
        if (!IsTutorialEnabled)
            return;
        if (button_id == PRIMARY_OFFERWALL)
        {
            // Registered before it is shown, so that the dismissal already has its handler.
            // Buttons other than the two walls' are ignored.
            add_primary_currency_tutorials();
            TutorialManager.Instance.show_tutorial(m_primary_offerwall_start_tutorial);
        }
        else if (button_id == PREMIUM_OFFERWALL)
        {
            add_premium_currency_tutorials();
            TutorialManager.Instance.show_tutorial(m_premium_offerwall_start_tutorial);
        }
    }

    void add_primary_currency_tutorials()
    {
        if (m_primary_currency_tutorials_added)
            return;
        m_primary_currency_tutorials_added = true;
        TutorialManager.Instance.add_tutorial(m_primary_offerwall_start_tutorial, on_primary_offerwall_tutorial_start_dismissed);
        if (IsVideoTutorialEnabled)
            TutorialManager.Instance.add_tutorial(m_primary_offerwall_video_tutorial, on_primary_video_tutorial_dismissed);
    }

    void add_premium_currency_tutorials()
    {
        if (m_premium_currency_tutorials_added)
            return;
        m_premium_currency_tutorials_added = true;
        TutorialManager.Instance.add_tutorial(m_premium_offerwall_start_tutorial, on_premium_offerwall_tutorial_start_dismissed);
        if (IsVideoTutorialEnabled)
            TutorialManager.Instance.add_tutorial(m_premium_offerwall_video_tutorial, on_premium_video_tutorial_dismissed);
    }

    void on_primary_offerwall_tutorial_start_dismissed()
    {
        // With video lessons on, the wall does not open from here and the toast stays; the lesson
        // goes on from the video prompt's dismissal.
        if (IsVideoTutorialEnabled)
        {
            TutorialManager.Instance.show_tutorial(m_primary_offerwall_video_tutorial);
            return;
        }
        // Without the video lesson, the toast is taken away and the wall opens directly.
        BonusItemSlideInButtonsManager.Instance.live()?.hide_bonus_button_immediate(PRIMARY_OFFERWALL);
        show_offerwall(OfferWallPlacement.MenuFreeCoins);
    }

    void on_premium_offerwall_tutorial_start_dismissed()
    {
        // Same choice as for coins, with the premium prompt, toast and placement.
        if (IsVideoTutorialEnabled)
        {
            TutorialManager.Instance.show_tutorial(m_premium_offerwall_video_tutorial);
            return;
        }
        BonusItemSlideInButtonsManager.Instance.live()?.hide_bonus_button_immediate(PREMIUM_OFFERWALL);
        show_offerwall(OfferWallPlacement.MenuFreePremiumCurrency);
    }

    void on_primary_video_tutorial_dismissed()
    {
        // Set before the event and the request: listeners can read it through
        // CurrentVideoRewardType, and the payment is chosen by it.
        m_reward_type = IncentiveRewardType.FakeOfferwallPrimary;
        on_primary_video_tutorial_event?.Invoke();
        watch_tutorial_video();
    }

    void on_premium_video_tutorial_dismissed()
    {
        // The premium lesson raises no event of its own; only the coin lesson does.
        m_reward_type = IncentiveRewardType.FakeOfferwallPremium;
        watch_tutorial_video();
    }

    void watch_tutorial_video()
    {
        // Without a connection no video is asked for, and neither the complete nor the failed path
        // runs.
        if (!StatusMessage.require_connection())
            return;
        // This switch runs the failure path directly, with its dialog and message, without asking
        // for a video.
        if (ForceTutorialVideoFail)
            on_video_failed_listener();
        else
            IncentiveManager.Instance.live()?.show_incent_video(IncentVideoPlacement.FTUE, m_reward_type);
    }

    /// <summary>The wall asked for from the menu needs no lesson any more: both prompts of its currency count as shown.</summary>
    void mark_tutorials_shown(OfferWallPlacement placement)
    {
        (TutorialPrompt? start, TutorialPrompt? video) = placement switch
        {
            OfferWallPlacement.MenuFreeCoins => (m_primary_offerwall_start_tutorial, m_primary_offerwall_video_tutorial),
            OfferWallPlacement.MenuFreePremiumCurrency => (m_premium_offerwall_start_tutorial, m_premium_offerwall_video_tutorial),
            _ => (null, null),
        };
        // Other placements give null for both prompts, and so does a prompt left unset in the
        // editor, so these calls can receive null.
        TutorialManager.Instance.set_has_been_shown(start, true);
        TutorialManager.Instance.set_has_been_shown(video, true);
    }
}
