namespace CoinShover;

/// <summary>
/// Prizes of Shover Dollars, credited once each: the guids of credited drawings are kept in the save, so that neither a
/// second press, a resend nor a restart pays again, and a claim that the backend granted just before the game was killed is
/// paid by the next history that shows it claimed.
/// </summary>
public sealed partial class SweepstakesClientManager
{
    public const string CREDITED_PRIZES_SAVE_KEY = "Sweepstakes.CreditedPrizes";

    static HashSet<string> CreditedPrizes => [.. (SaveSystemHelper.get_string(CREDITED_PRIZES_SAVE_KEY) ?? "").Split('|').Where(guid => guid != "")];

    /// <summary>Whole Shover Dollars of the prizes' premium rewards, whose amounts are hundredths.</summary>
    public static int premium_hundredths(IEnumerable<SweepstakesRewardInfo> rewards) =>
        rewards.Where(reward => reward.RewardType == AWARD_TYPE_PREMIUM_CURRENCY && reward.RewardAmount > 0).Sum(reward => reward.RewardAmount);

    /// <summary>Credits a drawing's Shover Dollars unless they were credited before; false when nothing was paid.</summary>
    public static bool credit_prize(string? sweepstake_guid, int hundredths)
    {
        HashSet<string> credited = CreditedPrizes;
        if (string.IsNullOrEmpty(sweepstake_guid) || hundredths / 100 <= 0 || !credited.Add(sweepstake_guid))
            return false;
        SaveSystemHelper.set_string(CREDITED_PRIZES_SAVE_KEY, string.Join('|', credited));
        PlayerResourceManager.Instance.add_amount(PlayerResourceType.PremiumCurrency, hundredths / 100, PlayerResourceChangeType.SweepstakesPrize);
        return true;
    }

    /// <summary>Pays the claimed prizes of a history that are not paid yet.</summary>
    static void credit_claimed_prizes(UserHistoryInfo history)
    {
        foreach (DrawnSweepstakeInfo drawn in (history.Sweepstakes ?? []).Where(each => each is { IsValidObject: true, CurrentState: ClaimState.Claimed }))
            credit_prize(drawn.SweepstakeGUID, premium_hundredths(drawn.Awards ?? []));
    }

    /// <summary>The manager's history into the client's, and into the winnings dialog when it is open.</summary>
    public static void refresh_history_dialog() => DialogSweepstakesLifetimeWinnings.update_user_history_dialog();
}
