/*
 * Builds a progression, its UI and a popup manager for the class, then walks through one test from
 * no experience to level 2. Listeners on the static events record in two flags that an event came.
 * Nothing resets the flags, so a check that expects false must stand before the step that raises
 * its event.
 */
namespace CoinShover;

/// <summary>Checks experience from a new player's start through the first level-up.</summary>
public sealed class ProgressionUnitTests : TestCase
{
    /// <summary>
    /// Kept so that class_shutdown can destroy the objects; the test itself goes through the
    /// Instance properties.
    /// </summary>
    private static Progression s_progression_manager = null!;
    private static ProgressionUI s_progression_ui = null!;
    private static PopupManager s_popup_manager = null!;

    private bool m_xp_changed_listener_fired;
    private bool m_level_changed_listener_fired;

    /// <summary>Both are left inactive.</summary>
    public static (Progression, ProgressionUI) generate_test_object_for_unit_tests() =>
        (Progression.create_unit_test_instance(), ProgressionUI.create_unit_test_instance());

    public override void class_setup()
    {
        (s_progression_manager, s_progression_ui) = generate_test_object_for_unit_tests();
        s_progression_manager.SceneObject.set_active(true);
        s_progression_ui.SceneObject.set_active(true);
        s_popup_manager = PopupManager.create_unit_test_instance();
        s_popup_manager.disable_popups();
    }

    public override void class_shutdown()
    {
        s_progression_manager.SceneObject.destroy();
        s_progression_ui.SceneObject.destroy();
        s_popup_manager.SceneObject.destroy();
    }

    public override void setup()
    {
        Progression.on_level_change_event += on_level_changed_listener;
        Progression.on_xp_changed_event += on_xp_changed_listener;
    }

    public override void shutdown()
    {
        // The events are static and would otherwise keep calling this test case after it has
        // ended.
        Progression.on_level_change_event -= on_level_changed_listener;
        Progression.on_xp_changed_event -= on_xp_changed_listener;
    }

    [UnitTestMethod]
    public void initialize()
    {
        var progression = Progression.Instance;
        progression.init();
        ProgressionUI.Instance.init();

        // There is nobody here to dismiss a level-up dialog.
        progression.LevelUpDialogEnabled = false;
        // The first level takes 40, so the two additions of 20 below are half of it and all of it.
        Assert.is_equal(40.0, progression.NextLevelXPRequirement);
        Assert.is_equal(0f, progression.LevelProgress);
        check(xp: 0, level: 1, percentage: 0);
        // Looks for the UI's listener among the event's subscribers, which shows that init
        // connected it before any level is gained.
        Assert.is_true(CheckEventSubscriber.is_subscribed<Progression, Action<int, int>>(
            nameof(Progression.on_level_change_event), ProgressionUI.on_level_change_listener));
        // Initialising sets the starting values but must not be reported as a gain.
        Assert.is_false(m_xp_changed_listener_fired);

        // 20 of 40 is 50 per cent: the experience event fires, but the level stays at 1.
        progression.add_xp(20, use_xp_cap: false);
        check(xp: 20, level: 1, percentage: 50);
        Assert.is_true(m_xp_changed_listener_fired);
        Assert.is_false(m_level_changed_listener_fired);

        // 20 + 20 meets the requirement of 40 exactly, which is enough for level 2. The experience
        // value stays at the running total of 40, while the percentage starts again from 0.
        progression.add_xp(20, use_xp_cap: false);
        check(xp: 40, level: 2, percentage: 0);
        Assert.is_true(m_level_changed_listener_fired);

        void check(double xp, int level, int percentage)
        {
            Assert.is_equal(xp, Progression.get_current_xp_value());
            Assert.is_equal(level, progression.CurrentLevel);
            Assert.is_equal(percentage, progression.LevelProgressPercentage);
        }
    }

    /// <summary>
    /// Notes only that the event came; the new values are read from the progression by check.
    /// </summary>
    private void on_level_changed_listener(int level, int previous_level) => m_level_changed_listener_fired = true;

    private void on_xp_changed_listener(double xp, double delta) => m_xp_changed_listener_fired = true;
}
