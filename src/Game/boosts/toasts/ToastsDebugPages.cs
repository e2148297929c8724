/*
 * Builds three nested pages over the live toast timers: the placements, then one placement's
 * global rules and toasts, then one toast's own conditions. The pages keep no state of their own;
 * they read the timers and toasts whenever they are built. Their actions call the timers' own
 * methods, so a toast forced from here goes through the same show routine as in play.
 */
namespace CoinShover;

/// <summary>The testers' pages of the bonus toasts.</summary>
public static class ToastsDebugPages
{
    static BonusTestTimer[] Timers => BonusItemsManager.Instance.live()?.BonusTestTimers ?? [];

    /// <summary>A page for each placement: what it shows, when it next chooses, and each of its toasts.</summary>
    public static void toasts_menu() => DebugPage.open(toasts_menu, page =>
    {
        page.insert_info($"Toasts shown: {BonusTestTimer.ToastCounter}");
        foreach (BonusTestTimer timer in Timers)
            page.insert_menu($"{timer.ToastPlacement}: {timer.ActiveTestId ?? "none"}", () => placement_menu(timer));
    }, refresh_seconds: 0.5f);

    public static void placement_menu(BonusTestTimer timer) => DebugPage.open(() => placement_menu(timer), page =>
    {
        page.insert_info($"Showing: {timer.ActiveTestId ?? "none"} ({timer.ActiveTestTimeRemaining:0.0} s left)");
        page.insert_info($"Next choice in {timer.NextTestPollTimeRemaining:0.0} s");
        page.insert_info($"Awaiting confirmation: {PlinthPage.flag(timer.IsAwaitingConfirmation)}");
        // The rules are evaluated as the page is built, so it shows what a poll would find at that
        // moment.
        foreach ((string rule, Func<bool> allowed) in timer.ShowConditionals)
            page.insert_info(DebugPage.colored(allowed(), $" {rule}"));
        // Skips the global rules listed above, but a toast's own rules must still be met.
        page.insert_action("Force Next Valid", timer.debug_force_show_next_valid_test);
        page.insert_action("Hide Current", timer.hide_current_bonus);
        page.insert_separator();
        foreach (BonusTest test in timer.BonusTests)
            page.insert_menu(DebugPage.greyed(test.conditions_are_met(), test.Identifier), () => toast_menu(timer, test));
    }, refresh_seconds: 0.5f, identifier: $"Toasts.{timer.ToastPlacement}");

    public static void toast_menu(BonusTestTimer timer, BonusTest test) => DebugPage.open(() => toast_menu(timer, test), page =>
    {
        page.insert_info($"----- {test.Identifier}");
        // The smallest integer marks a toast without a weight, so it is shown as "none" and not as
        // a number.
        page.insert_info($" Priority: {test.Priority}  Weight: {(test.LegacyPriority == int.MinValue ? "none" : test.LegacyPriority)}");
        page.insert_info($" Duration: {test.Duration} s  Cooldown: {test.CooldownDisplaysRemaining} of {test.DisplayCooldown}");
        foreach (BonusTest.ShowConditionalInfo condition in test.ShowConditionals)
            page.insert_info($" {condition.Identifier}: {answer(condition)}");
        // Ignores the toast's rules, though the timer acts only if its built list holds the toast.
        page.insert_action("Show Now", () => timer.debug_show_specific_test(test));
    }, refresh_seconds: 0.5f, identifier: $"Toasts.{timer.ToastPlacement}.{test.Identifier}");

    /// <summary>
    /// Turns a rule's three answers into text, where null means no objection. An exception is
    /// caught for each condition separately, so one failing rule does not keep the rest of the page
    /// from being listed.
    /// </summary>
    static string answer(BonusTest.ShowConditionalInfo condition)
    {
        try
        {
            return condition.BooleanFunction() switch { true => "true", false => "false", null => "none" };
        }
#pragma warning disable CA1031 // A rule whose feature is missing has no objection, as it has in the choice.
        catch (Exception)
#pragma warning restore CA1031
        {
            return "none (throws)";
        }
    }
}
