/*
 * Builds the report that goes to support with a player's message. fetch_body_text joins the
 * metrics JSON, the game info, the currency history and the sweepstakes lines, in that order, and
 * lines_of lets each GameFeature add lines of its own to a section.
 */
namespace CoinShover;

// The state of the game, as it is told to support.
public sealed partial class ScreenFeedback
{
    const string SEPARATOR = "<br/>--------------------<br/><br/>";

    /// <summary>
    /// Concat puts nothing between the parts, so a feature's GameInfo lines run together unless
    /// they bring their own breaks; the Sweepstakes lines are joined with them.
    /// </summary>
    public static string fetch_game_info() =>
        string.Concat(
            [$"Collection Info:{string.Concat(CollectionsManager.Instance.Collections.Select(describe))}", .. lines_of(ReportSection.GameInfo)])
            .Trim();

    public static string fetch_currency_premium_history() =>
        string.Join('\n',
            Statistics.PremiumCurrencyHistory.Where(entry => entry is { Length: > 0 }).Prepend("Currency Premium History:"));

    public static string fetch_sweepstakes_info() =>
        string.Join('\n', lines_of(ReportSection.Sweepstakes).Prepend("Sweepstakes:"));

    static IEnumerable<string> lines_of(ReportSection section) =>
        GameFeature.All.SelectMany(feature => feature.report_lines(section));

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

    /// <summary>
    /// Gives a heading such as "A-B - 2/5, " and below it, all on one line, an id and count for
    /// each index: "   7: 1   8: 0".
    /// </summary>
    static string describe(Collection line) =>
        $"\n{line.MachineName}-{line.DisplayName} - {line.Tier}/{line.TierLimit}, \n" + string.Concat(
            Enumerable.Range(0,
                Collection.COLLECTION_SIZE).Select(i => $"   {line.get_item_id_from_index(i)}: {line.get_prize_count(i)}"));
}
