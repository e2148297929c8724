/*
 * Checks the countdown to the day's end on a clock that the test shifts, and that the time never
 * falls behind the one set_time took.
 */
namespace CoinShover.Tests;

public sealed class TimeManagerTests : EngineTest
{
    [Fact]
    public void the_day_ends_at_four_utc_and_setting_the_clock_back_does_not_undo_the_last_start()
    {
        TimeManager manager = new();
        manager.set_time();
        var noon = TimeManager.DeviceDate;

        // From noon, 16 hours remain until four; 17 hours on it is five, so 23 remain; set back,
        // the time stays at noon.
        Assert.Equal(16, hours_left_after(hours: 0), 0.001);
        Assert.Equal(23, hours_left_after(hours: 17), 0.001);
        Assert.Equal(16, hours_left_after(hours: -40), 0.001);
        Assert.Equal(noon, TimeManager.DeviceDate);

        double hours_left_after(int hours)
        {
            TestClock.shift_date(TimeSpan.FromHours(hours));

            // The first refresh moves the boundary, and the second counts down to it.
            manager.update_times();
            manager.update_times();
            return TimeManager.SecondsUntilMidnight / TimeManager.SECONDS_IN_HOUR;
        }
    }
}
