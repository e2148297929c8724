/*
 * Tests single toasts made by the toast helper, which places one, sets its weight and rules, and
 * then builds its show conditionals. Rules and machine names take effect when the conditionals are
 * built, so a test that changes them afterwards calls rebuild. The toast counter is static and is
 * set back to 0 after each test.
 */
namespace CoinShover.Tests;

/// <summary>A toast's own rules: which rule decides, how its display cooldown counts toasts, and which toast may replace it.</summary>
public sealed class BonusToastTests : EngineTest
{
    /// <summary>A toast whose rules the test gives.</summary>
    sealed class Ruled : BonusTest
    {
        /// <summary>
        /// A rule answers true or false to decide, or null to leave the decision to the next one.
        /// </summary>
        public Func<bool?>[] Rules = [];

        /// <summary>
        /// The base rules stand first, so a rule of the test counts only where those, such as the
        /// cooldown, give no answer.
        /// </summary>
        public override List<ShowConditionalInfo> generate_show_conditionals() =>
            [.. base.generate_show_conditionals(), .. Rules.Select((rule, i) => new ShowConditionalInfo($"Rule {i}", "", rule))];

        public void rebuild() => set_show_conditionals(generate_show_conditionals());
    }

    public override void Dispose()
    {
        BonusTestTimer.ToastCounter = 0;
        base.Dispose();
    }

    static Ruled toast(int priority = 0, int weight = 20, bool allow_override = true, params Func<bool?>[] rules)
    {
        var test = new Ruled { m_priority = priority, m_allow_override = allow_override };
        Nodes.node("Toast", test).place();
        test.LegacyPriority = weight;
        test.Rules = rules;
        test.rebuild();
        return test;
    }

    /// <summary>
    /// With priorities, 4 gives way to 2 but not the reverse. A toast with 0 is unranked and gives
    /// way to a ranked one, never the other way round. Between two unranked ones 22 replaces 20,
    /// while equal weights leave the shown toast in place.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 20, 20, true)]
    [InlineData(2, 4, 20, 20, false)]
    [InlineData(0, 4, 20, 20, true)]
    [InlineData(4, 0, 20, 20, false)]
    [InlineData(0, 0, 20, 22, true)]
    [InlineData(0, 0, 20, 20, false)]
    public void a_shown_toast_gives_way_to_a_lower_priority_and_among_unranked_ones_to_a_heavier_weight(
        int shown_priority, int other_priority, int shown_weight, int other_weight, bool replaced)
    {
        Ruled shown = toast(shown_priority, shown_weight), other = toast(other_priority, other_weight);
        Assert.Equal(replaced, shown.is_overridden_by(other));
    }

    [Fact]
    public void one_that_forbids_override_gives_way_to_none_nor_to_itself()
    {
        Ruled stubborn = toast(priority: 9, allow_override: false), eager = toast(priority: 9);
        // Priority 1 would replace a 9 if overriding were allowed, so the flag alone holds it off.
        Assert.False(stubborn.is_overridden_by(toast(priority: 1)));
        Assert.False(eager.is_overridden_by(eager));
        Assert.False(eager.is_overridden_by(null));
    }

    [Fact]
    public void the_first_rule_that_answers_decides_and_a_rule_that_throws_has_no_objection()
    {
        // A rule that throws counts as null: after broken, no still decides. When no rule answers,
        // the toast may show.
        Func<bool?> none = () => null, yes = () => true, no = () => false, broken = () => throw new InvalidOperationException("gone");
        Assert.True(toast(rules: [none, none]).conditions_are_met());
        Assert.True(toast(rules: [none, yes, no]).conditions_are_met());
        Assert.False(toast(rules: [broken, no, yes]).conditions_are_met());
        Assert.True(toast(rules: [broken]).conditions_are_met());
    }

    [Fact]
    public void a_display_cooldown_counts_toasts_shown_anywhere_since_its_own()
    {
        Ruled test = toast(rules: []);
        test.DisplayCooldown = 12;
        // Shown at count 5 with a cooldown of 12, the toast is free again at 17. At 6 there are 5
        // + 12 - 6 = 11 left, and at 17 there are none.
        test.LastDisplayCountValue = 5;
        BonusTestTimer.ToastCounter = 6;
        Assert.Equal((false, 11), (test.IsCooldownExpired, test.CooldownDisplaysRemaining));
        Assert.False(test.conditions_are_met());
        BonusTestTimer.ToastCounter = 17;
        Assert.Equal((true, 0), (test.IsCooldownExpired, test.CooldownDisplaysRemaining));
        Assert.True(test.conditions_are_met());
    }

    [Fact]
    public void a_toast_for_other_machines_stays_away_and_one_for_none_in_particular_shows_everywhere()
    {
        Ruled anywhere = toast(rules: []), elsewhere = toast(rules: []);
        // The toast was built without machines, so the new list needs the rebuild to have an
        // effect.
        elsewhere.m_machine_names = [MachineNames.ChipShover];
        elsewhere.rebuild();
        Assert.True(anywhere.conditions_are_met());
        Assert.False(elsewhere.conditions_are_met());
    }

    [Fact]
    public void a_weight_is_kept_across_runs_and_an_unset_one_is_never_written()
    {
        Ruled test = toast(rules: []);
        // The weight is saved under the identifier, so changing the identifier further down moves
        // the test to a key that holds nothing yet.
        test.m_identifier = "Kept";
        test.LegacyPriority = 23;
        test.save();
        test.load();
        Assert.Equal(23, test.LegacyPriority);

        test.m_identifier = "Unset";
        // int.MinValue marks a weight as unset. save writes no key for it, and load then falls
        // back to 20.
        test.LegacyPriority = int.MinValue;
        test.save();
        Assert.False(SaveSystemHelper.has_key("BonusTest.Unset"));
        test.load();
        Assert.Equal(20, test.LegacyPriority);
    }
}
