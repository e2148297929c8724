/*
 * Plays single visual components in a scene and compares their state at chosen moments with a
 * short text. Most tests build the parts, put them in the scene with placed, and read them through
 * sampled, which advances the clock itself. Its first reading comes after half an interval, so
 * readings fall between the expected changes and not on them.
 */
using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

public sealed class EffectTests : ComponentTest
{
    [Fact]
    public void a_pulse_blinks_after_a_change_and_settles_on_the_opposite_of_its_value()
    {
        var flag = Values.set_bool(ValueName, false);
        UISprite sprite = new();
        play(2);
        placed(sprite, new VisibilityPulse { m_named_value_trigger = ValueName, m_duration = 1.2f });
        Assert.True(sprite.Enabled);

        flag.Value = true;

        // The readings fall at 0.15, 0.45, 0.75, 1.05, 1.35 and 1.65 seconds. The last two lie
        // past the duration of 1.2 and show the resting state, off for a value of true.
        Assert.Equal("off on off on off off", sampled(6, 0.3f, () => sprite.Enabled));
    }

    [Fact]
    public void a_blink_goes_on_until_it_is_hidden()
    {
        (UISprite sprite, BlinkPulseOnEnable blink) = (new(), new());
        // The blink sits on the parent and the sprite on its child, so the effect has to reach
        // down the hierarchy.
        placed(blink, node("Child", sprite));
        Assert.Equal("on off on", sampled(3, 1, () => sprite.Enabled));
        blink.hide(true);
        Assert.Equal("off off", sampled(2, 1, () => sprite.Enabled));
    }

    /// <summary>The lit bulbs of two, every second and a half.</summary>
    [Theory]
    [InlineData(ObjectBlink.BlinkTypes.FirstInFirstOut, "A AB B A AB")]
    [InlineData(ObjectBlink.BlinkTypes.LastInAllOut, "A AB  A AB")]
    [InlineData(ObjectBlink.BlinkTypes.OneAtATime, "A A B B A")]
    public void bulbs_light_in_their_pattern_and_go_out_with_the_sign(ObjectBlink.BlinkTypes pattern, string expected)
    {
        SceneObject[] bulbs = [node("A").inactive(), node("B").inactive()];
        // Gives an empty text when no bulb is lit, which is why the expected text for LastInAllOut
        // has two spaces in a row.
        string lit() => string.Concat(bulbs.Where(bulb => bulb.ActiveSelf).Select(bulb => bulb.Name));
        ObjectBlink sign = new() { m_blinking_objects = bulbs, m_disable_all_together = pattern };
        placed([sign, .. bulbs]);

        Assert.Equal(expected, sampled(5, 1.5f, lit));
        sign.Enabled = false;
        Assert.Equal("", lit());
    }

    [Fact]
    public void waves_are_lowest_half_way_and_leave_shared_materials_alone()
    {
        // Two renderers share this material, so each effect must change its renderer's own copy;
        // the colour check at the end would show a leak.
        Material shared = new(Shader.Transparent);
        MeshRenderer glow = new(), shine = new();
        var swelling = placed(new Pulsate { m_pulse_interval = 2 }, new PulsateBehavior { m_pulse_interval = 2 }).Transform;
        placed(glow, new GlowPulse { m_glow_material = shared, m_pulse_interval = 2 });
        placed(shine, new LockedShine { m_shine_material = shared, m_shine_duration = 1.5f });
        string state() => $"{swelling.LocalScale.X:F1} {swelling.Position.Y:F1} {glow.Material.Color.A:F1} "
            + $"{shine.Material.MainTextureOffset.X:F1}";

        // Placing the objects has already used some frames. This brings the clock to exactly one
        // second, half of the two-second interval.
        play(1 - Time.Now);
        Assert.Equal("1.0 0.0 0.0 -1.0", state());
        play(1);
        Assert.Equal("1.5 0.5 0.5 0.0", state());
        Assert.Equal(Color.White, shared.Color);
    }

    [Fact]
    public void an_odometer_turns_its_tens_only_between_nine_and_zero()
    {
        SceneObject ones = node("Ones"), tens = node("Tens");
        WheelCounter counter = new()
        {
            m_ones_wheel = ones.Transform, m_tens_wheel = tens.Transform, m_seconds_per_digit = 1, m_current_value = 8,
            m_target_value = 8,
        };
        placed(counter, ones, tens);

        counter.TargetValue = 11;

        // The counter passes 8.5, 9.5 and 10.5 and then rests at 11. One digit is 36 degrees, so
        // the tens wheel stands at 0, then half turned at 18, then at 36.
        Assert.Equal("0 18 36 36", sampled(4, 1, () => Math.Round(tens.Transform.LocalEulerAngles.X)));
        Assert.Equal(36, ones.Transform.LocalEulerAngles.X, 0.01f);
    }

    [Fact]
    public void a_tween_group_plays_after_its_delay_and_not_again_for_a_parent_that_returns()
    {
        TweenScalePerAxis tween = new() { Enabled = false, Delay = 0.5f, To = new(2, 3, 1) };
        TweenController controller = new() { m_settings = [new() { m_tweens = [tween], m_delay = 2 }] };
        var parent = placed(node("Effect", tween, controller));
        // The readings fall at 0.45, 1.35, 2.25, 3.15 and 4.05 seconds. The group enables the
        // tween after 2 seconds, and it is already on at 2.25 while its own half second of delay
        // runs.
        Assert.Equal("off off on on off", sampled(5, 0.9f, () => tween.Enabled));
        Assert.Equal(tween.To, tween.Value);

        parent.set_active(false);
        parent.set_active(true);
        Assert.Equal("off off off", sampled(3, 1, () => tween.Enabled));
    }

    [Fact]
    public void particle_effects_are_made_one_a_frame_and_counted()
    {
        var template = node("Sparks", new ParticleSystem());
        UIParticleHandler[] handlers = [.. Enumerable.Range(0, 3).Select(_ => new UIParticleHandler())];
        foreach (var handler in handlers)
        {
            handler.m_particle_system_object = template;
            node("Handler", handler).place();
        }
        // A disabled handler still gets its particle system and counts among the active ones, but
        // the system does not play.
        handlers[0].set_enabled(false);

        foreach (int made in (int[])[1, 2, 3])
        {
            frames();
            Assert.Equal(made, handlers.Count(handler => handler.ParticleSystem != null));
        }
        Assert.False(handlers[0].ParticleSystem!.IsPlaying);
        handlers[1].SceneObject.destroy_now();
        Assert.Equal(2, UIParticleManager.Instance.NumSystemsActive);
    }

    [Fact]
    public void a_model_keeps_its_place_in_front_of_its_target()
    {
        MeshRenderer model = new() { SharedMaterial = new(Shader.Transparent) };
        MeshRenderer backdrop = new() { SharedMaterial = new(Shader.Transparent) { RenderQueue = 3000 } };
        PLRenderQueueTarget target = new() { m_renderers = [backdrop] };
        placed(backdrop, target);
        placed(model, new PLRenderQueueModifier { m_renderers = [model], m_target = target });
        Assert.Equal(3001, model.RenderQueue);

        // The modifier must follow its target while running, not just copy the queue once: one
        // frame later the model is again one above it.
        backdrop.SharedMaterial.RenderQueue = 3100;
        frames();
        Assert.Equal(3101, model.RenderQueue);
    }
}
