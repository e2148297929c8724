/*
 * Checks how experience turns into levels, how gains are capped early on, and how level-ups are
 * reported and saved. A test prepares the save first where it needs one, then creates and
 * initialises a component through the start helper, which picks up what was saved. Level changes
 * arrive through a static event and collect in a list that belongs to one test case, so the
 * subscription made in the constructor must end in Dispose.
 */
namespace CoinShover.Tests;

public sealed class ProgressionTests : EngineTest
{
    readonly List<(int Level, int Previous)> m_reports = [];

    public ProgressionTests() => Progression.on_level_change_event += report;

    public override void Dispose()
    {
        Progression.on_level_change_event -= report;
        base.Dispose();
    }

    /// <summary>
    /// The comparison is exact, down to the last digit of the double, so a change in the order or
    /// precision of the arithmetic can fail it.
    /// </summary>
    [Theory]
    [InlineData(2, 40)]
    [InlineData(5, 220)]
    [InlineData(6, 286.5999937057495)]
    [InlineData(16, 1072.9989869331976)]
    public void the_curve_matches_what_saves_hold(int level, double xp) => Assert.Equal(xp, Progression.xp_to_reach_level(level));

    /// <summary>
    /// The cap depends on the level: 10 shrinks to 1 at level 3, while 7 passes whole at level 15.
    /// There a gain of 0.5 still comes to 0.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 1)]
    [InlineData(4, 7, 4)]
    [InlineData(15, 7, 7)]
    [InlineData(15, 0.5, 0)]
    public void early_gains_are_capped(int level, double gain, double capped)
    {
        SaveSystemHelper.set_int("Player.Level", level);

        Assert.Equal(capped, start().apply_xp_cap_for_early_levels(gain));
    }

    [Fact]
    public void with_the_dialog_each_level_waits_for_its_dismissal()
    {
        var progression = start();
        progression.add_xp(100, use_xp_cap: false);
        progression.add_xp(70, use_xp_cap: false);
        play(1);
        // The 170 points are enough for level 4, yet after a second the level is still 1 and only
        // the next one is pending.
        Assert.Equal((1, 2, true), (progression.CurrentLevel, progression.PendingLevel, progression.IsPendingLevelUp));

        while (progression.IsPendingLevelUp)
        {
            // One dismissal releases one level, and the frames after it let the next become
            // pending, hence three separate reports.
            progression.unblock_level_up();
            frames();
        }
        Assert.Equal([(2, 1), (3, 2), (4, 3)], m_reports);
        Assert.Equal(16, progression.LevelProgressPercentage);
    }

    [Fact]
    public void without_the_dialog_a_jump_is_reported_once_and_saved()
    {
        start().debug_increase_level(59);

        Assert.Equal([(60, 1)], m_reports);
        // A second component knows the level only from the save.
        Assert.Equal(60, start().CurrentLevel);
    }

    [Fact]
    public void an_old_save_with_experience_but_no_level_climbs_to_the_level_it_earned()
    {
        SaveSystemHelper.set_int("current_xp", 250);
        var progression = start();
        progression.LevelUpDialogEnabled = false;

        progression.add_xp(1, use_xp_cap: true);

        // 251 lies between the 220 of level 5 and the roughly 286.6 of level 6.
        Assert.Equal((251, 5), (progression.CurrentXP, progression.CurrentLevel));
    }

    static Progression start()
    {
        var progression = new SceneObject().add_component<Progression>();
        progression.init();
        return progression;
    }

    void report(int level, int previous) => m_reports.Add((level, previous));
}
