[assembly: CoinShover.Feature(typeof(CoinShover.RewardsCounters))]

namespace CoinShover;

/// <summary>The fortune wheel's counters, saved with the game's statistics.</summary>
public static class RewardsCounters
{
    [Saved("SpinWheel.Daily.SpinsLifetime")] public static int SpinWheelDailySpinsLifetime { get; set; }
    [Saved("SpinWheel.Premium.SpinsLifetime")] public static int SpinWheelPremiumSpinsLifetime { get; set; }

    /// <summary>A save from before this was counted starts it from the spins that the player holds.</summary>
    [Saved(Fallback = nameof(SpinsHeld))] public static int SpinWheelSpinsEarnedLifetime { get; set; }

    static int SpinsHeld => PlayerResourceManager.Instance.live()?.get_amount(PlayerResourceType.SpinWheelSpins) ?? 0;

    internal static void on_player_resource_changed_listener(
        PlayerResourceType type, int amount, int delta, PlayerResourceChangeType reason, string? source, string? metrics_id)
    {
        if (type == PlayerResourceType.SpinWheelSpins && delta > 0 && reason != PlayerResourceChangeType.Debug)
            SpinWheelSpinsEarnedLifetime = int.CreateSaturating((long)SpinWheelSpinsEarnedLifetime + delta);
    }
}
