/*
 * Checks when local notifications are scheduled and how their rows are read and written. Most
 * tests turn clock times into notifications with at and times, pass them through
 * LocalNotificationScheduler and compare the resulting fire times in the order returned. The last
 * test follows a JSON row to the plugin's data and back.
 */
namespace CoinShover.Tests;

public sealed class NotificationSchedulerTests : EngineTest
{
    /// <summary>Times are from the coming midnight, so that the test's own hour and zone do not matter.</summary>
    static DateTime Tomorrow => BMDateTime.Today.AddDays(1);

    /// <summary>
    /// Spans such as 1.05:00 mean one day and five hours. The night runs from 23:00 to 05:00, so
    /// 23:10 moves to 05:00 of the next day, and neighbours are set 30 seconds apart.
    /// </summary>
    [Theory]
    [InlineData("10:00", "10:00")]
    [InlineData("22:59 23:10", "22:59 1.05:00")]
    [InlineData("04:59 05:00 02:00", "05:00 05:00:30 05:01")]
    [InlineData("10:00 10:00 10:00:10", "10:00 10:00:30 10:01")]
    public void notifications_keep_apart_and_out_of_the_night(string wanted, string scheduled) =>
        Assert.Equal(times(scheduled), fire_times(times(wanted).Select(time => at(time))));

    [Fact]
    public void priority_breaks_ties_and_repeats_are_numbered()
    {
        DateTime ten = Tomorrow.AddHours(10);
        var scheduled = LocalNotificationScheduler.schedule(
        [
            at(ten) with { Identifier = "low", RepeatTimes = [3600] },
            at(ten) with { Identifier = "first", Priority = 5 },
            at(ten) with { Identifier = "second", Priority = 5 },
            at(DateTime.MaxValue),
            null,
        ]);
        // Equal priorities keep their given order. The repeat lies 3600 seconds after the wanted
        // 10:00, not after the shifted 10:01, and both the null and the entry at the largest date
        // are dropped.
        Assert.Equal(["first", "second", "low_00", "low_01"], scheduled.Select(entry => entry.Identifier));
        Assert.Equal(times("10:00 10:00:30 10:01 11:00"), scheduled.Select(entry => entry.FireTime));
    }

    [Fact]
    public void the_daily_limit_postpones_and_counts_what_was_delivered()
    {
        DateTime[] scheduled = fire_times(Enumerable.Range(0, 14).Select(i => at(Tomorrow.AddHours(8 + i))));
        // Hours 8 to 19 fill the daily limit of 12, so the entries wanted at 20:00 and 21:00 move
        // to the next morning.
        Assert.Equal(times("19:00 1.05:00 1.05:00:30"), scheduled[11..]);

        LocalNotificationScheduler.update_fired_notifications_info(12, Tomorrow);
        Assert.Equal(times("05:00"), fire_times([at(BMDateTime.Now)]));
    }

    [Fact]
    public void an_expired_notification_is_dropped_and_lets_no_other_into_the_night()
    {
        LocalNotificationData expiring = at(Tomorrow.AddHours(2)) with { ExpireTime = Tomorrow.AddHours(3) };
        // The night rule would move the first one to 05:00, past its expiry at 03:00, so it is
        // dropped.
        Assert.Equal(times("1.05:00"), fire_times([expiring, at(Tomorrow.AddHours(23.5))]));
    }

    [Fact]
    public void a_row_is_read_leniently_and_written_as_the_plugin_expects()
    {
        LocalNotificationBase.FireTimeLookup = (_, _) => new DateTime(2031, 3, 5, 10, 5, 7);
        LocalNotificationBase.TextVariableLookup = name => name.ToUpperInvariant();
        try
        {
            LocalNotificationBase[] rows = [.. Json.decode_list("""
                [ { "Identifier": "A", "GroupID": "1", "Enabled": "true", "CalculatedTimeOffset": "-3600",
                    "Text": "{0}-{1}", "TextVariables": ["x", 7], "Action": "OpenDialog" },
                  { "Identifier": "B", "Text": "{2}", "TextVariables": ["x"] }, 5, {} ]
                """)!.Select(row => new LocalNotificationBase(LocalNotificationRecord.from_json(row)))];
            Assert.Equal([true, false, false, false], rows.Select(row => row.IsSchedulable));
            // The variable 7 is no string and leaves a blank, while a placeholder without a
            // variable stays as written.
            Assert.Equal(["X-", "{2}"], rows[..2].Select(row => row.Body));

            var wire = Json.decode_dictionary(rows[0].to_data_object().get_data_json())!;
            // The offset of -3600 seconds turns 10:05:07 into 09:05:07, and the plugin's format
            // writes the minutes without a leading zero.
            Assert.Equal(("2031-03-05 09:5:07", "A_1", "Game"), (wire["fire_date"], wire["identifier_name"], wire["channel_id"]));
            wire["was_pressed"] = true;
            LocalNotificationData back = LocalNotificationData.from_received(wire);
            Assert.Equal((rows[0].DateToFire, false, "OpenDialog"), (back.FireTime, back.WasPressed, back.CustomData["Action"]));
        }
        finally
        {
            (LocalNotificationBase.FireTimeLookup, LocalNotificationBase.TextVariableLookup) = (null, null);
        }
    }

    static LocalNotificationData at(DateTime time) => new() { Identifier = "test", FireTime = time };
    static DateTime[] times(string spans) => [.. spans.Split(' ').Select(span => Tomorrow + TimeSpan.Parse(span))];

    static DateTime[] fire_times(IEnumerable<LocalNotificationData> candidates) =>
        [.. LocalNotificationScheduler.schedule([.. candidates]).Select(entry => entry.FireTime)];
}
