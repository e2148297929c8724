/*
 * Tests how DialogManager orders, covers and closes the dialogs on its stack. Tests open dialogs
 * from small templates, often one letter per dialog, let the transitions play, and compare the
 * remaining names read from the bottom up. A Recorder in the dialog notes the life cycle calls it
 * gets and can act at the moment the dialog is shown. A closing run of random clicks checks that
 * the stack comes to rest in a consistent state.
 */
using CoinShover.Content;
using static CoinShover.DialogManager;

namespace CoinShover.Tests;

public sealed class DialogStackTests : EngineTest
{
    readonly DialogManager m_stack;

    public DialogStackTests() => m_stack = new SceneObject().add_component<DialogManager>();

    [Fact]
    public void a_plain_dialog_hears_its_life_cycle_in_order()
    {
        // The list is fetched while the dialog is live and kept, so it can still be read after the
        // dialog has been closed.
        SceneObject below = m_stack.open_from_template(Nodes.node("Below", new Recorder(), new DialogBase()), [])!;
        List<string> heard = below.the<Recorder>().Heard;
        SceneObject above = open("Above");
        // Depth falls by 50 for each place in the stack: the bottom dialog lies at -50 and the one
        // over it at -100.
        Assert.Equal((-50, -100), (below.Transform.LocalPosition.Z, above.Transform.LocalPosition.Z));

        m_stack.close(above);
        // Gives the lower dialog time to be fully uncovered. No time is played after the second
        // close, so hiding, hidden and both disable calls have to arrive within that call.
        play(1);
        m_stack.close(below);

        Assert.Equal(
            "create enable showing shown parameters covering covered uncovering uncovered hiding hidden disable disable",
            string.Join(' ', heard));
        Assert.Equal(0, m_stack.NumDialogs);
    }

    /// <summary>A stack is written bottom first: S is a back stop, T a tutorial, and any other letter a plain dialog.</summary>
    [Theory]
    [InlineData("", ClosedDialog.None, "")]
    [InlineData("SBC", ClosedDialog.Other, "S")]
    [InlineData("AS", ClosedDialog.LastRemaining, "")]
    [InlineData("AT", ClosedDialog.Tutorial, "AT")]
    [InlineData("TA", ClosedDialog.Tutorial, "T")]
    public void backing_out_stops_at_back_stops_and_tutorials(string stack, ClosedDialog expected, string left)
    {
        // In "SBC", C and B close and the back stop S stays. In "AS" the back stop is itself on
        // top, so it closes along with A and nothing is left. In "AT" the tutorial on top blocks
        // the way at once, and in "TA" it does so after A has closed.
        open_all(stack);
        Assert.Equal(expected, m_stack.close_up_to_next_back_stop());
        play(1);
        Assert.Equal(left, names());
        Assert.Equal(left == "" ? null : left[^1..], m_stack.VisibleDialog);
    }

    [Fact]
    public void closing_all_keeps_tutorials_and_tells_of_each_dialog_twice()
    {
        int closed = 0;
        void count() => closed++;
        open_all("ABT");
        on_dialog_closed_event += count;
        m_stack.close_all_dialogs();
        // Checked before any time passes: closed dialogs leave the stack's count at once, whatever
        // their transitions still have to do.
        Assert.Equal("T", names());
        play(1);
        on_dialog_closed_event -= count;
        // A and B count twice each, which makes 4; the tutorial stays open and adds nothing.
        Assert.Equal(4, closed);
    }

    [Fact]
    public void a_dialog_that_closes_itself_when_shown_leaves_the_stack()
    {
        SceneObject dialog = open("A");
        // The hook can be set after opening because this dialog is shown only once some time has
        // passed. Closing from inside that callback re-enters the manager in the middle of its own
        // transition.
        dialog.the<Recorder>().OnShown = () => m_stack.close(dialog);
        play(1);
        Assert.Equal("", names());
        Assert.False(dialog.is_live());
    }

    /// <summary>Whatever is opened or closed at whatever point of a transition, the top dialog ends up in full view.</summary>
    [Fact]
    public void no_sequence_of_hasty_clicks_sticks_the_stack()
    {
        // The fixed seed makes a failing sequence come back on the next run.
        Random random = new(7);
        for (int round = 0; round < 200; round++)
        {
            for (int click = 0; click < 6; click++)
            {
                // Opening is listed twice, so it comes up in two draws out of five and the stack
                // has a chance to grow. A letter that is not on the stack gives a null dialog,
                // which close has to put up with.
                Action[] clicks =
                [
                    () => open("SABC"[random.Next(4)].ToString()),
                    () => open("SABC"[random.Next(4)].ToString()),
                    () => m_stack.close(m_stack.get_dialog("SABC"[random.Next(4)].ToString())?.SceneObject),
                    () => m_stack.close_up_to_next_back_stop(),
                    m_stack.close_all_dialogs,
                ];
                clicks[random.Next(clicks.Length)]();
                // Waiting 0, 11 or 22 frames lets the next click land before a transition has
                // moved or at some later point of it.
                frames(random.Next(3) * 11);
            }

            play(0.5f);
            // The search leaves inactive dialogs out, so it should find exactly the top one, or
            // none on an empty stack, where TakeLast also yields nothing.
            DialogBase[] visible = m_stack.get_components_in_children<DialogBase>();
            Assert.Equal(names().TakeLast(1), visible.Select(dialog => dialog.Name[0]));
            Assert.All(visible, dialog => Assert.Equal(Vector3.One, dialog.Transform.LocalScale));
            // A closed dialog that was not destroyed would show up here as a child too many.
            Assert.Equal(m_stack.NumDialogs, m_stack.Transform.Children.Count);
        }
    }

    /// <summary>
    /// The letter serves as node name and dialog name, and also decides the kind: S becomes a back
    /// stop and T a tutorial.
    /// </summary>
    SceneObject open(string name) => m_stack.open_from_template(
        Kit.layer(name).as_dialog(name, back_stop: name == "S", tutorial: name == "T").with(new Recorder()))!;

    void open_all(string stack)
    {
        foreach (char name in stack)
        {
            open(name.ToString());
            // Lets each opening finish, so the tests begin from a stack at rest.
            play(0.5f);
        }
    }

    string names() => string.Concat(Enumerable.Range(0, m_stack.NumDialogs).Select(i => m_stack.get_dialog(i).Name));

    sealed class Recorder : DialogComponent
    {
        internal List<string> Heard { get; } = [];
        internal Action? OnShown { get; set; }

        public override void on_parameters(Dictionary<DialogParamType, object?> param_list) => Heard.Add("parameters");
        public override void on_dialog_create() => Heard.Add("create");
        public override void on_dialog_enable() => Heard.Add("enable");
        public override void on_dialog_disable() => Heard.Add("disable");
        public override void on_showing() => Heard.Add("showing");
        public override void on_covering() => Heard.Add("covering");
        public override void on_covered() => Heard.Add("covered");
        public override void on_uncovering() => Heard.Add("uncovering");
        public override void on_uncovered() => Heard.Add("uncovered");
        public override void on_hiding() => Heard.Add("hiding");
        public override void on_hidden() => Heard.Add("hidden");

        public override void on_shown()
        {
            Heard.Add("shown");
            OnShown?.Invoke();
        }
    }
}
