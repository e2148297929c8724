/*
 * Checks two tools of the debug options page: the switches for gravity and physics, and the count
 * of what lies on the board. The switches are toggled in pairs, and the second call must restore
 * exactly what the first one found. The count is given items made by hand, so it needs no board.
 */
namespace CoinShover.Tests;

public sealed class DebugPagesTests : PhysicsTest
{
    [Fact]
    public void physics_off_for_a_minute_comes_back_on_without_catching_up_and_gravity_comes_back_as_it_was()
    {
        Vector3 gravity = Physics.Gravity;
        float step = Time.FixedStep;
        DebugMenuOptionsMachine.toggle_gravity();
        Assert.Equal(Vector3.Zero, Physics.Gravity);
        DebugMenuOptionsMachine.toggle_gravity();
        Assert.Equal(gravity, Physics.Gravity);

        DebugMenuOptionsMachine.toggle_physics();
        // The step counter only runs on, so the checks below compare it with this reading and not
        // with zero.
        long before = Physics.SolverSteps;
        play(60);
        Assert.Equal(before, Physics.SolverSteps);
        DebugMenuOptionsMachine.toggle_physics();
        Assert.Equal(step, Time.FixedStep);

        // A frame is shorter than a step: it carries a solver step or two, not the three thousand steps of the minute.
        frames();
        Assert.InRange(Physics.SolverSteps - before, 0, 2);
    }

    [Fact]
    public void the_board_is_counted_by_system_and_its_coins_by_kind_in_the_order_they_lie()
    {
        static ItemCollectable item(string system, string group, string id = "")
        {
            var found = new SceneObject().add_component<ItemCollectable>();
            (found.m_system_id, found.m_group_id, found.m_item_id) = (system, group, id);
            return found;
        }

        var (totals, kinds) = DebugMenuOptionsMachine.count_board(
            [item("Rizi", "Silver"), item("Rizi", "Basic", "Chip"), item("Prize", "Bear", "Pink"), item("Rizi", "Basic"),
             item("Rizi", "Silver"), item("Puzzle", "Board1")]);

        // The first total covers all six items and the other five add up to it: 1 + 0 + 1 + 2 + 2.
        Assert.Equal([6, 1, 0, 1, 2, 2], totals.Select(total => total.Count));
        // Only Rizi items are listed by kind, in the order first met. Basic without an item id is
        // shown as Basic_Mesh, while Silver without one keeps its bare name.
        Assert.Equal([("Silver", 2), ("Basic_Chip", 1), ("Basic_Mesh", 1)], kinds);
        // An empty board still gives all six totals, each at zero.
        Assert.Equal([0, 0, 0, 0, 0, 0], DebugMenuOptionsMachine.count_board([]).Totals.Select(total => total.Count));
    }
}
