/*
 * Plays a coin wall through time and checks its height, state and time left after raises, pauses,
 * the flush surface and a save. Each test starts from the lowered wall that make_wall builds, with
 * fixed heights and a duration of 10.
 */
using static CoinShover.CoinWall.WallState;

namespace CoinShover.Tests;

public sealed class CoinWallTests : EngineTest
{
    const float DURATION = 10, FULL_HEIGHT = 0.5f, FLUSH_HEIGHT = 0.2f;

    readonly CoinWall m_wall;

    public CoinWallTests()
    {
        Sound.create_unit_test_instance(null, null);
        m_wall = make_wall();
    }

    float Height => m_wall.Transform.LocalPosition.Y;

    [Fact]
    public void raises_add_up_and_a_pause_stops_the_count()
    {
        m_wall.raise();
        play(4);
        m_wall.raise();
        m_wall.pause_timer(true);
        play(20);
        Assert.Equal((FullyRisen, FULL_HEIGHT), (m_wall.CoinWallState, Height));
        // Two raises give 20, of which 4 ran before the pause; the 20 played during it cost
        // nothing.
        Assert.Equal(16, m_wall.RemainingTime, 0.1f);

        m_wall.pause_timer(false);
        // Longer than the 16 left, so the wall has time to sink and switch itself off.
        play(17);
        Assert.Equal((FullyLowered, 0f, false), (m_wall.CoinWallState, Height, m_wall.SceneObject.ActiveSelf));
    }

    [Fact]
    public void the_flush_surface_rises_part_way_and_goes_down_when_it_ends()
    {
        m_wall.activate_flush_surface(true);
        // Three times the duration, to show that the flush surface does not run out by itself.
        play(30);
        Assert.Equal(FLUSH_HEIGHT, Height, 0.001f);

        m_wall.activate_flush_surface(false);
        play(0.3f);
        Assert.Equal(FullyLowered, m_wall.CoinWallState);
    }

    [Fact]
    public void a_wall_won_during_the_flush_surface_goes_on_up_and_keeps_its_time()
    {
        m_wall.activate_flush_surface(true);
        play(1);
        m_wall.raise();
        frames();
        // One frame on, the wall has risen from the flush height rather than started again from
        // the bottom.
        Assert.InRange(Height, FLUSH_HEIGHT, FLUSH_HEIGHT + 0.05f);

        play(30);
        m_wall.activate_flush_surface(false);
        // The full 10 are left after 30 played, so the flush surface holds the wall's count.
        Assert.Equal((FULL_HEIGHT, DURATION), (Height, m_wall.RemainingTime));
    }

    [Fact]
    public void a_wall_saved_on_its_way_up_resumes_there_even_under_a_new_prefix()
    {
        m_wall.raise();
        // Short enough to catch the wall still rising.
        play(0.25f);
        m_wall.save_state("Old");

        var loaded = make_wall();
        // Must come before loading, which looks under the new prefix only.
        loaded.patch_save_keys("Old", "New");
        loaded.load_state("New");

        Assert.Equal(
            (Rising, Height, m_wall.RemainingTime),
            (loaded.CoinWallState, loaded.Transform.LocalPosition.Y, loaded.RemainingTime));
        Assert.True(loaded.SceneObject.ActiveSelf);
    }

    static CoinWall make_wall()
    {
        var wall = new SceneObject().attach(
            new CoinWall { m_active_position_y = FULL_HEIGHT, m_flush_surface_active_position_y = FLUSH_HEIGHT });
        wall.init(new NamedValue<float>("Duration", DURATION));
        return wall;
    }
}
