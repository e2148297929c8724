/*
 * Spins the reels of the real jackpot cabinet and checks which pictures end up facing the player.
 * The constructor loads the machine, copies its slots and notes where each reel's first face
 * rests; the tests then hand the animation a grid of symbols, play time forward and look for the
 * face nearest that spot. The animation's static events write to a shared list, which shows that a
 * spin finished, how often and with what outcome.
 */
using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>The jackpot cabinet's reels, turned by their clips' events, as the game's own content has them.</summary>
public sealed class JackpotReelTests : EngineTest
{
    readonly JackpotMachineAnimation m_animation;
    readonly JackpotSlotMachine m_model;
    readonly List<string> m_heard = [];
    /// <summary>
    /// World positions, taken before any spin. They have to be recorded first, because front()
    /// measures against them once the drums have turned.
    /// </summary>
    readonly Dictionary<JackpotReel, Vector3> m_rest = [];

    public JackpotReelTests()
    {
        Sound.create_unit_test_instance();
        PlayerResources.manager().place().the<PlayerResourceManager>().init();
        SceneObject machine = Resources.load<SceneObject>(MachineContent.path(MachineNames.Jackpot))!;
        SceneObject slots = machine.Transform.find("Slot Machine")!.SceneObject.copy();
        m_animation = slots.the<JackpotMachineAnimation>();
        m_model = slots.get_component_in_children<JackpotSlotMachine>()!;
        foreach (JackpotReel reel in m_animation.m_reels.Append(m_animation.m_double_or_nothing_reel))
            m_rest[reel] = reel.m_faces[0].Transform.Position;
        // These events are static and outlive the test, so Dispose has to remove the same
        // handlers; otherwise a later test's spins would still call into this instance.
        JackpotMachineAnimation.on_spin_finished_event += on_finished;
        JackpotMachineAnimation.on_spin_double_or_nothing_finished_event += on_double_or_nothing;
    }

    public override void Dispose()
    {
        JackpotMachineAnimation.on_spin_finished_event -= on_finished;
        JackpotMachineAnimation.on_spin_double_or_nothing_finished_event -= on_double_or_nothing;
        base.Dispose();
    }

    void on_finished() => m_heard.Add("finished");

    void on_double_or_nothing(bool won) => m_heard.Add(won ? "double" : "nothing");

    /// <summary>A grid of random symbols, with a symbol of its own on each reel's final row.</summary>
    JackpotSlotMachineIcon?[,] grid(int[] rows, JackpotSlotMachineIcon[] finals)
    {
        JackpotSlotMachineIcon[] icons = m_model.get_components_in_children<JackpotSlotMachineIcon>(include_inactive: true);
        var grid = new JackpotSlotMachineIcon?[3, JackpotMachineAnimation.SLOT_MACHINE_ICONS_ROWS];
        for (int column = 0; column < 3; column++)
        {
            // The filling depends only on row and column, so each run gets the same grid. Rows 0
            // and 1 stay null unless a reel's final row falls there.
            for (int row = 2; row < grid.GetLength(1); row++)
                grid[column, row] = icons[(row * 7 + column) % icons.Length];
            // Written after the filling, so that the final symbol replaces whatever the loop put
            // in that cell.
            grid[column, rows[column]] = finals[column];
        }
        return grid;
    }

    /// <summary>The picture where the first face stood at rest, in front of the player, whatever angle the drum is at.</summary>
    Texture? front(JackpotReel reel)
    {
        Vector3 rest = m_rest[reel];
        // Faces are compared by distance and not by index, since any face of the drum may have
        // come round to the front.
        return reel.m_faces.MinBy(face => Vector3.Distance(face.Transform.Position, rest))!.Material.MainTexture;
    }

    [Fact]
    public void each_end_stops_every_reel_one_after_another_on_the_model_s_row_and_finishes_once()
    {
        JackpotSlotMachineIcon[] icons = m_model.get_components_in_children<JackpotSlotMachineIcon>(include_inactive: true);
        JackpotSlotMachineIcon[] finals = [.. icons.Where(icon => icon.Sprite != null).Take(3)];
        foreach (JackpotSlotMachine.EndTypeData end in m_model.m_spin_end_type_weights)
        {
            // Cleared for each end type, so that the single entry expected below proves one finish
            // per spin and not one in total.
            m_heard.Clear();
            m_animation.spin(grid(end.m_final_icon_rows, finals), end.EndType);
            Assert.True(m_animation.IsSpinning);
            play(6);

            Assert.Equal(["finished"], m_heard);
            Assert.False(m_animation.IsSpinning);
            Assert.Equal(end.m_final_icon_rows, m_animation.CurrentRows);
            Assert.Equal(finals.Select(icon => icon.Sprite), m_animation.m_reels.Select(front));
        }
    }

    [Fact]
    public void a_spin_that_starts_over_one_cut_short_still_lands_on_its_own_symbols()
    {
        JackpotSlotMachineIcon[] icons = m_model.get_components_in_children<JackpotSlotMachineIcon>(include_inactive: true);
        JackpotSlotMachineIcon[] finals = [.. icons.Where(icon => icon.Sprite != null).Skip(3).Take(3)];
        JackpotSlotMachine.EndTypeData end = m_model.m_spin_end_type_weights[0];
        // The first spin gets the same symbols in reverse, so the outer reels would show the wrong
        // picture if anything of it survived. The middle symbol is the same in both.
        m_animation.spin(grid(end.m_final_icon_rows, [.. finals.Reverse()]), end.EndType);
        play(0.7f);
        m_animation.spin(grid(end.m_final_icon_rows, finals), end.EndType);
        play(6);

        // The list was never cleared, so one entry means that the interrupted spin did not report
        // a finish of its own.
        Assert.Equal(["finished"], m_heard);
        Assert.Equal(finals.Select(icon => icon.Sprite), m_animation.m_reels.Select(front));
    }

    [Fact]
    public void the_double_or_nothing_reel_comes_to_rest_on_its_outcome_from_whatever_it_showed()
    {
        // The order covers a repeat and a change for both outcomes: nothing after nothing, double
        // after nothing, double after double, and nothing after double.
        foreach (bool win in new[] { false, false, true, true, false })
        {
            m_heard.Clear();
            m_animation.transition_in_double_or_nothing();
            m_animation.spin_double_or_nothing(win);
            play(5);

            Assert.Equal([win ? "double" : "nothing"], m_heard);
            Assert.Same(win ? m_animation.m_double_icon : m_animation.m_nothing_icon, front(m_animation.m_double_or_nothing_reel));
        }
    }
}
