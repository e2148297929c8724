/*
 * Builds a BonusTestTimer around toasts with set answers and checks which pair get_valid_bonus
 * returns: the winner and the runner-up. The timer helper writes the toasts straight into the
 * private list through reflection, so that the tests decide their order, and pick turns the result
 * into names. The last test clears that list to see the timer build it by itself.
 */
using System.Reflection;

namespace CoinShover.Tests;

/// <summary>How a placement picks among its toasts whose rules are met: by priority, then by weight.</summary>
public sealed class BonusTestTimerTests : EngineTest
{
    /// <summary>
    /// Answers from its fields, so that no real rule has a say in the pick.
    /// </summary>
    sealed class Fixed : BonusTest
    {
        public bool Met = true, Forced;

        public override bool conditions_are_met() => Met;

        public override bool is_force_show_active() => Forced;
    }

    static readonly FieldInfo s_tests = typeof(BonusTestTimer).GetField("m_bonus_tests", BindingFlags.NonPublic | BindingFlags.Instance)!;

    /// <summary>A timer holding toasts of these priorities, in this order; a letter after a priority names it.</summary>
    static (BonusTestTimer Timer, Dictionary<string, Fixed> Toasts) timer(params (string Name, int Priority, int Weight)[] toasts)
    {
        // Names must be unique within a test, or ToDictionary throws. The order of the walk rests
        // on the dictionary giving its values back as they were added.
        Dictionary<string, Fixed> made = toasts.ToDictionary(toast => toast.Name,
            toast => new Fixed { m_identifier = toast.Name, m_priority = toast.Priority });
        var timer = new BonusTestTimer();
        Nodes.node("Timer", timer).with(made.Values.Select(test => Nodes.node(test.Identifier, test))).place();
        foreach ((string name, _, int weight) in toasts)
            made[name].LegacyPriority = weight;
        s_tests.SetValue(timer, made.Values.ToList<BonusTest>());
        return (timer, made);
    }

    /// <summary>
    /// A null result fails the pattern and reads as (null, null), just like a pair without a
    /// winner.
    /// </summary>
    static (string?, string?) pick(BonusTestTimer timer) =>
        timer.get_valid_bonus() is var (best, runner_up) ? (best?.Identifier, runner_up?.Identifier) : default;

    [Fact]
    public void the_lowest_priority_wins_and_the_runner_up_is_the_best_it_replaced_or_itself()
    {
        // Five leads until Three, with the lower number, replaces it and leaves it as runner-up.
        // In the other order nothing is replaced, so the winner is its own runner-up. On a tie the
        // first stays.
        Assert.Equal(("Three", "Five"), pick(timer(("Five", 5, 0), ("Three", 3, 0)).Timer));
        Assert.Equal(("Three", "Three"), pick(timer(("Three", 3, 0), ("Five", 5, 0)).Timer));
        Assert.Equal(("First", "First"), pick(timer(("First", 4, 0), ("Second", 4, 0)).Timer));
    }

    [Fact]
    public void a_forced_toast_wins_where_the_walk_reaches_it_and_unmet_ones_take_no_part()
    {
        var (forcing, toasts) = timer(("One", 1, 0), ("Forced", 9, 0), ("Two", 2, 0));
        toasts["Forced"].Forced = true;
        // Forced beats One in spite of its 9, and Two, coming after it, cannot take the place
        // back.
        Assert.Equal(("Forced", "One"), pick(forcing));

        var (unmet, others) = timer(("One", 1, 0), ("Six", 6, 0));
        others["One"].Met = false;
        Assert.Equal(("Six", "Six"), pick(unmet));
    }

    [Fact]
    public void without_priorities_the_heaviest_wins_and_a_toast_without_a_weight_never_does()
    {
        // Priority 0 means unranked, so weights decide: 23 replaces 20, and int.MinValue stands
        // for no weight. Ranked wins over a weight of 99 without having one, and Heavy does not
        // become its runner-up.
        Assert.Equal(("Heavy", "Light"), pick(timer(("Light", 0, 20), ("Heavy", 0, 23), ("None", 0, int.MinValue)).Timer));
        Assert.Equal((null, null), pick(timer(("None", 0, int.MinValue)).Timer));
        Assert.Equal(("Ranked", "Ranked"), pick(timer(("Heavy", 0, 99), ("Ranked", 30, int.MinValue)).Timer));
    }

    /// <summary>Read before the HUD's buttons exist, the list is not kept empty: it is built once they are there.</summary>
    [Fact]
    public void a_list_read_before_the_hud_s_buttons_exist_is_built_once_they_do()
    {
        var (early, _) = timer(("Toast", 1, 0));
        // Null makes the timer build its list at the next read, which must not keep the empty
        // result.
        s_tests.SetValue(early, null);
        Assert.Empty(early.BonusTests);

        BonusItemSlideInButtonsManager buttons = new();
        // The button is tied to the toast by its identifier and to the timer by its placement.
        BonusItemSlideInButton button = new() { m_identifier = "Toast", m_toast_placement = early.ToastPlacement };
        Nodes.node("Buttons", buttons, Nodes.node("Button", button)).place();
        typeof(BonusItemSlideInButtonsManager).GetField("m_buttons", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(buttons, new[] { button });
        Assert.Equal(["Toast"], early.BonusTests.Select(test => test.Identifier));
    }
}
