/*
 * Draws ended sweepstakes, reports the results and takes winners through the claim of a prize.
 * draw writes one result row for each player with entries, and the winners' names by tier. A
 * prize's claim_state then moves on through the player's requests (acknowledge, submit,
 * request_tax_form, claim_reward) and through move_claims_on as time passes. Submitted details
 * wait as EMAIL_PENDING, become claimable directly or by way of the tax form states, and end
 * claimed or expired. The changed column holds the moment from which the confirmation delay is
 * measured.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using static CoinShover.Protocol.SweepstakesWire;

namespace CoinShover.Services;

/// <summary>Drawings, their results, and the claims of their prizes.</summary>
sealed partial class SweepstakesActions
{
    const int MAX_DETAIL_LENGTH = 254;

    static readonly string[] SIMULATED_NAMES =
    [
        "Ava", "Ben", "Cleo", "Dev", "Ella", "Finn", "Gus", "Hana", "Ivo", "Jade", "Kai", "Lena", "Milo", "Nora", "Otto", "Pia",
        "Quinn", "Rosa", "Sami", "Tess", "Uma", "Vic", "Wren", "Yara", "Zed",
    ];

    /// <summary>
    /// Fills each tier with simulated players, and puts in each player who held entries, at the tier the rules give.
    /// A drawing's own generator is seeded from its guid, so that it draws alike whenever it is drawn.
    /// </summary>
    /// <param name="forced">An account whose tier is the one given (0: chance, -1: none), whatever the rules say.</param>
    void draw(string guid, long now, (long Account, int Tier)? forced = null)
    {
        // The seed is the first four bytes of the guid's SHA-256. The outcome also depends on the
        // order of the calls to chance, so a call added, removed or moved below changes what a
        // given guid draws.
        Random chance = new(BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes(guid))));
        // Built in full before any player is looked at, so the names use up the same numbers
        // however many players there are. The number runs from 1000 to 9999, as in "Ava#1234".
        List<string>[] names = [.. SweepstakesRules.WINNERS.Select(count =>
            Enumerable.Range(0, count).Select(_ => $"{SIMULATED_NAMES[chance.Next(SIMULATED_NAMES.Length)]}#{chance.Next(1000, 10000)}").ToList())];
        // The order by account is part of the draw: each player left to chance takes the next
        // numbers of the same generator.
        var players = m_database.rows(row => (Account: row.GetInt64(0), Tickets: row.GetInt32(1), Name: row.GetString(2)),
            """
            SELECT account, tickets, display_name FROM sweepstake_tickets JOIN accounts ON accounts.id = account
            WHERE sweepstake = $1 AND tickets > 0 ORDER BY account
            """, guid);
        foreach (var player in players)
        {
            // A forced tier goes before the rules' WinTier, and for that one account only; the
            // others still follow the rules.
            int wanted = forced is { } rigged && rigged.Account == player.Account ? rigged.Tier : m_rules.WinTier;
            // Below 0 never wins, above 0 wins that tier, capped at the last one, and 0 leaves it
            // to chance. With 5 tickets and 95 simulated ones, Next gives 0 to 99 and 0 to 4 win,
            // which is 5%; each tier is then equally likely. Other players' tickets are not in the
            // pool, so they do not lower the chance.
            int tier = wanted switch
            {
                < 0 => 0,
                > 0 => Math.Min(wanted, SweepstakesRules.TIERS),
                _ => chance.Next(player.Tickets + simulated_tickets(guid)) < player.Tickets
                    ? 1 + chance.Next(SweepstakesRules.TIERS) : 0,
            };
            if (tier > 0)
            {
                List<string> tier_names = names[tier - 1];
                // A winner takes the first simulated seat of the tier, found by its '#'. When none
                // is left the name is added at the end, so a tier can hold more winners than
                // WINNERS says.
                int seat = tier_names.FindIndex(name => name.Contains('#'));
                if (seat < 0)
                    tier_names.Add(player.Name);
                else
                    tier_names[seat] = player.Name;
            }
            // Players who won nothing get a row as well, with tier 0, so that get_results can show
            // them the drawing. Queries about prizes therefore have to ask for tier > 0.
            m_database.execute("INSERT INTO sweepstake_results (sweepstake, account, tier, entries, claim_state, changed) VALUES ($1, $2, $3, $4, $5, $6)",
                guid, player.Account, tier, player.Tickets, tier > 0 ? NOTIFY_PENDING : 0, now);
        }
        // Runs after every player is seated, since a seat may change hands until then. Index
        // counts from 0, while tiers are stored from 1.
        foreach ((int tier, List<string> tier_names) in names.Index())
        {
            foreach ((int position, string name) in tier_names.Index())
                m_database.execute("INSERT INTO sweepstake_winners VALUES ($1, $2, $3, $4)", guid, tier + 1, position, name);
        }
        // A drawn time other than 0 marks the sweepstake as drawn, and the life of its results is
        // counted from it.
        m_database.execute("UPDATE sweepstakes SET drawn = $1 WHERE guid = $2", now, guid);
    }

    /// <summary>Confirms what waited long enough, and lets unclaimed prizes expire.</summary>
    void move_claims_on(long now)
    {
        long due = now - SweepstakesRules.CONFIRMATION_DELAY;
        // These are details submitted without a tax form. The rows come back as a list, so
        // set_state does not change the table while it is being read.
        foreach (var (guid, account, type, tier) in m_database.rows(
                     row => (row.GetString(0), row.GetInt64(1), row.GetString(2), row.GetInt32(3)),
                     """
                     SELECT guid, account, type, tier FROM sweepstake_results JOIN sweepstakes ON guid = sweepstake
                     WHERE claim_state = $1 AND changed <= $2 AND tax_form = 0
                     """, EMAIL_PENDING, due))
        {
            // gift_cards_won counts claimed prizes only, so this one is added to it. The limit
            // itself needs no form: were it 100, then 60 claimed and a prize of 40 would pass, and
            // a prize of 41 would need the form.
            bool needs_form = m_rules.GiftCards && gift_cards_won(account, now) + m_rules.prize(type, tier) > SweepstakesRules.TAX_FORM_THRESHOLD;
            set_state(guid, account, needs_form ? TAX_INFO_REQUIRED : CLAIM_PENDING, now);
        }
        // With the form sent, no limit is checked. EMAIL_PENDING belongs here too, because
        // submitting details again after the form sets that state and leaves tax_form at 1.
        m_database.execute(
            "UPDATE sweepstake_results SET claim_state = $1, changed = $2 WHERE claim_state IN ($3, $4) AND changed <= $5 AND tax_form = 1",
            CLAIM_PENDING, now, TAX_INFO_PENDING, EMAIL_PENDING, due);
        // Expiry comes last, so a prize confirmed just above can still expire in the same call.
        // The state in which a prize stopped decides how it is marked, and CLAIMED is in none of
        // the lists, so a claimed prize stays claimed.
        foreach ((int[] from, int to) in (ValueTuple<int[], int>[])[
                     ([NOTIFY_PENDING, NOTIFIED], EXPIRED_NO_ACTION),
                     ([EMAIL_PENDING, TAX_INFO_PENDING, TAX_INFO_REQUIRED], EXPIRED_ACTION_LEFT_PENDING),
                     ([CLAIM_PENDING], EXPIRED_NEVER_CLAIMED)])
        {
            m_database.execute($"""
                UPDATE sweepstake_results SET claim_state = $1, changed = $2 WHERE claim_state IN ({string.Join(", ", from)})
                AND sweepstake IN (SELECT guid FROM sweepstakes WHERE drawn > 0 AND drawn + $3 <= $2)
                """, to, now, SweepstakesRules.RESULTS_LIFETIME);
        }
    }

    /// <summary>
    /// Updating changed restarts the confirmation delay, and for CLAIMED it fixes the calendar year
    /// in which gift_cards_won counts the prize.
    /// </summary>
    void set_state(string guid, long account, int state, long now) => m_database.execute(
        "UPDATE sweepstake_results SET claim_state = $1, changed = $2 WHERE sweepstake = $3 AND account = $4", state, now, guid, account);

    /// <summary>Pennies of gift cards claimed in the calendar year of the moment.</summary>
    int gift_cards_won(long account, long now) => !m_rules.GiftCards ? 0 : m_database.rows(
            row => m_rules.prize(row.GetString(0), row.GetInt32(1)),
            """
            SELECT type, tier FROM sweepstake_results JOIN sweepstakes ON guid = sweepstake
            WHERE account = $1 AND claim_state = $2 AND strftime('%Y', changed, 'unixepoch') = strftime('%Y', $3, 'unixepoch')
            """, account, CLAIMED, now).Sum();

    sealed record Result(Sweepstake Sweepstake, int Tier, int Entries, bool Acknowledged, int State, string EmailHash, string NameHash, bool TaxForm);

    /// <summary>
    /// The condition is put into the SQL as it is, so it must be fixed text with its values passed
    /// as parameters. $1 and $2 are taken, and the caller's values start at $3. The first five
    /// columns are for read_sweepstake; the indexes from 5 on must follow the order of the SELECT.
    /// </summary>
    List<Result> results_of(Caller caller, string condition, params object[] values) => m_database.rows(row => new Result(
            read_sweepstake(row), row.GetInt32(5), row.GetInt32(6), row.GetInt64(7) != 0, row.GetInt32(8), row.GetString(9),
            row.GetString(10), row.GetInt64(11) != 0),
        $"""
        SELECT guid, type, starts, ends, drawn, tier, entries, acknowledged, claim_state, email_hash, name_hash, tax_form
        FROM sweepstake_results JOIN sweepstakes ON guid = sweepstake WHERE filter_tag = $1 AND account = $2 AND {condition}
        ORDER BY ends
        """, [caller.Tag, caller.Account, .. values]);

    /// <summary>
    /// A drawing that the caller lost, took no part in, or that has another tag gets the same
    /// refusal as an unknown guid.
    /// </summary>
    Result won(Caller caller, string guid) =>
        results_of(caller, "guid = $3 AND tier > 0", guid).FirstOrDefault()
        ?? throw new Refusal(ServerCode.InvalidData, "There is no such prize.");

    JsonObject get_results(Call call, Caller caller)
    {
        long now = Now;
        // Drawn results, lost ones included, until the player acknowledges them or their lifetime
        // ends.
        JsonArray processed = [.. results_of(caller, "acknowledged = 0 AND drawn + $3 > $4", SweepstakesRules.RESULTS_LIFETIME, now)
            .Select(result => result_of(result.Sweepstake, result.Entries, result.Tier))];
        // Ended but not yet drawn: there is no result row, so the entries come from the tickets
        // and the tier is 0.
        JsonArray unprocessed = [.. m_database.rows(row => result_of(read_sweepstake(row), row.GetInt32(5), 0),
            """
            SELECT guid, type, starts, ends, drawn, tickets FROM sweepstake_tickets JOIN sweepstakes ON guid = sweepstake
            WHERE filter_tag = $1 AND account = $2 AND tickets > 0 AND drawn = 0 AND ends <= $3 ORDER BY ends
            """, caller.Tag, caller.Account, now)];
        return new() { [KEY_RESULTS] = processed, [KEY_UNPROCESSED] = unprocessed };
    }

    JsonObject result_of(Sweepstake sweepstake, int entries, int tier)
    {
        // Before the drawing this is an estimate. With an end at 1000, a delay of 60 and a
        // lifetime of 500 it gives 1560; drawn at 1070, the same sweepstake expires at 1570.
        long expires = (sweepstake.Drawn > 0 ? sweepstake.Drawn : sweepstake.Ends + SweepstakesRules.DRAWING_DELAY)
            + SweepstakesRules.RESULTS_LIFETIME;
        JsonObject result = new()
        {
            [KEY_SWEEPSTAKE_GUID] = sweepstake.Guid,
            [KEY_TYPE] = sweepstake.Type,
            [KEY_NAME] = sweepstake.Name,
            [KEY_DESCRIPTION] = $"{sweepstake.Name} of {date(sweepstake.Ends)[..10]}",
            [KEY_USER_ENTRIES] = entries,
            [KEY_ENDS] = date(sweepstake.Ends),
            [KEY_EXPIRES] = date(expires),
        };
        // Winners' names exist only after the drawing, so an undrawn result ends here, without
        // lists of winners.
        if (sweepstake.Drawn == 0)
            return result;
        result[KEY_LIST_OF_WINNERS] = new JsonArray([.. Enumerable.Range(1, SweepstakesRules.TIERS).Select(each => new JsonObject
        {
            [KEY_TIER] = each,
            [KEY_IDENTIFIER] = SweepstakesRules.TIER_NAMES[each - 1],
            [KEY_WINNERS] = new JsonArray([.. m_database.rows(row => JsonValue.Create(row.GetString(0)),
                "SELECT name FROM sweepstake_winners WHERE sweepstake = $1 AND tier = $2 ORDER BY position", sweepstake.Guid, each)]),
            [KEY_REWARDS] = rewards(sweepstake.Type, each),
        })]);
        if (tier > 0)
        {
            result[KEY_WINNER_DETAILS] = new JsonObject
            {
                [KEY_TIER] = tier,
                [KEY_REWARDS] = rewards(sweepstake.Type, tier),
                [KEY_CLAIM_EXPIRES] = date(expires),
            };
        }
        return result;
    }

    JsonObject acknowledge(Call call, Caller caller)
    {
        JsonArray acknowledged = [], failed = [];
        foreach (string guid in guids_of(call, KEY_SWEEPSTAKE_GUIDS).Distinct())
        {
            // The update counts the rows it matches, so acknowledging a result again still reports
            // it as acknowledged. Only a guid without a result for this account goes to the failed
            // ones.
            bool known = m_database.execute(
                "UPDATE sweepstake_results SET acknowledged = 1 WHERE sweepstake = $1 AND account = $2", guid, caller.Account) > 0;
            // Only a prize still waiting for its notice moves, so a late acknowledgement cannot
            // pull back one whose claim has begun.
            m_database.execute("UPDATE sweepstake_results SET claim_state = $1 WHERE sweepstake = $2 AND account = $3 AND claim_state = $4",
                NOTIFIED, guid, caller.Account, NOTIFY_PENDING);
            (known ? acknowledged : failed).Add(JsonValue.Create(guid));
        }
        return new() { [KEY_ACKNOWLEDGED] = acknowledged, [KEY_FAILED] = failed };
    }

    JsonObject get_history(Call call, Caller caller)
    {
        long now = Now;
        // Unlike get_results, this keeps acknowledged and expired prizes, each with its present
        // state.
        return new()
        {
            [KEY_SWEEPSTAKES] = new JsonArray([.. results_of(caller, "tier > 0").Select(result => new JsonObject
            {
                [KEY_SWEEPSTAKE_GUID] = result.Sweepstake.Guid,
                [KEY_CLAIM_STATE] = result.State,
                [KEY_DRAWING_DATE] = date(result.Sweepstake.Drawn),
                [KEY_EXPIRE_DATE] = date(result.Sweepstake.Drawn + SweepstakesRules.RESULTS_LIFETIME),
                [KEY_AWARD_TYPE] = m_rules.RewardType,
                [KEY_AWARD_AMOUNT] = m_rules.prize(result.Sweepstake.Type, result.Tier),
                [KEY_HASHED_EMAIL] = result.EmailHash,
                [KEY_HASHED_FULL_NAME] = result.NameHash,
            })]),
            [KEY_YEARLY_WINNINGS] = new JsonObject
            {
                [KEY_YEAR] = m_clock.GetUtcNow().Year,
                [KEY_AMOUNT] = gift_cards_won(caller.Account, now),
                [KEY_AMOUNT_TYPE] = "USD",
            },
        };
    }

    bool knows(long account, string kind, string hash) =>
        m_database.number("SELECT 1 FROM sweepstake_details WHERE account = $1 AND kind = $2 AND hash = $3", account, kind, hash) is not null;

    /// <summary>A hash that the account was given, or one made now from the plain detail, which is not kept.</summary>
    string detail_hash(Call call, Caller caller, string kind, string plain_key, string hashed_key, Func<string, bool> valid)
    {
        // A given hash goes before a plain detail and must already be stored for this account and
        // kind; an email's hash does not pass as a name's.
        if (call.optional_text(hashed_key) is { } given)
            return knows(caller.Account, kind, given) ? given : throw new Refusal(ServerCode.InvalidHash, "A detail is not known.");
        string plain = call.text(plain_key, MAX_DETAIL_LENGTH);
        if (!valid(plain))
            throw Call.invalid(plain_key);
        string made = hash(caller.Account, kind, plain);
        // Sending the same detail again makes the same row, which OR IGNORE lets pass instead of
        // failing on the duplicate.
        m_database.execute("INSERT OR IGNORE INTO sweepstake_details VALUES ($1, $2, $3)", caller.Account, kind, made);
        return made;
    }

    static bool is_email(string text) =>
        text.IndexOf('@') is > 0 and var at && text.IndexOf('.', at) > at + 1 && !text.EndsWith('.') && !text.Any(char.IsWhiteSpace);

    /// <summary>
    /// Trimmed first, so that the space must stand between two words: "Ann Lee" passes and "Ann "
    /// does not.
    /// </summary>
    static bool is_full_name(string text) => text.Trim().Contains(' ') && !text.Any(char.IsControl);

    JsonObject verify(Call call, Caller caller)
    {
        Result result = won(caller, call.text(KEY_SWEEPSTAKE_GUID));
        // Asks whether the hashes are known for the account, not whether they are the ones
        // submitted for this prize; with_details checks that. Nothing is changed here.
        bool email = knows(caller.Account, EMAIL, call.text(KEY_HASHED_EMAIL)), name = knows(caller.Account, NAME, call.text(KEY_HASHED_FULL_NAME));
        bool over = over_tax_limit(caller, result);
        return new()
        {
            [KEY_VERIFIED_EMAIL] = email,
            [KEY_VERIFIED_FULL_NAME] = name,
            [KEY_OVER_TAX_LIMIT] = over,
            [KEY_NEED_TAX_INFO] = over && !result.TaxForm,
            [KEY_CLAIM_STATE] = result.State,
        };
    }

    /// <summary>
    /// A claimed prize is already part of gift_cards_won, so without the test of its state it would
    /// be counted twice.
    /// </summary>
    bool over_tax_limit(Caller caller, Result result) => m_rules.GiftCards && result.State != CLAIMED
        && gift_cards_won(caller.Account, Now) + m_rules.prize(result.Sweepstake.Type, result.Tier) > SweepstakesRules.TAX_FORM_THRESHOLD;

    JsonObject submit(Call call, Caller caller)
    {
        Result result = won(caller, call.text(KEY_SWEEPSTAKE_GUID));
        if (result.State is CLAIMED or EXPIRED_NO_ACTION or EXPIRED_ACTION_LEFT_PENDING or EXPIRED_NEVER_CLAIMED)
            throw new Refusal(ServerCode.ExpiredSweepstake, "The prize can no longer take details.");
        // Both details are settled before the prize is updated, so an invalid name leaves the
        // prize as it was, though a new email's hash is already stored by then.
        string email = detail_hash(call, caller, EMAIL, KEY_EMAIL, KEY_HASHED_EMAIL, is_email);
        string name = detail_hash(call, caller, NAME, KEY_FULL_NAME, KEY_HASHED_FULL_NAME, is_full_name);
        // The state returns to EMAIL_PENDING even from CLAIM_PENDING, so replaced details wait for
        // confirmation again. tax_form is left alone, and a form already sent still counts.
        m_database.execute(
            "UPDATE sweepstake_results SET email_hash = $1, name_hash = $2, claim_state = $3, changed = $4 WHERE sweepstake = $5 AND account = $6",
            email, name, EMAIL_PENDING, Now, result.Sweepstake.Guid, caller.Account);
        return new() { [KEY_HASHED_EMAIL] = email, [KEY_HASHED_FULL_NAME] = name, [KEY_CLAIM_STATE] = EMAIL_PENDING };
    }

    /// <summary>The prize's details must be those that were submitted for it.</summary>
    Result with_details(Call call, Caller caller)
    {
        Result result = won(caller, call.text(KEY_SWEEPSTAKE_GUID));
        if (call.text(KEY_HASHED_EMAIL) != result.EmailHash || call.text(KEY_HASHED_FULL_NAME) != result.NameHash)
            throw new Refusal(ServerCode.InvalidHash, "The details are not those of the prize.");
        return result;
    }

    JsonObject request_tax_form(Call call, Caller caller)
    {
        Result result = with_details(call, caller);
        // Tested before the state, so a repeated request is told that the form was sent and not
        // that it is not allowed.
        if (result.TaxForm)
            throw new Refusal(ServerCode.W9AlreadySent, "The tax form has already been sent.");
        if (result.State is not (TAX_INFO_REQUIRED or CLAIM_PENDING or EMAIL_PENDING))
            throw new Refusal(ServerCode.NotAllowed, "The prize does not take a tax form now.");
        // Setting tax_form hands the prize to the second update of move_claims_on, which makes it
        // claimable once the delay has passed from now.
        m_database.execute(
            "UPDATE sweepstake_results SET claim_state = $1, changed = $2, tax_form = 1 WHERE sweepstake = $3 AND account = $4",
            TAX_INFO_PENDING, Now, result.Sweepstake.Guid, caller.Account);
        return new() { [KEY_CLAIM_STATE] = TAX_INFO_PENDING };
    }

    JsonObject claim_reward(Call call, Caller caller)
    {
        Result result = with_details(call, caller);
        // Only CLAIM_PENDING changes anything. Claiming again succeeds without touching changed,
        // so a repeated request does not move the prize into a later year's total.
        switch (result.State)
        {
            case TAX_INFO_REQUIRED:
                throw new Refusal(ServerCode.W9Missing, "The tax form is missing.");
            case CLAIM_PENDING:
                set_state(result.Sweepstake.Guid, caller.Account, CLAIMED, Now);
                break;
            case CLAIMED:
                break;
            default:
                throw new Refusal(ServerCode.NotAllowed, "The prize cannot be claimed now.");
        }
        // Summed after the state is set, so the total includes the prize just claimed; it is 0
        // when the rules give no gift cards.
        return new() { [KEY_CLAIM_STATE] = CLAIMED, [KEY_YEARLY_TOTAL] = gift_cards_won(caller.Account, Now) };
    }
}
