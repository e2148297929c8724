/*
 * Runs the sweepstakes banner in the HUD's bottom place and chains the first-time prompts.
 * toggle_hud compares the drawings' state with the banner and either closes it or starts
 * hud_opened_routine, which shows it for HUDDuration, hides it for HUDCooldown and repeats while
 * HUDCycleEnabled holds. Opening it disables the advertising banner and closing it here enables
 * that again, so the calls must stay paired. The routine, toggle_hud and the debug switch share
 * m_hud, read through Banner.
 */
namespace CoinShover;

/// <summary>
/// The banner at the bottom of the HUD, up while entries can be claimed or results wait; it stands in the advertising
/// banner's place, and cycles between shown and hidden. Also the first-time prompts.
/// </summary>
public sealed partial class SweepstakesClientManager
{
    const string BANNER_REASON = "SweepstakesHUD", ANONYMOUS = "Anonymous";

    SceneObject? m_hud;
    bool m_hud_first_time_showing;
    Routine? m_hud_routine;

    /// <summary>
    /// Negative until a duration is set; toggle_hud opens nothing before then.
    /// </summary>
    public int HUDDuration { get; private set; } = -1;
    public int HUDCooldown { get; private set; } = -1;
    public bool HUDCycleEnabled { get; private set; }
    public bool HUDDisplayed { get; private set; }

    /// <summary>The banner as it is held: one that the player's screen closed reads as absent.</summary>
    public SceneObject? Banner => m_hud.live();

    public void toggle_hud()
    {
        if (HasActiveSweepstakes && IsUnlocked && (HasUnclaimedEntries || HasPendingResults || HasUncalculatedResults))
        {
            if (Banner is not null || HUDDuration < 0)
                return;
            // With cycling off the banner is shown once: the flag set below stops later calls from
            // opening it again.
            if (!HUDCycleEnabled && m_hud_first_time_showing)
                return;
            m_hud_first_time_showing = true;
            // During a cooldown Banner is null, so a call to toggle_hud at that time shows the
            // banner at once instead of waiting for the cooldown to end.
            this.start_routine(hud_opened_routine(), ref m_hud_routine);
        }
        else if (Banner is { } banner && HUDManager.Instance.CurrentHUDBottom == banner)
        {
            // Reached only while the bottom HUD is still this banner, so another HUD that has
            // taken the place is not closed.
            m_hud = null;
            HUDManager.Instance.close_bottom_hud();
            AdSystemCoinShover.enable_banner(false);
        }
    }

    IEnumerator hud_opened_routine()
    {
        while (true)
        {
            HUDDisplayed = true;
            m_hud = HUDManager.Instance.open_bottom_hud(m_sweepstakes_hud);
            MetricsManagerBase.track_ui_interaction("SweepstakesBanner", "Displayed", "Footer", "HudFooterBtn", "Hud");
            AdSystemCoinShover.disable_banner(BANNER_REASON);
            hide_sweepstakes_toasts();
            yield return new WaitForSeconds(HUDDuration);
            HUDDisplayed = false;
            HUDManager.Instance.close_bottom_hud();
            m_hud = null;
            AdSystemCoinShover.enable_banner(false);
            // Tested after the banner is hidden, so turning cycling off while it is up lets it
            // finish its time and then ends the routine. With a duration of 10 and a cooldown of
            // 30, it would open every 40 seconds.
            if (!HUDCycleEnabled)
                yield break;
            yield return new WaitForSeconds(HUDCooldown);
        }
    }

    static readonly string[] s_toasts =
    [
        "SweepstakesLocked", "SweepstakesEntriesOrResults", "SweepstakesEntriesOrResultsRightSide", "SweepstakesClaimPrize",
        "SweepstakesClaimPrizeRightSide",
    ];

    /// <summary>The banner says all that the sweepstakes' toasts would.</summary>
    static void hide_sweepstakes_toasts()
    {
        foreach (string toast in s_toasts)
            BonusTestTimer.hide_toast(toast);
    }

    /// <summary>The debug page's direct switch, with no timer.</summary>
    public void debug_toggle_hud()
    {
        if (!HasActiveSweepstakes)
            return;
        if (Banner is null)
        {
            HUDDisplayed = true;
            m_hud = HUDManager.Instance.open_bottom_hud(m_sweepstakes_hud);
            AdSystemCoinShover.disable_banner(BANNER_REASON);
            hide_sweepstakes_toasts();
        }
        else if (HUDManager.Instance.CurrentHUDBottom == Banner)
        {
            (HUDDisplayed, m_hud) = (false, null);
            HUDManager.Instance.close_bottom_hud();
            AdSystemCoinShover.enable_banner(false);
        }
    }

    /// <summary>Queues the first-time prompts once entries wait and nothing else holds the screen.</summary>
    public void try_show_ftue()
    {
        // The test of the first prompt keeps the whole chain from being queued again once that
        // prompt counts as shown.
        if (!Enabled || PlayerLevel < UnlockLevel || !HasUnclaimedEntries || HasPendingResults || DialogManager.IsAnyDialogOpen
            || CraftingManager.Instance.live() is { CraftingScreenShowing: true }
            || ScratchOffManager.IsGameShowing || DialogWelcomeBack.IsDisplayed || MiniGameManager.IsMiniGameShowing
            || BalloonPopManager.IsGameShowing || Progression.Instance.IsPendingLevelUp
            || Menus.CurrentScreen != ScreenType.Main || MachineProxy.CurrentMachine is { IsPaused: true }
            || m_ftue_prompt00 is not { } first || TutorialManager.Instance.get_has_been_shown(first)
            || State == SweepstakesState.UpdateRequired || ForceNeedsUpdate)
        {
            return;
        }
        if (SeasonalContentManager.Instance.live() is { IsRewardMiniGameActive: true })
            return;
        // Stays on through the whole chain; the callback of the last prompt, the third or the
        // fourth, turns it off.
        Values.m_ftue_active.set_value(true);
        // Read once, so that the third prompt's callback and the registration of the fourth agree
        // even if the name changes while the prompts are up.
        bool anonymous = AccountsManager.Instance.BMDisplayName == ANONYMOUS;
        // Each prompt is registered with a callback that shows the next, the first one waiting for
        // the end of the frame. The fourth follows only for an anonymous player.
        TutorialManager.Instance.add_tutorial(first, () => this.wait_to_call(() => TutorialManager.Instance.show_tutorial(m_ftue_prompt01), 0, end_of_frame: true));
        TutorialManager.Instance.add_tutorial(m_ftue_prompt01, () => TutorialManager.Instance.show_tutorial(m_ftue_prompt02));
        TutorialManager.Instance.add_tutorial(m_ftue_prompt02, () =>
        {
            if (anonymous)
                TutorialManager.Instance.show_tutorial(m_ftue_prompt03);
            else
                m_ftue_active.set_value(false);
        });
        if (anonymous)
            TutorialManager.Instance.add_tutorial(m_ftue_prompt03, () => m_ftue_active.set_value(false));
        // Comes last, so that every prompt in the chain is registered before the first can lead to
        // it.
        TutorialManager.Instance.show_tutorial(first);
    }
}
