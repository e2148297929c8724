/*
 * Steps a Timer frame by frame and counts its firings in m_fired, which run returns as a running
 * total, not as the firings of that stretch alone.
 */
namespace CoinShover.Tests;

public sealed class TimerTests : EngineTest
{
    readonly Timer m_timer = new();
    int m_fired;

    [Fact]
    public void a_countdown_fires_once_until_it_is_reset()
    {
        m_timer.init_one_shot_timer(1, () => m_fired++);

        Assert.Equal([0, 1, 1], [run(0.9f), run(0.2f), run(5)]);
        m_timer.reset();
        Assert.Equal([1, 2], [run(0.9f), run(0.2f)]);
    }

    [Fact]
    public void a_listener_may_restart_its_own_countdown()
    {
        m_timer.init_one_shot_timer(1, () => m_timer.init_one_shot_timer(1, () => m_fired++));

        // The first countdown ends at 1 second and starts the second from inside its own callback,
        // so only the second stretch counts one.
        Assert.Equal([0, 1], [run(1.5f), run(1)]);
    }

    [Fact]
    public void a_repeating_timer_counts_game_time_and_cannot_be_forced()
    {
        m_timer.init_repeating_timer(1, () => m_fired++);
        m_timer.force_expiration_of_one_shot_timer();
        Time.Scale = 0.5f;

        // Seven seconds at half speed are 3.5 of game time, hence three firings.
        Assert.Equal(3, run(7));
    }

    int run(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += FRAME)
        {
            frames();
            m_timer.update();
        }
        return m_fired;
    }
}
