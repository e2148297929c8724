/*
 * Checks that send_message finds receivers by name, picks an overload by the argument, and copes
 * with components that come and go during delivery. The receivers are small private components
 * that write what they heard into one static list. Tests compare that list in order, and clear it
 * between messages.
 */
using System.Collections;

namespace CoinShover.Tests;

/// <summary>Messages by name, as the widgets send them at every touch.</summary>
public sealed class MessageTests : EngineTest
{
    /// <summary>
    /// Static because the nested components hold no reference to the test. The constructor empties
    /// it, since the test framework makes a new instance for each test but statics live on.
    /// </summary>
    static readonly List<string> s_heard = [];

    sealed class Plain : Component
    {
        void on_press() => s_heard.Add("plain");
    }

    sealed class Flag : Component
    {
        void on_press(bool down) => s_heard.Add($"flag {down}");

        /// <summary>
        /// Taken when the argument is not a bool: "hello" or no argument ends here, while true goes
        /// to the overload above.
        /// </summary>
        void on_press() => s_heard.Add("flag without");
    }

    sealed class Wording : Component
    {
        void on_press(string words) => s_heard.Add($"wording {words}");
    }

    /// <summary>Adds a component and takes the next one away while it hears.</summary>
    sealed class Meddler : Component
    {
        void on_press()
        {
            // Both changes happen in mid-delivery: the new Plain must wait for the next message,
            // and Flag is gone before its turn comes.
            s_heard.Add("meddler");
            SceneObject.add_component<Plain>();
            SceneObject.get_component<Flag>()?.destroy_now();
        }
    }

    sealed class Stepper : Component
    {
        IEnumerator on_click()
        {
            s_heard.Add("step 1");
            yield return null;
            s_heard.Add("step 2");
        }
    }

    public MessageTests() => s_heard.Clear();

    [Fact]
    public void a_message_reaches_each_component_by_the_overload_that_its_argument_fits()
    {
        SceneObject target = node("Target", new Plain(), new Flag(), new Wording()).place();

        // Wording stays silent here, having neither a bool overload nor one without parameters.
        Assert.True(target.send_message("on_press", true));
        Assert.Equal(["plain", "flag True"], s_heard);
        s_heard.Clear();

        Assert.True(target.send_message("on_press", "hello"));
        Assert.Equal(["plain", "flag without", "wording hello"], s_heard);
        s_heard.Clear();

        // Wording is still called when no argument is sent, and its missing text prints as
        // nothing.
        Assert.True(target.send_message("on_press"));
        Assert.Equal(["plain", "flag without", "wording "], s_heard);
        Assert.False(target.send_message("on_release"));
        Assert.True(target.understands("on_press", typeof(bool)));
        Assert.False(node("Other", new Wording()).place().understands("on_press", typeof(bool)));
    }

    [Fact]
    public void those_present_when_it_came_hear_it_and_an_inactive_object_hears_nothing()
    {
        SceneObject target = node("Target", new Meddler(), new Flag()).place();
        target.send_message("on_press");
        Assert.Equal(["meddler"], s_heard);
        s_heard.Clear();

        // This adds a second Plain, yet "plain" is heard once, from the one added by the first
        // message.
        target.send_message("on_press");
        Assert.Equal(["meddler", "plain"], s_heard);
        s_heard.Clear();

        target.set_active(false);
        Assert.False(target.send_message("on_press"));
        Assert.Empty(s_heard);
    }

    [Fact]
    public void a_receiver_that_returns_steps_goes_on_over_the_frames()
    {
        // The part before the first yield runs inside send_message itself; the frames do the rest.
        node("Target", new Stepper()).place().send_message("on_click");
        Assert.Equal(["step 1"], s_heard);
        frames(2);
        Assert.Equal(["step 1", "step 2"], s_heard);
    }
}
