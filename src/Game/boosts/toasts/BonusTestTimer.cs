/*
 * Runs the toast cycle of one placement with two one-shot timers and a routine. When the interval
 * timer expires, show_bonus_listener checks the global rules, picks a toast and hands it to
 * show_new_toast_routine, which hides the old toast, shows the new one and starts both timers; a
 * poll that picks nothing restarts the interval. Expiry of the duration timer hides the toast, and
 * slide-in button events clear it and adjust its weight. These paths share m_active_test. Call
 * init first, as it subscribes to the events and starts the first interval.
 */
namespace CoinShover;

/// <summary>
/// Picks the toast of one placement: every few seconds of play at the machine it asks the global rules, then its toasts, shows
/// the best through the slide-in buttons for the toast's time, and learns from what the player does with it.
/// </summary>
public sealed class BonusTestTimer : Component, INamedValueProvider
{
    public const float IMPULSE_SAVE_BUTTON_DELAY = 0.5f;

    /// <summary>Seconds before a new toast takes the place of the one shown.</summary>
    public const float HIDE_TOAST_DELAY = 0.5f;

    public const string TOAST_TIMER_FILL = "BonusTest.ToastTimerFill";

    [EditorField] internal BonusToastPlacement m_toast_placement;

    float m_bonus_interval = 5;
    /// <summary>
    /// Both advance only from on_frame, so they count play at the machine, not elapsed time.
    /// </summary>
    Timer m_show_bonus_timer = new(), m_hide_bonus_timer = new();
    /// <summary>
    /// Set once a timer has its callback. Clearing the first makes start_interval_timer initialise
    /// again with the current interval.
    /// </summary>
    bool m_is_show_bonus_timer_initialized, m_is_hide_bonus_timer_initialized;
    /// <summary>
    /// Null means not built yet, and the next read tries again; an empty list means built without a
    /// match, and is kept.
    /// </summary>
    List<BonusTest>? m_bonus_tests;
    /// <summary>
    /// The active toast is cleared once hidden or used; the last one shown is kept, so that
    /// show_next_valid_test can recognise a repeat.
    /// </summary>
    BonusTest? m_active_test, m_last_passing_test;
    /// <summary>
    /// Set by a press on a toast that waits for a purchase. While it is set, the last global rule
    /// refuses the poll.
    /// </summary>
    bool m_awaiting_confirmation;
    NamedValueFloat? m_toast_timer_fill;
    bool m_show_toast_routine_started;
    Routine? m_show_toast_routine;
    readonly Subscriptions m_subscriptions = new();

    /// <summary>Toasts shown since the start, over all placements. Display cooldowns count these.</summary>
    public static int ToastCounter { get; set; }

    /// <summary>The global rules, by their display text, in order; each says whether toasts may show.</summary>
    public Dictionary<string, Func<bool>> ShowConditionals { get; } = [];

    public BonusToastPlacement ToastPlacement => m_toast_placement;
    public string? ActiveTestId => m_active_test.live()?.Identifier;
    public float ActiveTestTimeRemaining => m_is_hide_bonus_timer_initialized ? m_hide_bonus_timer.get_remaining_time() : 0;
    public float NextTestPollTimeRemaining => m_is_show_bonus_timer_initialized ? m_show_bonus_timer.get_remaining_time() : 0;
    public bool IsAwaitingConfirmation => m_awaiting_confirmation;
    /// <summary>Read before the HUD's buttons are loaded, it is empty and left unbuilt, as selection leaves it.</summary>
    public IReadOnlyList<BonusTest> BonusTests => ensure_bonus_tests() ?? [];

    /// <summary>Whether the shown toast's time has run out.</summary>
    bool IsActiveTimeUp => m_is_hide_bonus_timer_initialized && m_hide_bonus_timer.is_expired();

    /// <summary>While the player is anywhere but at a running machine, the toasts' clocks stand still.</summary>
    static bool IsAtMachine =>
        MachineProxy.CurrentMachine is { IsPaused: false } && Menus.CurrentScreen == ScreenType.Main
        && !MiniGameManager.IsMiniGameShowing && !ScratchOffManager.IsGameShowing;

    /// <summary>Called once by the premium-item manager, which holds the timers.</summary>
    public void init()
    {
        generate_show_conditionals();
        ToastCounter = 0;
        m_subscriptions.add(() =>
        {
            BonusItemSlideInButtonsManager.on_button_pressed_event += bonus_button_pressed_listener;
            BonusItemSlideInButtonsManager.on_purchase_made_event += bonus_purchased_listener;
            BonusItemSlideInButtonsManager.on_confirmation_cancelled_event += confirmation_cancelled_listener;
            BonusItemSlideInButtonsManager.on_ad_watch_event += watch_ad_listener;
            ItemCollector.Instance.on_item_collected_event += on_item_collected_listener;
            CoinShoverDLCManager.on_manual_download_begin_event += on_manual_download_begin_listener;
        }, () =>
        {
            BonusItemSlideInButtonsManager.on_button_pressed_event -= bonus_button_pressed_listener;
            BonusItemSlideInButtonsManager.on_purchase_made_event -= bonus_purchased_listener;
            BonusItemSlideInButtonsManager.on_confirmation_cancelled_event -= confirmation_cancelled_listener;
            BonusItemSlideInButtonsManager.on_ad_watch_event -= watch_ad_listener;
            ItemCollector.Instance.on_item_collected_event -= on_item_collected_listener;
            CoinShoverDLCManager.on_manual_download_begin_event -= on_manual_download_begin_listener;
        });
        refresh_bonus_interval();
        register_named_values();
    }

    public void register_named_values() => m_toast_timer_fill = NamedValueRegistry.Root.set_float(TOAST_TIMER_FILL, 1);

    /// <summary>
    /// Applies a changed global cooldown: clearing the flag makes the timer take the new interval,
    /// and dropping the list makes the next read match toasts to buttons again.
    /// </summary>
    public void refresh_bonus_interval()
    {
        m_bonus_interval = ABVariables.TOAST_GLOBAL_COOLDOWN.Value;
        m_is_show_bonus_timer_initialized = false;
        m_bonus_tests = null;
        start_interval_timer();
    }

    /// <summary>The toasts beneath that have a slide-in button of this placement, once per matching button.</summary>
    /// <remarks>Until the HUD's buttons are loaded the list is left unbuilt, so that it is built once they are.</remarks>
    List<BonusTest>? try_load_bonus_tests()
    {
        if (BonusItemSlideInButtonsManager.Instance.live()?.get_buttons_with_placement(m_toast_placement) is not { } buttons)
            return null;
        BonusTest[] tests = SceneObject.get_components_in_children<BonusTest>();
        return [.. tests.SelectMany(test => buttons.Where(button => button.Identifier == test.Identifier).Select(_ => test))];
    }

    public List<BonusTest> load_bonus_tests() => try_load_bonus_tests() ?? [];

    /// <summary>
    /// The interval timer's callback. That timer is one-shot, so each way out must restart it or
    /// lead to the routine that does; otherwise polling stops.
    /// </summary>
    public void show_bonus_listener()
    {
        if (ensure_bonus_tests() is null)
        {
            start_interval_timer();
            return;
        }
        foreach (Func<bool> allowed in ShowConditionals.Values)
        {
            if (!allowed())
            {
                start_interval_timer();
                return;
            }
        }
        show_next_valid_test();
    }

    /// <summary>
    /// The lowest priority number wins and ties keep the earlier toast. The runner-up is the toast
    /// that the best displaced, or the best itself when it displaced none: priorities 5, 3, 8 give
    /// 3 with runner-up 5, while 3, 5 give 3 for both.
    /// </summary>
    public (BonusTest? Best, BonusTest? RunnerUp) get_valid_bonus()
    {
        int lowest = int.MaxValue;
        BonusTest? best = null, runner_up = null;
        foreach (BonusTest test in BonusTests)
        {
            if (!test.is_live() || !test.conditions_are_met())
                continue;
            // Forcing beats priority but not the toast's own rules, which were checked just above.
            if (test.is_force_show_active())
                return (test, runner_up);
            if (test.Priority != BonusTest.PRIORITY_UNASSIGNED && test.Priority < lowest)
            {
                runner_up = best ?? test;
                lowest = test.Priority;
                best = test;
            }
        }
        return best is null ? get_legacy_valid_bonus() : (best, runner_up);
    }

    /// <summary>Among the met toasts without a priority, the heaviest; one that has no weight yet never wins.</summary>
    public (BonusTest? Best, BonusTest? RunnerUp) get_legacy_valid_bonus()
    {
        int highest = int.MinValue;
        BonusTest? best = null, runner_up = null;
        foreach (BonusTest test in BonusTests)
        {
            if (!test.is_live() || test.Priority != BonusTest.PRIORITY_UNASSIGNED || !test.conditions_are_met())
                continue;
            // No weight is int.MinValue, which is not above the starting value. Weights of none, 2
            // and 2 pick the first 2.
            if (test.LegacyPriority > highest)
            {
                runner_up = best ?? test;
                highest = test.LegacyPriority;
                best = test;
            }
        }
        return (best, runner_up);
    }

    public void start_interval_timer()
    {
        if (!m_is_show_bonus_timer_initialized)
        {
            m_show_bonus_timer.init_one_shot_timer(m_bonus_interval, show_bonus_listener);
            m_is_show_bonus_timer_initialized = true;
        }
        m_show_bonus_timer.reset();
    }

    /// <summary>
    /// Reads the active toast's duration, so m_active_test must be set before the call. The
    /// callback is attached once; reset then takes each new toast's time.
    /// </summary>
    public void start_duration_timer()
    {
        float duration = m_active_test.live()?.Duration ?? 0;
        if (!m_is_hide_bonus_timer_initialized)
        {
            m_hide_bonus_timer.init_one_shot_timer(duration, hide_bonus_listener);
            m_is_hide_bonus_timer_initialized = true;
        }
        m_hide_bonus_timer.reset(duration);
    }

    /// <summary>
    /// Does nothing without a live toast. Otherwise the interval starts afresh, so the next poll
    /// comes a full interval after the hiding.
    /// </summary>
    public void hide_current_bonus()
    {
        if (m_active_test.live() is not { } shown)
            return;
        BonusItemSlideInButtonsManager.Instance.live()?.hide_bonus_button_immediate(this, shown.Identifier);
        m_active_test = null;
        start_interval_timer();
    }

    public void hide_bonus_listener()
    {
        if (m_active_test.is_live())
            hide_current_bonus();
    }

    /// <summary>Withdraws a toast whose offer has gone, wherever it shows.</summary>
    public static void hide_toast(string toast_id)
    {
        foreach (BonusTestTimer timer in BonusItemsManager.Instance.live()?.BonusTestTimers ?? [])
        {
            if (timer.live()?.ActiveTestId == toast_id)
                timer.hide_current_bonus();
        }
    }

    public BonusTest? get_bonus_test_by_name(string name) => BonusTests.FirstOrDefault(test => test.live()?.Identifier == name);

    /// <summary>
    /// Skips the global rules and the toast's own, but the toast must be in the list already built;
    /// debug_show_test_named builds it first.
    /// </summary>
    public void debug_show_specific_test(BonusTest test)
    {
        if (m_bonus_tests is not { Count: > 0 } tests || !tests.Contains(test))
            return;
        // It takes the place of one that the timer is about to show.
        stop_routine(m_show_toast_routine);
        // The stopped routine never reaches the line that clears this flag; left set, it would
        // make start_show_routine refuse this toast and later ones.
        m_show_toast_routine_started = false;
        start_show_routine(test, m_active_test.is_live() ? HIDE_TOAST_DELAY : 0);
    }

    /// <summary>Shows the toast of that identifier now, whatever its rules say; false when this corner has none.</summary>
    public bool debug_show_test_named(string name)
    {
        ensure_bonus_tests();
        if (get_bonus_test_by_name(name) is not { } test)
            return false;
        debug_show_specific_test(test);
        return true;
    }

    /// <summary>The choice of the next toast without the global rules.</summary>
    public void debug_force_show_next_valid_test()
    {
        ensure_bonus_tests();
        show_next_valid_test();
    }

    protected override void on_frame()
    {
        if (!IsAtMachine)
            return;
        m_show_bonus_timer.update();
        if (m_active_test.live() is not { } shown)
            return;
        // Not updating pauses the countdown without resetting it; the interval timer above keeps
        // polling meanwhile.
        if (shown.HideAfterDuration)
            m_hide_bonus_timer.update();
        // Read again because the update above may have expired and hidden the toast. With 4 of 10
        // seconds left the fill is 0.4; a zero duration is skipped, which avoids dividing by zero.
        if (m_active_test.live() is { Duration: > 0 } still_shown)
            m_toast_timer_fill?.set_value(Math.Clamp(m_hide_bonus_timer.get_remaining_time() / still_shown.Duration, 0, 1));
    }

    protected override void on_destroy() => m_subscriptions.undo_all();

    List<BonusTest>? ensure_bonus_tests() => m_bonus_tests ??= try_load_bonus_tests();

    void generate_show_conditionals()
    {
        ShowConditionals.Clear();
        ShowConditionals["System Level Unlock"] = () => Progression.Instance.CurrentLevel >= ABVariables.TOAST_GLOBAL_MIN_LEVEL.Value;
        ShowConditionals["App Start Delay"] = () => Time.UnscaledNow > ABVariables.TOAST_GLOBAL_DELAY_AFTER_APP_START.Value;
        ShowConditionals["Tutorial Not Showing"] = () => !TutorialManager.IsAnyTutorialShowing;
        // This rule only lets the poll go on. show_next_valid_test still asks the shown toast
        // whether the candidate may replace it.
        ShowConditionals["No Toast Showing or Overridable"] =
            () => m_active_test.live() is not { } shown || shown.AllowsOverride || IsActiveTimeUp;
        ShowConditionals["Toast Awaiting Confirmation"] = () => !m_awaiting_confirmation;
    }

    void show_next_valid_test()
    {
        (BonusTest? best, BonusTest? runner_up) = get_valid_bonus();
        BonusTest? candidate = best;
        // A toast that may not repeat gives way to the runner-up if it was the last one shown,
        // even if it has been hidden since.
        if (candidate is { CanBeRepeated: false } && candidate == m_last_passing_test)
            candidate = runner_up;
        BonusTest? shown = m_active_test.live();
        if (candidate is not null && (shown is null || shown.is_overridden_by(candidate)))
            start_show_routine(candidate, shown is null ? 0 : HIDE_TOAST_DELAY);
        else
            start_interval_timer();
    }

    void start_show_routine(BonusTest test, float delay)
    {
        if (!m_show_toast_routine_started)
            m_show_toast_routine = start_routine(show_new_toast_routine(test, delay));
    }

    IEnumerator show_new_toast_routine(BonusTest test, float delay)
    {
        // An iterator's body does not run when it is created, so a second routine could be made
        // before the first has set the flag.
        if (m_show_toast_routine_started)
            yield break;
        m_show_toast_routine_started = true;
        // Hiding clears m_active_test, so no toast is active during the frame and the delay that
        // follow.
        if (m_active_test.is_live())
            hide_bonus_listener();
        yield return null;
        if (delay > 0)
            yield return new WaitForSeconds(delay);

        // Must precede start_duration_timer, which takes its time from the active toast.
        m_active_test = m_last_passing_test = test;
        BonusItemSlideInButtonsManager.Instance.live()?.show_bonus_button(test.Identifier, test.PremiumItem);
        test.bonus_shown();
        // Stored before the increment, so it holds the number of toasts shown earlier: with the
        // counter at 4, the toast stores 4 and the counter becomes 5.
        test.LastDisplayCountValue = ToastCounter;
        ToastCounter++;
        start_duration_timer();
        start_interval_timer();
        m_toast_timer_fill?.set_value(1);
        m_show_toast_routine_started = false;
    }

    void bonus_button_pressed_listener(string identifier, bool confirmation_opened)
    {
        if (m_active_test.live() is not { } shown || shown.Identifier != identifier)
        {
            m_awaiting_confirmation = false;
            return;
        }
        BonusItemSlideInButtonsManager.Instance.live()?.hide_bonus_button_immediate(identifier);
        // A waiting toast stays active though its button is hidden, so that a later purchase or
        // cancellation can be matched to it. Its press adds 1 and the purchase 2 more; a toast
        // that does not wait gets 2 at once and is done.
        if (shown.WaitForPurchased)
        {
            // A first press turns no weight, -2147483648, into -2147483647, which is enough to
            // take part in the choice by weight.
            shown.LegacyPriority = add_weight(shown.LegacyPriority, 1);
            m_awaiting_confirmation = true;
        }
        else
        {
            shown.LegacyPriority = add_weight(shown.LegacyPriority, 2);
            m_active_test = null;
            m_awaiting_confirmation = false;
        }
    }

    /// <summary>
    /// The wait for confirmation ends whichever item was bought, but weight is added only if the
    /// item is the shown toast's.
    /// </summary>
    void bonus_purchased_listener(string identifier, string source)
    {
        if (m_active_test.live() is { } shown && shown.Identifier == identifier)
        {
            shown.LegacyPriority = add_weight(shown.LegacyPriority, 2);
            m_active_test = null;
        }
        m_awaiting_confirmation = false;
    }

    /// <summary>
    /// Cancelling uses up the toast but leaves it the weight that the press gave.
    /// </summary>
    void confirmation_cancelled_listener(string identifier)
    {
        if (m_active_test.live() is { } shown && shown.Identifier == identifier)
            m_active_test = null;
        m_awaiting_confirmation = false;
    }

    void watch_ad_listener(string identifier)
    {
        if (m_active_test.live() is not { } shown || shown.Identifier != identifier)
            return;
        m_active_test = null;
        m_awaiting_confirmation = false;
    }

    /// <summary>
    /// Shows the extension toast for a "Speed" item without asking the global rules or the toast's
    /// own. If a toast is already active, it must be the extension toast itself, and either allow
    /// overriding or have run out of time; it is then shown again with a fresh duration.
    /// </summary>
    void on_item_collected_listener(ItemCollectable item)
    {
        if (m_active_test.live() is { } shown)
        {
            if (!shown.AllowsOverride && !IsActiveTimeUp)
                return;
            if (shown.Identifier != BonusTestCoinWall.EXTENSION_TOAST_ID)
                return;
        }
        if (item.GroupId != "Speed")
            return;
        if (get_bonus_test_by_name(BonusTestCoinWall.EXTENSION_TOAST_ID) is { } extension)
            start_show_routine(extension, 0);
    }

    /// <summary>
    /// Shows the unlock toast when that machine's download begins, without asking any rules, and
    /// replaces whatever other toast is active. If it is already showing it is left alone, so its
    /// countdown does not restart.
    /// </summary>
    void on_manual_download_begin_listener(AssetBundleType type)
    {
        if (type != AssetBundleType.MachineThemeChipShover || ActiveTestId == BonusTestChipShoverUnlock.TOAST_ID)
            return;
        if (get_bonus_test_by_name(BonusTestChipShoverUnlock.TOAST_ID) is { } unlock)
            start_show_routine(unlock, 0);
    }

    /// <summary>The smallest integer stands for no weight yet; a press gives the first.</summary>
    static int add_weight(int weight, int amount) => int.CreateSaturating((long)weight + amount);
}
