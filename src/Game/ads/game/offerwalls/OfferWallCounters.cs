/*
 * Counts the offers completed and the currency they paid, per level, per session and over the
 * lifetime. One listener on resource changes feeds these counters: it lets through only gains
 * whose reason is an offer wall, then adds to the totals and to the counters of the currency paid.
 * Level and lifetime values are marked as saved; session values are not and start at 0 with the
 * process.
 */
[assembly: CoinShover.Feature(typeof(CoinShover.OfferWallCounters))]

namespace CoinShover;

/// <summary>What the player took from the offer walls, saved with the game's statistics.</summary>
public static class OfferWallCounters
{
    [Saved("OfferWall,DisplaysLifetime")] public static int OfferWallDisplaysLifetime { get; set; }

    // Offer walls completed, of either currency
    [Saved("OfferwallsCompletedThisLevel")] public static int TotalOfferwallsCompletedThisLevel { get; set; }
    public static int TotalOfferwallsCompletedThisSession { get; set; }
    [Saved("OfferwallsCompletedLifetime")] public static int TotalOfferwallsCompletedLifetime { get; set; }
    [Saved] public static int CoinOfferwallsCompletedThisLevel { get; set; }
    public static int CoinOfferwallsCompletedThisSession { get; set; }
    [Saved] public static int CoinOfferwallsCompletedLifetime { get; set; }
    [Saved] public static int PremiumOfferwallsCompletedThisLevel { get; set; }
    public static int PremiumOfferwallsCompletedThisSession { get; set; }
    [Saved] public static int PremiumOfferwallsCompletedLifetime { get; set; }

    // What the offer walls paid
    [Saved] public static int CoinsEarnedOfferwallThisLevel { get; set; }
    public static int CoinsEarnedOfferwallThisSession { get; set; }
    [Saved] public static int CoinsEarnedOfferwallLifetime { get; set; }
    [Saved] public static int PremiumEarnedOfferwallThisLevel { get; set; }
    public static int PremiumEarnedOfferwallThisSession { get; set; }
    [Saved] public static int PremiumEarnedOfferwallLifetime { get; set; }

    /// <summary>An offer wall pays in coins or in premium currency; each payment is one offer completed.</summary>
    internal static void on_player_resource_changed_listener(
        PlayerResourceType type, int amount, int delta, PlayerResourceChangeType reason, string? source, string? metrics_id)
    {
        // Spending and zero changes do not count. Free-currency videos are paid with other
        // reasons, so they stay out of these figures although they can stand in for a wall.
        if (delta <= 0 || reason != PlayerResourceChangeType.OfferWall)
            return;

        if (type == PlayerResourceType.PrimaryCurrency)
        {
            // Called inside each branch and not before them, so that a payment in some other
            // resource leaves the totals alone too. A payment of 500 coins adds 1 to each total, 1
            // to each coin count and 500 to each coin sum.
            count_offerwall();
            CoinOfferwallsCompletedThisLevel++;
            CoinOfferwallsCompletedThisSession++;
            CoinOfferwallsCompletedLifetime++;
            // delta is what this payment added, whereas amount is a separate argument that plays
            // no part in the sums.
            CoinsEarnedOfferwallThisLevel += delta;
            CoinsEarnedOfferwallThisSession += delta;
            CoinsEarnedOfferwallLifetime += delta;
        }
        else if (type == PlayerResourceType.PremiumCurrency)
        {
            count_offerwall();
            PremiumOfferwallsCompletedThisLevel++;
            PremiumOfferwallsCompletedThisSession++;
            PremiumOfferwallsCompletedLifetime++;
            PremiumEarnedOfferwallThisLevel += delta;
            PremiumEarnedOfferwallThisSession += delta;
            PremiumEarnedOfferwallLifetime += delta;
        }
    }

    /// <summary>
    /// Run once per payment together with one currency's counts, so this listener keeps each total
    /// in step with coins plus premium over the same span.
    /// </summary>
    static void count_offerwall()
    {
        TotalOfferwallsCompletedThisLevel++;
        TotalOfferwallsCompletedThisSession++;
        TotalOfferwallsCompletedLifetime++;
    }
}
