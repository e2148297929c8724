/*
 * Checks separate rules of the game's core, among them paying for a drop, pooling coins, pausing
 * and loading a machine, weighting spawns and scaling time. Each test builds the few objects it
 * needs and shares no fields with the others. Where a test listens to a static event, it takes its
 * listeners off again. Many expected values are worked results of a rule, so a change to a rule
 * shows up here as a changed number.
 */
using static CoinShover.Config.DistributionType;

namespace CoinShover.Tests;

public sealed class CoreRuleTests : EngineTest
{
    [Fact]
    public void a_failing_before_save_listener_does_not_stop_the_others()
    {
        bool saved = false;
        Action failing = () => throw new InvalidOperationException();
        Action saving = () => saved = true;
        // The failing listener is added first: a plain call of the event would end at its
        // exception and never reach the second.
        Main.on_before_save_event += failing;
        Main.on_before_save_event += saving;

        Main.raise_before_save();

        Main.on_before_save_event -= failing;
        Main.on_before_save_event -= saving;
        Assert.True(saved);
    }

    /// <summary>
    /// When both balances cover the cost, the preference decides; when only one does, as with a
    /// cost of 3 against 5 and 2, that one pays whatever is preferred.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 5, false, PlayerResourceType.FreePrimaryCurrency)]
    [InlineData(1, 5, 5, true, PlayerResourceType.PrimaryCurrency)]
    [InlineData(3, 5, 2, false, PlayerResourceType.PrimaryCurrency)]
    [InlineData(3, 2, 5, true, PlayerResourceType.FreePrimaryCurrency)]
    public void the_coin_bank_pays_from_a_balance_that_covers_the_cost(
        int cost, int primary, int free, bool prefer_primary, PlayerResourceType payer) =>
        Assert.Equal(payer, CoinDropSystem.choose_balance(cost, primary, free, prefer_primary));

    [Fact]
    public void a_pooled_coin_comes_back_once_at_rest_and_free_to_move()
    {
        // The drag of 0.1 is what the coin must have again after its drag was raised for a while.
        SceneObject gold = Nodes.node("Gold", new Rizi(), new RigidBody { Drag = 0.1f });
        SceneObject silver = Nodes.node("Silver", new Rizi { m_type = "Silver" }, new RigidBody());
        Rizi coin = Rizi.instantiate_coin(gold, Vector3.Zero, Quaternion.Identity)!;
        RigidBody body = coin.SceneObject.get_component<RigidBody>()!;
        coin.temporarily_increase_drag();
        body.Constraints = RigidBodyConstraints.FreezeAll;
        play(0.5f);

        Rizi.send_coin_to_pool(coin.SceneObject);
        // Sent twice on purpose: the pool must hold the coin once, or the second request for a
        // gold one below would find it again.
        Rizi.send_coin_to_pool(coin.SceneObject);

        // Pools are kept by template, so a silver coin is not served from the gold one lying
        // there.
        Assert.Null(Rizi.get_pooled_coin(silver, Vector3.One, Quaternion.Identity));
        Assert.Same(coin.SceneObject, Rizi.get_pooled_coin(gold, Vector3.One, Quaternion.Identity));
        Assert.Null(Rizi.get_pooled_coin(gold, Vector3.One, Quaternion.Identity));
        Assert.Equal((0.1f, Vector3.Zero, Vector3.One), (body.Drag, body.Velocity, coin.Transform.Position));
        Assert.Equal(RigidBodyConstraints.None, body.Constraints);
    }

    /// <summary>
    /// Neither Casino nor Test is among the records below: the first is read back as ChipShover,
    /// the second as RovIdide.
    /// </summary>
    [Theory]
    [InlineData("ChipShover", "ChipShover")]
    [InlineData("Casino", "ChipShover")]
    [InlineData("Test", "RovIdide")]
    public void the_last_machine_played_is_always_one_that_can_be_loaded(string saved, string expected)
    {
        MachineInfoData[] records = [new() { m_machine_id = "RovIdide" }, new() { m_machine_id = "ChipShover" }];
        Nodes.node("Machines", new MachineInfo { m_machine_info_data_objects = records }).copy();
        MachineInfo.LastMachinePlayed = saved;

        // Without its theme on disk ChipShover cannot be loaded, and RovIdide is expected in its
        // place, so the test holds on either kind of setup.
        bool is_missing = expected == "ChipShover" && !ChipShoverMachine.IsThemeOnDisk;
        Assert.Equal(is_missing ? "RovIdide" : expected, MachineInfo.LastMachinePlayed);
    }

    /// <summary>
    /// Two pauses need two releases, and a release too many is not carried over to the next pause.
    /// A clearing pause on top of two leaves a single one, which one release ends, but on a running
    /// machine it leaves the machine running. A clearing release ends both pauses at once.
    /// </summary>
    [Fact]
    public void pauses_are_counted_and_a_clearing_release_overrules_them()
    {
        Machine machine = new RovIdideMachine();
        (bool Pause, bool Clear, bool IsPaused)[] steps =
        [
            (true, false, true), (true, false, true), (false, false, true), (false, false, false), (false, false, false),
            (true, false, true), (true, false, true), (true, true, true), (false, false, false),
            (true, true, false), (true, false, true), (true, false, true), (false, true, false),
        ];

        // The second sequence is lazy, so the calls to pause are made one by one, in order, as the
        // comparison walks through it.
        Assert.Equal(steps.Select(step => step.IsPaused), steps.Select(step =>
        {
            machine.pause(step.Pause, step.Clear, "Test");
            return machine.IsPaused;
        }));
    }

    [Fact]
    public void a_screen_holds_the_machine_paused_for_as_long_as_it_is_enabled()
    {
        ResourceLoader loader = new() { LoaderID = "Test", Template = Nodes.node("Machine", new RovIdideMachine()) };
        Nodes.node("Machines", Nodes.node("Proxy", new MachineProxy()), Nodes.node("Loader", loader)).place();
        MachineProxy.Instance.load_machine("Test", "Test");
        // Placed inactive, so that the first switch to active below is what pauses the machine.
        var screen = Nodes.node("Screen", new OnEnablePauseMachine()).inactive().place();
        Machine machine = MachineProxy.CurrentMachine!;

        bool[] paused = [.. new[] { true, false, true }.Select(active =>
        {
            screen.set_active(active);
            return machine.IsPaused;
        })];
        // Destroyed while still active and holding its pause, which must be released with it; the
        // frame lets the removal take effect.
        screen.destroy();
        frames();

        Assert.Equal([true, false, true, false], [.. paused, machine.IsPaused]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void a_machine_load_tells_its_listeners_in_their_order_in_turns_a_step_a_piece_and_is_loaded_at_the_end(bool in_turns)
    {
        ResourceLoader loader = new() { LoaderID = "Test", Template = Nodes.node("Machine", new RovIdideMachine()) };
        Nodes.node("Machines", Nodes.node("Proxy", new MachineProxy()), Nodes.node("Loader", loader)).place();
        List<string> heard = [];
        // Each entry also records whether the machine counted as loaded at that moment, which must
        // stay False until the last listener is done.
        void note(string what) => heard.Add($"{what} {MachineProxy.IsMachineLoaded}");
        Action<Machine?, string> first = (machine, source) => note($"first {source} {machine == MachineProxy.CurrentMachine}");
        // Hands back two steps to be run later, which a load in turns can spread over two pieces.
        MachineProxy.SteppedListener stepped = new((_, _) => [() => note("step 1"), () => note("step 2")]);
        Action<Machine?, string> last = (_, _) => note("last");
        MachineProxy.on_post_machine_set_event += first;
        MachineProxy.on_post_machine_set_event += stepped.hear;
        MachineProxy.on_post_machine_set_event += last;
        try
        {
            List<int> heard_by_piece = [];
            if (in_turns)
            {
                // The count is taken after each piece. Seeing 0 to 4 without a gap means that no
                // piece ran two entries, and that one piece had passed before the first listener
                // heard anything.
                for (IEnumerator load = MachineProxy.Instance.load_in_turns("Test", "Test"); load.MoveNext();)
                    heard_by_piece.Add(heard.Count);
                // The copy has a piece of its own, and so has each listener and each step, whatever others listen too.
                Assert.Equal([0, 1, 2, 3, 4], heard_by_piece.Distinct());
            }
            else
            {
                MachineProxy.Instance.load_machine("Test", "Test");
            }
            Assert.Equal(["first Test True False", "step 1 False", "step 2 False", "last False"], heard);
            Assert.True(MachineProxy.IsMachineLoaded);
        }
        finally
        {
            // The event is static, so the listeners are taken off even when an assertion fails.
            MachineProxy.on_post_machine_set_event -= first;
            MachineProxy.on_post_machine_set_event -= stepped.hear;
            MachineProxy.on_post_machine_set_event -= last;
        }
    }

    [Fact]
    public void a_spawn_table_shares_each_weight_among_the_coins_that_its_key_names()
    {
        Machine machine = new RovIdideMachine();
        // The text "Red." splits into the group Red and an empty item, so that coin is known by
        // its group alone.
        foreach (string[] id in new[] { "XP.15", "XP.30", "XP.50", "Red." }.Select(text => text.Split('.')))
        {
            Rizi coin = new() { m_system_id = "Rizi", m_group_id = id[0], m_item_id = id[1] };
            machine.add_to_coin_list(Nodes.node("Coin", coin).the<Rizi>());
        }

        string pool(string table) => string.Join(' ', machine
            .get_weighted_special_coin_pool(machine.validate_return_to_player_coin_spawn(table.Split(',')))
            .Select(coin => $"{coin.GroupId}{coin.ItemId}={coin.Weight}"));

        // The 10 for XP is shared by its three coins and rounded down to 3 each. Unknown names no
        // coin, and Red drops out because its weight is not a number.
        Assert.Equal("XP15=3 XP30=3 XP50=3", pool("XP,10,Unknown,5,Red,many"));
        // A key with an item part names a single coin, which keeps the whole 7.
        Assert.Equal("XP30=7 Red=2", pool("XP.30,7,Red,2"));
        // The last key has no weight here, and the 1 given for Red is not used either: Red comes
        // out at 20 and the XP coins at 33 each.
        Assert.Equal("Red=20 XP15=33 XP30=33 XP50=33", pool("Red,1,XP"));
        // The type looked up is the group and the item joined together.
        Assert.Equal("50", machine.get_coin_template_from_type("XP50", "other")!.get_component<Rizi>()!.ItemId);
    }

    /// <summary>
    /// After 10 attempts, 6 successes force a failure and 4 force a success, so neither outcome is
    /// left to chance.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(4, true)]
    public void a_rubberbanded_process_is_forced_back_to_its_rate(int successes, bool outcome)
    {
        SaveSystemHelper.set_int("Luck.attempts", 10);
        SaveSystemHelper.set_int("Luck.successes", successes);

        Assert.Equal(outcome, new RubberbandedRandomProcess("Luck").get_random_chance());
        // The forced attempt is counted too, from 10 to 11.
        Assert.Equal(11, SaveSystemHelper.get_int("Luck.attempts", 0));
    }

    [Fact]
    public void a_clock_scales_and_clamps_its_subtree_and_hands_it_on_when_shut_down()
    {
        Plinth.Clock root = new(), middle = new(), leaf = new();
        root.init("Root", null);
        middle.init("Middle", root);
        leaf.init("Leaf", middle);
        Array.ForEach([root, middle, leaf], clock => clock.load());
        (root.TimeScale, middle.TimeScale) = (2f, 0.5f);

        root.advance_time(1f);
        // One second at double speed would be 2, but the step is clamped to 1; the leaf gets half
        // of that through the middle clock.
        Assert.Equal((1f, 0.5f), (root.DeltaTime, leaf.DeltaTime));

        middle.shutdown();
        root.advance_time(0.25f);
        // The middle clock stands still at 0.5 once shut down. Its leaf now hangs from the root
        // and gains 0.25 times 2, which takes it from 0.5 to 1.
        Assert.Equal((0.5f, 1f), (middle.TimeInSeconds, leaf.TimeInSeconds));
    }

    [Theory]
    [InlineData(null, iOS, Google, Amazon, Config.DistributionType.Debug)]
    [InlineData("Failed check list! check_list is missing Amazon", iOS, Google)]
    [InlineData("Failed check list on type Google", Android, Google)]
    [InlineData("list_of_types has duplicates!", Google, Google)]
    public void a_list_of_distributions_must_cover_each_platform_once(string? warning, params Config.DistributionType[] types)
    {
        Assert.Equal(warning == null, Config.validity_check_distribution(types));
        // Gives null when nothing was logged, to match the passing row, and throws if there was
        // more than one warning.
        Assert.Equal(warning, take_logged(LogType.Warning).SingleOrDefault());
    }
}
