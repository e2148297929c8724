/*
 * Leads the player through an occurrence by chaining tutorial callbacks: dismissing the start
 * prompt opens the festival face, the spin prompt's dismissal spins the wheel, the finished spin
 * raises the rewards prompt, and its dismissal opens the objectives. Saved flags and the tutorial
 * manager's own record keep finished steps from coming back. The objectives screen works as a
 * pair: opening it covers and pauses the machine, and its hidden handler undoes both and drops the
 * rewards. CurrentPhase and the current content decide what an entry point opens, if anything.
 */
namespace CoinShover;

// The festival's first-time flow (its prompt, the festival face with its starting spins, one spin for the player, then the
// objectives), the prompt at its end, and the objectives screen.
public sealed partial class SpinWheelEventManager
{
    const string SCREEN_CALLER = "SpinWheelEventShowObjectiveScreen", BANNER_REASON = "ShowSpinWheelObjectiveDialog";

    /// <summary>
    /// The flag's key is shared by all occurrences, so this holds again for the next event only
    /// because reset_event_state clears it.
    /// </summary>
    protected override bool should_show_event_tutorial(MachineNames machine) => m_current_spin_wheel_event_content is { } content
        && CurrentPhase == EventContentPhase.Active && content.is_valid_for_machine(machine) && !HasShownEventStartedTutorial;

    protected override bool should_show_event_over_tutorial(MachineNames machine) => m_current_spin_wheel_event_content is { } content
        && CurrentPhase == EventContentPhase.Claim && content.is_valid_for_machine(machine) && !HasShownEventOverTutorial;

    protected override void try_show_event_started_ftue(MachineNames machine)
    {
        if (!should_show_event_tutorial(machine))
            return;

        ToggleFestivalCurrencyUINotifications = true;
        // The dismissal handler goes in before the prompt is shown, since the rest of the flow
        // hangs on it.
        TutorialManager.Instance.add_tutorial(m_event_started_tutorial_prompt, on_event_started_prompt_dismissed);
        TutorialManager.Instance.show_tutorial(m_event_started_tutorial_prompt);
    }

    void on_event_started_prompt_dismissed()
    {
        // The event can end while the prompt is up, and process_event_over then clears the
        // content; there is no festival face left to open.
        if (m_current_spin_wheel_event_content is null)
            return;

        // Saved on dismissal and not on display, so a game closed with the prompt still up leaves
        // should_show_event_tutorial true.
        SaveSystemHelper.save_bool(SPIN_WHEEL_EVENT_CONTENT_BUTTON_TUTORIAL_EVENT_STARTED_SAVE_KEY, true);
        SpinWheelManager.Instance.live()?.show_spin_wheel_screen(SpinWheelMode.Festival, true);
        show_spin_prompt_ftue();
    }

    /// <summary>Tops the festival spins up to the starting amount and asks the player to spin, once an event.</summary>
    public void show_spin_prompt_ftue()
    {
        var tutorials = TutorialManager.Instance;
        // The first check is saved for this occurrence; the second is the tutorial manager's
        // record, which reset_event_state clears. The method is reached both from the start prompt
        // and from every finished transition to the festival face, so repeats must end here.
        if (HasShownSpinPromptTutorial || tutorials.get_has_been_shown(m_event_content_tutorial_spin_prompt))
            return;

        ToggleFestivalCurrencyUINotifications = false;
        // A start prompt still on screen makes way at once; the reference check leaves any other
        // tutorial alone.
        if (tutorials.CurrentTutorial is { } shown && ReferenceEquals(shown, m_event_started_tutorial_prompt))
            tutorials.dismiss_current_tutorial(ignore_dismiss_delay: true);
        // Tops up to the amount instead of adding it: with 3 starting spins and 1 held, 2 are
        // added; with 5 held, missing is -2 and nothing changes.
        var missing = ABVariables.SPIN_WHEEL_EVENT_STARTING_SPINS.Value - SpinsRemaining;
        if (missing > 0)
            PlayerResourceManager.Instance.add_amount(PlayerResourceType.FestivalWheelSpins, missing, PlayerResourceChangeType.GeneralFTUE);
        tutorials.add_tutorial(m_event_content_tutorial_spin_prompt, on_spin_prompt_dismissed);
        tutorials.add_tutorial(m_event_content_tutorial_rewards_prompt, on_rewards_prompt_dismissed);
        tutorials.show_tutorial(m_event_content_tutorial_spin_prompt);
    }

    void on_spin_prompt_dismissed()
    {
        // Set before the spin is called, so that whatever the spin sets off already finds the
        // prompt done.
        HasShownSpinPromptTutorial = true;
        DefaultCallbackRegistry.Instance.call(SpinWheelManager.FESTIVAL_SPIN_CALLBACK, 0, null);
    }

    void on_spin_finished_listener(SpinWheelMode mode)
    {
        if (mode != SpinWheelMode.Festival)
            return;

        // The first festival spin brings the rewards prompt; later ones only show the points
        // notice.
        if (TutorialManager.Instance.get_has_been_shown(m_event_content_tutorial_rewards_prompt))
            ToggleFestivalCurrencyUINotifications = true;
        else
            TutorialManager.Instance.show_tutorial(m_event_content_tutorial_rewards_prompt);
    }

    void on_rewards_prompt_dismissed()
    {
        ToggleFestivalCurrencyUINotifications = false;
        show_objective_screen("RewardTutorial");
    }

    void on_spin_wheel_mode_transition_complete_listener(SpinWheelMode mode)
    {
        if (mode == SpinWheelMode.Festival)
            show_spin_prompt_ftue();
    }

    protected override void try_show_event_over_ftue(MachineNames machine)
    {
        if (should_show_event_over_tutorial(machine))
        {
            // Turns the theme's look on for the prompt; update_event_visibility later sets it from
            // IsVisible again.
            m_current_spin_wheel_event_content?.UIOverrideSettings?.set_active(true);
            TutorialManager.Instance.add_tutorial(m_event_over_tutorial_prompt, on_event_over_prompt_dismissed);
            TutorialManager.Instance.show_tutorial(m_event_over_tutorial_prompt);
            // With a prompt on screen, its dismissal makes the two updates below; with tutorials
            // skipped, they are made here instead.
            if (!TutorialManager.DebugTutorialsSkipped)
                return;
        }

        update_event_visibility();
        update_active_asset_bundle();
    }

    void on_event_over_prompt_dismissed()
    {
        if (m_current_spin_wheel_event_content is { } content)
        {
            SaveSystemHelper.save_bool(SPIN_WHEEL_EVENT_CONTENT_BUTTON_TUTORIAL_EVENT_OVER_SAVE_KEY, true);
            // A waiting claim comes before leftover spins; with neither, the player stays at the
            // machine.
            if (content.HasClaimableReward)
                show_objective_screen("EventOverTutorial");
            else if (SpinsRemaining > 0)
                SpinWheelManager.Instance.live()?.show_spin_wheel_screen(SpinWheelMode.Festival, true);
        }

        update_event_visibility();
        update_active_asset_bundle();
    }

    public void show_preview_dialog()
    {
        if (m_preview_dialog.is_live())
            return;

        m_preview_dialog = DialogManager.Instance.open_from_id(m_event_preview_dialog_resource_id);
        if (m_preview_dialog is null)
            Log.error("SpinWheelEventManager: the preview dialog did not open");
    }

    /// <summary>The named callback of the objectives button; its index is where it was pressed.</summary>
    void show_objective_screen(int index, SceneObject? sender)
    {
        if (SpinWheelManager.Instance.live() is { IsSpinning: true })
            return;

        enter_objectives_screen(index);
    }

    void enter_objectives_screen(int index)
    {
        // A button index outside the enum is reported as "Unknown" and still opens the screen.
        var source = Enum.IsDefined((ClickCallbackSource)index) ? ((ClickCallbackSource)index).ToString() : "Unknown";
        on_objectives_screen_entered_event?.Invoke();
        show_objective_screen(source);
    }

    /// <summary>The HUD's festival button: the preview before the event, the objectives with a claim waiting, else the wheel.</summary>
    void show_objective_screen_from_hud_element(int index, SceneObject? sender)
    {
        if (CurrentPhase == EventContentPhase.Preview)
            show_preview_dialog();
        else if (HasShownEventStartedTutorial && m_has_claimable_rewards.get_value())
            enter_objectives_screen(index);
        else
            SpinWheelManager.Instance.live()?.show_spin_wheel_screen(SpinWheelMode.Festival, true);
    }

    /// <summary>Opens the objectives over a locked, paused machine; a screen that does not open gives everything back.</summary>
    public void show_objective_screen(string source)
    {
        if (m_current_spin_wheel_event_content is not { } content)
            return;

        if (CurrentPhase == EventContentPhase.Preview)
        {
            show_preview_dialog();
            return;
        }

        // Rewards of an earlier visit may still be dropping, and a second screen would overwrite
        // the reference to the open one.
        if (content.RewardsAreSpawning || m_objectives_screen.is_live())
            return;

        cover_the_machine(true);
        if (content.open_objectives_screen(source) is not { } screen || screen.get_component<DialogBase>() is not { } dialog)
        {
            Log.error("SpinWheelEventManager: the objectives screen did not open");
            // No dialog means no hidden event, so the cover has to come off here or the game would
            // stay locked without its HUD.
            cover_the_machine(false);
            return;
        }

        m_objectives_screen = screen;
        dialog.on_hidden_event += on_objectives_screen_hidden;
        MachineProxy.CurrentMachine?.pause(true, false, SCREEN_CALLER);
        update_has_claimable_reward();
    }

    /// <summary>
    /// Takes both directions, so each call with true needs a later one with false. The reason given
    /// to the features is the same both ways.
    /// </summary>
    static void cover_the_machine(bool covered)
    {
        Menus.IsScreenLocked = covered;
        RateUsSystem.Instance.live()?.IsEnabled = !covered;
        if (covered)
            HUDManager.Instance.live()?.hide_hud();
        else
            HUDManager.Instance.live()?.show_hud();
        ShakeSystem.Instance.live()?.ShakeEnabled = !covered;
        foreach (var feature in GameFeature.Each)
            feature.screen_covered(BANNER_REASON, covered, forced: !covered);
        MachineProxy.CurrentMachine?.activate_flush_surface(covered);
        if (covered)
            PopupManager.Instance.live()?.disable_popups();
    }

    void on_objectives_screen_hidden(DialogBase dialog)
    {
        dialog.on_hidden_event -= on_objectives_screen_hidden;
        // The machine is uncovered before the rewards drop onto it, and the pause is lifted under
        // the caller name that set it.
        cover_the_machine(false);
        m_current_spin_wheel_event_content?.drop_objective_rewards();
        MachineProxy.CurrentMachine?.pause(false, false, SCREEN_CALLER);
        m_objectives_screen = null;
    }
}
