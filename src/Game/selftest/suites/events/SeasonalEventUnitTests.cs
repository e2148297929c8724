/*
 * Takes a SeasonalContentManager from Inactive through Preview, Active and Claim back to Inactive,
 * with the dates and shared checks supplied by a LiveEventPhaseWalk. The static walk and manager
 * live from class_setup to class_shutdown, and initialize must come before test_phase_change
 * because it calls the manager's init. Each phase method checks the phase just reached, lets the
 * walk move the next date close, and names its successor in the TestCasePhase that it returns.
 */
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The seasonal event, on the life-cycle theme built into the game, walked through its calendar in about eight seconds.</summary>
public sealed class SeasonalEventUnitTests : TestCase
{
    public const int UNLOCK_LEVEL = LiveEventPhaseWalk<SeasonalContentManager>.UNLOCK_LEVEL;
    public const string SEASONAL_CONTENT_TEMPLATE_BUNDLE_PATH = "Screens/AnchoredObjects/BundleDefintions/SeasonalLifecycle";

    /// <summary>Where the seasonal event keeps the theme it last ran.</summary>
    const string LAST_THEME_SAVE_KEY = "SeasonalContent.LastTheme";

    static readonly LiveEventPhaseWalk<SeasonalContentManager> s_walk = new("seasonal_content_bundle",
        SEASONAL_CONTENT_TEMPLATE_BUNDLE_PATH, AssetBundleType.LifeCycleEvent, LAST_THEME_SAVE_KEY, ABVariables.SEASONAL_CONTENT_ENABLED);

    static SeasonalContentManager s_seasonal_content_manager = null!;

    bool m_phase_changed_fired, m_event_started_fired, m_event_over_fired;

    public override void class_setup()
    {
        // The walk passes in the loader of the theme that it has just linked, and this manager
        // takes it in its list of built-in themes. The walk adds the unlock level and the name of
        // the enabling variable itself.
        s_walk.set_up(loader => new()
        {
            ["m_unique_event_name"] = "SeasonalContent",
            ["m_built_in_event_resource_loaders"] = new ResourceLoader?[] { loader },
            ["m_screen_shover_is_full"] = UnitTestRunner.TestResourceID,
            ["m_screen_seasonal_content_objectives"] = UnitTestRunner.TestResourceID,
        });
        s_seasonal_content_manager = s_walk.Manager;
    }

    public override void class_shutdown()
    {
        s_walk.shut_down();
        s_seasonal_content_manager = null!;
    }

    [UnitTestMethod]
    public void initialize()
    {
        s_walk.check_initial_state();
        // The saved theme is already the manager's AssetBundle here, but CurrentThemeType stays
        // Invalid until the preview, where check_preview expects the theme.
        is_equal(AssetBundleType.Invalid, s_seasonal_content_manager.CurrentThemeType);
        is_false(s_seasonal_content_manager.IsContentReadyForActiveDateRange);
    }

    [UnitTestMethod]
    public TestCasePhase test_phase_change()
    {
        is_equal(EventContentPhase.Inactive, s_seasonal_content_manager.CurrentPhase);
        s_walk.move_dates_to_preview();
        SeasonalContentManager.on_phase_changed_event += on_phase_changed_listener;
        SeasonalContentManager.on_event_started_event += on_event_started_listener;
        SeasonalContentManager.on_event_over_event += on_event_over_listener;
        // Neither subscribing nor moving the dates raises the event; the change comes from the
        // manager's own check during the wait that follows.
        is_false(m_phase_changed_fired);
        return new(nameof(test_phase_delay_1), LiveEventPhaseWalk<SeasonalContentManager>.FIRST_WAIT);
    }

    public TestCasePhase test_phase_delay_1()
    {
        s_walk.check_preview(m_phase_changed_fired, s_seasonal_content_manager.CurrentThemeType, m_event_started_fired);
        return new(nameof(test_phase_delay_2), LiveEventPhaseWalk<SeasonalContentManager>.WAIT);
    }

    public TestCasePhase test_phase_delay_2()
    {
        s_walk.check_active(m_event_started_fired);
        return new(nameof(test_phase_delay_3), LiveEventPhaseWalk<SeasonalContentManager>.WAIT);
    }

    public TestCasePhase test_phase_delay_3()
    {
        // Passing the end date leads to Claim, and the over event must still be unraised there.
        // check_claim then puts the claim's end one second ahead, which lets the last step find
        // the flag set.
        s_walk.check_claim(m_event_over_fired);
        return new(nameof(test_phase_delay_4), LiveEventPhaseWalk<SeasonalContentManager>.WAIT);
    }

    /// <summary>
    /// Returns no further phase, so the walk ends here after waits of 1.1 + 3 × 2.1 = 7.4 seconds.
    /// </summary>
    public void test_phase_delay_4() => s_walk.check_over(m_event_over_fired);

    void on_phase_changed_listener() => m_phase_changed_fired = true;

    void on_event_started_listener(string theme_type) => m_event_started_fired = true;

    void on_event_over_listener(string theme_type, string claim_data, int progress_total) => m_event_over_fired = true;
}
