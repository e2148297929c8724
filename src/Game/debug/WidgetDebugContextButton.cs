namespace CoinShover;

/// <summary>
/// Feeds the debug menu's one quick button in development builds with a skip for the moment at hand: the tutorials for a
/// new player, then the scratch-off card or the welcome-back dialog while either is up. The last moment to begin wins.
/// </summary>
public sealed class WidgetDebugContextButton : ComponentSingleton<WidgetDebugContextButton>
{
    public enum ContextButtons { Disabled, SkipTutorials, SkipScratchOff, SkipWelcomeBack, SkipInterstitial }

    static readonly string SKIP_TUTORIALS_LABEL = label_of(ContextButtons.SkipTutorials);

    static DebugMenuQuickContextButton Button => DebugMenuQuickContextButton.Instance;

    protected override void on_create()
    {
        if (!Application.IsDevelopmentBuild)
            return;
        if (DialogWelcomeBack.IsDisplayed)
            offer(ContextButtons.SkipWelcomeBack, DialogWelcomeBack.debug_skip_dismiss_timer);
        else if (!TutorialManager.DebugTutorialsSkipped)
            offer(ContextButtons.SkipTutorials, skip_tutorials);
        listen(() => ScratchOffManager.on_scratch_off_display_started_event += on_scratch_off_display_listener,
            () => ScratchOffManager.on_scratch_off_display_started_event -= on_scratch_off_display_listener);
        listen(() => DialogWelcomeBack.on_welcome_back_displayed_event += on_welcome_back_displayed_listener,
            () => DialogWelcomeBack.on_welcome_back_displayed_event -= on_welcome_back_displayed_listener);
        listen(() => DialogWelcomeBack.on_welcome_back_dismissed_event += on_welcome_back_dismissed_listener,
            () => DialogWelcomeBack.on_welcome_back_dismissed_event -= on_welcome_back_dismissed_listener);
        listen(() => InternalInterstitial.on_show_event += on_interstitial_shown_listener,
            () => InternalInterstitial.on_show_event -= on_interstitial_shown_listener);
        listen(() => InternalInterstitial.on_dismiss_event += on_interstitial_dismissed_listener,
            () => InternalInterstitial.on_dismiss_event -= on_interstitial_dismissed_listener);
    }

    static void on_interstitial_shown_listener(InternalInterstitial shown) =>
        offer(ContextButtons.SkipInterstitial, shown.debug_force_dismiss);

    static void on_interstitial_dismissed_listener(InternalInterstitial _) => Button.clear_quick_button();

    public static string label_of(ContextButtons context) => context.to_formatted_string();

    static void offer(ContextButtons context, Action skip) => Button.set_quick_button_action(label_of(context), skip);

    /// <summary>Counts every tutorial as shown from now on, also after a restart, and puts away the one on screen.</summary>
    public static void skip_tutorials()
    {
        TutorialManager.Instance.debug_skip_tutorials();
        Button.clear_quick_button();
    }

    /// <summary>Tutorials skipped some other way take the offer to skip them away.</summary>
    protected override void on_frame()
    {
        if (Button.CurrentButtonText == SKIP_TUTORIALS_LABEL && TutorialManager.DebugTutorialsSkipped)
            Button.clear_quick_button();
    }

    void on_scratch_off_display_listener() =>
        offer(ContextButtons.SkipScratchOff, () => ScratchOffManager.Instance.live()?.debug_skip_game());

    void on_welcome_back_displayed_listener() => offer(ContextButtons.SkipWelcomeBack, DialogWelcomeBack.debug_skip_dismiss_timer);

    void on_welcome_back_dismissed_listener() => Button.clear_quick_button();
}
