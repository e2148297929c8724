using System.Runtime;

namespace CoinShover.Bench;

/// <summary>
/// How long the picture stands still when a screen opens for the first time, and as the machine changes: the slowest frame,
/// played and drawn, on the main thread's processor, with its time on the clock and the most that one frame allocates.
/// </summary>
static class DialogBench
{
    /// <summary>Milliseconds that a screen's first opening may hold the picture for.</summary>
    const double OPENING_GOAL = 100;

    /// <summary>Milliseconds that a frame of a machine switch may take.</summary>
    const double SWITCH_GOAL = 150;

    const int SECONDS_AWAY = 130, BUTTON_PATIENCE_SECONDS = 3;

    public static void run()
    {
        // The machine switches' frames are measured as a player has them, their work paced by the clock.
        using Player player = new(windowed: true, plays_alike: false) { IsTapping = false };
        watch(player, seconds: 3);
        foreach (var (name, what) in new[] { ("Menu", "the menu"), ("Prizes", "the prizes"), ("Boosts", "the boosts"), ("Quests", "the daily quests") })
        {
            press(player, name);
            opening(what, watch(player, seconds: 1.5f));
            player.Commands.back_out();
            player.play(1);
        }

        // Before the card, whose chest may hold a puzzle piece.
        first_puzzle_screen(player);
        scratch_off_card(player);
        workshop(player);

        // By then the graphics card has let go of the prizes' pictures, and they are painted again.
        player.play(SECONDS_AWAY);
        // Meanwhile an advert for the idle, or whatever else came up, may stand over the HUD.
        player.Commands.back_out();
        press(player, "Prizes");
        Figure.aside($"the slowest frame on pressing Prizes again {SECONDS_AWAY} s later", watch(player, seconds: 1).Processor, "ms");
        player.Commands.back_out();

        machine_switches(player);
        balloon_pop(player);
    }

    /// <summary>A token's card, from the token to its first squares.</summary>
    static void scratch_off_card(Player player)
    {
        player.Commands.call("PlayerResourceManager.add_amount", ["ScratchOffTokens", "1", "Reward"]);
        opening("the scratch-off card", watch(player, seconds: 3));
        if (!ScratchOffManager.IsGameShowing)
            throw new InvalidOperationException("A token opened no scratch-off card.");
        put_away_card(player);
        player.Commands.back_out();
    }

    /// <summary>
    /// The puzzle screen's first showing, as a piece that goes over the ledge takes the player to its board: the screen's
    /// and its board dialog's first frames.
    /// </summary>
    static void first_puzzle_screen(Player player)
    {
        player.Commands.call("Progression.debug_increase_level", ["4"]);
        player.play(3);
        player.Commands.back_out();
        player.Commands.call("PuzzleManager.debug_discard_pieces_on_field", []);
        player.Commands.call("PuzzleManager.debug_spawn_and_collect_pieces", ["1"]);
        player.play(2);
        player.Commands.call("PuzzleManager.debug_collect_pieces_on_field", []);
        var stall = watch(player, seconds: 3);
        if (Menus.CurrentScreen != ScreenType.Puzzle || !DialogManager.IsAnyDialogOpen)
            throw new InvalidOperationException($"The found piece left the player on the {Menus.CurrentScreen} screen.");
        opening("the puzzle screen, as a found piece shows it", stall);
        player.Commands.back_out();
        player.play(1);
    }

    /// <summary>The workshop, from the menu's tile, once the level has opened it.</summary>
    static void workshop(Player player)
    {
        player.Commands.call("Progression.debug_increase_level_to", ["8"]);
        player.play(3);
        player.Commands.back_out();
        player.Commands.call("TutorialManager.dismiss_all_tutorials", ["True"]);
        player.Commands.press("Menu");
        player.play(1);
        press(player, "Workshop");
        opening("the workshop", watch(player, seconds: 2));
        if (!CraftingManager.Instance.CraftingScreenShowing)
            throw new InvalidOperationException("The menu's tile did not open the workshop.");
        player.Commands.back_out();
        player.play(1);
    }

    /// <summary>Balloon pop, switched on in place of the card: its intro, as a token opens it.</summary>
    static void balloon_pop(Player player)
    {
        player.Commands.call("ABVariables.BALLOON_POP_ENABLED.set_Value", ["True"]);
        player.Commands.call("ABTestManager.resolve_remote_config", []);
        player.Commands.call("MachineProxy.Instance.load_machine", ["RovIdide", "Debug"]);
        player.Commands.until("BalloonPopManager.Initialized", "True", 10);
        player.play(3);
        player.Commands.back_out();
        player.Commands.call("PlayerResourceManager.add_amount", ["ScratchOffTokens", "1", "Reward"]);
        opening("balloon pop's intro", watch(player, seconds: 4));
        if (!BalloonPopManager.IsGameShowing)
            throw new InvalidOperationException("A token opened no balloon pop.");
    }

    /// <summary>There and back, each from the menu's button to some seconds after, as what the switch left is given back.</summary>
    static void machine_switches(Player player)
    {
        player.open_every_machine();
        Stall slowest = default;
        foreach (MachineNames machine in new[] { MachineNames.ChipShover, MachineNames.RovIdide })
        {
            player.play(5);
            // The levels passed pay tokens, whose cards come up in front of the menu.
            put_away_card(player);
            player.Commands.back_out();
            player.Commands.call("TutorialManager.dismiss_all_tutorials", ["True"]);
            player.Commands.press("Menu");
            player.play(1);
            press(player, "Switch");
            Stall stall = watch(player, seconds: 10);
            if (MachineProxy.CurrentMachineIdentifier != machine.ToString())
                throw new InvalidOperationException($"The menu's Switch did not take the player to {machine}.");
            Figure.note($"to {machine}: {stall.Processor:F1} ms, {stall}");
            slowest = stall.Processor > slowest.Processor ? stall with { Phase = $"to {machine}, {stall.Phase}" } : slowest;
        }
        Figure.at_most("a machine switch, there and back: the slowest frame on the processor", slowest.Processor, SWITCH_GOAL, "ms");
        explain(slowest);
    }

    /// <summary>Ends the scratch-off card that shows, if one does, with whatever tokens are left.</summary>
    static void put_away_card(Player player)
    {
        if (!ScratchOffManager.IsGameShowing)
            return;
        player.Commands.call("ScratchOffManager.Instance.debug_skip_game", []);
        player.Commands.until("ScratchOffManager.IsGameShowing", "False", 10);
    }

    static void opening(string what, Stall stall)
    {
        Figure.at_most($"{what} opening first: the slowest frame on the processor", stall.Processor, OPENING_GOAL, "ms");
        explain(stall);
    }

    static void explain(Stall stall)
    {
        Figure.note(stall.ToString());
        Figure.aside("on the clock", stall.Clock, "ms");
        Figure.aside("the most that one frame allocates", stall.Bytes / (1024.0 * 1024), "MB");
    }

    /// <summary>Taps the button of that name or label once it shows, so that the frames that follow are its opening.</summary>
    static void press(Player player, string name)
    {
        for (int i = 0; ; i++)
        {
            if (ScreenReader.buttons().FirstOrDefault(button => button.Name == name || button.Label == name) is { } button)
            {
                Input.feed_mouse(button.Point, down: true);
                Input.feed_mouse(button.Point, down: false);
                return;
            }
            if (i == BUTTON_PATIENCE_SECONDS * Player.FRAMES_PER_SECOND)
                throw new InvalidOperationException($"No button {name} showed in {BUTTON_PATIENCE_SECONDS} s.");
            player.frame();
        }
    }

    /// <summary>Frames played and drawn for this long: the slowest on the processor and on the clock, and the heaviest.</summary>
    static Stall watch(Player player, float seconds)
    {
        Stall worst = default;
        for (int i = 0; i < seconds * Player.FRAMES_PER_SECOND; i++)
        {
            TimeSpan paused = GC.GetTotalPauseDuration(), compiling = JitInfo.GetCompilationTime(currentThread: true);
            int collections = GC.CollectionCount(GC.MaxGeneration);
            KernelShare kernel = KernelShare.Now;
            string phase = phase_now();
            double clock = player.frame(), processor = player.LastFrameProcessorTime;
            long bytes = player.LastFrameAllocation, before = GC.GetAllocatedBytesForCurrentThread();
            double drawing = ProcessorTime.Milliseconds;
            clock += player.draw();
            double drawn = ProcessorTime.Milliseconds - drawing;
            processor += drawn;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            kernel = KernelShare.Now - kernel;
            if (processor > worst.Processor)
            {
                worst = worst with
                {
                    Processor = processor, Frame = i, Phase = phase, Drawing = drawn,
                    Collecting = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds,
                    FullCollections = GC.CollectionCount(GC.MaxGeneration) - collections,
                    Compiling = (JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds,
                    Kernel = kernel,
                };
            }
            worst = worst with { Clock = Math.Max(worst.Clock, clock), Bytes = Math.Max(worst.Bytes, bytes) };
        }
        return worst;
    }

    /// <summary>What the frame about to be played does, as far as the world tells: held for a change, or in play.</summary>
    static string phase_now() =>
        WorldHold.IsWarming ? "the world drawn unseen" :
        WorldHold.IsHolding ? "a piece of held work" :
        MachineSwitchVeil.Instance is { IsUp: true } ? "in play under the veil" : "in play";

    /// <summary>
    /// The worst of some frames, each by itself: milliseconds on the processor and on the clock, and bytes allocated; and of
    /// the slowest on the processor, which it was, what it did, and how much of it went to drawing, to the collector's
    /// pauses (with the full collections in it) and to compiling on the main thread.
    /// </summary>
    readonly record struct Stall(double Processor, double Clock, long Bytes)
    {
        public int Frame { get; init; }
        public string? Phase { get; init; }
        public double Drawing { get; init; }
        public double Collecting { get; init; }
        public int FullCollections { get; init; }
        public double Compiling { get; init; }
        public KernelShare Kernel { get; init; }

        public override string ToString() =>
            $"the slowest is frame {Frame}, {Phase ?? "none"}: {Drawing:F1} ms drawing, {Collecting:F1} ms in the collector's pauses "
            + $"({FullCollections} full), {Compiling:F1} ms compiling, {Kernel.SystemMilliseconds:F1} ms in the system for "
            + $"{Kernel.PageFaults:N0} page faults and the like";
    }
}
