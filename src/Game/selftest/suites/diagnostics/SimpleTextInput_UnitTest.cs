/*
 * Starts one entry, reports two finished texts and checks that the subscribed listener gets the
 * first alone: one start yields no more than one result.
 */
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>An entry that the editor finishes.</summary>
public sealed class SimpleTextInput_UnitTest : TestCase
{
    [EditorUnitTestMethod]
    public void test_start_input_editor()
    {
        List<string> received = [];
        SimpleTextInput.on_input_finished_event += received.Add;
        SimpleTextInput.start_input("old value");
        SimpleTextInput.on_editor_input_finished_listener("new test value");
        SimpleTextInput.on_editor_input_finished_listener("for nobody");
        is_sequence(["new test value"], received);
    }
}
