/*
 * Drives one TutorialManager, shared by the class, while prompts are queued, shown and dismissed.
 * The dismiss callback sets a static flag, which setup clears before each test, and shutdown
 * dismisses whatever a test has left behind. Backing out takes two phases: the first method shows
 * the prompt and returns a TestCasePhase naming the method that goes on.
 */
using Plinth.UnitTest;

namespace CoinShover;

/// <summary>Checks the queue of prompts: adding them with tutorials on and off, showing one, dismissing all and backing out.</summary>
public sealed class TutorialManagerUnitTests : TestCase
{
    private static TutorialManager s_tutorial_manager = null!;
    private static PlayerResourceManager s_resource_manager = null!;
    private static bool s_call_back_executed;

    public override void class_setup()
    {
        // The resource manager is there for as long as the tutorial manager is: it is created
        // first and destroyed last.
        s_resource_manager = PlayerResourceManager.create_unit_test_instance();
        s_resource_manager.SceneObject.set_active(true);
        s_tutorial_manager = TutorialManager.create_unit_test_instance();
        s_tutorial_manager.SceneObject.set_active(true);
        TutorialManager.Instance.init();
    }

    public override void class_shutdown()
    {
        s_tutorial_manager.SceneObject.destroy();
        s_resource_manager.SceneObject.destroy();
    }

    public override void setup() => s_call_back_executed = false;

    public override void shutdown() => s_tutorial_manager.dismiss_all_tutorials(false);

    public static void on_test_tutorial_dismiss_callback_listener() => s_call_back_executed = true;

    private static TutorialPrompt prompt() => new() { ResourceId = UnitTestRunner.TestResourceID };

    /// <summary>
    /// Unlike prompt, this one is meant to be shown: its flags keep it from clearing popups or
    /// pausing the game while the test goes on.
    /// </summary>
    private static TutorialPrompt shown_prompt() => new()
    {
        ResourceId = UnitTestRunner.TestResourceID,
        ClearAndDisablePopups = false,
        Pause = false,
        AllowHardwareButtonsWhenShown = true,
    };

    [UnitTestMethod]
    public void initialize() => Assert.is_true(TutorialManager.TutorialsEnabled);

    [UnitTestMethod]
    public void test_add_tutorial()
    {
        // While tutorials are off, a prompt is dropped and not kept for later, so the same object
        // can be added afresh below.
        TutorialManager.TutorialsEnabled = false;
        var tutorial = prompt();
        s_tutorial_manager.add_tutorial(tutorial, null);
        Assert.is_equal(0, s_tutorial_manager.NumPendingTutorials);
        Assert.is_null(tutorial.on_dismiss_callback);
        // Adding a prompt must not turn tutorials back on by itself.
        Assert.is_false(TutorialManager.TutorialsEnabled);
        // The switch is static and the other tests expect it on, so it has to be restored here.
        TutorialManager.TutorialsEnabled = true;
        Assert.is_true(TutorialManager.TutorialsEnabled);

        Action callback = on_test_tutorial_dismiss_callback_listener;
        s_tutorial_manager.add_tutorial(tutorial, callback);
        Assert.is_equal(1, s_tutorial_manager.NumPendingTutorials);
        Assert.is_true(CheckEventSubscriber.is_subscribed(nameof(TutorialPrompt.on_dismiss_callback), callback, tutorial));
        // Null is accepted and counts as not shown. A prompt that is only pending counts as not
        // shown too.
        Assert.is_false(s_tutorial_manager.get_has_been_shown(null));
        Assert.is_false(s_tutorial_manager.get_has_been_shown(tutorial));
    }

    [UnitTestMethod]
    public TestCasePhase test_show_and_dismiss_tutorial()
    {
        var tutorial = shown_prompt();
        s_tutorial_manager.add_tutorial(tutorial, on_test_tutorial_dismiss_callback_listener);
        s_tutorial_manager.show_tutorial(tutorial);
        Assert.is_equal(tutorial, s_tutorial_manager.CurrentTutorial);
        Assert.is_true(s_tutorial_manager.IsTutorialShowing);

        // Dismissing marks the prompt as shown, runs its callback and clears CurrentTutorial, all
        // before the call returns.
        s_tutorial_manager.dismiss_all_tutorials(false);
        Assert.is_true(s_tutorial_manager.get_has_been_shown(tutorial));
        Assert.is_true(s_call_back_executed);
        Assert.is_null(s_tutorial_manager.CurrentTutorial);
        Assert.is_false(s_tutorial_manager.IsTutorialShowing);
        // Takes the mark back, which also shows that it can be cleared after a prompt was seen.
        s_tutorial_manager.set_has_been_shown(tutorial, false);
        Assert.is_false(s_tutorial_manager.get_has_been_shown(tutorial));
        // No method is named, so this test has no second phase.
        return new TestCasePhase(null, 1);
    }

    [UnitTestMethod]
    public TestCasePhase test_show_and_back_out_of_tutorial()
    {
        var tutorial = shown_prompt();
        s_tutorial_manager.add_tutorial(tutorial, on_test_tutorial_dismiss_callback_listener);
        s_tutorial_manager.show_tutorial(tutorial);
        // The prompt stays on show between the phases, and the named method picks it up from
        // there.
        return new TestCasePhase(nameof(test_show_and_back_out_of_tutorial_phase_2), 1);
    }

    /// <summary>
    /// Carries no test attribute, because it depends on the prompt shown by the first phase and is
    /// reached only through its name.
    /// </summary>
    public void test_show_and_back_out_of_tutorial_phase_2()
    {
        Assert.is_true(s_tutorial_manager.IsTutorialShowing);
        s_tutorial_manager.handle_dismiss_tutorial();
        // Backing out counts as a dismissal, so the same callback has to have run by now.
        Assert.is_true(s_call_back_executed);
    }
}
