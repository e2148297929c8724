/*
 * Checks the life of scenes and scene objects: loading, holding the world during long starts,
 * destruction, searching, copying templates, transforms and the cost of idle frames. Probe
 * components write their callbacks into a shared Diary as "name event", and a test takes the text
 * and compares the exact order. Taking also empties the diary, so tests take once before the step
 * under test to drop the notes of the setup. Tests of spread-out work start the engine again with
 * HasWindow set and make pieces slow on purpose.
 */
namespace CoinShover.Tests;

public sealed class SceneTests : EngineTest
{
    /// <summary>
    /// Shared by the probes that probe() makes, so notes of different objects fall into one order.
    /// </summary>
    readonly Diary m_diary = new();

    [Fact]
    public void a_scene_is_wholly_created_before_it_starts_and_replaces_all_but_the_kept()
    {
        // Kept has no probe, so its survival shows in is_live and not in the diary.
        SceneObject old = node("Old", probe()).place(), kept = node("Kept").place();
        kept.keep_across_scenes();
        Resources.Catalog.add_scene("Next", () => [node("A", probe(), node("Off", probe()).inactive()), node("B", probe())]);
        SceneLoad load = Scenes.load("Next");
        // Holds the load at READY: the old scene must stay alive until activation is allowed.
        load.AllowActivation = false;
        frames(2);
        Assert.Equal((SceneLoad.READY, true), (load.Progress, old.is_live()));

        m_diary.take();
        load.AllowActivation = true;
        frames();
        // The old scene goes first, then all creating and enabling, then the starts. Off is
        // inactive and leaves no note.
        Assert.Equal("Old disable, Old destroy, A create, A enable, B create, B enable, A start, B start, A frame, B frame", m_diary.take());
        Assert.Equal((false, true), (old.is_live(), kept.is_live()));
    }

    [Fact]
    public void in_a_window_a_scene_that_replaces_another_is_built_some_roots_a_frame_and_comes_in_the_frame_after()
    {
        FrameLoop.start(new EngineOptions { DataFolder = DataFolder, Clock = TestClock, Seed = 1, HasWindow = true }, new Catalog());
        SceneLoad load = replace_with_slow_scene();
        // Three frames build a root each, one finds the end and one brings the scene in.
        string[] seen = frames_seen(5);
        // The frame after the last root finds that there are no more; the scene comes in at the next.
        Assert.Equal(["A built, Old frame", "B built, Old frame", "C built, Old frame", "Old frame"], seen[..4]);
        Assert.StartsWith("Old disable, Old destroy, A create", seen[4]);
        Assert.True(load.IsDone);
    }

    [Fact]
    public void a_start_that_holds_the_world_takes_its_pieces_a_frame_each_and_the_world_waits_with_game_time_still()
    {
        // Given a frame before the hold, so that it has already started. Its missing frame notes
        // then show that the running world waits too.
        node("Running", probe()).place();
        frames();
        IEnumerator work()
        {
            for (int piece = 0; piece < 3; piece++)
            {
                m_diary.Add($"piece {piece}");
                // Longer than a frame's share, so that each piece has a frame of its own.
                System.Threading.Thread.Sleep(TimeSpan.FromMilliseconds(WorldHold.MILLISECONDS_A_FRAME + 5));
                yield return null;
            }
        }
        // The hold begins inside Holder's start, and After is placed later, so After's start is
        // the one that must wait.
        node("Holder", new Probe { m_diary = m_diary, m_on_start = () => WorldHold.start(work()) }).place();
        node("After", probe()).place();
        m_diary.take();
        frames();
        // The hold takes effect at once: neither After's start nor Running's frame is noted in
        // this same frame.
        Assert.Equal("Holder start", m_diary.take());

        float now = Time.Now;
        // Three frames take a piece each. The fourth finds the work finished and lets the waiting
        // start run, but the world does not run until the frame after.
        string[] held = frames_seen(4);
        Assert.Equal(["piece 0", "piece 1", "piece 2", "After start"], held);
        Assert.Equal((now, false), (Time.Now, WorldHold.IsHolding));
        frames();
        Assert.Equal("Running frame, Holder frame, After frame", m_diary.take());
    }

    [Fact]
    public void the_end_of_a_hold_is_told_after_the_starts_that_waited_and_what_it_makes_starts_before_the_world_runs()
    {
        IEnumerator work()
        {
            m_diary.Add("piece");
            yield return null;
        }
        // Kept in a variable so that the very same delegate can be removed again. The event is
        // static, and a handler left on it would fire in later tests.
        Action told = () =>
        {
            m_diary.Add("told");
            node("Made", probe()).place();
        };
        WorldHold.on_started += told;
        try
        {
            node("Holder", new Probe { m_diary = m_diary, m_on_start = () => WorldHold.start(work()) }).place();
            node("After", probe()).place();
            frames();
            m_diary.take();
            // Frames run until the hold ends, then one more lets the world run, where Made must
            // have started before any frame note.
            while (WorldHold.IsHolding)
                frames();
            frames();
            Assert.Equal("piece, After start, told, Made create, Made enable, Made start, Holder frame, After frame, Made frame",
                m_diary.take());
        }
        finally
        {
            WorldHold.on_started -= told;
        }
    }

    [Fact]
    public void with_a_count_of_pieces_a_frame_long_work_takes_as_many_frames_however_long_each_piece_runs()
    {
        // PiecesAFrame replaces the share of time by a count, so two slow pieces fit in one frame
        // here, though each outlasts the share by itself.
        FrameLoop.start(
            new EngineOptions { DataFolder = DataFolder, Clock = TestClock, Seed = 1, HasWindow = true, PiecesAFrame = 2 },
            new Catalog());
        SceneLoad load = replace_with_slow_scene();
        // Two roots in the first frame, the third in the second, and the scene comes in at the
        // third.
        string[] seen = frames_seen(3);
        Assert.Equal(["A built, B built, Old frame", "C built, Old frame"], seen[..2]);
        Assert.StartsWith("Old disable, Old destroy, A create", seen[2]);
        Assert.True(load.IsDone);

        IEnumerator work()
        {
            for (int piece = 0; piece < 3; piece++)
            {
                slow($"piece {piece}");
                yield return null;
            }
        }
        node("Holder", new Probe { m_diary = m_diary, m_on_start = () => WorldHold.start(work()) }).place();
        node("After", probe()).place();
        frames();
        m_diary.take();
        // The same count governs a hold: pieces 0 and 1, then piece 2, then the start that waited.
        string[] held = frames_seen(3);
        Assert.Equal(["piece 0, piece 1", "piece 2", "After start"], held);
    }

    /// <summary>Notes the piece, and takes longer than a frame's share of time, which would give it a frame of its own.</summary>
    void slow(string piece)
    {
        m_diary.Add(piece);
        // Five milliseconds above the share, so that a single piece is sure to use it up.
        System.Threading.Thread.Sleep(TimeSpan.FromMilliseconds(WorldHold.MILLISECONDS_A_FRAME + 5));
    }

    /// <summary>Shows a scene of one root, and then asks for a scene of three roots, each slow to build, in its place.</summary>
    SceneLoad replace_with_slow_scene()
    {
        // An iterator, so a root is built when the loader asks for it. A ready-made list would be
        // built in one go and could not be spread over frames.
        IEnumerable<SceneObject> slow_roots()
        {
            foreach (string name in new[] { "A", "B", "C" })
            {
                slow($"{name} built");
                yield return node(name, probe());
            }
        }
        Resources.Catalog.add_scene("First", () => [node("Old", probe())]);
        Resources.Catalog.add_scene("Next", slow_roots);
        // The first scene comes in at once, as there is nothing else to show.
        Scenes.load("First");
        // Brings Old in and starts it. Emptying the diary afterwards leaves the caller with notes
        // from the replacement alone.
        frames();
        m_diary.take();
        return Scenes.load("Next");
    }

    /// <summary>What each of so many frames notes.</summary>
    string[] frames_seen(int count) => [.. Enumerable.Range(0, count).Select(_ =>
    {
        frames();
        return m_diary.take();
    })];

    [Fact]
    public void destruction_waits_for_the_end_of_the_frame_and_takes_the_whole_tree()
    {
        SceneObject parent = node("Parent", node("Child", probe())).place();
        Probe child = parent.the<Probe>();
        // Asked for twice to show that the callbacks still come once.
        parent.destroy();
        parent.destroy();
        Assert.True(child.is_live());
        frames();
        // The child lives through a whole frame, start and frame callbacks included, before it is
        // taken down with its parent.
        Assert.Equal("Child create, Child enable, Child start, Child frame, Child disable, Child destroy", m_diary.take());
        Assert.Null(child.live());
        Assert.Null(SceneObject.find("Child"));
    }

    /// <summary>Destroying gathers the tree in lists that it keeps for the next: one destroyed meanwhile needs its own.</summary>
    [Fact]
    public void a_tree_destroyed_while_another_is_taken_down_goes_whole_and_the_first_goes_on_in_tree_order()
    {
        // Destroyed from within the on_destroy of Last, while First is still being taken down.
        SceneObject other = node("Other", probe(), node("OtherChild", probe())).place();
        SceneObject first = node("First", probe(), node("Off", probe()).inactive(),
            node("Last", new Probe { m_diary = m_diary, m_on_destroy = () => other.destroy_now() }, node("Deep", probe()))).place();
        frames();
        m_diary.take();

        first.destroy_now();

        // Within a tree, disabling is finished before destroying begins. Other's complete sequence
        // falls between Last and Deep, and Deep still gets its turn afterwards. Off was never
        // active, so it notes nothing.
        Assert.Equal("First disable, Last disable, Deep disable, First destroy, Last destroy, Other disable, OtherChild disable, "
            + "Other destroy, OtherChild destroy, Deep destroy", m_diary.take());
        Assert.All(new[] { first, other, SceneObject.find("Deep"), SceneObject.find("OtherChild") }, tree => Assert.Null(tree.live()));
        // One more tree after the nested case shows that nothing from the earlier two remains in
        // the kept lists.
        node("Again", probe(), node("AgainChild", probe())).place().destroy_now();
        Assert.Equal("Again create, Again enable, AgainChild create, AgainChild enable, Again disable, AgainChild disable, "
            + "Again destroy, AgainChild destroy", m_diary.take());
    }

    [Fact]
    public void a_search_below_an_object_goes_in_tree_order_and_passes_over_inactive_children_unless_asked()
    {
        SceneObject root = node("Root", probe(), node("A", probe(), node("A1", probe())), node("Off", probe()).inactive(),
            node("B", probe())).place();
        Assert.Equal(["Root", "A", "A1", "B"], root.get_components_in_children<Probe>().Select(found => found.SceneObject.Name));
        Assert.Equal(["Root", "A", "A1", "Off", "B"],
            root.get_components_in_children<Probe>(include_inactive: true).Select(found => found.SceneObject.Name));
    }

    [Fact]
    public void a_failing_callback_is_logged_and_the_frame_goes_on()
    {
        // Placed before Good, so that its exception comes while Good still has its frame ahead.
        node("Bad", new Probe { m_diary = m_diary, m_action = () => throw new IOException("no") }).place();
        node("Good", probe()).place();
        frames();
        Assert.EndsWith("Good frame", m_diary.take());
        Assert.Equal(["IOException: no"], take_logged(LogType.Exception));
    }

    [Fact]
    public void a_template_is_inert_and_its_copy_refers_to_itself()
    {
        // Lamp becomes a child of the template and outside does not. A copy must point to its own
        // lamp but keep pointing to the same outside object.
        SceneObject outside = new("Outside"), lamp = node("Lamp");
        Probe original = new()
        {
            m_diary = m_diary, m_links = [lamp, outside], m_action = () => lamp.Name = "Lit", m_state = 7,
            m_speed = 2.5f, m_tint = new Color(1, 0.5f, 0), m_easing = Easing.Spring,
        };
        SceneObject template = node("Template", original, lamp).at(1, 2, 3);
        frames();
        // A template that was not placed gets no callbacks, however many frames pass.
        Assert.Equal("", m_diary.take());

        SceneObject copy = template.copy();
        frames();
        Assert.Equal([copy.Transform.get_child(0).SceneObject, outside], copy.the<Probe>().m_links);
        // The action captured the template's lamp, yet running it on the copy renames the copied
        // lamp. References inside a delegate are therefore redirected as well.
        Assert.Equal(("Lit", "Lamp"), (copy.Transform.get_child(0).Name, lamp.Name));
        // State is back at 0 because its field is not marked as a setting, whereas the marked
        // fields below keep their values.
        Assert.Equal((0, new Vector3(1, 2, 3)), (copy.the<Probe>().m_state, copy.Transform.Position));
        Assert.Equal((2.5f, new Color(1, 0.5f, 0), Easing.Spring),
            (copy.the<Probe>().m_speed, copy.the<Probe>().m_tint, copy.the<Probe>().m_easing));

        // A second copy refers to itself, not to the first.
        SceneObject again = template.copy();
        Assert.Equal([again.Transform.get_child(0).SceneObject, outside], again.the<Probe>().m_links);
        Assert.Equal(2.5f, again.the<Probe>().m_speed);
    }

    [Fact]
    public void reparenting_keeps_the_world_placement_and_survives_a_flat_parent()
    {
        Transform child = node("Child").at(1, 2, 3).rotated(10, 20, 30).place().Transform;
        child.Parent = node("Parent").at(5, 0, 0).rotated(0, 90, 0).scaled(2).place().Transform;
        Assert.True(Maths.approximately(new Vector3(1, 2, 3), child.Position));
        Assert.True(Vector3.Distance(new Vector3(10, 20, 30), child.EulerAngles) < 0.01f);
        // A quarter turn about Y points forward along +X, which fixes the direction in which
        // angles count.
        Assert.True(Maths.approximately(Vector3.UnitX, child.Parent.Forward));

        // Taking a parent with a scale of 0 on one axis must not divide by it. One infinite or NaN
        // component would make the sum of lengths fail the test.
        child.Parent = node("Flat").scaled(222, 222, 0).place().Transform;
        Assert.True(float.IsFinite(child.LocalPosition.Length() + child.LocalScale.Length()));
    }

    [Fact]
    public void the_world_scale_follows_a_change_of_any_ancestor_and_of_parent_once_it_has_been_read()
    {
        Transform top = node("Top").scaled(2).place().Transform;
        Transform middle = node("Middle").scaled(3).place().Transform;
        Transform child = node("Child").scaled(5).place().Transform;
        // A new parent keeps the world scale, and takes its share out of the local one.
        (middle.Parent, child.Parent) = (top, middle);
        // Reading here matters: a world scale remembered now has to be dropped when top, two
        // levels up, changes.
        Assert.Equal(new Vector3(5), child.WorldScale);

        top.LocalScale = new Vector3(1, 2, 4);
        // Local scales are 5/3 and 1.5, so the result is about (2.5, 5, 10). The brackets matter,
        // since the comparison is exact and another grouping could round differently.
        Vector3 expected = child.LocalScale * (middle.LocalScale * top.LocalScale);
        Assert.Equal(expected, child.WorldScale);
        Assert.NotEqual(new Vector3(5), expected);
        child.Parent = null;
        Assert.Equal((expected, expected), (child.LocalScale, child.WorldScale));
    }

    [Fact]
    public void an_idle_frame_allocates_nothing_and_costs_no_more_for_objects_with_nothing_to_do()
    {
        static IEnumerator idle()
        {
            // One wait object serves the whole loop, so the routine itself allocates nothing per
            // round.
            for (WaitForSeconds wait = new(0.05f); ;)
                yield return wait;
        }
        node("Idle", new Probe()).place().the<Probe>().start_routine(idle());
        frames(20);
        double empty = frame_time();

        for (int i = 0; i < 3000; i++)
        {
            node("Asleep", new Probe(), new Idle()).place().set_active(false);
            node("Still", new Idle(), new Idle()).place();
        }
        // Lets the new objects start and settle, so that this one-time work is not measured.
        frames(20);
        long before = GC.GetAllocatedBytesForCurrentThread();
        frames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // A frame that visited all 9,000 components would take over ten times as long as an empty one.
        Assert.InRange(frame_time(), 0, empty * 5 + 0.05);

        // Average milliseconds of a frame over 500, which evens out single slow ones.
        double frame_time()
        {
            var timer = System.Diagnostics.Stopwatch.StartNew();
            for (int i = 0; i < 500; i++)
                FrameLoop.run_frame(FRAME);
            return timer.Elapsed.TotalMilliseconds / 500;
        }
    }

    /// <summary>
    /// Overrides no callback, so a frame has nothing to call on it.
    /// </summary>
    sealed class Idle : Component;

    Probe probe() => new() { m_diary = m_diary };

    [Shared]
    sealed class Diary : List<string>
    {
        /// <summary>
        /// Gives the notes so far as one text and forgets them; with no notes the text is empty.
        /// </summary>
        public string take()
        {
            string text = string.Join(", ", this);
            Clear();
            return text;
        }
    }

    /// <summary>
    /// Notes each callback before running the action attached to it, so that whatever the action
    /// causes appears after its cause. Fields marked EditorField are carried into copies.
    /// </summary>
    sealed class Probe : Component
    {
        [EditorField] internal Diary? m_diary;
        [EditorField] internal List<SceneObject> m_links = [];
        [EditorField] internal Action? m_action;
        [EditorField] internal Action? m_on_destroy;
        [EditorField] internal Action? m_on_start;
        [EditorField] internal float m_speed;
        [EditorField] internal Color m_tint;
        [EditorField] internal Easing m_easing;

        // Running state, though anyone may see it: only a marked field is a setting.
        public int m_state;

        protected override void on_create() => note("create");
        protected override void on_enable() => note("enable");
        protected override void on_start()
        {
            note("start");
            m_on_start?.Invoke();
        }
        protected override void on_disable() => note("disable");
        protected override void on_destroy()
        {
            note("destroy");
            m_on_destroy?.Invoke();
        }

        protected override void on_frame()
        {
            note("frame");
            m_action?.Invoke();
        }

        /// <summary>
        /// With no diary the text is not even built, because the null check skips the argument. The
        /// allocation test relies on this for its probes.
        /// </summary>
        void note(string what) => m_diary?.Add($"{Name} {what}");
    }
}
