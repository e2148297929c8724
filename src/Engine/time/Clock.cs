namespace CoinShover.Engine;

/// <summary>The device's wall clock. Scripted runs and tests put a <see cref="VirtualClock"/> behind it.</summary>
public static class Clock
{
    /// <summary>Also the source of timestamps and of timers.</summary>
    public static TimeProvider Provider { get; internal set; } = TimeProvider.System;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
    public static DateTime Now => UtcNow.ToLocalTime();
}
