/*
 * Builds sample replies as nested dictionaries and lists, shaped so that the lenient readers of
 * SweepstakesReading can take them apart. Each public table fills its own data part and passes it
 * through reply, which adds the success flag around it. Promotions, results and history share the
 * base date texts and call ensure_dates before they use them, while the available entries are
 * timed from the UTC clock at the moment of the read. The six result tables differ only in the won
 * tier that they hand to results.
 */
using System.Globalization;

namespace CoinShover;

/// <summary>
/// Canned replies of the sweepstakes backend, whole as the relay processes them, for the self-tests of the sweepstakes
/// client: a suite queues one in <see cref="SweepstakesManager.UnitTestResponseData"/>, and the next call takes it in
/// place of the server's answer. Each read builds a new table. Their dates come from four base dates, made on the first
/// read of a table that uses them unless a test set them first.
/// </summary>
public static class SweepstakesUnitTestTables
{
    /// <summary>
    /// Must stay the same pattern as SweepstakesReading.DATE_FORMAT, because date_at parses exactly
    /// and would give no date for a text in another form.
    /// </summary>
    public const string DATE_TIME_FORMAT = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// The past end of the samples: promotions start at it, and results and history use it as the
    /// drawing's end. It also decides whether ensure_dates makes the defaults.
    /// </summary>
    public static string BaseDate_1 { get; set; } = "";
    /// <summary>
    /// The later end of the samples: promotions end and results and prizes expire at it, so it
    /// should lie after BaseDate_1.
    /// </summary>
    public static string BaseDate_2 { get; set; } = "";
    public static string BaseDate_3 { get; set; } = "";
    public static string BaseDate_4 { get; set; } = "";

    const string RULES_URL = "http://127.0.0.1/sweepstakes/rules";

    /// <summary>The four base dates, from the device clock's local time.</summary>
    public static void set_default_dates()
    {
        // One clock reading serves all four, which keeps their distances exact: with the defaults
        // a promotion began 3 hours ago and ends in 1 day, so it is running. Whatever the four
        // held before is overwritten.
        DateTime now = BMDateTime.Now;
        BaseDate_1 = text(now.AddHours(-3));
        BaseDate_2 = text(now.AddDays(1));
        BaseDate_3 = text(now.AddDays(1));
        BaseDate_4 = text(now.AddDays(2));
    }

    public static Dictionary<string, object?> TEST_CLIENT_GET_AVAILABLE_ENTRIES_HASHTABLE
    {
        get
        {
            // Read once per table, so that the three windows keep their spacing. With offsets 0, 6
            // and 12 they run over minutes 0 to 5, 6 to 11 and 12 to 17: only the first is open at
            // the time of the read, and a minute lies between neighbours.
            DateTime now = BMDateTime.UtcNow;
            // The multiplier is a text and the ticket count a number, so the sample holds both
            // kinds of value that the number readers accept.
            Dictionary<string, object?> entry(string guid, string entry_guid, int from_minutes) => new()
            {
                ["sweepstakes_guid"] = guid,
                ["entry_guid"] = entry_guid,
                ["entry_type"] = "general",
                ["video_multiply"] = "2",
                ["start_date"] = text(now.AddMinutes(from_minutes)),
                ["end_date"] = text(now.AddMinutes(from_minutes + 5)),
                ["entry_tickets"] = 10,
            };
            // Two entries share GUID1, so the entry GUID and not the sweepstake GUID tells entries
            // apart.
            return reply(new()
            {
                ["entries"] = new List<object?> { entry("GUID1", "entry_GUID1", 0), entry("GUID1", "entry_GUID2", 6), entry("GUID2", "entry_GUID3", 12) },
            });
        }
    }

    public static Dictionary<string, object?> TEST_CLIENT_GET_PROMOTION_INFO_HASHTABLE
    {
        get
        {
            // Has to come before the records are built, since they copy the base dates as they
            // stand and would otherwise carry empty texts.
            ensure_dates();
            // The third argument is the number of winners and the rest are amounts, typed by their
            // position. For example, tier(1, "runner_up", 10, 10, 50) has 10 winners, with 10 of
            // reward_type_1 and 50 of reward_type_2.
            Dictionary<string, object?> tier(int number, string identifier, int winners, params int[] amounts) => new()
            {
                ["tier"] = number,
                ["identifier"] = identifier,
                ["number_of_winners"] = winners,
                ["rewards"] = amounts.Select((amount, i) => (object?)new Dictionary<string, object?>
                {
                    // The cast to object? around this dictionary matters: SweepstakesReading.list
                    // accepts only a List<object?>, and a list of dictionaries would count as
                    // missing.
                    ["type"] = $"reward_type_{i + 1}", ["amount"] = amount,
                }).ToList(),
            };
            Dictionary<string, object?> record(string guid, string name, int max, string set_type, List<object?> tiers) => new()
            {
                ["promotional_unlock_level"] = 5,
                ["sweepstakes_guid"] = guid,
                ["promotional_type"] = "VirtualCurrency",
                ["display_name"] = name,
                ["promotional_rules_url"] = RULES_URL,
                ["disclosure_text"] = $"No purchase necessary. A simulated drawing of the game: nothing real is sent. See the official rules at [u][url={RULES_URL}]{RULES_URL}[/url][/u]",
                ["promotional_start_date"] = BaseDate_1,
                ["promotional_end_date"] = BaseDate_2,
                ["max_entries_per_drawing"] = max,
                ["reward_set_type"] = set_type,
                ["rewards"] = tiers,
            };
            // Tiers count from 0 for the grand prize here and come in descending order, whereas
            // the tiers of results count up from 1.
            return reply(new()
            {
                ["promotional_info"] = new List<object?>
                {
                    record("GUID1", "Daily", 50, "DailyRewards", [tier(1, "runner_up", 10, 10, 50), tier(0, "grand_prize", 1, 100, 500)]),
                    record("GUID2", "Weekly", 100, "WeeklyRewards", [tier(2, "runner_up", 1000, 1, 5), tier(1, "first_prize", 10, 100, 500),
                        tier(0, "grand_prize", 1, 1000, 5000, 5)]),
                },
            });
        }
    }

    /// <summary>
    /// The argument is the tier won, counted from 1 in the order of TIERS; 0 means that the player
    /// lost.
    /// </summary>
    public static Dictionary<string, object?> TEST_CLIENT_GET_RESULTS_NOT_WINNER_HASHTABLE => results(0);
    public static Dictionary<string, object?> TEST_CLIENT_GET_RESULTS_1ST_WINNER_HASHTABLE => results(1);
    public static Dictionary<string, object?> TEST_CLIENT_GET_RESULTS_2ND_WINNER_HASHTABLE => results(2);
    public static Dictionary<string, object?> TEST_CLIENT_GET_RESULTS_3RD_WINNER_HASHTABLE => results(3);
    public static Dictionary<string, object?> TEST_CLIENT_GET_RESULTS_HM_WINNER_HASHTABLE => results(4);
    public static Dictionary<string, object?> TEST_CLIENT_GET_RESULTS_CON_WINNER_HASHTABLE => results(5);

    public static Dictionary<string, object?> TEST_CLIENT_GET_USER_HISTORY_SUCCESS_CLAIM_STATES_HASHTABLE
    {
        get
        {
            // Together the rows cover claim states 1 to 10, with state 2 twice and state 8 five
            // times. Row order matters, because the GUID is made from it.
            ensure_dates();
            (int State, string Type, int Amount)[] rows =
            [
                (2, "AmazonGiftCard", 2000), (1, "PremiumCurrency", 9999), (2, "AmazonGiftCard", 4000), (3, "RealMoney", 55),
                (4, "AmazonGiftCard", 10000), (5, "AmazonGiftCard", 50000), (6, "RealMoney", 55), (7, "PremiumCurrency", 99),
                (8, "AmazonGiftCard", 200), (8, "AmazonGiftCard", 100), (8, "AmazonGiftCard", 100), (8, "AmazonGiftCard", 100),
                (8, "AmazonGiftCard", 100), (9, "AmazonGiftCard", 100), (10, "AmazonGiftCard", 100),
            ];
            return reply(new()
            {
                ["sweepstakes"] = rows.Select((row, i) => (object?)new Dictionary<string, object?>
                {
                    // Fifteen rows give GUID0 to GUID14. GUID7 is ClaimPending and GUID8 to GUID12
                    // are Claimed, the two states that ClaimReward lets through, so inserting a
                    // row shifts which GUID has which state.
                    ["sweepstakes_guid"] = $"GUID{i}",
                    ["claim_state"] = row.State,
                    ["drawing_date"] = BaseDate_1,
                    ["expire_date"] = BaseDate_2,
                    ["award_type"] = row.Type,
                    ["award_amount"] = row.Amount,
                    ["hashed_email_address"] = "hash_1",
                    ["hashed_full_name"] = "name_1",
                }).ToList(),
                ["yearly_winnings"] = new Dictionary<string, object?> { ["year"] = 1970, ["amount"] = 1500, ["amount_type"] = "#USD" },
            });
        }
    }

    /// <summary>The five tiers of every result: identifier, amount and the number of winners.</summary>
    static readonly (string Identifier, int Amount, int Winners)[] TIERS =
        [("Grand Prize", 1000, 1), ("2nd Place", 500, 1), ("3rd Place", 100, 1), ("Honorable Mention", 20, 3), ("Consolation", 10, 4)];

    /// <summary>
    /// As many names as TIERS has winners (1 + 1 + 1 + 3 + 4 = 10), so no name repeats within one
    /// result.
    /// </summary>
    static readonly string[] HANDLES = ["NameyName", "LuckyLou", "CoinQueen", "PushPal", "LedgeLord", "RiziRider", "DropDuke",
        "ShoveStar", "TokenTom", "PrizePip"];

    /// <param name="won_tier">0: the daily lost and the weekly carries neither key; else both won that tier.</param>
    static Dictionary<string, object?> results(int won_tier)
    {
        ensure_dates();
        // Shared by both results: the daily one takes 0 to 9 and the weekly one 10 to 19. The
        // names start over for the weekly, but the numbers go on, from NameyName#123456789 to
        // NameyName#123457899.
        int handle = 0;
        // The spread and the inner ToList run the queries at once. That keeps the count in tier
        // order; a query left lazy would advance it again each time it was walked.
        List<object?> winners() => [.. TIERS.Select((tier, i) => (object?)new Dictionary<string, object?>
        {
            ["tier"] = i + 1,
            ["identifier"] = tier.Identifier,
            ["rewards"] = prize(tier.Amount),
            ["winners"] = Enumerable.Range(0, tier.Winners)
                .Select(_ => (object?)$"{HANDLES[handle % HANDLES.Length]}#{123456789 + 111 * handle++:D9}").ToList(),
        })];
        Dictionary<string, object?> result(string guid, string name, string description, int entries, string type, bool first)
        {
            Dictionary<string, object?> drawn = new()
            {
                ["sweepstakes_guid"] = guid,
                ["name"] = name,
                ["description"] = description,
                ["user_entries"] = entries,
                ["type"] = type,
                ["ends"] = BaseDate_1,
                ["expires"] = BaseDate_2,
            };
            // A won tier is turned back into an index by subtracting 1: 2 picks TIERS[1], "2nd
            // Place" with 500. The details thus match the same tier in the list of winners.
            if (won_tier > 0)
            {
                drawn["is_winner"] = 1;
                drawn["winner_details"] = new Dictionary<string, object?>
                {
                    ["tier"] = won_tier, ["identifier"] = TIERS[won_tier - 1].Identifier, ["rewards"] = prize(TIERS[won_tier - 1].Amount),
                };
            }
            else if (first)
            {
                // A null here and an absent key in the weekly result both read as missing through
                // SweepstakesReading.map.
                drawn["is_winner"] = 0;
                drawn["winner_details"] = null;
            }
            drawn["list_of_winners"] = winners();
            return drawn;
        }
        return reply(new()
        {
            ["results"] = new List<object?>
            {
                result("GUID3", "Previous Daily", "Description of Daily", 100, "daily", first: true),
                result("GUID4", "Previous Weekly", "Description of Weekly", 250, "weekly", first: false),
            },
        });
    }

    static List<object?> prize(int amount) => [new Dictionary<string, object?> { ["type"] = "PremiumCurrency", ["amount"] = amount }];

    static Dictionary<string, object?> reply(Dictionary<string, object?> data) => new() { ["success"] = true, ["data"] = data };

    /// <summary>
    /// Looks at BaseDate_1 alone, so a test that wants its own dates has to set that one; with it
    /// empty, the other three are replaced as well.
    /// </summary>
    static void ensure_dates()
    {
        if (string.IsNullOrEmpty(BaseDate_1))
            set_default_dates();
    }

    /// <summary>
    /// The invariant culture keeps the device's calendar and digits out of the text, which date_at
    /// reads back with the same culture.
    /// </summary>
    static string text(DateTime when) => when.ToString(DATE_TIME_FORMAT, CultureInfo.InvariantCulture);
}
