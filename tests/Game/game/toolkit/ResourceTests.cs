/*
 * Checks how templates become scene objects and how objects are reused, across the resource
 * manager, the effect pool and scheduler, the scene object pool and the rotating display. Most
 * tests register a small template or build a node, ask for instances, give them back and compare
 * identities or child counts, as a pooled object shows itself by being the same reference again.
 * The scheduler and display tests move simulated time on instead.
 */
using CoinShover.Content;
using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

public sealed class ResourceTests : ToolkitTest
{
    sealed class Pooled : Component, IPoolResource
    {
        public int ResourceID { get; set; }
    }

    static ResourceManager Manager => ResourceManager.Instance;

    [Fact]
    public void an_id_creates_its_template_in_place_and_a_bad_one_nothing()
    {
        var id = template("Test/Thing", () => node("Thing").at(1, 2, 3));
        var parent = node("Parent").at(10, 0).place().Transform;

        // The template's own offset is kept under the parent, 10 + 1 = 11 on X; with the reset the
        // instance sits exactly on the parent.
        Assert.Equal(new Vector3(11, 2, 3), Manager.create(id, parent)!.Transform.Position);
        Assert.Equal(new Vector3(10, 0, 0), Manager.create(id, parent, reset_transform: true)!.Transform.Position);
        Assert.Equal("Thing", Manager.create(Ids.of("Test/Thing", AssetBundleType.SeasonalEaster))!.Name);
        Assert.All([null, new ResourceID(), Ids.of("Test/Missing")], bad => Assert.Null(Manager.create(bad)));
        // The template exists but carries no Pooled component, so the typed request yields null.
        Assert.Null(Manager.create<Pooled>(id));
    }

    [Fact]
    public void preloading_tops_the_pool_up_and_released_instances_come_back_first()
    {
        var id = template("Test/Pooled", () => node("Pooled", new Pooled()), preload: 3);
        var parent = new SceneObject().Transform;
        var first = Manager.create<Pooled>(id, parent);
        Manager.return_to_pool(first);

        Manager.preload<Pooled>(id, parent);
        // Preloading fills up to 3 and does not add 3: the returned instance counts, and the
        // second call makes nothing.
        Manager.preload<Pooled>(id, parent);
        Assert.Equal(3, parent.ChildCount);

        Manager.return_to_pool(Manager.create<Pooled>(id, parent));
        // ToList takes all three instances; a lazy sequence would stop at the first match, and the
        // child count below would prove less.
        Assert.Contains(first, Enumerable.Range(0, 3).Select(_ => Manager.create<Pooled>(id, parent)).ToList());
        Assert.Equal(3, parent.ChildCount);
    }

    [Fact]
    public void effects_are_reused_once_idle_and_a_shared_one_is_given_back_by_its_last_user()
    {
        var spark = node("Spark", new ParticleSystem());
        var busy = FXPoolManager.get_fx(spark);
        busy.play();
        var idle = FXPoolManager.get_fx(spark);
        Assert.NotSame(busy, idle);
        Assert.Same(idle, FXPoolManager.get_fx(spark));

        var shared = FXPoolManager.get_fx(spark, is_singular: true);
        Assert.Same(shared, FXPoolManager.get_fx(spark, is_singular: true));
        // Two users asked for the shared effect. The first return leaves one user and gives null,
        // the second gives the effect back, and a third finds no user left.
        Assert.Equal([null, shared, null], Enumerable.Range(0, 3).Select(_ => FXPoolManager.pool_singular_fx(spark)));
    }

    [Fact]
    public void the_scheduler_follows_its_delays_and_then_its_interval()
    {
        var id = template("Test/Effect", () => node("Effect"));
        FXScheduler scheduler = new() { m_fx_initial_delays = [2, 3], m_fx_repeat_interval = 10, m_fx_template_resource = id };
        node("Scheduler", scheduler).place();

        List<int> seconds = [];
        // Delays add up, 2 and then 2 + 3 = 5, and the interval follows with 15 and 25. The 260
        // steps of 0.1 make 26 seconds, short of the next at 35. Clearing the children at each
        // step counts an effect once.
        for (int i = 0; i < 260; i++)
        {
            play(0.1f);
            if (scheduler.Transform.ChildCount > 0)
                seconds.Add((int)Math.Round(Time.Now));
            EngineHelper.destroy_children(scheduler.SceneObject);
        }
        Assert.Equal([2, 5, 15, 25], seconds);
    }

    [Fact]
    public void an_object_that_is_recycled_twice_is_handed_out_once()
    {
        SceneObjectPool pool = new();
        pool.initialize(0, node("Row"));
        var row = pool.request_active_object();
        pool.recycle_object(row);
        // If the second return were stored as well, both requests below would get the same row.
        pool.recycle_object(row);

        Assert.Same(row, pool.request_active_object());
        Assert.NotSame(row, pool.request_active_object());
    }

    [Fact]
    public void a_displayed_object_keeps_only_its_meshes_and_turns_20_degrees_a_second()
    {
        var display = node("Display", new RotatingObject()).place().the<RotatingObject>();
        display.create_display_object(node("Old"));
        display.create_display_object(
            node("Prize", new RigidBody(), node("Body", new MeshRenderer()), node("Lamp", new Light())));
        play(2f);

        // Single shows that the new object replaced the old one, and below it that the lamp was
        // dropped while the mesh stayed.
        var prize = Assert.Single(display.Transform.Children);
        Assert.Null(prize.get_component<RigidBody>());
        Assert.Equal(9, Assert.Single(prize.Children).SceneObject.Layer);
        Assert.Equal(40f, display.Transform.EulerAngles.Y, 0.5f);
    }
}
