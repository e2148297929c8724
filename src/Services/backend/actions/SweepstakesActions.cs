/*
 * Handles the calls through which a player lists the running drawings, collects tickets and reads
 * prizes, with all state in database tables keyed by sweepstake and account. The handlers listed
 * in Actions run through serve, which settles the account and filter tag and then calls keep_up,
 * so they can count on drawings having been started and settled first. No timer is involved: time
 * passes for a tag only when one of its calls arrives. Tickets are claimed from the daily drawing
 * in claim_entry, which also turns daily progress into weekly tickets. entries_of and claim_entry
 * must agree on entry guids, waits and limits, since the first offers what the second accepts.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using static CoinShover.Protocol.SweepstakesWire;
using static CoinShover.Protocol.Wire;

namespace CoinShover.Services;

/// <summary>
/// The free daily and weekly drawings. Each call first keeps the clock's work up to date for its filter tag: a daily and a
/// weekly sweepstake always run, an ended one is drawn a few minutes later, and submitted details are confirmed and
/// unclaimed prizes expire as time passes. Everything is the session's account's own: a body's account, guids and hashes
/// are looked up under it, and the details of winners are kept only as keyed hashes.
/// </summary>
sealed partial class SweepstakesActions
{
    /// <summary>
    /// Runs at each construction, and IF NOT EXISTS leaves tables and rows that are already there
    /// alone; for the same reason, a column added here does not reach an existing table. Times are
    /// Unix seconds. The primary key (sweepstake, account) of sweepstake_tickets is what the ON
    /// CONFLICT clauses of claim_entry rely on, and one of its inserts gives values by position, so
    /// the column order matters too.
    /// </summary>
    const string SCHEMA = """
        CREATE TABLE IF NOT EXISTS sweepstakes (
            guid TEXT PRIMARY KEY, filter_tag TEXT NOT NULL, type TEXT NOT NULL, starts INTEGER NOT NULL, ends INTEGER NOT NULL,
            drawn INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS sweepstake_tickets (
            sweepstake TEXT NOT NULL REFERENCES sweepstakes, account INTEGER NOT NULL REFERENCES accounts,
            tickets INTEGER NOT NULL DEFAULT 0, claims INTEGER NOT NULL DEFAULT 0, last_claim INTEGER NOT NULL DEFAULT 0,
            auto_progress INTEGER NOT NULL DEFAULT 0, PRIMARY KEY (sweepstake, account));
        CREATE TABLE IF NOT EXISTS sweepstake_winners (
            sweepstake TEXT NOT NULL REFERENCES sweepstakes, tier INTEGER NOT NULL, position INTEGER NOT NULL, name TEXT NOT NULL,
            PRIMARY KEY (sweepstake, tier, position));
        CREATE TABLE IF NOT EXISTS sweepstake_results (
            sweepstake TEXT NOT NULL REFERENCES sweepstakes, account INTEGER NOT NULL REFERENCES accounts, tier INTEGER NOT NULL,
            entries INTEGER NOT NULL, acknowledged INTEGER NOT NULL DEFAULT 0, claim_state INTEGER NOT NULL,
            changed INTEGER NOT NULL, tax_form INTEGER NOT NULL DEFAULT 0, email_hash TEXT NOT NULL DEFAULT '',
            name_hash TEXT NOT NULL DEFAULT '', PRIMARY KEY (sweepstake, account));
        CREATE TABLE IF NOT EXISTS sweepstake_details (
            account INTEGER NOT NULL REFERENCES accounts, kind TEXT NOT NULL, hash TEXT NOT NULL, PRIMARY KEY (account, kind, hash));
        CREATE TABLE IF NOT EXISTS sweepstake_key (key BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS sweepstake_fake_users (
            sweepstake TEXT PRIMARY KEY REFERENCES sweepstakes, users INTEGER NOT NULL DEFAULT 0);
        """;

    /// <summary>
    /// In seconds, like the times in the tables.
    /// </summary>
    const long DAY = 86400, WEEK = 7 * DAY;

    /// <summary>Claim states, as the game knows them.</summary>
    const int NOTIFY_PENDING = 1, NOTIFIED = 2, EXPIRED_NO_ACTION = 3, EMAIL_PENDING = 4, TAX_INFO_PENDING = 5,
        EXPIRED_ACTION_LEFT_PENDING = 6, CLAIM_PENDING = 7, CLAIMED = 8, EXPIRED_NEVER_CLAIMED = 9, TAX_INFO_REQUIRED = 10;

    const string DISABLED_TAG = "disabled", DEFAULT_TAG = "default";
    const string EMAIL = "email", NAME = "name";

    readonly Database m_database;
    readonly TimeProvider m_clock;
    readonly SweepstakesRules m_rules;
    /// <summary>
    /// Asked anew for each promotion that is described, so a changed address shows at once; null is
    /// sent as an empty text.
    /// </summary>
    readonly Func<string?> m_rules_url;
    /// <summary>
    /// Null until the first hash is wanted, then kept for the life of this object.
    /// </summary>
    byte[]? m_key;

    /// <param name="rules_url">The address of the official rules page.</param>
    public SweepstakesActions(Database database, TimeProvider clock, SweepstakesRules rules, Func<string?> rules_url)
    {
        (m_database, m_clock, m_rules, m_rules_url) = (database, clock, rules, rules_url);
        database.execute(SCHEMA);
    }

    /// <summary>
    /// Each handler is wrapped in serve; one added without it would skip the account check, the tag
    /// and the upkeep.
    /// </summary>
    public BackendAction[] Actions =>
    [
        new(ACTION_GET_ACTIVE, call => serve(call, get_active)),
        new(ACTION_GET_PROMOTION_INFO, call => serve(call, get_promotion)),
        new(ACTION_GET_USER_INFO, call => serve(call, get_user_info)),
        new(ACTION_GET_AVAILABLE_ENTRIES, call => serve(call, get_available_entries)),
        new(ACTION_CLAIM_ENTRY, call => serve(call, claim_entry)),
        new(ACTION_GET_RESULTS, call => serve(call, get_results)),
        new(ACTION_ACKNOWLEDGE_RESULTS, call => serve(call, acknowledge)),
        new(ACTION_GET_USER_HISTORY, call => serve(call, get_history)),
        new(ACTION_VERIFY_PERSONAL_INFO, call => serve(call, verify)),
        new(ACTION_SUBMIT_PERSONAL_INFO, call => serve(call, submit)) { RequiresNonce = true },
        new(ACTION_CLAIM_REWARD, call => serve(call, claim_reward)) { RequiresNonce = true },
        new(ACTION_REQUEST_TAX_INFO, call => serve(call, request_tax_form)) { RequiresNonce = true },
        .. DebugActions,
    ];

    /// <summary>
    /// Reads the clock at each use, so two reads within one call may differ by a second or more;
    /// keep_up takes one reading and uses it throughout.
    /// </summary>
    long Now => m_clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>What one call is about: the session's account and the tag whose sweepstakes it sees.</summary>
    readonly record struct Caller(long Account, string Tag);

    JsonObject serve(Call call, Func<Call, Caller, JsonObject> action)
    {
        long account = call.Session.Account;
        // A body without an account id passes, since the session's account is used in any case. An
        // id must be a text: the number 12 is refused even for account 12.
        if (call.Body[KEY_BM_ID] is JsonValue named && (!named.TryGetValue(out string? id) || id != $"{account}"))
            throw new Refusal(ServerCode.NotAllowed, "The account is not the session's.");
        string tag = call.optional_text(KEY_FILTER_TAG) ?? DEFAULT_TAG;
        // Refused before keep_up, so that no sweepstakes are created for the disabled tag.
        if (tag == DISABLED_TAG)
            throw new Refusal(ServerCode.SystemDisabled, "Sweepstakes are switched off.");
        keep_up(tag);
        return action(call, new Caller(account, tag));
    }

    /// <summary>Starts the sweepstakes that should run, draws those that ended, and moves claims on with the clock.</summary>
    void keep_up(string tag)
    {
        long now = Now;
        foreach ((string type, long length) in (ValueTuple<string, long>[])[(TYPE_DAILY, DAY), (TYPE_WEEKLY, WEEK)])
        {
            // The start is inclusive and the end exclusive, so in the very second in which one
            // sweepstake ends its successor is due.
            if (m_database.number("SELECT 1 FROM sweepstakes WHERE filter_tag = $1 AND type = $2 AND starts <= $3 AND ends > $3",
                    tag, type, now) is null)
            {
                // Rounds down to a whole multiple of the length since the Unix epoch, so dailies
                // start at midnight UTC and weeklies on Thursday at midnight UTC, whenever the
                // first call comes. With now = 1000000, the daily runs from 950400 to 1036800 and
                // the weekly from 604800 to 1209600. Periods in which no call came get no
                // sweepstake.
                long starts = now - now % length;
                m_database.execute("INSERT INTO sweepstakes (guid, filter_tag, type, starts, ends) VALUES ($1, $2, $3, $4, $5)",
                    Secrets.random(), tag, type, starts, starts + length);
            }
        }
        // Picks up every overdue drawing of the tag, however long ago it ended. A daily that ends
        // at 1036800 is drawn by the first call from 1036980 on.
        foreach (string guid in m_database.rows(row => row.GetString(0),
                     "SELECT guid FROM sweepstakes WHERE filter_tag = $1 AND drawn = 0 AND ends + $2 <= $3",
                     tag, SweepstakesRules.DRAWING_DELAY, now))
        {
            draw(guid, now);
        }
        // Comes after the drawings and takes the same reading of the clock; unlike them, it is not
        // given the tag.
        move_claims_on(now);
    }

    /// <summary>The running sweepstakes of the tag, oldest first.</summary>
    List<Sweepstake> running(string tag) => m_database.rows(read_sweepstake,
        "SELECT guid, type, starts, ends, drawn FROM sweepstakes WHERE filter_tag = $1 AND starts <= $2 AND ends > $2 ORDER BY ends",
        tag, Now);

    /// <summary>
    /// Finds ended sweepstakes as well, so a caller that needs a running one must check Ends
    /// itself. A guid of another tag gives null.
    /// </summary>
    Sweepstake? find(string tag, string guid) => m_database.rows(read_sweepstake,
        "SELECT guid, type, starts, ends, drawn FROM sweepstakes WHERE filter_tag = $1 AND guid = $2", tag, guid).FirstOrDefault();

    /// <summary>
    /// Reads by position: each query that uses it must select guid, type, starts, ends and drawn in
    /// this order.
    /// </summary>
    static Sweepstake read_sweepstake(Microsoft.Data.Sqlite.SqliteDataReader row) =>
        new(row.GetString(0), row.GetString(1), row.GetInt64(2), row.GetInt64(3), row.GetInt64(4));

    sealed record Sweepstake(string Guid, string Type, long Starts, long Ends, long Drawn)
    {
        /// <summary>
        /// Whatever is not of the daily type is treated as weekly, here and in the two properties
        /// below.
        /// </summary>
        public bool IsDaily => Type == TYPE_DAILY;
        public int MaxEntries => IsDaily ? SweepstakesRules.MAX_DAILY_ENTRIES : SweepstakesRules.MAX_WEEKLY_ENTRIES;
        public string Name => IsDaily ? "Daily Drawing" : "Weekly Drawing";
    }

    /// <summary>
    /// Count is in tickets and Claims in claims made, so one claim may raise Count by 20. A weekly
    /// row gets its tickets from claim_entry without a claim, so its Claims stays 0 there.
    /// AutoProgress is the remainder of daily tickets not yet turned into weekly ones, from 0 to
    /// 39.
    /// </summary>
    sealed record Tickets(int Count, int Claims, long LastClaim, int AutoProgress);

    /// <summary>
    /// An account without a row yet reads as all zeros, so callers need no case for a first visit.
    /// </summary>
    Tickets tickets_of(long account, string sweepstake) => m_database.rows(
        row => new Tickets(row.GetInt32(0), row.GetInt32(1), row.GetInt64(2), row.GetInt32(3)),
        "SELECT tickets, claims, last_claim, auto_progress FROM sweepstake_tickets WHERE sweepstake = $1 AND account = $2",
        sweepstake, account).FirstOrDefault() ?? new Tickets(0, 0, 0, 0);

    static string date(long seconds) =>
        DateTimeOffset.FromUnixTimeSeconds(seconds).ToString(DATE_FORMAT, CultureInfo.InvariantCulture);

    /// <summary>The guids of a body's list, sent as a list or as its JSON text; only texts count.</summary>
    static List<string> guids_of(Call call, string key)
    {
        JsonNode? node = call.Body[key];
        // A list sent as text, such as "[\"a\",\"b\"]", is parsed here and then treated like a
        // real one.
        if (node is JsonValue value && value.TryGetValue(out string? text))
        {
            try
            {
                node = JsonNode.Parse(text);
            }
            catch (System.Text.Json.JsonException)
            {
                throw Call.invalid(key);
            }
        }
        // Also catches a missing key and the text "null", both of which leave node null. An empty
        // list is accepted.
        if (node is not JsonArray list)
            throw Call.invalid(key);
        return [.. list.OfType<JsonValue>().Select(each => each.TryGetValue(out string? guid) ? guid : null).OfType<string>()];
    }

    /// <summary>
    /// The keyed hash under which the service knows a winner's detail: the key is made with the database, and the account is
    /// mixed in, so the same address gives another account another hash.
    /// </summary>
    string hash(long account, string kind, string value)
    {
        // The stored key is reused after a restart; with a new one, hashes already kept would no
        // longer match the same details.
        m_key ??= m_database.rows(row => (byte[])row[0], "SELECT key FROM sweepstake_key").FirstOrDefault();
        if (m_key is null)
        {
            m_key = RandomNumberGenerator.GetBytes(32);
            m_database.execute("INSERT INTO sweepstake_key VALUES ($1)", m_key);
        }
        // The line breaks keep the account, kind and value from running into each other. The value
        // comes last, so a line break inside it cannot be taken for one of the other parts. The
        // result is 64 uppercase hex digits.
        return Convert.ToHexString(HMACSHA256.HashData(m_key, Encoding.UTF8.GetBytes($"{account}\n{kind}\n{value}")));
    }

    JsonObject get_active(Call call, Caller caller)
    {
        List<Sweepstake> sweepstakes = running(caller.Tag);
        // Null when no weekly is running; the daily then lists no automatic entry instead of
        // pointing at a missing sweepstake.
        string? weekly = sweepstakes.FirstOrDefault(each => !each.IsDaily)?.Guid;
        return new()
        {
            [KEY_ACTIVE] = new JsonArray([.. sweepstakes.Select(each => new JsonObject
            {
                [KEY_SWEEPSTAKE_GUID] = each.Guid,
                [KEY_TYPE] = each.Type,
                [KEY_STARTS] = date(each.Starts),
                [KEY_ENDS] = date(each.Ends),
                [KEY_AUTO_ENTER] = each.IsDaily && weekly is not null
                    ? new JsonArray(new JsonObject
                    {
                        [KEY_SWEEPSTAKE_GUID] = weekly,
                        [KEY_AUTO_ENTER_TICKETS_REQUIRED] = SweepstakesRules.DAILY_ENTRIES_PER_AUTO_ENTRY,
                        [KEY_AUTO_ENTER_TICKETS_AWARDED] = SweepstakesRules.AUTO_ENTRY_WEEKLY_ENTRIES,
                    })
                    : new JsonArray(),
            })]),
        };
    }

    JsonObject get_promotion(Call call, Caller caller)
    {
        // As a set, it ignores repeated guids. Guids that are unknown, ended or of another tag are
        // left out of the answer without an error, and the order is that of running, not of the
        // request.
        HashSet<string> asked = [.. guids_of(call, KEY_SWEEPSTAKE_GUIDS)];
        return new()
        {
            [KEY_PROMOTIONAL_INFO] = new JsonArray([.. running(caller.Tag).Where(each => asked.Contains(each.Guid)).Select(each =>
                new JsonObject
                {
                    [KEY_PROMOTION_ID] = $"CoinShover-{caller.Tag}",
                    [KEY_PROMOTION_RULES] = m_rules_url() ?? "",
                    [KEY_PROMOTION_DISCLOSURE] = Disclosure,
                    [KEY_PROMOTION_START_DATE] = date(each.Starts),
                    [KEY_PROMOTION_END_DATE] = date(each.Ends),
                    [KEY_PROMOTION_UNLOCK_LEVEL] = SweepstakesRules.UNLOCK_LEVEL,
                    [KEY_SWEEPSTAKE_GUID] = each.Guid,
                    [KEY_REWARD_SET_TYPE] = m_rules.RewardSetType,
                    [KEY_PROMOTION_DISPLAY_NAME] = each.Name,
                    [KEY_MAX_ENTRIES_PER_DRAWING] = each.MaxEntries,
                    [KEY_REWARDS] = new JsonArray([.. Enumerable.Range(1, SweepstakesRules.TIERS).Select(tier => new JsonObject
                    {
                        [KEY_TIER] = tier,
                        [KEY_IDENTIFIER] = SweepstakesRules.TIER_NAMES[tier - 1],
                        [KEY_NUMBER_OF_WINNERS] = SweepstakesRules.WINNERS[tier - 1],
                        [KEY_REWARDS] = rewards(each.Type, tier),
                    })]),
                })]),
        };
    }

    /// <summary>The promotion's disclosure, which names its prizes as they are.</summary>
    string Disclosure => "No purchase necessary. This is a game's simulated drawing: no money, card or mail is ever sent"
        + (m_rules.GiftCards ? ", and its gift cards are simulated." : ", and Shover Dollars are credited in the game.");

    /// <summary>
    /// The tier counts from 1 and must not exceed TIERS, as prize indexes its table with tier - 1.
    /// Amounts are in hundredths: tier 1 of a daily in Shover Dollars is 100000, which is 1000 of
    /// them.
    /// </summary>
    JsonArray rewards(string type, int tier) =>
        new(new JsonObject { [KEY_TYPE] = m_rules.RewardType, [KEY_AMOUNT] = m_rules.prize(type, tier) });

    JsonObject get_user_info(Call call, Caller caller)
    {
        List<Sweepstake> sweepstakes = running(caller.Tag);
        string? weekly = sweepstakes.FirstOrDefault(each => !each.IsDaily)?.Guid;
        return new()
        {
            [KEY_USER_INFO] = new JsonArray([.. sweepstakes.Select(each =>
            {
                // The progress towards the weekly is kept in the daily's row, so each new daily
                // starts again from 0.
                Tickets held = tickets_of(caller.Account, each.Guid);
                return new JsonObject
                {
                    [KEY_SWEEPSTAKE_GUID] = each.Guid,
                    [KEY_TOTAL_TICKETS] = held.Count,
                    [KEY_AUTO_ENTER_PROGRESS] = each.IsDaily && weekly is not null
                        ? new JsonArray(new JsonObject
                        {
                            [KEY_SWEEPSTAKE_GUID] = weekly,
                            [KEY_TICKETS_NEEDED] = SweepstakesRules.DAILY_ENTRIES_PER_AUTO_ENTRY,
                            [KEY_EARNED_TICKETS] = held.AutoProgress,
                        })
                        : new JsonArray(),
                };
            })]),
        };
    }

    JsonObject get_available_entries(Call call, Caller caller) => new() { [KEY_ENTRIES] = entries_of(caller) };

    /// <summary>The one "general" entry of the running daily: open from its start, then each time a claim's wait is over.</summary>
    JsonArray entries_of(Caller caller)
    {
        JsonArray entries = [];
        foreach (Sweepstake daily in running(caller.Tag).Where(each => each.IsDaily))
        {
            Tickets held = tickets_of(caller.Account, daily.Guid);
            // The limit of 120 takes twelve plain claims of 10, or six doubled ones.
            if (held.Count >= daily.MaxEntries)
                continue;
            // May lie in the future: the entry is listed all the same, with its opening time as
            // the start date, so the game can count down to it.
            long opens = held.Claims == 0 ? daily.Starts : held.LastClaim + SweepstakesRules.SECONDS_BETWEEN_ENTRIES;
            // After a claim at 23:00 UTC the next entry would open at 01:00, past the daily's end,
            // so none is offered.
            if (opens >= daily.Ends)
                continue;
            entries.Add(new JsonObject
            {
                [KEY_SWEEPSTAKE_GUID] = daily.Guid,
                [KEY_ENTRY_GUID] = entry_guid(daily.Guid, held.Claims),
                [KEY_ENTRY_TYPE] = ENTRY_TYPE_GENERAL,
                [KEY_VIDEO_MULTIPLY] = SweepstakesRules.VIDEO_MULTIPLIER,
                [KEY_START_DATE] = date(opens),
                [KEY_END_DATE] = date(daily.Ends),
                [KEY_ENTRY_TICKETS] = SweepstakesRules.ENTRIES_PER_CLAIM,
            });
        }
        return entries;
    }

    /// <summary>
    /// Derived from the number of claims and not stored. The first entry ends in "-0"; once it is
    /// claimed the expected guid ends in "-1", so repeating the same request cannot award tickets
    /// twice.
    /// </summary>
    static string entry_guid(string sweepstake, int claims) => $"{sweepstake}-{claims}";

    JsonObject claim_entry(Call call, Caller caller)
    {
        // A weekly's guid is refused just like an unknown one, since weekly tickets come only
        // through daily claims.
        Sweepstake daily = find(caller.Tag, call.text(KEY_SWEEPSTAKE_GUID)) is { IsDaily: true } found
            ? found : throw new Refusal(ServerCode.InvalidData, "There is no such sweepstake.");
        if (daily.Ends <= Now)
            throw new Refusal(ServerCode.ExpiredSweepstake, "The sweepstake has ended.");
        Tickets held = tickets_of(caller.Account, daily.Guid);
        // Tested before the limit and the wait, so a repeated request is answered as a used entry
        // even when the drawing is full.
        if (call.text(KEY_ENTRY_GUID) != entry_guid(daily.Guid, held.Claims))
            throw new Refusal(ServerCode.UsedEntry, "The entry has been used.");
        if (held.Count >= daily.MaxEntries)
            throw new Refusal(ServerCode.MaxedEntries, "The sweepstake holds its most entries.");
        // The same wait as in entries_of; a claim in the exact second of opening is accepted.
        if (held.Claims > 0 && held.LastClaim + SweepstakesRules.SECONDS_BETWEEN_ENTRIES > Now)
            throw new Refusal(ServerCode.UsedEntry, "The next entry is not open yet.");

        // Only a JSON true doubles the entry; a missing value, or the text "true", counts as
        // false.
        bool doubled = call.Body[KEY_VIDEO_MULTIPLY] is JsonValue video && video.TryGetValue(out bool watched) && watched;
        // Cut to the room that is left: with 110 tickets held, a doubled claim gives 10 and not
        // 20. The limit check above ensures at least 1.
        int awarded = Math.Min((int)(SweepstakesRules.ENTRIES_PER_CLAIM * (doubled ? SweepstakesRules.VIDEO_MULTIPLIER : 1)),
            daily.MaxEntries - held.Count);
        // With 30 held over and 20 awarded this is 50: one weekly award is earned and 10 is stored
        // as the new remainder.
        int progress = held.AutoProgress + awarded;
        // The totals are computed beforehand and written whole; only the claims count is raised in
        // place. That count must go up with each claim, as the next entry's guid depends on it.
        m_database.execute("""
            INSERT INTO sweepstake_tickets VALUES ($1, $2, $3, 1, $4, $5)
            ON CONFLICT DO UPDATE SET tickets = $3, claims = claims + 1, last_claim = $4, auto_progress = $5
            """, daily.Guid, caller.Account, held.Count + awarded, Now, progress % SweepstakesRules.DAILY_ENTRIES_PER_AUTO_ENTRY);

        JsonArray claimed = [new JsonObject { [KEY_SWEEPSTAKE_GUID] = daily.Guid, [KEY_ENTRIES_AWARDED] = awarded }];
        // The whole-number division must come first: 50 / 40 * 10 gives 10, while 50 * 10 / 40
        // would give 12.
        int weekly_awarded = progress / SweepstakesRules.DAILY_ENTRIES_PER_AUTO_ENTRY * SweepstakesRules.AUTO_ENTRY_WEEKLY_ENTRIES;
        if (weekly_awarded > 0 && running(caller.Tag).FirstOrDefault(each => !each.IsDaily) is { } weekly)
        {
            int before = tickets_of(caller.Account, weekly.Guid).Count;
            // A full daily earns 3 × 10 weekly tickets, so seven full dailies reach the weekly
            // limit of 210 exactly. With 205 held, only 5 are added.
            int added = Math.Min(weekly_awarded, weekly.MaxEntries - before);
            if (added > 0)
            {
                // Names its columns so that the claim fields of a new row take their default of 0,
                // and leaves them alone in an existing one.
                m_database.execute("""
                    INSERT INTO sweepstake_tickets (sweepstake, account, tickets) VALUES ($1, $2, $3)
                    ON CONFLICT DO UPDATE SET tickets = $3
                    """, weekly.Guid, caller.Account, before + added);
                claimed.Add(new JsonObject { [KEY_SWEEPSTAKE_GUID] = weekly.Guid, [KEY_ENTRIES_AWARDED] = added });
            }
        }
        // Read again after the writes, so the answer already holds the next entry with its new
        // guid and opening time, or none if the daily is full or ends first.
        return new() { [KEY_CLAIMED] = claimed, [KEY_AVAILABLE_ENTRIES] = entries_of(caller) };
    }
}
