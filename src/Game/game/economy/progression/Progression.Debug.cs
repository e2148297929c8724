namespace CoinShover;

// For the debug menu of development builds.
public sealed partial class Progression
{
    public static double debug_calc_xp_to_reach_level_version_1(int level) => xp_to_reach_level(level);

    public static void debug_print_xp_for_levels(int count) =>
        Log.warning(
            string.Join('\n', Enumerable.Range(1, count).Select(level => $"Level {level}: {xp_to_reach_level(level):n0}")));

    public void debug_reset_xp_of_current_level() => add_xp(m_previous_level_xp_requirement - CurrentXP, use_xp_cap: false);

    public void debug_enable_level_up_dialog(bool enable)
    {
        LevelUpDialogEnabled = enable;
        SaveSystemHelper.save_bool("Progression.LevelUpDialogEnabled_Debug", enable);
    }

    public void debug_preview_level_up(int level)
    {
        m_pending_level.set_value(level);
        on_pending_level_change_event?.Invoke(level - 1, level);
    }

    /// <summary>Earns the levels up to that one, as <see cref="debug_increase_level"/> does; none where it is reached already.</summary>
    public void debug_increase_level_to(int level)
    {
        if (level > CurrentLevel)
            debug_increase_level(level - CurrentLevel);
    }

    /// <summary>Earns that many levels; more than one come at once, without their dialogs.</summary>
    public void debug_increase_level(int levels = 1)
    {
        var target = Enumerable.Range(CurrentLevel + 1, Math.Max(0, levels - 1))
            .Aggregate(NextLevelXPRequirement, (xp, level) => xp_at_end_of_level(level, xp));
        var was_dialog_enabled = LevelUpDialogEnabled;
        LevelUpDialogEnabled &= levels <= 1;

        // Rounded up, or the sum could fall a hair short of the requirement.
        add_xp(Math.Ceiling(target - CurrentXP), use_xp_cap: false);
        LevelUpDialogEnabled = was_dialog_enabled;
    }
}
