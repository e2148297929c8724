/*
 * Runs the activator kinds on small scenes and looks at the effect each leaves on a renderer,
 * body, collider, sound or global setting. A test builds its components, places them on a node,
 * requests or commands them, and then plays time forward to just before and after the moment
 * something is due. Times given to play add up within a test, so a later check depends on the
 * earlier ones. Gravity, the default callback registry and the metrics event are shared beyond the
 * scene, which is why their tests read the starting value or unsubscribe.
 */
using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

/// <summary>The activators and command activators that content puts on items and screens, each doing its one thing.</summary>
public sealed class ActivatorKindTests : ToolkitTest
{
    [Fact]
    public void kinds_that_change_their_own_object_do_so_when_requested()
    {
        Material gold = new(Shader.Lit);
        MeshRenderer swapped = new(), shaded = new();
        Animation animation = new() { Clips = [new AnimationClip("Wobble", 1)] };
        Spinner spinner = new() { Enabled = false };
        int called = 0;
        // The index is added rather than assigned, so the final 3 also proves that the callback
        // ran once with its own parameter.
        DefaultCallbackRegistry.Instance.register_callback("Test.activated", (index, _) => called += index);
        Activator[] kinds =
        [
            new ActivatorMaterialSwap { m_new_material = gold, m_target_renderer = swapped },
            new ActivatorShaderSwap { m_new_shader = Shader.Additive, m_target_renderer = shaded },
            new ActivatorAnimation { m_animation = animation, m_animation_clip = animation.Clips[0] },
            new ActivatorCallback { m_callback_name = "Test.activated", m_callback_parameter = 3, m_use_default_registry = true },
        ];
        node("Item", [swapped, animation, .. kinds, node("Glass", shaded),
            node("Waking", spinner, new ActivateComponentsOnAwake { m_components = [spinner] })]).place();
        // This must be checked before the requests: placing the node alone wakes the spinner,
        // through the component beside it that acts on awake.
        Assert.True(spinner.Enabled);

        Array.ForEach(kinds, kind => kind.request());

        Assert.Same(gold, swapped.SharedMaterial);
        Assert.Same(Shader.Additive, shaded.Material.Shader);
        Assert.True(animation.is_playing("Wobble"));
        Assert.Equal(3, called);
    }

    /// <summary>
    /// After 1 second the scale is halfway from 1 to 3 and the collider's 1.5 seconds are not over.
    /// After 2.5 seconds both are done, and the scale rests exactly on its end value. The halfway
    /// value is rounded, since it depends on where the frames fall.
    /// </summary>
    [Fact]
    public void a_scale_grows_at_an_even_pace_and_a_collider_switches_after_its_seconds()
    {
        BoxCollider collider = new();
        ActivatorScale scale = new() { m_scale_from = Vector3.One, m_scale_to = new(3, 1, 1), m_duration = 2 };
        ActivatorTimedEnableCollider timed = new() { m_enable_collider = false, m_seconds_before_action = 1.5f };
        node("Item", collider, scale, timed).place();

        scale.request();
        timed.request();
        play(1);
        Assert.Equal((2f, true), (MathF.Round(scale.Transform.LocalScale.X, 1), collider.Enabled));
        play(1.5f);
        Assert.Equal((3f, false), (scale.Transform.LocalScale.X, collider.Enabled));
    }

    /// <summary>
    /// The second request at 0.6 s moves the action from 1.0 s to 1.6 s. So nothing has run at 1.2
    /// s, one run has happened by 1.8 s, and two more seconds bring no second one from the replaced
    /// request.
    /// </summary>
    [Fact]
    public void a_timed_action_runs_its_seconds_after_the_latest_request()
    {
        int runs = 0;
        ActivatorTimedAction timed = new() { m_seconds_before_action = 1, m_action_to_execute = () => runs++ };
        node("Item", timed).place();

        timed.request();
        play(0.6f);
        timed.request();
        play(0.6f);
        Assert.Equal(0, runs);
        play(0.6f);
        Assert.Equal(1, runs);
        play(2);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void a_plain_drag_slows_its_item_after_the_delay_unless_terminated_first()
    {
        RigidBody body = new() { Drag = 0.1f };
        ActivatorDrag drag = new() { m_drag_delay = 0.5f, m_drag_effect_settings = new() { Drag = 3, DragDuration = 1 } };
        node("Coin", body, drag).place();
        drag.request();
        // 0.7 s is past the delay of 0.5 s but within the one second that the drag lasts.
        play(0.7f);
        Assert.Equal(3f, body.Drag);

        RigidBody other = new() { Drag = 0.1f };
        ActivatorDrag stopped = new() { m_drag_delay = 0.5f, m_drag_effect_settings = new() { Drag = 3, DragDuration = 1 } };
        var item = node("Other", other, stopped).place();
        stopped.request();
        // Terminating before the delay is over cancels the pending drag and also removes the
        // activator, so the body keeps its 0.1 and the component is no longer live.
        stopped.terminate();
        play(1);
        Assert.Equal((0.1f, false), (other.Drag, item.get_component<ActivatorDrag>().is_live()));
    }

    /// <summary>
    /// The effect appears with the request, but the drag waits 0.5 s and then lasts 1 s. At 1 s the
    /// body therefore has drag 4, carried by a temporary component, and at 2 s both the drag and
    /// that component are gone.
    /// </summary>
    [Fact]
    public void a_drag_sets_in_after_its_delay_and_wears_off_with_its_effect()
    {
        var sparkle_id = template("Test/Sparkle", () => node("Sparkle", new ParticleSystem { Loop = true }));
        RigidBody body = new() { Drag = 0.1f };
        ActivatorFXWithDrag drag = new()
        {
            m_untrigger_type = Activator.TriggerType.OnDisable,
            m_fx_resource = sparkle_id,
            m_drag_delay = 0.5f,
            m_drag_effect_settings = new() { Drag = 4, DragDuration = 1 },
        };
        var item = node("Coin", body, drag).place();

        drag.request();
        // No frame has passed since the request, so finding the sparkle here shows that it is
        // spawned at once.
        var sparkle = SceneObject.find("Sparkle")!.get_component<ParticleSystem>()!;
        Assert.Equal(0.1f, body.Drag);
        play(1);
        Assert.Equal((4f, true, true), (body.Drag, item.get_component<TemporaryDragEffect>().is_live(), sparkle.IsPlaying));
        play(1);
        Assert.Equal((0.1f, false), (body.Drag, item.get_component<TemporaryDragEffect>().is_live()));

        // Disabling is this activator's untrigger, and it stops the looping sparkle, which would
        // not end by itself. The item is enabled again so that the next request has an active
        // object to work on.
        item.set_active(false);
        item.set_active(true);
        Assert.False(sparkle.IsPlaying);
        drag.request();
        // Terminated within the delay, the second request never reaches the body.
        drag.terminate();
        play(1);
        Assert.Equal(0.1f, body.Drag);
    }

    [Fact]
    public void gravity_changes_for_its_seconds_and_no_length_changes_nothing()
    {
        node("Gravity", new GravitySystem()).place();
        GravitySystem.Instance.init();
        Vector3 normal = Physics.Gravity, sideways = new(-5, -9.8f, 0);
        // Its duration is left at the default, and a request with no length must leave gravity
        // untouched.
        ActivatorGravityChange never = new() { m_temporary_gravity_vector = sideways };
        ActivatorGravityChange shake = new() { m_temporary_gravity_vector = sideways, m_duration_of_gravity_change = 1 };
        node("Shake", never, shake).place();

        never.request();
        Assert.Equal(normal, Physics.Gravity);
        shake.request();
        // Half a second is inside the one-second change; the next full second goes past its end,
        // when the value from before the request must be back.
        play(0.5f);
        Assert.Equal(sideways, Physics.Gravity);
        play(1);
        Assert.Equal(normal, Physics.Gravity);
    }

    [Fact]
    public void a_one_time_metric_is_told_once_and_only_when_someone_hears_it()
    {
        ActivatorMetrics metrics = new()
        {
            m_event_name = "TapHere", m_on_activate_subtype_1 = "Shown", m_source = "Board",
            m_is_one_time_event = true, m_one_time_save_key = "Test.TapHereTold",
        };
        node("Prompt", metrics).place();
        List<string> heard = [];
        void hear(string name, string subtype_1, string subtype_2, string subtype_3, string source, string type) =>
            heard.Add($"{name}/{subtype_1}/{source}");

        // Nobody listens yet, so this request must not use up the one time. If it did, the save
        // key would silence the two requests below and the list would stay empty; as it is, the
        // first of them is told and the second is not.
        metrics.request();
        ActivatorMetrics.on_activate_event += hear;
        try
        {
            metrics.request();
            metrics.request();
        }
        finally
        {
            ActivatorMetrics.on_activate_event -= hear;
        }

        Assert.Equal(["TapHere/Shown/Board"], heard);
    }

    /// <summary>
    /// A command without an entry does nothing. For a known one the clip and the sound start within
    /// the call, while the named method runs only once a frame has passed, so the spinner is still
    /// disabled right after the command.
    /// </summary>
    [Fact]
    public void commands_trigger_clips_play_sounds_and_call_methods_at_the_end_of_the_frame()
    {
        Animator animator = new() { Clips = [new AnimationClip("Open", 1), new AnimationClip("Close", 1)] };
        Spinner spinner = new() { Enabled = false };
        CommandActivatorAnimation clips = new()
        {
            m_commands = [new() { m_command = "open", m_animation_name = "Open" }],
        };
        CommandActivatorSound sounds = new()
        {
            m_commands = [new() { m_command = "open", m_sound_effect = Sound.SoundFX.MenuPip }],
        };
        CommandActivatorInvoke invoke = new()
        {
            m_commands = [new() { m_command = "open", m_invoke_script = spinner, m_invoke_method = nameof(Spinner.wake) }],
        };
        node("Door", animator, clips, sounds, invoke, spinner).place();

        foreach (CommandActivator kind in new CommandActivator[] { clips, sounds, invoke })
            kind.activate("shut");
        Assert.False(animator.IsPlaying || Sound.Instance.is_playing(Sound.SoundFX.MenuPip));

        foreach (CommandActivator kind in new CommandActivator[] { clips, sounds, invoke })
            kind.activate("open");
        Assert.Equal((true, true, false),
            (animator.is_playing("Open"), Sound.Instance.is_playing(Sound.SoundFX.MenuPip), spinner.Enabled));
        frames();
        Assert.True(spinner.Enabled);
    }

    /// <summary>A component that a command wakes by name.</summary>
    sealed class Spinner : Component
    {
        /// <summary>
        /// Reached by its name through the invoke command, not by a direct call, so the name given
        /// there must match; nameof keeps the two together.
        /// </summary>
        internal void wake() => Enabled = true;
    }
}
