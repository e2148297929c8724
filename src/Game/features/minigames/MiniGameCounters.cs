[assembly: CoinShover.Feature(typeof(CoinShover.MiniGameCounters))]

namespace CoinShover;

/// <summary>The mini-games' counters, saved with the game's statistics.</summary>
public static class MiniGameCounters
{
    [Saved("MiniGameConsumablesLifetime")] public static int SlotMiniGameConsumablesLifetime { get; set; }

    // Of the scratch-off's, only the chests and the premium currency spent are still counted; the rest are carried over
    // from older saves
    [Saved] public static int ScratchOffChestsOpened { get; set; }
    [Saved] public static int ScratchOffPremiumSpentPlayOnLifetime { get; set; }
    [Saved] public static int ScratchOffPremiumSpentDoublePointsLifetime { get; set; }
    [Saved] public static int ScratchOffStarts { get; set; }
    [Saved] public static int ScratchOffReplays { get; set; }
    [Saved("ScratchOffTotalPointsLifetime")] public static int ScratchOffTotalPoints { get; set; }
    [Saved] public static int ScratchOffCoinsCollectedLifetime { get; set; }
    [Saved("CommonTreasureLifetime")] public static int CommonTreasureCollectedLifetime { get; set; }
    [Saved("UncommonTreasureLifetime")] public static int UncommonTreasureCollectedLifetime { get; set; }
    [Saved("RareTreasureLifetime")] public static int RareTreasureCollectedLifetime { get; set; }

    /// <summary>What was spent is a negative total.</summary>
    internal static void on_player_resource_changed_listener(
        PlayerResourceType type, int amount, int delta, PlayerResourceChangeType reason, string? source, string? metrics_id)
    {
        if (type != PlayerResourceType.PremiumCurrency || delta >= 0)
            return;
        if (reason == PlayerResourceChangeType.ScratchOffContinuePlay)
            ScratchOffPremiumSpentPlayOnLifetime += delta;
        else if (reason == PlayerResourceChangeType.ScratchOffDoublePoints)
            ScratchOffPremiumSpentDoublePointsLifetime += delta;
    }
}
