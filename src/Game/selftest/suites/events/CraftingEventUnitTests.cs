/*
 * Runs a CraftingEventManager through its calendar with a LiveEventPhaseWalk, which builds the
 * manager, moves its dates and holds the checks shared with the seasonal event. class_setup builds
 * the manager, but its init is called in initialize, which also makes the player able to meet the
 * event, so test_phase_change needs initialize to have run first. From there each step returns a
 * TestCasePhase with the name of the next method and the seconds to wait before it. The listeners'
 * flags carry what happened during a wait into the next check.
 */
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The crafting event walked through its calendar, Inactive to Inactive, in about eight seconds.</summary>
public sealed class CraftingEventUnitTests : TestCase
{
    public const int UNLOCK_LEVEL = LiveEventPhaseWalk<CraftingEventManager>.UNLOCK_LEVEL;
    public const string CRAFTING_EVENT_TEMPLATE_BUNDLE_PATH = "Screens/AnchoredObjects/BundleDefintions/FrostCoinEvent";

    static readonly LiveEventPhaseWalk<CraftingEventManager> s_walk = new("frost_event_bundle", CRAFTING_EVENT_TEMPLATE_BUNDLE_PATH,
        AssetBundleType.CraftingEventFrostCoin, CraftingEventManager.LAST_THEME_SAVE_KEY, ABVariables.CRAFTING_EVENT_ENABLED);

    static CraftingEventManager s_crafting_event_manager = null!;

    /// <summary>
    /// Not reset between steps, so a set flag means that the event came at some time since
    /// test_phase_change subscribed, not that it came in the last wait.
    /// </summary>
    bool m_phase_changed_fired, m_event_started_fired, m_event_over_fired;

    public override void class_setup()
    {
        s_walk.set_up(_ => new() { ["m_unique_event_name"] = "CraftingEvent" });
        s_crafting_event_manager = s_walk.Manager;
        // The event opens only to a player who has claimed a chest of the workshop.
        SaveSystemHelper.save_bool(CraftingEventManager.OPEN_CHEST_PREREQUISITE_MET_SAVE_KEY, true);
    }

    public override void class_shutdown()
    {
        s_walk.shut_down();
        s_crafting_event_manager = null!;
    }

    [UnitTestMethod]
    public void initialize()
    {
        s_walk.check_initial_state();
        var events = s_crafting_event_manager;
        is_equal(AssetBundleType.Invalid, events.CurrentThemeType);
        is_false(events.HasEarnedGrandPrize);
        is_false(events.HasShownEventOverTutorial);
        is_false(events.HasShownEventTutorial);
        is_false(events.IsContentReadyForActiveDateRange);
        is_false(events.is_current_event_grand_prize_unlocked());
    }

    [UnitTestMethod]
    public TestCasePhase test_phase_change()
    {
        is_equal(EventContentPhase.Inactive, s_crafting_event_manager.CurrentPhase);
        // The preview's start goes one second into the past and the later dates 100, 200 and 300
        // seconds ahead, so the manager's next check can find Preview and nothing beyond it.
        s_walk.move_dates_to_preview();
        CraftingEventManager.on_phase_changed_event += on_phase_changed_listener;
        CraftingEventManager.on_event_started_event += on_event_started_listener;
        CraftingEventManager.on_event_over_event += on_event_over_listener;
        is_false(m_phase_changed_fired);
        return new(nameof(test_phase_delay_1), LiveEventPhaseWalk<CraftingEventManager>.FIRST_WAIT);
    }

    public TestCasePhase test_phase_delay_1()
    {
        // Once its checks pass, check_preview sets the start to one second from now, so the next
        // wait of 2.1 seconds holds both the start and a check by the manager after it.
        s_walk.check_preview(m_phase_changed_fired, s_crafting_event_manager.CurrentThemeType, m_event_started_fired);
        return new(nameof(test_phase_delay_2), LiveEventPhaseWalk<CraftingEventManager>.WAIT);
    }

    public TestCasePhase test_phase_delay_2()
    {
        s_walk.check_active(m_event_started_fired);
        is_true(s_crafting_event_manager.IsContentReadyForActiveDateRange);
        return new(nameof(test_phase_delay_3), LiveEventPhaseWalk<CraftingEventManager>.WAIT);
    }

    public TestCasePhase test_phase_delay_3()
    {
        s_walk.check_claim(m_event_over_fired);
        return new(nameof(test_phase_delay_4), LiveEventPhaseWalk<CraftingEventManager>.WAIT);
    }

    public void test_phase_delay_4() => s_walk.check_over(m_event_over_fired);

    void on_phase_changed_listener() => m_phase_changed_fired = true;

    void on_event_started_listener(string theme_type) => m_event_started_fired = true;

    void on_event_over_listener(string theme_type, string claim_data, int progress_total) => m_event_over_fired = true;
}
