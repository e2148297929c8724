using CoinShover.Desktop;
using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

/// <summary>
/// Which models the settled layer takes into its picture, and when it draws the picture anew, over a small scene: a
/// floor under a block that casts onto it, a tile off to the side, and a pane of glass, lit from straight above.
/// </summary>
public sealed class SettledLayerTests : EngineTest
{
    const int SETTLING = 30;

    readonly SettledLayer m_layer = new();
    readonly Camera m_camera;
    readonly Light m_light;
    readonly MeshRenderer m_floor, m_block, m_tile, m_glass;

    /// <summary>How far the shadow map's blur reaches, in the map's coordinates.</summary>
    float m_blur_reach = 0.02f;

    public SettledLayerTests()
    {
        m_camera = node("Camera", new Camera()).at(0, 4, -5).rotated(40, 0, 0).place().the<Camera>();
        m_light = node("Light", new Light { ShadowStrength = 0.8f }).rotated(90, 0, 0).place().the<Light>();
        var solid = new Material(Shader.Lit);
        m_floor = model("Floor", solid, new Vector3(0, 0, 0), 2);
        m_block = model("Block", solid, new Vector3(0, 0.5f, 0), 0.3f);
        m_tile = model("Tile", solid, new Vector3(1.3f, 0, 1.5f), 0.2f);
        m_glass = model("Glass", new Material(Shader.Glass), new Vector3(-1.3f, 0.2f, 0), 0.3f);
    }

    public override void Dispose()
    {
        SettledLayer.IsEnabled = true;
        base.Dispose();
        m_layer.Dispose();
    }

    [Fact]
    public void what_stands_still_joins_once_settled_and_the_picture_is_drawn_once_for_it()
    {
        Assert.False(draw(), "the first frame has nothing to compare with");
        for (int i = 0; i < SETTLING; i++)
            draw();
        Assert.Empty(held());

        draw();
        Assert.True(m_layer.IsRedrawn);
        Assert.Equal(["Floor", "Block", "Tile"], held());
        draw();
        Assert.False(m_layer.IsRedrawn, "nothing has changed");
        Assert.True(m_layer.IsShown);
    }

    [Fact]
    public void a_moving_caster_leaves_what_it_shadows_in_the_picture_drawn_again_where_its_shadow_was_and_is()
    {
        settle();
        Assert.True(m_layer.patches_of(m_floor).IsEmpty);

        m_block.Transform.Position += new Vector3(0.01f, 0, 0);
        draw();
        Assert.True(m_layer.IsRedrawn, "the block left the picture");
        Assert.Equal(["Floor", "Tile"], held());
        Assert.True(m_layer.patches_of(m_floor).IsEmpty);

        // Over the floor's middle, where the block stood, and toward the tile, where it stands now; not the floor's far side.
        m_block.Transform.Position += new Vector3(0, 0, 0.5f);
        draw();
        Assert.False(m_layer.IsRedrawn, "nothing left or joined");
        Assert.True(patched(m_floor, new Vector3(0.01f, 0, 0)) && patched(m_floor, new Vector3(0.01f, 0, 0.5f)));
        Assert.False(patched(m_floor, new Vector3(-0.8f, 0, -0.8f)));
        Assert.True(m_layer.patches_of(m_tile).IsEmpty);

        // The shadow where the picture has it is drawn over until the picture is drawn anew, though the block has gone.
        m_block.SceneObject.set_active(false);
        draw();
        Assert.True(patched(m_floor, new Vector3(0.01f, 0, 0)));
        for (int i = 0; i < SETTLING; i++)
            draw();
        Assert.True(m_layer.patches_of(m_floor).IsEmpty);
    }

    [Fact]
    public void shadows_that_move_far_apart_are_drawn_over_apart_and_not_the_floor_between()
    {
        var (left, right) = (model("Left", m_block.SharedMaterial!, new Vector3(-0.7f, 0.5f, -0.7f), 0.2f),
            model("Right", m_block.SharedMaterial!, new Vector3(0.7f, 0.5f, 0.7f), 0.2f));
        settle();

        // Once to leave the picture, and again to move off their shadows in it.
        for (int i = 0; i < 2; i++)
        {
            left.Transform.Position += new Vector3(0.05f, 0, 0);
            right.Transform.Position -= new Vector3(0.05f, 0, 0);
            draw();
        }
        Assert.Equal(2, m_layer.patches_of(m_floor).Length);
        Assert.True(patched(m_floor, new Vector3(-0.7f, 0, -0.7f)) && patched(m_floor, new Vector3(0.6f, 0, 0.7f)));
        Assert.False(patched(m_floor, new Vector3(0, 0, 0)), "the still block's shadow between them");
    }

    [Fact]
    public void a_long_caster_seen_aslant_by_the_light_has_only_the_strip_that_it_shadows_drawn_over()
    {
        m_light.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0, float.DegreesToRadians(90), float.DegreesToRadians(45));
        m_blur_reach = 0.002f;
        var bar = node("Bar", new MeshRenderer(Mesh.Quad, m_block.SharedMaterial!)).at(0, 0.5f, -0.5f).rotated(90, 0, 0)
            .scaled(1.8f, 0.1f, 1).place().the<MeshRenderer>();
        settle();

        for (int i = 0; i < 2; i++)
        {
            bar.Transform.Position += new Vector3(0, 0, 0.03f);
            draw();
        }
        Assert.True(patched(m_floor, new Vector3(-0.8f, 0, -0.47f)) && patched(m_floor, new Vector3(0.8f, 0, -0.47f)));
        // Well off the bar, within the square box that the whole bar covers in the turned map.
        Assert.False(patched(m_floor, new Vector3(0.5f, 0, 0.2f)));
        Assert.False(patched(m_floor, new Vector3(-0.5f, 0, -1f)));
    }

    [Fact]
    public void a_caster_that_only_changes_colour_leaves_what_lies_in_its_shadow_in_the_picture()
    {
        settle();

        m_block.Tint = Color.Red;
        draw();
        Assert.Equal(["Floor", "Tile"], held());
        m_block.SharedMaterial = new Material(Shader.Lit) { Color = Color.Red };
        draw();
        Assert.Equal(["Floor", "Tile"], held());

        m_block.CastsShadows = false;
        draw();
        Assert.Equal(["Floor", "Tile"], held());
    }

    [Fact]
    public void a_changed_look_or_view_lets_the_picture_go()
    {
        settle();
        m_tile.Tint = Color.Red;
        draw();
        Assert.Equal(["Floor", "Block"], held());

        settle();
        m_camera.Transform.Position += new Vector3(0, 0.1f, 0);
        Assert.False(draw(), "a view that has just moved is not served");
        Assert.False(m_layer.IsShown);
        draw();
        Assert.Empty(held());
    }

    [Fact]
    public void a_model_drawn_before_the_geometry_keeps_the_picture_away_and_the_switch_turns_it_off()
    {
        var backdrop = new Material(Shader.Unlit) { RenderQueue = Material.BACKGROUND_QUEUE };
        var far = model("Backdrop", backdrop, new Vector3(0, -1, 3), 3);
        settle();
        Assert.Empty(held());

        far.SceneObject.set_active(false);
        settle();
        Assert.Equal(["Floor", "Block", "Tile"], held());
        SettledLayer.IsEnabled = false;
        Assert.False(draw());
        Assert.False(m_layer.serves(m_camera));
    }

    /// <summary>Whether a model is drawn again over the picture where a point of the world lies on the screen.</summary>
    bool patched(MeshRenderer model, Vector3 point)
    {
        var pixel = on_screen(point);
        foreach (var patch in m_layer.patches_of(model))
        {
            if (patch.contains(pixel))
                return true;
        }
        return false;
    }

    /// <summary>Where a point of the world lies on the camera's target, in pixels from its bottom left.</summary>
    Vector2 on_screen(Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), m_camera.View * m_camera.Projection);
        return (new Vector2(clip.X, clip.Y) / clip.W * 0.5f + new Vector2(0.5f)) * new Vector2(540, 960);
    }

    static MeshRenderer model(string name, Material material, Vector3 at, float size) =>
        node(name, new MeshRenderer(Mesh.Quad, material)).at(at.X, at.Y, at.Z).rotated(90, 0, 0).scaled(size).place()
            .the<MeshRenderer>();

    /// <summary>Plays long enough for what stands still to join, after a first frame with nothing to compare with.</summary>
    void settle()
    {
        for (int i = 0; i < SETTLING + 2; i++)
            draw();
    }

    [Fact]
    public void a_frame_of_what_stands_still_and_what_moves_allocates_nothing()
    {
        settle();
        for (int i = 0; i < 3; i++)
        {
            frames();
            m_block.Transform.Position += new Vector3(0.01f, 0, 0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            take();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    [Fact]
    public void a_large_model_brought_in_for_one_gone_takes_its_triangles_and_is_drawn_over_where_it_would_be()
    {
        settle();
        m_floor.SceneObject.set_active(false);
        var again = model("Floor again", m_floor.SharedMaterial!, new Vector3(0.2f, 0, 0), 2);
        long joining = -1;
        for (int i = 0; i < SETTLING + 2 && joining < 0; i++)
        {
            frames();
            long before = GC.GetAllocatedBytesForCurrentThread();
            take();
            if (m_layer.holds(again))
                joining = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.InRange(joining, 0, 512);

        // Drawn over where a moving shadow falls on it, as one that made its triangles afresh is.
        m_block.Transform.Position += new Vector3(0.01f, 0, 0);
        draw();
        m_block.Transform.Position += new Vector3(0, 0, 0.5f);
        draw();
        Assert.True(patched(again, new Vector3(0.01f, 0, 0)) && patched(again, new Vector3(0.01f, 0, 0.5f)));
        Assert.False(patched(again, new Vector3(-0.6f, 0, -0.8f)));
    }

    /// <summary>
    /// A coin casts its shadow in two parts: one that lands as another leaves takes the parts that the gone one's track
    /// held, as it is first seen and as it joins the picture, and is drawn over as a coin with parts of its own is.
    /// </summary>
    [Fact]
    public void a_caster_in_parts_that_comes_as_another_goes_takes_its_parts_and_is_drawn_over_where_it_shadows()
    {
        var first = model("Coin", m_block.SharedMaterial!, new Vector3(-0.6f, 0.3f, 0.5f), 0.5f);
        settle();
        Assert.True(m_layer.holds(first));
        first.SceneObject.set_active(false);
        draw();
        var next = model("Coin again", m_block.SharedMaterial!, new Vector3(0.6f, 0.3f, -0.5f), 0.5f);
        long allocated = 0;
        for (int i = 0; i < SETTLING + 2; i++)
        {
            frames();
            long before = GC.GetAllocatedBytesForCurrentThread();
            take();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            if (m_layer.holds(next))
                break;
        }
        Assert.True(m_layer.holds(next));
        Assert.Equal(0, allocated);

        next.Transform.Position += new Vector3(0.01f, 0, 0);
        draw();
        next.Transform.Position += new Vector3(0, 0, 0.5f);
        draw();
        Assert.True(patched(m_floor, new Vector3(0.61f, 0, -0.5f)) && patched(m_floor, new Vector3(0.61f, 0, 0)));
    }

    [Fact]
    public void a_large_model_gone_while_the_picture_was_let_go_is_not_held_by_its_triangles()
    {
        var cabinet = held_weakly_after_its_triangles_and_destruction();
        settle();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(cabinet.TryGetTarget(out _), "the layer still holds the renderer of a model destroyed long ago");
    }

    /// <summary>
    /// A large model has its triangles made under a moving shadow, the view then moves so that the picture is let go, and
    /// the model is destroyed before the layer serves again, as a machine closed behind a moving camera is.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    WeakReference<MeshRenderer> held_weakly_after_its_triangles_and_destruction()
    {
        var cabinet = model("Cabinet", m_floor.SharedMaterial!, new Vector3(0, 0.01f, 0), 2);
        settle();
        for (int i = 0; i < 2; i++)
        {
            m_block.Transform.Position += new Vector3(0.01f, 0, 0.2f);
            draw();
        }
        Assert.False(m_layer.patches_of(cabinet).IsEmpty);
        m_camera.Transform.Position += new Vector3(0, 0.1f, 0);
        Assert.False(draw());
        cabinet.SceneObject.destroy_now();
        return new(cabinet);
    }

    /// <summary>Plays a frame and takes the camera's models as the renderer does; whether the layer served it.</summary>
    bool draw()
    {
        frames();
        return take();
    }

    bool take()
    {
        m_layer.begin_frame();
        var view = new CameraView(m_camera.View, m_camera.Projection, m_light);
        if (!m_layer.begin(m_camera, view, ShadowMap.world_to_map(m_light), new Vector2(m_blur_reach), new RenderTarget(0, 0, 0, 540, 960),
            Quality.Software))
            return false;
        var renderers = Renderer.Active;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is MeshRenderer model)
                m_layer.see(model, model.Mesh!, model.SharedMaterial!, model.Transform.DrawMatrix);
        }
        m_layer.settle();
        return true;
    }

    string[] held() =>
        [.. new[] { m_floor, m_block, m_tile, m_glass }.Where(model => model.IsActiveAndEnabled && m_layer.holds(model))
            .Select(model => model.SceneObject.Name)];
}
