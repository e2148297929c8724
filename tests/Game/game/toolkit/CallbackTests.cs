/*
 * Checks how a named callback finds its registry, and which components set off such a call. The
 * shared scene has one registry far up that knows the name, an object without any, and below it an
 * object with two registries and the consumer. A call starts at the consumer's object and climbs
 * until a registry answers that it knows the name. The counting wrapper shows who was asked, and
 * the recorded calls show what arrived.
 */
using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

public sealed class CallbackTests : EngineTest
{
    sealed class Registry : Component, ICallbackRegistry
    {
        readonly CallbackRegistry m_registry = new();

        public int TimesAsked { get; private set; }

        public void register_callback(string name, CallbackRegistryDelegate? callback) =>
            m_registry.register_callback(name, callback);

        public IEnumerable<string> get_callbacks() => m_registry.get_callbacks();

        public bool call(string name, int index, SceneObject? sender)
        {
            // Counted before the lookup, so that a registry that does not know the name is counted
            // too.
            TimesAsked++;
            return m_registry.call(name, index, sender);
        }
    }

    readonly Registry m_far = new(), m_near = new(), m_shadowed = new();
    readonly OnTweenFinishedUseCallBackRegistry m_consumer = new() { m_callback_name = "Go", m_callback_parameter = 7 };
    readonly List<(int, SceneObject?)> m_calls = [];

    public CallbackTests()
    {
        node("Far", m_far, node("Gap", node("Near", m_near, m_shadowed, m_consumer))).place();
        m_far.register_callback("Go", (index, sender) => m_calls.Add((index, sender)));
    }

    [Fact]
    public void a_call_walks_up_to_the_first_registry_that_knows_the_name()
    {
        m_consumer.on_tween_finished();

        Assert.Equal([(7, m_consumer.SceneObject)], m_calls);
        // Also climbs the whole way and finds nothing, which brings the near and far registries to
        // two questions each. The shadowed one stays at 0, because only the first registry of an
        // object is asked.
        Assert.False(CallbackRegistry.call_any("Unknown", 0, null, m_consumer.SceneObject));
        Assert.Equal((2, 0, 2), (m_near.TimesAsked, m_shadowed.TimesAsked, m_far.TimesAsked));

        // A name registered with a null callback still counts as known: the climb ends here and
        // the far callback is not called again.
        m_near.register_callback("Go", null);
        m_consumer.on_tween_finished();
        Assert.Single(m_calls);
    }

    /// <summary>
    /// The far registry knows this name, so a fallback to the scene would show up in the counts.
    /// </summary>
    [Fact]
    public void a_consumer_of_the_global_registry_asks_no_other()
    {
        m_consumer.m_use_default_registry = true;
        m_consumer.on_tween_finished();

        Assert.Equal((0, 0), (m_near.TimesAsked, m_far.TimesAsked));
    }

    [Fact]
    public void an_animation_event_the_back_key_and_a_timer_each_call_their_callback()
    {
        // The back key asks the chests first, which the game always has.
        node("Keys", new HardwareButtonInputManager(), new RewardedChestManager { m_reward_screen_id = new() }).place();
        Registry registry = new();
        List<int> calls = [];
        registry.register_callback("Wave", (index, _) => calls.Add(index));
        registry.register_callback("Back", (index, _) => calls.Add(index));
        Animation animation = new()
        {
            Clip = new AnimationClip("Wave", 1)
                .send(0.5f, nameof(CallbackRegistryAnimationEventReceiver.on_animation_event_receiver), "Wave"),
            PlayAutomatically = true,
        };
        CallbackRegistryAnimationEventReceiver receiver = new() { m_callback_parameter = 1 };
        TimedCallbackRegistry timed = new() { m_callback_name = "Wave", m_callback_parameter = 3, m_seconds_until_call = 1 };
        node("Screen", registry, node("Mascot", animation, receiver), node("Timer", timed),
            node("Close", new OnHardwareBackButtonUseCallbackRegistry { m_callback_name = "Back", m_callback_parameter = 2 })).place();
        Assert.Equal(["Wave"], receiver.CallbackNames);

        // The clip's event at 0.5 s brings the 1, the back key the 2, and the timer at 1 s the 3,
        // as this step and the next reach 1.1 s.
        play(0.6f);
        HardwareButtonInputManager.Instance.debug_hardware_back_button();
        play(0.5f);
        // Enabling the timer's object again starts a fresh second: nothing more after 0.9 s, and
        // another 3 after 1.1 s.
        timed.SceneObject.set_active(false);
        timed.SceneObject.set_active(true);
        play(0.9f);
        Assert.Equal([1, 2, 3], calls);
        play(0.2f);
        Assert.Equal([1, 2, 3, 3], calls);
    }
}
