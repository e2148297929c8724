/*
 * Turns changes of a player's resources, and premium items applied, into counters, records and a
 * readable history. The resource listener filters each change, lets the currency's own method
 * update its counters, then adds the delta to the lifetime and level records under a "type:reason"
 * name. A premium change also appends a line to PremiumCurrencyHistory, which keeps
 * MAX_NUM_HISTORY slots after every append and every load.
 */
using static CoinShover.PlayerResourceChangeType;

namespace CoinShover;

public static partial class Statistics
{
    public const int MAX_NUM_HISTORY = 100;

    const string PREMIUM_CURRENCY_TEMPLATE_EARNED = "+{0} from {1} [{2}] Time: {3}";
    const string PREMIUM_CURRENCY_TEMPLATE_SPENT = "{0} on {1} [{2}] Time: {3}";

    /// <summary>The premium items that turn into coins on the board.</summary>
    static readonly string[] COIN_PRODUCING_ITEMS =
        ["CoinWalls", "CoinShower", "GiantCoin", "GiftCoin", "ChanceChip", "GoldenBoostOffer"];

    /// <summary>
    /// The record's name for each resource and reason, written out once: coins change hands at every drop and every win.
    /// </summary>
    static readonly Dictionary<(int Type, int Reason), string> s_change_names = [];

    /// <summary>A line for each of the latest changes of the premium balance, oldest first; unused slots are null.</summary>
    public static string?[] PremiumCurrencyHistory { get; set; } = new string?[MAX_NUM_HISTORY];

    /// <summary>
    /// A resource that is neither currency has no counters here and goes only to the records.
    /// </summary>
    internal static void on_player_resource_changed_listener(
        PlayerResourceType type, int amount, int delta, PlayerResourceChangeType reason, string? source, string? metrics_id)
    {
        if (delta == 0 || reason == PlayerResourceChangeType.Debug)
            return;

        if (type == PlayerResourceType.PrimaryCurrency)
            update_primary_currency_changed(delta, reason);
        else if (type == PlayerResourceType.PremiumCurrency)
            update_premium_currency_changed(amount, delta, reason);

        // The sign picks the slot and stays in the sum: a delta of -5 takes a spent total of -10
        // to -15.
        var slot = delta > 0 ? RESOURCE_EARNED_INDEX : RESOURCE_SPENT_INDEX;
        add_to_pair(change_name(type, reason), slot, delta, ResourceChangedLifetimeData, ResourceChangedLevelData);
    }

    static string change_name(PlayerResourceType type, PlayerResourceChangeType reason)
    {
        // Keyed by number: an enum's own hash would be boxed.
        if (!s_change_names.TryGetValue(((int)type, (int)reason), out string? name))
            s_change_names[((int)type, (int)reason)] = name = $"{type}:{reason}";
        return name;
    }

    internal static void on_after_premium_item_apply_effects_listener(string identifier, int premium_value)
    {
        // The cast drops the fraction of each product before it is added: 37.5 adds 37.
        if (COIN_PRODUCING_ITEMS.Contains(identifier))
            ReturnToPlayerShoverDollarsInvestedCoinValueLifetime += (int)(CurrentCoinToShoverDollarsValue * premium_value);
    }

    static void update_primary_currency_changed(int delta, PlayerResourceChangeType reason)
    {
        // Coins lost for a reason other than a drop change no counter here, though the caller
        // still records them.
        if (delta < 0)
        {
            // Widened before it is negated, as the negative of int.MinValue does not fit in an
            // int. A delta of -3 adds 3.
            if (reason == CoinDrop)
                CoinsDroppedSinceLastRarePrize = saturating_sum(CoinsDroppedSinceLastRarePrize, -(long)delta);
            return;
        }

        CoinsEarnedThisLevel += delta;
        CoinsEarnedThisSession += delta;
        CoinsEarnedLifetime += delta;
        if (reason != ItemCoin)
            NonCoinCollectionPrimaryCurrencyEarnedLifetime += delta;
    }

    static void update_premium_currency_changed(int balance, int delta, PlayerResourceChangeType reason)
    {
        // A negative delta prints its own minus sign, so only the earned template writes a sign.
        var template = delta > 0 ? PREMIUM_CURRENCY_TEMPLATE_EARNED : PREMIUM_CURRENCY_TEMPLATE_SPENT;
        add_history_line(string.Format(template, delta, reason, balance, Clock.Now));
        if (delta < 0)
        {
            ShoverDollarsSpentThisLevel += delta;
            ShoverDollarsSpentThisSession += delta;
            ShoverDollarsSpentLifetime += delta;
            return;
        }

        ShoverDollarsEarnedThisLevel += delta;
        ShoverDollarsEarnedThisSession += delta;
        ShoverDollarsEarnedLifetime += delta;
    }

    /// <summary>
    /// Null slots are dropped before the new line goes on the end: 3 lines become 4 and 96 nulls,
    /// while a full 100 lose their oldest.
    /// </summary>
    static void add_history_line(string line) =>
        fill_history(PremiumCurrencyHistory.Where(old => !string.IsNullOrEmpty(old)).Append(line).TakeLast(MAX_NUM_HISTORY));

    /// <summary>
    /// Null slots are saved as nothing between bars, hence the removal of empty parts. A line that
    /// held a bar would load as two.
    /// </summary>
    static void load_history(string text) => fill_history(text.Split('|', StringSplitOptions.RemoveEmptyEntries));

    static void fill_history(IEnumerable<string?> lines) =>
        PremiumCurrencyHistory = [.. lines.Concat(new string?[MAX_NUM_HISTORY]).Take(MAX_NUM_HISTORY)];
}
