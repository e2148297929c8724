namespace CoinShover;

/// <summary>The game clock. Every rule reads the time here, so that a tester's override moves all of them at once.</summary>
public static class BMDateTime
{
    static DateTime? s_actual_start_date;
    static DateTime? s_actual_utc_start_date;

    public static DateTime Now => Clock.Now + DeviceTimeOverrideDelta;

    public static DateTime UtcNow => Clock.UtcNow + DeviceTimeOverrideDelta;

    public static DateTime Today => Now.Date;

    /// <summary>What stands in for a time server's answer; null without a network override.</summary>
    public static DateTime? NetworkTimeNow =>
        NetworkTimeOverrideDelta == TimeSpan.Zero ? null : Clock.UtcNow + NetworkTimeOverrideDelta;

    /// <summary>When the app started, by the device's clock as it stood at the first read.</summary>
    public static DateTime ActualStartDate => s_actual_start_date ??= Clock.Now.AddSeconds(-Time.RealtimeSinceStartup);

    /// <inheritdoc cref="ActualStartDate"/>
    public static DateTime ActualStartDateUTC => s_actual_utc_start_date ??= Clock.UtcNow.AddSeconds(-Time.RealtimeSinceStartup);

    public static TimeSpan DeviceTimeOverrideDelta { get; private set; }

    public static TimeSpan NetworkTimeOverrideDelta { get; private set; }

    public static DateTime OverrideStartDate { get; private set; }

    public static DateTime OverrideStartDateUTC { get; private set; }

    public static DateTime OverrideNetworkStartDate { get; private set; }

    public static void set_startup_date(TimeSpan startup_date_delta)
    {
        OverrideStartDate = ActualStartDate + startup_date_delta;
        OverrideStartDateUTC = ActualStartDateUTC + startup_date_delta;
        DeviceTimeOverrideDelta = startup_date_delta;
    }

    public static void set_network_startup_date(TimeSpan network_time_startup_date_delta)
    {
        OverrideNetworkStartDate = ActualStartDateUTC + network_time_startup_date_delta;
        NetworkTimeOverrideDelta = network_time_startup_date_delta;
    }

    public static void clear_startup_date()
    {
        DeviceTimeOverrideDelta = TimeSpan.Zero;
        OverrideStartDate = default;
        OverrideStartDateUTC = default;
    }

    public static void clear_network_startup_date()
    {
        NetworkTimeOverrideDelta = TimeSpan.Zero;
        OverrideNetworkStartDate = default;
    }
}
