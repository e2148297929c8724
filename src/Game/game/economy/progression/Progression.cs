/*
 * Turns experience into levels. A gain goes through add_xp, which stores the total, refreshes the
 * progress values, announces the gain and starts level_up_routine when the requirement is reached.
 * The routine climbs one level per pass and, with the dialog enabled, waits before each for
 * unblock_level_up. Two flags steer it: m_is_leveling_up keeps a second routine from starting, and
 * m_is_level_up_blocked holds the current one. init must come first, because the level and the
 * next requirement live in the named values it registers.
 */
namespace CoinShover;

/// <summary>The player's experience and level. A level-up can wait for its dialog to be dismissed, one level at a time.</summary>
public sealed partial class Progression : ComponentSingleton<Progression>, INamedValueProvider
{
    private NamedValueDouble? m_current_xp;
    private NamedValueFloat? m_level_progress;
    private NamedValueInt? m_level_progress_percentage;
    private NamedValueInt? m_current_level;
    private NamedValueInt? m_pending_level;
    private NamedValueDouble? m_next_level_xp_requirement;
    private double m_previous_level_xp_requirement;
    private bool m_is_leveling_up;
    private bool m_is_level_up_blocked;

    /// <summary>The new total, and the gain.</summary>
    public static event Action<double, double>? on_xp_changed_event;

    /// <summary>
    /// The current level, and the one that has been earned. Whoever shows it calls <see cref="unblock_level_up"/>.
    /// </summary>
    public static event Action<int, int>? on_pending_level_change_event;

    /// <summary>The new level, and the previous one. Without the dialog they may lie several levels apart.</summary>
    public static event Action<int, int>? on_level_change_event;

    public bool LevelUpDialogEnabled { get; set; }

    /// <summary>The experience total. The save state holds it, so that a cloud load is seen at once.</summary>
    public double CurrentXP
    {
        // Read from the save at each access; m_current_xp is only the published copy.
        get => get_current_xp_value();
        set
        {
            m_current_xp.set_value(value);
            SaveSystemHelper.set_double(CurrentXpAsDoubleSaveKey, value);
        }
    }

    public int CurrentLevel => m_current_level.get_value();

    public int PendingLevel => m_pending_level.get_value();

    /// <summary>The experience total at which the current level ends.</summary>
    public double NextLevelXPRequirement => m_next_level_xp_requirement.get_value();

    public float LevelProgress => m_level_progress.get_value();

    public int LevelProgressPercentage => m_level_progress_percentage.get_value();

    public bool IsPendingLevelUp => LevelUpDialogEnabled && PendingLevel > CurrentLevel;

    /// <summary>
    /// Reaching the requirement exactly is enough: 40 XP ends level 1.
    /// </summary>
    private bool IsLevelUpDue => CurrentXP >= NextLevelXPRequirement;

    public void init()
    {
        // Registration precedes load, which writes into the named values, and the progress comes
        // last because it needs the loaded requirements. A level-up already due is not started
        // here; it waits for the welcome-back dialog to be dismissed or for the next gain.
        LevelUpDialogEnabled = true;
        register_named_values();
        load();
        listen(() => DialogWelcomeBack.on_welcome_back_dismissed_event += on_welcome_back_dismissed_listener,
            () => DialogWelcomeBack.on_welcome_back_dismissed_event -= on_welcome_back_dismissed_listener);
        recalculate_current_level_progress();
    }

    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_current_xp = values.set_double("Progression.CurrentXP", -1);
        m_level_progress = values.set_float("Progression.LevelProgress", 0);
        m_level_progress_percentage = values.set_int("Progression.LevelProgressPercentage", 0);
        m_current_level = values.set_int("Progression.CurrentLevel", -1);
        m_pending_level = values.set_int("Progression.PendingLevel", -1);
        m_next_level_xp_requirement = values.set_double("Progression.NextLevelXPRequirement", 0);
    }

    public void add_xp(double delta, bool use_xp_cap)
    {
        // The cap turns a gain below 1, negative ones included, into 0. At level 10 a gain of 9
        // becomes 4. The event carries the capped gain.
        if (use_xp_cap)
            delta = apply_xp_cap_for_early_levels(delta);

        CurrentXP += delta;
        recalculate_current_level_progress();
        on_xp_changed_event?.Invoke(CurrentXP, delta);
        start_level_up_if_due();
    }

    public void unblock_level_up() => m_is_level_up_blocked = false;

    public void on_welcome_back_dismissed_listener()
    {
        if (LevelUpDialogEnabled)
            start_level_up_if_due();
    }

    protected override void on_create() => Instance = this;

    private void start_level_up_if_due()
    {
        // Experience that arrives while the routine waits needs no new routine, since the running
        // one checks the total again on each pass.
        if (!m_is_leveling_up && IsLevelUpDue)
            start_routine(level_up_routine());
    }

    private IEnumerator level_up_routine()
    {
        m_is_leveling_up = true;
        var reported_level = CurrentLevel;
        while (IsLevelUpDue)
        {
            m_pending_level.set_value(CurrentLevel + 1);
            // Set before the event, so that a listener may unblock at once, during the call, and
            // the routine goes on without waiting a frame.
            m_is_level_up_blocked = LevelUpDialogEnabled;
            on_pending_level_change_event?.Invoke(CurrentLevel, PendingLevel);
            while (m_is_level_up_blocked)
                yield return null;

            // A tester who takes the experience back while the prompt waits keeps the level, with its bar not below empty.
            if (!IsLevelUpDue)
            {
                m_pending_level.set_value(CurrentLevel);
                break;
            }
            level_up();
            // With the dialog, a climb from 3 to 5 is reported as (4, 3) and then (5, 4). Without
            // it, the report after the loop covers both levels as (5, 3).
            if (LevelUpDialogEnabled)
                report_level();
        }

        report_level();
        // Cleared only after the last report, so that experience added by a level-change listener
        // cannot start a second routine inside this one.
        m_is_leveling_up = false;

        void report_level()
        {
            var previous_level = reported_level;
            reported_level = CurrentLevel;
            if (reported_level == previous_level)
                return;

            // Saved first, so the save state already holds the new level and requirements when
            // listeners run.
            save();
            on_level_change_event?.Invoke(reported_level, previous_level);
        }
    }

    private void level_up()
    {
        // The order matters: the curve is asked about the new level, and the old requirement must
        // become the previous one before it is overwritten. Going from level 1 to 2 gives 40 as
        // the previous and 100 as the next.
        set_level(CurrentLevel + 1);
        m_previous_level_xp_requirement = NextLevelXPRequirement;
        m_next_level_xp_requirement.set_value(xp_at_end_of_level(CurrentLevel, m_previous_level_xp_requirement));
        recalculate_current_level_progress();
    }

    private void set_level(int level)
    {
        m_current_level.set_value(level);
        // Kept equal to the level, so that no level-up counts as pending after a load or a climb.
        m_pending_level.set_value(level);
    }

    private void recalculate_current_level_progress()
    {
        var span = NextLevelXPRequirement - m_previous_level_xp_requirement;
        // Requirements that practically coincide would mean dividing by almost zero, so the last
        // published progress stays.
        if (Math.Abs(span) <= Math.Abs(NextLevelXPRequirement * 1e-7))
            return;

        // At level 2, between 40 and 100, a total of 55 gives 0.25. The value is not limited to 1:
        // while a level-up waits for its dialog, 50 XP at level 1 gives 1.25, or 125 percent.
        m_level_progress.set_value((float)((CurrentXP - m_previous_level_xp_requirement) / span));
        m_level_progress_percentage.set_value((int)MathF.Floor(LevelProgress * 100));
    }
}
