/*
 * Shows counters kept by the game's statistics classes as plain lines of text, grouped in pages
 * under stats_menu. Each statistics page is a table of rows, mostly made by scopes, which the
 * private open method turns into lines. A row holds a delegate and not a number, so the counters
 * are read again whenever a page is rebuilt. Nothing is stored here, and the only line that
 * changes anything is the switch on the video ads page.
 */
using Ads = CoinShover.AdsCounters;
using Lines = CoinShover.CollectionsCounters;
using S = CoinShover.Statistics;
using Walls = CoinShover.OfferWallCounters;

namespace CoinShover;

/// <summary>The "Info" page: the game's statistics of this session, this level and all time.</summary>
[DebugMenuMainFunctionClass]
public static class DebugMenuOptionsInfo
{
    /// <summary>
    /// Shared by the pages that go through the private open method, so counters can be watched
    /// while the game runs.
    /// </summary>
    const float REFRESH_SECONDS = 0.25f;

    /// <summary>A heading, or a label and its value.</summary>
    readonly record struct Row(string Label, Func<object>? Value = null);

    [DebugMenuMainFunction("Info", 12)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page => page.insert_menu("Stats", stats_menu));

    public static void stats_menu() => DebugPage.open(stats_menu, page =>
    {
        page.insert_menu("Rizi Drops", stats_coin_drop_menu);
        page.insert_menu("Video Ads", stats_video_ads_menu);
        page.insert_menu("XP", stats_xp_menu);
        page.insert_menu("Primary Currency", stats_primary_currency_menu);
        page.insert_menu("Premium Currency", stats_premium_currency_menu);
        page.insert_menu("Offerwall", stats_offerwall_menu);
        page.insert_menu("Prizes", stats_prizes_menu);
        page.insert_menu("Puzzle", stats_puzzle_menu);
        page.insert_menu("Rizi Drop", stats_coin_drop_menu);
        page.insert_menu("Rizi Spawn", stats_coin_spawn_menu);
        page.insert_menu("IAP", stats_iap_menu);
    });

    /// <summary>
    /// The rows are made once, when the page method is called, and their values are read inside the
    /// lambda at each build. The builder argument is the page method itself, so calling it again
    /// makes new rows. Lines added by "more" follow the rows.
    /// </summary>
    static void open(Action builder, Row[] rows, Action<DebugMenuFunction>? more = null) => DebugPage.open(builder, page =>
    {
        // A row without a delegate prints its label alone. Otherwise the two are joined with
        // nothing between, so the label must bring its own space: "Session: " and 12 give
        // "Session: 12".
        foreach (var row in rows)
            page.insert_info(row.Value == null ? row.Label : $"{row.Label}{row.Value()}");
        more?.Invoke(page);
    }, REFRESH_SECONDS);

    /// <summary>
    /// Makes four rows: the heading, then session, level and lifetime. "pad" indents the three
    /// labels but not the heading, and "after" goes between label and value, so after: " " leaves
    /// two spaces before the number.
    /// </summary>
    static Row[] scopes(string heading, Func<object> session, Func<object> level, Func<object> lifetime, string pad = "", string after = "") =>
        [new(heading), new($"{pad}Session: {after}", session), new($"{pad}Level: {after}", level), new($"{pad}Lifetime: {after}", lifetime)];

    /// <summary>
    /// Written out row by row because it has a fourth scope, the version, which scopes does not
    /// provide.
    /// </summary>
    public static void stats_coin_drop_menu() => open(stats_coin_drop_menu,
    [
        new(">Coins Dropped"), new("Session: ", () => S.CoinsDroppedThisSession), new("Level: ", () => S.CoinsDroppedThisLevel),
        new("Version: ", () => S.CoinsDroppedThisVersion), new("Lifetime: ", () => S.CoinsDroppedLifetime),
    ]);

    public static void stats_coin_spawn_menu() => open(stats_coin_spawn_menu,
        scopes(">Coins Spawned", () => S.BasicCoinsSpawnedThisSession, () => S.BasicCoinsSpawnedThisLevel, () => S.BasicCoinsSpawnedLifetime));

    /// <summary>
    /// The one page to use "more": below its three counters it adds a switch that makes incentive
    /// videos fail, read again at the press so that it flips the current setting.
    /// </summary>
    public static void stats_video_ads_menu() => open(stats_video_ads_menu,
        scopes(">Video Ads Completed", () => Ads.VideoAdsCompletedThisSession, () => Ads.VideoAdsCompletedThisLevel, () => Ads.VideoAdsCompletedLifetime),
        page => page.insert_action("Force Fail Videos: " + PlinthPage.flag(AdSystem.DebugFailIncentVideo),
            () => AdSystem.debug_set_force_fail_ads(AdMediation.ServiceType.IncentVideo, !AdSystem.DebugFailIncentVideo, false)));

    public static void stats_xp_menu() => open(stats_xp_menu,
        scopes(">XP Earned", () => S.XpEarnedThisSession, () => S.XpEarnedThisLevel, () => S.XpEarnedLifetime));

    /// <summary>
    /// The title is a row of its own, and the spread adds the four from scopes after it, five in
    /// all.
    /// </summary>
    public static void stats_primary_currency_menu() => open(stats_primary_currency_menu,
    [
        new(">Primary Currency"),
        .. scopes(">Earned", () => S.CoinsEarnedThisSession, () => S.CoinsEarnedThisLevel, () => S.CoinsEarnedLifetime),
    ]);

    /// <summary>
    /// One title and two groups of four make nine rows.
    /// </summary>
    public static void stats_premium_currency_menu() => open(stats_premium_currency_menu,
    [
        new(">Premium Currency"),
        .. scopes(">Earned", () => S.ShoverDollarsEarnedThisSession, () => S.ShoverDollarsEarnedThisLevel, () => S.ShoverDollarsEarnedLifetime),
        .. scopes(">Spent", () => S.ShoverDollarsSpentThisSession, () => S.ShoverDollarsSpentThisLevel, () => S.ShoverDollarsSpentLifetime, after: " "),
    ]);

    public static void stats_offerwall_menu()
    {
        // Kept in a variable because the same rows are used twice below; they hold delegates, so
        // both uses show current values.
        Row[] totals = scopes(">Completed",
            () => Walls.TotalOfferwallsCompletedThisSession, () => Walls.TotalOfferwallsCompletedThisLevel, () => Walls.TotalOfferwallsCompletedLifetime);
        // The totals come first with their heading, and again after the coin and premium groups
        // without it, as totals[1..] drops the first row. That gives five groups of four and one
        // of three, 23 rows.
        open(stats_offerwall_menu,
        [
            .. totals,
            .. scopes(" >Coins", () => Walls.CoinOfferwallsCompletedThisSession, () => Walls.CoinOfferwallsCompletedThisLevel,
                () => Walls.CoinOfferwallsCompletedLifetime, pad: "   "),
            .. scopes(" >Premium", () => Walls.PremiumOfferwallsCompletedThisSession, () => Walls.PremiumOfferwallsCompletedThisLevel,
                () => Walls.PremiumOfferwallsCompletedLifetime, pad: "    "),
            .. totals[1..],
            .. scopes(">Coins Earned", () => Walls.CoinsEarnedOfferwallThisSession, () => Walls.CoinsEarnedOfferwallThisLevel,
                () => Walls.CoinsEarnedOfferwallLifetime, pad: " ", after: " "),
            .. scopes(">Premium Earned", () => Walls.PremiumEarnedOfferwallThisSession, () => Walls.PremiumEarnedOfferwallThisLevel,
                () => Walls.PremiumEarnedOfferwallLifetime, pad: "  ", after: " "),
        ]);
    }

    /// <summary>
    /// The two groups draw on different counter classes: collected prizes on Statistics, completed
    /// prize lines on the collections' own counters.
    /// </summary>
    public static void stats_prizes_menu() => open(stats_prizes_menu,
    [
        .. scopes(">Prizes Collected", () => S.PrizesCollectedThisSession, () => S.PrizesCollectedThisLevel, () => S.PrizesCollectedLifetime),
        .. scopes(">Prize Lines Completed", () => Lines.PrizeLinesCompletedThisSession, () => Lines.PrizeLinesCompletedThisLevel,
            () => Lines.PrizeLinesCompletedLifetime, after: " "),
    ]);

    /// <summary>
    /// Only a lifetime count is shown, so the two rows are written out instead of using scopes.
    /// </summary>
    public static void stats_puzzle_menu() => open(stats_puzzle_menu,
        [new(">Puzzles Completed"), new("Lifetime: ", () => PuzzleCounters.PuzzleBoardsCompletedLifetime)]);

    public static void stats_iap_menu() => open(stats_iap_menu,
        scopes(">IAP", () => ShopCounters.PurchasesCompletedThisSession, () => ShopCounters.PurchasesCompletedThisLevel, () => ShopCounters.PurchasesCompletedLifetime));
}
