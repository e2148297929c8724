/*
 * Exercises the slot machine's rules without its reels, then the effect that turns a win into
 * dropped items. Most tests build a small machine with model(), feed it chosen lines or queued
 * results through spin, and read its counters, weights and winnings. Saved state matters
 * throughout: some tests write the save before model() is called, or restart the engine and build
 * a second machine from what the first one left. The last two tests use the jackpot effect alone
 * and check that dropped and credited amounts add up to the win.
 */
using CoinShover.Content;
using static CoinShover.JackpotSlotMachineIconType;

namespace CoinShover.Tests;

/// <summary>The slot machine's draws, its tuning, its meter, double or nothing, what it keeps, and what its wins drop.</summary>
public sealed class JackpotSlotMachineTests : EngineTest
{
    public JackpotSlotMachineTests()
    {
        Sound.create_unit_test_instance();
        PlayerResources.manager().place().the<PlayerResourceManager>().init();
        StateScript.IsNewPlayer = false;
    }

    /// <summary>Two lines with remote names: a low one worth 8 and a high one worth 12, and symbols for losing draws.</summary>
    static JackpotSlotMachine model(params SceneObject[] more_lines)
    {
        // Current and default weight start equal, both taken from the tuning table by name, so a
        // line's name must exist there. The tests measure later changes against that same table
        // value.
        static JackpotSlotMachinePayout line(string name, JackpotSlotMachineIconType icon, int value) => new()
        {
            m_winning_icons = [icon, icon, icon], m_leanplum_id = name, m_save_key = name, m_win_value = value,
            m_weight = weight(name), m_default_weight = weight(name),
        };
        SceneObject payouts = node("Payouts", node("Plums", line("Plums", Plum, 8)), node("Bells", line("Bells", Bell, 12)))
            .with(more_lines);
        JackpotSlotMachine machine = new() { m_payout_parent = payouts, m_spin_end_type_weights = [new()] };
        node("Slots", machine, payouts, node("Symbols",
            new[] { Plum, Bell, Cherry, Clover, FreeSpins }.Select(icon => node($"{icon}", new JackpotSlotMachineIcon { m_icon_type = icon }))))
            .place();
        // Runs once the lines and symbols are in the scene. Values that a test wants read from the
        // save must be written before model() is called.
        machine.init();
        return machine;
    }

    static float weight(string name) => Array.Find(ABVariables.JACKPOT_PAYOUTS, line => line.Name == name).Weight;

    /// <summary>
    /// An unknown name gives null in spite of the exclamation mark, and the test then fails where
    /// the line is first used.
    /// </summary>
    static JackpotSlotMachinePayout line_of(JackpotSlotMachine machine, string name) => Array.Find(machine.Payouts, line => line.SaveKey == name)!;

    [Fact]
    public void every_tenth_normal_spin_moves_the_chance_toward_the_desired_rate_within_its_bounds()
    {
        JackpotSlotMachine machine = model();
        JackpotSlotMachinePayout plums = line_of(machine, "Plums");
        // Nine spins leave the chance at its starting 0.4; only the tenth, below, sets off the
        // adjustment.
        for (int i = 0; i < 9; i++)
            machine.spin(plums);
        Assert.Equal(0.4f, machine.LastWinPercentageCalibration, 0.001f);

        // Ten wins in ten against a rate of 0.4 would give 0.4 - 1 + 0.4; the bound holds it at 0.1.
        machine.spin(plums);
        // WinPercentage reads 0 straight after ten wins in ten, so the tally starts afresh with
        // each block of ten spins.
        Assert.Equal((0.1f, 0f), (machine.LastWinPercentageCalibration, machine.WinPercentage));
    }

    [Fact]
    public void every_tenth_win_moves_the_weights_by_how_far_the_average_is_from_ten()
    {
        JackpotSlotMachine machine = model();
        for (int i = 0; i < 10; i++)
            machine.spin(line_of(machine, "Plums"));

        // Ten wins of 8 average 8, which is 2 short of ten and gives a modifier of 0.02. The line
        // below ten loses that share of its weight and the line above ten gains it, which draws
        // the average back up.
        Assert.Equal(0.02f, machine.LastWinValueModifier, 0.0001f);
        Assert.Equal(weight("Plums") * 0.98f, line_of(machine, "Plums").OwnWeight, 0.001f);
        Assert.Equal(weight("Bells") * 1.02f, line_of(machine, "Bells").OwnWeight, 0.001f);
    }

    [Fact]
    public void queued_results_come_first_and_count_for_nothing_in_the_tuning()
    {
        JackpotSlotMachine machine = model();
        machine.add_spins(2);
        machine.enqueue_spin_result(new(JackpotSlotMachineResultType.Spin, Bell, Bell, Bell));
        machine.spin();

        Assert.Equal([Bell, Bell, Bell], machine.FinalIcons);
        // The queued result pays its line and uses up one of the two spins, yet the spin count
        // stays at 0, which keeps it out of the every-tenth-spin tuning.
        Assert.Equal((ABVariables.get_int("Jackpot.SlotMachine.Payouts.Bells.PrimaryCurrency"), 0), (machine.WinningsPrimaryCurrency, machine.SpinCount));
        Assert.Equal((1, 0), (machine.Spins, machine.QueuedSpins.Count));
    }

    /// <summary>A queued result whose symbols make a line but hold a free-spins symbol loses, and keeps its line.</summary>
    [Fact]
    public void a_queued_result_that_makes_a_line_and_loses_keeps_its_line()
    {
        JackpotSlotMachinePayout? seen = null;
        Action<bool, bool, JackpotSlotMachinePayout?, SlotMachineAnimationEndType> heard = (_, _, line, _) => seen = line;
        // This line names a single symbol, so one cherry in first place is enough to make it,
        // whatever follows.
        JackpotSlotMachine machine = model(node("Cherries", new JackpotSlotMachinePayout { m_winning_icons = [Cherry], m_save_key = "Cherries" }));
        machine.add_spins(1);
        machine.enqueue_spin_result(new(JackpotSlotMachineResultType.Spin, Cherry, FreeSpins, Plum));
        JackpotSlotMachine.on_spin_result += heard;
        machine.spin();
        // The event is static, so the handler is removed before the assertion; a failed check then
        // leaves nothing subscribed.
        JackpotSlotMachine.on_spin_result -= heard;

        // The line is read both from the event and from the machine, since a listener and a later
        // reader must agree on it although nothing was won.
        Assert.Equal((0, "Cherries", "Cherries"), (machine.WinningsPrimaryCurrency, machine.LastPayout?.SaveKey, seen?.SaveKey));
    }

    [Fact]
    public void the_first_double_or_nothing_wins_and_each_later_block_of_four_holds_two_wins_across_a_reload()
    {
        JackpotSlotMachine machine = model();
        Assert.True(machine.spin_double_or_nothing());
        // Takes the first two of a block of four. Count calls the lambda for each element, so both
        // spins really happen, whatever they give.
        int wins = Enumerable.Range(0, 2).Count(_ => machine.spin_double_or_nothing());

        // The save event comes before the restart, so that the position within the block is
        // stored; without it the second machine could not finish the block.
        Main.raise_before_save();
        restart_engine();
        // The restart undoes the constructor's set-up, so the sound and the player's resources are
        // set up again before the next machine.
        Sound.create_unit_test_instance();
        PlayerResources.manager().place().the<PlayerResourceManager>().init();
        machine = model();
        // Six spins finish the open block with two and add a whole block of four. Two blocks hold
        // 2 + 2 = 4 wins, and the count is 1 + 2 + 6 = 9.
        wins += Enumerable.Range(0, 6).Count(_ => machine.spin_double_or_nothing());
        Assert.Equal(4, wins);
        Assert.Equal(9, machine.DoubleOrNothingSpinCount);
    }

    [Fact]
    public void a_full_meter_makes_a_sequence_due_and_its_start_keeps_the_overflow()
    {
        JackpotSlotMachine machine = model();
        List<string> reasons = [];
        Action<string> triggered = reasons.Add;
        JackpotSlotMachine.on_free_spins_triggered += triggered;
        // Each spin brings three free-spins symbols worth a point each, so 16 spins give 48 points
        // and the 17th gives 51, past the 50 that a sequence costs.
        for (int i = 0; i < 17; i++)
        {
            machine.enqueue_spin_result(new(JackpotSlotMachineResultType.Spin, FreeSpins, FreeSpins, FreeSpins));
            machine.spin();
        }
        JackpotSlotMachine.on_free_spins_triggered -= triggered;

        Assert.Equal((51, true), (machine.FreeSpinsPoints, machine.HasFreeSpins));
        Assert.Equal(["MeterFull"], reasons);
        machine.use_free_spins();
        // Starting the sequence takes 50 from 51. The point left over stays on the meter, and it
        // is too little to make another sequence due.
        Assert.Equal((1, 50, false), (machine.FreeSpinsPoints, machine.FreeSpinsPointsPrevious, machine.HasFreeSpins));
    }

    [Fact]
    public void a_damaged_save_reads_within_bounds()
    {
        SaveSystemHelper.set_int("SlotMachine::Spins", -4);
        SaveSystemHelper.set_float("SlotMachine::Payout::Plums::Weight", float.NaN);
        SaveSystemHelper.set_float("SlotMachine::Payout::Plums::DefaultWeight", weight("Plums"));
        SaveSystemHelper.set_float("SlotMachine::Payout::Bells::DefaultWeight", weight("Bells"));
        SaveSystemHelper.set_int("SlotMachine::NumQueuedPayouts", 3);
        (int Type, int Icon)[] queue = [(1, 99), (7, (int)Bell), (1, (int)LetterJ)];
        // The first entry has a known type but an icon out of range, the second a known icon but
        // an unknown type. Both are dropped on their own, and the sound third entry still gets
        // through.
        foreach (var (slot, (type, icon)) in queue.Index())
        {
            SaveSystemHelper.set_int($"SlotMachine::PayoutQueue[{slot}]::Type", type);
            SaveSystemHelper.set_int($"SlotMachine::PayoutQueue[{slot}]::Icon0", icon);
        }

        JackpotSlotMachine machine = model();

        Assert.Equal(0, machine.Spins);
        // The weight saved as NaN is passed over and the line falls back to its table weight.
        Assert.Equal(weight("Plums"), line_of(machine, "Plums").OwnWeight);
        Assert.Equal([new JackpotSlotMachineResult(JackpotSlotMachineResultType.Spin, LetterJ)], machine.QueuedSpins);
    }

    [Fact]
    public void what_a_kill_leaves_owed_is_taken_once_from_the_winnings_to_the_last_items_and_free_spins()
    {
        JackpotSlotMachine machine = model();
        ItemCollectableID letter = new("JackpotLetters", "J", ""), stack = new("Rizi", "ChipStack4", "");

        // A spun line is owed at once, with its items.
        machine.add_spins(1);
        machine.WinningsItems.Add(letter);
        machine.spin(line_of(machine, "Bells"));
        int bells = machine.WinningsPrimaryCurrency;
        var owed = machine.take_unpaid_winnings();
        Assert.Equal((bells, 0, 0), (owed.Primary, owed.Premium, owed.FreeSpins));
        Assert.Equal([letter], owed.Items);
        // Taking the winnings also clears them, so a second call finds nothing and the same win
        // can't be paid twice.
        Assert.Equal((0, 0, 0, 0), count(machine.take_unpaid_winnings()));

        // Once the payout starts, only the items still to drop are owed; a sequence owes the spins it has not spun.
        machine.winnings_owed();
        machine.payout_started([stack, stack, letter]);
        // Each call replaces the list of items still owed: with two of the three dropped, only the
        // letter remains.
        machine.items_owed(new[] { stack, stack, letter }.Skip(2));
        JackpotSlotMachine.free_spins_owed(3);
        owed = machine.take_unpaid_winnings();
        Assert.Equal((0, 0, 3), (owed.Primary, owed.Premium, owed.FreeSpins));
        Assert.Equal([letter], owed.Items);

        // A damaged list keeps what it can read; too many free spins read as a whole sequence.
        SaveSystemHelper.set_string("SlotMachine::UnpaidItems", "Rizi\tChipStack4\t\nbroken\n\tno system\t");
        JackpotSlotMachine.free_spins_owed(40);
        owed = machine.take_unpaid_winnings();
        // Of the three saved lines, the second has no separators and the third has an empty first
        // field. Both are skipped, and the stack before them is kept.
        Assert.Equal([stack], owed.Items);
        Assert.Equal(JackpotSlotMachine.NUM_FREE_SPINS, owed.FreeSpins);

        // Tuples compare a list by reference, so the list is reduced to its length before the
        // comparison.
        static (int, int, int, int) count((int Primary, int Premium, List<ItemCollectableID> Items, int FreeSpins) owed) =>
            (owed.Primary, owed.Premium, owed.Items.Count, owed.FreeSpins);
    }

    /// <summary>
    /// A win pays in full, the chute dropping no more than its room and the rest credited: a win of 5 Shover Dollars and
    /// 12,000 coins fills the chute with a large coin, the dollars and stacks, where it dropped 590 items.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 40, -1, 0)]
    [InlineData(3, 4, 40, -1, 0)]
    [InlineData(5, 12000, 40, 40, 0)]
    [InlineData(2, 39999, 40, 40, 0)]
    [InlineData(45, 300, 40, 40, 5)]
    [InlineData(0, 500, 38, 38, 0)]
    [InlineData(5, 120, 0, 0, 5)]
    [InlineData(0, 0, 40, 0, 0)]
    public void a_win_is_paid_whole_with_no_more_than_the_chute_holds(int premium, int primary, int room, int dropped, int credited_premium)
    {
        var effect = JackpotContent.effect().place().the<JackpotEffect>();

        JackpotPayout payout = effect.generate_reward_objects(premium, primary, room);

        Assert.InRange(payout.Items.Count, 0, room);
        // A negative expectation means that the number of items isn't fixed for that row; the
        // range check above still holds.
        if (dropped >= 0)
            Assert.Equal(dropped, payout.Items.Count);
        // With 45 dollars and room for 40 items, the dollars take the whole chute: 5 of them are
        // credited, and so are all 300 coins.
        Assert.Equal(credited_premium, payout.CreditedPremium);
        // The two sums below are the real rule: for each currency, what drops plus what is
        // credited equals the win, with nothing lost or paid twice.
        Assert.Equal(primary, payout.Items.Sum(effect.value_of) + payout.CreditedPrimary);
        Assert.Equal(premium, payout.Items.Count(item => item.GroupID == "Dollar") + 10000 * payout.Items.Count(item => item.GroupID == "Gem10k")
            + payout.CreditedPremium);
    }

    /// <summary>
    /// Within the room the stacks follow the payout's rule, whatever chance picks: 160 coins drop as a stack of 4 and two
    /// single coins four times over, then 28 stacks of 4, worth 136; the 24 left over are credited, not lost.
    /// </summary>
    [Fact]
    public void within_the_room_the_stacks_are_spread_by_the_rule_and_the_remainder_is_credited()
    {
        var effect = JackpotContent.effect().place().the<JackpotEffect>();

        JackpotPayout payout = effect.generate_reward_objects(0, 160);

        // The four runs make 12 items and the 28 stacks bring them to 40, the room used when none
        // is passed.
        Assert.Equal([.. Enumerable.Repeat<int[]>([4, 1, 1], 4).SelectMany(run => run), .. Enumerable.Repeat(4, 28)],
            payout.Items.Select(effect.value_of));
        Assert.Equal(24, payout.CreditedPrimary);
    }
}
