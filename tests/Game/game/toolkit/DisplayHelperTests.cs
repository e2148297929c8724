/*
 * Checks helpers that act on a model's effects, materials and lettering once their node is placed
 * and frames run. Several tests give a renderer a shared material and then compare it with the
 * renderer's own, because a helper that wrote to the shared one would change other objects as
 * well. Others sample the scene before and after a due moment.
 */
using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

/// <summary>The small helpers by which a model's animations play effects, drive materials and order its drawing.</summary>
public sealed class DisplayHelperTests : EngineTest
{
    [Fact]
    public void an_animation_event_shows_and_plays_its_effect()
    {
        ParticleSystem sparks = new() { Burst = 5, StartLifetime = 2 };
        Animation animation = new()
        {
            Clip = new AnimationClip("Open", 1).send(0.5f, nameof(AnimationEventParticleSystem.play_particle_system)),
            PlayAutomatically = true,
        };
        // The effect's object starts inactive, so the event at 0.5 s has to activate it as well as
        // play it.
        node("Chest", animation, new AnimationEventParticleSystem { m_particle_system = sparks },
            node("Sparks", sparks).inactive()).place();

        play(0.4f);
        Assert.False(sparks.SceneObject.ActiveSelf);
        play(0.2f);
        Assert.True(sparks.SceneObject.ActiveSelf && sparks.IsPlaying);
    }

    /// <summary>
    /// The value set on the helper is passed on when frames run, and it also reaches the renderer
    /// on the inactive child. Both renderers begin with one material and end with two different
    /// copies, while the shared one keeps 0.
    /// </summary>
    [Fact]
    public void an_animated_float_reaches_private_copies_of_the_materials_below_it()
    {
        Material shared = new(Shader.Lit);
        MeshRenderer top = new() { SharedMaterial = shared }, hidden = new() { SharedMaterial = shared };
        MaterialPropertyFloatAnimationHelper helper = new() { m_property_name = "_Dissolve" };
        node("Ghost", top, helper, node("Tail", hidden).inactive()).place();

        helper.m_value = 0.75f;
        frames();

        Assert.Equal((0.75f, 0.75f, 0f), (top.SharedMaterial!.get_float("_Dissolve"),
            hidden.SharedMaterial!.get_float("_Dissolve"), shared.get_float("_Dissolve")));
        Assert.NotSame(top.SharedMaterial, hidden.SharedMaterial);
    }

    [Fact]
    public void a_looped_clip_waits_a_random_while_between_plays()
    {
        Animation animation = new() { Clips = [new AnimationClip("Wink", 0.5f)] };
        RandomDelayAnimationLooper looper = new()
        {
            m_animation = animation, m_animation_clip = animation.Clips[0], m_min_delay = 1, m_max_delay = 2,
        };
        node("Bulb", animation, looper).place();

        // Samples the animation every third frame: "+" while it plays, "." while it waits. An
        // unbroken run of dots is thus one pause, and its length times three frames gives its
        // seconds.
        string plays = string.Concat(Enumerable.Range(0, 120).Select(_ =>
        {
            frames(3);
            return animation.IsPlaying ? "+" : ".";
        }));

        string[] pauses = plays.Split('+', StringSplitOptions.RemoveEmptyEntries);
        Assert.InRange(pauses.Length, 2, 5);
        // The last piece is left out because the sampling may end in the middle of a pause. The
        // bounds are 0.1 s wider than the delays of 1 to 2 s, since a pause is measured only to
        // the nearest samples.
        Assert.All(pauses[..^1], pause => Assert.InRange(pause.Length * 3 * FRAME, 0.9f, 2.1f));
    }

    /// <summary>
    /// The setter changes only the renderer's own material, so the shared one keeps the geometry
    /// queue. The sorter writes straight to the materials listed in its groups, passes over an
    /// empty entry, and is gone after its single run.
    /// </summary>
    [Fact]
    public void render_queues_are_set_on_the_object_s_own_material_or_on_whole_groups_once()
    {
        Material shared = new(Shader.Lit), glow = new(Shader.Additive), bare = new(Shader.Lit);
        MeshRenderer renderer = new() { SharedMaterial = shared };
        RenderQueueSorter sorter = new()
        {
            queueGroups = [new() { queue = 3100, materials = [glow, null] }, new() { queue = 2500, materials = [bare] }],
        };
        node("Sign", renderer, new RenderQueueSetter { m_my_renderqueue = 3050 }, sorter).place();
        frames();

        Assert.Equal((3050, Material.GEOMETRY_QUEUE), (renderer.Material.RenderQueue, shared.RenderQueue));
        Assert.Equal((3100, 2500, false), (glow.RenderQueue, bare.RenderQueue, sorter.is_live()));
    }

    /// <summary>
    /// Both renderers share one material, so a colour or picture written to it would appear on the
    /// other as well. The shared material must stay white and without a texture.
    /// </summary>
    [Fact]
    public void lettering_takes_its_colour_and_a_surface_its_picture_on_their_own_materials()
    {
        Material shared = new(Shader.Unlit);
        Texture picture = new("Picture", 1, 1, () => new byte[4]);
        MeshRenderer lettering = new() { SharedMaterial = shared }, surface = new() { SharedMaterial = shared };
        node("Sign", lettering, new TextColorChanger { m_my_color = Color.Red }).place();
        var area = node("Screen", surface, new DisplayTextureArea()).place().the<DisplayTextureArea>();
        frames();

        area.create_display_texture(picture);

        Assert.Equal((Color.Red, picture), (lettering.Material.Color, surface.Material.MainTexture));
        Assert.Equal((Color.White, null), (shared.Color, shared.MainTexture));
    }

    [Fact]
    public void labels_that_only_prepare_letters_go_once_they_have_been_drawn()
    {
        SceneObject[] preparers = [node("Digits"), node("Capitals")];
        // The labels are both children of the node and listed in the helper. They have to be
        // active when placed, so that they are drawn, and are switched off within two frames
        // rather than destroyed.
        node("Fonts", [new DynamicFontHelper { m_forced_dynamic_font_generators = preparers }, .. preparers]).place();

        Assert.All(preparers, preparer => Assert.True(preparer.ActiveSelf));
        frames(2);
        Assert.All(preparers, preparer => Assert.False(preparer.ActiveSelf));
    }
}
