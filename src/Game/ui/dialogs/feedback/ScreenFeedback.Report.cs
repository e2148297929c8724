namespace CoinShover;

// The state of the game, as it is told to support.
public sealed partial class ScreenFeedback
{
    const string SEPARATOR = "<br/>--------------------<br/><br/>";

    // TODO(events): then the lines "\n\nDaily Quest History:", "Active Tier: {0}", "Reward Claimed: {0}",
    //   "Expire Date: {0:dd.MM.yyyy HH:mm:ss}" and each entry of the quests' history
    public static string fetch_game_info() =>
        $"Collection Info:{string.Concat(CollectionsManager.Instance.Collections.Select(describe))}".Trim();

    public static string fetch_currency_premium_history() =>
        string.Join('\n',
            Statistics.PremiumCurrencyHistory.Where(entry => entry is { Length: > 0 }).Prepend("Currency Premium History:"));

    // TODO(sweepstakes): then, on a line of its own, the manager's last error when there is one
    public static string fetch_sweepstakes_info() => "Sweepstakes:";

    /// <summary>Empty while the player has written nothing.</summary>
    public string fetch_body_text()
    {
        if (m_input_body.Value is "" or UserFeedback.GENERIC_BODY)
            return "";
        return string.Join('\n',
            "Global Data:", JSONFormatter.format(Metrics.Instance.GlobalEventDataJsonString), SEPARATOR,
            fetch_game_info(), SEPARATOR,
            fetch_currency_premium_history(), SEPARATOR,
            fetch_sweepstakes_info());
    }

    static string describe(Collection line) =>
        $"\n{line.MachineName}-{line.DisplayName} - {line.Tier}/{line.TierLimit}, \n" + string.Concat(
            Enumerable.Range(0,
                Collection.COLLECTION_SIZE).Select(i => $"   {line.get_item_id_from_index(i)}: {line.get_prize_count(i)}"));
}
