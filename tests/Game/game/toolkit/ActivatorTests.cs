/*
 * Checks when activators fire: by trigger, on request, after a delay, behind a remote switch, or
 * by a chained command. Probes stand in for real effects and append a mark per call to a string,
 * so that one comparison covers the order and the number of calls. Time is played in steps around
 * the due moments, and the marks gathered earlier in a test remain in the string.
 */
using static CoinShover.Activator.TriggerType;
using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

public sealed class ActivatorTests : ToolkitTest
{
    sealed class Probe : Activator
    {
        public string Seen { get; private set; } = "";

        public override void activate() => Seen += "+";

        public override void deactivate() => Seen += "-";
    }

    sealed class CommandProbe : CommandActivator
    {
        public string Seen { get; private set; } = "";

        public override void activate(string command) => Seen += command;
    }

    [Fact]
    public void with_equal_triggers_the_hub_only_activates_and_a_request_does_both()
    {
        Probe probe = new(), child = new();
        node("Item", probe, node("Child", child)).place();

        // The hub adds the first "+", and the request then adds "+-". The child's probe stays
        // empty, as neither reaches down to child objects.
        Activator.activate_all_activators(probe, OnRequest);
        probe.request();

        Assert.Equal(("++-", ""), (probe.Seen, child.Seen));
    }

    /// <summary>Fires another object's trigger from its activation, and gives its own object one more activator.</summary>
    sealed class Relay : Activator
    {
        public SceneObject? Target { get; set; }

        public override void activate()
        {
            Activator.activate_all_activators(Target!, OnRequest);
            SceneObject.add_component<Probe>();
        }
    }

    /// <summary>
    /// The relay starts a second round of triggers in the middle of the first and adds a probe to
    /// the item being worked on. The first round must still reach the last probe, and must not fire
    /// the one added meanwhile.
    /// </summary>
    [Fact]
    public void a_trigger_fired_from_an_activation_fires_only_that_object_and_the_first_goes_on_with_its_own_as_they_stood()
    {
        Probe first = new(), last = new(), other = new();
        var target = node("Other", other).place();
        var item = node("Item", first, new Relay { Target = target }, last).place();

        Activator.activate_all_activators(item, OnRequest);

        Assert.Equal(("+", "+", "+"), (first.Seen, last.Seen, other.Seen));
        // The added probe is the last component of its kind, and no trigger has reached it.
        Assert.Equal("", item.get_components<Probe>()[^1].Seen);
    }

    [Fact]
    public void a_delayed_action_comes_late_or_is_lost_with_its_object()
    {
        Probe probe = new() { m_trigger_type = OnEnable, m_untrigger_type = OnDisable, m_activation_delay = 1f };
        var item = node("Item", probe).place();

        play(0.9f);
        // Disabling at 0.9 s writes "-" and drops the activation due at 1 s. Enabling again starts
        // a full new second, so "+" is missing after another 0.9 s and present after 1.1 s.
        item.set_active(false);
        item.set_active(true);
        play(0.9f);
        Assert.Equal("-", probe.Seen);
        play(0.2f);
        Assert.Equal("-+", probe.Seen);
    }

    [Fact]
    public void a_remote_switch_gates_activation()
    {
        var gate = ABVariables.SEASONAL_CONTENT_ENABLED;
        // The inversion is derived from the variable's current value, so the first probe is let
        // through and the second held back whether that value is true or false. An unknown name
        // does not gate at all.
        Probe open = gated(gate.Name, !gate.Value), shut = gated(gate.Name, gate.Value), unknown = gated("NoSuchVariable", true);
        node("Item", open, shut, unknown).place();

        Assert.Equal(("+", "", "+"), (open.Seen, shut.Seen, unknown.Seen));

        static Probe gated(string name, bool invert) => new()
        {
            m_trigger_type = OnAwake,
            m_enabled_leanplum_variable_name = name,
            m_invert_leanplum_variable_value = invert,
        };
    }

    [Fact]
    public void shared_music_stops_with_its_last_user()
    {
        Sound.SerializableMusicData data = new() { Music = Sound.SoundFX.SweepstakesMusic, FadeOut = false };
        ActivatorMusic music = new() { m_is_singular = true, m_music_data = data };
        node("Screen", music).place();

        // A stop without a user must not count as minus one. Otherwise the two activations would
        // make a count of 1, and the first deactivation after them would already stop the music.
        music.deactivate();
        music.activate();
        music.activate();
        music.deactivate();
        Assert.Equal(MusicState.FadingIn, Sound.Instance.MusicState);
        music.deactivate();
        Assert.Equal(MusicState.Stopped, Sound.Instance.MusicState);
    }

    [Fact]
    public void chained_commands_keep_their_own_delays_until_a_stop_cancels_them()
    {
        // C has no delay and comes first, then B at 0.2 s and A at 0.5 s. The stop command at 1 s
        // comes before the other delay of B, 2 s, is over, so no second B follows although play
        // goes on to 3 s. The probe still records the X itself.
        CommandProbe probe = new() { m_command_delays = [new("A", 0.5f), new("B", 0.2f), new("B", 2f)] };
        var target = node("Target", node("Child", probe, new CommandActivatorStop { m_commands = ["X"] }));
        string[] commands = ["A", "B", "C", "X"];
        CommandActivatorChain chain = new()
        {
            m_commands = [.. commands.Select(command =>
                new CommandActivatorChain.CAChainDesc { m_command = command, m_chained_scene_object = target })],
        };
        node("Root", chain, target).place();

        Array.ForEach(commands[..3], chain.on_command);
        play(1f);
        chain.on_command("X");
        play(2f);

        Assert.Equal("CBAX", probe.Seen);
    }
}
