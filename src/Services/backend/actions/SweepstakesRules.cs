namespace CoinShover.Services;

/// <summary>How the backend runs its sweepstakes: what they give, and how a tester may rig a drawing.</summary>
/// <param name="WinTier">
/// The tier that each player with entries wins at a drawing: 0 leaves it to chance, -1 lets nobody win, 1 to 5 forces that
/// tier.
/// </param>
/// <param name="GiftCards">Prizes are simulated gift cards in place of Shover Dollars.</param>
public sealed record SweepstakesRules(int WinTier = 0, bool GiftCards = false)
{
    public const int TIERS = 5;

    /// <summary>Winners of each tier, from the grand prize down.</summary>
    public static readonly int[] WINNERS = [1, 1, 1, 3, 4];

    public static readonly string[] TIER_NAMES = ["Grand Prize", "Second Prize", "Third Prize", "Honorable Mention", "Consolation"];

    /// <summary>In hundredths: of a Shover Dollar, or pennies of a gift card.</summary>
    public static readonly int[] DAILY_PREMIUM = [100000, 10000, 2500, 1000, 500], WEEKLY_PREMIUM = [1000000, 50000, 10000, 5000, 2500],
        DAILY_GIFT = [10000, 5000, 2500, 1000, 500], WEEKLY_GIFT = [50000, 10000, 5000, 2000, 1000];

    public const int ENTRIES_PER_CLAIM = 10, SECONDS_BETWEEN_ENTRIES = 7200, UNLOCK_LEVEL = 4;
    public const float VIDEO_MULTIPLIER = 2;
    public const int MAX_DAILY_ENTRIES = 120, MAX_WEEKLY_ENTRIES = 210;

    /// <summary>Every so many daily entries earn so many weekly ones.</summary>
    public const int DAILY_ENTRIES_PER_AUTO_ENTRY = 40, AUTO_ENTRY_WEEKLY_ENTRIES = 10;

    /// <summary>Seconds after a sweepstake's end at which it is drawn; its results are "unprocessed" until then.</summary>
    public const int DRAWING_DELAY = 180;

    /// <summary>Seconds for which results stand and prizes may be claimed, from the drawing.</summary>
    public const int RESULTS_LIFETIME = 7 * 86400;

    /// <summary>Seconds after which the service confirms submitted details, or a tax form that it asked for.</summary>
    public const int CONFIRMATION_DELAY = 30;

    /// <summary>Pennies of gift cards in a calendar year past which a winner must fill in the tax form.</summary>
    public const int TAX_FORM_THRESHOLD = 6000;

    /// <summary>Tickets that the simulated players hold in each drawing, against which a player's chance is measured.</summary>
    public const int SIMULATED_TICKETS = 6000;

    public string RewardType => GiftCards ? Protocol.SweepstakesWire.REWARD_GIFT_CARD : Protocol.SweepstakesWire.REWARD_PREMIUM_CURRENCY;
    public string RewardSetType => GiftCards ? Protocol.SweepstakesWire.REWARD_GIFT_CARD : Protocol.SweepstakesWire.REWARD_SET_VIRTUAL_CURRENCY;

    public int prize(string type, int tier) =>
        (type == Protocol.SweepstakesWire.TYPE_WEEKLY
            ? GiftCards ? WEEKLY_GIFT : WEEKLY_PREMIUM
            : GiftCards ? DAILY_GIFT : DAILY_PREMIUM)[tier - 1];
}
